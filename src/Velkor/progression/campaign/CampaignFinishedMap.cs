namespace Velkor.UserInterface;

/// <summary>The campaign map's level buttons, the marks on the levels that are won, and the bonus levels as they open.</summary>
public sealed class CampaignFinishedMap : Component
{
    public const string Unlocked = "unlocked";
    public const int FirstBonusLevel = GameSaveData.StandardLevelCount + 1;
    public const int LastLevel = GameSaveData.StandardLevelCount + GameSaveData.BonusLevelCount;

    private const float RevealVolume = 0.75f;

    public MapTrail mapTrail = null!;
    public Node trumpetMan = null!;
    public Label selectedTitle = null!;
    public Color completedColor, notCompletedColor;

    /// <summary>One for each point of the map, the starting point first.</summary>
    public List<Button> levelButtons = [];

    /// <summary>One for the starting point and each standard level.</summary>
    public List<Node> finishedMarkers = [];

    /// <summary>From the first bonus level on.</summary>
    public List<BonusMarker> bonusMarkers = [];

    private int titledLevel;

    /// <summary>The markers are set up before the trail starts and reveals some of them.</summary>
    protected override int RunOrder => -1;

    /// <summary>The starting point stands for the first level.</summary>
    public static int NearestLevel(int point) => Maths.Clamp(point, 1, LastLevel);

    public static bool JustUnlockedBonusLevel(int level) =>
        GameSaveData.IsLevelUnlocked(level)
        && !GameSaveData.IsLevelUnlocked(level, offset: -1)
        && GameSaveData.ShouldShowBonusUnlocksBecauseJustFinishedALevel();

    public void Init()
    {
        trumpetMan.SetActive(GameSaveData.IsCampaignFinished);
        foreach (var (point, button) in levelButtons.Index()) button.Interactable = GameSaveData.IsLevelUnlocked(point);
        foreach (var (point, marker) in finishedMarkers.Index())
        {
            marker.SetActive(point < GameSaveData.Level || GameSaveData.IsCampaignFinished);
        }

        // A bonus level that the last win opened stays hidden until the flag arrives.
        ShowBonusMarkers(offset: -1);
    }

    public void SelectLevel(int point)
    {
        if (!GameSaveData.IsLevelUnlocked(point)) return;

        GameSaveData.CampaignMapLevelSelected = NearestLevel(point);
        Log.Info($"Select level: {GameSaveData.CampaignMapLevelSelected}");
        mapTrail.SelectLevelManually();
    }

    public void ShowCurrentBonusLevelAfterFlagMoves()
    {
        ShowBonusMarkers(offset: 0);
        var opened = bonusMarkers.FindAll(marker => JustUnlockedBonusLevel(marker.Level));
        foreach (var marker in opened) marker.Animator.SetTrigger(Unlocked);

        if (opened.Count > 0) SoundManager.PlaySoundUserInterface("win-crown-missions", RevealVolume);
        GameSaveData.HasShownBonusUnlocks();
    }

    protected override void OnStart() => Init();

    protected override void OnLateFrame()
    {
        if (titledLevel == GameSaveData.CampaignMapLevelSelected) return;

        titledLevel = GameSaveData.CampaignMapLevelSelected;
        selectedTitle.SetTerm(Assets.Find<Template>($"Levels/Level{titledLevel}")?.Get<Level>()?.title ?? "");
    }

    private void ShowBonusMarkers(int offset)
    {
        foreach (var (level, image, animator) in bonusMarkers)
        {
            animator.Node.SetActive(GameSaveData.IsLevelUnlocked(level, offset));
            image.Color = GameSaveData.IsBonusLevelCompleted(level) ? completedColor : notCompletedColor;
        }
    }

    public sealed record BonusMarker(int Level, Image Image, Animator Animator);
}
