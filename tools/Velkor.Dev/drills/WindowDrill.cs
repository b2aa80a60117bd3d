using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>
/// The real game in a real window on a display of its own, with a window manager where one is installed: resized, minimised and
/// made full screen while its first scene loads, while a battle loads, and in the battle. It must reach the battle, keep drawing at
/// the size it is given, pause while minimised and go on after, log no error, and end in order.
/// </summary>
internal sealed partial class WindowDrill : IDisposable
{
    private static readonly WindowSize ScreenSize = new(1920, 1080);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay display = new(ScreenSize);
    private readonly string folder = Directory.CreateTempSubdirectory("velkor-window ").FullName;
    private readonly string profile;
    private readonly string program;
    private readonly string? language;
    private readonly BlockingCollection<string> said = [];
    private readonly List<string> faults = [];
    private readonly Process? manager;
    private Process? game;
    private string window = "";

    /// <param name="language">The LANG that the game starts under, such as tr_TR.UTF-8.</param>
    /// <param name="isFarAway">Copies the program to a folder whose path has spaces and letters beyond ASCII, and puts the profile there.</param>
    public WindowDrill(string? language = null, bool isFarAway = false)
    {
        this.language = language;
        var home = isFarAway ? Path.Combine(folder, "Spiele von Ünal", "Velkor Annals") : folder;
        profile = Path.Combine(home, "my profile");
        program = isFarAway ? CopyProgram(home) : typeof(WindowDrill).Assembly.Location;
        manager = TryStart("openbox", "--sm-disable");
    }

    /// <param name="Preferences">How many the game had loaded by its first menu.</param>
    public sealed record Result(bool HasWindowManager, int Preferences, IReadOnlyList<string> Phases, int ThrowsSurvived, int ExitCode, int LoggedErrors, IReadOnlyList<string> Faults);

    public Result Run()
    {
        // A second run plays on the profile that the first left.
        while (said.TryTake(out _)) { }
        faults.Clear();
        game?.Dispose();

        string[] names = ["launch", "menu", "battle load", "battle"];
        var phases = new List<string>();
        var throws = 0;
        game = Start("dotnet", program, "drill", "windowed", "--profile", profile, "--size", "1280x720");
        game.OutputDataReceived += (_, line) => { if (line.Data is { } text) said.Add(text); };
        game.BeginOutputReadLine();
        window = Xdotool("search", "--sync", "--name", GameApp.Title).Split('\n')[0];

        // While the first scene loads, in the menu, while the battle loads and in the battle.
        string?[] signs = [null, WindowPilot.Menu, WindowPilot.LoadingBattle, WindowPilot.Battle];
        for (var phase = 0; phase < names.Length; phase++)
        {
            if (signs[phase] is { } sign && !WaitFor(line => line == sign || line.StartsWith($"{sign} ", StringComparison.Ordinal))) break;
            if (signs[phase] == WindowPilot.Menu) ReadPreferences(lastSaid);

            throws += ThrowAbout(names[phase]);
            phases.Add(names[phase]);

            // A throw that only began after the load had ended proves nothing about loading.
            if (signs[phase] == WindowPilot.LoadingBattle && said.Contains(WindowPilot.Battle)) faults.Add("the battle had loaded before the window was thrown about");
        }

        if (phases.Count == names.Length)
        {
            Expect("the battle to draw at 1000x640", Resize(1000, 640));
            Expect("full screen to fill the display", Toggle() && WaitFor(line => line.StartsWith($"{WindowPilot.Alive} {ScreenSize} ", StringComparison.Ordinal)));
            Expect("to go back to the window", Toggle() && WaitFor(line => line.StartsWith($"{WindowPilot.Alive} 1000x640 ", StringComparison.Ordinal)));
            if (manager is not null)
            {
                Xdotool("windowminimize", "--sync", window);
                Expect("to pause while minimised", WaitFor(line => line.Contains(" paused ", StringComparison.Ordinal)));
                Xdotool("windowactivate", "--sync", window);
                Expect("to go on when brought back", WaitFor(line => line.Contains(" playing ", StringComparison.Ordinal)));
            }
        }
        else
        {
            faults.Add($"never reached the {names[phases.Count]}");
        }

        var exitCode = Stop();
        var errors = LoggedErrors();
        if (exitCode != 0) faults.Add($"ended with exit code {exitCode}");
        if (errors.Count > 0) faults.AddRange(errors.Take(5));
        return new Result(manager is not null, preferences, phases, throws, exitCode, errors.Count, [.. faults]);
    }

