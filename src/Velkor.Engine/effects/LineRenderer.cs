using System.Runtime.InteropServices;

namespace Velkor.Engine;

/// <summary>A line through points, whose width and colour change from its start to its end: a crack, a beam, a bowstring.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; init; } = [];

    /// <summary>Whether points and widths are the world's, wherever the node is, rather than the node's own.</summary>
    public bool InWorld { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>From 0, a crisp edge, to 1, fading all the way from the middle.</summary>
    public float Softness { get; set; }

    public Blend Blend { get; set; }

    /// <summary>A light around the line; clear for none.</summary>
    public Color Glow { get; set; } = Color.Clear;

    /// <summary>How many times as wide as the line its glow is.</summary>
    public float GlowSpread { get; set; } = 6;

    public override Rect Bounds
    {
        get
        {
            var width = MathF.Max(StartWidth, EndWidth) * (Glow.A > 0 ? GlowSpread : 1);
            var bounds = Ribbon.BoundsOf(CollectionsMarshal.AsSpan(Points), width);
            return InWorld ? bounds : ToWorld(bounds);
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected internal override void Draw(DrawList list)
    {
        if (InWorld) list.Space = Matrix4x4.CreateTranslation(0, 0, Node.Position.Z);

        var band = Ribbon.Taper(CollectionsMarshal.AsSpan(Points), (StartWidth, StartColor), (EndWidth, EndColor));
        RibbonGlow.Draw(list, band, GlowSpread, Glow);
        Ribbon.Draw(list, band, Softness, Blend);
    }
}
