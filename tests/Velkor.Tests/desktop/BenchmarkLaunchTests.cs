/*
 * Starts the built game as a real process in its benchmark mode and judges it from outside, by its
 * exit code, its log and the files it leaves. One test lets a run finish and inspects the results
 * and the player's preferences; the other ends a run with a signal once the log shows it
 * measuring. Each test has a Desk of its own, whose disposal deletes profile and results, so
 * everything is read before the test returns.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Velkor.Desktop;

namespace Velkor.Tests.Desktop;

public sealed class BenchmarkLaunchTests
{
    [LinuxFact]
    public void The_warm_up_in_the_real_window_leaves_a_whole_results_file_and_the_players_statue_and_saves_as_they_were()
    {
        using var desk = new Desk(WindowSize.Default);
        // A sibling of the profile inside the desk's temporary folder, so it is deleted along with
        // it.
        var output = Path.Combine(desk.Profile, "..", "results");
        // The player wears a statue of their own, which every run puts back to the plain one.
        var preferences = Path.Combine(desk.Profile, "preferences.json");
        Directory.CreateDirectory(desk.Profile);
        // The value of skinData is itself JSON kept as a string, hence the inner escaped quotes.
        const string Saved = """{ "skinData": "{\"currentSkins\":{\"STATUE\":\"Gilded\"}}" }""";
        File.WriteAllText(preferences, Saved);

        var (exitCode, errors) = Desk.Finish(desk.Play(null, "--benchmark", "1", "--out", output));

        Assert.True(exitCode == 0, errors);
        var results = JsonDocument.Parse(File.ReadAllText(Path.Combine(output, "results_scenario_1.json"))).RootElement;
        ResultsShape.AssertComplete(results);
        Assert.Equal("", results.GetProperty("error").GetString());
        Assert.Contains("MainMenuReady", results.GetProperty("loadTime").GetProperty("gates").GetProperty("names").EnumerateArray().Select(gate => gate.GetString()));
        Assert.Equal(Saved, File.ReadAllText(preferences));
        // The pattern would also catch a copy left beside the file, such as preferences.json.bak.
        Assert.Equal(["preferences.json"], Directory.GetFiles(desk.Profile, "preferences*").Select(Path.GetFileName));
    }

    [LinuxFact]
    public void A_run_stopped_from_outside_before_its_results_fails()
    {
        using var desk = new Desk(WindowSize.Default);
        var output = Path.Combine(desk.Profile, "..", "results");
        var play = desk.Play(null, "--benchmark", "3", "--out", output);
        var log = Path.Combine(desk.Profile, "logs", "game.log");
        desk.WaitUntil(() => File.Exists(log) && ReadShared(log).Contains("[BenchmarkGameRunner] S3"), "began to measure");

        // Process.Kill would send KILL, which no process can handle; TERM leaves the game able to
        // choose its exit code.
        using (var signal = Process.Start("kill", ["-TERM", play.Id.ToString(CultureInfo.InvariantCulture)])) signal.WaitForExit();

        Assert.Equal(BenchmarkUtilities.FailedExitCode, Desk.Finish(play).ExitCode);
        // Holds both when the folder was never made and when it is empty.
        Assert.False(Directory.Exists(output) && Directory.EnumerateFiles(output).Any());
    }

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
