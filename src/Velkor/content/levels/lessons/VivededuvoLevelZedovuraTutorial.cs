namespace Velkor.Game.Levels;

/// <summary>The battle that brings the archer. It opens with one swordsman running in, for her to be trained and shoot him.</summary>
public sealed partial class VivededuvoLevelZedovuraTutorial : Lesson
{
    public const string SeenKey = "hasSeenZedovuraTutorial";

    private State? _state;
    private float _timeInState;
    private Strategy _strategy;
    private Archer? _zedovura;
    private Unit _enemy1 = null!;

    private bool _shouldMoveToACameraPosition;
    private float _cameraPosition;
    private float _lerpRate;

    /// <summary>How gently the enemy plays after the lesson.</summary>
    public enum Strategy { Standard, LessMilitary, NeverAttacks, LessMilitaryAndNeverAttacks }

    public override void Initialize()
    {
        SetupLevel3Strategy();
        _state = Begin;
        VelkorAnalytics.ReportEvent($"Level3Strategy{_strategy}", []);
    }

    public void SetupLevel3Strategy() => _strategy = Strategy.Standard;

    public override bool CanActivateAchievements() => _state == Finish;

    /// <summary>The archer is ordered in slow motion.</summary>
    public override bool IsUnitBuildHudEnabled() => true;

    public override bool ShouldEnemyAiBuildUnits() =>
        _strategy is Strategy.Standard or Strategy.NeverAttacks || Enemies.militaryPopulation < Friends.militaryPopulation;

    public override bool EnemyAllowedToAttack() => _strategy is Strategy.Standard or Strategy.LessMilitary;

    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        if (_shouldMoveToACameraPosition) FixCameraToPosition(_cameraPosition, _lerpRate);
        if (GameController.IsPaused()) return;

        // In slow motion the fixed steps all but stop, and the player's answer must not wait for the next.
        if (_state == LetsBuildAnZedovura) LookForTheOrder();
        else if (_state == SelectTheZedovura) LookForTheSelection();
    }

    protected override void OnFixedStep()
    {
        if (!IsBattleRunning) return;

        _state?.Invoke();
        _timeInState += Time.Delta;
    }

    private static void Finished() { }

    /// <summary>The funnel knows each step by the name of its method.</summary>
    private void ChangeState(State next)
    {
        (_state, _timeInState) = (next, 0);
        ReportStep($"tutorial_level3_{next.Method.Name}");
    }

    private void MoveToCameraPosition(float pos, float lerpRate) =>
        (_shouldMoveToACameraPosition, _cameraPosition, _lerpRate) = (true, WithViewOnField(pos), lerpRate);

    private void StopMovingCamera() => _shouldMoveToACameraPosition = false;

    private void ToggleStuffForTutorial(bool isInTutorial)
    {
        var isFree = !isInTutorial;
        AllowStances(isFree);
        AllowPassiveIncome(isFree);
        Hand.isUnitSelectionEnabled = isFree;
        Hud.archerControls.joystick.Node.SetActive(isFree);
        Hud.deselectButton.Node.SetActive(isFree);
        Hud.inventoryHud.SetActive(isFree && !HudInventory.ShouldDisableSpells());
        Hud.SetBuildButtonsInteractable(isFree);
        ShowSkipButton(isInTutorial);
        Enemies.IsAiDisabled = isInRailsTutorial = isInTutorial;
        if (_enemy1.Exists()) _enemy1.IsAiDisabled = false;
    }

    private void SkipTutorial()
    {
        Hand.DeselectUnit();
        CompleteTutorial();
    }

    private void CompleteTutorial()
    {
        RememberAsSeen(SeenKey);
        StopMovingCamera();
        Hud.zedovuraShootTutorial.SetActive(false);
        Hush();
        ToggleStuffForTutorial(false);
        _zedovura?.IsAiDisabled = false;
        ChangeState(Finished);
    }
}
