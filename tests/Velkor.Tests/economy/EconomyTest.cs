namespace Velkor.Tests;

/// <summary>A game whose wallet has loaded, as it has by the time any screen shows.</summary>
public abstract class EconomyTest : GameTest
{
    protected EconomyTest() => ShopLoader.Load();

    protected static int Held(Item item) => InventoryController.GetNumberOfItemInInventory(item);

    protected static int Shown(Item item) => ShopPresenter.GetNumberOfItemInInventoryToDisplay(item);

    /// <summary>Starts again with this text under a key, and loads the wallet.</summary>
    protected void RestartWith(string key, string text)
    {
        Prefs.SetString(key, text);
        Restart();
        ShopLoader.Load();
    }
}
