/*
 * Follows skins from purchase to wearing to the JSON record under "skinData", which the tests
 * compare as raw text because its exact form has to survive restarts. Gems come from GemController
 * and prices from PriceRegistry, while SkinShopController decides what is owned and worn. Tests
 * that need an existing record plant it with RestartWith before they touch the controller, since
 * it reads the record when it starts.
 */
namespace Velkor.Tests;

public sealed class SkinOwnershipTests : EconomyTest
{
    private const Unit.Type Miner = Unit.Type.MINER;

    private static SkinShopController Skins => SkinShopController.Instance;

    private static string Stored => Prefs.GetString("skinData");

    [Fact]
    public void A_new_player_wears_the_free_skins()
    {
        // Fetching the controller is enough to write an empty record.
        _ = Skins;
        Assert.Equal("""{"currentSkins":null,"purchasedSkins":null}""", Stored);

        Assert.Equal("minerDefault", Skins.GetCurrentUnitSkin(Miner).name);
        Assert.Equal("statueDefault", Skins.GetCurrentSkin(Unit.Type.STATUE).name);
        // A statue has a current skin, but this call answers for units only and gives None.
        Assert.Same(Skins.None, Skins.GetCurrentUnitSkin(Unit.Type.STATUE));
        Assert.Same(Skins.None, Skins.GetCurrentUnitSkin(Unit.Type.ZOMBIE));
        // Asking what is worn is what stored these defaults. Free skins are worn without being
        // entered as purchased.
        Assert.Equal("""{"currentSkins":{"MINER":"minerDefault","STATUE":"statueDefault"},"purchasedSkins":null}""", Stored);
    }

    [Fact]
    public void A_skin_is_paid_for_once_and_is_still_worn_after_a_restart()
    {
        var price = PriceRegistry.Instance.GetSkinPrice("minerFur");
        GemController.GiveGems(price - 1, hasAnimation: false);
        Assert.False(Skins.Purchase(Miner, "minerFur"));
        Assert.False(Skins.SetSkin(Miner, "minerFur"));

        // One gem short before, the player now holds twice the price: (price - 1) + (price + 1). A
        // single charge must leave exactly one price, as checked after the restart.
        GemController.GiveGems(price + 1, hasAnimation: false);
        Assert.True(Skins.Purchase(Miner, "minerFur"));
        // Buying an owned skin again succeeds and takes no gems.
        Assert.True(Skins.Purchase(Miner, "minerFur"));
        // A purchase does not put the skin on; SetSkin does.
        Assert.Equal("minerDefault", Skins.GetCurrentSkin(Miner).name);
        Assert.True(Skins.SetSkin(Miner, "minerFur", isUserAction: true));

        Sim.Kill();
        Restart();
        ShopLoader.Load();
        Assert.Equal(price, GemController.Gems);
        Assert.Equal("minerFur", Skins.GetCurrentUnitSkin(Miner).name);
        Assert.Equal("""{"currentSkins":{"MINER":"minerFur"},"purchasedSkins":{"MINER":["minerFur"]}}""", Stored);

        Restart(new LaunchOptions { Platform = PlatformKind.Portal });
        Assert.Equal("minerDefault", Skins.GetCurrentUnitSkin(Miner).name);
        // The skin is not worn on this platform, but the stored choice stays, so falling back to
        // the default must not overwrite it.
        Assert.Contains("""{"MINER":"minerFur"}""", Stored);
    }

    [Fact]
    public void Five_wins_buy_a_first_skin()
    {
        // The shipped economy, and the battle's own order of rewards after a campaign win.
        EconomySettings.Initialize(Assets.Get<EconomyConfig>(EconomyConfig.AssetKey));
        GameSaveData.Load();
        var cheapest = Skins.GetAllSkins().Concat(Skins.GetStatueSkins()).Where(skin => skin.cost > 0).MinBy(skin => skin.cost)!;

        var wins = 0;
        // The limit of 10 ends the loop if the economy pays too little, and the range check below
        // then fails.
        while (GemController.Gems < PriceRegistry.Instance.GetSkinPrice(cheapest) && wins < 10)
        {
            // The level must be selected before the gems are given, and its play count goes up
            // only afterwards.
            GameSaveData.CampaignMapLevelSelected = ++wins;
            GemController.GiveGemsForEndOfMatch();
            GameSaveData.NextLevel();
            GameSaveData.IncrementLevelPlayCount(wins);
        }

        Assert.InRange(wins, 3, 5);
        Assert.True(Skins.Purchase(cheapest.Wearer, cheapest.name));
    }

    [Fact]
    public void An_unknown_name_counts_as_owned_but_is_neither_granted_nor_worn()
    {
        Assert.True(Skins.RestoreSkinFromCloudSync(Miner, "minerFromTheFuture"));
        // The restore reports success although nothing was added to the purchases.
        Assert.Empty(Skins.SkinSaveData.PurchasedSkins);
        Assert.True(Skins.SetSkin(Miner, null));
        Assert.Equal("minerDefault", Skins.GetCurrentSkin(Miner).name);
    }

    [Fact]
    public void A_record_is_written_back_without_duplicates_or_unknown_kinds()
    {
        RestartWith("skinData", """{"purchasedSkins":{"GIANT":["giantIce","odd","giantIce"],"miner":["minerFur"],"6":[],"ARCHER":null}}""");

        Assert.False(Skins.IsPurchased(Miner, "minerFur"));
        Skins.SkinSaveData.Save();
        // The repeated giantIce is gone, and so are the keys "miner" and "6", as kinds must match
        // an enum name exactly. The unknown skin name "odd" and the null list are kept.
        Assert.Equal("""{"currentSkins":null,"purchasedSkins":{"GIANT":["giantIce","odd"],"ARCHER":null}}""", Stored);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"currentSkins":{"MINER":"minerF""")]
    [InlineData("[1]")]
    [InlineData("""{"currentSkins":{"MINER":7},"purchasedSkins":"minerFur"}""")]
    [InlineData("""{"purchasedSkins":{"MINER":"minerFur"}}""")]
    [InlineData("""{"purchasedSkins":{"MINER":[],"MINER":["minerFur"]}}""")]
    public void A_damaged_record_is_kept_before_it_is_overwritten(string text)
    {
        RestartWith("skinData", text);

        // This first question loads the record and stores the default over it, so the backup has
        // to be made before.
        Assert.Equal("minerDefault", Skins.GetCurrentSkin(Miner).name);
        // The fallback differs from each damaged text, so a missing backup cannot pass.
        Assert.Equal(text, Prefs.GetString(SavedRecord.BackupKey("skinData"), "no backup"));
    }

    [Fact]
    public void Asking_what_a_unit_wears_allocates_nothing()
    {
        var kinds = Enum.GetValues<Unit.Type>();
        // The first round chooses and stores the defaults, which does allocate; only the second is
        // measured.
        foreach (var kind in kinds) Skins.GetCurrentUnitSkin(kind);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var kind in kinds) Skins.GetCurrentUnitSkin(kind);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
