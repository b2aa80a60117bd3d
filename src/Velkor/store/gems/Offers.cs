/*
 * Picks a SKU by placement and shows only the cards that carry it. Init waits for billing: it runs
 * on enabling and again when billing reports ready, whichever finds it initialised. After that
 * OnFrame keeps re-evaluating visibility, so a card follows changes in the economy settings and in
 * rival panels.
 */
namespace Velkor.UserInterface;

/// <summary>A strip that shows the one offer chosen for its place, if the store has it.</summary>
public sealed class Offers : Component
{
    public const string DefaultItemShopSku = "sku_starter_pack";
    public const string DefaultMainMenuSku = "";

    public PurchaseIAPCard[] transactions = [];
    public OfferPlacement placement;
    public Node[] disableIfAnyOfTheseAreActive = [];

    private string skuToShow = "";

    public enum OfferPlacement { ITEM_SHOP, MAIN_MENU }

    public static string GetSkuForPlacement(OfferPlacement placement) =>
        placement == OfferPlacement.ITEM_SHOP ? DefaultItemShopSku : DefaultMainMenuSku;

    public void Init()
    {
        // Returning early is harmless to the strip, as the subscription made in OnCreated calls
        // this again.
        if (!InAppBilling.IsInitialized()) return;

        foreach (var card in transactions) card.Init();
        skuToShow = GetSkuForPlacement(placement);
        OnFrame();
    }

    protected override void OnCreated() => InAppBilling.OnInitialize += Init;

    protected override void OnEnabled() => Init();

    protected override void OnFrame()
    {
        // One active rival is enough to hide the whole strip.
        var isOpen = EconomySettings.HasIAP && !Array.Exists(disableIfAnyOfTheseAreActive, static rival => rival.ActiveSelf);
        foreach (var card in transactions) card.Node.SetActive(isOpen && card.Sku == skuToShow && card.DoesHaveProductDetails());
    }

    protected override void OnDestroyed() => InAppBilling.OnInitialize -= Init;
}
