/*
 * Defines the options of the game and turns a valid command line into LaunchSettings for the play
 * callback, whose result becomes the exit code. The option objects double as the keys by which the
 * validator and the action look up their values. CommandLines.Run does the parsing and reporting,
 * so play is not called when an argument is wrong.
 */
using System.CommandLine;
using System.CommandLine.Help;

namespace Velkor.Desktop;

/// <summary>The game's command line.</summary>
internal static class PlayCommand
{
    public static int Run(string[] arguments, Func<LaunchSettings, int> play, TextWriter? errors = null)
    {
        var profile = CommandLines.FolderOption("--profile", "The folder for saves, settings and logs");
        var size = CommandLines.SizeOption("The size of the window");
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen (F11 or Alt+Enter switches)" };
        var platform = new Option<string>("--platform") { Description = "The kind of device to behave as" };
        var dev = new Option<bool>("--dev") { Description = "Unlock the developers' menus" };
        var benchmark = new Option<int?>("--benchmark") { Description = "Run a benchmark scenario and exit", HelpName = "N" };
        var output = CommandLines.FolderOption("--out", "The folder for the benchmark's results");
        benchmark.CustomParser = CommandLines.ParseNumber;
        // The choices are the enum's own names in lower case, so a new PlatformKind is accepted
        // without a change here. Portal is offered as portal, and the action's ignoreCase turns it
        // back.
        platform.AcceptOnlyFromAmong(Array.ConvertAll(Enum.GetNames<PlatformKind>(), name => name.ToLowerInvariant()));

        var command = new Command("play", GameApp.Title)
        {
            profile, size, fullscreen, platform, dev, benchmark, output, new HelpOption(), new VersionOption(),
        };
        // The validator belongs to --out, so it refuses --out alone, while --benchmark alone
        // passes.
        output.Validators.Add(result =>
        {
            if (result.GetResult(benchmark) is null) result.AddError("--out goes with --benchmark.");
        });
        // Without --platform the value is null, and the enum's zero value is used.
        command.SetAction(parsed => play(new LaunchSettings
        {
            ProfileFolder = parsed.GetValue(profile),
            Size = parsed.GetValue(size),
            Fullscreen = parsed.GetValue(fullscreen),
            Game = new LaunchOptions
            {
                Platform = parsed.GetValue(platform) is { } name ? Enum.Parse<PlatformKind>(name, ignoreCase: true) : default,
                Dev = parsed.GetValue(dev),
                Benchmark = parsed.GetValue(benchmark),
                OutputFolder = parsed.GetValue(output),
            },
        }));
        return CommandLines.Run(command, arguments, errors);
    }
}
