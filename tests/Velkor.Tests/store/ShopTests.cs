/*
 * Exercises the shop as a whole: which page opens, how it is left, and buying items or spells both
 * from its own scene and over a running battle. The static flags on Shop carry a request into the
 * shop and have to be cleared once used, so tests set them just before the scene loads and check
 * them afterwards. Tests of purchases read the stored inventory and gems, while tests of effects
 * read the numbers on display, which may lag behind.
 */
using System.Globalization;

namespace Velkor.Tests;

/// <summary>
/// Relies on EnterShop to mark the welcome as seen; tests about the welcome itself enter the scene
/// by hand.
/// </summary>
public sealed class ShopTests : ShopTest
{
    [Theory]
    [InlineData(true, true, true, Shop.ShopTab.Items)]
    [InlineData(false, true, true, Shop.ShopTab.Skins)]
    [InlineData(false, false, true, Shop.ShopTab.Chests)]
    [InlineData(false, false, false, Shop.ShopTab.Items)]
    public void The_first_flag_chooses_the_page_and_all_are_cleared(bool gems, bool skins, bool chests, Shop.ShopTab tab)
    {
        EnterShop(before: () => (Shop.shouldOpenGemShop, Shop.shouldOpenSkinShop, Shop.shouldOpenChestsShop) = (gems, skins, chests));

        // The gem shop opens over a tab and isn't one itself, so the first case stays on Items
        // while the gem shop shows. In the second case Skins wins over Chests because its flag is
        // looked at first.
        Assert.Equal((tab, gems), (Shop.Instance!.currentTab, Shop.Instance.IsGemShopShowing));
        Assert.False(Shop.shouldOpenGemShop || Shop.shouldOpenSkinShop || Shop.shouldOpenChestsShop);
    }

    [Fact]
    public void Too_few_gems_lead_to_the_gem_shop_and_the_back_key_closes_one_thing_at_a_time()
    {
        EnterShop(gems: 19);
        Click("Buy", "GetGems");
        Assert.True(Shop.Instance!.IsGemShopShowing);
        // The failed purchase must leave the 19 gems alone and hand out nothing.
        Assert.Equal((19, 0), (GemController.Gems, Held(Item.MINER_GOLD_RUSH)));

        Click("sku_10_chests/Info");
        Assert.True(Sim.Shows("Wooden Chest Loot Table"));
        Sim.Press(Key.Escape);
        // The first press closes the loot table and leaves the gem shop beneath it open.
        Assert.True(Shop.Instance.IsGemShopShowing && !Sim.Shows("Loot Table"));
        Sim.Press(Key.Escape);
        // The second press closes the gem shop but must not start leaving the scene; that is left
        // to the third.
        Assert.False(Shop.Instance.IsGemShopShowing || SceneLoader.IsLoading);
        Sim.Press(Key.Escape);
        Sim.WaitForScene(SceneNames.MainMenu);
    }

    [Fact]
    public void Between_endless_nights_the_way_out_leads_to_the_armory()
    {
        EnterShop(before: () => Shop.IsReadyButtonRedirectingToArmoryForEndlessSiege = true);
        Assert.True(Sim.CanClick("Ready"));

        Sim.Click("Back");
        Sim.WaitForScene(SceneNames.Armory);
        // The flag is static and would otherwise send a later, ordinary visit to the armory as
        // well.
        Assert.False(Shop.IsReadyButtonRedirectingToArmoryForEndlessSiege);
    }

    [Fact]
    public void The_welcome_gift_is_given_once_and_a_spell_bought_with_it_survives_a_restart()
    {
        // EnterShop isn't used here, since it marks the welcome as already seen and the gift would
        // not be offered.
        Sim.LaunchGame();
        Sim.GoToScene(SceneNames.Shop);
        Click("OK");
        Assert.Equal("delight", Scenes.Find<ShopKeep>()!.Node.GetInChildren<Skeleton>()!.Current(0)!.Animation.Name);
        // Gives the shopkeeper's reaction and the arriving gift time to finish before the next
        // clicks.
        Sim.RunFor(6);
        Click("ToChaos", "SUMMON_POUNCER", "Buy");

        Restart();
        Sim.LaunchGame();
        Sim.GoToScene(SceneNames.Shop);
        Assert.False(Sim.CanClick("OK"));
        // What is left of the gift and the one spell must both come back from saved data.
        Assert.Equal((15, 1), (GemController.Gems, Held(Item.SUMMON_POUNCER)));
    }

