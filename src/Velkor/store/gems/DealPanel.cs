/*
 * Reads the current deal from DealData on each frame, hides the panel when there is none, and
 * otherwise shows the time left. The bar moves on every such frame, while the texts, price and
 * picture are renewed only when the whole second changes. Creation asks for a new deal before the
 * first draw, so that draw can already show it.
 */
namespace Velkor.UserInterface;

/// <summary>The running deal and the time that is left of it. With no deal there is nothing to see.</summary>
public sealed class DealPanel : Component
{
    public Node panel = null!;
    public Label title = null!, timeLeft = null!, price = null!;
    public ProgressBar bar = null!;
    public Image preview = null!;

    private int shownSeconds = -1;

    public static void OpenPurchaseMenu()
    {
        if (DealData.GetCurrentDeal() is { } deal)
        {
            InAppBilling.Purchase(deal.sku, deal.sku);
            return;
        }

        MenuMusicTrigger.Withdraw();
        Shop.LoadGemShop();
    }

    protected override void OnCreated()
    {
        DealData.GenerateNewDeal();
        OnFrame();
    }

    protected override void OnFrame()
    {
        var deal = DealData.GetCurrentDeal();
        panel.SetActive(deal is not null);
        if (deal is null) return;

        var left = deal.dateExpires - Time.LocalNow;
        bar.Value = (float)(left / (deal.dateExpires - deal.dateCreated));
        if (shownSeconds == (int)left.TotalSeconds) return;

        // With 125.7 seconds left this holds 125 and the label gets 02 and 05.
        shownSeconds = (int)left.TotalSeconds;
        timeLeft.Text = Terms.Format("{0} min {1} sec remaining", $"{(int)left.TotalMinutes:00}", $"{left.Seconds:00}");
        price.Text = InAppBilling.GetProduct(deal.sku)?.PriceText ?? Terms.Get("Shop/NO_PRICE");
        if (ShopData.GetPurchaseDataBySku(deal.sku) is { } product) (title.Text, preview.Sprite) = (product.DisplayName, product.icon);
    }
}
