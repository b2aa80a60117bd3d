/*
 * Scripts the archer lesson as methods that OnFixedStep invokes one at a time, over and over,
 * until the current one calls ChangeState, which also sets _timeInState back to zero. Begin brings
 * in a swordsman with his AI off; then the player orders an archer, selects her, shoots him and
 * lets her go, and Finish ends in CompleteTutorial. Because steps repeat, their run, camera and
 * speech calls are issued anew on each pass. Begin sets _enemy1 and WaitWhileBuildingZedovura sets
 * _zedovura, and later steps rely on both, so the order must hold.
 */
using static Velkor.Game.BattlefieldPresenter;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Game.Levels;

// The script, in its order.
public sealed partial class VivededuvoLevelZedovuraTutorial
{
    private const float FiringRange = 7;
    private const float ArcherPostFromStatue = 7.5f;

    /// <summary>A player who has not acted after this long has the battle slowed for them.</summary>
    private const float HesitationSeconds = 3;

    private const float SlowingRate = 0.1f;

    /// <summary>What each miner is given for the loads that were taken from him during the shooting.</summary>
    private const int GoldInEachBag = 50;

    private static Button ArcherButton => Hud.unitBuildButtons[2];

    private static Node CancelButton => ArcherButton.Node.Require<HudUnitButton>().cancelButton.Node;

    private static void RunTo(Unit unit, Vector2 place) => unit.ai.RunToPosition(place, adjustYEarly: true);

    /// <summary>So that taking long over the shot earns nothing.</summary>
    private static void SetAllMinersToGoldAmount(int amount)
    {
        foreach (var unit in Friends.units) (unit as Miner)?.goldInBag = amount;
    }

    /// <summary>
    /// The goal is the midpoint of the statues, less 2 in X and 0.5 in Y: statues at (0, 0) and
    /// (40, 0) give (18, -0.5).
    /// </summary>
    private void MoveEnemyVivededuvoToMiddleOfMap() =>
        RunTo(_enemy1, (Friends.statue!.Node.XY + Enemies.statue!.Node.XY) / 2 - new Vector2(2, 0.5f));

    private void MoveEnemyVivededuvoToZedovuraFiringRange() => RunTo(_enemy1, _zedovura!.Node.XY + new Vector2(FiringRange, 0));

    /// <summary>
    /// Called on each pass of the shooting step, so a deselection does not last until
    /// DeselectZedovura, which leaves this call out. A dead archer is not put back in hand.
    /// </summary>
    private void KeepZedovuraSelected()
    {
        if (_zedovura.Exists() && !_zedovura.IsDead()) Hand.UnitSelected = _zedovura;
    }

    /// <summary>
    /// Each pass beyond the limit takes a tenth off the time scale, 1 to 0.9 to 0.81, until
    /// LookForTheOrder or LookForTheSelection sets it back to 1.
    /// </summary>
    private void SlowDownIfHesitating()
    {
        if (_timeInState > HesitationSeconds) Time.Scale = Maths.Lerp(Time.Scale, 0, SlowingRate);
    }

    private void Begin()
    {
        // Has to come before the swordsman's AI is switched off, since it switches that of an
        // existing _enemy1 on. It also shows the skip button, so the check of SeenKey must follow
        // it.
        ToggleStuffForTutorial(true);
        OnSkip(SkipTutorial);
        ShowSkipButton(Prefs.GetInt(SeenKey) == 1);

        _enemy1 = Enemies.BuildUnit(VIVEDEDUVO);
        _enemy1.SetPosition(new Vector3(Enemies.wall.X + 3, PercentDownBattleField(0.5f), 0));
        _enemy1.FaceDirection(-1);
        _enemy1.IsAiDisabled = true;
        ChangeState(WaitABitBeforeShowingEnemyRunningIn);
    }

    private void WaitABitBeforeShowingEnemyRunningIn()
    {
        if (_timeInState <= 4) return;

        ShowSkipButton(false);
        ChangeState(ScrollAndShowVivededuvoBase);
        Say("The Vivededuvo are here!");
    }

    private void ScrollAndShowVivededuvoBase()
    {
        MoveToCameraPosition(_enemy1.X, 0.02f);
        MoveEnemyVivededuvoToMiddleOfMap();
        if (_timeInState > 4.5f) ChangeState(LetsBuildAnZedovura);
    }

    private void LetsBuildAnZedovura()
    {
        MoveEnemyVivededuvoToMiddleOfMap();
        Say("Let's build a Zedovura!");
        MoveToCameraPosition(Friends.wall.X, 0.01f);
        if (_timeInState > 1)
        {
            // Asks for one archer while the queue is empty (1 - 0), and for none once she is
            // ordered (1 - 1).
            MakeAffordable(ARCHER, 1 - Friends.NumberOfUnitsInBuildQueue(ARCHER));
            ArcherButton.Interactable = true;
            PointAt(ArcherButton);
        }
        SlowDownIfHesitating();
        LookForTheOrder();
    }

