namespace Velkor.Store.Skins;

/// <summary>
/// A skin by the piece that stands for it, with its price while it is not owned, or that it is worn. A giant is known by its helmet
/// here, where the shop shows its club.
/// </summary>
public sealed class SkinItemCard : Component
{
    /// <summary>The piece. Its parent is the socket it sits in, whose backing and mask show only while there is no piece.</summary>
    internal GearPicture item = null!;

    internal Node priceArea = null!, equipped = null!;
    internal Node? selected;
    internal Label cost = null!;

    public Skin? skin { get; private set; }

    public Unit.Type unitType { get; private set; }

    public static Sprite? GetSpriteForSkin(Unit.Type unitType, Skin skin) => GearPicture.Finest(skin, PiecesShown(unitType, skin));

    public void Init(Unit.Type unitType, Skin skin)
    {
        (this.unitType, this.skin) = (unitType, skin);
        var pieces = PiecesShown(unitType, skin);
        var picture = GearPicture.Finest(skin, pieces);
        item.Show(picture, isWeapon: pieces == skin.weaponAttachments);
        if (picture is not null && item.Node.Parent is { } socket)
        {
            if (socket.Get<Mask>() is { } mask) mask.Enabled = false;
            if (socket.Get<Image>() is { } backing) backing.Enabled = false;
        }

        cost.SetNumber(skin.cost, "0");
        var isWorn = SkinShopController.Instance.GetCurrentUnitSkin(unitType).name == skin.name;
        equipped.SetActive(isWorn);
        if (isWorn)
        {
            priceArea.SetActive(false);
            return;
        }

        Node.Require<Button>().Interactable = true;
        priceArea.SetActive(!SkinShopController.Instance.IsPurchased(unitType, skin.name));
    }

    public void SetSelected(bool isSelected) => selected?.SetActive(isSelected);

    private static string[] PiecesShown(Unit.Type unitType, Skin skin) =>
        unitType == Unit.Type.GIANT ? SkinShop.FirstPieceWorn(skin) : SkinShop.PiecesShown(unitType, skin);
}
