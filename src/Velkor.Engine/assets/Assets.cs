using System.Reflection;

namespace Velkor.Engine;

/// <summary>The asset store. A kind and a key always yield the same object.</summary>
public static class Assets
{
    private static Dictionary<(Type Kind, string Key), Asset> loaded = [];

    public static IFileStore Files => App.Host.AssetFiles;

    /// <summary>Lets a test make asynchronous loads, of assets and of scenes, slow or failing.</summary>
    public static LoadFaults Faults { get; } = new();

    /// <summary>Loads at once. Throws an <see cref="AssetException"/> if the asset is missing or broken.</summary>
    public static T Get<T>(string key) where T : Asset, new() => (T)Get(typeof(T), key);

    public static Asset Get(Type kind, string key)
    {
        if (loaded.TryGetValue((kind, key), out var known)) return known;

        var place = FolderOf(kind);
        if (place.Normalise(key) is var normal && normal != key) return Get(kind, normal);

        var path = place.PathOf(key);
        if (!Files.Exists(path)) throw new AssetException($"There is no {kind.Name} '{key}' ({path})");

        var asset = (Asset)Activator.CreateInstance(kind)!;
        (asset.Key, asset.Path) = (key, path);

        // Listed before it is read, so that assets can refer to one another in a circle.
        loaded[(kind, key)] = asset;
        try
        {
            asset.Load();
            return asset;
        }
        catch
        {
            loaded.Remove((kind, key));
            throw;
        }
    }

    /// <summary>Null if there is no such asset. A broken one still throws.</summary>
    public static T? Find<T>(string key) where T : Asset, new() => Exists<T>(key) ? Get<T>(key) : null;

    public static bool Exists<T>(string key) where T : Asset => Exists(typeof(T), key);

    public static bool Exists(Type kind, string key) => loaded.ContainsKey((kind, key)) || Files.Exists(FolderOf(kind).PathOf(key));

    /// <summary>Finishes on a later frame, never inline, even for an asset that is loaded already.</summary>
    public static async Task<T> LoadAsync<T>(string key) where T : Asset, new()
    {
        await Fetch(key);
        return Get<T>(key);
    }

    /// <summary>The keys of a kind that start with a prefix, in order.</summary>
    public static List<string> Keys<T>(string prefix = "") where T : Asset => Keys(typeof(T), prefix);

    public static List<string> Keys(Type kind, string prefix = "")
    {
        var place = FolderOf(kind);
        var start = place.PathOf(prefix)[..^place.Extension.Length];
        return
        [
            .. Files.List(place.Folder)
                .Where(path => path.StartsWith(start, StringComparison.Ordinal))
                .Where(path => AssetKinds.Holds(place, path) && !AssetKinds.IsBase(path))
                .Select(place.KeyOf),
        ];
    }

    /// <summary>How many are held: as none is ever let go, a number that must stop growing once all have been used.</summary>
    public static int LoadedCount => loaded.Count;

    internal static bool IsLoaded(Type kind, string key) => loaded.ContainsKey((kind, key));

    /// <summary>The wait that every asynchronous load begins with.</summary>
    internal static async Task Fetch(string key)
    {
        await Wait.RealSeconds(Faults.Delay?.Invoke(key) ?? 0);
        if (Faults.Fails?.Invoke(key) == true) throw new AssetException($"'{key}' could not be loaded");
    }

    internal static AssetFolderAttribute FolderOf(Type kind) =>
        kind.GetCustomAttribute<AssetFolderAttribute>() ?? throw new InvalidOperationException($"{kind.Name} has no [AssetFolder]");
}

public sealed class LoadFaults
{
    /// <summary>The real seconds that the load of a key takes.</summary>
    public Func<string, float>? Delay { get; set; }

    public Predicate<string>? Fails { get; set; }
}
