namespace Velkor.Desktop;

/// <summary>The desktop's rewarded video: five real seconds of the game's own cast, in a frame over everything else.</summary>
public sealed class HouseReel : Component
{
    public const float Seconds = 5;

    /// <summary>Above every popup, so that the back key cannot reach the screen behind.</summary>
    private const int BackPriority = 1000;

    private readonly Action<bool> closed;
    private readonly ReelStage stage;
    private readonly ProgressBar progress;
    private readonly Label countdown;
    private float elapsed;
    private int secondsShown;
    private bool isOver;

    private HouseReel(Node root, Action<bool> closed)
    {
        this.closed = closed;
        var shade = root.AddImage("Shade").Tinted(Theme.DeepPlum).Fill();
        var panel = shade.AddPanel("Frame").Anchor(Align.Center, 0, -14).Column(Theme.SmallGap, padding: (28, 40, 28, 22), stretch: true);
        stage = new ReelStage(panel);

        var footer = panel.AddBox("Footer").Row(Theme.Gap);
        progress = footer.AddBar("Progress").Grow();
        countdown = footer.AddLine("Countdown", Theme.SmallCaption).Sized(width: 150);
        panel.AddText("Reel/NOTE", Theme.Note);

        panel.AddRibbon("Ribbon", "Reel/LABEL").Node.Parent!.OutsideLayout().Anchor(Align.Top, 0, 38);
        var close = panel.AddIconButton("CloseReel", "close", () => Close(wasWatched: false), Tone.Crimson, Theme.SmallRoundButtonSize);
        close.OutsideLayout().Anchor(Align.TopRight, 14, 14).Node.Add(new BackHandler(close.Submit, BackPriority));
        ShowProgress();
    }

    /// <summary>While the player is in another window, the reel waits for them.</summary>
    public bool IsHeld { get; set; }

    /// <param name="closed">Told whether the reel was watched to its end.</param>
    public static HouseReel Show(Action<bool> closed)
    {
        var root = Canvas.CreateOverlay(nameof(HouseReel), CanvasOrder.Advertisement).Node;
        root.KeepAcrossScenes();
        return root.Add(new HouseReel(root, closed));
    }

    protected override void OnFrame()
    {
        // A hitch while the pictures are being made must not swallow the show.
        const float LongestStep = 0.1f;
        if (IsHeld) return;

        var step = MathF.Min(Time.RealDelta, LongestStep);
        elapsed += step;
        stage.Advance(elapsed, step);
        ShowProgress();
        if (elapsed >= Seconds) Close(wasWatched: true);
    }

    private void ShowProgress()
    {
        progress.Value = elapsed / Seconds;
        var secondsLeft = Math.Max(1, Maths.CeilToInt(Seconds - elapsed));
        if (secondsLeft == secondsShown) return;

        secondsShown = secondsLeft;
        countdown.Text = Terms.Format("Reel/COUNTDOWN", secondsLeft);
    }

    private void Close(bool wasWatched)
    {
        if (isOver) return;

        isOver = true;
        Node.Destroy();
        closed(wasWatched);
    }
}
