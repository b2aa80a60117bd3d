namespace Velkor.UserInterface;

public static partial class Kit
{
    /// <summary>The state in which a sliding page is out of sight.</summary>
    public const string PageAway = "Away";

    private const float PageEnterSeconds = 0.35f, PageExitSeconds = 0.18f;

    /// <summary>
    /// Lets a page fade in and out on two triggers, while <paramref name="moving"/> slides from and to an offset. The page is hidden by its
    /// canvas and never switched off, so nothing on it is enabled a second time.
    /// </summary>
    public static Animator SlidesOn(this Node page, string enter, string exit, Node moving, Vector2 away, bool startsShown)
    {
        var canvas = page.Add(new Canvas { Enabled = startsShown });
        var group = page.Add<CanvasGroup>();
        var home = moving.Box.Offset;
        var entering = new Motion(PageEnterSeconds).Value(Place, 0, 1, Ease.OutCubic);
        var leaving = new Motion(PageExitSeconds).Value(Place, 1, 0, Ease.InQuad);

        return page.Add(new Animator { Unscaled = true })
            .AddState("Waiting")
            .AddState("Entering", entering)
            .AddState("Leaving", leaving)
            .AddState(PageAway, new Motion().Call(0, () => Place(0)))
            .OnTrigger(enter, to: "Entering")
            .OnTrigger(exit, to: "Leaving");

        void Place(float presence)
        {
            canvas.Enabled = presence > 0;
            group.Alpha = presence;
            // Or the second click of a double click would land on whatever is sliding in.
            group.CatchesPointer = presence >= 1;
            moving.Box.Offset = home + away * (1 - presence);
        }
    }

    /// <summary>Makes a part swell and fade into view whenever it is switched on.</summary>
    public static Node Appears(this Node part, float delay = 0)
    {
        part.GetOrAdd<CanvasGroup>();
        part.Add(new AnimateOnEnable
        {
            delay = delay,
            timeToAnimateIn = PageEnterSeconds,
            scaleCurve = Curve.Between(0.9f, 1, Ease.OutBack),
            alphaCurve = Curve.Between(0, 1, Ease.OutCubic),
        });
        return part;
    }
}
