/*
 * Checks the prices and sort values the shop works from: the PriceRegistry, the ShopData
 * catalogue, regional values for analytics and ShopSortConfig. The tests change a source, such as
 * an asset, the device locale or the remote configuration, and then ask for the value again. They
 * also cover what is answered when that source is missing or unusable.
 */
namespace Velkor.Tests;

public sealed class PriceTests : GameTest
{
    private static PriceRegistry Prices => PriceRegistry.Instance;

    /// <summary>
    /// The cost is seconds divided by ten, rounded up: 11 seconds give 1.1 and so 2 gems, while
    /// exactly 0 stays free.
    /// </summary>
    [Theory]
    [InlineData(21600, 2160)]
    [InlineData(11, 2)]
    [InlineData(0.05f, 1)]
    [InlineData(0, 0)]
    public void The_daily_chest_costs_a_gem_for_every_started_ten_seconds(float seconds, int gems) =>
        Assert.Equal(gems, Prices.CalculateDailyChestSkipCost(seconds));

    [Fact]
    public void Prices_are_fixed_when_the_catalogue_loads()
    {
        Sim.Finish(ShopData.LoadAsync());
        Assert.NotNull(ShopData.Data!.lootBoxesData);

        var (skin, spell) = (Assets.Get<StatueSkin>("statueEmber"), ShopData.Data.items[0]);
        var listed = (skin.cost, spell.cost);
        // Changing the live assets after loading must not reach the registry, which still answers
        // with the costs it read earlier.
        skin.cost = spell.cost = 1;

        Assert.Equal(listed, (Prices.GetSkinPrice(skin), Prices.GetItemPrice(spell.item)));
        Assert.Equal(0, Prices.GetSkinPrice("unknown"));
    }

    [Fact]
    public void Without_its_sources_the_registry_still_answers()
    {
        Sim.AssetFiles = new MemoryFileStore();
        Restart();

        Assert.Equal(0.666f, Prices.GetSkipTimerRate());
        Assert.Equal(0, Prices.GetItemPrice(Item.HEAL));
        Assert.Null(ShopData.GetPurchaseDataBySku("sku_10_chests"));
        ExpectError("Failed to load SkinsCollection");
        ExpectError("Error loading item prices");
    }

    /// <summary>
    /// Country codes match whatever their case, and of the FR and fr rows the later one wins with
    /// 7. The code 419 gets the US value of 4 although a row carries it, and so does a missing
    /// country despite the row with a blank code.
    /// </summary>
    [Theory]
    [InlineData("de", 5)]
    [InlineData("FR", 7)]
    [InlineData("JP", 4)]
    [InlineData("419", 4)]
    [InlineData(null, 4)]
    public void A_product_is_worth_its_row_for_the_country_or_else_the_american_one(string? country, double usd)
    {
        Services.Locale = new Locale(country);
        var product = new InAppPurchaseItem { usdValue = 9 };
        product.regionalPrices.prices = [new("US", 4), new("DE", 5), new("FR", 6), new("fr", 7), new("", 8), new("419", 1)];

        Assert.Equal(usd, product.GetAnalyticsUsdValue());
    }

    [Fact]
    public void The_catalogue_has_every_category_and_both_deals()
    {
        ShopData.Load();
        var listed = ShopData.Data!.inAppPurchaseItems.Where(product => product.showInStore);
        Assert.Equal(Enum.GetValues<IAPCategory>(), listed.Select(product => product.category).Distinct().Order());

        foreach (var deal in (DealData.Deal[])[DealData.Deal.CreateDeal(false), DealData.Deal.CreateDealAfterPurchase(false)])
        {
            // A deal must cost less than the product it stands in for.
            Assert.True(ShopData.GetPurchaseDataBySku(deal.sku)!.UsdPrice < ShopData.GetPurchaseDataBySku(deal.skuDealOf)!.UsdPrice);
        }
    }

    [Theory]
    [InlineData("a", 50)]
    [InlineData("A", 400)]
    [InlineData("negative", 400)]
    [InlineData("fraction", 400)]
    [InlineData(null, 400)]
    public void A_card_sorts_by_its_own_remote_value_or_else_by_its_kind(string? sku, int expected)
    {
        // The bare word makes this text invalid JSON, yet the entry for a must still be read. Keys
        // are case-sensitive, and negative or fractional values fall back to 400, the value for
        // Packs.
        var overrides = """{ "a": 50, "negative":-5, "fraction": 7.5, "word" }""";
        var remote = new Dictionary<string, string> { ["shop_sort_overrides"] = overrides };
        Sim.Profile.WriteText(Services.Config.RemoteConfigFile, RecordJson.ToText(remote));
        Assert.Equal(400, ShopSortConfig.GetSortValue(new Card(sku)));

        RemoteConfigManager.Init();
        Sim.RunFor(1);
        Assert.Equal(expected, ShopSortConfig.GetSortValue(new Card(sku)));
    }

    private sealed record Locale(string? Country) : IDeviceLocale;

    private sealed record Card(string? Sku) : ISortableShopCard
    {
        public ShopCardType CardType => ShopCardType.Packs;

        /// <summary>
        /// Returning 0 here shows that the expected 400 comes from the card type and not from the
        /// card's own answer.
        /// </summary>
        public int GetSortValue() => 0;

        public float GetSecondarySortValue() => 0;
    }
}
