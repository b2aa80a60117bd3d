/*
 * Builds the `bench` command and carries out its two kinds of measurement. Describe declares the
 * options and picks the path: a battle in a real window through Run, or animated figures without a
 * window through RunSkeletons. Run hands a MeasuredFrames to DesktopApp.Run and reads its figures
 * once that call has returned, together with the memory figures from a results file. Both paths
 * write a sentence for people to standard error and one JSON object to standard output, so that a
 * script can read the latter alone.
 */
using System.CommandLine;
using System.Text.Json;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>The benchmark battle in a real window, with each frame's work split into its parts.</summary>
internal sealed class BenchVerb : IVerb
{
    private static readonly WindowSize Size = WindowSize.Default;

    public Command Describe()
    {
        var units = new Option<int>("--units") { DefaultValueFactory = _ => BenchmarkConfig.DefaultUnitsPerSide, Description = "Units a side" };
        var seconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 20, Description = "Seconds of the battle to record" };
        var skeletons = new Option<int>("--skeletons")
        {
            Description = "In place of the battle, with no window: how long this many animated figures take to update a frame",
        };
        var command = new Command("bench", "Plays the benchmark battle and prints what a frame costs, in milliseconds")
        {
            units, seconds, skeletons,
        };
        // An option left out gives 0, so the pattern fails and the battle runs. With `--skeletons
        // 500` it binds crowd to 500 and calls RunSkeletons(500, 20), and `--units` has no effect.
        command.SetAction(parsed => parsed.GetValue(skeletons) is > 0 and var crowd
            ? RunSkeletons(crowd, parsed.GetValue(seconds))
            : Run(parsed.GetValue(units), parsed.GetValue(seconds)));
        return command;
    }

    private static int Run(int units, float seconds)
    {
        VirtualDisplay.Ensure();
        var results = Directory.CreateTempSubdirectory("velkor-bench-");
        var battle = BenchmarkConfig.CreateDefault(units);
        battle.maxDurationSeconds = seconds;
        var settings = new LaunchSettings
        {
            // Kept between runs, so that its pictures are made only once.
            ProfileFolder = Path.Combine(Path.GetTempPath(), "velkor-bench-profile"),
            Size = Size,
            Game = new LaunchOptions { Benchmark = 2, OutputFolder = results.FullName, BenchmarkBattle = battle },
        };

        var frames = new MeasuredFrames();
        var exitCode = DesktopApp.Run(settings, () => GameApp.Start(settings.Game, LocalServices.Create(settings.Game)), frames);
        // The 2 has to match the Benchmark number in the launch options above, or the lookup
        // misses the file.
        var file = Path.Combine(results.FullName, BenchmarkResultsWriter.FileName(2));
        // A missing file leaves memory at its default, whose kind is Undefined, and Megabytes then
        // reports 0. The text is read in full before the folder is deleted.
        var memory = File.Exists(file) ? JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("gameplayMemory") : default;
        results.Delete(recursive: true);
        // An exit code of 0 is not enough: without a recorded frame there is nothing to average,
        // and the division by the frame count below relies on this check.
        if (exitCode != 0 || frames.Frame.Count == 0)
        {
            Console.Error.WriteLine("The benchmark did not reach the fight: see the log in " + settings.ProfileFolder);
            return CommandLines.Failed;
        }

        Console.Error.WriteLine(
            $"{units} a side, {frames.Frame.Count} frames of the fight; {frames.QuadsPerFrame:F0} quads a frame; " +
            $"generation-2 collections: {frames.Gen2Collections}; peak resident: {Megabytes(memory, "peakAllocated")} MB; " +
            $"main menu {frames.MenuSeconds:F2} s after the process started, battle {frames.BattleSeconds:F2} s after that; " +
            $"p99 frame {frames.Frame.Percentile(0.99):F2} ms, bare {frames.BareFrame.Percentile(0.99):F2} ms");
        Console.WriteLine(JsonSerializer.Serialize(
            new
            {
                logicMs = Round(frames.Logic.Mean),
                logicP99Ms = Round(frames.Logic.Percentile(0.99)),
                submitMs = Round(frames.Submit.Mean),
                frameMs = Round(frames.Frame.Mean),
                bareFrameMs = Round(frames.BareFrame.Mean),
                allocBytesPerFrame = frames.AllocatedBytes / frames.Frame.Count,
            }));
        return 0;
    }

    private static int RunSkeletons(int count, float seconds)
    {
        using var app = new HeadlessApp(typeof(GameApp).Assembly);
        app.Start();
        var crowd = new SkeletonCrowd(count);
        // The frame count is the length in seconds times the highest frame rate, with any fraction
        // cut off. The five warm-up seconds are passed separately and are not part of it.
        var (thread, real, allocated) = crowd.Measure(warmSeconds: 5, frames: (int)(seconds * App.MaxFrameRate));
        Console.Error.WriteLine(
            $"{crowd.Count} skeletons of {crowd.BonesEach} bones, running and attacking, {thread.Count} frames, " +
            $"{crowd.EventsReached} events raised; in real time the mean update took {real.Mean:F3} ms, the worst {real.Worst:F3} ms");
        // Three decimals here, against two for the battle: a mean of 0.004 ms would otherwise be
        // printed as 0.
        Console.WriteLine(JsonSerializer.Serialize(
            new
            {
                updateMs = Math.Round(thread.Mean, 3),
                p99UpdateMs = Math.Round(thread.Percentile(0.99), 3),
                worstUpdateMs = Math.Round(thread.Worst, 3),
                allocBytesPerFrame = allocated / thread.Count,
            }));
        return 0;
    }

    private static double Round(double value) => Math.Round(value, 2);

    /// <summary>
    /// Shifting by 20 bits divides by 1,048,576 and drops the remainder, so 5,500,000 bytes give 5.
    /// </summary>
    private static long Megabytes(JsonElement memory, string name) =>
        memory.ValueKind == JsonValueKind.Object ? memory.GetProperty(name).GetInt64() >> 20 : 0;
}
