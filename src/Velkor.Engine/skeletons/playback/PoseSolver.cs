/*
 * Places the bones of a skeleton from its pose, parents first. Solve walks the anatomy's
 * SolvingOrder, and where a chain starts, Reach first rewrites the angles of its three bones to
 * bring the tip onto the target. Those bones are then placed from the changed pose like the
 * others. Solve therefore alters the pose it is given: at a chain weight of 0.5, solving the same
 * values again turns the limb further.
 */
namespace Velkor.Engine;

/// <summary>Turns a pose's values into where each bone lies, in picture units from the skeleton's origin.</summary>
internal static class PoseSolver
{
    private const float ShortestLength = 0.001f;

    /// <summary>Chains write the angles that they find into <paramref name="pose"/>.</summary>
    public static void Solve(Anatomy anatomy, PoseValues pose, Matrix3x2[] placed)
    {
        var origin = Matrix3x2.CreateScale(anatomy.Scale);
        foreach (var bone in anatomy.SolvingOrder)
        {
            var parent = bone.Parent < 0 ? origin : placed[bone.Parent];
            // The limb must turn before its upper bone is placed. The target's matrix is ready by
            // now, because SolvingOrder puts it ahead of the upper bone.
            if (anatomy.ChainStartingAt[bone.Index] is { } chain) Reach(anatomy, pose, chain, parent, placed[chain.Target]);

            var (sin, cos) = MathF.SinCos(AngleOf(pose, bone) * Maths.DegToRad);
            var scale = ScaleOf(anatomy, pose, bone);
            var offset = OffsetOf(anatomy, pose, bone);
            // Vectors are rows: a point is scaled, turned, moved by the offset and only then
            // carried through the parent.
            placed[bone.Index] = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, offset.X, offset.Y) * parent;
        }
    }

    private static void Reach(Anatomy anatomy, PoseValues pose, ChainSetup chain, in Matrix3x2 parent, in Matrix3x2 target)
    {
        var weight = Maths.Clamp01(pose.Channels[anatomy.WeightChannel(chain.Index)].X);
        // A parent scaled to zero has no inverse, and the limb then keeps the angles it had.
        if (weight <= 0 || !Matrix3x2.Invert(parent, out var intoParent)) return;

        var (upper, lower, tip) = (anatomy.Bones[chain.Upper], anatomy.Bones[chain.Lower], anatomy.Bones[chain.Tip]);
        var upperScale = ScaleOf(anatomy, pose, upper);
        var upperSpan = OffsetOf(anatomy, pose, lower) * upperScale;
        var lowerSpan = OffsetOf(anatomy, pose, tip) * ScaleOf(anatomy, pose, lower) * upperScale;
        var goal = target * intoParent;
        var line = goal.Translation - OffsetOf(anatomy, pose, upper);
        var (upperLength, distance) = (upperSpan.Length(), line.Length());
        // Both lengths are divisors below.
        if (upperLength < ShortestLength || distance < ShortestLength) return;

        // The law of cosines. Out of reach it clamps, and the limb points straight at its target.
        var squares = upperSpan.LengthSquared() + line.LengthSquared() - lowerSpan.LengthSquared();
        // With spans of 3 and 4 and a target 5 away, this is (9 + 25 - 16) / 30 = 0.6. For a line
        // of (5, 0) and a bend of 1, the joint comes to (1.8, 2.4).
        var cos = Maths.Clamp(squares / (2 * upperLength * distance), -1, 1);
        var sin = chain.Bend * MathF.Sqrt(1 - cos * cos);
        var joint = new Vector2(line.X * cos - line.Y * sin, line.X * sin + line.Y * cos) * (upperLength / distance);
        var upperAngle = AngleBetween(upperSpan, joint);
        var lowerAngle = AngleBetween(lowerSpan, line - joint);
        var goalAngle = new Vector2(goal.M11, goal.M12).Angle();

        Turn(pose, upper, upperAngle, weight);
        // Both angles are measured in the space of the upper bone's parent, but a bone's angle is
        // relative to its own parent, so the upper bone's share is taken off.
        Turn(pose, lower, lowerAngle - upperAngle, weight);
        // The tip ends up along the target's x axis, with its own angle added on top.
        Turn(pose, tip, AngleOf(pose, tip) + goalAngle - lowerAngle, weight);
    }

    private static void Turn(PoseValues pose, BoneSetup bone, float angle, float weight) =>
        pose.Channels[Anatomy.AngleChannel(bone.Index)].X += Maths.DeltaAngle(AngleOf(pose, bone), angle) * weight;

    private static float AngleBetween(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.RadToDeg;

    private static float AngleOf(PoseValues pose, BoneSetup bone) => bone.Angle + pose.Channels[Anatomy.AngleChannel(bone.Index)].X;

    private static Vector2 OffsetOf(Anatomy anatomy, PoseValues pose, BoneSetup bone) =>
        bone.Offset + pose.Channels[anatomy.OffsetChannel(bone.Index)].AsVector2();

    private static Vector2 ScaleOf(Anatomy anatomy, PoseValues pose, BoneSetup bone) =>
        bone.Scale * pose.Channels[anatomy.ScaleChannel(bone.Index)].AsVector2();
}
