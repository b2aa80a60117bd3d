using System.CommandLine;
using System.Text.Json;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>Faults that a player's machine deals out: a kill in the middle of a save, a window thrown about, a long sitting.</summary>
internal sealed class DrillVerb : IVerb
{
    public Command Describe()
    {
        var command = new Command("drill", "Faults that a player's machine deals out; a line of JSON for each, and exit code 1 if the game failed it");
        command.Add(Saves());
        command.Add(Storm());
        return command;
    }

    private static Command Saves()
    {
        var kills = new Option<int>("--kills") { DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("saves", "Kills the game at random moments while it saves, and loads the profile after each kill") { kills, seed };
        command.SetAction(given =>
        {
            var result = new SaveKillDrill(given.GetValue(kills), given.GetValue(seed)).Run();
            return Report(result, result.Faults);
        });
        return command;
    }

    /// <summary>The game that the save drill kills.</summary>
    private static Command Storm()
    {
        var profile = CommandLines.FolderOption("--profile", "The folder to save in");
        profile.Required = true;
        var command = new Command("storm", "Saves without end, saying the number of each round that has reached the disk") { profile };
        command.Hidden = true;
        command.SetAction(given => SaveStorm.Run(given.GetValue(profile)!));
        return command;
    }

    private static int Report<T>(T result, IReadOnlyList<string> faults)
    {
        foreach (var fault in faults.Take(20)) Console.Error.WriteLine(fault);
        Console.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
        return faults.Count == 0 ? 0 : CommandLines.Failed;
    }
}
