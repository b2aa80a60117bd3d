/*
 * Draws a particle's random traits once, in the constructor, and works out its colour and pose at
 * any later moment by formula from its age. PoseAt turns the launch into the world's directions,
 * has Travel follow the flight, one bounce and the rest through Motion.After, then adds sway,
 * orbit, stretch and turn. The emitter is not kept, so ColorAt and PoseAt must be given the one it
 * was built from.
 */
namespace Velkor.Engine;

/// <summary>
/// What a particle was given at birth. Where it is follows from that and its age, so nothing is stepped: one that is not drawn costs
/// nothing, and its path is the same at any frame rate.
/// </summary>
internal readonly struct Particle
{
    private const int LandingRefinements = 10;

    /// <summary>The share of its speed that it keeps in a bounce, along the ground and upwards.</summary>
    private static readonly Vector2 Bounce = new(0.5f, -0.35f);

    private readonly Vector2 start;
    private readonly Vector2 velocity;
    private readonly Color color;
    private readonly float life;
    private readonly float size;
    private readonly float angle;
    private readonly float spin;
    private readonly float flutter;
    private readonly float phase;
    private readonly float floor;
    private readonly double born;

    public Particle(ParticleEmitter emitter, Vector2 scatter, in Matrix3x2 frame, double born)
    {
        var random = Rng.Cosmetic;
        // Area is a full width and height, hence the half: a ring in an area of (4, 2) has
        // half-axes 2 and 1.
        var spot = emitter.Area / 2 * emitter.Shape switch
        {
            EmitterShape.Circle => random.InsideUnitCircle,
            EmitterShape.Ring => Maths.Direction(random.Range(0f, 360f)),
            EmitterShape.Box => new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f)),
            _ => Vector2.Zero,
        };
        var heading = (emitter.Outward ? spot.Angle() : emitter.Direction) + emitter.Spread * (random.Value - 0.5f);

        this.born = born;
        Frame = frame;
        Sprite = random.Pick(emitter.Sprites);
        start = emitter.Offset + spot + scatter;
        velocity = Maths.Direction(heading) * emitter.Speed.Pick();
        color = random.Pick(emitter.Colors);
        life = emitter.Life.Pick();
        size = emitter.Size.Pick();
        angle = emitter.Angle.Pick();
        spin = emitter.Spin.Pick();
        flutter = emitter.Flutter.Pick();
        phase = random.Range(0, MathF.Tau);
        // Without a floor this is minus infinity, which no flight falls below, so Travel skips the
        // landing.
        floor = -(emitter.Floor?.Pick() ?? float.PositiveInfinity);
        Reach = start.Length() + emitter.Reach;
    }

    /// <summary>From the effect's units to the world, as it was at birth.</summary>
    public Matrix3x2 Frame { get; }

    public Sprite Sprite { get; }

    public double Dies => born + life;

    /// <summary>No less than how far from its frame's origin it ever shows, in the effect's units.</summary>
    public float Reach { get; }

    public Color ColorAt(ParticleEmitter emitter, double now) => color * emitter.ColorAt((float)(now - born) / life);

    /// <summary>Takes a picture one unit wide into the world.</summary>
    public Matrix3x2 PoseAt(ParticleEmitter emitter, in Matrix3x2 frame, double now)
    {
        var scale = MathF.Sqrt(MathF.Abs(frame.GetDeterminant()));
        // Dividing by a scale of 0 would spoil the pose; the zero matrix gives the picture no
        // size.
        if (scale == 0) return default;

        var age = (float)(now - born);
        // Turned by the frame but not moved or scaled, so gravity pulls down the world's y while
        // speeds and the floor stay in the effect's units. Scale and translation come back at the
        // end.
        var launch = new Motion(Vector2.TransformNormal(start, frame) / scale, Vector2.TransformNormal(velocity, frame) / scale);
        var (position, heading) = Travel(emitter, launch, age, out var airTime);
        // Taking off the sine of the phase makes the sway 0 at birth.
        if (emitter.Sway != 0) position.X += emitter.Sway * (MathF.Sin(phase + MathF.Tau * emitter.SwayRate * airTime) - MathF.Sin(phase));
        if (emitter.Orbit != Vector2.Zero) position += emitter.Orbit * Maths.Direction(360 * age / life);

        var shape = new Vector2(1 + emitter.Stretch * heading.Length(), emitter.Aspect);
        if (flutter != 0) shape.Y *= MathF.Cos(phase + MathF.Tau * flutter * airTime);

        var turn = angle + spin * airTime + (emitter.AlignToMotion ? heading.Angle() : 0);
        var width = size * emitter.SizeAt(age / life) * scale;
        var pose = Matrix3x2.CreateScale(shape * width) * Matrix3x2.CreateRotation(turn * Maths.DegToRad);
        pose.Translation = frame.Translation + position * scale;
        return pose;
    }

    /// <summary>
    /// Time at rest is left out of airTime, so sway, spin and flutter stop once the particle lies
    /// still.
    /// </summary>
    private Motion Travel(ParticleEmitter emitter, Motion launch, float age, out float airTime)
    {
        airTime = age;
        var flight = launch.After(age, emitter.Gravity, emitter.Drag);
        // A particle born below its floor takes its starting height as the ground, so the search
        // below can count on time 0 not being under it.
        var ground = MathF.Min(floor, launch.Position.Y);
        if (flight.Position.Y >= ground) return flight;

        // Halves the span between a time at or over the ground and one under it: ten rounds place
        // a landing within 1 s to about 0.001 s.
        var (above, below) = (0f, age);
        for (var i = 0; i < LandingRefinements; i++)
        {
            var middle = (above + below) / 2;
            if (launch.After(middle, emitter.Gravity, emitter.Drag).Position.Y >= ground) above = middle;
            else below = middle;
        }

        var landing = launch.After(above, emitter.Gravity, emitter.Drag);
        var hop = new Motion(landing.Position with { Y = ground }, landing.Velocity * Bounce);
        // Falling at 4 it rebounds at 1.4, and under gravity 10 is down again after 0.28 s.
        // Without downward gravity there is no hop.
        var hopTime = emitter.Gravity > 0 ? MathF.Min(age - above, 2 * hop.Velocity.Y / emitter.Gravity) : 0;
        airTime = above + hopTime;
        return hop.After(hopTime, emitter.Gravity, drag: 0);
    }

    private readonly record struct Motion(Vector2 Position, Vector2 Velocity)
    {
        private const float NoDrag = 0.01f;

        public Motion After(float time, float gravity, float drag)
        {
            var pull = new Vector2(0, -gravity);
            // The drag formula divides by drag, so values near 0 take the plain parabola.
            if (drag < NoDrag) return new Motion(Position + (Velocity + pull * time / 2) * time, Velocity + pull * time);

            var terminal = pull / drag;
            var left = MathF.Exp(-drag * time);
            // The excess over the terminal velocity decays: with gravity 10 and drag 2, a fall
            // from rest nears -5 and is at about -3.16 after 0.5 s.
            var excess = Velocity - terminal;
            return new Motion(Position + terminal * time + excess * (1 - left) / drag, terminal + excess * left);
        }
    }
}
