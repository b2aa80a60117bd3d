/*
 * Stands in for the benchmark's surroundings with fixed device facts and an in-memory dictionary.
 * The write methods build a path and pass it to Keep with the flag that decides whether that
 * destination fails.
 */
namespace Velkor.Tests;

/// <summary>A lab whose folders are in memory, and any of whose ways out can be made to fail.</summary>
internal sealed class ScriptedLab : IBenchmarkLab
{
    public Dictionary<string, byte[]> Files { get; } = [];

    public bool LabFails { get; init; }

    public bool HasDownloads { get; init; } = true;

    public bool DownloadsFail { get; init; }

    public bool WorkingFolderFails { get; init; }

    public string DeviceModel => "Test bench";

    public string SystemVersion => "Test system 1";

    /// <summary>
    /// The shifts turn mebibytes into bytes: 300 &lt;&lt; 20 is 314,572,800.
    /// </summary>
    public (long Resident, long Committed) ProcessMemory() => (300 << 20, 400 << 20);

    public string WriteToLab(string location, string fileName, byte[] content) => Keep($"{location}/{fileName}", content, LabFails);

    /// <summary>
    /// A lab without downloads answers null before DownloadsFail is looked at.
    /// </summary>
    public string? WriteToDownloads(string fileName, byte[] content) => HasDownloads ? Keep($"downloads/{fileName}", content, DownloadsFail) : null;

    public string WriteToWorkingFolder(string fileName, byte[] content) => Keep($"working/{fileName}", content, WorkingFolderFails);

    /// <summary>
    /// Throws before storing, so a failed write leaves no entry in Files; a second write to the
    /// same path replaces the first.
    /// </summary>
    private string Keep(string path, byte[] content, bool fails)
    {
        if (fails) throw new IOException($"{path} is read-only");

        Files[path] = content;
        return path;
    }
}
