using System.Globalization;

namespace Velkor.Game.Modes;

/// <summary>The text of a last-saved time, by which two devices tell whose run is the newer: UTC, to the second, with no zone.</summary>
public static class SaveStamp
{
    public static string ToText(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out time);
}