    public void Dispose()
    {
        foreach (var process in new[] { game, manager })
        {
            if (process is null) continue;
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Resizes, goes full screen and back, minimises and restores, quickly, as a player fumbling with the window does.</summary>
    private int ThrowAbout(string phase)
    {
        var throws = 0;
        foreach (var (width, height) in new[] { (800, 500), (1600, 900), (1280, 720) })
        {
            Xdotool("windowsize", window, $"{width}", $"{height}");
            throws++;
        }
        if (Toggle() && Toggle()) throws += 2;
        if (manager is not null)
        {
            Xdotool("windowminimize", window);
            Thread.Sleep(300);
            Xdotool("windowactivate", window);
            throws++;
        }
        if (game!.HasExited) faults.Add($"the game ended when its window was thrown about in the {phase}");
        return throws;
    }

    private bool Resize(int width, int height)
    {
        Xdotool("windowsize", window, $"{width}", $"{height}");
        return WaitFor(line => line.StartsWith($"{WindowPilot.Alive} {width}x{height} ", StringComparison.Ordinal));
    }

    /// <summary>Presses the game's full-screen key in its window.</summary>
    private bool Toggle()
    {
        Xdotool("windowactivate", "--sync", window);
        Xdotool("key", "F11");
        Thread.Sleep(200);
        return !game!.HasExited;
    }

    private string lastSaid = "";
    private int preferences;

    /// <summary>From "menu 42 sound".</summary>
    private void ReadPreferences(string menu)
    {
        var parts = menu.Split(' ');
        preferences = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        if (parts[2] != WindowPilot.Sound) faults.Add($"the preferences were {parts[2]}");
    }

    private void Expect(string what, bool happened)
    {
        if (!happened) faults.Add($"expected {what}, but the game said '{lastSaid}'");
    }

    /// <summary>Waits for a line that the pilot says, skipping others.</summary>
    private bool WaitFor(Func<string, bool> isIt)
    {
        var end = DateTime.UtcNow + Patience;
        while (said.TryTake(out var line, end - DateTime.UtcNow > TimeSpan.Zero ? end - DateTime.UtcNow : TimeSpan.Zero))
        {
            lastSaid = line;
            if (isIt(line)) return true;
        }
        return false;
    }

    /// <summary>Asks the game to end, as the system does at shutdown.</summary>
    private int Stop()
    {
        if (game!.HasExited) return game.ExitCode;

        const int terminate = 15;
        Signal(game.Id, terminate);
        return game.WaitForExit(Patience) ? game.ExitCode : -1;
    }

    private List<string> LoggedErrors()
    {
        var log = Path.Combine(profile, "logs", "game.log");
        var lines = File.Exists(log) ? File.ReadAllLines(log) : [];
        var crashes = Directory.Exists(Path.Combine(profile, "logs")) ? Directory.GetFiles(Path.Combine(profile, "logs"), "crash-*") : [];
        return [.. lines.Where(line => ErrorLine().IsMatch(line)), .. crashes.Select(crash => $"a crash report: {crash}")];
    }

    private string Xdotool(params string[] arguments)
    {
        using var process = Start("xdotool", arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    private Process Start(string program, params string[] arguments) =>
        TryStart(program, arguments) ?? throw new LaunchException($"{program} is not installed.");

    /// <summary>The program beside its assets, as a player's copy would stand; the assets are linked, being large.</summary>
    private static string CopyProgram(string home)
    {
        var built = AppContext.BaseDirectory;
        var copy = Path.Combine(home, "bin");
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var assets = new DirectoryInfo(built);
        while (!Directory.Exists(Path.Combine(assets.FullName, "assets"))) assets = assets.Parent ?? throw new DirectoryNotFoundException("There are no assets");
        Directory.CreateSymbolicLink(Path.Combine(home, "assets"), Path.Combine(assets.FullName, "assets"));
        return Path.Combine(copy, Path.GetFileName(typeof(WindowDrill).Assembly.Location));
    }

    private Process? TryStart(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        if (language is not null) start.Environment["LANG"] = start.Environment["LC_ALL"] = language;
        try
        {
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return process;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    [GeneratedRegex(@"^\S+ Error ")]
    private static partial Regex ErrorLine();

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}
