/*
 * Opening runs as a coroutine from OnStart: it picks the mode's background, waits for the asset
 * cache, then builds and dresses the figures, shows what the level allows and brings in the
 * statue. The static button handlers leave for another scene, and which one depends on the current
 * game mode.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The screen between choosing a level and fighting it, where the selected slot's upgrade points are spent.</summary>
public sealed partial class ArmoryMenu : Component, Loaded
{
    public Label upgradePoints = null!;
    public Node tournamentModeBackground = null!, standardModeBackground = null!, endlessModeBackground = null!;
    public Node backButton = null!;
    public Popup youHavePointsLeftToSpend = null!;

    /// <summary>The armory was opened from the campaign map, and not on the way to or from a battle.</summary>
    public static bool justCameFromMap { get; set; }

    /// <summary>A campaign's next battle is chosen on its map; every other mode goes straight on to one.</summary>
    public static bool LeadsToMap => GameSaveData.IsInCampaignMode() && !GameSaveData.TestLaunchLevelsInEditor();

    public static void MapButton()
    {
        Log.Info($"Tournament mode: {GameSaveData.IsInTournamentMode()}");
        Log.Info($"Endless mode: {GameSaveData.IsInEndlessSiegeMode()}");
        // The endless level is set before the scene change below, which names only the scene and
        // not the level to play in it.
        if (GameSaveData.IsInEndlessSiegeMode()) LevelLoader.SetLevelToLoad(EndlessSiege.LevelName);

        if (LeadsToMap) SceneLoader.LoadScene(SceneNames.Map);
        else SceneLoader.LoadScene(SceneNames.Game, showMinerLoadingForLongerLoadTimes: true);
    }

    public static void BackButton()
    {
        if (GameSaveData.IsInSagaMode()) SceneLoader.LoadScene(SceneNames.SagaMenu);
    }

    public static void ShopButton() => SceneLoader.LoadScene(SceneNames.Shop);

    public static void SkinButton()
    {
        Shop.shouldOpenSkinShop = true;
        ShopButton();
    }

    /// <summary>
    /// Outside a saga there is no screen to go back to from here, so the key moves forward as the
    /// map button does.
    /// </summary>
    public static void BackKey()
    {
        if (GameSaveData.IsInSagaMode()) BackButton();
        else MapButton();
    }

    public void ReadyButton()
    {
        if (GameSaveData.UpgradePoints > 0) youHavePointsLeftToSpend.Open();
        else MapButton();
    }

    protected override void OnStart() => Run(Open());

    /// <summary>
    /// Reading the points anew each frame spares the code that spends them from refreshing the
    /// label.
    /// </summary>
    protected override void OnFrame() => upgradePoints.SetNumber(GameSaveData.UpgradePoints);

    /// <summary>
    /// Clearing the loading flag makes a statue load that is still waiting stop at its next check,
    /// before it places anything.
    /// </summary>
    protected override void OnDisabled() => CancelStatueLoad();

    protected override void OnDestroyed() => justCameFromMap = false;

    private IEnumerator<Wait> Open()
    {
        var (isTournament, isEndless) = (GameSaveData.IsInTournamentMode(), GameSaveData.IsInEndlessSiegeMode());
        backButton.SetActive(GameSaveData.IsInSagaMode());
        standardModeBackground.SetActive(!isTournament && !isEndless);
        tournamentModeBackground.SetActive(isTournament);
        endlessModeBackground.SetActive(isEndless);
        UpdateButtonInteractablility();

        // The cache's waits are passed on until it is done, because MakeHiddenUnits skips a kind
        // whose prefab the cache does not give.
        var cache = AssetCache.Setup();
        while (cache.MoveNext()) yield return cache.Current;

        // SetSlots walks the list that MakeHiddenUnits fills, so it must come second. The statue
        // arrives last and perhaps much later, which is why PlaceStatue sets its upgrades itself.
        MakeHiddenUnits();
        SetSlots();
        ShowUnitsAndUpgradesForLevel();
        UpdateUpgradeProgress("");
        SetupStatue();
    }
}
