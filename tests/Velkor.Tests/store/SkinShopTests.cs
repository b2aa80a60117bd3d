/*
 * Plays the skin shop and the armory's wardrobe through clicks in a headless game, then checks
 * gems, ownership, worn skins and what the scene shows. Most shop tests enter through OpenSkins,
 * while the wardrobe's go to the armory themselves; both click through Press, which lets time pass
 * after each button. The order of a Press list matters, as a card is chosen first and BuySkin then
 * acts on that choice. Previewed reads the skin a figure in the shop tries on, Worn the one that
 * counts as equipped. Restart comes before some checks to prove that the profile, not memory,
 * holds the result.
 */
using Velkor.Dev;

namespace Velkor.Tests;

public sealed class SkinShopTests : BattleTest
{
    private static SkinShopController Skins => SkinShopController.Instance;

    private static IEnumerable<Unit.Type> Kinds => SkinShop.Units.Select(Skin.GetTypeFromSkinnableUnit);

    /// <summary>
    /// Looked up anew at each use, since choosing a statue replaces the node. It needs a scene with
    /// a StatueSkinDisplay, and is null while no statue stands.
    /// </summary>
    private static Node? ShownStatue => Scenes.Find<StatueSkinDisplay>()!.currentStatue;

    [Fact]
    public void A_skin_is_bought_and_worn_and_after_a_restart_changes_a_fight()
    {
        OpenSkins(gems: 400);
        Press("Line/VIVEDEDUVO", "vivededuvoIce");
        Assert.Equal("vivededuvoIce", Previewed(BaseSkin.SkinableUnit.VIVEDEDUVO));
        Assert.Equal("vivededuvoDefault", Worn(Unit.Type.VIVEDEDUVO));

        Press("BuySkin");
        // Buying here also puts the skin on, so neither button has anything left to do. The fight
        // below relies on this, as WearSkin is never pressed.
        Assert.False(Sim.CanClick("BuySkin") || Sim.CanClick("WearSkin"));
        Restart();
        StartEmptyField();

        // The skin took 350 of the 400 gems, and the balance is read after the restart.
        Assert.Equal(50, GemController.Gems);
        // Both are of one kind, so only the bought skin sets them apart. If the enemy wore it too,
        // the friend could be slowed as well.
        var (friend, foe) = (Friends.Place(Unit.Type.VIVEDEDUVO, 0), Enemies.Place(Unit.Type.VIVEDEDUVO, 1.2f));
        Assert.Equal("skins/ice/sword-1", friend.skeletonAnimation.GetSlot(Unit.SLOT_WEAPON).Shown);
        Sim.RunUntil(() => foe.HasBeenSlowed, 10);
        Assert.False(friend.HasBeenSlowed);

        var portrait = Scenes.FindAll<HudUnitButton>().Single(button => button.unitType == Unit.Type.VIVEDEDUVO).portrait;
        Assert.Equal("skins/ice/vivededuvo-helm-1", portrait.GetInChildren<Skeleton>()!.GetSlot(Unit.SLOT_HELMET).Shown);
    }

    [Fact]
    public void With_too_few_gems_nothing_is_bought()
    {
        // One gem short: the battle test below buys the same skin with 150.
        OpenSkins(gems: 149);
        Press("minerFur", "BuySkin");

        Assert.True(Sim.CanClick("GetGems"));
        Assert.Equal((149, false), (GemController.Gems, Skins.IsPurchased(Unit.Type.MINER, "minerFur")));
    }

    [Fact]
    public void A_bundle_refunds_an_owned_skin_and_its_set_earns_the_sash_for_good()
    {
        OpenSkins(gems: 400);
        Press("minerLava", "BuySkin", "Line/ARCHER", "archerLava", "BuySet", "Cancel");
        // The set can still be bought, so cancelling has bought nothing.
        Assert.True(Sim.CanClick("BuySet"));

        Press("BundleInfo");
        Assert.Equal("MINER", Assert.Single(Scenes.FindAll<AlreadyOwnedSkinView>()).Node.Parent!.Name);
        Press("BuyBundle", "Buy");
        // The price of minerLava has come back and the bundle took no gems, or the balance would
        // be below 400.
        Assert.Equal(400, GemController.Gems);
        Assert.Equal("archerLava", Previewed(BaseSkin.SkinableUnit.ARCHER));
        // Owning the set is not enough: the sash shows only once all its pieces are worn.
        Assert.False(Sim.CanClick("SashInfo"));

        Press("WearSet");
        Assert.False(Sim.CanClick("WearSet"));
        Restart();
        // Adds no gems, so the balance checked next is the saved one.
        OpenSkins();

        Assert.Equal(400, GemController.Gems);
        Assert.All(Kinds, kind => Assert.EndsWith("Lava", Worn(kind)));
        Press("SashInfo");
        Assert.True(Sim.Shows(Terms.Get("SASH_BONUS_LAVA_DESCRIPTION")));

        // One piece changed is enough to lose the sash.
        Press("minerDefault", "WearSkin");
        Assert.False(Sim.CanClick("SashInfo"));
    }

