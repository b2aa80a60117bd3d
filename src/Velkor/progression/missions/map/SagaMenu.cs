namespace Velkor.UserInterface;

/// <summary>The missions map: a long road of cards, two for each week, under a tilted camera.</summary>
public sealed partial class SagaMenu : Component, Loaded
{
    /// <summary>How far, in scroll positions, the current missions may lie before a button offers the way back to them.</summary>
    private const float StrayDistance = 0.1f;

    /// <summary>Days by which the developer's key has put the date back; negative for a later date.</summary>
    public static int startDayOffsetDebug;

    /// <summary>The parent of all cards and decorations. Like the tabs, it is off until the missions are known.</summary>
    public Node missionList = null!;
    public Node tabs = null!;
    public Node autoScrollToMissionButton = null!, autoScrollToMissionButtonUp = null!;
    public MissionsScroll missionsScroll = null!;
    public SagaChunkManager chunkManager = null!;
    public MissionsData missionsController = null!;
    public MissionsStartPanel missionStartPanel = null!;

    /// <summary>In the order of their release.</summary>
    public List<MissionCard> allMissionCards = [];

    /// <summary>Those released within the last two weeks.</summary>
    public readonly List<MissionCard> activeCards = [];

    private bool _isAutoScrolling;
    private float _autoScrollTarget;
    private bool isSetUp;

    /// <summary>Before the tabs and the figures, which read the cards when they start.</summary>
    protected override int RunOrder => -1;

    public static void BackButton()
    {
        MainMenu.StartWithPlayMenuOpen = true;
        SceneLoader.LoadScene(SceneNames.MainMenu);
    }

    public static void ShopButton() => SceneLoader.LoadScene(SceneNames.Shop);

    public bool HasLoaded() => isSetUp || MissionsController.HasInitFailed;

    /// <summary>Past the end of the calendar the map stays as it was on its last day.</summary>
    public DateTime GetNow()
    {
        var now = MissionsController.GetOfficialDateNow().AddDays(-startDayOffsetDebug);
        return now < missionsController.GetDateDesignedTo() ? now : missionsController.GetDateDesignedTo();
    }

    public void InitiateAutoScrollToCurrentMission() => AutoScrollTo(GetScrollPositionForCurrentDay());

    public void InitiateAutoScrollToLevel(int level) => AutoScrollTo(GetScrollPositionForTargetLevel(level));

    public void OnScrollDrag() => _isAutoScrolling = false;

    public float GetScrollPositionForCurrentDay() =>
        activeCards.Count == 0 ? 0 : missionsScroll.GetNormalizedPositionForZ(DetermineAverageForActiveCards());

    public float GetScrollPositionForTargetLevel(int level) =>
        allMissionCards.Find(card => card.lvl == level) is { } found ? missionsScroll.GetNormalizedPositionForZ(found.Z) : 0;

    public float GetScrollTargetForJustGotToMenu() =>
        missionsController.LastLevelPlayed is { } last ? GetScrollPositionForTargetLevel(last.index) : GetScrollPositionForCurrentDay();

    /// <summary>The mean depth of the active cards; not a number when there are none.</summary>
    public float DetermineAverageForActiveCards()
    {
        var sum = 0f;
        foreach (var card in activeCards) sum += card.Z;
        return sum / activeCards.Count;
    }

    protected override void OnStart()
    {
        startDayOffsetDebug = 0;
        Run(SetupWhenReady());
    }

    protected override void OnFrame()
    {
        if (!isSetUp) return;

        ReadDeveloperKeys();
        if (_isAutoScrolling) missionsScroll.ScrollToNormalizedPosition(_autoScrollTarget, isInstantMove: false);

        var toCurrent = GetScrollPositionForCurrentDay() - missionsScroll.scrollRect.PositionY;
        autoScrollToMissionButtonUp.SetActive(toCurrent > StrayDistance && !_isAutoScrolling);
        autoScrollToMissionButton.SetActive(toCurrent < -StrayDistance && !_isAutoScrolling);
    }

    private IEnumerator<Wait> SetupWhenReady()
    {
        while (MissionsController.Instance is null && !MissionsController.HasInitFailed) yield return Wait.NextFrame;
        if (MissionsController.Instance is not null)
        {
            Setup();
            yield break;
        }

        Logging.LogError("[SagaMenu] The missions could not be loaded");
        yield return Wait.While(static () => SceneLoader.IsLoading);
        BackButton();
    }

    private void AutoScrollTo(float position) => (_isAutoScrolling, _autoScrollTarget) = (true, position);

    private void ReadDeveloperKeys()
    {
        if (Input.WasPressed(InputManager.Reset))
        {
            MissionsController.Instance!.ResetCrowns();
            Setup();
        }
        if (Input.WasPressed(InputManager.Skip))
        {
            startDayOffsetDebug -= MissionsData.DaysPerWeek;
            Setup();
        }
    }
}
