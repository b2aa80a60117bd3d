/*
 * Runs a short chain of steps held in _state: Begin places both units and puts the archer in hand,
 * timed instructions follow, and after the kill the armory scene is loaded. The current step is
 * invoked from UpdateLevel and, once the game is ready, from OnFixedStep as well, so it may run
 * several times a frame and must bear repeating. Only UpdateLevel advances _timeInState, which
 * ChangeState sets to zero.
 */
namespace Velkor.Game.Levels;

/// <summary>The bow and nothing else: an archer in hand, a swordsman who stands still for her, and then the armory.</summary>
public sealed class ZedovuraTutorial : Lesson
{
    private const float FiringRange = 7;

    private State? _state;
    private float _timeInState;
    private Unit? _zedovura;
    private Unit _enemy1 = null!;
    private bool isLeaving;

    public override void Initialize() => _state = Begin;

    protected override void UpdateLevel()
    {
        base.UpdateLevel();
        // Repeated on each update, so that a deselection does not last and the bow stays under the
        // player's control.
        if (_zedovura.Exists()) Hand.UnitSelected = _zedovura;
        _state?.Invoke();
        _timeInState += Time.Delta;
    }

    protected override void OnFixedStep()
    {
        if (GameController.IsReady()) _state?.Invoke();
    }

    private void ChangeState(State next) => (_state, _timeInState) = (next, 0);

    private void Begin()
    {
        AllowStances(false);
        AllowPassiveIncome(false);
        Hud.HideOrders();
        Hud.deselectButton.Node.SetActive(false);
        OnSkip(CompleteTutorial);
        isInRailsTutorial = true;

        // With the statues at X 0 and 40 she stands at 20 and the swordsman, FiringRange further
        // on, at 27.
        var middle = ((Friends.statue!.Node.XY + Enemies.statue!.Node.XY) / 2).WithZ(0);
        _zedovura = Friends.BuildUnit(Unit.Type.ARCHER);
        _zedovura.SetPosition(middle);
        _enemy1 = Enemies.BuildUnit(Unit.Type.VIVEDEDUVO);
        _enemy1.SetPosition(middle + new Vector3(FiringRange, 0, 0));
        _enemy1.FaceDirection(-1);
        _enemy1.IsAiDisabled = true;

        Hand.UnitSelected = _zedovura;
        Hand.UpdateStars(1);
        Hand.UpdateCamera(instant: true);
        Hud.startOfGameScroll.Close();
        ChangeState(ShowEnemy);
    }

    private void ShowEnemy()
    {
        if (_timeInState <= 1) return;

        Say("Let's learn how to control the Zedovura.");
        ChangeState(WaitABitWhileReadingInstructions);
    }

    private void WaitABitWhileReadingInstructions()
    {
        if (_timeInState > 2) ChangeState(WaitABitBeforeShowingHand);
    }

    private void WaitABitBeforeShowingHand()
    {
        if (_timeInState <= 2) return;

        Hud.zedovuraShootTutorial.SetActive(true);
        Say("Swipe with your finger to draw the bow. Release when ready to fire.");
        ChangeState(WaitUntilEnemyIsKilled);
    }

    private void WaitUntilEnemyIsKilled()
    {
        if (_timeInState > 10) ShowSkipButton(true);
        if (_enemy1.IsDead()) ChangeState(Finish);
    }

    private void Finish()
    {
        Say("Awesome! You have completed the Zedovura Tutorial.");
        Hud.zedovuraShootTutorial.SetActive(false);
        if (_timeInState > 3) CompleteTutorial();
    }

    private void CompleteTutorial()
    {
        // Finish calls this on each pass after 3 seconds, and the skip button can call it too, so
        // the flag keeps the scene from being loaded twice.
        if (isLeaving) return;

        isLeaving = true;
        SceneLoader.LoadScene(SceneNames.Armory, true, 1);
    }
}
