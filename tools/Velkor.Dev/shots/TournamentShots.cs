namespace Velkor.Dev;

/// <summary>The tournament: its start and resume screens, the ladder in each round and in its three phases, and the end of a run.</summary>
internal sealed class TournamentShots : IShotSource
{
    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("tournament-start", studio =>
        {
            Arrange(studio, crowns: 2);
            Enter(studio);
            Snap(studio, "screen", after: 1);
            studio.Sim.Click("Avatars");
            Snap(studio, "avatars");
            studio.Sim.Click("Giant");
            Snap(studio, "avatars-locked");
            studio.Sim.Press(Key.Escape);
            studio.Sim.RunFor(0.5f);
            studio.Sim.Click("Trophies");
            Snap(studio, "trophies");
            studio.Sim.Press(Key.Escape);
            studio.Sim.RunFor(0.5f);
            studio.Sim.Click("Contestants");
            Snap(studio, "contestants", after: 1.5f);
        });
        yield return new Shot("tournament-resume", studio =>
        {
            Arrange(studio, crowns: 0);
            StartTournament(rounds: 2);
            Enter(studio);
            Snap(studio, "screen", after: 1);
        });
        foreach (var rounds in (int[])[0, 1, 2, 3, 4])
        {
            yield return new Shot($"tournament-ladder-{rounds}", studio => Ladder(studio, rounds));
        }
        yield return new Shot("tournament-versus", studio =>
        {
            Arrange(studio, crowns: 1);
            StartTournament(rounds: 1);
            OpenLadder(studio);
            studio.Sim.RunFor(4.5f);
            studio.Sim.Click("Foot/Continue");
            Snap(studio, "panel");
        });
        yield return new Shot("tournament-won", studio => Ended(studio, rounds: 4));
        yield return new Shot("tournament-lost", studio => Ended(studio, rounds: 2));
    }

    /// <summary>A run that has just been won, after all its rounds, or lost after fewer.</summary>
    private static void Ended(Studio studio, int rounds)
    {
        Arrange(studio, crowns: 2);
        StartTournament(rounds);
        TournamentData.FinishTournament();
        Enter(studio);
        Snap(studio, "screen", after: 1.2f);
    }

    /// <summary>Round by round: the replay of the match just won, the step up, the reveal, and the board at rest.</summary>
    private static void Ladder(Studio studio, int rounds)
    {
        Arrange(studio, crowns: 0);
        StartTournament(rounds);
        OpenLadder(studio);
        Snap(studio, "1-replay", after: 0.4f);
        Snap(studio, "2-step", after: 1.2f);
        Snap(studio, "3-reveal", after: 2.2f);
        Snap(studio, "4-rest", after: 3);
    }

    private static void Snap(Studio studio, string detail, float after = 0.6f)
    {
        studio.Sim.RunFor(after);
        studio.Snap(detail);
    }

    private static void Arrange(Studio studio, int crowns)
    {
        studio.StartGame();
        TournamentData.Load();
        TournamentData.crownsNormal = crowns;
    }

    private static void StartTournament(int rounds)
    {
        TournamentData.StartTournament(GameSaveData.DIFFICULTY.NORMAL);
        for (var round = 0; round < rounds; round++) TournamentData.ProgressToNextRound();
    }

    private static void Enter(Studio studio)
    {
        studio.Sim.GoToScene(SceneNames.Tournament);
        studio.Sim.RunFor(0.5f);
    }

    /// <summary>As from the resume screen, so that the board opens as it would after a battle.</summary>
    private static void OpenLadder(Studio studio)
    {
        Enter(studio);
        studio.Sim.Click("ResumeRun");
    }
}
