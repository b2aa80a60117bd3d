using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>An X display of our own, served by Xvfb.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    /// <param name="options">More arguments for Xvfb.</param>
    public VirtualDisplay(WindowSize size, params string[] options)
    {
        string[] arguments = ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{size}x24", .. options];
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        }
        catch (Win32Exception)
        {
            throw new LaunchException("There is no display, and Xvfb is not installed to provide one.");
        }

        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new LaunchException("There is no display, and Xvfb would not start."));
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; }

    /// <summary>Gives this process a display if it has none. The server ends with the process, even if that is killed.</summary>
    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;

        // Native libraries do not see what Environment.SetEnvironmentVariable sets.
        SetNativeVariable("DISPLAY", new VirtualDisplay(new WindowSize(1920, 1080), "-terminate").Name, overwrite: 1);
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it clears its socket away.
        const int terminate = 15;
        Signal(server.Id, terminate);
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}
