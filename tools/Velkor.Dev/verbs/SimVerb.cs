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

        var command = new Command("sim", "Plays battles without a window, and prints a line of JSON for each") { levels, difficulty, player, seed };
        command.SetAction(given => Run(
            given.GetRequiredValue(levels).Select(level => new Simulation(level, given.GetValue(difficulty), given.GetValue(player), given.GetValue(seed)))));
        return command;
    }

    private static int Run(IEnumerable<Simulation> battles)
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
            Console.WriteLine(JsonSerializer.Serialize(battle.Run(sim), JsonSerializerOptions.Web));
        }

        foreach (var error in sim.Errors.Distinct().Take(10)) Console.Error.WriteLine(error);
        return sim.Errors.Count == 0 ? 0 : CommandLines.Failed;
    }
}
