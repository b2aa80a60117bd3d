/*
 * Tests cloud syncing with the whole game: two profiles on one folder, a new device, a flawed
 * service, the cooldown, and unreadable or failing merges. The tests play, call SyncNow, and
 * compare the local save with CloudCopy. Launching with a fresh MemoryFileStore acts as another
 * device that sees the same cloud. The last tests drive PortalCloudDataStore directly and collect
 * its answers in a list, where null means that there is no save.
 */
using System.Text.Json;
using Velkor.Desktop;

namespace Velkor.Tests;

public class CloudSyncTests : CloudTest
{
    [Fact]
    public void Two_profiles_that_share_a_folder_end_with_the_merged_progress()
    {
        // A real directory, because both profiles reach it through the path in their
        // configuration. The finally block deletes it even if an assertion fails.
        var folder = Directory.CreateTempSubdirectory("velkor-cloud");
        try
        {
            var (first, second) = (new MemoryFileStore(), new MemoryFileStore());
            // Both profiles play before the shared folder is configured, so each builds up
            // progress the other has not seen.
            Play(first, () =>
            {
                PlayAlone(slot: 0, level: 5, gems: 100, Unit.Type.MINER, mission: 1, night: 12, egg: "a");
                Prefs.SetInt("CampaignRewardReceived_18", 1);
                Prefs.SetInt("NumberTimesOpenedApp", 7);
            });
            Play(second, () =>
            {
                ReachLevel(0, 2);
                Prefs.SetInt("NumberTimesOpenedApp", 3);
                Prefs.SetString("DailyTributeLastClaimDate", "01/03/2026 09:00:00");
                PlayAlone(slot: 1, level: 9, gems: 30, Unit.Type.GIANT, mission: 2, night: 3, egg: "b");
                TournamentData.StartTournament(GameSaveData.DIFFICULTY.HARD);
            });

            foreach (var profile in new[] { first, second })
            {
                profile.WriteText(LocalServices.ConfigFile, JsonSerializer.Serialize(new { cloudFolder = folder.FullName }));
            }
            // Three rounds are needed: the first profile uploads its progress, the second merges
            // it and uploads the union, and the first then picks that up.
            foreach (var profile in new[] { first, second, first }) Play(profile);

            Play(first, () => AssertMerged(ownLevelInFirstSlot: 5));
            Play(second, () => AssertMerged(ownLevelInFirstSlot: 2));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        void Play(IFileStore profile, Action? play = null)
        {
            // Creates the saved-games service anew at each launch, so that it follows the
            // configuration of the profile being played.
            Launch(profile, () => Services.SavedGames = LocalServices.Create(GameApp.Options).SavedGames);
            play?.Invoke();
            SyncNow();
        }

        static void PlayAlone(int slot, int level, int gems, Unit.Type skin, int mission, int night, string egg)
        {
            ReachLevel(slot, level);
            GemController.GiveGems(gems);
            InventoryController.GiveItem(Item.LOOT_BOX_2, hasAnimation: false);
            GrantSkin(skin);
            WinMission(mission);
            (EndlessSiegeData.BestDaysSurvived, EndlessSiegeData.CurrentDay) = (night, night);
            Prefs.SetString("easterEggsCollected", $"[\"{egg}\"]");
        }

        static void AssertMerged(int ownLevelInFirstSlot)
        {
            // Both profiles used slot 0, so each keeps its own level there. Slot 1 was empty in
            // the first profile and is filled with level 9.
            Assert.Equal([ownLevelInFirstSlot, 9], [GameSaveData.GetSaveSlotProgress(0), GameSaveData.GetSaveSlotProgress(1)]);
            Assert.False(Prefs.Has("campaign2"));
            // Gems add up, 100 + 30, and the number on display must follow the merged balance.
            Assert.Equal((130, 130), (GemController.Gems, ShopPresenter.GemsToDisplay));
            Assert.Equal(2, InventoryController.GetNumberOfItemInInventory(Item.LOOT_BOX_2));
            Assert.True(OwnsSkin(Unit.Type.MINER) && OwnsSkin(Unit.Type.GIANT));
            Assert.Equal(2, MissionsController.Instance!.CompletedMissionsCount);
            // The record keeps the higher 12, while the current run is the second profile's,
            // although its day 3 is lower.
            Assert.Equal((12, 3), (EndlessSiegeData.BestDaysSurvived, EndlessSiegeData.CurrentDay));
            Assert.Equal((true, GameSaveData.DIFFICULTY.HARD), (TournamentData.hasStarted, TournamentData.difficulty));
            Assert.Equal(["a", "b"], RecordJson.Parse<List<string>>(Prefs.GetString("easterEggsCollected")).Order());
            Assert.Equal(1, Prefs.GetInt("CampaignRewardReceived_18"));

            // Each launch counts one more; the second profile's own count could not have reached ten.
            Assert.InRange(Prefs.GetInt("NumberTimesOpenedApp"), 10, 11);
            Assert.Equal("01/03/2026 09:00:00", Prefs.GetString("DailyTributeLastClaimDate"));
        }
    }

    [Fact]
    public void A_new_device_gets_everything_and_takes_nothing_from_the_cloud()
    {
        Launch();
        ReachLevel(0, 7);
        TournamentData.Load();
        TournamentData.StartTournament(GameSaveData.DIFFICULTY.INSANE);
        EndlessSiegeData.CurrentDay = 6;
        LootBoxUnlockData.Instance.AddLootBox(Item.LOOT_BOX_3);
        SyncNow();
        // Kept for comparison: the new device starts empty and must not overwrite the cloud with
        // that.
        var before = CloudCopy;

        Launch(new MemoryFileStore());

        Assert.Equal((7, 6), (GameSaveData.GetSaveSlotProgress(0), EndlessSiegeData.CurrentDay));
        Assert.Equal(Item.LOOT_BOX_3, LootBoxUnlockData.Instance.State[0].lootBoxType);
        Assert.Equal((before.campaign0, before.tournament), (CloudCopy.campaign0, CloudCopy.tournament));
        Assert.Equal(1, Prefs.GetInt(CloudSyncManager.HasSyncedKey));
    }

    [Theory]
    [InlineData(Flaw.Fails, null)]
    [InlineData(Flaw.Fails, nameof(ISavedGames.Open))]
    [InlineData(Flaw.Fails, nameof(ISavedGames.Read))]
    [InlineData(Flaw.Fails, nameof(ISavedGames.Commit))]
    [InlineData(Flaw.NeverAnswers, null)]
    [InlineData(Flaw.NeverAnswers, nameof(ISavedGames.Read))]
    [InlineData(Flaw.NeverAnswers, nameof(ISavedGames.Commit))]
    [InlineData(Flaw.AnswersGarbage, null)]
    [InlineData(Flaw.AnswersGarbage, nameof(ISavedGames.Open))]
    [InlineData(Flaw.Throws, null)]
    [InlineData(Flaw.Throws, nameof(ISavedGames.Commit))]
    public void With_a_flawed_cloud_the_game_plays_on_and_neither_side_loses_anything(Flaw flaw, string? operation)
    {
        Launch();
        ReachLevel(0, 4);
        SyncNow();

        // The flaw is set while the launch is being arranged, so that the new device's first sync
        // already meets it.
        Launch(new MemoryFileStore(), () => (Cloud.Flaw, Cloud.Only) = (flaw, operation));
        ReachLevel(1, 8);
        SyncNow();
        // The cloud still holds the first device's slot 0 and has not received slot 1, so no
        // flawed commit damaged or replaced it.
        Assert.Equal((true, false), (CloudCopy.campaign0.Length > 0, CloudCopy.campaign1.Length > 0));
        // Retries are bounded: a failing fetch is asked for at most three times in this stretch.
        Assert.InRange(Cloud.Count(nameof(ISavedGames.FetchAll)), 1, 3);
        // Drops the errors the flaws are expected to log; others stay and are not hidden.
        Sim.Errors.RemoveAll(error => error.Contains("The service broke") || error.Contains("Error reading data"));

        Cloud.Flaw = Flaw.None;
        SyncNow();
        Assert.Equal((4, 8), (GameSaveData.GetSaveSlotProgress(0), GameSaveData.GetSaveSlotProgress(1)));
        // Once the service works, a single sync brings both sides to the same content.
        Assert.Equal(CloudSyncData.PrepareData(), CloudCopy);
    }

    [Fact]
    public void Requests_are_coalesced_and_unchanged_data_is_sent_again_only_after_a_pause()
    {
        Launch();
        SyncNow();
        Cloud.Calls.Clear();

        SyncNow();
        // Nothing changed since the last sync, so the cloud is not even contacted.
        Assert.Empty(Cloud.Calls);

        // Pausing and resuming is what makes the next sync commit the same data again.
        App.SetPaused(true);
        App.SetPaused(false);
        SyncNow();
        Assert.Equal(1, Cloud.Count(nameof(ISavedGames.Commit)));

        Sim.RunFor(CloudSyncManager.SYNC_COOLDOWN);
        // Ten changes within two seconds lead to one commit, which raises the count from 1 to 2.
        for (var i = 0; i < 10; i++)
        {
            GemController.GiveGems(1);
            Sim.RunFor(0.2);
        }
        Assert.Equal(2, Cloud.Count(nameof(ISavedGames.Commit)));

        // With the time scale at 0 the cooldown stands still, so the changes left over from the
        // loop wait even through 20 seconds. They go out once time runs again.
        Time.Scale = 0;
        Sim.RunFor(20);
        Assert.Equal(2, Cloud.Count(nameof(ISavedGames.Commit)));
        Time.Scale = 1;
        Sim.RunFor(CloudSyncManager.SYNC_COOLDOWN);
        Assert.Equal(CloudSyncData.PrepareData(), CloudCopy);
    }

    [Fact]
    public void An_unreadable_cloud_copy_is_replaced_but_kept()
    {
        CloudFolder.WriteText(CloudFile, "{\"items\": \"cut of");

        Launch(arrange: () => ReachLevel(0, 3));

        Assert.Equal(Prefs.GetString("campaign0"), CloudCopy.campaign0);
        Assert.Equal("{\"items\": \"cut of", CloudFolder.ReadText("cloud/CloudSyncData.unreadable1"));
    }

    [Fact]
    public void A_merge_that_fails_halfway_writes_nothing_and_is_tried_again()
    {
        // The skin data is broken but the egg list is valid. The failure must leave the cloud copy
        // as it was and still count as the initial merge being over.
        var damaged = new CloudSyncData { skinData = "{oops", easterEggsCollected = "[\"a\"]" };
        CloudFolder.Write(CloudFile, damaged.ToBytes());

        Launch();
        ExpectError("The merge failed");
        Assert.Equal(damaged, CloudCopy);
        Assert.True(CloudSyncManager.Instance.HasInitialMergeCompleted());

        damaged.skinData = "";
        CloudFolder.Write(CloudFile, damaged.ToBytes());
        // Waiting past the cooldown is enough for the repaired copy to be merged, without a
        // restart.
        Sim.RunFor(CloudSyncManager.SYNC_COOLDOWN + 1);
        Assert.Equal("[\"a\"]", Prefs.GetString("easterEggsCollected"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_snapshot_waits_for_the_chest_data_and_does_without_it_if_that_fails(bool fails)
    {
        Launch();
        ReachLevel(0, 4);
        LootBoxUnlockData.Instance.AddLootBox(Item.LOOT_BOX_3);
        SyncNow();

        // Uses Restart and starts VelkorSocial by hand, because the asset delay and the cloud
        // folder must be in place before the first sync.
        Restart(profile: new MemoryFileStore());
        Services.SavedGames = new FolderSavedGames(CloudFolder, "cloud");
        Assets.Faults.Delay = _ => 3;
        Assets.Faults.Fails = _ => fails;
        VelkorSocial.Init();
        Sim.RunFor(3);
        // The chest data takes three seconds to load, so nothing from the cloud may be applied
        // yet.
        Assert.False(Prefs.Has("campaign0"));

        Sim.RunFor(2);
        if (fails) ExpectError("Failed to load LootBoxUnlockData");
        Assert.Equal(4, GameSaveData.GetSaveSlotProgress(0));
        // Without chest data the campaign is still restored, but no chest slot is.
        Assert.Equal(fails ? 0 : 1, LootBoxUnlockData.Instance.SlotsUsed());
    }

    [Fact]
    public void The_portal_store_never_answers_no_save_while_a_load_is_running()
    {
        Restart(new LaunchOptions { Platform = PlatformKind.Portal });
        var store = new PortalCloudDataStore(Services.PortalHost!);
        var answers = new List<byte[]?>();

        // Two loads are asked for, one from the save's callback. Only one answer may come, holding
        // the saved byte 65; a null would pass for having no save.
        store.Save([65], onSaved: () => store.Load(answers.Add));
        store.Load(answers.Add);
        Sim.Frames(3);

        Assert.Equal([65], Assert.Single(answers)!);
    }

    [Fact]
    public void A_portal_load_that_the_host_loses_is_asked_for_again()
    {
        Restart(new LaunchOptions { Platform = PlatformKind.Portal });
        var host = new ForgetfulHost();
        var store = new PortalCloudDataStore(host);
        var answers = new List<byte[]?>();

        store.Load(answers.Add);
        Sim.RunFor(PortalCloudDataStore.LoadTimeoutSeconds - 1);
        // One second before the timeout, a second load does not reach the host, because the first
        // may still be answered.
        store.Load(answers.Add);
        Assert.Single(host.Loads);

        // One second past the timeout, the next load is sent as a second request. The host's empty
        // text then arrives as a single null.
        Sim.RunFor(2);
        store.Load(answers.Add);
        host.Loads[^1]("");
        Assert.Equal(2, host.Loads.Count);
        Assert.Equal([null], answers);
    }

    /// <summary>A portal that takes every request for the save data and answers none by itself.</summary>
    private sealed class ForgetfulHost : IPortalHost
    {
        /// <summary>
        /// The accessors are empty because these tests never raise the event.
        /// </summary>
        public event Action? Paused { add { } remove { } }

        public List<Action<string?>> Loads { get; } = [];

        public bool IsHostingGame => true;

        public string Version => "forgetful";

        public void SendFirstFrameReady() { }

        public void SendGameIsReady() { }

        public void SetAudioChangeCallback(Action<bool> callback) { }

        /// <summary>
        /// Keeps the callback, so that a test decides when the host answers and with what.
        /// </summary>
        public void LoadSaveData(Action<string?> answer) => Loads.Add(answer);

        public int SendSaveData(string data) => 0;
    }
}
