namespace Velkor.Engine;

public sealed partial class Rig
{
    /// <summary>By bone: how far its joint can be from the origin, and how much it can be enlarged, in any of the animations.</summary>
    private (float Distance, float Scale)[] Extremes => field ??= FindExtremes();

    private ILookup<int, string> AnimatedPictures => field ??= Animations
        .SelectMany(animation => animation.Timelines.OfType<PictureTimeline>())
        .SelectMany(timeline => timeline.Names.Select(name => (timeline.Slot, Name: name)))
        .Distinct()
        .ToLookup(picture => picture.Slot, picture => picture.Name);

    /// <summary>How far from the origin a figure can draw, with every limb stretched out in one line. It is known without posing.</summary>
    /// <param name="pictures">What each slot shows while no animation changes it.</param>
    internal float ReachWith(RigSkin skin, IEnumerable<string> pictures)
    {
        var reach = 0f;
        foreach (var (slot, own) in Slots.Zip(pictures))
        {
            var (distance, scale) = Extremes[slot.Bone];
            foreach (var name in AnimatedPictures[slot.Index].Append(own))
            {
                if (skin.FindAttachment(name) is { } attachment) reach = MathF.Max(reach, distance + attachment.Radius * scale);
            }
        }
        return reach;
    }

    private (float Distance, float Scale)[] FindExtremes()
    {
        var peaks = Anatomy.Rest.ToArray();
        foreach (var curve in Animations.SelectMany(animation => animation.Timelines.OfType<CurveTimeline>()))
        {
            peaks[curve.Channel] = Vector4.Max(peaks[curve.Channel], curve.Peak);
        }

        var extremes = new (float Distance, float Scale)[Bones.Count];
        foreach (var bone in Anatomy.SolvingOrder)
        {
            var parent = bone.Parent < 0 ? (Distance: 0, Scale: MathF.Abs(Anatomy.Scale)) : extremes[bone.Parent];
            var offset = bone.Offset.Length() + peaks[Anatomy.OffsetChannel(bone.Index)].Length();
            var scale = Vector2.Abs(bone.Scale) * peaks[Anatomy.ScaleChannel(bone.Index)].AsVector2();
            extremes[bone.Index] = (parent.Distance + offset * parent.Scale, parent.Scale * MathF.Max(scale.X, scale.Y));
        }
        return extremes;
    }
}
