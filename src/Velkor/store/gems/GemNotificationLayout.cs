namespace Velkor.UserInterface;

/// <summary>
/// A gem and its amount on a toast, high in the middle of the screen; on a screen that marks a spot for it (a result screen, whose
/// headline fills the top), over that spot instead.
/// </summary>
internal static class GemNotificationLayout
{
    public const string SpotTag = "gemsToastSpot";

    public static void Compose(GemNotificationPopup popup)
    {
        var canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.Toast, popup.Node);
        canvas.CatchesPointer = false;
        popup.canvasGroup = canvas.Node.Add(new CanvasGroup { Alpha = 0 });
        var toast = canvas.AddImage("Toast", "ui/toast").PassThrough().Anchor(Align.Top, 0, -150);
        toast.Row(Theme.SmallGap, padding: (30, 10, 34, 16));
        toast.AddIcon("gem", 44);
        popup.amountText = toast.AddLine("Amount", Theme.Number with { Size = 40, Color = Theme.Gem });
        popup.popupTransform = toast.Node;
        if (Scenes.FindTagged(SpotTag) is { Box.Width: > 0 } spot)
        {
            canvas.Rebuild();
            toast.Anchor(Align.Center).Node.Box.Offset = canvas.Box.FromScreen(spot.Box.ScreenCenter);
        }
    }
}
