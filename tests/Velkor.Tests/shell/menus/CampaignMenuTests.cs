/*
 * Checks the campaign slots: what their cards show, and how one is continued, filled or deleted.
 * The constructor saves campaigns in slots 1 and 2, leaves slot 0 empty and opens the menu, so
 * each test starts from the same three cards. Slots count from 0 in the saved data but from 1 in
 * the names of the buttons, so "Slot 2/Card" is index 1.
 */
using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.Tests;

public sealed class CampaignMenuTests : ShellMenuTest
{
    public CampaignMenuTests()
    {
        StopAt(SceneNames.Map);
        // 754.9 seconds is 12 minutes and 34.9 seconds, shown as 12:34 with the fraction dropped.
        SaveCampaign(slot: 1, level: 5, DIFFICULTY.HARD, seconds: 754.9f);
        SaveCampaign(slot: 2, level: 13, seconds: 59, isFinished: true);
        Sim.LaunchGame();
        Sim.GoToScene(SceneNames.CampaignMenu);
    }

    [Fact]
    public void Each_card_shows_its_own_slot_and_continues_it()
    {
        string[] expected =
            ["New Campaign", "Continue Campaign", "Hard (12:34)", "33%", "Level 5", "Campaign Finished", "Normal (00:59)", "0%"];
        // Leaves the expected texts that are missing from the screen. Other texts may be there as
        // well.
        Assert.Empty(expected.Except(Sim.VisibleTexts()));
        Assert.False(Sim.CanClick("Slot 1/Delete"));

        Click("Slot 2/Card");

        Assert.Equal((SceneNames.Map, 1, 5), (Scenes.Active.Name, SaveSlotIndex, GameSaveData.Level));
    }

    [Fact]
    public void A_new_campaign_takes_the_empty_slot_that_was_clicked_and_no_other()
    {
        // Going back from the choice of difficulty must leave the slot free for the second try.
        Click("Slot 1/Card");
        Back();
        Click("Slot 1/Card", "INSANE");

        Assert.Equal(SceneNames.Intro, Scenes.Active.Name);
        // The new campaign stands at 1 and its neighbours keep 5 and 13. An empty slot would give
        // -1.
        Assert.Equal([1, 5, 13], Enumerable.Range(0, CampaignSlotCount).Select(GetSaveSlotProgress));
        Assert.Equal((int)DIFFICULTY.INSANE, GetSaveSlotDifficulty(0));
        Assert.True(CampaignMenu.HasSelectedAGameModeBefore());
    }

    [Fact]
    public void A_slot_is_deleted_only_once_that_is_confirmed()
    {
        Click("Slot 2/Delete");
        Back();
        Assert.Equal(5, GetSaveSlotProgress(1));

        Click("Slot 2/Delete", "Confirm");

        Assert.Equal([-1, -1, 13], Enumerable.Range(0, CampaignSlotCount).Select(GetSaveSlotProgress));
        Assert.False(Sim.Shows("Continue Campaign"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_intro_leads_into_the_battle_whether_skipped_or_watched(bool isSkipped)
    {
        Click("Slot 1/Card", "NORMAL");
        Assert.True(Sim.Shows("Long ago"));

        if (isSkipped) Sim.Press(Key.Escape);
        else Sim.RunUntil(() => Sim.Shows("At dawn they march"), 48);

        Sim.WaitForScene(SceneNames.Game, 10);
    }
}
