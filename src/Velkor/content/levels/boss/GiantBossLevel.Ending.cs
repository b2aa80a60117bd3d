namespace Velkor.Game.Levels;

// The boss is beaten to a daze, and one spearman goes in to finish it.
public sealed partial class GiantBossLevel
{
    /// <summary>The two halves of the grab are animated for this distance.</summary>
    private const float GrabDistance = 2.9f;

    private const float ChargeSpeed = 2.5f;

    /// <summary>From this near his mark the spearman is put on it.</summary>
    private const float MarkReach = 0.2f;

    /// <summary>The ground that the spearman's run covers in a second.</summary>
    private const float RunStride = 1.7f;

    /// <summary>The two are drawn over the army that stands around them.</summary>
    private const int SceneOrder = 1;

    private bool hasStartedWinSequence;
    private bool isCameraLookingAtDariviva;
    private Action? state;
    private float timeOfStateChange;
    private Dariviva dariviva = null!;
    private FadeOutIn curtain = null!;

    private bool HasBoss => giant.Exists() && giant.Node.IsActive;

    private float TimeInState => Time.SinceSceneLoad - timeOfStateChange;

    /// <summary>A won battle keeps the last picture of its ending.</summary>
    protected override void EndOfGameCheeringAndStatueFall()
    {
        if (!Battle.PlayerWon) base.EndOfGameCheeringAndStatueFall();
    }

    private static void Finish() { }

    private static void HoldStill(Unit actor)
    {
        actor.Enabled = false;
        actor.rigidbody2d!.Velocity = default;
        actor.rigidbody2d.IsKinematic = true;
        actor.skeletonAnimation.Order = SceneOrder;
    }

    private void ChangeState(Action next) => (state, timeOfStateChange) = (next, Time.SinceSceneLoad);

    private void UpdateEnding()
    {
        if (!HasBoss && state != FadeOut && state != Finish) StartFade();

        UserInterface.Instance.DeselectUnit();
        state?.Invoke();
        if (HasBoss && !isCameraLookingAtDariviva) Watch(giant.X);
    }

    private void EndSequenceBegin()
    {
        hasStartedWinSequence = Hud.disablePauseMenu = true;
        DestroyEnemyArmy();
        ChangeState(MoveCameraToFocusOnGiant);
        if (!HasBoss) return;

        giant.skeletonAnimation.TimeScale = 1;
        giant.skeletonAnimation.ClearTrack(Unit.HitTrack);
        giant.PlayAnimation("Giant-Stunned", loop: true);
    }

    private void MoveCameraToFocusOnGiant()
    {
        if (TimeInState > 2) state = SpawnDariviva;
    }

    private void TakeTheControlsAway()
    {
        DisableAllInteractions();
        HideTips();
        Hud.HideOrders();
        UserInterface.Instance.isUnitSelectionEnabled = UserInterface.Instance.isCameraMovementEnabled = false;
        Battle.GameCamera.backgroundScrollRect.Enabled = false;
        foreach (var unit in Friends.units) unit.healthBar?.Node.SetActive(false);
    }

    /// <summary>He wears the player's gear, but is on no roster: nothing gives him orders and nothing can hurt him.</summary>
    private void SpawnDariviva()
    {
        dariviva = (Dariviva)Unit.CreateUnit(Unit.Type.DARIVIVA)!;
        dariviva.SetSkin(null, Unit.NoSkinLevel);
        dariviva.WearColoursOf(Friends.direction);
        dariviva.Init(Friends);
        dariviva.SetScaleModifier(1);
        dariviva.madnessEffect.SetActive(false);
        // One screen width off, so that he runs in from out of sight.
        dariviva.Node.Position = new Vector3(giant.X - Battle.GameCamera.ScreenWidth, giant.Y, 0);
        dariviva.PlayAnimation("Dariviva-Run", loop: true, ChargeSpeed / RunStride);

        var figure = dariviva.skeletonAnimation;
        figure.Skin = "Dariviva";
        figure.Node.LocalScale = dariviva.originalScale;
        RenderLayer.SetRenderLayer(figure.Node, giant.Node, -0.01f);

        HoldStill(dariviva);
        HoldStill(giant);
        giant.TurnAtOnce(-1);
        TakeTheControlsAway();
        After(1.5f, StartAudioEndSequence);
        state = RunDarivivaTowardsGiant;
    }

    private void RunDarivivaTowardsGiant()
    {
        var goal = giant.X - GrabDistance;
        dariviva.Node.X = Maths.MoveTowards(dariviva.X, goal, ChargeSpeed * Time.Delta);
        if (MathF.Abs(dariviva.X - goal) >= MarkReach) return;

        dariviva.Node.X = goal;
        state = StopAndStartTheGrab;
    }

    private void StopAndStartTheGrab()
    {
        dariviva.PlayAnimation("Dariviva-Lifted", loop: false);
        giant.skeletonAnimation.TimeScale = 1;
        giant.PlayAnimation("Giant-Grabbng-Dariviva", loop: false);
        if (ReachAudioStage(AudioStage.Laugh)) PlayCue("GiantBossLaugh", giant.Position, 4, spatialised: true);
        isCameraLookingAtDariviva = true;
        ChangeState(WaitForAnimationToPlayOut);
    }

    private void StartFade()
    {
        TakeTheControlsAway();
        LetTimeRun();
        curtain = FadeOutIn.Create();
        ChangeState(FadeOut);
    }

    private void FadeOut()
    {
        if (TimeInState > 3) curtain.FadeIn();
        if (TimeInState <= 5) return;

        state = Finish;
        Battle.DelayedWin();
    }
}
