/*
 * Building a record reads each member from the slot's stored JSON through one shared reader, and
 * the result cannot be reassigned afterwards. Single values are null when absent, so a caller can
 * tell a missing value from a stored zero or false, while the tables are empty instead.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Velkor.Game.Modes;

/// <summary>What the stored text of a save slot says. A member that the text lacks is null.</summary>
internal sealed class CampaignRecord(RecordReader reader)
{
    public int? Level { get; } = reader.Int("level");

    public int? Difficulty { get; } = reader.Int("difficulty");

    public int? UpgradePoints { get; } = reader.Int("upgradePoints");

    public float? Time { get; } = reader.Float("time");

    public bool? HasShownAttackTip { get; } = reader.Bool("hasShownAttackTip");

    public bool? HasShownDefendTip { get; } = reader.Bool("hasShownDefendTip");

    public bool? IsCampaignFinished { get; } = reader.Bool("isCampaignFinished");

    public bool? HasClaimedCompletionReward { get; } = reader.Bool("hasClaimedCompletionReward");

    public int? LevelSelected { get; } = reader.Int("finishedCampaignLevelSelected");

    public bool? IsTrackingTotalPlayTime { get; } = reader.Bool("isTrackingTotalPlayTime");

    public string? NotificationText { get; } = reader.Text("notificationText");

    public float? TotalTime { get; } = reader.Float("totalTime");

    /// <summary>
    /// A missing object becomes an empty table, so callers can look up keys without a null check.
    /// </summary>
    public Dictionary<string, int> Upgrades { get; } =
        (reader.Object("upgrades") ?? []).ToDictionary(entry => entry.Key, entry => reader.AsInt(entry.Value));

    public Dictionary<int, bool> BonusLevelsComplete { get; } = ByLevel(reader, "bonusLevelsComplete", reader.AsBool);

    public Dictionary<int, int> LevelPlayCounts { get; } = ByLevel(reader, "levelPlayCounts", reader.AsInt);

    public static CampaignRecord Read(string key) => RecordReader.Read(key, reader => new CampaignRecord(reader));

    /// <summary>
    /// JSON names are text, so "7" becomes the key 7, parsed the same way in every culture. An
    /// entry is kept only if Expect returns true for the parse. Assigning by index lets a later
    /// name for the same number, such as "07", replace the earlier one instead of throwing. It is
    /// static because property initialisers cannot call instance methods.
    /// </summary>
    private static Dictionary<int, T> ByLevel<T>(RecordReader reader, string member, Func<JsonNode?, T> read)
    {
        var table = new Dictionary<int, T>();
        foreach (var (name, value) in reader.Object(member) ?? [])
        {
            if (reader.Expect(int.TryParse(name, CultureInfo.InvariantCulture, out var level))) table[level] = read(value);
        }
        return table;
    }
}
