/*
 * Checks what the game reports to its event, online and attribution services, by reading back the
 * lines that each writes to local files. Most tests start the systems, trigger reports and compare
 * the recorded lines, using Property for the latest value of a player property. Those files and
 * the preferences outlast Restart, which lets tests compare several launches. Others call name
 * building, difficulty and file trimming directly.
 */
using System.Globalization;
using Velkor.CloudSync.Distributed;
using Velkor.Desktop;
using static Velkor.Analytics.VelkorAnalytics;

namespace Velkor.Tests;

public sealed class AnalyticsTests : OutsideServiceTest
{
    /// <summary>
    /// A well-formed receipt with a signature, for the purchase that must be recorded as signed.
    /// </summary>
    private static readonly string Receipt = new StoreReceipt("{\"purchaseState\":0}", "signed").ToJson();

    [Fact]
    public void The_analytics_service_starts_with_the_first_scene_after_loading_and_misses_earlier_events()
    {
        Scenes.Register(SceneNames.Loading, () => { });
        Scenes.Register("Next", () => { });
        Init();
        Scenes.Load(SceneNames.Loading);
        Sim.RunFor(1);
        ReportEvent(Event.OpenShop);

        Scenes.Load("Next");
        Sim.RunUntil(AnalyticsController.IsInitialized);
        ReportEvent(Event.OpenShop);

        // The online service has both events, while the one that starts later has only the second:
        // what was reported before its start is not sent afterwards.
        Assert.Equal(2, Events("OpenShop", "online").Count);
        Assert.Single(Events("OpenShop"));
        Assert.Single(Lines("attribution", "connect"));
    }

    [Fact]
    public void Only_the_online_services_get_values_of_other_types()
    {
        StartSystems();
        ReportEvent("Mixed", new() { ["a"] = "x", ["b"] = true, ["c"] = 2, ["d"] = 0.5f, ["e"] = 0.25, ["f"] = RaceType.CHAOS });
        ReportEvent("Odd", new() { ["f"] = RaceType.CHAOS });

        // The boolean becomes 1 and the enum is left out; an event with nothing else, such as
        // "Odd", is recorded without data. The online services get the enum as text.
        Assert.Equal(["""{"a":"x","b":1,"c":2,"d":0.5,"e":0.25}"""], Events("Mixed"));
        Assert.Equal([null], Events("Odd"));
        Assert.Equal(["""{"f":"CHAOS"}"""], Events("Odd", "online"));
    }

    [Theory]
    [InlineData("tutorial_start", "TutorialStep_TutorialStart")]
    [InlineData("INSANE", "TutorialStep_Insane")]
    [InlineData("is__a_7", "TutorialStep_Isa7")]
    [InlineData("", "TutorialStep")]
    public void Funnel_names_are_the_same_in_every_culture(string detail, string name)
    {
        var before = CultureInfo.CurrentCulture;
        // Turkish casing turns "I" into a dotless "ı" and "i" into a dotted "İ", which would
        // change "INSANE" and "is__a_7". Where that culture is not installed, the current one is
        // used.
        if (CultureInfo.GetCultures(CultureTypes.AllCultures).FirstOrDefault(each => each.Name == "tr-TR") is { } turkish)
        {
            CultureInfo.CurrentCulture = turkish;
        }
        var combined = CombineEventWithDetail(Event.TutorialStep, detail);
        // Restored before the assertion, so a wrong name does not leave the culture changed for
        // other tests.
        CultureInfo.CurrentCulture = before;

        Assert.Equal(name, combined);
    }

    [Theory]
    [InlineData("{\"keys\":[]}")]
    [InlineData("{\"keys\":[\"Tutor")]
    [InlineData("{\"keys\":null}")]
    public void A_milestone_is_reported_once_per_install_whatever_was_stored(string stored)
    {
        Prefs.SetString("funnelEvents", stored);
        // The second launch repeats the milestone with only the stored keys to remember it by. The
        // plain event is therefore found twice, the one with the detail once.
        for (var launch = 0; launch < 2; launch++)
        {
            Restart();
            StartSystems();
            FunnelEvent.ReportFunnelEvent(Event.GameStartCampaign, "1");
        }

        Assert.Equal(2, Events("GameStartCampaign").Count);
        Assert.Single(Events("GameStartCampaign_1"));
        Assert.Equal("""{"keys":["GameStartCampaign_1"]}""", Prefs.GetString("funnelEvents"));
    }

