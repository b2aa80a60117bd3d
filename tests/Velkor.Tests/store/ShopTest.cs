namespace Velkor.Tests;

/// <summary>A test that visits the shop as a customer who has already been welcomed.</summary>
public abstract class ShopTest : BattleTest
{
    protected static int Held(Item item) => InventoryController.GetNumberOfItemInInventory(item);

    protected void EnterShop(int gems = 0, Action? before = null)
    {
        Prefs.SetInt(WelcomeToTheShopMessage.SeenKey, 1);
        Sim.LaunchGame();
        GemController.GiveGems(gems, hasAnimation: false);
        before?.Invoke();
        Sim.GoToScene(SceneNames.Shop);
        Sim.RunFor(2);
    }

    /// <summary>Clicks each in turn, leaving time for whatever opens to ease in.</summary>
    protected void Click(params string[] names)
    {
        foreach (var name in names)
        {
            Sim.Click(name);
            Sim.RunFor(0.6);
        }
    }
}
