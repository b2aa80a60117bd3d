using System.Diagnostics.CodeAnalysis;

namespace Velkor.Engine;

/// <summary>
/// An animated figure of some <see cref="Engine.Rig"/>, standing on its node. Each frame only its times and events advance: the pose is
/// worked out when it is drawn or a bone is read, so a skeleton off screen costs next to nothing.
/// </summary>
public sealed partial class Skeleton : Renderer
{
    private Bone[] bones;
    private Slot[] slots;

    public Skeleton(string rig) : this(Assets.Get<Rig>(rig)) { }

    public Skeleton(Rig rig) => SetRig(rig);

    public Rig Rig { get; private set; }

    /// <summary>One of the rig's skins. Slots that code has set keep their pictures until <see cref="ResetSlots"/>.</summary>
    /// <exception cref="AssetException">The rig has no such skin.</exception>
    public string Skin
    {
        get => Dress.Name;
        set
        {
            Dress = Rig.GetSkin(string.IsNullOrEmpty(value) ? RigSkin.Default : value);
            Redress();
        }
    }

    /// <summary>Recolours every picture, after the rig's and the skin's own palettes: "crimson", "frost+crimson", or "" for none.</summary>
    public string Palette
    {
        get;
        set
        {
            field = value;
            Redress();
        }
    } = "";

    /// <summary>The speed of all tracks and of their cross-fades.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Runs on real time, and so goes on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>When false, time moves only by <see cref="Advance"/>.</summary>
    public bool AdvancesItself { get; set; } = true;

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    internal RigSkin Dress { get; private set; }

    /// <summary>Becomes another figure, at rest in its default skin. Bones and slots that were handed out before are void.</summary>
    [MemberNotNull(nameof(Rig), nameof(Dress), nameof(bones), nameof(slots))]
    [MemberNotNull(nameof(pose), nameof(beneathTrack), nameof(incoming), nameof(placedBones))]
    public void SetRig(Rig rig)
    {
        Rig = rig;
        Dress = rig.GetSkin(RigSkin.Default);
        bones = [.. rig.Bones.Select(bone => new Bone(this, bone))];
        slots = [.. rig.Slots.Select(slot => new Slot(this, slot))];
        pose = new PoseValues(rig.Anatomy);
        beneathTrack = new PoseValues(rig.Anatomy);
        incoming = new PoseValues(rig.Anatomy);
        placedBones = new Matrix3x2[bones.Length];
        ResetToSetup();
    }

    public Bone? FindBone(string name) => Rig.Anatomy.FindBone(name) is { } bone ? bones[bone.Index] : null;

    /// <exception cref="AssetException">The rig has no such bone.</exception>
    public Bone GetBone(string name) => FindBone(name) ?? throw Rig.Lacks("bone", name);

    public Slot? FindSlot(string name) => Rig.Anatomy.FindSlot(name) is { } slot ? slots[slot.Index] : null;

    /// <exception cref="AssetException">The rig has no such slot.</exception>
    public Slot GetSlot(string name) => FindSlot(name) ?? throw Rig.Lacks("slot", name);

    /// <summary>Adds a child node that follows a bone, for a collider or an effect.</summary>
    public Node AddFollower(string bone, string? nodeName = null)
    {
        var follower = new BoneFollower(this, bone);
        return Node.AddChild(nodeName ?? bone).Add(follower).Node;
    }

    /// <summary>Forgets the pictures and colours that code has given the slots.</summary>
    public void ResetSlots()
    {
        foreach (var slot in slots) slot.Reset();
    }

    /// <summary>Clears the tracks, the overrides and the slots, which leaves the setup pose.</summary>
    public void ResetToSetup()
    {
        ClearTracks();
        DropOverrides();
        ResetSlots();
        MarkPoseStale();
    }

    protected override void OnAnimate()
    {
        var seconds = Unscaled ? Time.RealDelta : Time.Delta;
        FadeFlash(seconds);
        if (AdvancesItself) Advance(seconds);
    }

    private void Redress()
    {
        foreach (var slot in slots) slot.Redress();
    }
}
