using System.Globalization;

namespace Velkor.Game.Modes.Missions;

/// <summary>Release dates as the player reads them. The names of days and months are terms, and so is the order of the words.</summary>
public static class MissionDates
{
    public static string MonthName(DateTime date) => date.ToString("MMMM", CultureInfo.InvariantCulture);

    public static string MonthAndDay(DateTime date) => Terms.Format("Missions/MONTH_DAY", Month(date), date.Day);

    public static string Long(DateTime date) =>
        Terms.Format("Missions/LONG_DATE", Localization.Localize(date.DayOfWeek.ToString()), date.Day, Month(date), date.Year);

    /// <summary>The month as it stands in a date, which in some languages is another form than its name alone.</summary>
    public static string Month(DateTime date) =>
        Localization.Localize(Localization.Localize(MonthName(date)), "Missions/IN_DATE_" + MonthName(date));

    /// <summary>A day with its month and year.</summary>
    public static string Full(DateTime date) => Terms.Format("Missions/DATE", Month(date), date.Day, date.Year);
}
