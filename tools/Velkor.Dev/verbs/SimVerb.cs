/*
 * Expands the arguments into battles, one for each combination of level, opponent and seed, and
 * plays them in turn on a single windowless app. The combinations are a lazy query, so each is
 * made only when the loop in Run asks for it. Every battle is checked just before it is played,
 * and its results are printed at once as JSON.
 */
using System.CommandLine;
using System.Text.Json;
using Velkor.Desktop;

namespace Velkor.Dev;

internal sealed class SimVerb : IVerb
{
    public Command Describe()
    {
        var levels = new Argument<string[]>("LEVEL") { Arity = ArgumentArity.OneOrMore, Description = "Such as Level3, Saga/12 or Tests/Skirmish" };
        var difficulty = new Option<GameSaveData.DIFFICULTY>("--difficulty") { HelpName = "normal|hard|insane" };
        var player = new Option<SimPlayer>("--player") { HelpName = "bot|idle" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 1, Description = "How many seeds to play, counting up from --seed" };
        var trace = new Option<bool>("--trace") { Description = "Describes both sides on standard error as the battle goes" };
        var nights = new Option<int>("--nights") { DefaultValueFactory = _ => 30, Description = "The most nights of an endless run to play" };
        // Several names may follow one --opponent, so levels are best written before it.
        var opponents = new Option<string[]>("--opponent")
        {
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = true,
            HelpName = "TYPE|NAME|all",
            Description = "Who leads the enemy of a tournament level, such as GRANDMA; 'all' plays every named opponent, weakest first",
        };

        var command = new Command("sim", "Plays battles without a window, and prints a line of JSON for each") { levels, difficulty, player, seed, seeds, trace };
        command.Add(nights);
        command.Add(opponents);
        // Seeds vary fastest, then opponents, then levels: two levels with --seeds 3 and no
        // opponent give six battles, the first level's three coming first.
        command.SetAction(given => Run(
            from level in given.GetRequiredValue(levels)
            from opponent in Opponents(given.GetValue(opponents))
            from number in Enumerable.Range(given.GetValue(seed), Math.Max(1, given.GetValue(seeds)))
            select new Simulation(level, given.GetValue(difficulty), given.GetValue(player), number, opponent),
            given.GetValue(trace),
            given.GetValue(nights)));
        return command;
    }

    /// <summary>No opponent at all, for a level that is not the tournament's.</summary>
    private static IEnumerable<string?> Opponents(string[]? given)
    {
        // One null rather than an empty list, since an empty list would leave the query with no
        // battles at all.
        if (given is not { Length: > 0 }) return [null];
        // Only a lone 'all' is expanded; beside other names it is taken as a name itself.
        if (given is not ["all"]) return given;

        // The table needs the assets, which a started engine has.
        using var lookUp = new HeadlessApp(typeof(GameApp).Assembly);
        lookUp.Start();
        // The spread copies the names out before the app is disposed.
        return [.. TournamentPlayer.Everyone()];
    }

    private static int Run(IEnumerable<Simulation> battles, bool isTraced, int mostNights)
    {
        using var sim = new HeadlessApp(typeof(GameApp).Assembly);
        foreach (var battle in battles)
        {
            // Started anew for each battle, and before the checks below, which look into the
            // assets.
            sim.Start();
            if (!Assets.Exists<Template>($"Levels/{battle.Level}"))
            {
                Console.Error.WriteLine($"There is no level '{battle.Level}'.");
                // Stops the whole run, though the results of earlier battles are already printed.
                return CommandLines.BadArguments;
            }
            if (battle.Opponent is { } opponent && (!TournamentPlayer.IsLevel(battle.Level) || TournamentPlayer.Find(opponent) is null))
            {
                Console.Error.WriteLine($"'{opponent}' is no opponent, or '{battle.Level}' no tournament level.");
                return CommandLines.BadArguments;
            }

            // An endless run yields several results and is handed the Watcher function itself; a
            // plain battle yields one and gets a single watcher.
            var results = EndlessRun.IsLevel(battle.Level) ? new EndlessRun(sim, battle).Play(mostNights, Watcher) : [battle.Run(sim, Watcher())];
            foreach (var result in results) Console.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
        }

        // Prints at most ten different errors, but the exit code goes by the full count.
        foreach (var error in sim.Errors.Distinct().Take(10)) Console.Error.WriteLine(error);
        return sim.Errors.Count == 0 ? 0 : CommandLines.Failed;

        // Each call makes a new trace, so no two callers share one; null means no tracing.
        Action? Watcher() => isTraced ? new BattleTrace().Watch : null;
    }
}
