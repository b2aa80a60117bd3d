/*
 * Keeps two lists of nodes in step with MissionsController.IsLocked(), which is read at the start
 * and after each cloud merge; the remembered answer is applied again every frame.
 */
namespace Velkor.UserInterface;

/// <summary>Shows a menu's way into the missions as locked, while they are.</summary>
public sealed class SagaModeLock : Component
{
    public List<Node> stuffToShowWhenLocked = [], stuffToHideWhenLocked = [];

    private bool _isLocked;

    protected override void OnStart()
    {
        Refresh();
        CloudSyncManager.OnMergeComplete += Refresh;
    }

    protected override void OnFrame() => Apply();

    protected override void OnDestroyed() => CloudSyncManager.OnMergeComplete -= Refresh;

    private void Refresh()
    {
        _isLocked = MissionsController.IsLocked();
        Apply();
    }

    private void Apply()
    {
        foreach (var node in stuffToShowWhenLocked) node.SetActive(_isLocked);
        // Once unlocked, the second list is not touched, so nothing is shown from here.
        if (!_isLocked) return;

        foreach (var node in stuffToHideWhenLocked) node.SetActive(false);
    }
}
