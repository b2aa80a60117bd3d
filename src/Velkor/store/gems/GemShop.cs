/*
 * Turns the loaded catalogue into purchase cards and sorts the visible ones together with the
 * video card. RefreshCards runs on enabling, and again when the economy settings, the language or
 * the state of billing changes. Closing only deactivates the node, so the shop stays subscribed
 * and can be enabled again.
 */
namespace Velkor.UserInterface;

/// <summary>The store's products and the free ways to gems, over whichever tab of the shop is open.</summary>
public sealed class GemShop : Component
{
    public Node storeOfflinePanel = null!, iapCardsContainer = null!;

    /// <summary>Hides every gem shop.</summary>
    public static event Action? Close;

    public static void CloseAll() => Close?.Invoke();

    public void CloseMenu() => Node.SetActive(false);

    public void RefreshCards()
    {
        ShopLoader.Load();
        // Without a catalogue the cards stay as they are.
        if (ShopData.Data is not { } catalogue) return;

        var listed = new List<(ISortableShopCard Card, Node Node)>();
        var products = catalogue.inAppPurchaseItems.Where(product => product.showInStore);
        foreach (var (card, product) in TransformHelpers.CardifyList<PurchaseIAPCard, InAppPurchaseItem>(iapCardsContainer, products))
        {
            card.Init(product);
            card.Node.SetActive(PurchaseIAPCard.ShouldShowInStore());
            if (card.Node.ActiveSelf) listed.Add((card, card.Node));
        }
        // The search includes inactive nodes, so the test below decides whether the card takes a
        // place.
        var video = iapCardsContainer.GetInChildren<WatchAdCard>(includeInactive: true);
        if (video is { Node.ActiveSelf: true }) listed.Add((video, video.Node));

        var place = 0;
        // The sort is stable, so cards equal in both values keep their listed order; the places
        // given run 0, 1, 2 and on.
        foreach (var (_, node) in listed.OrderBy(entry => entry.Card.GetSortValue()).ThenBy(entry => entry.Card.GetSecondarySortValue()))
        {
            node.SiblingIndex = place++;
        }
    }

    protected override void OnCreated()
    {
        EconomySettings.OnConfigChanged += RefreshCards;
        Terms.Relocalised += RefreshCards;
        InAppBilling.OnInitialize += RefreshCards;
        Close += CloseMenu;
    }

    protected override void OnEnabled()
    {
        RefreshCards();
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.OpenGemShop);
    }

    protected override void OnFrame() => storeOfflinePanel.SetActive(EconomySettings.HasIAP && !InAppBilling.IsInitialized());

    /// <summary>
    /// These events are static and would otherwise keep calling a destroyed shop.
    /// </summary>
    protected override void OnDestroyed()
    {
        EconomySettings.OnConfigChanged -= RefreshCards;
        Terms.Relocalised -= RefreshCards;
        InAppBilling.OnInitialize -= RefreshCards;
        Close -= CloseMenu;
    }
}
