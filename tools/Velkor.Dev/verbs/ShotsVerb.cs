/*
 * Photographs the chosen screens into a folder through one hidden window whose graphics every shot
 * shares. The choice is checked first in a windowless app, so a bad name or language ends the
 * command before any window opens. Each shot then gets a studio of its own, and its errors decide
 * the exit code.
 */
using System.CommandLine;
using Velkor.Desktop;

namespace Velkor.Dev;

internal sealed class ShotsVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go" };
        var names = new Argument<string[]>("NAME") { Description = "Only the shots whose names start with one of these" };
        var size = CommandLines.SizeOption($"The size of the screen ({WindowSize.Default} unless given)");
        var language = new Option<string?>("--language") { Description = "The language of the texts", HelpName = "NAME" };

        var command = new Command("shots", "Takes a picture of every screen, from the real renderer") { folder, names, size, language };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder),
            parsed.GetValue(names) ?? [],
            parsed.GetValue(size) ?? WindowSize.Default,
            parsed.GetValue(language)));
        return command;
    }

    private static int Run(string folder, string[] prefixes, WindowSize size, string? language)
    {
        // Not awaited: the warm-up runs in the background while the shots are being listed.
        Task.Run(SvgRasteriser.WarmUp);
        var shots = Select(prefixes, language, out var mistake);
        if (mistake is not null)
        {
            Console.Error.WriteLine(mistake);
            return CommandLines.BadArguments;
        }

        // Must come before the window, which needs a display to open on.
        VirtualDisplay.Ensure();
        using var window = GameWindow.OpenHidden();
        var (pictures, failures) = (0, 0);
        foreach (var shot in shots)
        {
            using var studio = new Studio(shot.Name, new DiskFileStore(folder), window.Graphics, size, language);
            studio.Take(shot);
            foreach (var error in studio.Sim.Errors.Distinct()) Console.Error.WriteLine($"{shot.Name}: {error}");
            pictures += studio.PictureCount;
            // Counts shots, not errors: a shot with three errors adds one here, and its pictures
            // still count above.
            if (studio.Sim.Errors.Count > 0) failures++;
        }

        Console.WriteLine($"{pictures} pictures in {folder}, {failures} shots with errors");
        return failures == 0 ? 0 : CommandLines.Failed;
    }

    /// <summary>
    /// Returns a list even when there is a mistake, so the caller must look at the mistake first.
    /// Only one is reported, a wrong language before an unknown prefix.
    /// </summary>
    private static List<Shot> Select(string[] prefixes, string? language, out string? mistake)
    {
        // A source may list assets to name its shots.
        using var sim = new HeadlessApp(typeof(GameApp).Assembly);
        sim.Start();
        // ToList runs the sources now, while the app they may ask for assets is still alive.
        var all = Discovery.All<IShotSource>().SelectMany(source => source.Shots()).ToList();

        mistake = null;
        if (language is not null && !Terms.Languages.Contains(language))
        {
            mistake = $"There is no language '{language}'. There are: {string.Join(", ", Terms.Languages)}.";
        }
        else if (Array.Find(prefixes, prefix => !all.Exists(shot => Matches(shot, prefix))) is { } unknown)
        {
            var names = all.Where(shot => !shot.OnlyByName).Select(shot => shot.Name);
            mistake = $"No shot's name starts with '{unknown}'. There are: {string.Join(", ", names)}.";
        }
        // Shots marked OnlyByName are left out of a full run and taken only when a prefix matches
        // them. A shot that matches several prefixes is still taken once.
        return all.FindAll(shot => prefixes.Length == 0 ? !shot.OnlyByName : prefixes.Any(prefix => Matches(shot, prefix)));
    }

    private static bool Matches(Shot shot, string prefix) => shot.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
}
