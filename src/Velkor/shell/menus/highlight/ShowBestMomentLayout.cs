/*
 * Builds the best-moment photograph with its shade, picture and three buttons, and connects them
 * to ShowBestMoment and HighlightAnimator. The photograph is laid out at full size and then scaled
 * down to rest, so the animator's goal scale is 1. At rest the view button covers it; in the close
 * look the share and close buttons take over.
 */
namespace Velkor.UserInterface;

internal static class ShowBestMomentLayout
{
    private const float RestingScale = 0.33f;
    private const float Tilt = 5;

    /// <summary>A framed photograph that rests, tilted, at an offset from the middle of its parent.</summary>
    public static ShowBestMoment Build(Node parent, Vector2 restingPlace)
    {
        var moment = parent.AddBox("BestMoment").Fill().Add<ShowBestMoment>();
        moment.panel = moment.AddBox("Panel").Fill();
        var shade = moment.panel.AddImage("Shade").Tinted(Theme.Shade).Fill();

        // Laid out at the size of the close look, so that its buttons are the kit's own size there.
        var frame = moment.panel.AddImage("Photograph", "hud/photograph").Anchor(Align.Center, restingPlace.X, restingPlace.Y);
        frame.Column(padding: (28, 28, 28, 36));
        // Angle, offset and scale must be set before the animator's first step, which records them
        // as the resting place it returns to.
        frame.Node.Angle = Tilt;
        frame.Node.SetScale(RestingScale);
        moment.image = frame.AddImage("Picture");

        var animator = moment.highlightAnimator = frame.Node.Add(new HighlightAnimator { goalScale = 1, shade = shade });
        // Being outside the layout, the button covers the photograph without the column making
        // room for it.
        animator.viewButton = frame.AddButton("View", onPress: animator.ViewHighlight).OutsideLayout().Fill();
        animator.viewButton.Image = frame;
        // As a child of the view button, the ring disappears with it in the close look. Its 150
        // shows as about 50 at the resting scale.
        var ring = animator.viewButton.AddImage("Ring", "ui/button-round").PassThrough();
        ring.Anchor(Align.BottomRight, 36, -36, 150, 150).AddIcon("camera", 84);

        animator.shareButton = frame.AddTextButton("Share", "Result/SHARE", moment.ShareButton, Tone.Amber, "share");
        // ShowBestMoment.ShareButton plays the click sound itself.
        animator.shareButton.OutsideLayout().Anchor(Align.Bottom, 0, -34).IsSilent = true;

        animator.closeButton = frame.AddIconButton("Close", "close", animator.AnimateIn, Tone.Crimson, Theme.SmallRoundButtonSize);
        // The back handler sits on the close button's own node, which the animator switches on for
        // the close look only.
        animator.closeButton.OutsideLayout().Anchor(Align.TopRight, 14, 14).Node.Add(new BackHandler(animator.closeButton.Submit));
        return moment;
    }
}
