namespace Velkor.Engine;

public sealed partial class Rig
{
    /// <summary>By bone: how far its joint can be from the origin, and how much it can be enlarged, in any of the animations.</summary>
    private (float Distance, float Scale)[] Extremes => field ??= FindExtremes();

    /// <summary>By slot: every picture that an animation shows in it.</summary>
    private string[][] AnimatedPictures => field ??= FindAnimatedPictures();

    /// <summary>How far from the origin a figure can draw, with every limb stretched out in one line. It is known without posing.</summary>
    /// <param name="shown">The skeleton's slots, with what each shows while no animation changes it.</param>
    internal float ReachWith(RigSkin skin, IReadOnlyList<Slot> shown)
    {
        var reach = 0f;
        for (var i = 0; i < Slots.Count && i < shown.Count; i++)
        {
            var slot = Slots[i];
            var (distance, scale) = Extremes[slot.Bone];
            foreach (var name in AnimatedPictures[i]) Reach(name);
            Reach(shown[i].Own);

            void Reach(string name)
            {
                if (skin.FindAttachment(name) is { } attachment) reach = MathF.Max(reach, distance + attachment.Radius * scale);
            }
        }
        return reach;
    }

    private string[][] FindAnimatedPictures()
    {
        var bySlot = Animations
            .SelectMany(animation => animation.Timelines.OfType<PictureTimeline>())
            .SelectMany(timeline => timeline.Names.Select(name => (timeline.Slot, Name: name)))
            .Distinct()
            .ToLookup(picture => picture.Slot, picture => picture.Name);
        var pictures = new string[Slots.Count][];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = [.. bySlot[Slots[i].Index]];
        return pictures;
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
