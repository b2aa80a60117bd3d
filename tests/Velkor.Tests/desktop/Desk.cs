using System.Buffers.Binary;
using System.Diagnostics;
using Velkor.Desktop;
using Velkor.Dev;

namespace Velkor.Tests.Desktop;

/// <summary>A display and a profile of a test's own, and the real processes that it runs on them.</summary>
internal sealed class Desk : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velkor-");
    private readonly List<Process> processes = [];
    private readonly VirtualDisplay display;

    /// <summary>The server keeps its screen in a file, from which pixels can be read.</summary>
    public Desk(WindowSize size, params string[] options) =>
        display = new VirtualDisplay(size, ["-noreset", "-fbdir", folder.FullName, .. options]);

    public string Profile => Path.Combine(folder.FullName, "profile");

    /// <summary>The value for the DISPLAY variable.</summary>
    public string DisplayName => display.Name;

    /// <summary>More variables for the processes that start from now on.</summary>
    public Dictionary<string, string> Variables { get; } = [];

    public static (int ExitCode, string Errors) Finish(Process process)
    {
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), $"{string.Join(' ', process.StartInfo.ArgumentList)} did not end");
        return (process.ExitCode, errors.Result.Trim());
    }

    /// <summary>Waits for the condition; when it never comes, the screen as it was is kept beside the test's temporary files.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        if (SpinWait.SpinUntil(condition, Patience)) return;

        var kept = Path.Combine(Path.GetTempPath(), "velkor-unmet", $"{DateTime.UtcNow:yyyyMMdd-HHmmss}-never-{what.Replace(' ', '-')}.xwd");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(Path.Combine(folder.FullName, "Xvfb_screen0"), kept, overwrite: true);
        Assert.Fail($"Never {what} (the screen is in {kept})");
    }

    public Process Play(string? displayName = null, params string[] arguments) =>
        Start(displayName, "dotnet", [Built("Velkor.Desktop"), "--profile", Profile, .. arguments]);

    /// <summary>The game on this desk's display, with more of its options.</summary>
    public Process PlayWith(params string[] options) => Start(null, "dotnet", [Built("Velkor.Desktop"), "--profile", Profile, .. options]);

    public Process Dev(params string[] arguments) => Start(null, "dotnet", [Built("Velkor.Dev"), .. arguments]);

    /// <summary>Sends real events through the X server.</summary>
    public void Send(string xdotoolCommands) => Assert.Equal(0, Finish(Start(null, "xdotool", xdotoolCommands.Split(' '))).ExitCode);

    /// <summary>The colour on the display, counted from its top left.</summary>
    public Color PixelAt(int x, int y)
    {
        const int headerSize = 0, bytesPerLine = 12, colorCount = 19, bytesPerColor = 12;
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var pixel = dump.AsSpan(Field(headerSize) + Field(colorCount) * bytesPerColor + y * Field(bytesPerLine) + x * 4);
        return Color.FromBytes(pixel[2], pixel[1], pixel[0]);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        foreach (var process in processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        display.Dispose();
        folder.Delete(recursive: true);
    }

    private static string Built(string program) => Path.Combine(AppContext.BaseDirectory, $"{program}.dll");

    private Process Start(string? displayName, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        foreach (var (name, value) in Variables) start.Environment[name] = value;
        start.Environment["DISPLAY"] = displayName ?? display.Name;
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
