/*
 * Pins down the member names and order of the results JSON, object by object. AssertComplete
 * checks the top level first and then steps into the nested objects, handing each list of names to
 * AssertMembers. Values are not looked at.
 */
using System.Text.Json;

namespace Velkor.Tests;

/// <summary>The members of a results file, in their order, as the lab reads them.</summary>
internal static class ResultsShape
{
    public static void AssertComplete(JsonElement json)
    {
        AssertMembers(json,
            "version", "scenario", "error", "loadTime", "fps", "gc", "menuMemory", "gameplayMemory", "battle",
            "device", "androidVersion", "engineVersion", "appVersion", "timestamp");
        AssertMembers(json.GetProperty("loadTime"), "totalMs", "gameSceneMs", "gates");
        AssertMembers(json.GetProperty("loadTime").GetProperty("gates"), "names", "times");
        AssertMembers(json.GetProperty("fps"),
            "totalFrames", "durationSeconds", "avg", "min", "max", "p1", "p5", "hitchRate", "stutterRate", "worstFrameMs",
            "combatHitchRate", "combatStutterRate", "combatWorstFrameMs", "under16ms", "from16to33ms", "from33to50ms", "from50to100ms", "over100ms");
        AssertMembers(json.GetProperty("gc"), "gen0", "gen1", "gen2");
        AssertMembers(json.GetProperty("menuMemory"), "totalAllocated", "totalReserved", "managedHeap", "managedUsed");
        // Repeats the four members of the menu's memory and adds the two peaks, which only
        // gameplay records.
        AssertMembers(json.GetProperty("gameplayMemory"), "totalAllocated", "totalReserved", "managedHeap", "managedUsed", "peakAllocated", "peakReserved");
        AssertMembers(json.GetProperty("battle"), "durationSeconds", "leftAlive", "rightAlive", "winner");
    }

    /// <summary>
    /// EnumerateObject yields members in document order and the sequences are compared whole, so a
    /// missing, extra, renamed or moved member fails.
    /// </summary>
    private static void AssertMembers(JsonElement json, params string[] names) => Assert.Equal(names, json.EnumerateObject().Select(member => member.Name));
}
