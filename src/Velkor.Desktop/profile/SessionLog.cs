/*
 * Keeps the log twice: in a file, and as its latest lines in a queue that a crash report quotes.
 * Creating the object moves the last run's log aside before the first line is written. Write and
 * ReportCrash lock the queue, so they may be called from different threads. An IOException from
 * the store is swallowed, so a failing disk does not stop the game.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Velkor.Desktop;

/// <summary>Writes the engine log, and crash reports, to the profile's logs folder. The previous run's log is kept.</summary>
internal sealed class SessionLog
{
    private const string LogFile = "logs/game.log";
    private const string PreviousLogFile = "logs/game.previous.log";
    private const string CrashPrefix = "logs/crash-";
    private const int CrashReportsKept = 10;
    private const int LinesInCrashReport = 50;

    /// <summary>An error that comes on every frame must not fill the disk.</summary>
    private const int SizeLimit = 4 << 20;

    private readonly IFileStore profile;
    private readonly Queue<string> recent = [];
    private LogEntry last;
    private int size;

    public SessionLog(IFileStore profile)
    {
        this.profile = profile;
        Attempt(() =>
        {
            if (profile.Exists(LogFile)) profile.Move(LogFile, PreviousLogFile);
        });
        Write(new LogEntry(LogLevel.Info, Description));
    }

    private static string Description =>
        $"{GameApp.Title} {typeof(GameApp).Assembly.GetName().Version?.ToString(3)} on {RuntimeInformation.OSDescription}";

    public void Write(LogEntry entry)
    {
        lock (recent)
        {
            // Only an entry equal to the one just before it is dropped: A, A, B, A is logged as A,
            // B, A.
            if (entry == last) return;

            last = entry;
            var line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Level,-7} {entry.Message}\n";
            recent.Enqueue(line);
            if (recent.Count > LinesInCrashReport) recent.Dequeue();
            // Checked after the queue is filled, so a crash report still has the latest lines when
            // the file has stopped growing. Past the limit, errors no longer reach the console
            // either.
            if (size > SizeLimit) return;

            size += line.Length;
            if (entry.Level == LogLevel.Error) Console.Error.WriteLine(entry.Message);
            Attempt(() => profile.Append(LogFile, Encoding.UTF8.GetBytes(line)));
        }
    }

    /// <returns>The line that tells the player what happened.</returns>
    public string ReportCrash(Exception failure)
    {
        var file = $"{CrashPrefix}{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt";
        var written = Attempt(() =>
        {
            var reports = profile.List("logs").Where(name => name.StartsWith(CrashPrefix, StringComparison.Ordinal));
            // Makes room for the new report: of 12 existing ones, SkipLast(9) deletes the first
            // three listed, and the new one makes ten.
            foreach (var old in reports.SkipLast(CrashReportsKept - 1)) profile.Delete(old);
            lock (recent) profile.WriteText(file, $"{Description}\n\n{failure}\n\nThe last lines of the log:\n{string.Concat(recent)}");
        });
        // When no report could be written, the whole exception goes into the returned text, so its
        // stack trace is not lost.
        return written
            ? $"{GameApp.Title} has to close: {failure.Message} (the report is {profile.Describe(file)})"
            : $"{GameApp.Title} has to close: {failure}";
    }

    private static bool Attempt(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
