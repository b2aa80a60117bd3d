using static Velkor.Game.Modes.TournamentData;

namespace Velkor.Tests.Progression;

public sealed class TournamentMenuTests : TournamentTest
{
    protected override bool KeepsMusic => true;

    private static TournamentMenu Menu => Scenes.Find<TournamentMenu>()!;

    private static TournamentLadder Ladder => Scenes.Find<TournamentLadder>(includeInactive: true)!;

    [Fact]
    public void A_run_is_entered_and_won_round_by_round_across_a_restart_and_pays_its_crown()
    {
        Sim.LaunchGame();
        Click("Play", "Tournament", "Continue");
        Sim.WaitForScene(SceneNames.Tournament);
        Assert.True(Menu.startScreen.IsActive && Menu.tournamentBoard.IsActive);

        Click("NORMAL");
        Assert.True(Ladder.Node.IsActive);
        Assert.Equal((STATE.IN_PROGRESS, 4), (GetTournamentState(), tier));

        WinRound();
        WinRound();

        Restart();
        Sim.LaunchGame();
        Click("Play", "Tournament", "Continue");
        Sim.WaitForScene(SceneNames.Tournament);
        Assert.True(Menu.resumeScreen.IsActive);
        Assert.True(Sim.Shows("Semi-finals") && Sim.Shows("Normal"), string.Join("|", Sim.VisibleTexts()));
        Click("ResumeRun");

        WinRound();
        WinRound();
        Assert.Equal("Take your crown", Ladder.continueText.Text);
        Click("Ladder/Continue");
        Reloaded();
        Assert.True(Menu.winLossCanvas.IsActive, $"{GetTournamentState()} {tier} {Scenes.Active.Name}");
        Assert.True(Sim.Shows("Champion!"), string.Join("|", Sim.VisibleTexts()));
        Assert.Equal((1, 0), (crownsNormal, crownsHard));

        Sim.Tap(Screen.Size / 2);
        Reloaded();
        Assert.Equal(STATE.READY_TO_START, GetTournamentState());
        Assert.True(Menu.startScreen.IsActive);
        Assert.Contains("WIN_NORMAL_CROWN", Achievements());
    }

    /// <summary>From the ladder to the battle, by the armory where the level has points to spend, and back with a win.</summary>
    private void WinRound()
    {
        var round = tier;
        Sim.RunFor(4.5f);
        Click("Ladder/Continue");
        Assert.True(Sim.Shows(GetOpponent()!.LocalizedName));
        Click("Fight");
        Sim.RunUntil(() => Scenes.Active.Name is SceneNames.Game or SceneNames.Armory && !SceneLoader.IsLoading, 20, "the battle");
        if (Scenes.Active.Name == SceneNames.Armory)
        {
            Assert.Equal(3, GameSaveData.UpgradePoints);
            Click("Ready");
            if (Sim.CanClick("Leave")) Click("Leave");
            Sim.WaitForScene(SceneNames.Game);
        }
        Assert.Equal((GameSaveData.TournamentSlot, difficulty), (GameSaveData.SaveSlotIndex, GameSaveData.Difficulty));

        GameController.Instance.Win();
        Sim.RunFor(5);
        Click("Panel/Continue");
        Sim.WaitForScene(SceneNames.Tournament);
        Assert.True(Ladder.Node.IsActive);
        Assert.Equal(round - 1, tier);
    }

    private void Reloaded()
    {
        Sim.RunUntil(() => SceneLoader.IsLoading, 2, "a load");
        Sim.RunUntil(() => !SceneLoader.IsLoading, 20, "the scene again");
        Sim.RunFor(1);
    }

    private void Click(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Sim.RunUntil(() => !SceneLoader.IsLoading && Sim.CanClick(button), 20, $"offered {button}");
            Sim.Click(button);
            Sim.RunFor(0.5);
        }
    }
}
