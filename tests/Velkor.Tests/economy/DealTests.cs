/*
 * Checks when DealData offers a deal, how long it lasts and how it is read back from its saved
 * text, by moving the simulated clock and restarting between calls to GetCurrentDeal.
 */
namespace Velkor.Tests;

public sealed class DealTests : EconomyTest
{
    /// <summary>
    /// Two opens give no deal and three are enough, so the other tests start from here and the
    /// first one lowers the count.
    /// </summary>
    public DealTests() => Prefs.SetInt("NumberTimesOpenedApp", 3);

    [Fact]
    public void Deals_are_not_shown_in_the_first_two_runs()
    {
        Prefs.SetInt("NumberTimesOpenedApp", 2);
        Assert.Null(DealData.GetCurrentDeal());
    }

    [Fact]
    public void The_first_deal_of_a_run_is_already_under_way_and_survives_a_restart()
    {
        var deal = DealData.GetCurrentDeal()!;
        Assert.InRange((deal.dateExpires - Time.LocalNow).TotalMinutes, 18, 48);
        Assert.Equal("""{"sku":"sku_10_chests_deal","skuDealOf":"sku_10_chests"}""", Prefs.GetString("currentDeal"));
        Assert.Matches(@"^06/15/2026 11:\d\d:\d\d$", Prefs.GetString("currentDealCreated"));
        Assert.Matches(@"^06/15/2026 12:\d\d:\d\d$", Prefs.GetString("currentDealExpired"));

        Sim.Kill();
        Sim.Clock.Advance(600);
        Restart();
        // The saved dates hold whole seconds, so the reloaded expiry may differ by a fraction.
        Assert.Equal(deal.dateExpires, DealData.GetCurrentDeal()!.dateExpires, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void The_next_deal_waits_for_the_cooldown_and_gets_a_full_hour()
    {
        var start = Sim.Clock.UtcNow;
        // At the exact instant of expiry the deal is still returned.
        Sim.Clock.UtcNow = Time.ToUtc(DealData.GetCurrentDeal()!.dateExpires);
        Assert.NotNull(DealData.GetCurrentDeal());

        Sim.Clock.UtcNow = start.AddHours(11.9);
        Restart();
        Assert.Null(DealData.GetCurrentDeal());

        Sim.Clock.UtcNow = start.AddHours(84);
        Assert.Equal(Time.LocalNow.AddHours(1), DealData.GetCurrentDeal()!.dateExpires);
    }

    [Theory]
    [InlineData("currentDeal")]
    [InlineData("currentDealCreated")]
    [InlineData("currentDealExpired")]
    [InlineData("dateToCooldownFromDealsTill")]
    public void Damaged_text_is_kept_and_ends_no_more_than_it_must(string key)
    {
        DealData.GetCurrentDeal();
        RestartWith(key, "{\"sk");

        // Damage to the cooldown date leaves the deal standing, while damage to one of the other
        // three keys loses it.
        Assert.Equal(key == "dateToCooldownFromDealsTill", DealData.GetCurrentDeal() is not null);
        Assert.Equal("{\"sk", Prefs.GetString(SavedRecord.BackupKey(key)));
    }
}