    private void LookForTheOrder()
    {
        if (Friends.NumberOfUnitsInBuildQueue(ARCHER) == 0) return;

        Time.Scale = 1;
        // The next step has no way back to ordering, so the order must not be withdrawn while she
        // trains.
        CancelButton.SetActive(false);
        ChangeState(WaitWhileBuildingZedovura);
    }

    private void WaitWhileBuildingZedovura()
    {
        MoveEnemyVivededuvoToMiddleOfMap();
        Friends.BuildTimeModifier = 2;
        if (_timeInState > 0.5f) Say("The Zedovura is training.");
        if (FirstFriend(ARCHER) is not Archer archer) return;

        CancelButton.SetActive(true);
        ArcherButton.Interactable = false;
        Friends.BuildTimeModifier = 1;
        _zedovura = archer;
        archer.IsAiDisabled = true;
        archer.SetPosition(archer.Position with { Y = PercentDownBattleField(0.3f) });
        Hush();
        ChangeState(FocusOnZedovura);
    }

    private void FocusOnZedovura()
    {
        MoveEnemyVivededuvoToMiddleOfMap();
        RunTo(_zedovura!, Friends.statue!.Node.XY + new Vector2(ArcherPostFromStatue, 0));
        MoveToCameraPosition(_zedovura!.X, 0.02f);
        // Goes by the clock alone, without checking that she has reached her post.
        if (_timeInState > 8) ChangeState(SelectTheZedovura);
    }

    private void SelectTheZedovura()
    {
        MoveEnemyVivededuvoToMiddleOfMap();
        Say("Select the Zedovura");
        Hand.isUnitSelectionEnabled = true;
        foreach (var unit in Friends.units) unit.isSelectable = unit.type == ARCHER;
        MoveToCameraPosition(_zedovura!.X, 0.02f);
        if (_timeInState > 0.5f) PointAt(_zedovura.UnitCenter());
        SlowDownIfHesitating();
        LookForTheSelection();
    }

    private void LookForTheSelection()
    {
        // True for an empty hand as well as for a wrong unit, so the lesson goes on only with her
        // in hand.
        if (Hand.UnitSelected != _zedovura)
        {
            Hand.DeselectUnit();
            return;
        }

        Hand.isUnitSelectionEnabled = false;
        foreach (var unit in Friends.units) unit.isSelectable = unit is not Statue;
        StopMovingCamera();
        Time.Scale = 1;
        Hush();
        TutorialArrow.Instance.Hide();
        ChangeState(WaitUntilEnemyIsKilled);
    }

    private void WaitUntilEnemyIsKilled()
    {
        MoveEnemyVivededuvoToZedovuraFiringRange();
        SetAllMinersToGoldAmount(0);
        KeepZedovuraSelected();
        if (_timeInState > 1)
        {
            Hud.zedovuraShootTutorial.SetActive(true);
            Say("Swipe your finger and release to fire the bow.");
        }
        // After ten seconds the player can leave without the kill. DeselectZedovura hides the
        // button again.
        if (_timeInState > 10) ShowSkipButton(true);
        if (!_enemy1.IsDead()) return;

        _enemy1.IsAiDisabled = false;
        Hush();
        SetAllMinersToGoldAmount(GoldInEachBag);
        ChangeState(DeselectZedovura);
    }

    private void DeselectZedovura()
    {
        ShowSkipButton(false);
        Hud.zedovuraShootTutorial.SetActive(false);
        if (_timeInState > 0.8f)
        {
            Hud.deselectButton.Node.SetActive(true);
            Say("Nice shot! Tap here to deselect the Zedovura.");
        }
        if (_timeInState > 1.2f) PointAt(Hud.deselectButton);
        if (Hand.UnitSelected is not null) return;

        Hush();
        ChangeState(Finish);
    }

    /// <summary>
    /// Timed from the start of the step: the camera drifts to the statue for 3 seconds, the speech
    /// comes after 1, her AI returns after 1.5 and the lesson ends after 4.
    /// </summary>
    private void Finish()
    {
        _zedovura!.Aim(0);
        if (_timeInState < 3) MoveToCameraPosition(Friends.statue!.X, 0.005f);
        else StopMovingCamera();

        if (_timeInState > 1) Say("Awesome! Now let's finish them off!");
        if (_timeInState > 1.5f) _zedovura.IsAiDisabled = false;
        if (_timeInState > 4) CompleteTutorial();
    }
}
