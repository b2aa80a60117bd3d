/*
 * Loads a template on request and, once created, builds a popup whose contents a DealPanel keeps
 * up to date. The DealPanel fills the title, picture, bar and price, while this component only
 * watches whether a deal still runs. When none does, it destroys its own node, and the canvas made
 * under that node goes too.
 */
namespace Velkor.UserInterface;

/// <summary>Announces the running deal in a popup, which goes when the deal does.</summary>
public sealed class FullScreenDealPanel : Component
{
    public const string TemplateKey = "store/FullScreenDealPanel";

    public static void CreateFullScreenDealPanel()
    {
        if (EconomySettings.HasIAP) Create().Forget();
    }

    protected override void OnCreated()
    {
        using var composition = Composition.Begin();
        var canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.UnableToAfford, Node);
        var popup = canvas.AddPopup("DealPopup", "Shop/DEAL", Close, 560, Tone.Crimson);
        var deal = popup.Body.Add(new DealPanel { panel = popup.Window });
        deal.title = popup.Body.AddLine("Title", Theme.Heading);
        var showcase = popup.Body.AddBox("Showcase").Sized(280, 200);
        showcase.AddRays(Theme.Gold, 320);
        deal.preview = showcase.AddImage("Picture").PassThrough().KeepAspect().Fill();
        deal.bar = popup.Body.AddBar("Time", Tone.Crimson).Sized(340);
        // The countdown is written on the bar itself, through the bar's own label.
        deal.timeLeft = deal.bar.Label;
        // One press both starts the purchase and closes the popup.
        deal.price = popup.Body.AddTextButton("Buy", null, DealPanel.OpenPurchaseMenu, Tone.Amber).OnPress(Close).Caption();
        popup.Body.AddText("Shop/NO_MONEY", Theme.Note);
        popup.Open();
    }

    protected override void OnFrame()
    {
        if (DealData.GetCurrentDeal() is null) Close();
    }

    private static async Task Create() => (await Assets.LoadAsync<Template>(TemplateKey)).Instantiate();

    private void Close() => Node.Destroy();
}
