namespace Velkor.Tests;

/// <summary>Measures the cast's clips as a viewer would judge them: where the feet, the weapon and the headgear go, frame by frame.</summary>
public sealed class CastMotionTests : GameTest
{
    private const int Frames = 60;

    /// <summary>How far a foot on the ground may drift in one animation, in world units: a shuffle, not a skid.</summary>
    private const float Slip = 0.03f;

    /// <summary>How far below the ground a weapon's head may go, as a staff lying flat does.</summary>
    private const float Graze = 0.05f;

    /// <summary>How far a helmet or hood on the ground, on the head or knocked off it, may press into the grass.</summary>
    private const float Dent = 0.1f;

    [Theory]
    [InlineData("miner")]
    [InlineData("vivededuvo")]
    [InlineData("archer")]
    [InlineData("dariviva")]
    [InlineData("rerirari")]
    [InlineData("giant")]
    [InlineData("zombie")]
    [InlineData("zombie-riser")]
    [InlineData("zombie-thrower")]
    [InlineData("zombie-runner", false)]
    [InlineData("zombie-riser-crawler")]
    [InlineData("zombie-lich", false)]
    [InlineData("zombie-leader", false)]
    [InlineData("zombie-tank", false)]
    [InlineData("zombie-tank-leader", false)]
    [InlineData("zombie-stone-giant", false)]
    [InlineData("zombie-lich-giant", false)]
    public void Planted_feet_hold_and_weapons_and_headgear_stay_out_of_the_ground(string rig, bool crawls = true)
    {
        var figure = new Skeleton(rig);
        Bone near = figure.GetBone("foot-near"), far = figure.GetBone("foot-far"), head = figure.GetBone("pickaxe1");
        figure.Hold(figure.Rig.Animations.First(animation => animation.Name.Contains("Stand")).Name, 0);
        var planted = MathF.Min(near.Position.Y, far.Position.Y) + 0.005f;
        // A lich floats, and its feet are never planted.
        var floats = planted > Graze;

        var faults = new List<string>();
        foreach (var animation in figure.Rig.Animations)
        {
            // The kinds of undead that never crawl have the crawling clips only to answer to the same names as the rest.
            if (!crawls && animation.Name.Contains("Crawl")) continue;

            // A run, a walk or a crawl treads in place, its feet going back as fast as the unit goes forward; a crawler's attacks
            // drag the legs it no longer uses.
            var treads = animation.Name.EndsWith("Run") || animation.Name.Contains("Walk") || animation.Name.Contains("Crawl");
            // Once thrown, the spear has left the hand, and its bone goes where it will.
            var throwsAt = animation.Name.EndsWith("Throw") ? animation.Events.First(e => e.Name == "Hit").Time : float.MaxValue;
            var slid = 0f;
            Vector2? nearBefore = null, farBefore = null;
            for (var i = 0; i <= Frames; i++)
            {
                var time = animation.Duration * i / Frames;
                figure.Hold(animation.Name, time);

                // A riser climbing out of its grave is meant to be in the ground.
                if (IsRising(figure))
                {
                    (nearBefore, farBefore) = (null, null);
                    continue;
                }
                slid += Drift(near.Position, ref nearBefore) + Drift(far.Position, ref farBefore);
                if (time < throwsAt && head.Position.Y < -Graze) faults.Add($"{animation.Name}: the weapon is in the ground at {time:0.00} s");
                if (Headgear(figure) is > Dent and var sunk) faults.Add($"{animation.Name}: the headgear is {sunk:0.00} in the ground at {time:0.00} s");
            }
            if (!treads && !floats && slid > Slip) faults.Add($"{animation.Name}: a planted foot slides {slid:0.00}");
        }
        Assert.Empty(faults);

        float Drift(Vector2 foot, ref Vector2? before)
        {
            var drift = foot.Y < planted && before is { } last ? MathF.Abs(foot.X - last.X) : 0;
            before = foot.Y < planted ? foot : null;
            return drift;
        }
    }

    private readonly Dictionary<Sprite, Vector2[]> outlines = [];

    private static bool IsRising(Skeleton figure) => figure.Slots.Any(slot => slot.Setup.Buries && slot.Shown is not null);

    /// <summary>How deep below the ground the figure's helmet or hood reaches, by its drawn outline.</summary>
    private float Headgear(Skeleton figure)
    {
        var depth = 0f;
        foreach (var (slot, sprite, placed, _) in figure.Layers())
        {
            if (slot is not ("helm" or "giant-helm")) continue;
            foreach (var point in Outline(sprite)) depth = MathF.Max(depth, -Vector2.Transform(point, placed).Y * Sprite.WorldScale);
        }
        return depth;
    }

    /// <summary>The corners of the convex hull of a picture's opaque pixels, in picture units: the lowest point of it, however turned, is one.</summary>
    private Vector2[] Outline(Sprite sprite)
    {
        if (outlines.TryGetValue(sprite, out var known)) return known;

        const float pixelsPerUnit = 0.5f;
        var (width, height) = (Math.Max(2, (int)(sprite.Size.X * pixelsPerUnit)), Math.Max(2, (int)(sprite.Size.Y * pixelsPerUnit)));
        var pixels = sprite.Rasterise(width, height);
        var (points, cell) = (new List<Vector2>(), sprite.Size / new Vector2(width, height));
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (pixels[x, y].A < 0.5f) continue;
                points.Add(sprite.Rect.Min + cell * new Vector2(x + 0.5f, y + 0.5f));
            }
        }
        return outlines[sprite] = [.. Hull(points)];
    }

    private static IEnumerable<Vector2> Hull(List<Vector2> points)
    {
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            foreach (var point in points)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
            points.Reverse();
        }
        return hull;

        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
    }
}
