namespace Velkor.Store.Skins;

/// <summary>One skin in the shop's list: its picture, and its price, or that it is owned, or that it is worn.</summary>
public sealed class SkinCard : Component
{
    internal GearPicture skinImage = null!;

    /// <summary>Lit while the skin is being tried on.</summary>
    internal Node glow = null!;

    internal Node checkBox = null!, costDisplay = null!, owned = null!;
    internal Label gemCost = null!;

    public BaseSkin? skin { get; private set; }

    public void Setup(BaseSkin shown, bool isWorn)
    {
        var isOwned = SkinShopController.Instance.IsPurchased(shown);
        skin = shown;
        Node.Name = shown.name;
        skinImage.Show(shown);
        gemCost.SetNumber(shown.cost, "0");
        costDisplay.SetActive(!isOwned);
        owned.SetActive(isOwned && !isWorn);
        checkBox.SetActive(isWorn);
    }
}
