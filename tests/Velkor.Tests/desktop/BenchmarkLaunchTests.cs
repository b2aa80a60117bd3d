using System.Text.Json;
using Velkor.Desktop;

namespace Velkor.Tests.Desktop;

public sealed class BenchmarkLaunchTests
{
    [LinuxFact]
    public void The_warm_up_in_the_real_window_leaves_a_whole_results_file_and_the_players_profile_as_it_was()
    {
        using var desk = new Desk(WindowSize.Default);
        var output = Path.Combine(desk.Profile, "..", "results");

        var (exitCode, errors) = Desk.Finish(desk.Play(null, "--benchmark", "1", "--out", output));

        Assert.True(exitCode == 0, errors);
        var results = JsonDocument.Parse(File.ReadAllText(Path.Combine(output, "results_scenario_1.json"))).RootElement;
        ResultsShape.AssertComplete(results);
        Assert.Equal("", results.GetProperty("error").GetString());
        Assert.Contains("MainMenuReady", results.GetProperty("loadTime").GetProperty("gates").GetProperty("names").EnumerateArray().Select(gate => gate.GetString()));
        Assert.False(File.Exists(Path.Combine(desk.Profile, "preferences.json")), "The benchmark saved into the player's profile");
    }
}