    [Fact]
    public void In_a_battle_a_skin_can_be_bought_but_not_put_on()
    {
        StartEmptyField();
        GemController.GemCounter.Add(150);
        Battle.InGameShop.OpenShop();
        Sim.RunFor(1);
        Press("Tabs/Skins", "minerFur");
        Assert.False(Sim.CanClick("BuySet"));

        // The card is chosen again after the purchase, to show that even an owned skin offers no
        // WearSkin during a battle.
        Press("BuySkin", "minerFur");

        Assert.True(Skins.IsPurchased(Unit.Type.MINER, "minerFur"));
        Assert.Equal("minerDefault", Worn(Unit.Type.MINER));
        Assert.False(Sim.CanClick("WearSkin"));
        Assert.True(Sim.Shows(Terms.Get("Skins/NOT_IN_BATTLE")));
    }

    [Fact]
    public void Of_statues_tried_on_in_a_hurry_only_the_last_one_stands()
    {
        OpenSkins();
        Press("Line/STATUE");
        var prices = Scenes.FindAll<SkinCard>().Select(card => card.skin!.cost).ToList();
        // The cards' prices are left in the order found and only the expected ones are sorted, so
        // this checks that the cards run from cheap to dear.
        Assert.Equal(Skins.GetStatueSkins().Select(skin => skin.cost).Order(), prices);

        var shop = Scenes.Find<SkinShop>()!;
        // SelectSkin is called directly because Press would run 0.6 seconds between choices. With
        // no frame between them, each choice comes before the last one has been seen through.
        foreach (var name in new[] { "statueEmber", "statueSage", "statueFury" }) shop.SelectSkin(Assets.Get<StatueSkin>(name));
        Sim.RunFor(0.5f);
        // Single also proves that the two earlier statues left no node behind on the plinth.
        Assert.Equal("Fury", Assert.Single(ShownStatue!.Parent!.Children).Name);

        // Leaving the tab during a load must not leave the plinth empty for good.
        shop.SelectSkin(Assets.Get<StatueSkin>("statueDefault"));
        Shop.Instance!.OpenItems();
        Sim.Frame();
        Press("Tabs/Skins");
        Assert.True(ShownStatue.Exists());
    }

    [Fact]
    public void The_armorys_wardrobe_buys_and_wears_at_one_tap_and_refuses_in_silence()
    {
        Sim.LaunchGame();
        GemController.GemCounter.Add(200);
        Sim.GoToScene(SceneNames.Armory);

        // archerFur takes 150 of the 200 gems and is worn at once. The 50 left do not buy
        // archerLeaf, so its tap changes neither the balance nor the worn skin.
        Press("OpenWardrobe", "Cards/ARCHER", "archerFur", "archerLeaf");
        Assert.Equal((50, "archerFur"), (GemController.Gems, Worn(Unit.Type.ARCHER)));

        // Goes to another kind and back, then puts on the default skin, which costs nothing.
        Press("AllKinds", "Cards/GIANT", "AllKinds", "Cards/ARCHER", "archerDefault");
        Assert.Equal((50, "archerDefault"), (GemController.Gems, Worn(Unit.Type.ARCHER)));
    }

