namespace Velkor.UserInterface;

/// <summary>The ground of each country in view, from one river to the next.</summary>
public sealed class MapGround(MissionsMapPlan plan, MissionsScroll scroll) : GroundPainter(plan)
{
    private const float ColumnWidth = 2;

    /// <summary>How far from the middle of the view the ground is drawn.</summary>
    private const float Behind = 14, Ahead = 26;

    protected override void Paint(DrawList list)
    {
        var (near, far) = (scroll.CenterZ - Behind, scroll.CenterZ + Ahead);
        for (var i = 0; i < Plan.Countries.Count; i++)
        {
            var (country, next) = (Plan.Countries[i], i + 1 < Plan.Countries.Count ? Plan.Countries[i + 1] : null);
            var grass = country.Colour("grass");
            for (var x = -MissionsMapPlan.GroundWidth / 2; x < MissionsMapPlan.GroundWidth / 2; x += ColumnWidth)
            {
                var (start, end) = (Edge(country.River, x, near), Edge(next?.River, x, far));
                var (nextStart, nextEnd) = (Edge(country.River, x + ColumnWidth, near), Edge(next?.River, x + ColumnWidth, far));
                if (start != end || nextStart != nextEnd) Band(list, start, nextStart, grass, end, nextEnd, grass);
            }
        }

        Vector2 Edge(River? river, float x, float otherwise) => new(x, Maths.Clamp(river?.DepthAt(x) ?? otherwise, near, far));
    }
}
