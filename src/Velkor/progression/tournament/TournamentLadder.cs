using Seat = Velkor.Game.Personalities.Personality.Type;

namespace Velkor.UserInterface.Menus;

/// <summary>
/// The board of a run's 31 seats. Each time it opens it is filled from the run, replays the step out of the round just won, then
/// settles on the player's coming match; from there the versus panel starts the battle. <see cref="TournamentLadderLayout"/> builds it.
/// </summary>
public sealed partial class TournamentLadder : Component
{
    private const float HighlightDelay = 3.2f, EliminationDelay = 0.5f, ProgressDelay = 0.5f;
    private const string LevelFolder = "Tournament/";

    /// <summary>The player's avatar stands a little taller in its frame than the opponents' portraits.</summary>
    private const float PlayerPortraitLift = 3.2f, PlayerPortraitScale = 1.1f;

    public Label levelTitle = null!, levelDescription = null!, opponentName = null!;
    public Image opponentProfileImage = null!;
    public TournamentCard? playerCard, opponentCard, winnerCard, previousRoundCard, previousRoundOpponentCard;
    public Label continueText = null!;

    /// <summary>In real seconds.</summary>
    public float lastDragTime;

    public ScrollView scrollRect = null!;
    public Node gameLadderTransform = null!;
    public Box boundingBoxOfLadder = null!;

    /// <summary>The real time at which the board last opened.</summary>
    public float timeSinceScreenOpened;

    public bool isDragging;
    public Popup vsScreen = null!;
    public TournamentMenu tournamentMenu = null!;

    /// <summary>The level drawn for the current round, or any level if the draw does not name one that exists.</summary>
    public static TournamentData.LevelData GetLevelToLoad()
    {
        var (tier, levels) = (TournamentData.tier, TournamentData.data.levels);
        Log.Info($"{tier} {TournamentData.roundLevels.Count}");
        var drawn = Array.Find(levels, level => level.levelName == TournamentData.roundLevels.ElementAtOrDefault(tier));
        return drawn ?? levels[Rng.Range(0, levels.Length)];
    }

    /// <summary>An empty picture changes nothing.</summary>
    public static void SetupSpriteInTournamentCard(Sprite? sprite, TournamentCard tournamentCard, Seat p)
    {
        if (sprite is null) return;

        var picture = tournamentCard.profileImage;
        (picture.Enabled, picture.Sprite) = (true, sprite);
        var place = picture.Node.LocalPosition;
        var isPlayer = p == Seat.PLAYER;
        picture.Node.LocalPosition = place with { Y = isPlayer ? PlayerPortraitLift : 0 };
        picture.Node.SetScale(isPlayer ? PlayerPortraitScale : 1);
    }

    public void ContinueButton()
    {
        if (TournamentData.HasWonTournament()) ContinueIfTournamentFinished();
        else vsScreen.Open();
    }

    /// <summary>Collects the crown of a won run. The scene opens again on its win screen.</summary>
    public void ContinueIfTournamentFinished()
    {
        if (!TournamentData.HasWonTournament()) return;

        TournamentData.FinishTournament();
        SceneLoader.LoadScene(SceneNames.Tournament);
    }

    /// <summary>By way of the armory, if the round's level gives points to spend.</summary>
    public void PlayNextRound()
    {
        if (TournamentData.GetOpponent() is not { } opponent) return;

        Logging.Log("Load: " + opponent.LocalizedName);
        TournamentData.Load();
        var level = GetLevelToLoad();
        LevelLoader.SetLevelToLoad(LevelFolder + level.levelName, opponent);
        GameSaveData.PrepareSlotForBattle(GameSaveData.TournamentSlot, level.upgradePoints, TournamentData.difficulty);

        if (level.upgradePoints < 1) SceneLoader.LoadScene(SceneNames.Game, showMinerLoadingForLongerLoadTimes: true);
        else SceneLoader.LoadScene(SceneNames.Armory);
    }

    /// <summary>A new bracket, at its first round.</summary>
    public void Reset()
    {
        TournamentData.Reset();
        FillTournamentLadder();
    }

    protected override void OnEnabled()
    {
        FillTournamentLadder();
        GameSaveData.SetSaveSlot(GameSaveData.TournamentSlot);
        GameSaveData.Load();

        // Opened again before they ran, it would otherwise play them twice.
        CancelCalls(AnimateCurrentRoundWinnersDelayed);
        CancelCalls(AnimatePreviousRoundLoserDelayed);
        After(HighlightDelay, AnimateCurrentRoundWinnersDelayed);
        After(EliminationDelay, AnimatePreviousRoundLoserDelayed);

        timeSinceScreenOpened = Time.Real;
        MoveScreenToPlayer(1);
        continueText.Text = Localization.Localize(TournamentData.HasWonTournament() ? "RECEIVE CROWN" : "PLAY NEXT ROUND");
    }

    public void AnimateCurrentRoundWinnersDelayed()
    {
        if (Node.IsActive) Run(AnimateCurrentRound());
    }

    public void AnimatePreviousRoundLoserDelayed()
    {
        if (Node.IsActive) Run(AnimatePreviousRound());
    }

    private IEnumerator<Wait> AnimateCurrentRound()
    {
        playerCard?.animator.SetTrigger(TournamentCard.Highlight);
        opponentCard?.animator.SetTrigger(TournamentCard.Highlight);
        yield break;
    }

    private IEnumerator<Wait> AnimatePreviousRound()
    {
        if (previousRoundOpponentCard is not null)
        {
            previousRoundOpponentCard.animator.SetTrigger(TournamentCard.Eliminated);
            SoundManager.PlaySoundUserInterface("Eliminate");
        }
        yield return Wait.RealSeconds(ProgressDelay);
        previousRoundCard?.animator.SetTrigger(TournamentCard.Progress);
    }
}
