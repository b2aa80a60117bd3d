namespace Velkor.Engine;

/// <summary>Which kind of asset each file is.</summary>
internal static class AssetKinds
{
    private static (Type Kind, AssetFolderAttribute Place)[]? all;

    private static (Type Kind, AssetFolderAttribute Place)[] All => all ??=
    [
        .. TypeCatalog.Family(typeof(Asset))
            .Where(kind => !kind.IsAbstract && kind.IsDefined(typeof(AssetFolderAttribute), inherit: false))
            .Select(kind => (kind, Assets.FolderOf(kind))),
    ];

    /// <summary>A file whose name starts with "_" is there only to be inherited from, and need not be complete.</summary>
    public static bool IsBase(string path) => path[path.LastIndexOf('/') + 1] == '_';

    /// <summary>Whether a file is of the kind that lies in a place. Where the folders of kinds nest, the inner one has it.</summary>
    public static bool Holds(AssetFolderAttribute place, string path) =>
        place.Covers(path) && path.EndsWith(place.Extension, StringComparison.Ordinal)
        && !All.Any(other => other.Place.Folder.Length > place.Folder.Length && other.Place.Covers(path));

    /// <summary>The assets that a file makes: none if no kind claims it.</summary>
    public static IEnumerable<(Type Kind, string Key)> In(string path) =>
        All.Where(known => Holds(known.Place, path)).Select(known => (known.Kind, known.Place.KeyOf(path)));
}
