namespace Velkor.Game;

/// <summary>The battle's heads-up display, and the way to every overlay and end screen. <see cref="HudLayout"/> composes it.</summary>
public sealed partial class Hud : Component
{
    public const string IsShowing = "isShowing";

    private const float BlurSeconds = 0.1f;
    private const int FullBlurPasses = 5;

    public Canvas[] canvases = [];
    public CanvasGroup[] canvasGroups = [];

    /// <summary>Fades the display out while the game is paused.</summary>
    public Animator mainHud = null!;

    public Node leftHudPanel = null!, economyHudPanel = null!, rightHudBackingPanel = null!, rightHudStrategyButtons = null!;

    /// <summary>What the statues' health bars keep clear of.</summary>
    public Box hudBoundary = null!;

    public Label gold = null!, population = null!;
    public Animator goldAnimator = null!, populationAnimator = null!;
    public HudInventory hudInventory = null!;

    public StartOfGameScroll startOfGameScroll = null!;
    public Node levelObjectivePanel = null!;
    public Label levelObjectiveText = null!;
    public CanvasGroup attackingAtSunsetPanel = null!;
    public Label attackingAtSunsetText = null!;
    public PersonalityMessage personalityMessage = null!;

    public TutorialMessage tutorialMessage = null!;
    public Node zedovuraShootTutorial = null!, swipeAnimation = null!, tapPrompt = null!;
    public Button skipTutorialButton = null!;

    public Node pauseMenu = null!, endlessSiegeCanNotSaveAndQuit = null!;
    public Button restartButton = null!;
    public bool disablePauseMenu;

    public Node winScreen = null!, defeatScreen = null!, unitUnlockedMenu = null!;
    public LevelRewardPanel levelRewardPanel = null!;
    public LockedChestRewardPanel lockedChestRewardPanel = null!;

    /// <summary>Where the gems of a victory fly from.</summary>
    public Node giveGemsOrigin = null!;

    private bool wasShowing = true;
    private float timeOfMenuOpenChange = float.MinValue;
    private int _lastGoldShown = -1;
    private int _lastPopulationShown = -1;

    /// <summary>Null outside a battle.</summary>
    public static Hud Instance { get; private set; } = null!;

    /// <summary>The spell panel's node.</summary>
    public Node inventoryHud => hudInventory.Node;

    private static Team Friends => GameController.Instance.FriendlyTeam;

    public void UpdateHud()
    {
        UpdateGoldText(Friends.Gold);
        UpdatePopulationText(Friends.Population);
        UpdateHudForLockedUnits();
    }

    public void UpdateGoldText(int amount)
    {
        if (amount == _lastGoldShown) return;

        _lastGoldShown = amount;
        gold.SetNumber(amount);
    }

    public void UpdatePopulationText(int amount)
    {
        if (GameController.Instance is not { } battle || amount == _lastPopulationShown) return;

        _lastPopulationShown = amount;
        population.Text = $"{amount}/{battle.Population}";
    }

    /// <summary>True when the win has unlocked units, whose screen then takes the place of the victory screen.</summary>
    public bool ShowUnitUnlocks()
    {
        if (!GameSaveData.HasUnitUnlocksToShow()) return false;

        GameSaveData.QueueUnitUnlocks();
        unitUnlockedMenu.SetActive(true);
        winScreen.SetActive(false);
        return true;
    }

    /// <summary>Off, the whole display is neither seen nor worked, by pointer or by key.</summary>
    public void SetCanvasActive(bool active)
    {
        foreach (var canvas in canvases) canvas.Enabled = active;
        foreach (var group in canvasGroups) group.CatchesPointer = group.Interactable = active;
    }

    protected override void OnCreated()
    {
        Instance = this;

        // The panel is switched off until it has something to show, so it cannot listen for itself.
        LootBoxData.AwardSettled += lockedChestRewardPanel.ShowAward;
        LootBoxData.SlotsFull += lockedChestRewardPanel.SetupSlotsFull;
    }

    protected override void OnStart()
    {
        HideUnitControls();
        if (GameSaveData.IsInTournamentMode()) restartButton.Node.SetActive(false);
        Run(FollowTheBattle());
    }

    protected override void OnFrame()
    {
        UpdatePauseBlur();
        trainingLock.Interactable = IsUnitBuildHudEnabled();
        UpdateKeyBindings();
    }

    protected override void OnDestroyed()
    {
        LootBoxData.AwardSettled -= lockedChestRewardPanel.ShowAward;
        LootBoxData.SlotsFull -= lockedChestRewardPanel.SetupSlotsFull;
        if (Instance == this) Instance = null!;
    }

    private IEnumerator<Wait> FollowTheBattle()
    {
        yield return Wait.Until(GameController.IsReady);

        if (Level.Instance.recruitSprite is { } recruit) TrainButton(Unit.Type.VIVEDEDUVO)!.ShowPicture(recruit);
        Friends.goldChanged += UpdateGoldText;
        Friends.populationChanged += UpdatePopulationText;

        // A battle with no scroll may have started in the frame that this waited.
        UpdateGoldText(Friends.Gold);
        UpdatePopulationText(Friends.Population);
    }

    private void UpdatePauseBlur()
    {
        var showing = !pauseMenu.IsActive;
        mainHud.SetBool(IsShowing, showing);
        if (showing != wasShowing) (wasShowing, timeOfMenuOpenChange) = (showing, Time.Real);

        var eased = Ease.InOutQuad.Apply(Maths.Clamp01((Time.Real - timeOfMenuOpenChange) / BlurSeconds));
        if (Camera.Main is { } camera) camera.BlurPasses = Maths.RoundToInt(FullBlurPasses * (showing ? 1 - eased : eased));
    }
}
