namespace Velkor.Store.Skins;

/// <summary>The quick way to change clothes, without going to the shop: pick a kind, then a skin.</summary>
public sealed class SelectSkinMenu : Component
{
    internal Node selectUnit = null!, selectSkin = null!;
    internal ScrollView list = null!;

    private BaseSkin.SkinableUnit _unit;

    /// <summary>Raised when a card has been tapped, which may have changed what is worn.</summary>
    public event Action? Changed;

    public void ShowSkinSelection(BaseSkin.SkinableUnit unit)
    {
        _unit = unit;
        selectUnit.SetActive(false);
        selectSkin.SetActive(true);
        ListSkins();
        list.Position = Vector2.One;
    }

    public void BackToUnitSelectMenu()
    {
        selectUnit.SetActive(true);
        selectSkin.SetActive(false);
    }

    /// <summary>Buys a skin if need be, and puts it on. With too few gems nothing changes.</summary>
    internal void Choose(Skin skin)
    {
        if (SkinShopController.Instance.Purchase(skin.Wearer, skin.name))
        {
            SkinShopController.Instance.SetSkin(skin.Wearer, skin.name, isUserAction: true);
        }
        ListSkins();
        Changed?.Invoke();
    }

    protected override void OnEnabled() => BackToUnitSelectMenu();

    private void ListSkins()
    {
        var skins = SkinShopController.Instance.GetUnitSkins(Skin.GetTypeFromSkinnableUnit(_unit));
        foreach (var (card, skin) in TransformHelpers.CardifyList<SelectSkinCard, Skin>(list.Content.Node, skins)) card.Setup(skin);
    }
}
