namespace Velkor.UserInterface;

/// <summary>Shows and hides a popup through its animator's triggers "show" and "hide". The popup's own canvas starts disabled.</summary>
public sealed class MenuController : Component
{
    private const float ShowSeconds = 0.28f, HideSeconds = 0.12f;
    private const float SmallScale = 0.8f;

    public bool IsShown => Node.IsActive && Node.Get<Canvas>() is not { Enabled: false };

    /// <summary>Gives a popup of the kit a canvas, and animations for coming and going.</summary>
    public static MenuController AddTo(Popup popup)
    {
        var controller = new MenuController();
        var group = popup.Node.GetOrAdd<CanvasGroup>();
        var show = new Motion(ShowSeconds).Scale(popup.Window, SmallScale, 1, Ease.OutBack).Value(Fade, 0, 1, end: HideSeconds);
        var hide = new Motion(HideSeconds).ScaleTo(popup.Window, SmallScale).Value(Fade, 1, 0)
            .Call(HideSeconds, controller.FinishedClosing);

        popup.Node.Add<Canvas>();
        popup.Node.Add(new Animator { Unscaled = true })
            .AddState("Closed")
            .AddState("Showing", show)
            .AddState("Hiding", hide)
            .OnTrigger("show", to: "Showing")
            .OnTrigger("hide", to: "Hiding");
        return popup.Node.Add(controller);

        void Fade(float alpha) => group.Alpha = alpha;
    }

    public void Show()
    {
        Node.SetActive(true);
        SetShown(true);
        Node.Get<Animator>()?.SetTrigger("show");
    }

    public void Close() => Node.Get<Animator>()?.SetTrigger("hide");

    /// <summary>The last cue of the hiding animation.</summary>
    public void FinishedClosing() => SetShown(false);

    protected override void OnCreated() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (Node.Get<Canvas>() is not { } canvas) return;

        canvas.Enabled = shown;
        // Out of sight, the popup must not go on taking the back key.
        foreach (var handler in Node.GetAllInChildren<BackHandler>(includeInactive: true)) handler.Enabled = shown;
    }
}
