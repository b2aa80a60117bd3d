/*
 * Shows one mission on the map as locked, playable or past, with its number, date and crown.
 * MissionCardLayout.Build must fill the node fields first; ShowMission then picks the panels from
 * the days left to the release, which are negative once the mission is out. SetCrown and Show add
 * the crown and the entrance, the late frame fades the date plate, and LoadLevel hands the mission
 * to the start panel.
 */
namespace Velkor.UserInterface;

/// <summary>One mission's shield on the road.</summary>
public sealed class MissionCard : Component
{
    public const string UnlockTrigger = "Unlock";

    private const double CurrentDays = 14, SoonDays = 5;

    /// <summary>The date fades in between these view ratios: further off it would be too small to read.</summary>
    private const float DateHiddenAt = 0.36f, DateShownAt = 0.48f;

    public MissionLevelDataCache? sagaLevelData;
    public DateTime unlockDate;

    /// <summary>The mission's number.</summary>
    public int lvl;

    /// <summary>All that is seen of the card.</summary>
    public Node panel = null!;
    public Node lockPanel = null!, previousLockPanel = null!, thisWeekPanel = null!, playablePanel = null!, futureWeekPanel = null!;
    public Label levelTitle = null!, date = null!, futureWeekText = null!;
    public CanvasGroup datePlate = null!;
    public Button button = null!;
    public Image crownImage = null!;
    public Sprite normalCrown = null!, hardCrown = null!, insaneCrown = null!;
    public Animator unlockCrownAnimator = null!;

    public float Z => Node.Position.Z;

    /// <summary>
    /// Both ends are left out: -13.9 is current, while 0 still counts as future and -14 as neither
    /// current nor ivy-grown.
    /// </summary>
    public static bool IsCurrent(double daysToRelease) => daysToRelease is > -CurrentDays and < 0;

    /// <summary>
    /// The state comes from daysToRelease alone; release serves only the date line. At 3 the card
    /// is locked, at -3 it is playable with this week's rays, at -10 playable without them, and at
    /// -20 it has ivy and a date. With future missions allowed, 3 gives a playable card that still
    /// shows its date.
    /// </summary>
    public void ShowMission(MissionLevelDataCache level, int label, DateTime release, double daysToRelease)
    {
        (sagaLevelData, lvl, unlockDate) = (level, level.index, release);
        var (isCurrent, isFuture) = (IsCurrent(daysToRelease), daysToRelease >= 0);
        var isLocked = isFuture && !DevModeAccessMenu.AllowFutureMissions;

        futureWeekText.Text = label.ToString("###0");
        levelTitle.Text = isLocked ? "" : futureWeekText.Text;
        futureWeekPanel.SetActive(false);
        lockPanel.SetActive(isLocked);
        playablePanel.SetActive(isCurrent || (isFuture && !isLocked));
        thisWeekPanel.SetActive(isCurrent && daysToRelease > -MissionsData.DaysPerWeek);
        previousLockPanel.SetActive(daysToRelease < -CurrentDays);
        datePlate.Node.SetActive(!isCurrent);
        date.SetWording(() => isCurrent ? "" : DateLine(daysToRelease));
    }

    public void SetCrown(GameSaveData.DIFFICULTY difficulty, bool isShown)
    {
        crownImage.Node.SetActive(isShown);
        crownImage.Sprite = difficulty switch
        {
            GameSaveData.DIFFICULTY.INSANE => insaneCrown,
            GameSaveData.DIFFICULTY.HARD => hardCrown,
            _ => normalCrown,
        };
    }

    public void Show(float time) => After(time, ShowDelayed);

    public void ShowFutureWeekPanel()
    {
        // Switching off first makes this a fresh activation, even if the tag is still up from an
        // earlier press.
        futureWeekPanel.SetActive(false);
        futureWeekPanel.SetActive(true);
    }

    public void PlayTapSound() => SoundManager.PlaySoundUserInterface(lockPanel.ActiveSelf ? "Open_Chest_key_turn" : "PageTurn");

    public void LoadLevel(GameSaveData.DIFFICULTY difficulty) => MissionsStartPanel.Launch(sagaLevelData, difficulty);

    protected override void OnLateFrame() =>
        datePlate.Alpha = Maths.InverseLerp(DateHiddenAt, DateShownAt, MissionsScroll.InScene.GetRatioOfWorldZUpScreen(Z));

    private void ShowDelayed()
    {
        // The panel is shrunk to nothing in the same call that shows it, so that the tween can
        // grow it from there.
        panel.SetActive(true);
        panel.SetScale(0);
        Tween.Scale(panel, 1, 0.35f, Ease.OutBack);
        SoundManager.PlaySoundUserInterface("pop");
    }

    /// <summary>
    /// The arms are tried in order: 3 gives the Friday wording, 10 the full date. ShowMission
    /// blanks the line for a current mission, so the first arm is seen only from 14 days after
    /// release.
    /// </summary>
    private string DateLine(double daysToRelease) => daysToRelease switch
    {
        < 0 => Terms.Format("Unlocked {0}", MissionDates.Long(unlockDate)),
        < SoonDays => Terms.Get("Unlocks Friday 4pm"),
        _ => Terms.Format("{0} 4pm", MissionDates.Long(unlockDate)),
    };
}
