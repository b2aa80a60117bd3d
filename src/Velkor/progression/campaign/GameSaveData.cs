namespace Velkor.Game.Modes;

/// <summary>
/// The progress of the selected save slot. Three slots are the player's campaigns; each other mode keeps what its battles read in a
/// slot of its own, so that outside a battle the selected slot also tells the mode.
/// </summary>
public static partial class GameSaveData
{
    public const int CampaignSlotCount = 3;
    public const int TournamentSlot = 10;
    public const int EndlessSiegeSlot = 11;
    public const int SagaSlot = 12;
    public const int TestLaunchSlot = 13;

    /// <summary>The highest standard level open to play. It stays at the last once the campaign is finished.</summary>
    public static int Level { get; set; } = 1;

    /// <summary>The level picked on the map for the battle being played, or last played.</summary>
    public static int CampaignMapLevelSelected { get; set; } = 1;

    public static int UpgradePoints { get; set; }

    /// <summary>The seconds of the battles won until the campaign was finished.</summary>
    public static float Time { get; set; }

    /// <summary>The seconds of all battles until the campaign was finished: won, lost or restarted.</summary>
    public static float TotalTime { get; set; }

    public static bool IsTrackingTotalPlayTime { get; set; }

    public static bool IsCampaignFinished { get; set; }

    public static bool HasClaimedCompletionReward { get; set; }

    public static bool HasShownAttackTip { get; set; }

    public static bool HasShownDefendTip { get; set; }

    public static Dictionary<string, int> Upgrades { get; } = [];

    public static Dictionary<int, bool> BonusLevelsComplete { get; } = [];

    /// <summary>The battles won, by the level picked on the map.</summary>
    public static Dictionary<int, int> LevelPlayCounts { get; } = [];

    public static int SaveSlotIndex { get; private set; }

    /// <summary>Selects a slot without loading it.</summary>
    public static void SetSaveSlot(int saveSlot)
    {
        if (saveSlot != SaveSlotIndex) MapTrail.Reset();
        SaveSlotIndex = saveSlot;
    }

    public static bool IsInSagaMode() => SaveSlotIndex == SagaSlot;

    public static bool IsInEndlessSiegeMode() => SaveSlotIndex == EndlessSiegeSlot;

    public static bool TestLaunchLevelsInEditor() => SaveSlotIndex == TestLaunchSlot;

    public static bool IsInTournamentMode() =>
        Levels.Level.Instance.Exists()
            ? Levels.Level.Instance.GetGameType() == Levels.Level.GAME_TYPE.TOURNAMENT
            : SaveSlotIndex == TournamentSlot;

    public static bool IsInCampaignMode() => !IsInSagaMode() && !IsInTournamentMode() && !IsInEndlessSiegeMode();

    /// <summary>Starts a mode's slot afresh for one battle, with every unit unlocked and some points for the armory.</summary>
    public static void PrepareSlotForBattle(int slot, int upgradePoints, DIFFICULTY difficulty)
    {
        SetSaveSlot(slot);
        Reset();
        UpgradePoints = upgradePoints;
        Level = StandardLevelCount;
        Difficulty = difficulty;
        Save();
    }
}
