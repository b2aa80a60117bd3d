namespace Velkor.Store.Skins;

/// <summary>Keeps the figure on a kind's card in the skin that the kind wears.</summary>
public sealed class SelectUnitToSkinCard(UnitSkinDisplay display) : Component
{
    protected override void OnFrame() =>
        display.Setup(SkinShopController.Instance.GetCurrentUnitSkin(Skin.GetTypeFromSkinnableUnit(display.unitType)), forceReload: false);
}