    [Fact]
    public void A_purchase_reaches_every_service_and_adds_to_the_lifetime_value()
    {
        StartSystems();
        ReportTransaction("t1", 10, 9, "EUR", "small_gem_chest", receipt: Receipt);
        Assert.Equal(("10.00", "1", "minnow"), Spending());
        // The receipt cannot be parsed, yet the purchase still counts: the total rises from 10 to
        // 50 and the tier changes, and only the signed mark is missing.
        ReportTransaction("t2", 40, 36, "EUR", "starter", receipt: "no receipt");
        Assert.Equal(("50.00", "2", "dolphin"), Spending());

        ExpectError("Failed to parse receipt");
        Assert.Equal($$"""{"sku":"t1","scene":"{{Scenes.Active.Name}}"}""", Events("CompletePurchase")[0]);
        // The second literal starts with a space because a quote directly after the opening quotes
        // would lengthen the delimiter. TrimStart binds before "+", so it strips just that piece.
        Assert.Equal(
            """{"value":10,"currency":"USD","transaction_id":"t1","item_id":"small_gem_chest","item_name":"small_gem_chest","""
            + """ "item_category":"gems","quantity":1,"local_price":9,"local_currency":"EUR"}""".TrimStart(),
            Events("purchase")[0]);
        Assert.Equal([true, false], Lines("attribution", "transaction").Select(line => (bool)line["data"]!["isSigned"]!));

        (string?, string?, string?) Spending() => (Property("user_ltv"), Property("purchase_count"), Property("spender_tier"));
    }

    [Fact]
    public void The_next_launch_describes_the_player_in_buckets()
    {
        StartSystems();
        Assert.Equal(12, Lines("events", "property").Count(line => char.IsLower(((string)line["name"]!)[0])));
        Assert.Equal(("none", "0"), (Property("highest_difficulty"), Property("chests_balance")));
        GemController.GiveGems(1001);
        InventoryController.GiveItem(Item.HEAL, 21, hasAnimation: false);
        InventoryController.GiveItem(Item.LOOT_BOX_2, 6, hasAnimation: false);

        // The new balances are looked for only after another launch. 1001 gems, 21 items and 6
        // chests are each sorted into a named range instead of being sent as numbers.
        Restart();
        StartSystems();

        Assert.Equal(("rich", "21+", "6-20"), (Property("gem_balance_tier"), Property("items_owned_count"), Property("chests_balance")));
    }

    [Theory]
    [InlineData("", "normal")]
    [InlineData(",\"difficulty\":1", "hard")]
    [InlineData(",\"difficulty\":1.9", "hard")]
    [InlineData(",\"difficulty\":\"2\"", "none")]
    [InlineData(",\"difficulty\":7", "none")]
    public void Only_finished_campaigns_count_towards_the_highest_difficulty(string difficulty, string expected)
    {
        // An unfinished campaign on a higher setting, which must not affect the result.
        Prefs.SetString("campaign0", """{"level":2,"difficulty":2}""");
        Prefs.SetString("campaign1", $$"""{"level":19,"isCampaignFinished":true{{difficulty}}}""");

        // For the finished one, a missing difficulty counts as normal and 1.9 is cut to 1; text or
        // a number out of range gives "none".
        Assert.Equal(expected, UserPropertyController.CalculateHighestDifficulty());
    }

    [Fact]
    public void No_service_key_is_written_down_and_the_install_id_is_not_logged()
    {
        Configure("""{ "adAppKey": "sesame-ads", "attributionKey": "sesame-attribution" }""");
        StartSystems();

        var files = Sim.Profile.List("analytics").Select(Sim.Profile.ReadText);
        var logged = string.Join('\n', Sim.Lines.Select(line => line.Message));
        // Both keys contain the same word, so one search over log and files covers them. The
        // install id is looked for in the log only.
        Assert.DoesNotContain("sesame", logged + string.Join('\n', files));
        Assert.DoesNotContain(DeviceId.GetDeviceId(), logged);
    }

    [Fact]
    public void Attribution_ignores_refusable_values_and_counts_an_impression_once_after_a_resume()
    {
        StartSystems();
        foreach (var value in new[] { -1, 63, 64 }) AttributionManager.Instance.UpdatePostbackConversionValue(value);
        App.SetPaused(true);
        App.SetPaused(false);
        AdvertisementManager.ShowRewarded();
        Sim.Frames(3);

        // Three values are offered but one is recorded, 63 being the top of the usual range of 0
        // to 63.
        Assert.Single(Lines("attribution", "conversion"));
        Assert.Equal(2, Lines("attribution", "connect").Count);
        // The resume connected a second time, but the impression must still be recorded once, not
        // once per connection.
        Assert.Single(Lines("attribution", "impression"));
        Assert.Single(Events("ad_impression"));
    }

    [Fact]
    public void The_files_stay_bounded_and_keep_the_newest_lines()
    {
        var padding = new string('x', 9000);
        // Each new writer stands for a launch. Together they append some 900,000 characters, so
        // old lines have to be dropped.
        for (var launch = 0; launch < 100; launch++) new JsonLines(Sim.Profile, "events").Append("event", $"{launch}", padding);

        var bytes = Sim.Profile.List("analytics").Sum(path => Sim.Profile.Read(path).Length);
        // The lower bound guards against trimming too much, the upper one against growth without
        // limit.
        Assert.InRange(bytes, JsonLines.MaxBytes, 2 * JsonLines.MaxBytes);
        Assert.Single(Events("99"));
    }

    /// <summary>
    /// Takes the last line written for the name, so a later launch overrides an earlier one; it
    /// throws if the property was never reported.
    /// </summary>
    private string? Property(string name) => (string?)Lines("events", "property").Last(line => (string?)line["name"] == name)["data"];
}
