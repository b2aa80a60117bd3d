/*
 * Gathers the skins that share the tried-on skin's title, fans out their pictures, and offers them
 * together. Setup picks the side by ownership: SetupEquip when all are owned, SetupBuy otherwise,
 * and the panel appears only if that side has something to offer. The results stay in _set and
 * _offer for the buttons, so EquipAll, BuyAll and ShowBundle rely on an earlier Setup.
 */
namespace Velkor.Store.Skins;

/// <summary>Offers the whole set of the skin being tried on: to wear if all of it is owned, and otherwise as the store's bundle.</summary>
public sealed class SkinBuyEquipAllView : Component
{
    public float xOffset = 30, yOffset = 7;

    internal SkinShop skinShop = null!;
    internal PurchaseSkinBundleInfo purchaseSkinBundleInfo = null!;
    internal Button buyButton = null!, equipButton = null!, infoButton = null!;
    internal Label titleText = null!, skinText = null!, gemsInBundleText = null!, priceText = null!;
    internal Node panel = null!, buyPanel = null!, equipPanel = null!, previews = null!, equipped = null!;

    private List<BaseSkin> _set = [];
    private SkinBundlePurchaseData? _offer;

    private static SkinShopController Skins => SkinShopController.Instance;

    public static bool IsInGame() => GameController.Instance.Exists() || Shop.Shop.IsInBattle;

    public void Setup(BaseSkin? skin)
    {
        // Hidden first, so that the early return below leaves no earlier skin's offer on show.
        panel.SetActive(false);
        if (skin is not Skin previewed || IsInGame()) return;

        _set = Skins.GetAllSkins().FindAll(other => other.title == skin.title);
        var ownsAll = _set.TrueForAll(Skins.IsPurchased);
        // Only SetupBuy turns the refund back on, so it must be off beforehand for a set that is
        // already owned.
        gemsInBundleText.Node.Parent!.SetActive(false);
        FanOutPictures();
        skinText.Text = skin.LocalizedTitle;
        equipPanel.SetActive(ownsAll);
        buyPanel.SetActive(!ownsAll);

        if (ownsAll) SetupEquip();
        // The order of the tests matters: SetupBuy fills in the texts as well as answering, and is
        // not run where in-app purchases are off.
        panel.SetActive(ownsAll || (EconomySettings.HasIAP && SetupBuy(previewed)));
    }

    internal void EquipAll()
    {
        foreach (var skin in _set) Skins.SetSkin(skin.Wearer, skin.name);
        skinShop.RefreshSkinShop();
    }

    internal void BuyAll()
    {
        // Takes the button away while the purchase is under way. OfferAgain brings it back when
        // the waiting screen goes.
        buyPanel.SetActive(false);
        PurchaseSkinBundleInfo.Buy(_offer!.bundle);
    }

    internal void ShowBundle() => purchaseSkinBundleInfo.Setup(_offer!.bundle, _offer);

    protected override void OnEnabled() => InAppBilling.HidePurchaseWaitingScreen += OfferAgain;

    protected override void OnDisabled() => InAppBilling.HidePurchaseWaitingScreen -= OfferAgain;

    /// <summary>A purchase that was cancelled or declined refreshes nothing, and would leave the offer without its button.</summary>
    private void OfferAgain(bool _) => buyPanel.SetActive(!equipPanel.ActiveSelf);

    private void FanOutPictures()
    {
        // Steps from the middle of the fan. Four pictures give -1.5, -0.5, 0.5 and 1.5, so at the
        // default offsets x is -45, -15, 15 and 45, and y is -10.5, -3.5, -3.5 and -10.5. A single
        // picture stays at zero.
        var fromMiddle = -(_set.Count - 1) / 2f;
        foreach (var (picture, skin) in TransformHelpers.CardifyList<GearPicture, BaseSkin>(previews, _set))
        {
            picture.Show(skin);
            picture.Node.Box.Offset = new Vector2(fromMiddle * xOffset, -MathF.Abs(fromMiddle) * yOffset);
            fromMiddle++;
        }
    }

    private void SetupEquip()
    {
        // One unit in another skin is enough to bring the equip button back.
        var wearsAll = _set.TrueForAll(skin => skin == Skins.GetCurrentSkin(skin.Wearer));
        titleText.SetTerm("SET ALL");
        equipped.SetActive(wearsAll);
        equipButton.Node.SetActive(!wearsAll);
    }

    /// <summary>False if the store cannot sell the set just now.</summary>
    private bool SetupBuy(Skin skin)
    {
        var bundle = Assets.Keys<SkinBundle>().Select(Assets.Get<SkinBundle>).FirstOrDefault(each => each.ContainsSkin(skin));
        if (bundle is null)
        {
            Log.Error($"No bundle found for skin {skin.name}");
            return false;
        }

        _offer = SkinBundlePurchaseCalculator.CalculatePurchaseData(bundle);
        if (_offer is null)
        {
            Log.Error("Bundle purchase data is null, cannot setup buy view.");
            return false;
        }

        if (PurchaseSkinBundleInfo.FindProduct(bundle) is not { } product)
        {
            Log.Info($"Product for bundle {bundle.Key} is null or not available, cannot setup buy view.");
            return false;
        }

        titleText.SetTerm("BUY ALL");
        priceText.Text = product.PriceText;
        gemsInBundleText.Text = $"+{_offer.gemsRefunded}";
        gemsInBundleText.Node.Parent!.SetActive(_offer.gemsRefunded != 0);
        return true;
    }
}
