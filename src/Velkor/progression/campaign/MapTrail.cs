namespace Velkor.UserInterface;

/// <summary>
/// The dotted trail that marches across the campaign map to the next level, and the flag that is planted there and starts the battle.
/// The points, the dots and the flag all share the map's coordinates.
/// </summary>
public sealed partial class MapTrail
{
    private const float SecondsBetweenSteps = 0.35f;
    private const float DotSpacing = 18;
    private const float DotJitter = 1.4f;

    /// <summary>Its children are the starting point and then each level's point.</summary>
    public Node mapPoints = null!;

    /// <summary>Hidden; every dot is a copy of it.</summary>
    public Node firstDot = null!;

    public CampaignFinishedMap campaignFinishedMap = null!;
    public AudioSource marchingSound = null!;

    /// <summary>The dots of each stretch; stretch i runs from point i to the next.</summary>
    private readonly List<List<Node>> trail = [];

    private float lastDotTime = float.NegativeInfinity;
    private bool shouldSkip;

    /// <summary>The last stretch was shown dot by dot, so the flag's arrival is worth a fanfare.</summary>
    private bool hasMarched;

    private static bool HasArrived => GameSaveData.Level == levelDisplayedTo + 1;

    public static void PlayButton()
    {
        var selected = GameSaveData.CampaignMapLevelSelected;
        Log.Info($"Play: {selected} {GameSaveData.Level}");

        // The win is credited to the selected level, which must therefore be the one that is played.
        var level = GameSaveData.IsLevelUnlocked(selected) ? CampaignFinishedMap.NearestLevel(selected) : GameSaveData.Level;
        GameSaveData.CampaignMapLevelSelected = level;
        GameSaveData.Save();

        LevelLoader.SetLevelToLoad($"Level{level}");
        SceneLoader.LoadScene(SceneNames.Game, showMinerLoadingForLongerLoadTimes: true);
    }

    protected override void OnStart()
    {
        SelectCurrentLevel();
        for (var i = 1; i < mapPoints.Children.Count; i++) trail.Add(LayDots(Point(i - 1), Point(i)));

        playButton.Node.SetActive(false);
        PlaceFlag(Point(GameSaveData.Level));
        isFlagTravelling = GameSaveData.IsCampaignFinished;

        if (GameSaveData.IsCampaignFinished || HasArrived) campaignFinishedMap.ShowCurrentBonusLevelAfterFlagMoves();
        else marchingSound.Play();
    }

    protected override void OnFrame()
    {
        if (DevModeAccessMenu.IsInDevMode) ReadDeveloperKeys();
        if (InputManager.IsAttackDown()) shouldSkip = true;

        MoveFlagToSelection();
        RevealDots();
        UpdateFlag();
    }

    private static void SelectCurrentLevel()
    {
        GameSaveData.CampaignMapLevelSelected = GameSaveData.Level;
        GameSaveData.Save();
    }

    private Vector2 Point(int index) => mapPoints.Children[Maths.Clamp(index, 0, mapPoints.Children.Count - 1)].LocalPosition.XY();

    private List<Node> LayDots(Vector2 from, Vector2 to)
    {
        var dots = new List<Node>();
        var count = Maths.RoundToInt(Vector2.Distance(from, to) / DotSpacing);
        for (var i = 0; i < count; i++)
        {
            var place = Vector2.Lerp(from, to, (i + 0.5f) / count) + Rng.Cosmetic.InsideUnitCircle * DotJitter;
            dots.Add(firstDot.Instantiate(firstDot.Parent).At(place.X, place.Y));
        }
        return dots;
    }

    private void RevealDots()
    {
        var isAllAtOnce = shouldSkip || GameSaveData.IsCampaignFinished;
        if (!isAllAtOnce && Time.Now - lastDotTime <= SecondsBetweenSteps) return;

        for (var stretch = 0; stretch < GameSaveData.Level && stretch < trail.Count; stretch++)
        {
            var isMarching = !isAllAtOnce && stretch == GameSaveData.Level - 1 && levelDisplayedTo != stretch;
            var wasComplete = true;
            foreach (var dot in trail[stretch])
            {
                if (dot.ActiveSelf) continue;

                dot.SetActive(true);
                lastDotTime = Time.Now;
                wasComplete = false;
                if (!isMarching) continue;

                dot.SetScale(0);
                Tween.Scale(dot, 1, SecondsBetweenSteps, Ease.OutBack);
                hasMarched = true;
                return;
            }
            if (wasComplete) levelDisplayedTo = stretch;
        }
    }

    private void ReadDeveloperKeys()
    {
        if (Input.WasPressed(InputManager.Reset))
        {
            GameSaveData.Reset();
            Reset();
            SceneLoader.LoadScene(SceneNames.Map);
        }
        else if (Input.WasPressed(InputManager.Skip))
        {
            GameSaveData.NextLevel();
            SelectCurrentLevel();
            campaignFinishedMap.Init();
            shouldSkip = false;
        }
        else if (InputManager.IsPauseDown() && GameSaveData.Level > 1)
        {
            GameSaveData.PreviousLevel();
            shouldSkip = true;
        }
    }
}
