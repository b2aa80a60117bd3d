namespace Velkor.Dev;

/// <summary>Gives the selected slot the progress of somebody who has won each earlier level once, and spent the points as they came.</summary>
internal static class CampaignPlayer
{
    private const string Prefix = "Level";

    /// <summary>In order of preference, each with the campaign level from which the armory offers it.</summary>
    private static readonly (string Upgrade, int FromLevel)[] Wishes =
    [
        (ArmoryUpgrade.MinerBag, 2), (ArmoryUpgrade.ZedovuraArrow, 2), (ArmoryUpgrade.VivededuvoSword, 4), (ArmoryUpgrade.DarivivaSpear, 5),
        (ArmoryUpgrade.MinerPickaxe, 2), (ArmoryUpgrade.StatueIncome, 2), (ArmoryUpgrade.DarivivaHelmet, 5),
        (ArmoryUpgrade.VivededuvoSpeed, 2), (ArmoryUpgrade.RerirariSummon, 7), (ArmoryUpgrade.GiantHealth, 10),
        (ArmoryUpgrade.DarivivaShield, 5),
    ];

    /// <summary>Null for a level that is not the campaign's.</summary>
    public static int? NumberOf(string level) =>
        level.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) && int.TryParse(level[Prefix.Length..], out var number) ? number : null;

    /// <summary>Stops as soon as the level is open, which for a bonus level is the hardest moment to try it.</summary>
    public static void ArriveAt(int level)
    {
        while (!GameSaveData.IsLevelUnlocked(level))
        {
            GameSaveData.CampaignMapLevelSelected = GameSaveData.Level;
            GameSaveData.NextLevel();
            SpendPoints();
        }

        GameSaveData.CampaignMapLevelSelected = level;
        GameSaveData.Save();
    }

    /// <summary>Spreads the selected slot's points evenly over the upgrades on offer.</summary>
    public static void SpendPoints()
    {
        while (GameSaveData.UpgradePoints > 0 && NextWish() is { } upgrade) GameSaveData.Upgrade(upgrade);
    }

    private static string? NextWish() =>
        Wishes.Where(wish => wish.FromLevel <= GameSaveData.Level)
            .Select(wish => wish.Upgrade)
            .Where(upgrade => GameSaveData.GetUpgradeLevel(upgrade) < GameSaveData.GetUpgradeMaxLevel(upgrade))
            .MinBy(GameSaveData.GetUpgradeLevel);
}
