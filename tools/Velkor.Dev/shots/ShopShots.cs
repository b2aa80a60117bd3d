/*
 * Plays through the shop, the chest slots of the main menu and the shop within a battle by
 * clicking buttons by name and snapping what appears. Each stage first puts preferences, inventory
 * or static flags in place, then loads a scene, mostly through Enter, and goes on with Visit. The
 * steps within a stage build on one another: a popup left open, an item given or a tab chosen
 * carries over to the next click, so their order matters.
 */
namespace Velkor.Dev;

/// <summary>The shop's tabs and popups, and the opening of each chest.</summary>
internal sealed class ShopShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("shop-items", studio =>
        {
            Enter(studio);
            studio.Snap("welcome");
            // The seen flag is not set in this shot, so the welcome message is up and its OK
            // button is there to press. The shots that set the flag before the shop loads go
            // without it.
            Visit(studio, "OK", "gift", seconds: 0.95);
            studio.Sim.RunFor(6);
            Visit(studio, "Buy", "bought", seconds: 0.4);
            Visit(studio, "ToChaos", "chaos", seconds: 2);
            Visit(studio, "Buy", "short");
            studio.Sim.Press(Key.Escape);
            FullScreenDealPanel.CreateFullScreenDealPanel();
            studio.Sim.RunFor(1);
            studio.Snap("deal");
        });

        yield return new Shot("shop-gems", studio =>
        {
            Prefs.SetInt(WelcomeToTheShopMessage.SeenKey, 1);
            Enter(studio);
            Visit(studio, "MoreGems", "offers");
            Visit(studio, "sku_10_chests/Info", "odds");
            studio.Sim.Press(Key.Escape);
            studio.Sim.ScrollTo("Video/Watch");
            studio.Sim.RunFor(1);
            studio.Snap("more");
            Visit(studio, "Shop/EARN_GEMS", "earning");
        });

        yield return new Shot("shop-free-gems", studio =>
        {
            Prefs.SetInt(WelcomeToTheShopMessage.SeenKey, 1);
            studio.StartGame();
            // Has to fall between the start of the game and the loading of the shop, so that the
            // shop is built without advertisements and purchases. Enter does both in one go and
            // leaves no room for it, hence the separate steps.
            EconomySettings.Replace(new EconomyConfig { hasAds = false, hasIAP = false });
            studio.Sim.GoToScene(SceneNames.Shop);
            studio.Sim.RunFor(3);
            Visit(studio, "MoreGems", "ready");
            Visit(studio, "Collect", "cooling", seconds: 6);
        });

        yield return new Shot("shop-chests", studio =>
        {
            // The flag is read as the shop opens, so it is set before Enter loads the scene.
            Shop.shouldOpenChestsShop = true;
            Enter(studio);
            InventoryController.ConsumeItem(Item.BASIC_LOOT_BOX);
            Visit(studio, "OpenChest", "none");
            studio.Sim.Press(Key.Escape);
            foreach (var chest in LootBox.LootBoxTypes) InventoryController.GiveItem(chest, 2, hasAnimation: false);
            Visit(studio, "NextChest", "tab");
            // Two moments of one opening: the shaking 0.8 s after the click, and the burst at 1.7
            // s.
            Visit(studio, "OpenChest", "shake", seconds: 0.8);
            studio.Sim.RunFor(0.9);
            studio.Snap("burst");
            foreach (var chest in LootBox.LootBoxTypes)
            {
                LootBoxData.OpenLootBox(chest);
                studio.Sim.RunFor(7);
                studio.Snap(LootboxCollection.Instance.GetOfType(chest)!.rigSkin);
            }

            // Builds a chest whose contents are known: the first six items of the last drop of its
            // kind, in place of what the constructor put in. The second of them is given to the
            // player beforehand, so the opening also shows an item that is already owned.
            var kind = LootboxCollection.Instance.GetOfType(Item.LOOT_BOX_4)!;
            var skins = new LootBox(kind);
            skins.Items.Clear();
            skins.Items.AddRange(kind.drops[^1].items.Take(6));
            skins.Items[1].GiveToUser(origin: null, hasAnimation: false);
            OpenLootBoxScreen.OpenLootBox(skins);
            studio.Sim.RunFor(7);
            studio.Snap("skins");
        });

        yield return new Shot("shop-chests-emptied", studio =>
        {
            Prefs.SetInt(WelcomeToTheShopMessage.SeenKey, 1);
            Shop.shouldOpenChestsShop = true;
            Enter(studio);
            InventoryController.GiveItem(Item.BASIC_LOOT_BOX, hasAnimation: false);
            InventoryController.GiveItem(Item.LOOT_BOX_2, hasAnimation: false);
            Visit(studio, "LOOT_BOX_2", "chosen");

            // The last iron chest, and one that holds only gems, so that no count rises to move the choice on.
            InventoryController.ConsumeItem(Item.LOOT_BOX_2);
            var gems = new LootBox(Item.LOOT_BOX_2);
            gems.Items.Clear();
            gems.Items.Add(new LootBoxItem { lootType = LootBoxItem.LootType.GEM, amount = 70 });
            OpenLootBoxScreen.OpenLootBox(gems);
            studio.Sim.RunFor(5);
            studio.Snap("opened");
            studio.Sim.Click("CloseChest");
            studio.Sim.Click("Tabs/Items");
            studio.Sim.RunFor(1);
            Visit(studio, "Tabs/Chests", "back");
            Visit(studio, "OpenChest", "none-left");

            // A chest that comes while another tab shows: the choice stays, and the next button leads to the new chest.
            studio.Sim.Press(Key.Escape);
            studio.Sim.Click("Tabs/Items");
            InventoryController.GiveItem(Item.LOOT_BOX_3, hasAnimation: false);
            studio.Sim.RunFor(1);
            Visit(studio, "Tabs/Chests", "came-meanwhile");
        });

        yield return new Shot("shop-rewards", studio =>
        {
            studio.StartGame();
            var slots = LootBoxUnlockData.Instance;
            slots.AddLootBox(Item.LOOT_BOX_2);
            slots.AddLootBox(Item.LOOT_BOX_3);
            slots.AddLootBox(Item.BASIC_LOOT_BOX);
            // Brings the slots into different states for one picture. State counts from 0 but the
            // buttons from 1: Slot 1 is unlocking, Slot 2 waits, the third ended its unlocking a
            // minute ago and Slot 4 stays empty. The third is written directly, and all is saved
            // before the menu loads.
            slots.StartUnlockingLootBox(0);
            slots.State[2].state = SlotState.Unlocking;
            slots.State[2].dateUnlockingEnds = Time.UtcNow.AddMinutes(-1);
            slots.Save();
            GemController.GiveGems(1234, hasAnimation: false);
            studio.Sim.GoToScene(SceneNames.MainMenu);
            studio.Sim.RunFor(2);
            studio.Snap("slots");
            Visit(studio, "Slot 1", "unlocking");
            studio.Sim.Click("Close");
            Visit(studio, "Slot 2", "waiting");
            studio.Sim.Click("Close");
            Visit(studio, "Slot 4", "empty");
            studio.Sim.Click("Close");
            studio.Sim.RunFor(1);
            // The tribute is caught 0.5 s after the click, and the gems 1.7 s after it.
            Visit(studio, "ClaimTribute", "tribute", seconds: 0.5);
            studio.Sim.RunFor(1.2);
            studio.Snap("gems");
            AwardStarsPopup.Init(0, 2, Item.BASIC_LOOT_BOX);
            studio.Sim.RunFor(2.4);
            studio.Snap("stars");
            studio.Sim.RunFor(4);
            // Three awards in a row without any time between them, so that the popup has several
            // chests to open one after another. The pictures below follow 0.2, 1 and 8 s after the
            // click.
            for (var chest = 0; chest < 3; chest++)
            {
                InventoryController.GiveItem(Item.BASIC_LOOT_BOX, hasAnimation: false);
                AwardedChestPopup.AwardedChest(wasQueued: false);
            }
            studio.Sim.RunFor(1);
            studio.Snap("awarded");
            Visit(studio, "OpenChests", "awarded-opening", seconds: 0.2);
            studio.Sim.RunFor(0.8);
            studio.Snap("awarded-next");
            studio.Sim.RunFor(7);
            studio.Snap("awarded-all-told");
        });

        yield return new Shot("shop-daily", studio =>
        {
            Shop.shouldOpenChestsShop = true;
            Enter(studio);
            Visit(studio, "StartDailyChest", "unlocking");
            // Moves the clock forward instead of running the simulation for hours. The second that
            // follows lets the shop notice that the chest can be collected.
            studio.Sim.Clock.UtcNow += TimeSpan.FromHours(6.1);
            studio.Sim.RunFor(1);
            studio.Snap("collect");
            Visit(studio, "CollectDailyChest", "waiting");
        });

        yield return new Shot("shop-slots", studio =>
        {
            Prefs.SetInt(WelcomeToTheShopMessage.SeenKey, 1);
            Shop.shouldOpenChestsShop = true;
            Enter(studio);
            // Added while the shop is already open, so the second below gives its slots time to
            // show them. Three chests leave the fourth slot empty.
            foreach (var chest in (Item[])[Item.LOOT_BOX_4, Item.LOOT_BOX_2, Item.BASIC_LOOT_BOX]) LootBoxUnlockData.Instance.AddLootBox(chest);
            studio.Sim.RunFor(1);
            Visit(studio, "Slot 3", "waiting");
            Visit(studio, "Slot 4", "empty");
            // Pressed with the popup of Slot 4 still open, to show that changing the tab closes
            // it.
            Visit(studio, "Items", "tab-closes-it", seconds: 0.5);
        });

        yield return new Shot("shop-battle", studio =>
        {
            studio.StartGame();
            studio.Sim.StartBattle("Levels/Level3");
            GameController.Instance.OpenShop();
            studio.Sim.RunFor(3);
            studio.Snap("open");
            // Leaves the shop before the battle is won, so that the victory screen is not pictured
            // beneath it.
            studio.Sim.Press(Key.Escape);
            GameController.Instance.Win();
            studio.Sim.RunFor(12);
            studio.Snap("victory");
        });
    }

    /// <summary>As a player who has been here often enough to be offered deals.</summary>
    private static void Enter(Studio studio)
    {
        Prefs.SetInt("NumberTimesOpenedApp", 5);
        studio.StartGame();
        studio.Sim.GoToScene(SceneNames.Shop);
        studio.Sim.RunFor(3);
    }

    /// <summary>
    /// Snaps the given number of seconds after the click, which may be in the middle of an
    /// animation. It closes nothing afterwards: a caller that needs the popup gone presses Escape
    /// or Close itself.
    /// </summary>
    private static void Visit(Studio studio, string button, string picture, double seconds = 1)
    {
        studio.Sim.Click(button);
        studio.Sim.RunFor(seconds);
        studio.Snap(picture);
    }
}
