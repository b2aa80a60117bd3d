/*
 * Opens chests in the shop and checks that the player ends up with exactly their contents. ChestOf
 * builds a chest with known rewards, the opening screen goes through its cards over simulated
 * time, and the tests cut that short, overfill the screen or break a card before counting gems,
 * items and skins. The remaining tests click through the chest tab, to see which kind it selects
 * as counts fall and rise and when it offers to get more.
 */
namespace Velkor.Tests;

public sealed class ChestOpeningTests : ShopTest
{
    private const int GemsInChest = 70;

    /// <summary>
    /// Ways in which an opening is cut short; Interrupt carries them out, and None lets it run to
    /// its end.
    /// </summary>
    public enum Interruption { None, Skipping, Closing, NextChest, CardRefilled, LeavingTheScene, Quitting, KilledOutOfSight }

    private static BaseSkin OwnedSkin => Assets.Get<Skin>("minerLeaf");

    private static BaseSkin NewSkin => Assets.Get<Skin>("archerIce");

    /// <summary>Before the first card, while the owned skin is waiting to turn into gems, and among the last cards.</summary>
    public static TheoryData<Interruption, double> Interruptions => new()
    {
        { Interruption.None, 0 },
        { Interruption.Skipping, 0.2 },
        { Interruption.Closing, 0.2 },
        { Interruption.Closing, 1.9 },
        { Interruption.NextChest, 1.9 },
        { Interruption.CardRefilled, 1.9 },
        { Interruption.LeavingTheScene, 1.9 },
        { Interruption.Quitting, 0 },
        { Interruption.Quitting, 2.4 },
        { Interruption.KilledOutOfSight, 1.9 },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void However_an_opening_ends_exactly_its_contents_are_granted(Interruption interruption, double after)
    {
        EnterShop();
        // Owned beforehand, so the first card holds a duplicate that turns into gems.
        SkinShopController.Instance.GrantSkinFromLootBox(OwnedSkin);
        OpenLootBoxScreen.OpenLootBox(ChestOf(
            new() { lootType = LootBoxItem.LootType.SKIN, skin = OwnedSkin },
            new() { lootType = LootBoxItem.LootType.GEM, amount = GemsInChest },
            new() { lootType = LootBoxItem.LootType.SKIN, skin = NewSkin },
            Spell(Item.HEAL)));
        Sim.RunFor(after);

        Interrupt(interruption);
        // After skipping, 1.2 seconds must be enough; the other cases get time for a full opening
        // or a relaunch.
        Sim.RunFor(interruption == Interruption.Skipping ? 1.2 : 7);

        // The player enters the shop with no gems, so the total is the chest's 70 plus the worth
        // of the duplicate.
        var gems = GemsInChest + LootBoxItem.GemsForOwnedSkin(OwnedSkin);
        // One from the second chest alone; the card refilled just for show holds the same item but
        // must grant nothing.
        var elite = interruption == Interruption.NextChest ? 1 : 0;
        Assert.Equal((gems, gems, 1, elite), (GemController.Gems, ShopPresenter.GemsToDisplay, Held(Item.HEAL), Held(Item.THE_ELITE)));
        Assert.True(SkinShopController.Instance.IsPurchased(NewSkin));
    }

    [Fact]
    public void Rewards_are_granted_card_by_card()
    {
        EnterShop();
        OpenLootBoxScreen.OpenLootBox(ChestOf(Spell(Item.HEAL), Spell(Item.THE_ELITE)));

        Sim.RunFor(1);
        Assert.Equal(0, Held(Item.HEAL));
        // Stops as soon as the first reward arrives, to catch the moment at which the second is
        // still to come.
        Sim.RunUntil(() => Held(Item.HEAL) == 1, 2);
        Assert.Equal(0, Held(Item.THE_ELITE));
    }

    [Fact]
    public void A_chest_that_the_screen_cannot_show_is_still_granted()
    {
        EnterShop();

        // Nine rewards are more than the screen can lay out, so showing them throws; the grant
        // must not depend on it.
        OpenLootBoxScreen.OpenLootBox(ChestOf([.. Enumerable.Repeat(Spell(Item.HEAL), 9)]));

        ExpectError("Index was out of range");
        Assert.Equal(9, Held(Item.HEAL));
        Assert.False(OpenLootBoxScreen.IsShowing());
    }

    /// <summary>A card that has no figure for the skin's wearer shows less, but still grants it.</summary>
    [Fact]
    public void A_skin_that_its_card_cannot_put_on_a_figure_is_still_granted()
    {
        EnterShop();
        // Shown first so that the cards exist and can lose their figure before the chest is
        // opened.
        OpenLootBoxScreen.Show();
        foreach (var card in Scenes.Find<OpenLootBoxScreen>()!.cards) card.models.Remove(NewSkin.Wearer);

        OpenLootBoxScreen.OpenLootBox(ChestOf(new LootBoxItem { lootType = LootBoxItem.LootType.SKIN, skin = NewSkin }));
        Sim.RunFor(3);

        Assert.True(SkinShopController.Instance.IsPurchased(NewSkin));
    }

    [Fact]
    public void The_tab_moves_between_the_kinds_held_and_opens_them_until_none_is_left()
    {
        // Leaves one LOOT_BOX_2 and two LOOT_BOX_4 but no basic chest, so the tab has to start
        // past an empty kind.
        EnterShop(before: () =>
        {
            InventoryController.ConsumeItem(Item.BASIC_LOOT_BOX);
            InventoryController.GiveItem(Item.LOOT_BOX_2, hasAnimation: false);
            InventoryController.GiveItem(Item.LOOT_BOX_4, 2, hasAnimation: false);
        });
        Click("Tabs/Chests");
        var menu = Scenes.Find<ChestMenu>()!;
        Assert.Equal(Item.LOOT_BOX_2, menu.SelectedLootBoxType);

        // Moves on to LOOT_BOX_4, opens one of its two chests and then the other from the opening
        // screen.
        Click("NextChest", "OpenChest", "OpenNext");
        Assert.False(Sim.CanClick("OpenNext"));
        Sim.Press(Key.Escape);
        Sim.RunFor(0.5);
        Assert.False(OpenLootBoxScreen.IsShowing() || SceneLoader.IsLoading);
        Assert.Equal((0, Item.LOOT_BOX_2), (Held(Item.LOOT_BOX_4), menu.SelectedLootBoxType));
        Assert.False(Sim.CanClick("NextChest"));

        // Opens the last chest; the second press of OpenChest finds none left and leads to the
        // offer to get more.
        Click("OpenChest", "CloseChest", "OpenChest");
        Assert.True(Sim.CanClick("GetChests"));
        Assert.True(GemController.Gems > 0);
    }

    [Fact]
    public void A_kind_just_emptied_stays_chosen_on_coming_back_to_the_tab_until_a_count_rises()
    {
        EnterShop(before: () =>
        {
            InventoryController.GiveItem(Item.BASIC_LOOT_BOX, hasAnimation: false);
            InventoryController.GiveItem(Item.LOOT_BOX_2, hasAnimation: false);
        });
        Click("Tabs/Chests", "LOOT_BOX_2");
        var menu = Scenes.Find<ChestMenu>()!;
        Assert.Equal(Item.LOOT_BOX_2, menu.SelectedLootBoxType);

        // The last iron chest, opened to gems only, so that no count rises.
        InventoryController.ConsumeItem(Item.LOOT_BOX_2);
        OpenLootBoxScreen.OpenLootBox(ChestOf(new LootBoxItem { lootType = LootBoxItem.LootType.GEM, amount = GemsInChest }));
        Sim.RunFor(4);
        Click("CloseChest", "Tabs/Items", "Tabs/Chests");
        Assert.Equal(Item.LOOT_BOX_2, menu.SelectedLootBoxType);
        Assert.True(Sim.Shows("× 0"));

        Click("OpenChest");
        Assert.True(Sim.CanClick("GetChests"));
        Sim.Press(Key.Escape);
        // An unrelated item is enough: a risen count makes the menu choose again, and it leaves
        // the empty kind.
        InventoryController.GiveItem(Item.HEAL, hasAnimation: false);
        Assert.Equal(Item.BASIC_LOOT_BOX, menu.SelectedLootBoxType);
    }

    [Fact]
    public void Chests_that_come_while_another_tab_shows_are_offered_by_the_next_button_on_coming_back()
    {
        EnterShop();
        Click("Tabs/Chests");
        var menu = Scenes.Find<ChestMenu>()!;
        Assert.False(Sim.CanClick("NextChest"));

        Click("Tabs/Items");
        InventoryController.GiveItem(Item.LOOT_BOX_3, hasAnimation: false);
        Click("Tabs/Chests");
        // The new kind is not selected by itself while the current one still has a chest.
        Assert.Equal(Item.BASIC_LOOT_BOX, menu.SelectedLootBoxType);

        Click("NextChest");
        Assert.Equal(Item.LOOT_BOX_3, menu.SelectedLootBoxType);
    }

    private static LootBoxItem Spell(Item item) => new() { lootType = LootBoxItem.LootType.ITEM, itemType = item };

    private static LootBox ChestOf(params LootBoxItem[] rewards)
    {
        var chest = new LootBox(Item.BASIC_LOOT_BOX);
        // Drops whatever the constructor put in, so that the chest holds just the given rewards.
        chest.Items.Clear();
        chest.Items.AddRange(rewards);
        return chest;
    }

    private void Interrupt(Interruption interruption)
    {
        switch (interruption)
        {
            case Interruption.Skipping:
                // Clicks while the button can be clicked, with a cap of 30 so that a button that
                // stays cannot hang the test.
                for (var click = 0; click < 30 && Sim.CanClick("Skip"); click++) Sim.Click("Skip");
                break;
            case Interruption.Closing:
                Sim.Click("CloseChest");
                break;
            case Interruption.NextChest:
                OpenLootBoxScreen.OpenLootBox(ChestOf(Spell(Item.THE_ELITE)));
                break;
            case Interruption.CardRefilled:
                Scenes.Find<OpenLootBoxScreen>()!.cards[0].Init(Spell(Item.THE_ELITE), 0, giveInstantly: true, justForShow: true);
                break;
            case Interruption.LeavingTheScene:
                Sim.GoToScene(SceneNames.MainMenu);
                break;
            case Interruption.Quitting:
                Restart();
                Sim.LaunchGame();
                break;
            case Interruption.KilledOutOfSight:
                // The game is paused before it is killed, so what the relaunch finds must have
                // been stored by then.
                App.SetPaused(true);
                Sim.Kill();
                Restart();
                Sim.LaunchGame();
                break;
        }
    }
}
