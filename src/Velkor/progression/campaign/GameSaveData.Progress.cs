using UnlockedUnit = Velkor.UserInterface.UnitUnlocked.UnitType;

namespace Velkor.Game.Modes;

// Which levels are open, and what winning one changes.
public static partial class GameSaveData
{
    public const int StandardLevelCount = 12;
    public const int BonusLevelCount = 6;

    private const int PointsForAWin = 2;
    private const int FreeSwordLevel = 4;

    private static bool _shouldShowBonusUnlocksBecauseJustFinishedALevel;

    /// <summary>Whether the level last won was any other than the furthest one reached.</summary>
    public static bool WasLastCampaignLevelARepeat { get; set; }

    /// <summary>With an offset of -1, whether it was open before the last win.</summary>
    public static bool IsLevelUnlocked(int levelInQuestion, int offset = 0) => Level + offset >= LevelThatOpens(levelInQuestion);

    public static bool IsBonusLevelCompleted(int levelInQuestion) => BonusLevelsComplete.GetValueOrDefault(levelInQuestion);

    /// <summary>Applies a win of the level selected on the map. False if that was the last standard level.</summary>
    /// <param name="showReward">Is handed the level's reward, or null if none is due. Without it, no reward is used up.</param>
    public static bool NextLevel(Action<LootBoxItem?>? showReward = null)
    {
        var won = CampaignMapLevelSelected;
        var isFurthest = won == Level;
        Log.Info($"Level finished progression check: {won} {Level}");
        Log.Info($"[NextLevel] BEFORE: Level={Level}, CampaignMapLevelSelected={won}, "
            + $"will increment={isFurthest && Level < StandardLevelCount}");

        WasLastCampaignLevelARepeat = !isFurthest;
        showReward?.Invoke(GetRewardWon(won));

        var isBonus = won > StandardLevelCount;
        var advances = isFurthest && !isBonus;
        if (advances || IsCampaignFinished) UpgradePoints = Maths.Clamp(UpgradePoints + PointsForAWin, 0, MAX_UPGRADE_POINTS);

        if (advances && won == StandardLevelCount)
        {
            IsCampaignFinished = true;
            Log.Info($"[NextLevel] CAMPAIGN FINISHED: Level={Level}");
            Save();
            return false;
        }

        if (advances)
        {
            Level++;
            Log.Info($"[NextLevel] AFTER INCREMENT: Level={Level}");
        }
        if (isBonus) CompleteBonusLevel(won);

        _shouldShowBonusUnlocksBecauseJustFinishedALevel = true;
        Save();
        if (Level == FreeSwordLevel) GiveFirstSword();
        return true;
    }

    /// <summary>For the developer's key on the map.</summary>
    public static void PreviousLevel() => Level--;

    public static bool ShouldShowBonusUnlocksBecauseJustFinishedALevel() => _shouldShowBonusUnlocksBecauseJustFinishedALevel;

    public static void HasShownBonusUnlocks() => _shouldShowBonusUnlocksBecauseJustFinishedALevel = false;

    public static bool HasUnitUnlocksToShow() => UnitsUnlockedAt(Level).Length > 0;

    public static void QueueUnitUnlocks()
    {
        Log.Info($"Show unlock: {Level}");
        foreach (var unit in UnitsUnlockedAt(Level)) UnitUnlocked.AddUnitToUnlock(unit);
    }

    public static int GetLevelPlayCount(int level) => level > 0 ? LevelPlayCounts.GetValueOrDefault(level) : 0;

    public static void IncrementLevelPlayCount(int level)
    {
        if (level <= 0) return;

        LevelPlayCounts[level] = GetLevelPlayCount(level) + 1;
        Save();
    }

    private static int LevelThatOpens(int level) => level switch
    {
        <= StandardLevelCount => level,
        13 => 8,
        14 => 9,
        15 => 11,
        _ => StandardLevelCount,
    };

    private static UnlockedUnit[] UnitsUnlockedAt(int level) => level switch
    {
        2 => [UnlockedUnit.ARCHER, UnlockedUnit.CASTLE_ARCHER],
        4 => [UnlockedUnit.VIVEDEDUVO],
        5 => [UnlockedUnit.DARIVIVA],
        7 => [UnlockedUnit.RERIRARI],
        10 => [UnlockedUnit.GIANT],
        _ => [],
    };

    private static void CompleteBonusLevel(int level)
    {
        Log.Info("Just finished a bonus level");
        BonusLevelsComplete[level] = true;
        if (CompletionPercentage() >= 1) FullCompletionAchievements();
    }

    private static void GiveFirstSword()
    {
        if (GetUpgradeLevel(ArmoryUpgrade.VivededuvoSword) > 0) return;

        // Paid for like any upgrade, with a point given for it first: paid back afterwards, a slot with no points left could
        // replay a level for a point each time and never get the sword.
        UpgradePoints++;
        Save();
        Upgrade(ArmoryUpgrade.VivededuvoSword);
    }
}