    [Fact]
    public void A_spell_is_bought_over_a_paused_battle_and_cast_after_a_restart()
    {
        Sim.LaunchGame();
        GemController.GiveGems(50, hasAnimation: false);
        StartBattle();
        HudInventory.Instance!.ShowInventory();
        Sim.RunFor(1);
        Click("SpellShop");
        Sim.RunFor(2);
        Click("ZEDOVURA_RAIN", "Buy");
        Sim.RunFor(2);
        // The shop keeps the battle frozen at scale 0, yet the purchase goes through and the
        // display drops from 50 to 20.
        Assert.Equal((0, 20), (Time.Scale, ShopPresenter.GemsToDisplay));
        Assert.Equal(1, ShopPresenter.GetNumberOfItemInInventoryToDisplay(Item.ZEDOVURA_RAIN));

        Sim.Press(Key.Escape);
        Sim.RunFor(1);
        Assert.Null(Shop.Instance);
        // Closing the shop must set the battle running again, not merely remove the window.
        Assert.Equal(1, Time.Scale);

        Restart();
        Sim.LaunchGame();
        StartBattle();
        HudInventory.Instance!.ShowInventory();
        Sim.RunFor(1);
        var card = HudInventory.Instance.ItemToButtons[Item.ZEDOVURA_RAIN];
        Sim.Click(card.Node.Box.ScreenCenter);
        Assert.NotNull(card.GetAttachedSpell());
        // Attaching the spell already takes it out of the inventory, so the count is 0 before it
        // has been aimed anywhere.
        Assert.Equal(0, Held(Item.ZEDOVURA_RAIN));
    }

    [Theory]
    [InlineData(true, 0.8, 1.4)]
    [InlineData(false, 1.6, 2.7)]
    public void An_icon_flies_to_its_card_and_only_then_raises_the_count(bool isPurchase, double soonest, double latest)
    {
        EnterShop();
        // With game time stopped the icon must still fly, as it has to when the shop lies over a
        // paused battle.
        Time.Scale = 0;
        ItemRewardEffect.Launch(Item.HEAL, delay: 0, isPurchase);
        var icon = Scenes.Find<ItemRewardEffect>()!.Node.GetInChildren<Image>(includeInactive: true)!.Box;
        var card = ItemShop.Instance!.ItemToButtons[Item.HEAL];
        var landing = Vector2.Zero;
        // The position is taken at the moment of landing, because the icon may be gone or moved by
        // the time the test looks.
        ShopPresenter.ItemLanded += () => landing = icon.ScreenCenter;

        Sim.RunFor(soonest - 0.05);
        Assert.Equal("0", card.numberInInventory.Text);
        // Allows 0.05 seconds on either side of the range. For a purchase the count must still be
        // 0 at 0.75 seconds and become 1 within the next 0.7, so by 1.45.
        Sim.RunUntil(() => card.numberInInventory.Text == "1", latest - soonest + 0.1);
        Assert.True(Vector2.Distance(landing, card.Node.Box.ScreenCenter) < 2);
    }

    [Theory]
    [InlineData(47, false)]
    [InlineData(48.1, true)]
    public void The_chaos_button_calls_to_one_who_has_stayed_away_two_days(double hours, bool calls)
    {
        // Written before the launch in the invariant culture, so the date reads the same whatever
        // the machine's settings. The cases lie an hour below and 0.1 hour above the 48-hour
        // limit.
        Prefs.SetString(ItemShop.LastChaosVisitKey, Time.LocalNow.AddHours(-hours).ToString(CultureInfo.InvariantCulture));
        EnterShop();

        Assert.Equal(calls, ItemShop.Instance!.chaosButton.Node.Require<Animator>().State == ItemShop.GrabAttention);
    }

    [Fact]
    public void No_card_stays_unseen_however_fast_the_fronts_and_tabs_change()
    {
        EnterShop();
        // Uses Sim.Click and not Click, whose pause after each name would let every card finish
        // easing in before the next change interrupts it.
        foreach (var name in (string[])["ToChaos", "ToOrder", "Tabs/Chests", "Tabs/Items"]) Sim.Click(name);
        Sim.RunFor(1);

        // A card whose easing was cut short would stay at a smaller scale; each must have reached
        // full size.
        Assert.All(ItemShop.Instance!.orderItems.GetAllInChildren<ShopItemCard>(), card => Assert.Equal(1, card.Node.LocalScale.X));
    }
}
