using Achievement = Velkor.Social.AchievementsData.AchievementType;

namespace Velkor.UserInterface.Menus;

// Choosing an upgrade and buying it.
public sealed partial class ArmoryMenu
{
    private const string SwordUpgrade = "vivededuvo_sword";

    private static readonly (Achievement Achievement, string[] Upgrades)[] FullSets =
    [
        (Achievement.FULL_MINER, ["miner_bag", "miner_pickaxe"]),
        (Achievement.FULL_ZEDOVURA, ["zedovura_arrow"]),
        (Achievement.FULL_VIVEDEDUVO, ["vivededuvo_speed", SwordUpgrade]),
        (Achievement.FULL_DARIVIVA, ["dariviva_shield", "dariviva_spear", "dariviva_helmet"]),
        (Achievement.FULL_GIANT, ["giant_health"]),
        (Achievement.FULL_RERIRARI, ["rerirari_stun", "rerirari_summon"]),
        (Achievement.FULL_STATUE, [CastleArcherUpgrade, "statue_health", "statue_income"]),
    ];

    public UpgradeDetails details = null!;
    public List<UpgradeButton> upgradeButtons = [];
    public EndlessSiegeBarricadeUpgrade endlessSiegeBarricadeUpgrade = null!;

    /// <summary>An upgrade's key, or empty.</summary>
    public string selectedItem { get; private set; } = "";

    private bool IsBarricadeSelected => selectedItem == EndlessSiegeBarricadeUpgrade.Key;

    public static bool IsFullyUpgraded(string upgrade) =>
        GameSaveData.GetUpgradeLevel(upgrade) == GameSaveData.GetUpgradeMaxLevel(upgrade);

    public void SelectUpgrade(string upgrade)
    {
        selectedItem = upgrade;
        ShowDetails();
        UpdateButtonInteractablility();
    }

    public void Upgrade()
    {
        var pointsBefore = GameSaveData.UpgradePoints;
        if (selectedItem != "")
        {
            if (IsBarricadeSelected) endlessSiegeBarricadeUpgrade.Buy();
            else GameSaveData.Upgrade(selectedItem);

            UpdateUpgradeProgress(selectedItem);
            ShowDetails();
        }

        UpgradeAchievements();
        SetSlots();
        if (GameSaveData.UpgradePoints < pointsBefore) upgradeButtons.Find(each => each.upgrade == selectedItem)?.station.Celebrate();
    }

    private static void UpgradeAchievements()
    {
        foreach (var (achievement, upgrades) in FullSets)
        {
            if (upgrades.All(IsFullyUpgraded)) AchievementsData.Unlock(achievement);
        }
    }

    private static float Progress(string upgrade)
    {
        var level = GameSaveData.GetUpgradeLevel(upgrade);

        // The first sword is the campaign's gift, and takes up no room on the bar.
        var free = upgrade == SwordUpgrade && level > 0 ? 1 : 0;
        return (level - free) / (float)(GameSaveData.GetUpgradeMaxLevel(upgrade) - free);
    }

    private void ShowDetails()
    {
        var isComplete = IsBarricadeSelected ? EndlessSiegeData.HasBarricade : IsFullyUpgraded(selectedItem);
        details.Show(selectedItem, isComplete);
    }

    /// <summary>The one box that cannot be pressed is the selected one, and its face says so.</summary>
    private void UpdateButtonInteractablility()
    {
        endlessSiegeBarricadeUpgrade.box.Button.Interactable = !IsBarricadeSelected;
        foreach (var each in upgradeButtons) each.box.Button.Interactable = each.upgrade != selectedItem;
    }

    private void UpdateUpgradeProgress(string justBought)
    {
        foreach (var each in upgradeButtons)
        {
            each.box.Fill = Progress(each.upgrade);
            if (IsFullyUpgraded(each.upgrade)) each.box.SetUpgraded(skipAnimation: each.upgrade != justBought);
        }
    }

    /// <param name="minLevel">The box shows once the campaign is past this level.</param>
    /// <param name="unit">In a mission, the box shows if the level has this kind.</param>
    public sealed record UpgradeButton(UpgradeBox box, string upgrade, int minLevel, Unit.Type unit, ArmoryStation station);
}
