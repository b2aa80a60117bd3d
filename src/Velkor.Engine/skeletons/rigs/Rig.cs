namespace Velkor.Engine;

/// <summary>A kind of figure: its bones, slots, skins and animations. Every <see cref="Skeleton"/> of that kind shares it.</summary>
[AssetFolder("rigs")]
public sealed partial class Rig : DataAsset
{
    private const string AnyAnimation = "*";

    private readonly OrderedDictionary<string, SkeletonAnimation> animations = [];
    private readonly OrderedDictionary<string, RigSkin> skins = [];
    private readonly Dictionary<(string From, string To), float> mixes = [];

    /// <summary>Only a base for other rigs: it may lack pictures.</summary>
    public bool IsAbstract { get; private set; }

    public IReadOnlyList<BoneSetup> Bones => Anatomy.Bones;

    public IReadOnlyList<SlotSetup> Slots => Anatomy.Slots;

    public IReadOnlyList<SkeletonAnimation> Animations => animations.Values;

    /// <summary>The first is <see cref="RigSkin.Default"/>, which every rig has.</summary>
    public IReadOnlyList<string> Skins => skins.Keys;

    public float DefaultMix { get; private set; }

    /// <summary>What a skeleton has until it is given a rig: no bones, slots or animations.</summary>
    internal static Rig None { get; } = new()
    {
        Anatomy = new Anatomy([], [], [], scale: 1),
        skins = { [RigSkin.Default] = new RigSkin(RigSkin.Default, [], "", [], []) },
    };

    internal Anatomy Anatomy { get; private set; } = null!;

    internal ClipFile[] ClipFiles { get; private set; } = [];

    public SkeletonAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <exception cref="AssetException">There is none.</exception>
    public SkeletonAnimation GetAnimation(string name) => FindAnimation(name) ?? throw Lacks("animation", name);

    public float MixBetween(SkeletonAnimation from, SkeletonAnimation to) =>
        mixes.TryGetValue((from.Name, to.Name), out var seconds)
        || mixes.TryGetValue((AnyAnimation, to.Name), out seconds)
        || mixes.TryGetValue((from.Name, AnyAnimation), out seconds)
            ? seconds
            : DefaultMix;

    /// <summary>Sets the cross-fade between two animations, for every skeleton of this rig.</summary>
    public void SetMix(string from, string to, float seconds) => mixes[(GetAnimation(from).Name, GetAnimation(to).Name)] = seconds;

    internal RigSkin GetSkin(string name) => skins.GetValueOrDefault(name) ?? throw Lacks("skin", name);

    internal AssetException Lacks(string what, string name) => new($"The rig '{Key}' has no {what} '{name}'");
}
