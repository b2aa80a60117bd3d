using System.Diagnostics;

namespace Velkor.Dev;

/// <summary>Kills a game that is saving, at random moments, and each time loads its profile again: it must hold the last round or the one after.</summary>
internal sealed class SaveKillDrill(int kills, int seed)
{
    /// <summary>Many rounds long, so that the kill lands anywhere in one, and now and then in a write of the cloud save.</summary>
    private const int LongestWaitMs = 1500;

    private readonly RandomSource dice = new(seed);

    public sealed record Result(int Kills, int Loaded, int OldState, int NewState, int Lost, int Damaged, IReadOnlyList<string> Faults);

    public Result Run()
    {
        var folder = Directory.CreateTempSubdirectory("velkor-saves ").FullName;
        var faults = new List<string>();
        var (loaded, old, fresh, lost, damaged) = (0, 0, 0, 0, 0);
        var known = 0;
        int? gemsBefore = null;
        try
        {
            for (var kill = 1; kill <= kills; kill++)
            {
                var saved = KillWhileSaving(folder, LongestWaitMs * dice.Value);
                if (saved == Unreadable)
                {
                    faults.Add($"kill {kill}: the storm did not start");
                    continue;
                }

                var acknowledged = Math.Max(known, saved);
                var check = Load(folder);
                // Every round adds a gem, in the flush before its number.
                gemsBefore ??= check.Gems - check.Round;
                var extra = check.Gems - check.Round - gemsBefore;
                var fault = check.Fault ?? (extra is not (0 or 1) ? $"round {check.Round} holds {check.Gems} gems" : null);
                gemsBefore += extra;
                if (fault is not null) faults.Add($"kill {kill}: {fault}");
                if (fault is null) loaded++;
                if (check.WasDamaged) damaged++;
                if (check.Round == acknowledged) old++;
                else if (check.Round == acknowledged + 1) fresh++;
                else
                {
                    lost++;
                    faults.Add($"kill {kill}: round {check.Round} loaded, after round {acknowledged} had been saved");
                }
                known = check.Round;
            }
            return new Result(kills, loaded, old, fresh, lost, damaged, faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private const int Unreadable = -1;

    /// <returns>The last round that the game said it had saved, or 0 for none.</returns>
    private static int KillWhileSaving(string folder, double waitMs)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(SaveKillDrill).Assembly.Location, "drill", "storm", "--profile", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var storm = Process.Start(start)!;
        storm.ErrorDataReceived += (_, _) => { };
        storm.BeginErrorReadLine();

        if (storm.StandardOutput.ReadLine() != SaveStorm.Saving) return Unreadable;

        // Read as it goes, so that the pipe never holds the game up.
        var last = 0;
        var reading = Task.Run(() =>
        {
            while (storm.StandardOutput.ReadLine() is { } line)
            {
                if (int.TryParse(line, out var round)) Volatile.Write(ref last, round);
            }
        });
        Thread.Sleep(TimeSpan.FromMilliseconds(waitMs));
        storm.Kill();
        storm.WaitForExit();
        reading.Wait();
        return last;
    }

    private sealed record Check(int Round, int Gems, bool WasDamaged, string? Fault);

    private static Check Load(string folder)
    {
        PrefsNotice? notice = null;
        try
        {
            using var sim = SaveStorm.Open(folder);
            Prefs.Noticed += given => notice = given;
            var round = Prefs.GetInt(SaveStorm.RoundKey);
            GameSaveData.SetSaveSlot(0);
            GameSaveData.Load();
            // A store that could not read its file keeps it beside, under a name that says so.
            var setAside = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .FirstOrDefault(file => file.Contains(".damaged", StringComparison.Ordinal) || file.Contains(".unreadable", StringComparison.Ordinal));
            var fault = notice is not null ? $"the preferences were {notice.Trouble}: {notice.Reason}"
                : setAside is not null ? $"{Path.GetFileName(setAside)} was set aside"
                : round > 0 && (int)GameSaveData.Time != round ? $"round {round} holds the campaign of round {GameSaveData.Time}"
                : sim.Errors.Count > 0 ? sim.Errors[0]
                : null;
            return new Check(round, GemController.Gems, notice is not null, fault);
        }
        catch (Exception failure) when (failure is TimeoutException or IOException)
        {
            return new Check(Unreadable, 0, true, failure.Message);
        }
    }
}
