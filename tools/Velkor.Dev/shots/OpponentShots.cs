/*
 * Plays the opening of a tournament round against each listed opponent. Play enters the opponent
 * before the battle starts, lets the battle run for a while, then moves the camera to the enemy's
 * end. Last, it makes the opponent speak and waits for the words to show.
 */
namespace Velkor.Dev;

/// <summary>A tournament round as it begins: the opponent's statue and army on the field, and its greeting on the battle's bar.</summary>
internal sealed class OpponentShots : IShotSource
{
    private static readonly (string Ground, string Opponent)[] Rounds =
        [("Green", "FARMER"), ("DuneCourt", "VAMPIRE"), ("EmberPass", "GRANDMA"), ("GildedRing", "HACKER")];

    public IEnumerable<Shot> Shots() =>
        Rounds.Select(round => new Shot($"round-{round.Opponent.ToLowerInvariant()}", studio => Play(studio, round.Ground, round.Opponent)));

    private static void Play(Studio studio, string ground, string opponent)
    {
        studio.StartGame();
        TournamentPlayer.Enter($"Tournament/{ground}", TournamentPlayer.Find(opponent)!, GameSaveData.DIFFICULTY.NORMAL);
        studio.Sim.StartBattle($"Levels/Tournament/{ground}");
        studio.Sim.RunFor(40);
        var battle = GameController.Instance;
        battle.GameCamera.SetCameraPosition(battle.FieldRight - 8, 1);
        studio.Sim.Frame();
        // The greeting is called for directly, because by now the battle has run for 40 and its
        // start is long past.
        Level.Instance.personality!.SayLocalized(Level.Instance.personality.startOfBattle, "START");
        studio.Sim.RunFor(0.5);
    }
}
