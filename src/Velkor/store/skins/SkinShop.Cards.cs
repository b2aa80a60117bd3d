namespace Velkor.Store.Skins;

// The chosen kind's skins as cards, the cheapest first.
public sealed partial class SkinShop
{
    /// <summary>The one piece that stands for a skin on its card, at its finest.</summary>
    public static Sprite? GetSpriteForSkin(Unit.Type unitType, Skin skin)
    {
        try
        {
            return GearPicture.Finest(skin, PiecesShown(unitType, skin));
        }
        catch (AssetException failure)
        {
            Log.Error($"Error getting sprite for skin {skin.name} of unit {unitType}: {failure.Message}");
            return null;
        }
    }

    /// <summary>The pieces, from plainest to finest, of which the finest stands for a skin on its card.</summary>
    internal static string[] PiecesShown(Unit.Type unitType, Skin skin) => unitType switch
    {
        Unit.Type.VIVEDEDUVO or Unit.Type.GIANT or Unit.Type.MINER => skin.weaponAttachments,
        Unit.Type.DARIVIVA => skin.arrowAttachments,
        Unit.Type.RERIRARI => skin.helmetAttachments,
        _ => FirstPieceWorn(skin),
    };

    /// <summary>The first of a skin's helmets, bags, weapons and quivers that it has any of.</summary>
    internal static string[] FirstPieceWorn(Skin skin) =>
        Array.Find([skin.helmetAttachments, skin.bagAttachments, skin.weaponAttachments, skin.quiverAttachments], pieces => pieces.Length > 0)
        ?? [];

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
