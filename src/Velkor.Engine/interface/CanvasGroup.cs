namespace Velkor.Engine;

/// <summary>Fades, locks or makes untouchable everything at and below its node.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <inheritdoc cref="DrawList.Greyness"/>
    public float Greyness { get; set; }

    /// <summary>While false, the controls inside show their disabled face and do nothing, but still stop the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            RefreshControls();
        }
    } = true;

    /// <summary>While false, the pointer goes through to what is behind.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>The product of the alphas of the groups at and above a node.</summary>
    public static float AlphaAt(Node? node) =>
        node is null ? 1 : (node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1) * AlphaAt(node.Parent);

    internal static bool IsLocked(Node? node) =>
        node is not null && (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false } || IsLocked(node.Parent));

    protected override void OnEnabled()
    {
        if (!Interactable) RefreshControls();
    }

    protected override void OnDisabled()
    {
        if (!Interactable) RefreshControls();
    }

    private void RefreshControls()
    {
        if (Node is null) return;

        foreach (var control in Node.GetAllInChildren<Control>()) control.RefreshFace();
    }
}
