namespace Velkor.Store.Shop.Data;

/// <summary>Makes the economy ready: the catalogue, then the player's gems and items. Cheap to call again.</summary>
public static class ShopLoader
{
    public static void Load()
    {
        ShopData.Load();
        ShopSaveData.Load();
    }

    public static async Task LoadAsync()
    {
        await ShopData.LoadAsync();
        ShopSaveData.Load();
    }
}
