namespace Velkor.UserInterface;

/// <summary>A renderer of what lies flat on the map. It draws with x across the road and y along it.</summary>
public abstract class GroundPainter(MissionsMapPlan plan) : Renderer
{
    /// <summary>Turns a picture from standing upright to lying on the ground, with its top away from the viewer.</summary>
    public static Quaternion Lying => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public override Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(MissionsMapPlan.GroundWidth, 0));

    protected MissionsMapPlan Plan => plan;

    /// <summary>Fills the space between two edges, from a1 to a2 and from b1 to b2, shading from one to the other.</summary>
    protected static void Band(DrawList list, Vector2 a1, Vector2 a2, Color a, Vector2 b1, Vector2 b2, Color b) =>
        list.Quad(null, new Corner(a1, default, a), new Corner(a2, default, a), new Corner(b2, default, b), new Corner(b1, default, b));

    /// <summary>A piece of a stripe from one point to the next. Each end reaches sideways by its vector, and then fades out.</summary>
    protected static void Stripe(DrawList list, Vector2 from, Vector2 fromSide, Vector2 to, Vector2 toSide, Color color, float fade = 0.05f)
    {
        var (fromRim, toRim) = (fromSide * (1 + fade / fromSide.Length()), toSide * (1 + fade / toSide.Length()));
        Band(list, from - fromSide, to - toSide, color, from + fromSide, to + toSide, color);
        Band(list, from + fromSide, to + toSide, color, from + fromRim, to + toRim, color.WithAlpha(0));
        Band(list, from - fromSide, to - toSide, color, from - fromRim, to - toRim, color.WithAlpha(0));
    }

    protected sealed override void Draw(DrawList list)
    {
        list.Space = Matrix4x4.CreateFromQuaternion(Lying);
        Paint(list);
    }

    protected abstract void Paint(DrawList list);
}
