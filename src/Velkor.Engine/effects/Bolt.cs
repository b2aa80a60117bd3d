using System.Runtime.InteropServices;

namespace Velkor.Engine;

/// <summary>Forked lightning between two points of the world, which flickers and dies away. The node's scale sizes its width.</summary>
public sealed class Bolt : EffectRenderer
{
    private const float SegmentsPerWidth = 0.42f;
    private const int FewestSegments = 8;
    private const int MostSegments = 64;

    private const float BranchWidth = 0.55f;
    private const float TrunkTipWidth = 0.6f;
    private const float RimSpread = 4;
    private const float HazeStrength = 0.3f;
    private const float FlickersPerSecond = 14;
    private const float FlickerDepth = 0.2f;

    private static readonly Interval BranchAngle = new(18, 45);
    private static readonly Interval BranchLength = new(0.12f, 0.28f);
    private static readonly Interval BranchLifeShare = new(0.5f, 1);

    private readonly List<Vector2> points = [];
    private readonly List<Limb> limbs = [];
    private float age;
    private float end;

    /// <summary>The seconds that the trunk shows.</summary>
    public float Life { get; set; } = 0.5f;

    public float Width { get; set; } = 0.11f;

    /// <summary>How far a stretch strays from the straight way, as a share of its length.</summary>
    public float Jaggedness { get; set; } = 0.2f;

    /// <summary>At every so many kinks a branch may fork: with 5, about every unit and a half.</summary>
    public int BranchStride { get; set => field = Math.Max(1, value); } = 5;

    /// <summary>The chance of a branch at each place where one could fork.</summary>
    public float BranchChance { get; set; } = 0.5f;

    /// <summary>The most seconds that a branch shows.</summary>
    public float BranchLife { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of its rim and of the light around it.</summary>
    public Color Glow { get; set; } = Color.Hex("#6fa8ff");

    /// <summary>How many times as wide as the bolt its glow is.</summary>
    public float GlowSpread { get; set; } = 20;

    public override bool IsAlive => limbs.Count > 0;

    public override Rect Bounds => Ribbon.BoundsOf(CollectionsMarshal.AsSpan(points), WorldWidth * GlowSpread);

    internal int BranchCount => Math.Max(0, limbs.Count - 1);

    private float WorldWidth => Width * MathF.Abs(Node.WorldScale.Y);

    /// <summary>Shows a new bolt in place of the last.</summary>
    public void Strike(Vector2 from, Vector2 to)
    {
        Clear();
        HasBegun = true;
        var trunk = AddLimb(from, to, Life, 1, TrunkTipWidth);
        for (var i = BranchStride; i < trunk.Count - 1; i += BranchStride)
        {
            if (Rng.Cosmetic.Value >= BranchChance) continue;

            var side = Rng.Cosmetic.Value < 0.5f ? -1 : 1;
            var way = (to - from).Rotated(side * BranchAngle.Pick()) * BranchLength.Pick();

            // Never past the target: a bolt from the sky must not fork into the ground.
            way = way.ClampLength(Vector2.Distance(points[i], to));
            AddLimb(points[i], points[i] + way, BranchLife * BranchLifeShare.Pick(), BranchWidth, 0);
        }
    }

    public override void Clear()
    {
        points.Clear();
        limbs.Clear();
        (age, end) = (0, 0);
    }

    protected override void OnAnimate()
    {
        if (!IsAlive) return;

        age += Step;
        if (age >= end) Clear();
    }

    protected internal override void Draw(DrawList list)
    {
        list.Space = WorldPlane;
        foreach (var limb in limbs)
        {
            var band = BandOf(limb);
            RibbonGlow.Draw(list, band, RimSpread, Glow);
            RibbonGlow.Draw(list, band, GlowSpread, Glow.WithAlpha(Glow.A * HazeStrength));
        }
        foreach (var limb in limbs) Ribbon.Draw(list, BandOf(limb), softness: 0, Blend.Normal);
    }

    private Span<RibbonPoint> BandOf(Limb limb)
    {
        if (age >= limb.Life) return [];

        var flicker = 1 - FlickerDepth * (1 - MathF.Cos(MathF.Tau * FlickersPerSecond * age));
        var strength = 1 - Ease.InCubic.Apply(age / limb.Life);
        var (width, color) = (WorldWidth * strength * flicker, Color.WithAlpha(Color.A * strength));
        var course = CollectionsMarshal.AsSpan(points).Slice(limb.Start, limb.Count);
        return Ribbon.Taper(course, (width * limb.RootWidth, color), (width * limb.TipWidth, color));
    }

    private Limb AddLimb(Vector2 from, Vector2 to, float life, float rootWidth, float tipWidth)
    {
        var widths = Vector2.Distance(from, to) / MathF.Max(WorldWidth, float.Epsilon);
        var wanted = Maths.Clamp(widths * SegmentsPerWidth, FewestSegments, MostSegments);
        var segments = 1 << Maths.RoundToInt(MathF.Log2(wanted));
        var limb = new Limb(points.Count, segments + 1, life, rootWidth, tipWidth);
        points.Add(from);
        AddZigzag(from, to, segments, Jaggedness / 2);
        limbs.Add(limb);
        end = MathF.Max(end, life);
        return limb;
    }

    /// <summary>Pushes the middle aside, then does the same to both halves: the shorter the stretch, the sharper its kink.</summary>
    private void AddZigzag(Vector2 from, Vector2 to, int segments, float stray)
    {
        const float Sharpening = 1.35f;

        if (segments == 1)
        {
            points.Add(to);
            return;
        }

        var middle = (from + to) / 2 + (to - from).Rotated(90) * Rng.Cosmetic.Range(-stray, stray);
        stray = MathF.Min(stray * Sharpening, Jaggedness * 2);
        AddZigzag(from, middle, segments / 2, stray);
        AddZigzag(middle, to, segments / 2, stray);
    }

    /// <summary>The trunk or a branch: a run of the points, and its widths as shares of the bolt's.</summary>
    private readonly record struct Limb(int Start, int Count, float Life, float RootWidth, float TipWidth);
}
