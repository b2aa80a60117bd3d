/*
 * Builds the `drill` command, with a subcommand for each fault to be tried on the game. A drill's
 * action creates the drill object from the parsed options, runs it and passes the result with its
 * list of faults to Report, which prints both and derives the exit code; Locales does this for
 * itself, because it gathers faults over several runs. Storm and Windowed judge nothing: they are
 * the game's side of the save and window drills, and return the exit code of what they run.
 */
using System.CommandLine;
using System.Text.Json;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>Faults that a player's machine deals out: a kill in the middle of a save, a window thrown about, a long sitting.</summary>
internal sealed class DrillVerb : IVerb
{
    /// <summary>
    /// Only builds the tree. The actions are lambdas, so no drill starts until its subcommand has
    /// been parsed and invoked.
    /// </summary>
    public Command Describe()
    {
        var command = new Command("drill", "Faults that a player's machine deals out; a line of JSON for each, and exit code 1 if the game failed it");
        command.Add(Saves());
        command.Add(Storm());
        command.Add(Window());
        command.Add(Battles());
        command.Add(Locales());
        command.Add(Windowed());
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
        // Hidden keeps the command out of the help text, but it can still be invoked by name.
        command.Hidden = true;
        command.SetAction(given => SaveStorm.Run(given.GetValue(profile)!));
        return command;
    }

    private static Command Battles()
    {
        var count = new Option<int>("--battles") { DefaultValueFactory = _ => 50 };
        var census = new Option<bool>("--census") { Description = "Also counts the objects that static fields hold, half way and at the end, and says which grew" };
        var command = new Command("battles", $"Plays battles in one process, and compares what it holds after the last with after the {BattleLeakDrill.Baseline}th") { count, census };
        command.SetAction(given =>
        {
            var result = new BattleLeakDrill(given.GetValue(count), given.GetValue(census)).Run();
            return Report(result, result.Faults);
        });
        return command;
    }

    private static Command Window()
    {
        var command = new Command("window", "Resizes, minimises and fills the screen with the real window, while it loads and in a battle");
        command.SetAction(_ =>
        {
            // Disposed when the action ends, by which time Report has already printed the result.
            using var drill = new WindowDrill();
            var result = drill.Run();
            return Report(result, result.Faults);
        });
        return command;
    }

    private static Command Locales()
    {
        var command = new Command("locales", "The window drill twice on one profile, under a Turkish and a German locale, from a path with spaces");
        command.SetAction(_ =>
        {
            var faults = new List<string>();
            // Turkish pairs the letter i with a dotted capital, and German writes 1.5 as 1,5, so
            // casing, parsing or formatting that follows the locale can show itself here.
            foreach (var language in new[] { "tr_TR.UTF-8", "de_DE.UTF-8" })
            {
                // One drill serves both launches of a language and is disposed before the next
                // language begins. The second launch therefore meets the profile that the first
                // one left behind.
                using var drill = new WindowDrill(language, isFarAway: true);
                foreach (var launch in new[] { "first", "second" })
                {
                    var result = drill.Run();
                    // The prefix tells the four runs apart once their faults share a list, as in
                    // "tr_TR.UTF-8, second launch: ...".
                    faults.AddRange(result.Faults.Select(fault => $"{language}, {launch} launch: {fault}"));
                    Console.WriteLine(JsonSerializer.Serialize(new { language, launch, result }, JsonSerializerOptions.Web));
                }
            }
            // Printed after both languages are done, so a fault in the first does not keep the
            // second from being tried. The exit code covers all the runs together.
            foreach (var fault in faults) Console.Error.WriteLine(fault);
            return faults.Count == 0 ? 0 : CommandLines.Failed;
        });
        return command;
    }

    /// <summary>The game that the window drill throws about.</summary>
    private static Command Windowed()
    {
        var profile = CommandLines.FolderOption("--profile", "The folder for its settings and logs");
        var size = CommandLines.SizeOption("The size of the window");
        profile.Required = true;
        var command = new Command("windowed", "Plays into a battle in the real window, saying where it is") { profile, size };
        command.Hidden = true;
        command.SetAction(given =>
        {
            // The same settings.Game goes to the pilot and to its services, so both work from one
            // set of launch options.
            var settings = new LaunchSettings { ProfileFolder = given.GetValue(profile), Size = given.GetValue(size) };
            return DesktopApp.Run(settings, () => WindowPilot.Start(settings.Game, LocalServices.Create(settings.Game)));
        });
        return command;
    }

    /// <summary>
    /// Turns a drill's outcome into output and an exit code. With 35 faults, 20 go to standard
    /// error, the result still goes to standard output as one line of JSON, and the code is Failed;
    /// with an empty list the code is 0.
    /// </summary>
    private static int Report<T>(T result, IReadOnlyList<string> faults)
    {
        foreach (var fault in faults.Take(20)) Console.Error.WriteLine(fault);
        Console.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
        return faults.Count == 0 ? 0 : CommandLines.Failed;
    }
}
