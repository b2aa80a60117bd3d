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

        var command = new Command("sim", "Plays battles without a window, and prints a line of JSON for each") { levels, difficulty, player, seed, seeds, trace };
        command.SetAction(given => Run(
            from level in given.GetRequiredValue(levels)
            from number in Enumerable.Range(given.GetValue(seed), Math.Max(1, given.GetValue(seeds)))
            select new Simulation(level, given.GetValue(difficulty), given.GetValue(player), number),
            given.GetValue(trace)));
        return command;
    }

    private static int Run(IEnumerable<Simulation> battles, bool isTraced)
    {
        using var sim = new HeadlessApp(typeof(GameApp).Assembly);
        foreach (var battle in battles)
        {
            sim.Start();
            if (!Assets.Exists<Template>($"Levels/{battle.Level}"))
            {
                Console.Error.WriteLine($"There is no level '{battle.Level}'.");
                return CommandLines.BadArguments;
            }
            Console.WriteLine(JsonSerializer.Serialize(battle.Run(sim, isTraced ? new BattleTrace().Watch : null), JsonSerializerOptions.Web));
        }

        foreach (var error in sim.Errors.Distinct().Take(10)) Console.Error.WriteLine(error);
        return sim.Errors.Count == 0 ? 0 : CommandLines.Failed;
    }
}
