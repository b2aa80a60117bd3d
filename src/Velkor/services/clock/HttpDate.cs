using System.Globalization;

namespace Velkor;

/// <summary>Reads the "Date" header of a web server's answer.</summary>
public static class HttpDate
{
    private const int LeastPieces = 5;

    private static readonly string[] Months = ["jan", "feb", "mar", "apr", "may", "jun", "jul", "aug", "sep", "oct", "nov", "dec"];

    public static bool TryParse(string header, out DateTime utc)
    {
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (DateTime.TryParse(header, CultureInfo.InvariantCulture, AsUtc, out utc)) return true;

        // The general parse refuses a wrong weekday or an odd zone. The fields are still in their places: "Sun, 06 Nov 1994 08:49:37 GMT".
        var pieces = header.Split(' ');
        if (pieces.Length < LeastPieces) return false;

        try
        {
            var time = pieces[4].Split(':');
            var (year, month, day) = (Whole(pieces[3]), ParseMonth(pieces[2]), Whole(pieces[1]));
            utc = new DateTime(year, month, day, Whole(time[0]), Whole(time[1]), Whole(time[2]), DateTimeKind.Utc);
            return true;
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            Logging.LogError($"[ServerTimeManager] Failed to parse date: {header}, error: {failure.Message}");
            return false;
        }
    }

    /// <summary>An unknown name reads as January.</summary>
    private static int ParseMonth(string name) => Math.Max(0, Array.IndexOf(Months, name.ToLowerInvariant())) + 1;

    private static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