    /// <summary>The wardrobe's cards show the shop's pieces, but for the giant's: a giant is known there by its helmet, not its club.</summary>
    [Theory]
    [InlineData(BaseSkin.SkinableUnit.GIANT, "giantFur", "skins/fur/club-3", "skins/fur/giant-helm-3")]
    [InlineData(BaseSkin.SkinableUnit.MINER, "minerFur", "skins/fur/pick-3", "skins/fur/pick-3")]
    [InlineData(BaseSkin.SkinableUnit.ARCHER, "archerLeaf", "skins/leaf/archer-helm-3", "skins/leaf/archer-helm-3")]
    [InlineData(BaseSkin.SkinableUnit.DARIVIVA, "darivivaIce", "skins/ice/shield-3", "skins/ice/shield-3")]
    public void A_wardrobe_card_shows_the_piece_of_its_skin_and_its_price_until_it_is_worn(
        BaseSkin.SkinableUnit unit, string name, string inShop, string onCard)
    {
        Sim.LaunchGame();
        GemController.GemCounter.Add(1000);
        Sim.GoToScene(SceneNames.Armory);
        Press("OpenWardrobe", $"Cards/{unit}");
        var card = Scenes.FindAll<SkinItemCard>().Single(card => card.skin?.name == name);
        var skin = Assets.Get<Skin>(name);

        // Only the start of the key is compared, so whatever follows the piece's name is left
        // open.
        Assert.StartsWith(inShop, SkinShop.GetSpriteForSkin(skin.Wearer, skin)!.Key);
        Assert.StartsWith(onCard, SkinItemCard.GetSpriteForSkin(skin.Wearer, skin)!.Key);
        Assert.StartsWith(onCard, card.item.Shown!.Key);
        Assert.Equal((true, false), (card.priceArea.ActiveSelf, card.equipped.ActiveSelf));

        Press(name);
        Assert.Equal((false, true), (card.priceArea.ActiveSelf, card.equipped.ActiveSelf));
    }

    [Fact]
    public void The_wardrobes_counter_eases_a_purchase_down_to_the_balance()
    {
        Sim.LaunchGame();
        GemController.GemCounter.Add(200);
        Sim.GoToScene(SceneNames.Armory);
        Press("OpenWardrobe", "Cards/ARCHER");
        var counter = Scenes.Find<GemsDisplay>()!.text;
        Assert.Equal("200", counter.Text);

        // A tenth of the way each frame: 185 after the click's frame, and the balance itself after fifty-five.
        Sim.Click("archerFur");
        Assert.Equal("185", counter.Text);
        // These make 54 frames with the click's own. The gap of 150 has shrunk to 150 × 0.9^54,
        // about 0.51, so 50.51 still rounds to 51; one more frame leaves 0.46, which rounds to 50.
        Sim.Frames(53);
        Assert.Equal("51", counter.Text);
        Sim.Frames(1);
        Assert.Equal("50", counter.Text);
    }

    [Fact]
    public void Every_skin_of_a_set_is_seen_in_a_helmet_and_a_weapon_of_its_own_that_grow()
    {
        Sim.LaunchGame();
        // A cost above zero leaves out the free skins, which belong to no set.
        foreach (var skin in Skins.GetAllSkins().OfType<Skin>().Where(skin => skin.cost > 0))
        {
            var figure = new Node("Model").AddFigure(skin.Wearer, 100);
            foreach (var slot in new[] { Unit.SLOT_WEAPON, skin.Wearer == Unit.Type.GIANT ? Unit.SLOT_GIANT_HELMET : Unit.SLOT_HELMET })
            {
                Assert.StartsWith($"skins/{skin.GetSashName()}/", ShownAt(0));
                Assert.NotEqual(ShownAt(0), ShownAt(Unit.HighestUpgradeLevel));

                // Dresses the same figure again at the given level before reading the slot, so
                // each call replaces the look of the one before.
                string? ShownAt(int level)
                {
                    AssetCache.GetUnitPrefab(skin.Wearer)!.ShowSkinOn(figure, skin, level);
                    return figure.GetSlot(slot).Shown;
                }
            }
        }
    }

    private static string Worn(Unit.Type kind) => Skins.GetCurrentSkin(kind).name;

    private static string Previewed(BaseSkin.SkinableUnit unit) =>
        Scenes.FindAll<UnitSkinDisplay>().Single(display => display.unitType == unit).CurrentSkin!.name;

    private void OpenSkins(int gems = 0)
    {
        Sim.LaunchGame();
        // Set before the shop's scene loads, so that the welcome message counts as already seen.
        Prefs.SetInt(WelcomeToTheShopMessage.SeenKey, 1);
        GemController.GemCounter.Add(gems);
        Sim.GoToScene(SceneNames.Shop);
        Sim.RunFor(1);
        Press("Tabs/Skins");
    }

    private void Press(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Sim.Click(button);
            Sim.RunFor(0.6f);
        }
    }
}
