namespace Velkor.Store.Shop;

public partial class Shop : Component
{
    /// <summary>Set when the shop is a stop between two endless nights: its way out then leads to the armory.</summary>
    public static bool IsReadyButtonRedirectingToArmoryForEndlessSiege { get; set; }
}
