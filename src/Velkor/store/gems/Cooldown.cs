namespace Velkor.UserInterface;

/// <summary>The wait between two free rewards, whose start is kept in the preferences as whole seconds since 1970.</summary>
internal static class Cooldown
{
    private const int SecondsPerMinute = 60;

    private static int Now => (int)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Null if it has never started; negative if the clock has been set back.</summary>
    public static int? SecondsSince(string key) => Prefs.GetInt(key) is var start and not 0 ? Now - start : null;

    public static void Start(string key)
    {
        Prefs.SetInt(key, Now);
        Prefs.Flush();
    }

    public static string FormatTime(int seconds) =>
        seconds < SecondsPerMinute ? Counted(seconds, "seconds") : Counted(seconds / SecondsPerMinute, "minutes");

    private static string Counted(int number, string unit) => $"{number} {Terms.Counted(unit, number)}";
}
