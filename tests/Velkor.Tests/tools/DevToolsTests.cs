/*
 * Runs the real tools/common.sh in bash and compares what its installers would have provided with
 * what each verb needs. Asking for help, or naming no verb, must install nothing.
 */
using System.Diagnostics;
using Velkor.Tests.Desktop;

namespace Velkor.Tests.Tools;

/// <summary>What ./dev installs before a verb, with the installers stood in for by lines that name them.</summary>
public sealed class DevToolsTests
{
    private const string Script =
        """. tools/common.sh; provide_virtual_display() { echo display; }; provide_window_manager() { echo window-manager; }; provide_tools_for "$@" """;

    [LinuxTheory]
    [InlineData("drill --help", "")]
    [InlineData("drill window -h", "")]
    [InlineData("drill", "")]
    [InlineData("shots -?", "")]
    [InlineData("bench --help", "")]
    [InlineData("--help", "")]
    [InlineData("lint", "")]
    [InlineData("drill window", "display window-manager")]
    [InlineData("shots shots", "display")]
    public void Only_a_verb_that_is_to_run_gets_the_tools_it_needs(string arguments, string installed)
    {
        // After -c and the script, bash takes the next word as $0, so "dev" is the name and the
        // arguments start at $1.
        var start = new ProcessStartInfo("bash", ["-c", Script, "dev", .. arguments.Split(' ')])
        {
            WorkingDirectory = SourceTree(),
            RedirectStandardOutput = true,
        };
        start.Environment.Remove("DISPLAY");
        using var dev = Process.Start(start)!;
        // Read to the end before waiting, or a full pipe could block both sides.
        var said = dev.StandardOutput.ReadToEnd();
        dev.WaitForExit();

        Assert.Equal((0, installed), (dev.ExitCode, string.Join(' ', said.Split('\n', StringSplitOptions.RemoveEmptyEntries))));
    }

    private static string SourceTree()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "tools", "common.sh"))) folder = folder.Parent!;
        return folder.FullName;
    }
}
