/*
 * Checks the services around the game on a device: notifications, picture sharing, web links, the
 * published key list and developer keys. Tests start the systems, or configure or restart the game
 * first where the launch settings matter, then act and look at the screen, files or collected
 * calls. The notification tests move the simulated clock close to a due time and let it run
 * across.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

public sealed class DeviceServiceTests : OutsideServiceTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_is_announced_when_its_time_is_up_unless_it_was_hurried(bool isHurried)
    {
        StartSystems();
        Lasting.Create<NotificationController>();
        var slots = LootBoxUnlockData.Instance;
        slots.AddLootBox(Item.BASIC_LOOT_BOX);
        slots.StartUnlockingLootBox(0);
        // Read before the chest may be hurried, so both cases are checked around the same moment.
        var end = slots.SlotUnlockingInfo()!.timeWhenFinished;
        GemController.GiveGems(1000);
        if (isHurried) Assert.True(slots.SkipUnlockTimer(0));

        // One second of running stops a second short of the end, and two more pass it by a second.
        Sim.Clock.UtcNow = end.AddSeconds(-2);
        Sim.RunFor(1);
        Assert.False(Sim.Shows("Unlocked!"));
        Sim.RunFor(2);
        // A hurried chest was opened by the player already, so its old end time must pass without
        // a message.
        Assert.Equal(isHurried ? 0 : 1, Sim.VisibleTexts().Count(text => text.EndsWith("Chest Unlocked!")));
    }

    [Fact]
    public void The_weeks_new_missions_are_announced_when_they_come_out()
    {
        Sim.Clock.UtcNow = new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc); // a Wednesday
        StartSystems();
        Lasting.Create<NotificationController>();
        var release = MissionsController.GetTimeWhenMissionsAreReleased();
        // The release is given in local time, a Friday at 15:00, and is converted below because
        // the clock runs in UTC. From this Wednesday the next Friday is 1 January, so the week
        // crosses into a new year.
        Assert.Equal((DayOfWeek.Friday, 15), (release.DayOfWeek, release.Hour));

        Sim.Clock.UtcNow = Time.ToUtc(release).AddSeconds(-2);
        Sim.RunFor(1);
        Assert.False(Sim.Shows("New Missions available!"));
        Sim.RunFor(2);
        Assert.True(Sim.Shows("New Missions available!"));
    }

    [Fact]
    public void Each_shared_picture_gets_a_file_of_its_own_and_a_missing_one_is_not_reported()
    {
        StartSystems();
        Level.Instance = new Node("Level").Add(new Level());
        // The missing picture stands between two good ones to show that it neither uses up a file
        // number nor stops the next share.
        foreach (var picture in new[] { new Bitmap(2, 2), null, new Bitmap(4, 4) })
        {
            Routine.Run(ShareOnMobile.ShareImageOnMobileDevice(picture));
            Sim.Frames(10);
        }

        ExpectError("Texture is null");
        Assert.Equal(["shared/VelkorHighlight-1.png", "shared/VelkorHighlight-2.png"], Sim.Profile.List("shared"));
        Assert.True(Sim.Shows("shared/VelkorHighlight-2.png"));
        Assert.Equal(Enumerable.Repeat("""{"difficulty":"NORMAL","gameType":"CAMPAIGN"}""", 2), Events("ShareHighlight"));
    }

    [Fact]
    public void Only_configured_web_addresses_are_opened()
    {
        Configure("""{ "links": { "storePage": "https://example.org/velkor", "siblingGame": "file:///bin/sh" } }""");
        var opened = new List<string>();
        // Collects addresses in a list instead of opening a browser.
        Services.LinkOpener = new SystemLinkOpener(Services.Config, opened.Add);

        OpenUrl.OpenURL("file:///bin/sh");
        OpenUrl.OpenURL("https://example.org/other");
        Assert.Equal(ReviewError.None, Sim.Finish(Services.Review.LaunchFlowAsync()));

        // The file address is refused although it is configured, and the other web address because
        // it is not. The one entry comes from the review flow, which opens the store page.
        Assert.Equal(["https://example.org/velkor"], opened);
        // Its configured link is not a web address, so the view hides itself.
        Assert.False(new Node("SiblingGame").Add(new VelkorAdView()).Node.ActiveSelf);
    }

    [Fact]
    public void Keys_are_published_in_three_groups_and_only_on_a_desktop()
    {
        StartSystems();
        var groups = Services.InputMapping.ActiveGroups;
        Assert.Equal([("User Control", 10), ("Army Control", 9), ("Global", 1)], groups.Select(each => (each.Label, each.Actions.Count)));
        var attacks = groups.SelectMany(group => group.Actions).Where(action => action.Label == "Attack");
        // Two actions share the label "Attack", one in each control scheme, so they are told apart
        // by id and key.
        Assert.Equal([(13, Key.Space, 0), (20, Key.C, 31)], attacks.Select(action => (action.Id, action.Keys[0], action.HostKeyCodes[0])));

        Restart(new LaunchOptions { Platform = PlatformKind.Phone });
        StartSystems();
        Assert.Empty(Services.InputMapping.ActiveGroups);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Developer_keys_work_only_in_developer_mode(bool isDev)
    {
        // The mode is a launch option, so it takes a restart to change it before the key is sent.
        Restart(new LaunchOptions { Dev = isDev });
        Sim.Send(InputEvent.KeyDown(Key.N));

        Assert.Equal(isDev, Input.IsDown(InputManager.Skip));
    }
}
