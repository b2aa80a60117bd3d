/*
 * Turns two date texts and a folder of level templates into the missions calendar. OnLoaded parses
 * the dates, then fills Levels in rising order from the templates whose names are numbers. From
 * then on a mission's place in Levels, not its number, decides its release date. Problems reads
 * the same folder and dates to report mistakes in the content.
 */
using System.Globalization;

namespace Velkor.Game.Modes.Missions;

/// <summary>The calendar's dates. Its missions are the numbered levels in their folder, so that a mission is just one file.</summary>
[AssetFolder("missions")]
public sealed class MissionsData : DataAsset, IMissionsData
{
    public const string AssetKey = "calendar";
    public const int MissionsPerWeek = 2;
    public const int DaysPerWeek = 7;

    private const string LevelsFolder = "levels/saga/";

    public string startDate = "";
    public string endDateDesignedTo = "";

    private DateTime start;
    private DateTime end;

    public MissionLevelDataCache[] Levels { get; private set; } = [];

    /// <summary>The mission last started, which the map scrolls back to. Not stored.</summary>
    public MissionLevelDataCache? LastLevelPlayed { get; set; }

    public DateTime GetStartDate() => start;

    public DateTime GetDateDesignedTo() => end;

    /// <summary>
    /// Whole-number division brings missions out in pairs: positions 0 and 1 fall on the start
    /// date, 2 and 3 seven days later, and position 5 gives 5 / 2 * 7 = 14 days.
    /// </summary>
    public DateTime GetReleaseDate(int position) => start.AddDays(position / MissionsPerWeek * DaysPerWeek);

    public override IEnumerable<string> Problems()
    {
        foreach (var key in Assets.Keys<Template>(LevelsFolder))
        {
            var template = Assets.Get<Template>(key);
            if (NumberOf(key) is null) yield return $"{template.Path}: a mission's file is named by its number";
            if (template.Get<Level>() is null || template.Get<MissionBriefing>() is null)
            {
                yield return $"{template.Path}: a mission needs a {nameof(Level)} and a {nameof(MissionBriefing)}";
            }
        }
        if (Levels.Length > 0 && GetReleaseDate(Levels.Length - 1) > end) yield return "the last mission comes out after the calendar ends";
    }

    protected override void OnLoaded()
    {
        start = ParseDate(startDate, nameof(startDate));
        end = ParseDate(endDateDesignedTo, nameof(endDateDesignedTo));

        // OfType drops the null that NumberOf gives for a misnamed file. Order sorts by value, so
        // that 10 follows 9; a number slipped in early shifts the positions, and so the dates, of
        // those after it.
        var numbers = Assets.Keys<Template>(LevelsFolder).Select(NumberOf).OfType<int>().Order();
        Levels = [.. numbers.Select(number => new MissionLevelDataCache(number, LevelsFolder + number))];
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so a sign or a space in the name gives null.
    /// </summary>
    private static int? NumberOf(string key) =>
        int.TryParse(key[LevelsFolder.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    private DateTime ParseDate(string text, string name) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : throw Source[name].Error($"'{text}' is no date");
}
