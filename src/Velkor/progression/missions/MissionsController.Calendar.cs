namespace Velkor.Game.Modes.Missions;

// When missions come out, by the device's own clock.
public partial class MissionsController
{
    private const string UnlockedKey = "HasUnlockedMissions";
    private const int AnnouncementHour = 15;
    private const int DaysAMissionIsNew = 14;

    /// <summary>The mode is open from the start; the first query notes that it is.</summary>
    public static bool IsLocked()
    {
        if (DevModeAccessMenu.IsInDevMode || Prefs.Has(UnlockedKey)) return false;

        Prefs.SetBool(UnlockedKey, true);
        Prefs.Flush();
        return false;
    }

    public static string MissionsNotificationText() => Terms.Get("New Missions available!");

    public static DateTime GetOfficialDateNow() => Time.LocalNow;

    /// <summary>When the next missions are announced, in local time.</summary>
    public static DateTime GetTimeWhenMissionsAreReleased() => RoundToNextFriday(GetOfficialDateNow().Date).AddHours(AnnouncementHour);

    /// <summary>Always forward: from a Friday, by a whole week.</summary>
    public static DateTime RoundToNextFriday(DateTime roundedToNearestDay)
    {
        var days = DayOfWeek.Friday - roundedToNearestDay.DayOfWeek;
        return roundedToNearestDay.AddDays(days > 0 ? days : days + Missions.MissionsData.DaysPerWeek);
    }

    /// <summary>How many of the recently released missions are still to be won.</summary>
    public int GetNumLevelsHaveNotPlayedButCan()
    {
        var now = GetOfficialDateNow();
        var count = 0;
        for (var position = 0; position < MissionsData.Levels.Length; position++)
        {
            var isNew = (now - MissionsData.GetReleaseDate(position)).TotalDays is > 0 and < DaysAMissionIsNew;
            if (isNew && !GetMissionCompletion(MissionsData.Levels[position].index).HasBeenCompleted) count++;
        }
        return count;
    }
}
