/*
 * Tells the level, highest level and terms of the armory's upgrades, and spends points on them.
 * The queries go through Load, which overwrites the progress in memory with the stored record, so
 * a change to UpgradePoints or Upgrades must be saved before a query or it is lost. Upgrade and
 * SpendUpgradePoint check the points in memory first, then load, change the values and save.
 */
namespace Velkor.Game.Modes;

// The armory's upgrades. Every query loads the selected slot first.
public static partial class GameSaveData
{
    /// <summary>
    /// Caps the points in NextLevel: a win at 98 points gives 99, not 100.
    /// </summary>
    public const int MAX_UPGRADE_POINTS = 99;

    private const int UsualMaxLevel = 3;
    private const int SwordMaxLevel = 4;
    private const int LastRecruitLevel = 2;

    /// <summary>
    /// An upgrade left out of this table can still be levelled up, but its title and description
    /// come back empty.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string Description)> UpgradeTerms = new()
    {
        [ArmoryUpgrade.MinerBag] = ("Miner Bag", "Miner Bag Description"),
        [ArmoryUpgrade.MinerPickaxe] = ("Miner Pick Axe", "Miner Pickaxe Description"),
        [ArmoryUpgrade.StatueIncome] = ("Statue Crown", "Statue Income Description"),
        [ArmoryUpgrade.StatueHealth] = ("Statue Size", "Statue Health Description"),
        [ArmoryUpgrade.CastleArcher] = ("Castle Archer", "Castle Archer Description"),
        [ArmoryUpgrade.VivededuvoSword] = ("Vivededuvo Sword", "Vivededuvo Sword Description"),
        [ArmoryUpgrade.VivededuvoSpeed] = ("Vivededuvo Helmet", "Vivededuvo Speed Description"),
        [ArmoryUpgrade.ZedovuraArrow] = ("Zedovura Quiver", "Zedovura Arrow Description"),
        [ArmoryUpgrade.DarivivaHelmet] = ("Dariviva Helmet", "Dariviva Helmet Description"),
        [ArmoryUpgrade.DarivivaSpear] = ("Dariviva Spear", "Dariviva Spear Description"),
        [ArmoryUpgrade.DarivivaShield] = ("Dariviva Shield", "Dariviva Shield Description"),
        [ArmoryUpgrade.RerirariSummon] = ("Rerirari Hat", "Rerirari Summon Description"),
        [ArmoryUpgrade.RerirariStun] = ("Rerirari Staff", "Rerirari Stun Description"),
        [ArmoryUpgrade.GiantHealth] = ("Giant Growth", "Giant Health Description"),
        [ArmoryUpgrade.EndlessBarricade] = ("Endless Barricade Title", "Endless Barricade Description"),
    };

    public static int GetUpgradeLevel(string upgrade)
    {
        Load();
        return Upgrades.GetValueOrDefault(upgrade);
    }

    public static int GetUpgradeMaxLevel(string upgrade)
    {
        Load();
        return upgrade == ArmoryUpgrade.VivededuvoSword ? SwordMaxLevel : UsualMaxLevel;
    }

    /// <summary>A term, or empty for an unknown upgrade.</summary>
    public static string GetUpgradeTitle(string upgrade)
    {
        Load();
        // In a campaign, levels 1 and 2 show the recruit's title, and from level 3 on the table's
        // title applies.
        if (upgrade == ArmoryUpgrade.VivededuvoSpeed && Level <= LastRecruitLevel && IsInCampaignMode()) return "Recruit Helmet";

        return UpgradeTerms.TryGetValue(upgrade, out var terms) ? terms.Title : "";
    }

    /// <summary>A term, or empty for an unknown upgrade.</summary>
    public static string GetUpgradeDescription(string upgrade)
    {
        Load();
        return UpgradeTerms.TryGetValue(upgrade, out var terms) ? terms.Description : "";
    }

    /// <summary>Spends a point on an upgrade that is not yet at its highest. Answers its level, or 0 if there was no point.</summary>
    public static int Upgrade(string upgrade)
    {
        if (UpgradePoints <= 0)
        {
            SoundManager.PlaySoundUserInterface("Error");
            return 0;
        }

        // Both calls reload the slot, so the point is taken from the stored figure.
        var current = GetUpgradeLevel(upgrade);
        var highest = GetUpgradeMaxLevel(upgrade);
        // At level 2 of 3 the target is 3: a point is spent and the sound for the maximum plays.
        // At 3 of 3 the target stays 3: nothing is spent, the error sound plays and 3 is returned.
        var target = Math.Min(highest, current + 1);
        var sound = "Error";
        if (current < target)
        {
            Upgrades[upgrade] = target;
            UpgradePoints--;
            sound = target == highest ? "ArmoryUpgradeMax" : "ArmoryUpgrade";
        }

        SoundManager.PlaySoundUserInterface(sound);
        Save();
        return target;
    }

    public static bool SpendUpgradePoint()
    {
        if (UpgradePoints <= 0) return false;

        // Save writes the whole slot, so it is read first and only the points then differ from the
        // record.
        Load();
        UpgradePoints--;
        Save();
        return true;
    }
}
