/*
 * Plays the first battle as a chain of steps, where state holds the method of the current one.
 * OnFixedStep invokes it while the battle runs, so a step is repeated until it hands over to
 * another, usually through ChangeState, which also restarts the clock behind TimeInState. Begin
 * locks the controls and leads to BuildMiner, from where the player is taken through selecting,
 * digging and deselecting to the swordsmen. Skipping musters both armies at once and jumps to
 * Finish, an empty step.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Game.Levels;

/// <summary>The first battle: train a miner, dig by hand, train two swordsmen, attack. Each control is locked until its turn.</summary>
public sealed partial class Tutorial : Lesson
{
    public const string SeenKey = "hasSeenTheTutorial";

    private State? state;
    private float stateChangeTime;

    public override bool IsGuidingThePlayer => IsInScriptedPartOfTutorial();

    private static Button MinerButton => Hud.unitBuildButtons[0];

    private static Button VivededuvoButton => Hud.unitBuildButtons[1];

    private float TimeInState => Time.Now - stateChangeTime;

    public bool IsInScriptedPartOfTutorial() => isInRailsTutorial;

    public override void LoadAi()
    {
        base.LoadAi();
        Hud.inventoryHud.SetActive(false);
    }

    public override void Initialize()
    {
        state = Begin;
        OnSkip(SkipTutorial);
        ReportStep("tutorial_start");
    }

    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        Hud.minerControls.blockButton.Node.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        if (!IsBattleRunning) return;

        state?.Invoke();

        // The first enemy never grows beyond a handful.
        if (Enemies.militaryPopulation > 1) Enemies.Gold = 0;
    }

    private static void Muster(Team team, params ReadOnlySpan<Unit.Type> types)
    {
        foreach (var type in types) team.BuildUnit(type);
    }

    private static void WakeTheEnemy() => Muster(Enemies, ARCHER, MINER, MINER);

    private static void Finish() { }

    /// <summary>
    /// Without a funnelStep nothing is reported, as when SelectMiner or MineGold falls back to
    /// BuildMiner because the miner is gone.
    /// </summary>
    private void ChangeState(State next, string? funnelStep = null)
    {
        (state, stateChangeTime) = (next, Time.Now);
        if (funnelStep is not null) ReportStep(funnelStep);
    }

    private void Begin()
    {
        VivededuvoButton.Interactable = false;
        AllowStances(false);
        AllowPassiveIncome(false);
        isInRailsTutorial = true;
        // Only a player whose stored SeenKey is 1 is offered the skip at the start.
        ShowSkipButton(Prefs.GetInt(SeenKey) == 1);
        ChangeState(BuildMiner, "tutorial_build_miner");
    }

    /// <summary>Hands over the army that the lesson would have raised.</summary>
    private void SkipTutorial()
    {
        WakeTheEnemy();
        Muster(Friends, MINER, MINER, VIVEDEDUVO, VIVEDEDUVO);
        ShowSkipButton(false);
        Hush();
        EnableAllInteractions();
        ChangeState(Finish, "tutorial_skip");
    }
}
