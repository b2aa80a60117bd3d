/*
 * Works through the static queue, one unit for each time the node is enabled. OnEnabled shows the
 * presentation of the first unit and takes it off the queue; Close then restarts the node for the
 * next, or quits the battle when none is left. Taps are counted in OnFrame, and enough of them
 * start Hurry, which speeds the animators up for a while.
 */
namespace Velkor.UserInterface;

/// <summary>Presents the newly unlocked units one after another, and then leaves the battle.</summary>
public sealed partial class UnitUnlocked
{
    /// <summary>The picture and the words for each kind.</summary>
    public Dictionary<UnitType, Node> presentations = [];

    public Animator[] animatorsToSpeedUp = [];
    public int tapsToSpeedUp = 3;
    public float speedUpMultiplier = 3;

    private int tapCount;
    private bool isSpedUp;
    private Routine? speedUp;

    private static bool WasTapped => Input.WasPressed(MouseButton.Left) || Input.Touches is [{ Phase: TouchPhase.Began }, ..];

    public void SetAnimatorSpeed(float speed)
    {
        foreach (var animator in animatorsToSpeedUp) animator.Speed = speed;
    }

    public void SpeedUpAnimation()
    {
        speedUp?.Stop();
        speedUp = Run(Hurry());
    }

    public void Close()
    {
        Log.Info("Check for more to unlock");
        ReturnToNormalSpeed();
        if (unitsToUnlock.Count == 0)
        {
            GameController.Instance.Quit();
            return;
        }

        // Going off and on again runs OnEnabled, which takes the next unit.
        Node.SetActive(false);
        Node.SetActive(true);
    }

    protected override void OnEnabled()
    {
        if (unitsToUnlock.Count == 0)
        {
            Log.Info("Nothing to unlock so disable");
            Node.SetActive(false);
            return;
        }

        // The first unit must be read here before the next line removes it.
        foreach (var (unit, presentation) in presentations) presentation.SetActive(unit == unitsToUnlock[0]);
        unitsToUnlock.RemoveAt(0);
        ReturnToNormalSpeed();
    }

    protected override void OnFrame()
    {
        // With tapsToSpeedUp at 3 the third tap starts the rush; while it lasts, taps are not
        // counted.
        if (!isSpedUp && WasTapped && ++tapCount >= tapsToSpeedUp) SpeedUpAnimation();
    }

    private IEnumerator<Wait> Hurry()
    {
        isSpedUp = true;
        SetAnimatorSpeed(speedUpMultiplier);
        yield return Wait.NextFrame;

        // Real time, as the battle behind this screen stands still.
        var longest = animatorsToSpeedUp.Select(animator => animator.Duration * (1 - animator.NormalizedTime % 1)).DefaultIfEmpty().Max();
        // An animator of 1.8 seconds that is halfway through has 0.9 left, which at triple speed
        // is a wait of 0.3.
        yield return Wait.RealSeconds(longest / speedUpMultiplier);

        // Cleared first, so that ReturnToNormalSpeed does not stop the routine that is calling it.
        speedUp = null;
        ReturnToNormalSpeed();
    }

    private void ReturnToNormalSpeed()
    {
        speedUp?.Stop();
        (speedUp, tapCount, isSpedUp) = (null, 0, false);
        SetAnimatorSpeed(1);
    }
}
