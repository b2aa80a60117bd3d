namespace Velkor.Store.Skins;

// The chosen kind's skins as cards, the cheapest first.
public sealed partial class SkinShop
{
    /// <summary>The one piece that stands for a skin on its card, at its finest.</summary>
    public static Sprite? GetSpriteForSkin(Unit.Type unitType, Skin skin)
    {
        string[][] choices = unitType switch
        {
            Unit.Type.VIVEDEDUVO or Unit.Type.GIANT or Unit.Type.MINER => [skin.weaponAttachments],
            Unit.Type.DARIVIVA => [skin.arrowAttachments],
            Unit.Type.RERIRARI => [skin.helmetAttachments],
            _ => [skin.helmetAttachments, skin.bagAttachments, skin.weaponAttachments, skin.quiverAttachments],
        };
        try
        {
            return GearPicture.Finest(skin, Array.Find(choices, pictures => pictures.Length > 0) ?? []);
        }
        catch (AssetException failure)
        {
            Log.Error($"Error getting sprite for skin {skin.name} of unit {unitType}: {failure.Message}");
            return null;
        }
    }

    private void SetupSkinCards(BaseSkin.SkinableUnit unit)
    {
        var worn = WornBy(unit);
        var skins = (Skins.GetSkins(unit) ?? []).OrderBy(skin => skin.cost).ThenBy(skin => skin.name, StringComparer.Ordinal);
        foreach (var (card, skin) in TransformHelpers.CardifyList<SkinCard, BaseSkin>(cardList, skins))
        {
            card.Setup(skin, isWorn: skin == worn);
            OnPress(card.Node.Require<Button>(), () => SelectSkin(skin));
        }
    }
}
