namespace Velkor;

/// <summary>The machine's side of a benchmark run: what it is, what memory the process holds, and where a results file can go.</summary>
public interface IBenchmarkLab
{
    /// <summary>The machine, as its maker or its processor names it.</summary>
    string DeviceModel { get; }

    /// <summary>The operating system and its release.</summary>
    string SystemVersion { get; }

    /// <summary>The process's resident bytes and its committed bytes. Read on every recorded frame, so it allocates nothing.</summary>
    (long Resident, long Committed) ProcessMemory();

    /// <summary>Writes into the place that the launch named.</summary>
    /// <returns>Where the file now is.</returns>
    string WriteToLab(string location, string fileName, byte[] content);

    /// <summary>Writes into the player's downloads.</summary>
    /// <returns>Where the file now is; null, with nothing written, on a machine without a downloads folder.</returns>
    string? WriteToDownloads(string fileName, byte[] content);

    /// <summary>Writes into the folder that the game was started from.</summary>
    /// <returns>Where the file now is.</returns>
    string WriteToWorkingFolder(string fileName, byte[] content);
}
