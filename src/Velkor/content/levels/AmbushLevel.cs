namespace Velkor.Game.Levels;

/// <summary>A lesson in spells and in garrisoning, and then an ambush that is won by lasting until sunset.</summary>
public sealed partial class AmbushLevel : SunsetLevel
{
    public const string HasSeenKey = "hasSeenTheAmbushTutorial";

    /// <summary>With more gold than this lying idle, the player is told to spend it.</summary>
    private const int Stockpile = 650;

    private const int GoldForSkipping = 400;
    private const int SwordsForSkipping = 2;

    /// <summary>Plays during the lesson; the level's own music is for the ambush.</summary>
    public AssetReference<MusicClip>? addressableBeginningAudioReference;

    private Action? state;
    private float timeInState;

    /// <summary>1 while the lesson's gold rush has not been cast.</summary>
    private int hustlesToSubtract;

    private bool hasShownBuildSomeUnitsTip;

    public override bool IsGuidingThePlayer => isInRailsTutorial;

    public static bool ShouldDisableSpells() => HudInventory.ShouldDisableSpells();

    public override void Initialize()
    {
        state = Begin;
        ReportStep("tutorial_start_ambush");
    }

    public override void LoadMusic() => PlayMusic(addressableBeginningAudioReference, loop: true);

    protected override void UpdateLevel()
    {
        base.UpdateLevel();

        // Some steps set the time scale, which would undo a pause.
        if (state is null || Hud.pauseMenu.IsActive || Battle.HasEnded) return;

        state();
        timeInState += Time.Delta;
    }

    protected override void UpdateWinCondition()
    {
        if (Friends.HasLost()) Battle.Lose();
        else if (HasSunSet) Battle.Win();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (hustlesToSubtract == 1) InventoryController.ConsumeItem(Item.MINER_GOLD_RUSH);
    }

    private void SkipTutorial()
    {
        ShowSkipButton(false);
        Friends.Gold += GoldForSkipping;
        for (var i = 0; i < SwordsForSkipping; i++) Friends.BuildUnit(Unit.Type.VIVEDEDUVO);
        EnterAmbush();
    }

    private void EnterAmbush()
    {
        HideTutorialMessage();
        timeElapsed = 0;
        PlayMusic(addressableMusicReference, loop: false);
        pauseSpawnGroups = false;
        RememberAsSeen(HasSeenKey);
        Hud.hudInventory.UpdateInventory();
        EnableAllInteractions();
        state = Ambush;
    }

    private void Ambush()
    {
        SinkSun();
        Enemies.Attack();
        isInRailsTutorial = false;
        if (hasShownBuildSomeUnitsTip || Friends.Gold <= Stockpile) return;

        hasShownBuildSomeUnitsTip = true;
        Announce("ambush_stockpile");
    }
}
