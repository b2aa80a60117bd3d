/*
 * Draws the stretch of road in Points, one layer at a time over its whole length, so that no
 * piece's verge covers the surface of its neighbour. Pieces that meet at a point share its
 * sideways vector from SideAt, which leaves no gap between them. MissionsLineCreater replaces
 * Points as the view moves.
 */
namespace Velkor.UserInterface;

/// <summary>A dirt road with a verge and cart ruts, in the colours of the country that it crosses.</summary>
public sealed class MapRoad(MissionsMapPlan plan) : GroundPainter(plan)
{
    private const float HalfWidth = 0.78f;

    /// <summary>From the lowest up. Widths and offsets are shares of the road's half width.</summary>
    private static readonly Layer[] Layers =
    [
        new("grassDark", Width: 1.1f, Alpha: 0.4f, Fade: 0.45f),
        new("roadDark", Width: 1.06f),
        new("roadLight", Width: 0.92f),
        new("road", Width: 0.07f, Offset: 0.4f),
        new("road", Width: 0.07f, Offset: -0.4f),
    ];

    public ArraySegment<Vector3> Points { get; set; } = ArraySegment<Vector3>.Empty;

    protected override void Paint(DrawList list)
    {
        foreach (var layer in Layers)
        {
            // SideAt looks one point to each side, so the first and last points only give
            // direction: four points draw one piece, and fewer draw nothing.
            for (var i = 1; i < Points.Count - 2; i++)
            {
                var (fromSide, toSide) = (SideAt(i), SideAt(i + 1));
                var (from, to) = (Flat(i) + fromSide * layer.Offset, Flat(i + 1) + toSide * layer.Offset);
                var color = Plan.CountryAt(Points[i].Z).Colour(layer.Role).WithAlpha(layer.Alpha);
                Stripe(list, from, fromSide * layer.Width, to, toSide * layer.Width, color, layer.Fade);
            }
        }
    }

    private Vector2 Flat(int index) => new(Points[index].X, Points[index].Z);

    private Vector2 SideAt(int index)
    {
        var (here, ahead) = (Flat(index), Vector2.Normalize(Flat(index + 1) - Flat(index - 1)));
        // Between 0.93 and 1.07, taken from the place and not the index, so the edges hold still
        // when Points starts at another sample.
        var unevenness = 1 + 0.07f * MathF.Sin(here.X * 1.7f + here.Y * 2.3f);
        return new Vector2(ahead.Y, -ahead.X) * HalfWidth * unevenness;
    }

    private sealed record Layer(string Role, float Width, float Offset = 0, float Alpha = 1, float Fade = 0.05f);
}
