using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Velkor.Desktop;

namespace Velkor.Dev;

internal enum SimPlayer { Bot, Idle }

/// <param name="Winner">"player", "enemy", or "none" when time ran out.</param>
/// <param name="StateHash">Of every unit and both purses at the end: equal for equal seeds.</param>
internal sealed record SimResult(string Level, string Winner, float GameSeconds, double WallSeconds, int Errors, string StateHash)
{
    /// <summary>The tournament opponent faced, if any.</summary>
    [System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)]
    public string? Opponent { get; init; }
}

/// <summary>One battle played without a window, on an empty profile. Whatever breaks the battle's invariants counts as an error.</summary>
/// <param name="Level">Its name below "Levels/".</param>
/// <param name="Opponent">For a tournament level: the type or name of the personality that leads the enemy.</param>
internal sealed record Simulation(
    string Level, GameSaveData.DIFFICULTY Difficulty = GameSaveData.DIFFICULTY.NORMAL, SimPlayer Player = SimPlayer.Bot, int Seed = 1, string? Opponent = null)
{
    public float TimeLimit { get; init; } = 20 * 60;

    /// <param name="afterFrame">For watching the battle as it goes.</param>
    public SimResult Run(HeadlessApp sim, Action? afterFrame = null)
    {
        var knownErrors = sim.Errors.Count;
        Begin(sim);
        return Fight(sim, knownErrors, afterFrame);
    }

    /// <summary>Plays the battle that is under way to its end.</summary>
    public SimResult Fight(HeadlessApp sim, int knownErrors, Action? afterFrame)
    {
        var battle = GameController.Instance;
        var bot = Player == SimPlayer.Bot ? new Bot(sim, Seed) : null;
        var invariants = new BattleInvariants();
        var watch = Stopwatch.StartNew();
        for (var end = sim.Clock.Seconds + TimeLimit; !battle.HasEnded && sim.Clock.Seconds < end;)
        {
            bot?.Play();
            sim.Frame();
            invariants.Check();
            afterFrame?.Invoke();
        }

        var winner = !battle.HasEnded ? "none" : battle.PlayerWon ? "player" : "enemy";
        return new SimResult(Level, winner, MathF.Round(Time.SinceSceneLoad, 1), Math.Round(watch.Elapsed.TotalSeconds, 2), sim.Errors.Count - knownErrors, Hash(battle))
        {
            Opponent = Velkor.Game.Levels.Level.Instance.personality?.type.ToString(),
        };
    }

    /// <summary>Starts the game afresh from the seed, and runs it to the main menu.</summary>
    public void Launch(HeadlessApp sim)
    {
        (sim.Seed, sim.Profile) = (Seed, new MemoryFileStore());
        sim.Start();
        var options = new LaunchOptions();
        GameApp.Prepare(options, LocalServices.Create(options));
        sim.LaunchGame();
    }

    private static string Hash(GameController battle)
    {
        var state = new StringBuilder();
        foreach (var team in new[] { battle.FriendlyTeam, battle.EnemyTeam })
        {
            state.Append($"{team.Gold} {team.Population} {team.unitsLost};");
            foreach (var unit in team.units) state.Append($"{unit.type} {unit.X:R} {unit.Y:R} {unit.health:R};");
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(state.ToString())))[..16];
    }

    private void Begin(HeadlessApp sim)
    {
        Launch(sim);
        GameSaveData.ResetSlot(0);
        GameSaveData.SetDifficulty(Difficulty);
        GameSaveData.Save();
        if (CampaignPlayer.NumberOf(Level) is { } number) CampaignPlayer.ArriveAt(number);
        if (MissionPlayer.NumberOf(Level) is { } mission) MissionPlayer.Enter(mission, Difficulty);
        if (Opponent is not null) TournamentPlayer.Enter(Level, TournamentPlayer.Find(Opponent)!, Difficulty);
        sim.StartBattle($"Levels/{Level}");
    }
}
