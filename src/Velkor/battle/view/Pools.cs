namespace Velkor.Game;

/// <summary>The battle's pools of units and effects. They start empty, never shrink, and go with the scene.</summary>
public sealed class Pools : Component
{
    private static Pools? _instance;

    private readonly Dictionary<Unit.Type, ObjectPool> _unitsPool = [];
    private readonly Dictionary<string, ObjectPool> _effectsPool = [];
    private bool _isSetup;

    public static bool IsSetup => _instance is { _isSetup: true };

    /// <summary>Null outside a battle, and, with an error logged, for a type without a template.</summary>
    public static Node? GetUnit(Unit.Type type) => _instance?.Take(_instance._unitsPool, type, position: null);

    /// <summary>Null outside a battle, and, with an error logged, for an unknown name.</summary>
    /// <param name="position">Taken before the effect is switched on, so that what it emits at once starts there.</param>
    public static Node? GetEffect(string name, Vector3? position = null) => _instance?.Take(_instance._effectsPool, name, position);

    /// <inheritdoc cref="GetEffect(string, Vector3?)"/>
    public static T? GetEffect<T>(string name, Vector3? position = null) where T : class => GetEffect(name, position)?.GetInChildren<T>();

    protected override void OnCreated() => _instance = this;

    protected override void OnStart() => Run(SetupWhenCached());

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    private IEnumerator<Wait> SetupWhenCached()
    {
        yield return Wait.For(AssetCache.Setup());
        Setup();
    }

    /// <summary>Without a cache the pools stay empty, and the first request says what is missing.</summary>
    private void Setup()
    {
        if (_isSetup) return;

        _isSetup = true;
        foreach (var unit in AssetCache.UnitPrefabsList) _unitsPool[unit.prefabType] = new ObjectPool(unit.Node);
        foreach (var effect in AssetCache.EffectsPrefabsList) _effectsPool[effect.Name] = new ObjectPool(effect);
    }

    private Node? Take<TKey>(Dictionary<TKey, ObjectPool> pools, TKey key, Vector3? position) where TKey : notnull
    {
        Setup();
        if (pools.TryGetValue(key, out var pool)) return pool.Get(position);

        Log.Error($"[Pools] There is no template for '{key}'");
        return null;
    }
}
