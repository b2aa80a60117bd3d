/*
 * Holds the fixed structure of a rig and assigns each animated property a channel, an index into
 * one flat array of vectors. Rest lays the channels out in blocks: bone angles, bone offsets, bone
 * scales, slot colours, chain weights. The channel methods compute positions in that same layout,
 * and PoseValues starts as a copy of Rest, so a change to one block must be made in both places.
 * The constructor also works out the order in which PoseSolver can place the bones.
 */
namespace Velkor.Engine;

/// <summary>The bones, slots and chains of a rig, and where each of their properties lies in a <see cref="PoseValues"/>.</summary>
internal sealed class Anatomy : IShared
{
    private readonly Dictionary<string, BoneSetup> bonesByName;
    private readonly Dictionary<string, SlotSetup> slotsByName;

    /// <exception cref="FormatException">The bones depend on one another in a circle.</exception>
    public Anatomy(BoneSetup[] bones, SlotSetup[] slots, ChainSetup[] chains, float scale)
    {
        Bones = bones;
        Slots = slots;
        Chains = chains;
        Scale = scale;
        // Throws an ArgumentException if two bones share a name, as the next line does for slots.
        bonesByName = bones.ToDictionary(bone => bone.Name);
        slotsByName = slots.ToDictionary(slot => slot.Name);
        // If two chains start at the same bone, the first is kept. OrderBones reads this array, so
        // it has to be filled before.
        ChainStartingAt = [.. bones.Select(bone => chains.FirstOrDefault(chain => chain.Upper == bone.Index))];
        SolvingOrder = OrderBones();
        Rest =
        [
            .. bones.Select(_ => Vector4.Zero),
            .. bones.Select(_ => Vector4.Zero),
            .. bones.Select(_ => Vector4.One),
            .. slots.Select(slot => PoseValues.Pack(slot.Color)),
            .. chains.Select(chain => new Vector4(chain.Weight, 0, 0, 0)),
        ];
    }

    /// <summary>
    /// A bone's Index must be its position here, since parents, chains and channels refer to bones
    /// by that number.
    /// </summary>
    public BoneSetup[] Bones { get; }

    public SlotSetup[] Slots { get; }

    public ChainSetup[] Chains { get; }

    public float Scale { get; }

    /// <summary>By bone.</summary>
    public ChainSetup?[] ChainStartingAt { get; }

    /// <summary>Every bone after its parent, and a chain after its target.</summary>
    public BoneSetup[] SolvingOrder { get; }

    /// <summary>The setup pose, by channel.</summary>
    public Vector4[] Rest { get; }

    public BoneSetup? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public SlotSetup? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    public ChainSetup? FindChain(string name) => Chains.FirstOrDefault(chain => chain.Name == name);

    /// <summary>
    /// Angles come first, so this needs no counts and can be static. PoseValues.Blend relies on it
    /// too: it takes a channel below the number of bones for an angle.
    /// </summary>
    public static int AngleChannel(int bone) => bone;

    public int OffsetChannel(int bone) => Bones.Length + bone;

    public int ScaleChannel(int bone) => 2 * Bones.Length + bone;

    public int ColorChannel(int slot) => 3 * Bones.Length + slot;

    /// <summary>
    /// With 2 bones, 3 slots and 1 chain, angles take channels 0 and 1, offsets 2 and 3, scales 4
    /// and 5, colours 6 to 8, and the weight 3 * 2 + 3 + 0 = 9.
    /// </summary>
    public int WeightChannel(int chain) => 3 * Bones.Length + Slots.Length + chain;

    /// <summary>Null if the rig has no such bone, slot or chain.</summary>
    public int? ChannelOf(PoseProperty property) => property.Kind switch
    {
        TimelineKind.Angle when FindBone(property.Target) is { } bone => AngleChannel(bone.Index),
        TimelineKind.Offset when FindBone(property.Target) is { } bone => OffsetChannel(bone.Index),
        TimelineKind.Scale when FindBone(property.Target) is { } bone => ScaleChannel(bone.Index),
        TimelineKind.Color when FindSlot(property.Target) is { } slot => ColorChannel(slot.Index),
        TimelineKind.ChainWeight when FindChain(property.Target) is { } chain => WeightChannel(chain.Index),
        _ => null,
    };

    /// <summary>Whether a bone is one of those named, or hangs from one.</summary>
    public bool IsWithin(int bone, IReadOnlyCollection<string> names) =>
        bone >= 0 && (names.Contains(Bones[bone].Name) || IsWithin(Bones[bone].Parent, names));

    /// <summary>
    /// Walks depth first, adding a bone only after what it depends on. If an arm hangs from the
    /// root and reaches for a goal that also hangs from the root, the order is root, goal, arm.
    /// </summary>
    private BoneSetup[] OrderBones()
    {
        var order = new List<BoneSetup>();
        var begun = new bool[Bones.Length];
        foreach (var bone in Bones) Visit(bone);
        return [.. order];

        void Visit(BoneSetup bone)
        {
            if (order.Contains(bone)) return;
            // Begun but not yet in the order means that the walk has come back to a bone still
            // waiting for its own parent or target.
            if (begun[bone.Index]) throw new FormatException($"The bone '{bone.Name}' hangs from itself, or reaches for its own limb");

            begun[bone.Index] = true;
            if (bone.Parent >= 0) Visit(Bones[bone.Parent]);
            if (ChainStartingAt[bone.Index] is { } chain) Visit(Bones[chain.Target]);
            order.Add(bone);
        }
    }
}
