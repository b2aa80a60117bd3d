using System.Diagnostics.CodeAnalysis;

namespace Velkor.Engine;

/// <summary>
/// An animated figure of some <see cref="Engine.Rig"/>, standing on its node. Each frame only its times and events advance: the pose is
/// worked out when it is drawn or a bone is read, so a skeleton off screen costs next to nothing.
/// </summary>
public sealed partial class Skeleton : Renderer
{
    private Rig rig;
    private Bone[] bones;
    private Slot[] slots;
    private string skin = RigSkin.Default;

    /// <summary>Shows nothing until it is given a <see cref="Rig"/>.</summary>
    public Skeleton() : this(Rig.None) { }

    public Skeleton(string rig) : this(Assets.Get<Rig>(rig)) { }

    public Skeleton(Rig rig) => Become(rig);

    /// <summary>
    /// Another rig starts at rest, in the skin of the same name if it has one. Bones and slots handed out before are void.
    /// </summary>
    public Rig Rig
    {
        get => rig;
        set
        {
            if (value != rig) Become(value);
        }
    }

    /// <summary>One of the rig's skins. Slots that code has set keep their pictures until <see cref="ResetSlots"/>.</summary>
    /// <exception cref="AssetException">The rig has no such skin.</exception>
    public string Skin
    {
        get => skin;
        set
        {
            var name = string.IsNullOrEmpty(value) ? RigSkin.Default : value;
            if (rig != Rig.None) Dress = rig.GetSkin(name);
            skin = name;
            Redress();
        }
    }

    /// <summary>Played on track 0 when the skeleton is created, unless something plays there already.</summary>
    public string StartAnimation { get; set; } = "";

    public bool StartLooping { get; set; } = true;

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

    public override IEnumerable<string> Problems()
    {
        if (rig == Rig.None) yield return "the skeleton has no rig";
        else if (skin != Dress.Name) yield return rig.Lacks("skin", skin).Message;

        if (StartAnimation != "" && rig.FindAnimation(StartAnimation) is null) yield return rig.Lacks("animation", StartAnimation).Message;
    }

    protected override bool TakesLight => true;

    protected override void OnCreated()
    {
        if (StartAnimation != "" && Current() is null) Play(0, StartAnimation, StartLooping);
    }

    protected override void OnAnimate()
    {
        var seconds = Unscaled ? Time.RealDelta : Time.Delta;
        FadeFlash(seconds);
        if (AdvancesItself) Advance(seconds);
    }

    [MemberNotNull(nameof(rig), nameof(Dress), nameof(bones), nameof(slots))]
    [MemberNotNull(nameof(pose), nameof(beneathTrack), nameof(incoming), nameof(placedBones))]
    private void Become(Rig figure)
    {
        rig = figure;
        Dress = rig.GetSkin(rig.Skins.Contains(skin) ? skin : RigSkin.Default);
        bones = [.. rig.Bones.Select(bone => new Bone(this, bone))];
        slots = [.. rig.Slots.Select(slot => new Slot(this, slot))];
        pose = new PoseValues(rig.Anatomy);
        beneathTrack = new PoseValues(rig.Anatomy);
        incoming = new PoseValues(rig.Anatomy);
        placedBones = new Matrix3x2[bones.Length];
        ResetToSetup();
    }

    private void Redress()
    {
        foreach (var slot in slots) slot.Redress();
    }
}
