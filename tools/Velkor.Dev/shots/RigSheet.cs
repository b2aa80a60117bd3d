namespace Velkor.Dev;

/// <summary>One figure on a <see cref="RigSheet"/>. Without an animation it is simply standing.</summary>
internal sealed record RigFrame(string Caption)
{
    public SkeletonAnimation? Animation { get; init; }

    public float Time { get; init; }

    public string Skin { get; init; } = RigSkin.Default;

    public string Palette { get; init; } = "";

    public bool IsMarked { get; init; }
}

/// <summary>A page of figures of one rig, in titled rows, each row on its own ground line.</summary>
internal sealed class RigSheet : IDisposable
{
    private const float CaptionHeight = 16;
    private const float Margin = 6;
    private const int SamplesForSize = 6;

    private static readonly Color Paper = Color.Hex("#b9c4c9");
    private static readonly Color Earth = Color.Hex("#8e9a8a");
    private static readonly Color Ink = Color.Hex("#241a22");
    private static readonly Color Mark = Color.Hex("#ffd75e");
    private static readonly TextStyle Caption = new() { Size = 11, Color = Ink };
    private static readonly TextStyle Title = Caption with { Size = 14, Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top };

    private readonly Rig rig;
    private readonly int rows;
    private readonly int columns;
    private readonly Canvas canvas = Canvas.CreateOverlay("Sheet");
    private readonly float scale;
    private readonly float groundHeight;
    private int rowsAdded;

    /// <param name="shown">What the page shows, when not all of the rig's animations: one that lifts the figure high, as a grab
    /// does, would otherwise shrink every page.</param>
    public RigSheet(Rig rig, int rows, int columns, IEnumerable<SkeletonAnimation>? shown = null)
    {
        (this.rig, this.rows, this.columns) = (rig, rows, columns);
        canvas.AddImage("Paper").Tinted(Paper).Fill();

        // One scale for the page, at which its tallest moment fits. Neighbours may overlap sideways.
        var extent = ExtentOf(rig, shown ?? rig.Animations);
        scale = (canvas.Box.Height / rows - CaptionHeight - Margin) / MathF.Max(extent.Height, Sprite.WorldScale);
        groundHeight = CaptionHeight - extent.Bottom * scale;
    }

    /// <summary>What partial animations, such as flinches and the poses of a shield arm, are shown over.</summary>
    private SkeletonAnimation? Stand => rig.Animations.FirstOrDefault(animation => animation.Name.Contains("Stand"));

    public void AddRow(string title, RigFrame[] frames)
    {
        var top = 1 - (float)rowsAdded++ / rows;
        var row = canvas.AddBox("Row").Span(0, top - 1f / rows, 1, top);
        row.AddImage("Earth").Tinted(Earth).Dock(Edge.Bottom, groundHeight);
        row.AddImage("Ground line").Tinted(Ink).Dock(Edge.Bottom, 1, (0, 0, 0, groundHeight - 1));

        var figures = row.AddBox("Figures").Fill();
        foreach (var (index, frame) in frames.Index())
        {
            var cell = figures.AddBox("Cell").Span((float)index / columns, 0, (index + 1f) / columns, 1);
            if (frame.IsMarked) cell.AddImage("Mark").Tinted(Mark).Dock(Edge.Bottom, CaptionHeight);
            cell.AddLabel("Caption", Caption, frame.Caption).Dock(Edge.Bottom, CaptionHeight);
            AddFigure(cell.AddBox("Spot").Anchor(Align.Bottom, 0, groundHeight, 0, 0), frame);
        }
        row.AddLabel("Title", Title, title).Fill(Margin);
    }

    public void Dispose() => canvas.Node.DestroyNow();

    private static Rect ExtentOf(Rig rig, IEnumerable<SkeletonAnimation> animations)
    {
        var probe = new Skeleton(rig);
        var extent = probe.LocalBounds.Union(default);
        foreach (var animation in animations)
        {
            for (var i = 0; i < SamplesForSize; i++)
            {
                probe.Hold(animation.Name, animation.Duration * i / SamplesForSize);
                extent = extent.Union(probe.LocalBounds);
            }
        }
        return extent;
    }

    private void AddFigure(Node spot, RigFrame frame)
    {
        var figure = spot.AddChild("Figure").Add(new Skeleton(rig) { Skin = frame.Skin, Palette = frame.Palette, AdvancesItself = false });
        figure.Node.SetScale(scale);

        var isPartial = frame.Animation is null or { IsAdditive: true } || !frame.Animation.Timelines.Any(MovesTheBody);
        if (isPartial && Stand is { } stand) figure.Overlay(stand, time: 0);
        if (frame.Animation is { } animation) figure.Overlay(animation, frame.Time);
    }

    /// <summary>Whether it shifts a bone that hangs directly from a root: the hips, or where the feet go.</summary>
    private bool MovesTheBody(Timeline timeline) =>
        timeline.Kind == TimelineKind.Offset
        && rig.Bones.Any(bone => bone.Name == timeline.Target && (bone.Parent < 0 || rig.Bones[bone.Parent].Parent < 0));
}
