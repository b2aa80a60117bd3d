/*
 * Tests that deleting an account empties both the local stores and the cloud, and that a failed
 * deletion can be retried. LaunchWithProgress first puts something into each store the tests look
 * at and syncs it, so that a leftover would show. The tests then click through the popup, and the
 * main one saves, syncs and launches again to see whether old data returns.
 */
namespace Velkor.Tests;

public class DeleteAccountTests : CloudTest
{
    private const string SuccessLine = "All save data removed";

    [Fact]
    public void Deleted_progress_is_not_written_back_by_any_store_and_does_not_return_from_the_cloud()
    {
        LaunchWithProgress();
        // A set-aside unreadable copy also holds the player's data, so the deletion must remove it
        // along with the current one.
        CloudFolder.WriteText("cloud/CloudSyncData.unreadable1", "old");

        DeleteAccountPopup.Open();
        Press("Delete");
        Assert.True(Sim.Shows("has been deleted"));
        Assert.Contains(Sim.Lines, line => line.Message == SuccessLine);
        Assert.False(CloudFolder.Exists("cloud/CloudSyncData.unreadable1"));
        Press("Continue");

        // From here the stores are saved again. One that still held the old progress in memory
        // would write it back now.
        GemController.GiveGems(1);
        GameSaveData.Save();
        TournamentData.Load();
        LootBoxData.Save();
        LootBoxUnlockData.Instance.Save();
        SkinShopController.Instance.SkinSaveData.Save();
        WinMission(2);
        AchievementsData.Save();
        Assert.False(AchievementsData.IsUnlocked("PHALANX"));
        SyncNow();

        Launch();
        // Only what was earned since the deletion remains: one gem, not 51.
        Assert.Equal((1, 1, 0), (GemController.Gems, GameSaveData.GetSaveSlotProgress(0), TournamentData.TotalCrowns()));
        Assert.Equal(0, InventoryController.GetNumberOfItemInInventory(Item.LOOT_BOX_2));
        Assert.Equal((0, 0), (LootBoxData.GetCurrentStars(), LootBoxUnlockData.Instance.SlotsUsed()));
        Assert.Equal(1, MissionsController.Instance!.CompletedMissionsCount);
        Assert.False(OwnsSkin(Unit.Type.MINER));
    }

    [Theory]
    [InlineData(Flaw.Fails, nameof(ISavedGames.FetchAll))]
    [InlineData(Flaw.Fails, nameof(ISavedGames.Delete))]
    [InlineData(Flaw.NeverAnswers, null)]
    [InlineData(Flaw.Throws, nameof(ISavedGames.Delete))]
    public void A_failed_cloud_deletion_is_shown_as_one_and_can_be_tried_again(Flaw flaw, string? operation)
    {
        LaunchWithProgress();
        (Cloud.Flaw, Cloud.Only) = (flaw, operation);

        DeleteAccountPopup.Open();
        Press("Delete");
        // Runs one second past the controller's own timeout, which is what ends the case where the
        // cloud never answers.
        Sim.RunUntil(() => Sim.Shows("Not everything"), DeleteAccountController.TimeoutSeconds + 1);
        Assert.DoesNotContain(Sim.Lines, line => line.Message == SuccessLine);
        // The local data is gone even though the cloud part failed.
        Assert.Equal(0, GemController.Gems);

        Cloud.Flaw = Flaw.None;
        Press("Retry");
        Assert.True(Sim.Shows("has been deleted"));
    }

    [Fact]
    public void Backing_out_of_the_question_deletes_nothing()
    {
        LaunchWithProgress();
        var popup = DeleteAccountPopup.Open();
        Sim.RunFor(0.5);

        Sim.Press(Key.Escape);
        Sim.Frame();

        Assert.False(popup.Exists());
        Assert.Equal(50, GemController.Gems);
    }

    private void Press(string button)
    {
        Sim.RunFor(0.5);
        Sim.Click(button);
        Sim.RunFor(0.5);
    }

    private void LaunchWithProgress()
    {
        Launch();
        ReachLevel(0, 6);
        GemController.GiveGems(50);
        InventoryController.GiveItem(Item.LOOT_BOX_2, hasAnimation: false);
        GrantSkin(Unit.Type.MINER);
        WinMission(1);
        new LootBoxData().AwardStars(2);
        LootBoxUnlockData.Instance.AddLootBox(Item.LOOT_BOX_3);
        TournamentData.Load();
        TournamentData.crownsHard = 3;
        TournamentData.Save(true);
        AchievementsData.Unlock(AchievementsData.AchievementType.PHALANX);
        // Comes last, so that the cloud copy holds everything granted above.
        SyncNow();
    }
}
