/*
 * Plays the tournament scene as a user would, by clicks, taps, drags and the Escape key, and
 * checks the screens, cards and sounds that result. Most tests launch the game, call Enter to
 * prepare a run and open the scene, then go from the resume screen to the ladder. WinRound and
 * MarchToBattle carry a run through a battle and back. The state of the run is static in
 * TournamentData, so a test can set it before the scene opens and read it afterwards. Simulated
 * time has to be run on for loads and animations to finish, which is why waits stand between the
 * steps.
 */
using static Velkor.Game.Modes.TournamentData;

namespace Velkor.Tests.Progression;

public sealed class TournamentMenuTests : TournamentTest
{
    /// <summary>
    /// The base constructor reads this through ReplaceFolders, before any constructor body of this
    /// class could run, so it must not depend on state set up there.
    /// </summary>
    protected override bool KeepsMusic => true;

    private static TournamentMenu Menu => Scenes.Find<TournamentMenu>()!;

    /// <summary>
    /// Inactive nodes are included because tests also ask for the ladder while another screen
    /// covers the scene.
    /// </summary>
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
        // The tier is the number of matches still to win: 4 at the start, one less after each win,
        // and 0 for a champion.
        Assert.Equal((STATE.IN_PROGRESS, 4), (GetTournamentState(), tier));

        WinRound();
        WinRound();

        Restart();
        Sim.LaunchGame();
        Click("Play", "Tournament", "Continue");
        Sim.WaitForScene(SceneNames.Tournament);
        Assert.True(Menu.resumeScreen.IsActive);
        // Two wins took the tier from 4 to 2, the semi-finals, and the restart must bring back
        // both the round and the difficulty.
        Assert.True(Sim.Shows("Semi-finals") && Sim.Shows("Normal"), string.Join("|", Sim.VisibleTexts()));
        Click("ResumeRun");

        WinRound();
        WinRound();
        Assert.Equal("Take your crown", Ladder.continueText.Text);
        var sounds = new List<string>();
        // The handler is attached before the click so that a sound started by the click itself is
        // caught. Keys are cut at the first underscore, so a clip matches whatever follows it.
        Audio.Started += (_, clip) => sounds.Add(clip.Key.Split('_')[0]);
        Click("Foot/Continue");
        Reloaded();
        Assert.Contains("win-crown-missions", sounds);
        Assert.True(Menu.winLossCanvas.IsActive, $"{GetTournamentState()} {tier} {Scenes.Active.Name}");
        Assert.True(Sim.Shows("Champion!"), string.Join("|", Sim.VisibleTexts()));
        Assert.Equal((1, 0), (crownsNormal, crownsHard));
        AssertRaysClearOfTheBanner();

