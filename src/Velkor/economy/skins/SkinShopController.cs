namespace Velkor.Store.Skins;

/// <summary>Knows which skins exist, which the player owns, and which each kind of unit wears.</summary>
public sealed partial class SkinShopController
{
    private const string DefaultName = "Default";

    private static SkinShopController? _instance;

    private readonly OrderedDictionary<BaseSkin.SkinableUnit, List<BaseSkin>> _skinsForUnit = [];
    private readonly List<BaseSkin> _statueSkins;

    public SkinShopController(ISkinSaveData skinSaveData)
    {
        var catalogue = Assets.Get<SkinsCollection>(SkinsCollection.AssetKey);
        foreach (var skins in catalogue.unitSkins.Where(skin => !skin.isInDevelopment).GroupBy(skin => skin.unit))
        {
            _skinsForUnit[skins.Key] = [.. skins];
        }
        _statueSkins = [.. catalogue.statueSkins];

        SkinSaveData = skinSaveData;
        SkinSaveData.Load();
    }

    public static SkinShopController Instance => _instance ??= new SkinShopController(new SkinSaveData());

    /// <summary>Stands for no skin at all: free, with no gear and no bonuses.</summary>
    public Skin None { get; } = new() { name = DefaultName };

    public ISkinSaveData SkinSaveData { get; }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget() => _instance = null;

    /// <summary>Null for a kind of unit that has no skins.</summary>
    public List<BaseSkin>? GetSkins(Unit.Type unitType) => unitType switch
    {
        Unit.Type.MINER => GetSkins(BaseSkin.SkinableUnit.MINER),
        Unit.Type.VIVEDEDUVO => GetSkins(BaseSkin.SkinableUnit.VIVEDEDUVO),
        Unit.Type.ARCHER => GetSkins(BaseSkin.SkinableUnit.ARCHER),
        Unit.Type.DARIVIVA => GetSkins(BaseSkin.SkinableUnit.DARIVIVA),
        Unit.Type.RERIRARI => GetSkins(BaseSkin.SkinableUnit.RERIRARI),
        Unit.Type.GIANT => GetSkins(BaseSkin.SkinableUnit.GIANT),
        Unit.Type.STATUE => _statueSkins,
        _ => null,
    };

    public List<BaseSkin>? GetSkins(BaseSkin.SkinableUnit unitType) =>
        _skinsForUnit.TryGetValue(unitType, out var skins) ? skins : unitType == BaseSkin.SkinableUnit.STATUE ? _statueSkins : null;

    public List<Skin> GetUnitSkins(Unit.Type unitType) => [.. GetSkins(unitType)?.OfType<Skin>() ?? []];

    public List<StatueSkin> GetStatueSkins() => [.. _statueSkins.OfType<StatueSkin>()];

    /// <summary>The skins of every kind of unit, but not the statues.</summary>
    public List<BaseSkin> GetAllSkins() => [.. _skinsForUnit.Values.SelectMany(skins => skins)];

    /// <summary><see cref="None"/> if the list does not have it.</summary>
    public BaseSkin GetSkinFromName(List<BaseSkin>? skins, string? name)
    {
        if (skins is null) return None;

        foreach (var skin in skins)
        {
            if (skin.name == name) return skin;
        }
        return None;
    }

    /// <summary>Null if the name is a statue's.</summary>
    public Skin? GetUnitSkinFromName(List<BaseSkin>? skins, string? name) => GetSkinFromName(skins, name) as Skin;

    /// <summary>What a skin shows in a slot at an upgrade level. Null or empty leaves the unit's own gear in place.</summary>
    public string? GetAttachment(BaseSkin.SkinableUnit unit, string? skin, string slot, int level)
    {
        if (!_skinsForUnit.TryGetValue(unit, out var skins)) return null;

        foreach (var (attachments, slotName) in (GetUnitSkinFromName(skins, skin) ?? None).GetAllSlotMappings())
        {
            if (slotName == slot) return attachments.Length > 0 && level >= 0 ? attachments[Math.Min(level, attachments.Length - 1)] : "";
        }
        return null;
    }
}
