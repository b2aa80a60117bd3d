/*
 * Loads a popup template, and on creation composes the popup under its own node, so that Close
 * removes the whole of it at once.
 */
namespace Velkor.UserInterface;

/// <summary>Tells the player that the gems are not enough, and offers the way to the gem shop.</summary>
public sealed class UnableToAfford : Component
{
    public const string TemplateKey = "store/UnableToAfford";

    /// <summary>
    /// The load is not awaited: Show returns before the popup is there.
    /// </summary>
    public static void Show() => Create().Forget();

    public static void OpenGemShop()
    {
        // With a shop alive the gem shop opens over its current page; otherwise the scene changes.
        if (Shop.Instance is { } shop) shop.OpenGemShop();
        else Shop.LoadGemShop();
    }

    public void Close() => Node.Destroy();

    protected override void OnCreated()
    {
        var popup = Canvas.CreateOverlay("Canvas", CanvasOrder.UnableToAfford, Node).AddPopup("Popup", "Shop/NOT_ENOUGH_GEMS", Close, 560);
        var picture = popup.Body.AddBox("Picture").Square(150);
        picture.AddImage("Glow", "ui/glow").PassThrough().Square(280).Node.Add<SetCurrencyBackingColor>();
        picture.AddIcon("gems", 130);
        popup.Body.AddText("Shop/NOT_ENOUGH_GEMS_TEXT");
        // A press both closes the popup and leads on; OpenGemShop is static and needs nothing of
        // the destroyed node.
        popup.Body.AddTextButton("GetGems", "Shop/GET_GEMS", Close, Tone.Amber, "gem").OnPress(OpenGemShop).Node.Add<DisableOnWebGL>();
        popup.Open();
    }

    private static async Task Create() => (await Assets.LoadAsync<Template>(TemplateKey)).Instantiate();
}
