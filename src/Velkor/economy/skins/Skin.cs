namespace Velkor.Store.Skins;

/// <summary>How one kind of unit looks and fights. It is named after the unit and the set: "minerFur".</summary>
[AssetFolder("skins/units")]
public sealed partial class Skin : BaseSkin
{
    public const string WeaponSlot = "weapon";
    public const string BagSlot = "bag";
    public const string HelmetSlot = "helm";
    public const string QuiverSlot = "Quiver1";
    public const string ArrowSlot = "Arrow1";

    /// <summary>The sets. An army dressed all in one earns the statue a sash.</summary>
    public enum SkinTypes { DEFAULT, FUR, ICE, LAVA, PURPLE, LEAF, VOLTAIC, PYROFLARE, ROYAL, ABYSS, SALVAGERS, UNDEAD }

    // Sprite keys by upgrade level; the last serves every higher level. An empty list leaves the unit its own gear.
    public string[] weaponAttachments = [];
    public string[] bagAttachments = [];
    public string[] quiverAttachments = [];
    public string[] helmetAttachments = [];
    public string[] arrowAttachments = [];

    /// <summary>For the wearer's <see cref="Skeleton.Palette"/>; empty for none. It leaves the team's colours alone.</summary>
    public string palette = "";

    public static Unit.Type GetTypeFromSkinnableUnit(SkinableUnit unit) => unit switch
    {
        SkinableUnit.VIVEDEDUVO => Unit.Type.VIVEDEDUVO,
        SkinableUnit.ARCHER => Unit.Type.ARCHER,
        SkinableUnit.DARIVIVA => Unit.Type.DARIVIVA,
        SkinableUnit.GIANT => Unit.Type.GIANT,
        SkinableUnit.RERIRARI => Unit.Type.RERIRARI,
        SkinableUnit.STATUE => Unit.Type.STATUE,
        _ => Unit.Type.MINER,
    };

    /// <summary>The set's part of the name: "fur" of "minerFur".</summary>
    public string GetSashName()
    {
        for (var i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i])) return char.ToLowerInvariant(name[i]) + name[(i + 1)..];
        }
        return name;
    }

    public SlotMapping[] GetAllSlotMappings() =>
    [
        new(weaponAttachments, WeaponSlot),
        new(bagAttachments, BagSlot),
        new(helmetAttachments, HelmetSlot),
        new(quiverAttachments, QuiverSlot),
        new(arrowAttachments, ArrowSlot),
    ];

    public override bool Equals(object? obj) => obj is Skin other && other.unit == unit && other.name == name;

    public override int GetHashCode() => HashCode.Combine(unit, name);

    public override IEnumerable<string> Problems()
    {
        foreach (var problem in base.Problems()) yield return problem;

        if (FindSet() is null) yield return $"the name must end in one of the sets, not in '{GetSashName()}'";
        if (palette != "" && !Assets.Exists<Palette>(palette)) yield return $"there is no palette '{palette}'";
        foreach (var picture in GetAllSlotMappings().SelectMany(mapping => mapping.attachments))
        {
            if (!Assets.Exists<Sprite>(picture)) yield return $"there is no picture '{picture}'";
        }
    }

    protected override void OnLoaded() => ApplySetPresets();

    private SkinTypes? FindSet() => Enum.TryParse<SkinTypes>(GetSashName(), ignoreCase: true, out var set) ? set : null;

    public readonly record struct SlotMapping(string[] attachments, string slotName);
}
