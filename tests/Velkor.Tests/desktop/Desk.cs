using System.Buffers.Binary;
using System.Diagnostics;
using Velkor.Desktop;
using Velkor.Dev;

namespace Velkor.Tests.Desktop;

/// <summary>A display and a profile of a test's own, and the real processes that it runs on them.</summary>
/// <remarks>
/// Nothing here counts on how fast the machine is. A wait ends when the screen or the game says so, and only its patience is a time,
/// long enough for a busy machine. An input that the game was too busy or not yet ready to take is sent again, but only while the
/// screen still shows what it was meant for.
/// </remarks>
internal sealed class Desk : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>How long an input is given to show its effect before it is sent again: far longer than any of the game's animations.</summary>
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(5);

    /// <summary>Between two looks at the screen, so that watching it takes little from the game on a busy machine.</summary>
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(30);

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

    private string Screen => Path.Combine(folder.FullName, "Xvfb_screen0");

    public static (int ExitCode, string Errors) Finish(Process process)
    {
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), $"{string.Join(' ', process.StartInfo.ArgumentList)} did not end");
        return (process.ExitCode, errors.Result.Trim());
    }

    /// <summary>Waits for the condition; when it never comes, the screen as it was is kept beside the test's temporary files.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        if (!Watch(condition, Patience)) Unmet(what);
    }

    /// <summary>
    /// Sends the input until the condition shows that the game took it. It is sent again after a while without an answer, as long as
    /// <paramref name="stillAimed"/> holds: a second click must not land on whatever the first one opened.
    /// </summary>
    public void SendUntil(string xdotoolCommands, Func<bool> done, string what, Func<bool>? stillAimed = null) =>
        SendUntil(_ => xdotoolCommands, done, what, stillAimed);

    /// <summary>As the other, with an input that may differ from one try to the next, counted from 0.</summary>
    public void SendUntil(Func<int, string> xdotoolCommands, Func<bool> done, string what, Func<bool>? stillAimed = null)
    {
        var patience = Stopwatch.StartNew();
        var tries = 0;
        Send(xdotoolCommands(tries++));
        while (!Watch(done, Answer))
        {
            if (patience.Elapsed > Patience) Unmet(what);
            if (stillAimed?.Invoke() != false) Send(xdotoolCommands(tries++));
        }
    }

    public Process Play(string? displayName = null, params string[] arguments) =>
        Start(displayName, "dotnet", [Built("Velkor.Desktop"), "--profile", Profile, .. arguments]);

    /// <summary>The game on this desk's display, with more of its options.</summary>
    public Process PlayWith(params string[] options) => Start(null, "dotnet", [Built("Velkor.Desktop"), "--profile", Profile, .. options]);

    public Process Dev(params string[] arguments) => Start(null, "dotnet", [Built("Velkor.Dev"), .. arguments]);

    /// <summary>Sends real events through the X server.</summary>
    public void Send(string xdotoolCommands) => Assert.Equal(0, Finish(Start(null, "xdotool", xdotoolCommands.Split(' '))).ExitCode);

    /// <summary>The colour on the display, counted from its top left.</summary>
    public Color PixelAt(int x, int y) => Pixels(x, y, 1, 1)[0];

    /// <summary>How many pixels of an area of the display have a colour: a word's letters, say, which a single pixel may miss.</summary>
    public int CountPixels(int left, int top, int width, int height, Func<Color, bool> colour) => Pixels(left, top, width, height).Count(colour);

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

    private static bool Watch(Func<bool> condition, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > patience) return false;
            Thread.Sleep(Glance);
        }
        return true;
    }

    /// <summary>Reads the server's screen file: its header, then just the lines of the area.</summary>
    private Color[] Pixels(int left, int top, int width, int height)
    {
        const int headerSize = 0, bytesPerLine = 12, colorCount = 19, bytesPerColor = 12, fields = 25;
        using var file = File.OpenHandle(Screen);
        var header = new byte[fields * 4];
        RandomAccess.Read(file, header, 0);
        var line = new byte[width * 4];
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            RandomAccess.Read(file, line, Field(headerSize) + Field(colorCount) * bytesPerColor + (long)(top + y) * Field(bytesPerLine) + left * 4);
            for (var x = 0; x < width; x++) pixels[y * width + x] = Color.FromBytes(line[x * 4 + 2], line[x * 4 + 1], line[x * 4]);
        }
        return pixels;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    private static string Built(string program) => Path.Combine(AppContext.BaseDirectory, $"{program}.dll");

    private void Unmet(string what)
    {
        var kept = Path.Combine(Path.GetTempPath(), "velkor-unmet", $"{DateTime.UtcNow:yyyyMMdd-HHmmss}-never-{what.Replace(' ', '-')}.xwd");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(Screen, kept, overwrite: true);
        Assert.Fail($"Never {what} (the screen is in {kept})");
    }

    private Process Start(string? displayName, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        foreach (var (name, value) in Variables) start.Environment[name] = value;
        start.Environment["DISPLAY"] = displayName ?? display.Name;
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
