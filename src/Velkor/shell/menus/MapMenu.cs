/*
 * Polls gems and upgrade points in every fixed step and rewrites the counters and both marks, so
 * spending or earning shows without any event. The static methods are the targets of the buttons
 * that MapMenuLayout builds.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The buttons over the campaign map, marked when there is something to spend.</summary>
public sealed class MapMenu : Component
{
    /// <summary>
    /// The mark appears at exactly this many: 20 gems show it, 19 do not.
    /// </summary>
    private const int GemsWorthSpending = 20;

    public CampaignStatsView campaignStatsView = null!;
    public Node gemsToSpendNotification = null!, upgradePointsToSpendNotification = null!;

    public static void Back() => SceneLoader.LoadScene(SceneNames.MainMenu);

    public static void LoadArmory()
    {
        // Set before the load, so that it already holds when the armory opens.
        ArmoryMenu.justCameFromMap = true;
        SceneLoader.LoadScene(SceneNames.Armory);
    }

    public static void LoadShop() => SceneLoader.LoadScene(SceneNames.Shop);

    protected override void OnStart()
    {
        ShopLoader.Load();
        Refresh();
    }

    protected override void OnFixedStep() => Refresh();

    private void Refresh()
    {
        campaignStatsView.Setup(GemController.Gems, GameSaveData.UpgradePoints);
        gemsToSpendNotification.SetActive(GemController.Gems >= GemsWorthSpending);
        upgradePointsToSpendNotification.SetActive(GameSaveData.UpgradePoints > 0);
    }
}
