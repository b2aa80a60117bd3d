/*
 * Draws eight stacked strips over its box, clear at the bottom and thickest at the top, in one
 * colour taken from the ground 12 ahead of the view's centre.
 */
namespace Velkor.UserInterface;

/// <summary>Pales the top of the screen with distance, in the air of the country that lies there.</summary>
public sealed class MapHaze(MissionsMapPlan plan, MissionsScroll scroll) : Graphic
{
    private const float LookAhead = 12, BlendDepth = 14;
    private const float Thickest = 0.7f;
    private const int Steps = 8;

    protected override void Draw(DrawList list)
    {
        var (area, air) = (Box.Rect, AirAt(scroll.CenterZ + LookAhead));
        for (var step = 0; step < Steps; step++)
        {
            list.Quad(null, At(area.Left, step), At(area.Right, step), At(area.Right, step + 1), At(area.Left, step + 1));
        }

        Corner At(float x, int step)
        {
            var height = (float)step / Steps;
            // Squaring keeps the haze thin until near the top: halfway up its alpha is 0.175, at
            // the top 0.7.
            return new Corner(new Vector2(x, area.Bottom + area.Height * height), default, air.WithAlpha(Thickest * height * height));
        }
    }

    private Color AirAt(float z)
    {
        var air = plan.Countries[0].Air;
        foreach (var country in plan.Countries)
        {
            // Half blended at the bridge, not at all 7 before it, wholly 7 past it. Each blend
            // starts from the last result, so the countries must run in order along the map.
            if (country.River is { } river) air = Color.Lerp(air, country.Air, Maths.Clamp01((z - river.Bridge.Y) / BlendDepth + 0.5f));
        }
        return air;
    }
}
