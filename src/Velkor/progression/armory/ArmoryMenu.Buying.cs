/*
 * Selecting an upgrade stores its key in selectedItem, which the details sheet, the boxes and the
 * purchase then read. A purchase goes to the endless barricade or to the save data, depending on
 * that key. Afterwards the bars, crowns, sheet, achievements and outfits are worked out again from
 * the stored state, so nothing here keeps a second copy of an upgrade's level.
 */
using Achievement = Velkor.Social.AchievementsData.AchievementType;

namespace Velkor.UserInterface.Menus;

// Choosing an upgrade and buying it.
public sealed partial class ArmoryMenu
{
    /// <summary>
    /// An achievement unlocks when all the upgrades in its row are at their maximum level; one
    /// short of it holds the whole row back.
    /// </summary>
    private static readonly (Achievement Achievement, string[] Upgrades)[] FullSets =
    [
        (Achievement.FULL_MINER, [ArmoryUpgrade.MinerBag, ArmoryUpgrade.MinerPickaxe]),
        (Achievement.FULL_ZEDOVURA, [ArmoryUpgrade.ZedovuraArrow]),
        (Achievement.FULL_VIVEDEDUVO, [ArmoryUpgrade.VivededuvoSpeed, ArmoryUpgrade.VivededuvoSword]),
        (Achievement.FULL_DARIVIVA, [ArmoryUpgrade.DarivivaShield, ArmoryUpgrade.DarivivaSpear, ArmoryUpgrade.DarivivaHelmet]),
        (Achievement.FULL_GIANT, [ArmoryUpgrade.GiantHealth]),
        (Achievement.FULL_RERIRARI, [ArmoryUpgrade.RerirariStun, ArmoryUpgrade.RerirariSummon]),
        (Achievement.FULL_STATUE, [ArmoryUpgrade.CastleArcher, ArmoryUpgrade.StatueHealth, ArmoryUpgrade.StatueIncome]),
    ];

    public UpgradeDetails details = null!;
    public List<UpgradeButton> upgradeButtons = [];
    public EndlessSiegeBarricadeUpgrade endlessSiegeBarricadeUpgrade = null!;

    /// <summary>An upgrade's key, or empty.</summary>
    public string selectedItem { get; private set; } = "";

    private bool IsBarricadeSelected => selectedItem == ArmoryUpgrade.EndlessBarricade;

    public static bool IsFullyUpgraded(string upgrade) =>
        GameSaveData.GetUpgradeLevel(upgrade) == GameSaveData.GetUpgradeMaxLevel(upgrade);

    /// <summary>
    /// The key is stored first because both calls after it read selectedItem.
    /// </summary>
    public void SelectUpgrade(string upgrade)
    {
        selectedItem = upgrade;
        ShowDetails();
        UpdateButtonInteractablility();
    }

    /// <summary>
    /// The points are noted before buying because a drop in them is the sign that the purchase went
    /// through. A refused barricade leaves them equal, so no station celebrates, and neither does a
    /// key that has no entry in upgradeButtons.
    /// </summary>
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

    /// <summary>
    /// The bar's fill as a fraction. With a maximum of 4, a sword at level 1 gives 0/3, an empty
    /// bar, and at level 3 gives 2/3; any other upgrade at level 3 gives 3/4. Without the cast to
    /// float the division would drop the fraction.
    /// </summary>
    private static float Progress(string upgrade)
    {
        var level = GameSaveData.GetUpgradeLevel(upgrade);

        // The first sword is the campaign's gift, and takes up no room on the bar.
        var free = upgrade == ArmoryUpgrade.VivededuvoSword && level > 0 ? 1 : 0;
        return (level - free) / (float)(GameSaveData.GetUpgradeMaxLevel(upgrade) - free);
    }

    private void ShowDetails()
    {
        // The barricade belongs to the endless run and has no upgrade level to compare, so its own
        // flag is asked instead.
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
            // A full box whose key is justBought plays its crown animation; other full boxes get
            // the crown at once, as when the menu opens.
            if (IsFullyUpgraded(each.upgrade)) each.box.SetUpgraded(skipAnimation: each.upgrade != justBought);
        }
    }

    /// <param name="minLevel">The box shows once the campaign is past this level.</param>
    /// <param name="unit">In a mission, the box shows if the level has this kind.</param>
    public sealed record UpgradeButton(UpgradeBox box, string upgrade, int minLevel, Unit.Type unit, ArmoryStation station);
}
