/*
 * Loads the unit, effect and spell templates into one shared instance and answers lookups through
 * static members. Setup waits for the download and then calls LoadNow under a guard, while a
 * screen without a loading scene calls LoadNow directly. The constructor does all the loading, so
 * Instance is either null or complete. Until it is set, single lookups give null and the lists are
 * empty.
 */
namespace Velkor.Game;

/// <summary>The templates in <c>units/</c>, <c>effects/</c> and <c>spells/</c>, loaded once for the whole process.</summary>
public sealed class AssetCache
{
    private const string Units = "units/";
    private const string Effects = "effects/";
    private const string Spells = "spells/";

    private readonly Dictionary<Unit.Type, Unit> _unitPrefabs = [];
    private readonly List<Node> _effectPrefabs;
    private readonly List<Spell> _spells;

    private AssetCache()
    {
        StartupProfiler.Mark("AssetCache.LoadUnits.Start");
        foreach (var template in TemplatesIn(Units))
        {
            var unit = template.Require<Unit>();
            // If two templates share a prefabType, the later one replaces the earlier.
            _unitPrefabs[unit.prefabType] = unit;
        }
        StartupProfiler.Mark("AssetCache.LoadUnits.Complete");

        StartupProfiler.Mark("AssetCache.LoadEffects.Start");
        _effectPrefabs = [.. TemplatesIn(Effects).Select(template => template.Root)];
        _spells = [.. TemplatesIn(Spells).Select(template => template.Require<Spell>())];
        StartupProfiler.Mark("AssetCache.LoadEffects.Complete");
    }

    public static AssetCache? Instance { get; private set; }

    public static IEnumerable<Unit> UnitPrefabsList => Instance?._unitPrefabs.Values ?? Enumerable.Empty<Unit>();

    public static IEnumerable<Node> EffectsPrefabsList => Instance?._effectPrefabs ?? [];

    /// <summary>Loads the cache unless it is there. A failure is logged and leaves no cache.</summary>
    public static IEnumerator<Wait> Setup()
    {
        if (Instance is not null) yield break;

        var fetch = Downloads.Start(nameof(AssetCache));
        yield return Wait.Until(() => fetch.IsDone);

        if (fetch.Error is not null) Log.Error($"[AssetCache] Failed to load: {fetch.Error.Message}");
        else Log.Guard(LoadNow);
    }

    /// <summary>For a screen that is opened on its own, without the loading scene before it.</summary>
    public static void LoadNow() => Instance ??= new AssetCache();

    /// <summary>
    /// Null for a type without a template as well as before loading.
    /// </summary>
    public static Unit? GetUnitPrefab(Unit.Type type) => Instance?._unitPrefabs.GetValueOrDefault(type);

    public static Spell? GetSpellPrefab(Item item) => Instance?._spells.Find(spell => spell.item == item);

    /// <summary>
    /// Matches the name of the template's node, not its type, and takes the first match.
    /// </summary>
    public static Unit? GetUnitPrefabForArmory(string name) => UnitPrefabsList.FirstOrDefault(unit => unit.Node.Name == name);

    /// <summary>
    /// Lazy: each template is fetched only as the constructor walks the sequence, so the cost falls
    /// between the profiler marks.
    /// </summary>
    private static IEnumerable<Template> TemplatesIn(string folder) => Assets.Keys<Template>(folder).Select(Assets.Get<Template>);
}
