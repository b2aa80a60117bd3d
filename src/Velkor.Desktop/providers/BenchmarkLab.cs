using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velkor.Desktop;

/// <summary>The desktop as a benchmark's lab: the processor for a device, the process's own memory figures, and real folders.</summary>
public sealed class BenchmarkLab : IBenchmarkLab, IDisposable
{
    private const string LinuxMemory = "/proc/self/statm";
    private const string LinuxProcessor = "/proc/cpuinfo";

    /// <summary>Held open and read again from its start, as reading the figures must not allocate.</summary>
    private readonly SafeFileHandle? statm = OperatingSystem.IsLinux() && File.Exists(LinuxMemory) ? File.OpenHandle(LinuxMemory) : null;

    public string DeviceModel => $"{ProcessorName()}, {Environment.ProcessorCount} threads";

    public string SystemVersion => RuntimeInformation.OSDescription;

    public (long Resident, long Committed) ProcessMemory()
    {
        if (statm is null)
        {
            using var process = Process.GetCurrentProcess();
            return (process.WorkingSet64, process.PrivateMemorySize64);
        }

        // Pages: in all, resident, shared, code, 0, data and stack, 0.
        Span<byte> text = stackalloc byte[128];
        var length = RandomAccess.Read(statm, text, 0);
        Span<long> pages = stackalloc long[6];
        var field = 0;
        foreach (var letter in text[..length])
        {
            if (letter == ' ' && ++field == pages.Length) break;
            if (letter is >= (byte)'0' and <= (byte)'9') pages[field] = pages[field] * 10 + letter - '0';
        }
        return (pages[1] * Environment.SystemPageSize, pages[5] * Environment.SystemPageSize);
    }

    public string WriteToLab(string location, string fileName, byte[] content) => WriteInto(location, fileName, content);

    public string? WriteToDownloads(string fileName, byte[] content)
    {
        var downloads = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Downloads");
        return Directory.Exists(downloads) ? WriteInto(downloads, fileName, content) : null;
    }

    public string WriteToWorkingFolder(string fileName, byte[] content) => WriteInto(Environment.CurrentDirectory, fileName, content);

    public void Dispose() => statm?.Dispose();

    /// <summary>Whole or not at all, so that whoever collects the file never reads half of it.</summary>
    private static string WriteInto(string folder, string fileName, byte[] content)
    {
        Directory.CreateDirectory(folder);
        var path = Path.GetFullPath(Path.Combine(folder, fileName));
        var partial = path + ".partial";
        File.WriteAllBytes(partial, content);
        File.Move(partial, path, overwrite: true);
        return path;
    }

    private static string ProcessorName()
    {
        try
        {
            if (OperatingSystem.IsLinux() && File.Exists(LinuxProcessor))
            {
                var line = File.ReadLines(LinuxProcessor).FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal));
                if (line?.Split(':', 2) is [_, var name]) return name.Trim();
            }
        }
        catch (IOException)
        {
            // The architecture below names it well enough.
        }
        return RuntimeInformation.ProcessArchitecture.ToString();
    }
}
