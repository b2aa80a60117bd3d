using System.Runtime.InteropServices;

namespace Velkor.Engine;

/// <summary>A band that its node leaves behind in the world, thinning and fading with age. The node's scale sizes it.</summary>
public sealed class Trail : EffectRenderer
{
    // Oldest first, and side by side.
    private readonly List<Vector2> points = [];
    private readonly List<double> laidAt = [];
    private double now;

    /// <summary>Off, what has been laid still fades away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The seconds that a stretch lasts.</summary>
    public float Life { get; set; } = 0.25f;

    /// <summary>At the node.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <inheritdoc cref="LineRenderer.Softness"/>
    public float Softness { get; set; }

    public Blend Blend { get; set; }

    public override bool IsAlive => Emitting || points.Count > 0;

    public override Rect Bounds => Ribbon.BoundsOf(CollectionsMarshal.AsSpan(points), MathF.Max(StartWidth, EndWidth) * Scale);

    /// <summary>After everything else, so that it starts where its node is drawn.</summary>
    protected internal override int RunOrder => int.MaxValue;

    private float Scale => MathF.Abs(Node.WorldScale.Y);

    public override void Clear()
    {
        points.Clear();
        laidAt.Clear();
    }

    protected override void OnLateFrame()
    {
        now += Step;

        // One point that is too old is kept while a younger one follows, so that the tail always reaches its end width.
        while (points.Count > 0 && now - laidAt[Math.Min(1, points.Count - 1)] >= Life)
        {
            points.RemoveAt(0);
            laidAt.RemoveAt(0);
        }

        if (Emitting && (points.Count == 0 || points[^1] != Node.XY))
        {
            HasBegun = true;
            points.Add(Node.XY);
            laidAt.Add(now);
        }
        base.OnLateFrame();
    }

    protected internal override void Draw(DrawList list)
    {
        var band = Ribbon.Borrow(points.Count);
        var scale = Scale;
        for (var i = 0; i < band.Length; i++)
        {
            var age = (float)(now - laidAt[i]) / Life;
            band[i] = new RibbonPoint(points[i], Maths.Lerp(StartWidth, EndWidth, age) * scale, Color.Lerp(StartColor, EndColor, age));
        }
        list.Space = WorldPlane;
        Ribbon.Draw(list, band, Softness, Blend);
    }
}
