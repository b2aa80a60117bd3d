using System.Globalization;

namespace Velkor.Game.Modes.Missions;

/// <summary>Release dates as the player reads them. The names of days and months are terms, and so is the order of the words.</summary>
public static class MissionDates
{
    public static string MonthName(DateTime date) => date.ToString("MMMM", CultureInfo.InvariantCulture);

    public static string MonthAndDay(DateTime date) => Terms.Format("Missions/MONTH_DAY", Month(date), date.Day);

    public static string Long(DateTime date) =>
        Terms.Format("Missions/LONG_DATE", Localization.Localize(date.DayOfWeek.ToString()), date.Day, Month(date), date.Year);

    public static string Month(DateTime date) => Localization.Localize(MonthName(date));
}
