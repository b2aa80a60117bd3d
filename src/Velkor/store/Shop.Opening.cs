namespace Velkor.Store.Shop;

// Set by a menu before it loads the shop, to choose the page that the shop opens on.
public partial class Shop
{
    public static bool shouldOpenGemShop { get; set; }

    public static bool shouldOpenSkinShop { get; set; }

    public static bool shouldOpenChestsShop { get; set; }
}
