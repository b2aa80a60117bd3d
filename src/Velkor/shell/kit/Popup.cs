namespace Velkor.UserInterface;

/// <summary>A window that eases in over a shade each time its node is switched on. Made by <see cref="Kit.AddPopup"/>.</summary>
public sealed class Popup(Node window, Node body, Label? title, Button? closeButton) : Component
{
    private const float FadeSeconds = 0.14f;
    private const float GrowSeconds = 0.28f;
    private const float FirstScale = 0.8f;

    /// <summary>The frame: as tall as its content unless it is given a height.</summary>
    public Node Window { get; } = window;

    /// <summary>The column that the content goes into.</summary>
    public Node Body { get; } = body;

    public Label? Title { get; } = title;

    public Button? CloseButton { get; } = closeButton;

    private readonly List<Node> opensInFront = [];
    private bool isCovered;

    public bool IsOpen => Node.ActiveSelf;

    public void Open() => Node.SetActive(true);

    public void Close() => Node.SetActive(false);

    /// <summary>Steps out of sight while <paramref name="other"/>, opened from this window, is showing: one window stands at a time.</summary>
    public void GiveWayTo(Node other)
    {
        if (!opensInFront.Contains(other)) opensInFront.Add(other);
    }

    protected override void OnEnabled()
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        Tween.StopAll(Window);
        Tween.Value(Window, 0, 1, FadeSeconds, alpha => group.Alpha = alpha);
        Tween.Value(Window, FirstScale, 1, GrowSeconds, Window.SetScale, Ease.OutBack);
    }

    protected override void OnLateFrame()
    {
        if (opensInFront.Count == 0) return;

        opensInFront.RemoveAll(other => !other.Exists());
        var covered = opensInFront.Exists(other => other.IsActive);
        if (covered == isCovered) return;

        isCovered = covered;
        var group = Window.GetOrAdd<CanvasGroup>();
        Tween.StopAll(group.Node);
        if (covered) group.Alpha = 0;
        else Tween.Value(group.Node, 0, 1, FadeSeconds, alpha => group.Alpha = alpha);
    }
}
