/*
 * Checks the JSON written for a benchmark run and the place it is written to. A ScriptedLab stands
 * in as Services.Lab, keeps written files in memory by path and can be told which places fail. It
 * has to be set before the record is made or written, because both go through the service.
 */
using System.Text.Json;

namespace Velkor.Tests;

public sealed class BenchmarkResultsTests : GameTest
{
    [Fact]
    public void An_unfilled_record_still_has_every_member_in_order()
    {
        Services.Lab = new ScriptedLab();
        var json = JsonDocument.Parse(BenchmarkResultsWriter.ToJson(BenchmarkUtilities.NewResults(1))).RootElement;

        ResultsShape.AssertComplete(json);

        // Strings that were not filled in are empty and the gate list has no entries, but they are
        // present and not null, so a reader needs no special case.
        Assert.Equal((2, "", "", 0), (json.GetProperty("version").GetInt32(), json.GetProperty("error").GetString(),
            json.GetProperty("battle").GetProperty("winner").GetString(), json.GetProperty("loadTime").GetProperty("gates").GetProperty("names").GetArrayLength()));
        Assert.EndsWith("Z", json.GetProperty("timestamp").GetString());
        Assert.Equal("Test system 1", Record(json).androidVersion);
    }

    /// <summary>
    /// The rows walk down the fallbacks: the lab takes the file if it can, then the downloads, and
    /// the working folder serves both when there are no downloads and when writing to them fails.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, "lab/results_scenario_3.json")]
    [InlineData(true, true, false, "downloads/results_scenario_3.json")]
    [InlineData(true, false, false, "working/results_scenario_3.json")]
    [InlineData(true, true, true, "working/results_scenario_3.json")]
    public void Results_go_to_the_lab_else_the_downloads_else_the_working_folder(bool labFails, bool hasDownloads, bool downloadsFail, string path)
    {
        var lab = new ScriptedLab { LabFails = labFails, HasDownloads = hasDownloads, DownloadsFail = downloadsFail };
        Services.Lab = lab;
        BenchmarkRunner.OutputLocation = "lab";

        Assert.True(BenchmarkResultsWriter.Write(BenchmarkUtilities.NewResults(3), 3));

        var (written, content) = Assert.Single(lab.Files);
        Assert.Equal(path, written);
        // An opening brace as the very first byte rules out a byte order mark in front of the
        // JSON.
        Assert.Equal((byte)'{', content[0]);
    }

    [Fact]
    public void Without_a_lab_the_downloads_are_tried_first_and_with_nowhere_to_write_the_run_knows()
    {
        Services.Lab = new ScriptedLab();
        // No output location is set in this test, so the lab is skipped and the downloads come
        // first.
        Assert.True(BenchmarkResultsWriter.Write(BenchmarkUtilities.NewResults(7), 7));
        Assert.Equal("downloads/results_scenario_7.json", Assert.Single(((ScriptedLab)Services.Lab).Files).Key);

        Services.Lab = new ScriptedLab { DownloadsFail = true, WorkingFolderFails = true };
        // When the last place fails too, Write returns false and logs the error instead of
        // throwing.
        Assert.False(BenchmarkResultsWriter.Write(BenchmarkUtilities.NewResults(7), 7));
        ExpectError("[Benchmark] Failed to write results: working/results_scenario_7.json is read-only");
    }

    /// <summary>
    /// System.Text.Json passes over public fields unless told otherwise, so without this option the
    /// record's fields would keep their defaults.
    /// </summary>
    private static BenchmarkResultsData Record(JsonElement json) => json.Deserialize<BenchmarkResultsData>(new JsonSerializerOptions { IncludeFields = true })!;
}
