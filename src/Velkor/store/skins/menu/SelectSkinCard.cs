namespace Velkor.Store.Skins;

/// <summary>
/// A skin on its wearer, with its powers, and its piece with its price or that it is worn. Tapping the card puts it on, buying it first
/// if need be.
/// </summary>
public sealed class SelectSkinCard : Component
{
    private const float SoldierHeight = 118, GiantHeight = 104;

    internal SelectSkinMenu selectSkinMenu = null!;
    internal SkinItemCard item = null!;
    internal Node stand = null!;
    internal Label title = null!, description = null!;
    internal Button selectButton = null!, buySkinButton = null!;

    private UnitSkinDisplay? _display;
    private Skin _skin = null!;

    public void Setup(Skin skin)
    {
        _skin = skin;
        Node.Name = skin.name;
        ShowWearer(skin);
        title.Text = skin.LocalizedTitle;
        description.Text = skin.LocalizedDescription.Replace('\n', ' ');
        item.Init(skin.Wearer, skin);

        var isOwned = SkinShopController.Instance.IsPurchased(skin);
        var isWorn = SkinShopController.Instance.GetCurrentUnitSkin(skin.Wearer).name == skin.name;
        selectButton.Node.SetActive(isOwned && !isWorn);
        Node.Require<Button>().Interactable = !isWorn;
    }

    public void TapSkinButton() => selectSkinMenu.Choose(_skin);

    private void ShowWearer(Skin skin)
    {
        if (_display?.unitType != skin.unit)
        {
            _display?.Node.Destroy();
            var height = skin.unit == BaseSkin.SkinableUnit.GIANT ? GiantHeight : SoldierHeight;
            _display = UnitSkinDisplay.AddTo(stand.AddBox("Wearer").Fill((0, 0, Theme.Gap, 0)), skin.unit, height, ground: Theme.SmallGap);
        }
        _display.Setup(skin, forceReload: false);
    }
}
