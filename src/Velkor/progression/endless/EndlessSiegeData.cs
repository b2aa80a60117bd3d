using Achievement = Velkor.Social.AchievementsData.AchievementType;

namespace Velkor.Game.Modes;

/// <summary>
/// The endless run and the player's endless records, one preference each. Every write stamps the time that the cloud merge compares;
/// only <see cref="Save"/> flushes.
/// </summary>
public static class EndlessSiegeData
{
    public const string CurrentDayKey = "endlessSiege_currentDay";
    public const string DifficultyKey = "endlessSiege_difficulty";
    public const string BestDaysSurvivedKey = "endlessSiege_bestDaysSurvived";
    public const string GoldKey = "endlessSiege_gold";
    public const string StatueHealthLostKey = "endlessSiege_statueHealthLost";
    public const string HasBarricadeKey = "endlessSiege_hasBarricade";
    public const string UnitsKey = "endlessSiege_units";
    public const string UnitsSeenKey = "endlessSiege_unitsSeen";
    public const string ZombiesKilledKey = "endlessSiege_zombiesKilled";
    public const string TotalZombiesKilledKey = "endlessSiege_totalZombiesKilled";
    public const string LastSavedDateTimeKey = "endlessSiege_lastSavedDateTime";

    private const int DefaultGold = 500;
    private const float DefaultStatueHealthLost = 500;

    private static readonly (int Needed, Achievement Achievement)[] NightAchievements =
    [
        (20, Achievement.ENDLESS_SIEGE_20_DAY),
        (10, Achievement.ENDLESS_SIEGE_10_DAY),
        (5, Achievement.ENDLESS_SIEGE_5_DAY),
        (1, Achievement.ENDLESS_SIEGE_1_DAY),
    ];

    private static readonly (int Needed, Achievement Achievement)[] KillAchievements =
    [
        (1000, Achievement.ENDLESS_SIEGE_KILL_1000),
        (100, Achievement.ENDLESS_SIEGE_KILL_100),
    ];

    private static DateTime? lastSaved;

    /// <summary>The time of the last write, in UTC; the earliest date if there was none.</summary>
    public static DateTime lastSavedDateTime
    {
        get
        {
            if (lastSaved is null) LoadLastSavedDateTime();
            return lastSaved ?? DateTime.MinValue;
        }
        set => lastSaved = value;
    }

    /// <summary>The nights of the run that was closed last. Not stored.</summary>
    public static int DaysSurvivedInLastRun { get; set; }

    /// <summary>The night that the run is on, counted from 0.</summary>
    public static int CurrentDay
    {
        get => SavedRecord.ReadInt(CurrentDayKey);
        set
        {
            Write(CurrentDayKey, value);
            UnlockReached(NightAchievements, value);
        }
    }

    public static GameSaveData.DIFFICULTY Difficulty
    {
        get => (GameSaveData.DIFFICULTY)SavedRecord.ReadInt(DifficultyKey);
        set => Write(DifficultyKey, (int)value);
    }

    public static int BestDaysSurvived
    {
        get => SavedRecord.ReadInt(BestDaysSurvivedKey);
        set => Write(BestDaysSurvivedKey, value);
    }

    /// <summary>What the next night starts with.</summary>
    public static int Gold
    {
        get => SavedRecord.ReadInt(GoldKey, DefaultGold);
        set => Write(GoldKey, value);
    }

    /// <summary>Taken off the statue at the start of every night but the first.</summary>
    public static float StatueHealthLost
    {
        get => SavedRecord.ReadFloat(StatueHealthLostKey, DefaultStatueHealthLost);
        set
        {
            Prefs.SetFloat(StatueHealthLostKey, value);
            SaveLastSavedDateTime();
        }
    }

    /// <summary>Whether a barricade has been bought for the next night.</summary>
    public static bool HasBarricade
    {
        get => SavedRecord.ReadInt(HasBarricadeKey) == 1;
        set => Write(HasBarricadeKey, value ? 1 : 0);
    }

    /// <summary>The survivors, who stand again the next night.</summary>
    public static EndlessSiegeController.Units Units
    {
        get => SavedRecord.Read<EndlessSiegeController.Units>(UnitsKey, record => record.units.All(Enum.IsDefined)) ?? new();
        set
        {
            var text = RecordJson.ToText(value);
            Log.Info(text);
            Write(UnitsKey, text);
        }
    }

    public static EndlessSiegeController.UnitsSeen UnitsSeen
    {
        get
        {
            if (!Prefs.Has(UnitsSeenKey)) UnitsSeen = new();
            return SavedRecord.Read<EndlessSiegeController.UnitsSeen>(UnitsSeenKey) ?? new();
        }
        set => Write(UnitsSeenKey, RecordJson.ToText(value));
    }

    public static int ZombiesKilled
    {
        get => SavedRecord.ReadInt(ZombiesKilledKey);
        set => Write(ZombiesKilledKey, value);
    }

    public static int TotalZombiesKilled
    {
        get => SavedRecord.ReadInt(TotalZombiesKilledKey);
        set
        {
            Write(TotalZombiesKilledKey, value);
            UnlockReached(KillAchievements, value);
        }
    }

    public static void Save(bool sync)
    {
        SaveLastSavedDateTime();
        Prefs.Flush();
        if (sync) CloudSyncManager.Instance.Sync();
    }

    public static void SaveLastSavedDateTime()
    {
        // Reading keeps a copy of a damaged stamp, which is about to be replaced.
        if (lastSaved is null) LoadLastSavedDateTime();

        lastSavedDateTime = Time.UtcNow;
        Prefs.SetString(LastSavedDateTimeKey, SaveStamp.ToText(lastSavedDateTime));
    }

    public static void LoadLastSavedDateTime()
    {
        if (SavedRecord.ReadText(LastSavedDateTimeKey) is not { Length: > 0 } text) return;

        var isDate = SaveStamp.TryParse(text, out var time);
        if (!isDate) SavedRecord.KeepBackup(LastSavedDateTimeKey, "it is no date");
        lastSavedDateTime = isDate ? time : DateTime.MinValue;
    }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget() => (lastSaved, DaysSurvivedInLastRun) = (null, 0);

    public static void HealAllUnits()
    {
        var survivors = Units;
        if (survivors.healthLoss.Length == 0) return;

        Array.Clear(survivors.healthLoss);
        Units = survivors;
    }

    /// <summary>Deletes what belongs to one run only. Each value is read first, which keeps a copy of a damaged one.</summary>
    internal static void DeleteRun()
    {
        _ = (Units, CurrentDay, Gold, ZombiesKilled, SavedRecord.Read<EndlessSiegeController.UnitsSeen>(UnitsSeenKey));
        foreach (var key in new[] { UnitsKey, UnitsSeenKey, CurrentDayKey, GoldKey, ZombiesKilledKey }) Prefs.Delete(key);
    }

    private static void Write(string key, int value)
    {
        Prefs.SetInt(key, value);
        SaveLastSavedDateTime();
    }

    private static void Write(string key, string text)
    {
        Prefs.SetString(key, text);
        SaveLastSavedDateTime();
    }

    private static void UnlockReached((int Needed, Achievement Achievement)[] milestones, int count)
    {
        foreach (var (needed, achievement) in milestones)
        {
            if (count >= needed) AchievementsData.Unlock(achievement);
        }
    }
}
