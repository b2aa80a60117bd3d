/*
 * Checks what happens around a launch without opening a window: PlayCommand.Run turns arguments
 * into settings, SessionLog keeps logs and crash reports, and WindowMemory loads a saved size. A
 * callback takes the place of the game, a StringWriter that of the error stream and a
 * MemoryFileStore that of the profile folder, so each result can be read back directly.
 */
using Velkor.Desktop;

namespace Velkor.Tests.Desktop;

public sealed class LaunchTests
{
    [Fact]
    public void Options_reach_the_host_and_the_game()
    {
        LaunchSettings? given = null;
        var arguments = "--profile p --size 800x600 --fullscreen --platform phone --dev --benchmark 2 --out o".Split(' ');
        // The callback keeps the parsed settings and returns 7, so the test sees both that Run
        // hands them over and that it passes the game's exit code on unchanged.
        var exitCode = PlayCommand.Run(arguments, settings =>
        {
            given = settings;
            return 7;
        });

        var game = new LaunchOptions { Platform = PlatformKind.Phone, Dev = true, Benchmark = 2, OutputFolder = Path.GetFullPath("o") };
        var expected = new LaunchSettings { ProfileFolder = Path.GetFullPath("p"), Size = new(800, 600), Fullscreen = true, Game = game };
        Assert.Equal((7, expected), (exitCode, given));
    }

    /// <summary>
    /// An unknown option or one without its value is named, and a bad value is quoted. The case
    /// with --out alone is refused because it needs --benchmark, and the trailing space after
    /// --profile makes Split yield an empty second argument.
    /// </summary>
    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--size 800", "'800'")]
    [InlineData("--size 0x600", "'0x600'")]
    [InlineData("--size", "--size")]
    [InlineData("--platform toaster", "'toaster'")]
    [InlineData("--benchmark first", "'first'")]
    [InlineData("--out results", "--benchmark")]
    [InlineData("--profile ", "empty")]
    public void Bad_arguments_end_with_one_line_and_exit_code_2(string arguments, string mentioned)
    {
        var errors = new StringWriter();

        Assert.Equal(2, PlayCommand.Run(arguments.Split(' '), _ => 0, errors));
        Assert.Contains(mentioned, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }

    [Fact]
    public void A_crash_report_holds_the_failure_and_the_log_and_the_last_log_is_kept()
    {
        var profile = new MemoryFileStore();
        new SessionLog(profile).Write(new LogEntry(LogLevel.Info, "yesterday"));
        // A second SessionLog on the same store begins a new session; the first one's text must
        // then be found in game.previous.log.
        var log = new SessionLog(profile);
        log.Write(new LogEntry(LogLevel.Info, "marching"));

        var line = log.ReportCrash(new InvalidOperationException("the bridge fell"));

        var file = Assert.Single(profile.List("logs"), name => name.Contains("crash"));
        Assert.Contains(file, line);
        // With (?s) the dot also matches line breaks, so this asks for the exception first and the
        // session's log somewhere after it.
        Assert.Matches("(?s)the bridge fell.*marching", profile.ReadText(file));
        Assert.Contains("yesterday", profile.ReadText("logs/game.previous.log"));
    }

    [Theory]
    [InlineData("{\"Width\": 8")]
    [InlineData("null")]
    [InlineData("{\"Width\": -5, \"Height\": 600}")]
    public void A_damaged_window_size_is_forgotten(string content)
    {
        var profile = new MemoryFileStore();
        profile.WriteText("window.json", content);

        Assert.Null(WindowMemory.Load(profile));
    }
}
