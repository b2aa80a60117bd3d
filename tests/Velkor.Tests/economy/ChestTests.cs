/*
 * Tests how chests are filled, opened and priced. LootBoxItem turns values into weights and draws
 * entries from a LootTableSpec, LootBox makes one draw per table, and LootBoxData hands an opened
 * box to its view or gives the rewards at once. Small hand-made tables pin down the drawing rules,
 * and the last checks on odds run over every kind of chest in the collection.
 */
using static Velkor.Store.LootBoxItem;

namespace Velkor.Tests;

public sealed class ChestTests : EconomyTest
{
    /// <summary>
    /// The weights fit 5000 divided by the value: 5000 / 75 = 66.7 gives 67, while 62.5 and 2.5 are
    /// exact halves and go to the even 62 and 2.
    /// </summary>
    [Theory]
    [InlineData(75, 67)]
    [InlineData(80, 62)]
    [InlineData(2000, 2)]
    public void A_weight_is_inverse_to_the_value_with_halves_going_to_even(int value, int weight) =>
        Assert.Equal(weight, GemCostToRarity(value));

    [Fact]
    public void Draws_follow_the_weights()
    {
        var table = TableOfWeights(0, 500, 50, 0);

        var draws = Enumerable.Range(0, 5500).CountBy(_ => GenerateItem(table)!.rarity).ToDictionary();

        // The weight of 50 is one part in eleven, so about 500 of 5500 draws are expected. The
        // margin of 80 is nearly four standard deviations, which makes a chance failure rare. A
        // count of two shows that weights of zero are not drawn.
        Assert.InRange(draws[50], 420, 580);
        Assert.Equal(2, draws.Count);
    }

    [Fact]
    public void No_entry_comes_twice_and_a_table_with_nothing_left_is_skipped()
    {
        var table = TableOfWeights(1000, 1, 0);

        var chest = new LootBox(new LootBoxSpec { drops = [table, table, table, TableOfWeights()] });

        // The three equal tables share their entries: two draws use up 1000 and 1, the third finds
        // only weight zero, and the fourth table is empty. Four tables thus give two items.
        Assert.Equal([1, 1000], chest.Items.Select(entry => entry.rarity).Order());
    }

    [Fact]
    public void A_generated_table_lists_gems_a_chest_spells_skins_and_statues_within_its_bounds()
    {
        var table = new LootTableSpec { lootTypes = [.. Enum.GetValues<LootType>()], gemDrops = [5], upperItemBound = 300 };

        var kinds = table.items
            .Select(entry => entry.skin?.GetType().Name ?? (LootBox.IsChest(entry.itemType) ? "Chest" : $"{entry.lootType}"));

        Assert.Equal(["GEM", "Chest", "ITEM", "Skin", "StatueSkin"], kinds.Distinct());
        Assert.Single(kinds, "Chest");
        Assert.All(table.items, entry => Assert.InRange(entry.cost, 1, 300));
        Assert.Contains(table.items, entry => entry.cost == 300);
    }

    [Fact]
    public void The_odds_add_up_equal_rewards_of_different_tables()
    {
        LootboxCollection.Instance.GetOfType(Item.LOOT_BOX_2)!.drops = [TableOfWeights(3, 1), TableOfWeights(3)];

        // The first table gives the entry of weight 3 a chance of 3/4 and the second gives it 1,
        // together 1.75. These are expected counts per chest, so they can exceed 1.
        Assert.Equal([1.75f, 0.25f], GetLootBoxDropChances(Item.LOOT_BOX_2)!.Values);
        Assert.Null(GetLootBoxDropChances(Item.HEAL));
    }

    [Fact]
    public void A_skin_that_is_already_owned_pays_a_quarter_of_its_price()
    {
        var skin = SkinShopController.Instance.GetAllSkins().First(candidate => candidate.cost == 450);
        var reward = new LootBoxItem(LootType.SKIN, 1, 1, skin.cost, skin);

        Assert.True(reward.GiveToUser(null, false));
        Assert.True(SkinShopController.Instance.IsPurchased(skin));
        Assert.False(reward.GiveToUser(null, false));
        // A quarter of 450 is 112.5, rounded to 112. The first, successful gift pays no gems, so
        // the total comes from the duplicate alone.
        Assert.Equal(112, GemController.Gems);
    }

    [Fact]
    public void Every_chest_is_full_and_worth_its_price_but_is_no_way_to_farm_gems()
    {
        Assert.All(LootboxCollection.Instance.lootBoxes, kind =>
        {
            var odds = GetLootBoxDropChances(kind.boxType)!;
            // Expected count times cost, summed over the odds, is the average worth of one chest.
            // The second sum counts only gems, with each skin as its duplicate payment, and must
            // stay below 80 percent of the price so that buying chests cannot yield gems on
            // average.
            var worth = odds.Sum(line => line.Value * line.Key.cost);
            var gemsWithAllSkinsOwned = odds.Sum(line => line.Value * line.Key switch
            {
                { skin: { } skin } => GemsForOwnedSkin(skin),
                { lootType: LootType.GEM } => line.Key.amount,
                _ => 0,
            });

            Assert.Equal(kind.drops.Length, new LootBox(kind.boxType).Items.Count);
            Assert.Equal(PriceRegistry.Instance.GetItemPrice(kind.boxType), kind.cost);
            Assert.InRange(worth, kind.cost, 2.5f * kind.cost);
            Assert.InRange(gemsWithAllSkinsOwned, 0, 0.8f * kind.cost);
        });
    }

    [Fact]
    public void A_chest_opens_once_even_if_the_display_shows_more()
    {
        var opened = new List<LootBox>();
        LootBoxData.OpeningView = opened.Add;
        InventoryController.GiveItem(Item.LOOT_BOX_2);
        Assert.True(LootBoxData.OpenLootBox(Item.LOOT_BOX_2));

        // Raises the displayed count without giving a chest. The refused opening must go by what
        // is held, and also bring the display back to zero.
        ShopPresenter.DisplayInventoryIncrement(Item.LOOT_BOX_2);
        Assert.False(LootBoxData.OpenLootBox(Item.LOOT_BOX_2));

        Assert.Single(opened);
        Assert.Equal((0, 0, 0), (Held(Item.LOOT_BOX_2), Shown(Item.LOOT_BOX_2), GemController.Gems));
    }

    [Fact]
    public void With_no_opening_screen_the_rewards_are_given_at_once()
    {
        InventoryController.GiveItem(Item.BASIC_LOOT_BOX);

        LootBoxData.OpenLootBox(Item.BASIC_LOOT_BOX);

        Assert.True(ShopPresenter.GemsToDisplay > 0);
    }

    /// <summary>Each entry gives as many gems as it weighs.</summary>
    private static LootTableSpec TableOfWeights(params int[] weights) =>
        new() { items = [.. weights.Select(weight => new LootBoxItem(LootType.GEM, weight, weight, weight))] };
}
