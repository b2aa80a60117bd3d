namespace Velkor.UserInterface;

/// <summary>A gem and its amount on a toast, high in the middle of the screen.</summary>
internal static class GemNotificationLayout
{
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
    }
}