        Sim.Tap(Screen.Size / 2);
        Reloaded();
        Assert.Equal(STATE.READY_TO_START, GetTournamentState());
        Assert.True(Menu.startScreen.IsActive);
        Assert.Contains("WIN_NORMAL_CROWN", Achievements());
    }

    /// <summary>
    /// The price is 100 gems. With exactly 100 the run goes on at the same tier with 0 left; with
    /// 99 the shop opens, nothing is taken and the run stays lost.
    /// </summary>
    [Theory]
    [InlineData(100, SceneNames.Tournament, STATE.IN_PROGRESS, 0)]
    [InlineData(99, SceneNames.Shop, STATE.WIN_LOSS, 99)]
    public void A_lost_match_is_fought_again_for_its_price_and_without_the_gems_the_shop_opens(
        int gems, string goesTo, STATE state, int gemsLeft)
    {
        Sim.LaunchGame();
        GemController.GiveGems(gems, hasAnimation: false);
        Enter(rounds: 2);
        // Noted before the match so that the end of the test can show that paying brings back the
        // same opponent, not a new draw.
        var opponent = GetOpponent()!.type;
        Click("ResumeRun");
        MarchToBattle();

        GameController.Instance.Lose();
        Sim.WaitForScene(SceneNames.Tournament);
        Sim.RunFor(1);
        Assert.True(Menu.winLossCanvas.IsActive && Sim.Shows("Knocked out") && Sim.Shows("100"));

        Click("ContinueRun");
        Sim.WaitForScene(goesTo);
        Assert.Equal((state, 2, gemsLeft), (GetTournamentState(), tier, GemController.Gems));
        // The shop scene has no ladder to look at, so that case ends here.
        if (goesTo != SceneNames.Tournament) return;

        Assert.True(Ladder.Node.IsActive);
        Assert.Equal(opponent, GetOpponent()!.type);
    }

    /// <summary>
    /// Russian has three forms, and the total across difficulties picks one: 1 takes the singular,
    /// 2 + 1 = 3 the form for a few, and 4 + 1 = 5 the form for many.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1 корона завоёвана")]
    [InlineData(2, 1, "3 короны завоёваны")]
    [InlineData(4, 1, "5 корон завоёвано")]
    public void The_crowns_won_are_counted_in_the_form_that_the_language_gives_the_number(int normal, int hard, string shown)
    {
        Sim.LaunchGame();
        Terms.Language = "Russian";
        (crownsNormal, crownsHard) = (normal, hard);
        Sim.GoToScene(SceneNames.Tournament);

        Assert.True(Sim.Shows(shown), string.Join("|", Sim.VisibleTexts()));
    }

    [Fact]
    public void A_run_given_up_ends_and_a_new_one_can_be_started_at_once()
    {
        Sim.LaunchGame();
        // Ending the run at tier 1, before the final is won, counts as a loss, which is the screen
        // that offers to give up.
        Enter(rounds: 3, finished: true);
        Click("GiveUp");
        Reloaded();

        Assert.Equal(STATE.READY_TO_START, GetTournamentState());
        Assert.True(Menu.startScreen.IsActive);

        Click("HARD");
        Assert.Equal((STATE.IN_PROGRESS, 4, GameSaveData.DIFFICULTY.HARD), (GetTournamentState(), tier, difficulty));
        Assert.True(Ladder.Node.IsActive);
    }

    [Fact]
    public void The_back_key_closes_a_popup_then_leaves_the_ladder_for_the_resume_screen_and_then_the_scene()
    {
        Sim.LaunchGame();
        Enter(rounds: 1);
        Click("Trophies");
        Assert.True(Menu.trophyRoom.IsActive && Sim.Shows("Trophy room"));
        Back();
        Assert.False(Menu.trophyRoom.IsActive);

        Click("ResumeRun");
        // The ladder hides the menu's own back button and corner menu, so the Escape that follows
        // must close the ladder and not the scene.
        Assert.False(Menu.backButton.IsActive || Menu.topRightMenu.IsActive);
        Back();
        Assert.True(Menu.resumeScreen.IsActive && Menu.backButton.IsActive);
        Assert.Equal(SceneNames.Tournament, Scenes.Active.Name);

        Back();
        Sim.WaitForScene(SceneNames.MainMenu);
        Assert.True(Scenes.Find<MainMenu>()!.isPlayMenuOpen);
    }

    /// <summary>
    /// The board has 16 + 8 + 4 + 2 + 1 = 31 cards. After one win 4 + 2 + 1 = 7 are blank. A beaten
    /// opponent is marked in every seat held so far: after three wins that is 8 × 1 + 4 × 2 + 2 × 3
    /// = 22. A finished run has no blanks and marks nobody.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 0)]
    [InlineData(1, 7, 8)]
    [InlineData(2, 3, 16)]
    [InlineData(3, 1, 22)]
    [InlineData(4, 0, 0)]
    public void The_board_blanks_the_rounds_to_come_and_marks_those_already_knocked_out(int won, int blank, int knockedOut)
    {
        Sim.LaunchGame();
        Enter(rounds: won);
        Click("ResumeRun");
        var cards = Cards();

        Assert.Equal(31, cards.Count);
        Assert.Equal(blank, cards.Count(card => card.nameText.Text == "" && !card.profileImage.Enabled));
        Assert.Equal(knockedOut, cards.Count(card => card.animator.State == "Out"));
        Assert.True(cards[0] == Ladder.winnerCard && Ladder.playerCard!.star.ActiveSelf);
        Assert.Equal(won == 4, Ladder.opponentCard is null);
        Assert.Equal(won == 0, Ladder.previousRoundCard is null);
        Assert.Equal(won == 4 ? "Take your crown" : "Next match", Ladder.continueText.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_board_replays_the_match_just_won_then_settles_on_the_next_and_comes_back_to_it_after_a_drag(int won)
    {
        Sim.LaunchGame();
        var sounds = new List<string>();
        Audio.Started += (_, clip) => sounds.Add(clip.Key.Split('_')[0]);
        Enter(rounds: won);
        Click("ResumeRun");
        // With no round won there is no match to replay, and the board goes straight to the next
        // one.
        if (Ladder.previousRoundCard is { } lastSeat)
        {
            Assert.True(InView(lastSeat) && InView(Ladder.previousRoundOpponentCard!));
            Sim.RunFor(1);
            Assert.Equal(("Stamping", "Progressing"), (Ladder.previousRoundOpponentCard!.animator.State, lastSeat.animator.State));
            Assert.Contains("Eliminate", sounds);
        }

        Sim.RunFor(4);
        Assert.True(InView(Ladder.playerCard!) && InView(Ladder.opponentCard!));
        Assert.Equal(Ladder.playerCard!.animator.State, Ladder.opponentCard!.animator.State);
        Assert.StartsWith("Glowing", Ladder.playerCard.animator.State);

        var atRest = Ladder.playerCard.Node.Box.ScreenCenter;
        var middle = Screen.Size / 2;
        // The drag has to move the board clearly, by more than 100, or the return to within 5 of
        // the resting place would prove nothing.
        Sim.Drag(middle, middle + new Vector2(-400, 300));
        Sim.RunFor(0.5f);
        Assert.True(Vector2.Distance(atRest, Ladder.playerCard.Node.Box.ScreenCenter) > 100);
        Sim.RunFor(5);
        Assert.True(Vector2.Distance(atRest, Ladder.playerCard.Node.Box.ScreenCenter) < 5);
    }

    [Fact]
    public void The_highlight_waits_for_the_board_and_is_not_played_on_a_board_left_before_it()
    {
        Sim.LaunchGame();
        Enter(rounds: 1);
        Click("ResumeRun");
        Back();
        // Long enough for a highlight begun on the first visit to come due while the board is
        // closed. If it were still pending, the reopened board would show it too early, and the
        // card would not be "Hidden" one second in.
        Sim.RunFor(4);
        Click("ResumeRun");
        Sim.RunFor(1);

        Assert.Equal("Hidden", Ladder.playerCard!.animator.State);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_face_that_arrives_after_the_board_was_filled_again_is_not_put_in(int won)
    {
        Sim.LaunchGame();
        Enter(rounds: won);
        // Only the loads begun by this click are delayed. The delay is lifted before Reset fills
        // the board again, so the old faces arrive last, when their cards may hold someone else.
        Assets.Faults.Delay = _ => 2;
        Click("ResumeRun");
        Assets.Faults.Delay = null;
        Ladder.Reset();
        Sim.RunFor(3);

        // A redrawn bracket starts again at its first round, so the seats filled before are empty now.
        Assert.All(Cards()[..15], card => Assert.Equal((null, false), (card.profileImage.Sprite, card.loading.ActiveSelf)));
        // The first 15 cards are the 1 + 2 + 4 + 8 seats of the later rounds, which leaves the 16
        // first-round seats in the order of tournamentTree[4].
        var firstRound = Cards()[15..];
        Assert.All(tournamentTree[4].Zip(firstRound), pair =>
        {
            var (seat, card) = pair;
            var face = seat == Personality.Type.PLAYER ? GetAvatarData(avatar)!.icon : data.personalities[seat].icon;
            Assert.Equal(face!.Key, card.profileImage.Sprite?.Key);
        });
    }

    [Fact]
    public void An_unlocked_avatar_is_taken_at_a_tap_and_a_locked_one_only_shows_what_it_needs()
    {
        Sim.LaunchGame();
        // One crown is just enough for Zedovura and one short for Giant, so the two tiles show
        // both sides of the limit.
        crownsNormal = 1;
        Enter(rounds: 0);
        Click("Avatars", "Tiles/Giant");
        Assert.True(Sim.Shows("1/2"));
        Assert.False(Scenes.Find<AvatarSelectMenu>()!.okButton.Interactable);
        Assert.Equal("Miner", avatar);

        Click("Tiles/Zedovura");
        Assert.False(Sim.Shows("1/"));
        Assert.Equal("Zedovura", avatar);
        Back();
        Assert.True(Sim.Shows("Zedovura") && !Sim.Shows("Miner"));

        Restart();
        TournamentData.Load();
        Assert.Equal(AvatarType.ZEDOVURA, GetAvatarType());
    }

    /// <summary>From the ladder to the battle, by the armory where the level has points to spend, and back with a win.</summary>
    private void WinRound()
    {
        // Kept from before the battle, since the win lowers the shared tier by one.
        var round = tier;
        MarchToBattle();
        GameController.Instance.Win();
        Sim.RunFor(5);
        Click("Panel/Continue");
        Sim.WaitForScene(SceneNames.Tournament);
        Assert.True(Ladder.Node.IsActive);
        Assert.Equal(round - 1, tier);
    }

    private void MarchToBattle()
    {
        // Gives the replay of the last match time to end and the board time to settle on the next
        // one before going on.
        Sim.RunFor(4.5f);
        Click("Foot/Continue");
        Assert.True(Sim.Shows(GetOpponent()!.LocalizedName));
        var yourSide = Ladder.vsScreen.Node.Descend().First(node => node.Name == "You").GetInChildren<Label>()!;
        Assert.Equal(Ladder.playerCard!.nameText.Text, yourSide.Text);
        Click("Fight");
        // The pattern covers both scene names, and the loading check applies to either, so the
        // wait ends only when one of them is fully open.
        Sim.RunUntil(() => Scenes.Active.Name is SceneNames.Game or SceneNames.Armory && !SceneLoader.IsLoading, 20, "the battle");
        // Only level F of the test pool grants upgrade points, so whether a round passes through
        // the armory depends on the levels drawn. "Leave" is clicked only if a prompt offers it
        // after "Ready".
        if (Scenes.Active.Name == SceneNames.Armory)
        {
            Assert.Equal(3, GameSaveData.UpgradePoints);
            Click("Ready");
            if (Sim.CanClick("Leave")) Click("Leave");
            Sim.WaitForScene(SceneNames.Game);
        }
        Assert.Equal((GameSaveData.TournamentSlot, difficulty), (GameSaveData.SaveSlotIndex, GameSaveData.Difficulty));
    }

    /// <summary>Into the scene from the main menu, with a run that has won so many rounds, and perhaps ended.</summary>
    private void Enter(int rounds, bool finished = false)
    {
        if (rounds >= 0)
        {
            StartTournament(GameSaveData.DIFFICULTY.NORMAL);
            // Leaves the tier at 4 less the rounds won. This is done before the scene opens,
            // because the menu picks its first screen from the state of the run.
            for (var round = 0; round < rounds; round++) ProgressToNextRound();
            if (finished) FinishTournament();
        }
        Sim.GoToScene(SceneNames.Tournament);
        Sim.RunFor(0.5);
    }

    /// <summary>The crown's rays are round, and turn: they must keep their whole reach from the achievement's banner.</summary>
    private static void AssertRaysClearOfTheBanner()
    {
        var rays = Menu.winLossCanvas.Descend().First(node => node.Name == "Rays").Box;
        var banner = Scenes.Find<Social.AchievementBanner>()!.Node.Descend().First(node => node.Name == "Banner").Box.ScreenRect;
        // Half the width is in canvas units and the banner is measured on the screen, so it is
        // scaled by screen height over canvas height: on a screen twice as high as the canvas, a
        // half-width of 100 reaches 200.
        var reach = rays.Rect.Width / 2 * Screen.Size.Y / Menu.winLossCanvas.Box.Rect.Height;
        var gap = Vector2.Distance(rays.ScreenCenter, banner.ClosestPoint(rays.ScreenCenter));
        Assert.True(gap > reach, $"the rays reach {reach} and stand {gap} from the banner");
    }

    private static List<TournamentCard> Cards() => Ladder.gameLadderTransform.GetAllInChildren<TournamentCard>();

    /// <summary>The whole card shows, inside the board's window and clear of the way back.</summary>
    private static bool InView(TournamentCard card)
    {
        var (seat, window) = (card.Node.Box.ScreenRect, Ladder.scrollRect.Viewport.ScreenRect);
        var back = Ladder.Node.Parent!.Descend().First(node => node.Name == "Back").Box.ScreenRect;
        return window.Contains(seat.Min) && window.Contains(seat.Max) && !seat.Overlaps(back);
    }

    private void Back()
    {
        Sim.Press(Key.Escape);
        Sim.RunFor(0.5);
    }

    private void Reloaded()
    {
        // The load has to be seen starting first; otherwise the next wait could pass at once,
        // before the scene had begun to reload.
        Sim.RunUntil(() => SceneLoader.IsLoading, 2, "a load");
        Sim.RunUntil(() => !SceneLoader.IsLoading, 20, "the scene again");
        Sim.RunFor(1);
    }

    private void Click(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            // A button counts only when it can be clicked and no load is running, so a chain of
            // names can cross scene changes without waits of its own.
            Sim.RunUntil(() => !SceneLoader.IsLoading && Sim.CanClick(button), 20, $"offered {button}");
            Sim.Click(button);
            Sim.RunFor(0.5);
        }
    }
}
