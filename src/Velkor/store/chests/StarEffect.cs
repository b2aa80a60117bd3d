/*
 * Flies a star from where it stands to a landing point. Init must be called once the star is in
 * place, because it records the launch point and the start time. OnFrame then moves the star until
 * the time is up, tells the AwardStarsPopup that it has arrived, and destroys the node.
 */
namespace Velkor.UserInterface;

/// <summary>One star of an award, gliding onto the bar in half a second.</summary>
public sealed class StarEffect : Component
{
    private const float FlightSeconds = 0.5f;

    private AwardStarsPopup awardStarsPopup = null!;
    private Node landingPoint = null!;
    private float timeStarted;
    private Vector2 launch;

    public void Init(Node landingPoint, AwardStarsPopup awardStarsPopup)
    {
        (this.landingPoint, this.awardStarsPopup) = (landingPoint, awardStarsPopup);
        launch = Node.Box.ScreenCenter;
        timeStarted = Time.Real;
        SoundManager.PlaySoundUserInterface("Get_a_Star");
    }

    protected override void OnFrame()
    {
        var elapsed = Time.Real - timeStarted;
        var t = Maths.Clamp01(elapsed / FlightSeconds);
        // Eases in and out: a quarter of the time covers about 0.16 of the way, and half the time
        // covers half.
        var s = t * t * (3 - 2 * t);
        var target = landingPoint.Box.ScreenCenter;
        var box = Node.Box;
        var parent = box.Parent!;
        // Both points are converted from the screen into the parent's space, and the offset moves
        // by their difference. The target is read anew each frame, so the star follows a bar that
        // moves.
        box.Offset += parent.FromScreen(Vector2.Lerp(launch, target, s)) - parent.FromScreen(box.ScreenCenter);
        if (elapsed <= FlightSeconds) return;

        Enabled = false;
        awardStarsPopup.StarArrived();
        SoundManager.PlaySoundUserInterface("Star_Lands");
        Node.Destroy();
    }
}
