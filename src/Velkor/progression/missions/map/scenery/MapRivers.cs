/*
 * Paints each river in view as four ever narrower stripes, from bank to water, and then lets
 * ripples drift over it. Courses and ripples alike follow River.DepthAt and scale their reach by
 * River.HalfBreadthAt, so a change there moves them together. Only the ripples depend on time.
 */
namespace Velkor.UserInterface;

/// <summary>The rivers between the countries, with their banks and drifting ripples.</summary>
public sealed class MapRivers(MissionsMapPlan plan, MissionsScroll scroll) : GroundPainter(plan)
{
    private const float Length = MissionsMapPlan.GroundWidth;
    private const float Step = 0.5f;
    private const float ViewMargin = 0.25f;
    private const float RippleSpacing = 1.7f, RippleSpeed = 0.5f, RippleThickness = 0.035f;

    protected override void Paint(DrawList list)
    {
        foreach (var country in Plan.Countries)
        {
            // Only the bridge is tested, though the course winds up to 2.2 to either side of it:
            // ViewMargin has to make up for the bends.
            if (country.River is not { } river || !scroll.IsInView(river.Bridge.Y, ViewMargin)) continue;

            var (water, foam) = (country.Colour("water"), country.Colour("waterLight"));
            // Later courses cover earlier ones, so they must run from the broadest to the
            // narrowest, or the banks would hide the water.
            PaintCourse(list, river, 1.3f, 0.05f, country.Colour("roadLight"));
            PaintCourse(list, river, 1.08f, 0.14f, country.Colour("roadDark"));
            PaintCourse(list, river, 1, 0, Color.Lerp(water, foam, 0.55f));
            PaintCourse(list, river, 0.86f, 0, water);
            PaintRipples(list, river, foam);
        }
    }

    /// <param name="shift">Away from the viewer, which shows the height of the far bank.</param>
    private static void PaintCourse(DrawList list, River river, float breadth, float shift, Color color)
    {
        for (var x = -Length / 2; x < Length / 2; x += Step)
        {
            Stripe(list, Middle(x), Side(x), Middle(x + Step), Side(x + Step), color, fade: 0.07f);
        }

        Vector2 Middle(float x) => new(x, river.DepthAt(x) + shift);

        Vector2 Side(float x) => new(0, River.HalfBreadthAt(x) * breadth);
    }

    private static void PaintRipples(DrawList list, River river, Color color)
    {
        var side = new Vector2(0, RippleThickness);
        for (var i = 0; i < Length / RippleSpacing; i++)
        {
            // Steps of an angle that never repeats give each ripple a lane and a rhythm of its own.
            var phase = i * 2.4f;
            // Wraps round, so a ripple that drifts off one end of the river comes in again at the
            // other.
            var x = Maths.Repeat(i * RippleSpacing + Time.Real * RippleSpeed, Length) - Length / 2;
            // At most 0.6 of the half breadth from the middle, which keeps the ripples within the
            // innermost course at 0.86.
            var lane = MathF.Sin(phase) * River.HalfBreadthAt(x) * 0.6f;
            var (from, to) = (new Vector2(x, river.DepthAt(x) + lane), new Vector2(x + 0.8f, river.DepthAt(x + 0.8f) + lane));
            Stripe(list, from, side, to, side, color.WithAlpha(0.55f + 0.4f * MathF.Sin(Time.Real + phase * 3)));
        }
    }
}
