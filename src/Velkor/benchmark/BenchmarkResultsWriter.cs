using System.Text;
using System.Text.Json;

namespace Velkor;

/// <summary>Puts a results file where the lab collects it, or failing that where a person would look for it.</summary>
public static class BenchmarkResultsWriter
{
    [ProcessWide]
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The name of the file of a scenario's results.</summary>
    public static string FileName(int scenario) => $"results_scenario_{scenario.ToString(System.Globalization.CultureInfo.InvariantCulture)}.json";

    public static string ToJson(BenchmarkResultsData data) => JsonSerializer.Serialize(data, Format);

    /// <returns>False if the file could be written nowhere.</returns>
    public static bool Write(BenchmarkResultsData data, int scenario) => Deliver(ToJson(data), FileName(scenario));

    /// <summary>To the lab's location if the launch named one, else to the downloads, else to the working folder.</summary>
    public static bool Deliver(string json, string fileName)
    {
        var lab = GameApp.Services.Lab;
        var bytes = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(json);
        try
        {
            if (!string.IsNullOrEmpty(BenchmarkRunner.OutputLocation))
            {
                try
                {
                    Log.Info($"[Benchmark] Results written to the lab's folder: {lab.WriteToLab(BenchmarkRunner.OutputLocation, fileName, bytes)}");
                    return true;
                }
                catch (Exception failure) when (IsWriteFailure(failure))
                {
                    Log.Warning($"[Benchmark] Writing to the lab's folder failed, falling back to the downloads: {failure.Message}");
                }
            }

            try
            {
                if (lab.WriteToDownloads(fileName, bytes) is { } downloaded)
                {
                    Log.Info($"[Benchmark] Results written to the downloads: {downloaded}");
                    return true;
                }
            }
            catch (Exception failure) when (IsWriteFailure(failure))
            {
                Log.Warning($"[Benchmark] Writing to the downloads failed, falling back to the working folder: {failure.Message}");
            }

            Log.Info($"[Benchmark] Results written to {lab.WriteToWorkingFolder(fileName, bytes)}");
            return true;
        }
        catch (Exception failure) when (IsWriteFailure(failure))
        {
            Log.Error($"[Benchmark] Failed to write results: {failure.Message}");
            return false;
        }
    }

    private static bool IsWriteFailure(Exception failure) => failure is IOException or UnauthorizedAccessException or ArgumentException;
}
