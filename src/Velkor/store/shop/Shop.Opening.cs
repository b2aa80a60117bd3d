namespace Velkor.Store.Shop;

// Set by a menu before it loads the shop, to choose the page that the shop opens on.
public partial class Shop
{
    public static bool shouldOpenGemShop { get; set; }

    public static bool shouldOpenSkinShop { get; set; }

    public static bool shouldOpenChestsShop { get; set; }

    /// <summary>Set when the shop is a stop between two endless nights: its way out then leads to the armory.</summary>
    public static bool IsReadyButtonRedirectingToArmoryForEndlessSiege { get; set; }

    /// <summary>Changes to the shop's scene, which opens on the gem shop.</summary>
    public static void LoadGemShop()
    {
        shouldOpenGemShop = true;
        SceneLoader.LoadScene(SceneNames.Shop);
    }
}
