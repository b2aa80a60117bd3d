namespace Velkor.Tests;

/// <summary>Measures the cast's clips as a viewer would judge them: where the feet and the weapon go, frame by frame.</summary>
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
    public void Planted_feet_hold_and_weapons_and_headgear_stay_out_of_the_ground(string rig)
    {
        var figure = new Skeleton(rig);
        Bone near = figure.GetBone("foot-near"), far = figure.GetBone("foot-far"), head = figure.GetBone("pickaxe1");
        figure.Hold(figure.Rig.Animations.First(animation => animation.Name.Contains("Stand")).Name, 0);
        var planted = MathF.Min(near.Position.Y, far.Position.Y) + 0.005f;

        var faults = new List<string>();
        foreach (var animation in figure.Rig.Animations)
        {
            // A run or a walk treads in place, its feet going back as fast as the unit goes forward.
            var treads = animation.Name.EndsWith("Run") || animation.Name.Contains("Walk");
            // Once thrown, the spear has left the hand, and its bone goes where it will.
            var throwsAt = animation.Name.EndsWith("Throw") ? animation.Events.First(e => e.Name == "Hit").Time : float.MaxValue;
            var slid = 0f;
            Vector2? nearBefore = null, farBefore = null;
            for (var i = 0; i <= Frames; i++)
            {
                var time = animation.Duration * i / Frames;
                figure.Hold(animation.Name, time);
                slid += Drift(near.Position, ref nearBefore) + Drift(far.Position, ref farBefore);
                if (time < throwsAt && head.Position.Y < -Graze) faults.Add($"{animation.Name}: the weapon is in the ground at {time:0.00} s");
                if (Headgear(figure) > Dent) faults.Add($"{animation.Name}: the headgear is {Headgear(figure):0.00} in the ground at {time:0.00} s");
            }
            if (!treads && slid > Slip) faults.Add($"{animation.Name}: a planted foot slides {slid:0.00}");
        }
        Assert.Empty(faults);

        float Drift(Vector2 foot, ref Vector2? before)
        {
            var drift = foot.Y < planted && before is { } last ? MathF.Abs(foot.X - last.X) : 0;
            before = foot.Y < planted ? foot : null;
            return drift;
        }
    }

    private static readonly Dictionary<Sprite, Vector2[]> Outlines = [];

    /// <summary>How deep below the ground the figure's helmet or hood reaches, by its drawn outline.</summary>
    private static float Headgear(Skeleton figure)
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
    private static Vector2[] Outline(Sprite sprite)
    {
        if (Outlines.TryGetValue(sprite, out var known)) return known;

        const float pixelsPerUnit = 0.5f;
        var (width, height) = (Math.Max(2, (int)(sprite.Size.X * pixelsPerUnit)), Math.Max(2, (int)(sprite.Size.Y * pixelsPerUnit)));
        var pixels = sprite.Rasterise(width, height);
        var points = new List<Vector2>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (pixels[x, y].A < 0.5f) continue;
                var cell = sprite.Size / new Vector2(width, height);
                points.Add(sprite.Rect.Min + cell * new Vector2(x + 0.5f, y + 0.5f));
            }
        }
        return Outlines[sprite] = [.. Hull(points)];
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
