/*
 * Dresses the cards for the current date and the saved completions, then decides where the map
 * opens. Setup runs SetupCard on each card, which refills activeCards and unlockCrownCard; these
 * settle whether the view jumps to a crown about to be unlocked or to the player's place, with a
 * pop-in. It needs MissionsController.Instance, and developer keys run it again, so it first
 * clears what it gathers.
 */
namespace Velkor.UserInterface;

// What the date and the saved record make of the cards, and how the map greets the player.
public sealed partial class SagaMenu
{
    /// <summary>
    /// Both count from the end of Setup, so the sound comes 0.8 seconds after the crown.
    /// </summary>
    private const float CrownSeconds = 0.8f, CrownSoundSeconds = 1.6f;

    /// <summary>The cards that pop in on entry lie within these depths of the current ones.</summary>
    private const float PopInBehind = 15, PopInAhead = 30;

    public float showInitalDelay = 0.25f;
    public float timeToShowOver = 2;
    public Curve curveToShowOver = Curve.Between(0, 1);

    /// <summary>
    /// Null when no crown waits to be shown; the delayed methods read it when they fire.
    /// </summary>
    private MissionCard? unlockCrownCard;

    public void Setup()
    {
        var missions = MissionsController.Instance!;
        var crownLevel = missions.LevelLastCompletedWithAnUnlockedCrown();
        var now = GetNow();

        missionList.SetActive(true);
        tabs.SetActive(true);
        activeCards.Clear();
        unlockCrownCard = null;
        for (var position = 0; position < allMissionCards.Count; position++) SetupCard(position, now, missions, crownLevel);

        if (unlockCrownCard is not null)
        {
            // Otherwise OnFrame would ease the view away from the crown toward an older target.
            _isAutoScrolling = false;
            missionsScroll.ScrollToNormalizedPosition(missionsScroll.GetNormalizedPositionForZ(unlockCrownCard.Z), isInstantMove: true);
        }
        else
        {
            AutoScrollTo(GetScrollTargetForJustGotToMenu());
            missionsScroll.ScrollToNormalizedPosition(_autoScrollTarget, isInstantMove: true);
            EnteredMenuPopinAnimationSetup();
        }

        // Comes after the scroll is placed, because Initialize records the current position as its
        // last one.
        chunkManager.Initialize(allMissionCards, missionList.GetAllInChildren<PopinOnMissionsMap>(includeInactive: true));
        After(CrownSeconds, DelayedShowUnlockCrown);
        After(CrownSoundSeconds, PlayUnlockCrownSoundDelayed);
        isSetUp = true;
    }

    public void SelectLevel(
        MissionLevelDataCache level,
        DateTime unlockDate,
        MissionsController.MissionLevelCompletionStatus missionCompletion,
        MissionCard card)
    {
        missionStartPanel.Open(level, unlockDate, missionCompletion);
        card.PlayTapSound();
    }

    private void SetupCard(int position, DateTime now, MissionsController missions, int crownLevel)
    {
        var (card, level) = (allMissionCards[position], missionsController.Levels[position]);
        var release = missionsController.GetReleaseDate(position);
        // Fractional, and negative after release: 1.5 is a day and a half ahead, -3 is three days
        // ago.
        var daysToRelease = (release - now).TotalDays;
        var completion = missions.GetMissionCompletion(level.index);

        card.ShowMission(level, position + 1, release, daysToRelease);
        // The crown about to be unlocked stays hidden here, for DelayedShowUnlockCrown to reveal.
        card.SetCrown(completion.HighestDifficultyCompletedAt, isShown: completion.HasBeenCompleted && card.lvl != crownLevel);
        if (card.lvl == crownLevel) unlockCrownCard = card;

        if (MissionCard.IsCurrent(daysToRelease))
        {
            activeCards.Add(card);
            // There is one such banner, so when two weeks are current the later call wins and it
            // stands at the newer week.
            if (position % MissionsData.MissionsPerWeek == 0) SetupCurrentWeekpanel(position);
        }

        var isLocked = daysToRelease > 0 && !DevModeAccessMenu.IsInDevMode && !DevModeAccessMenu.AllowFutureMissions;
        // Setup can run again, and handlers left from the last run would fire too.
        card.button.ClearClicked();
        card.button.Clicked += isLocked ? () => ShowWeekOf(position) : () => SelectLevel(level, release, completion, card);
    }

    private void EnteredMenuPopinAnimationSetup()
    {
        var middle = DetermineAverageForActiveCards();
        // With no active cards the middle is not a number, so the comparisons fail and nothing
        // pops in.
        var nearby = allMissionCards.FindAll(card => card.Z - middle is > -PopInBehind and < PopInAhead);
        for (var rank = 0; rank < nearby.Count; rank++)
        {
            nearby[rank].panel.SetActive(false);
            // The cast keeps the fraction: of ten cards, rank 5 reads the curve at 0.5.
            nearby[rank].Show(showInitalDelay + timeToShowOver * curveToShowOver.Evaluate((float)rank / nearby.Count));
        }
    }

    private void DelayedShowUnlockCrown()
    {
        if (unlockCrownCard is null) return;

        unlockCrownCard.crownImage.Node.SetActive(true);
        unlockCrownCard.unlockCrownAnimator.SetTrigger(MissionCard.UnlockTrigger);
        MissionsController.Instance!.SetHasShownUnlockCrownAnimation();
    }

    private void PlayUnlockCrownSoundDelayed()
    {
        if (unlockCrownCard is not null) SoundManager.PlaySoundUserInterface("win-crown-missions");
    }
}
