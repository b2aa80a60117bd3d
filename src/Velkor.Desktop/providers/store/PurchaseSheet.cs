/*
 * Asks the player to confirm a purchase and hands the choice back as a task. Open creates an
 * overlay canvas, adds the sheet and composes it; the caller then awaits Answer. The buttons and
 * the back handler all end in Close, which removes the sheet and completes the task.
 */
namespace Velkor.Desktop;

/// <summary>The local store's question to the player, over whatever the game is showing.</summary>
internal sealed class PurchaseSheet : Component
{
    private const float PictureSize = 120;

    private readonly TaskCompletionSource<bool> answer = new();

    /// <summary>True if the player buys.</summary>
    public Task<bool> Answer => answer.Task;

    public static PurchaseSheet Open(StoreProduct product)
    {
        var canvas = Canvas.CreateOverlay(nameof(PurchaseSheet), CanvasOrder.PurchaseSheet);
        // The sale waits on Answer, which only Close completes, so the sheet has to outlive a
        // change of scene.
        canvas.Node.KeepAcrossScenes();
        var sheet = canvas.Node.Add(new PurchaseSheet());
        sheet.Compose(product);
        return sheet;
    }

    private static void Describe(Node body, StoreProduct product)
    {
        // Without a shop entry the sheet falls back to the shop icon and leaves out the
        // description; title and price come from the product.
        var entry = ShopData.GetPurchaseDataBySku(product.Id);
        var row = body.AddWell("Product").Dock(Edge.Top).Row(Theme.Gap, padding: Theme.Gap, Align.Left);
        row.AddIcon(entry?.icon?.Key ?? "shop", PictureSize);

        var words = row.AddBox("Words").Grow().Column(Theme.TinyGap, stretch: true);
        words.AddLine("Name", Theme.Caption with { Align = TextAlign.Left }, product.Title);
        if (entry?.Description is { } description) words.AddLabel("Description", Theme.Note with { Align = TextAlign.Left }, description);
        words.AddLine("Price", Theme.Number with { Align = TextAlign.Left }, Terms.Format("PurchaseSheet/PRICE", product.PriceText));
    }

    private void Compose(StoreProduct product)
    {
        var popup = Node.AddPopup("Sheet", "PurchaseSheet/TITLE");
        Describe(popup.Body, product);
        popup.Body.AddText("PurchaseSheet/NO_MONEY", Theme.Caption with { Color = Theme.Good });
        popup.Body.AddText("PurchaseSheet/EXPLANATION", Theme.Note);

        var buttons = popup.Body.AddBox("Buttons").Row(Theme.Gap);
        buttons.AddTextButton("Cancel", "PurchaseSheet/CANCEL", Cancel);
        buttons.AddTextButton("Buy", "PurchaseSheet/BUY", () => Close(isConfirmed: true), Tone.Amber);
        Node.Add(new BackHandler(Cancel, Kit.BlockingBackPriority + 1));
        popup.Open();
    }

    private void Cancel() => Close(isConfirmed: false);

    private void Close(bool isConfirmed)
    {
        // The node goes first, because completing the task may run the waiting code at once.
        Node.Destroy();
        // The first answer stands; a second Close leaves it unchanged instead of throwing.
        answer.TrySetResult(isConfirmed);
    }
}
