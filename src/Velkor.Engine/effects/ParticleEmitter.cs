namespace Velkor.Engine;

/// <summary>Where in its area an emitter's particles are born. A circle or a ring is as oval as the area.</summary>
public enum EmitterShape { Point, Circle, Ring, Box }

public sealed class ParticleBurst
{
    /// <summary>Seconds into the effect, or into each of its loops.</summary>
    public float At { get; init; }

    public Interval Count { get; init; } = 1;
}

/// <summary>One kind of particle in a <see cref="ParticleEffect"/>. An "over life" list is spread evenly from birth to death.</summary>
public sealed class ParticleEmitter : IShared
{
    /// <summary>Each particle takes one of these.</summary>
    public Sprite[] Sprites { get; init; } = [];

    public bool Additive { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public ParticleBurst[] Bursts { get; init; } = [];

    /// <summary>How many of these come with each one asked for by <see cref="Particles.Emit"/>.</summary>
    public float PerEmit { get; init; } = 1;

    /// <summary>The most that live at once.</summary>
    public int Max { get; init; } = 100;

    public Interval Life { get; init; } = 1;

    public EmitterShape Shape { get; init; }

    public Vector2 Area { get; init; }

    public Vector2 Offset { get; init; }

    public float Direction { get; init; } = 90;

    /// <summary>Fly away from the middle of the shape, instead of along <see cref="Direction"/>.</summary>
    public bool Outward { get; init; }

    /// <summary>The whole angle of the fan around the direction.</summary>
    public float Spread { get; init; }

    public Interval Speed { get; init; }

    /// <summary>Down the screen however the node is turned; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>A particle coasts its speed divided by this.</summary>
    public float Drag { get; init; }

    /// <summary>How far below the node a particle meets the ground, bounces once and lies still.</summary>
    public Interval? Floor { get; init; }

    /// <summary>How far a particle weaves to either side.</summary>
    public float Sway { get; init; }

    /// <summary>Weaves a second.</summary>
    public float SwayRate { get; init; } = 1;

    /// <summary>The half-axes of an oval that a particle goes once round in its life.</summary>
    public Vector2 Orbit { get; init; }

    /// <summary>The width of the picture.</summary>
    public Interval Size { get; init; } = 1;

    /// <summary>Multiplies the picture's height: 0.3 lays a ring on the ground.</summary>
    public float Aspect { get; init; } = 1;

    public Interval Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Interval Spin { get; init; }

    /// <summary>Turns a second about its long axis, like paper.</summary>
    public Interval Flutter { get; init; }

    /// <summary>Points the picture's right side the way it flies.</summary>
    public bool AlignToMotion { get; init; }

    /// <summary>Lengthens the picture by this share for each unit of speed.</summary>
    public float Stretch { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    public float[] SizeOverLife { get; init; } = [1];

    public float[] AlphaOverLife { get; init; } = [1];

    public Color[] ColorOverLife { get; init; } = [Color.White];

    internal string? Problem => this switch
    {
        { Sprites: [] } => "an emitter needs a sprite",
        { Life.Min: <= 0 } => "a particle's life must be above 0",
        { Rate: < 0 } or { Drag: < 0 } => "rate and drag cannot be negative",
        { Colors: [] } or { SizeOverLife: [] } or { AlphaOverLife: [] } or { ColorOverLife: [] } => "a list here needs an entry",
        _ => null,
    };

    /// <summary>No less than how far a particle gets from where it is born, its picture included.</summary>
    internal float Reach => field > 0 ? field : field = MeasureReach();

    internal float SizeAt(float progress)
    {
        var (from, to, t) = Around(SizeOverLife, progress);
        return Maths.Lerp(from, to, t);
    }

    internal Color ColorAt(float progress)
    {
        var colors = Around(ColorOverLife, progress);
        var alphas = Around(AlphaOverLife, progress);
        var color = Color.Lerp(colors.From, colors.To, colors.T);
        return color.WithAlpha(color.A * Maths.Lerp(alphas.From, alphas.To, alphas.T));
    }

    private float MeasureReach()
    {
        var coasting = Drag > 0 ? MathF.Min(Life.Max, 1 / Drag) : Life.Max;
        var fastest = MathF.Max(-Speed.Min, Speed.Max) + MathF.Abs(Gravity) * coasting;
        var flight = (MathF.Max(-Speed.Min, Speed.Max) + MathF.Abs(Gravity) * Life.Max) * coasting;
        var picture = Size.Max * SizeOverLife.Max() * MathF.Max(Aspect, 1 + Stretch * fastest);
        return flight + picture + 2 * Sway + Orbit.Length();
    }

    private static (T From, T To, float T) Around<T>(T[] steps, float progress)
    {
        var place = Maths.Clamp01(progress) * (steps.Length - 1);
        var index = (int)place;
        return (steps[index], steps[Math.Min(index + 1, steps.Length - 1)], place - index);
    }
}
