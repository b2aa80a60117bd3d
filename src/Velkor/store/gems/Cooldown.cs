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

    /// <summary>Seconds under a minute, else whole minutes.</summary>
    /// <param name="untranslated">The words to use where the language has none for "seconds" and "minutes"; else the terms themselves.</param>
    public static string FormatTime(int seconds, (string Seconds, string Minutes)? untranslated = null) =>
        seconds < SecondsPerMinute
            ? Counted(seconds, "seconds", untranslated?.Seconds)
            : Counted(seconds / SecondsPerMinute, "minutes", untranslated?.Minutes);

    private static string Counted(int number, string unit, string? untranslated) =>
        $"{number} {(untranslated is not null && !Terms.Has(unit) ? untranslated : Terms.Counted(unit, number))}";
}
