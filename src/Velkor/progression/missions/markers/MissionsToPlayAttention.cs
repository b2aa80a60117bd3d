namespace Velkor.UserInterface;

/// <summary>Counts the recent missions still to be won. It sits above its badge, so as to run on while that is hidden.</summary>
public sealed class MissionsToPlayAttention(Label text) : Component
{
    private Node Badge => text.Node.Parent!;

    protected override void OnStart() => Badge.SetActive(false);

    protected override void OnFrame()
    {
        if (!MissionsController.IsInitialized) return;

        var count = MissionsController.Instance!.GetNumLevelsHaveNotPlayedButCan();
        text.SetNumber(count);
        Badge.SetActive(count > 0);
        Enabled = false;
    }
}
