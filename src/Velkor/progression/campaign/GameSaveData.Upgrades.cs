namespace Velkor.Game.Modes;

// The armory's upgrades. Every query loads the selected slot first.
public static partial class GameSaveData
{
    public const int MAX_UPGRADE_POINTS = 99;

    private const int UsualMaxLevel = 3;
    private const int SwordMaxLevel = 4;
    private const int LastRecruitLevel = 2;
    private const string SwordUpgrade = "vivededuvo_sword";
    private const string HelmetUpgrade = "vivededuvo_speed";

    private static readonly Dictionary<string, (string Title, string Description)> UpgradeTerms = new()
    {
        ["miner_bag"] = ("Miner Bag", "Miner Bag Description"),
        ["miner_pickaxe"] = ("Miner Pick Axe", "Miner Pickaxe Description"),
        ["statue_income"] = ("Statue Crown", "Statue Income Description"),
        ["statue_health"] = ("Statue Size", "Statue Health Description"),
        ["castle_archer"] = ("Castle Archer", "Castle Archer Description"),
        [SwordUpgrade] = ("Vivededuvo Sword", "Vivededuvo Sword Description"),
        [HelmetUpgrade] = ("Vivededuvo Helmet", "Vivededuvo Speed Description"),
        ["zedovura_arrow"] = ("Zedovura Quiver", "Zedovura Arrow Description"),
        ["dariviva_helmet"] = ("Dariviva Helmet", "Dariviva Helmet Description"),
        ["dariviva_spear"] = ("Dariviva Spear", "Dariviva Spear Description"),
        ["dariviva_shield"] = ("Dariviva Shield", "Dariviva Shield Description"),
        ["rerirari_summon"] = ("Rerirari Hat", "Rerirari Summon Description"),
        ["rerirari_stun"] = ("Rerirari Staff", "Rerirari Stun Description"),
        ["giant_health"] = ("Giant Growth", "Giant Health Description"),
        ["endless_barricade"] = ("Endless Barricade Title", "Endless Barricade Description"),
    };

    public static int GetUpgradeLevel(string upgrade)
    {
        Load();
        return Upgrades.GetValueOrDefault(upgrade);
    }

    public static int GetUpgradeMaxLevel(string upgrade)
    {
        Load();
        return upgrade == SwordUpgrade ? SwordMaxLevel : UsualMaxLevel;
    }

    /// <summary>A term, or empty for an unknown upgrade.</summary>
    public static string GetUpgradeTitle(string upgrade)
    {
        Load();
        if (upgrade == HelmetUpgrade && Level <= LastRecruitLevel && IsInCampaignMode()) return "Recruit Helmet";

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

        var current = GetUpgradeLevel(upgrade);
        var highest = GetUpgradeMaxLevel(upgrade);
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

        Load();
        UpgradePoints--;
        Save();
        return true;
    }
}
