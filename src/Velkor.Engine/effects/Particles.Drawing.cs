/*
 * Finds the area that the particles may cover and draws them, computing each pose afresh for the
 * current time. Both paths choose a frame in the same way: the node's present one for a local
 * effect, otherwise the one stored at birth. They must agree, or particles could show outside the
 * bounds.
 */
namespace Velkor.Engine;

public sealed partial class Particles
{
    /// <summary>Generous: it holds everywhere that the living particles could get to.</summary>
    public override Rect Bounds
    {
        get
        {
            var current = Frame;
            var bounds = Rect.Around(current.Translation, Vector2.Zero);
            foreach (var swarm in Swarms)
            {
                foreach (ref readonly var particle in swarm.Particles)
                {
                    var frame = Effect!.Local ? current : particle.Frame;
                    // The square's side is twice the reach, so a reach of 3 covers 3 units each
                    // way from the frame's origin.
                    bounds = bounds.Union(Rect.Around(Vector2.Zero, new Vector2(2 * particle.Reach)).Transformed(frame));
                }
            }
            return bounds;
        }
    }

    /// <summary>From the effect's units to the world.</summary>
    private Matrix3x2 Frame => Node.WorldMatrix.Flat();

    protected internal override void Draw(DrawList list)
    {
        list.Space = WorldPlane;
        var current = Frame;
        foreach (var swarm in Swarms)
        {
            var emitter = swarm.Emitter;
            var blend = emitter.Additive ? Blend.Additive : Blend.Normal;
            foreach (ref readonly var particle in swarm.Particles)
            {
                var pose = particle.PoseAt(emitter, Effect!.Local ? current : particle.Frame, now);
                // PoseAt expects a picture one unit wide: one of 200 by 100 becomes 1 by 0.5
                // before the pose applies.
                var toUnitWidth = Matrix3x2.CreateScale(1 / particle.Sprite.Size.X);
                list.Sprite(particle.Sprite, toUnitWidth * pose, particle.ColorAt(emitter, now), blend);
            }
        }
    }
}
