using System.Text.Json.Nodes;
using Velkor.Desktop;

namespace Velkor.Tests;

/// <summary>A <see cref="GameTest"/> that can configure the local providers and read what they wrote.</summary>
public abstract class OutsideServiceTest : GameTest
{
    protected void Configure(string json)
    {
        Sim.Profile.WriteText(LocalServices.ConfigFile, json);
        Restart();
    }

    protected void StartSystems()
    {
        InitSystemsAtStartOfApp.InitEconomy();
        InitSystemsAtStartOfApp.Init();
        Sim.RunUntil(() => InitSystemsAtStartOfApp.HasFinished);
        VelkorAnalytics.InitDeferredAnalytics();
        Sim.RunFor(2);
    }

    protected List<JsonNode> Lines(string file, string kind)
    {
        var path = $"analytics/{file}.jsonl";
        var lines = Sim.Profile.Exists(path) ? Sim.Profile.ReadText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries) : [];
        return [.. lines.Select(line => JsonNode.Parse(line)!).Where(line => (string?)line["kind"] == kind)];
    }

    /// <summary>The parameters, as JSON, of each event of a name.</summary>
    protected List<string?> Events(string name, string file = "events") =>
        [.. Lines(file, "event").Where(line => (string?)line["name"] == name).Select(line => line["data"]?.ToJsonString())];
}
