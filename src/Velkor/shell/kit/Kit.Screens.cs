using Velkor.Game;

namespace Velkor.UserInterface;

public static partial class Kit
{
    /// <summary>A popup answers the back key before the screen under it, whichever was switched on last.</summary>
    public const int PopupBackPriority = 10;

    /// <summary>A whole menu scene: a camera on a landscape, and an overlay canvas with a frame on it.</summary>
    public static ScreenFrame CreateScreen(string name, string? titleTerm, Action? onBack, string landscape = "meadow")
    {
        CreateBackdrop(landscape);
        return Canvas.CreateOverlay(name).AddScreen("Screen", titleTerm, onBack);
    }

    /// <summary>The main camera, looking at a stretch of a landscape. The armies' road is in view, for figures to stand on.</summary>
    public static Camera CreateBackdrop(string landscape = "meadow", float viewX = 0)
    {
        Assets.Get<Landscape>(landscape).BuildBackdrop(viewX: viewX);
        return Camera.CreateMain(Theme.DeepPlum);
    }

    /// <summary>A page that fills its parent and dims what is behind. Without a term it has no title; without a handler, no way back.</summary>
    public static ScreenFrame AddScreen(this SceneObject parent, string name, string? titleTerm, Action? onBack)
    {
        var page = parent.AddImage(name, "ui/vignette").Fill().Node;
        var body = page.AddBox("Body").Fill((Theme.Margin, Theme.HeaderHeight, Theme.Margin, Theme.Margin));
        var corner = page.AddBox("Corner").Anchor(Align.TopRight, -Theme.Margin, -14).Sized(height: Theme.RoundButtonSize).Row(Theme.SmallGap);

        var title = titleTerm is null ? null : page.AddRibbon("Ribbon", titleTerm);
        title?.Node.Parent!.Anchor(Align.Top, 0, -12).AtMost(width: 600);

        var back = onBack is null ? null : page.AddIconButton("Back", "back", onBack).Anchor(Align.TopLeft, Theme.Margin, -14);
        back?.PressedByBack();
        return page.Add(new ScreenFrame(body, corner, title, back));
    }

    /// <summary>
    /// A framed window over a shade that fills its parent. It starts switched off, and eases in whenever it is switched on.
    /// With <paramref name="onClose"/> it has a close button, which the back key also presses; the handler does the closing.
    /// </summary>
    public static Popup AddPopup(
        this SceneObject parent, string name, string? titleTerm, Action? onClose = null, float width = 620, Tone tone = Tone.Plum)
    {
        var shade = parent.AddImage(name).Tinted(Theme.Shade).Fill().OutsideLayout().Hidden().Node;
        var window = shade.AddImage("Window", "ui/popup").Anchor(Align.Center, 0, -10).Sized(width).Node;
        window.Column(padding: (44, titleTerm is null ? 44 : 62, 44, 44), stretch: true);
        var body = window.AddBox("Body").Grow().Column(Theme.Gap);

        var title = titleTerm is null ? null : window.AddRibbon("Ribbon", titleTerm, tone);
        title?.Node.Parent!.OutsideLayout().Anchor(Align.Top, 0, 28).AtMost(width: width - 90);

        var close = onClose is null ? null : window.AddIconButton("Close", "close", onClose, Tone.Crimson, Theme.SmallRoundButtonSize);
        close?.OutsideLayout().Anchor(Align.TopRight, 12, 12).Node.Add(new BackHandler(close.Submit, PopupBackPriority));
        return shade.Add(new Popup(window, body, title, close));
    }

    /// <summary>
    /// Makes the back key press the button while it is switched on. It must not leave a screen from under a popup that is waiting for
    /// an answer, so it does nothing while anything covers the button.
    /// </summary>
    public static Button PressedByBack(this Button button)
    {
        button.Node.Add(new BackHandler(() =>
        {
            if (Pointers.Cast(button.Box.ScreenCenter) == button.Node) button.Submit();
        }));
        return button;
    }
}
