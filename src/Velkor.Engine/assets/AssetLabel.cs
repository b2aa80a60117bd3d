namespace Velkor.Engine;

/// <summary>A group of assets that can be fetched ahead of need, through <see cref="Downloads"/>.</summary>
[AssetFolder("labels")]
public sealed class AssetLabel : DataAsset
{
    /// <summary>The folders and files of the group, as the beginnings of their paths: "units/".</summary>
    public List<string> Include { get; init; } = [];

    public override IEnumerable<string> Problems() =>
        Include.Where(start => !FilesFrom(start).Any()).Select(start => $"nothing is in '{start}'");

    internal IEnumerable<string> Files() => Include.SelectMany(FilesFrom).Distinct();

    private static IEnumerable<string> FilesFrom(string start) =>
        Assets.Files.List("").Where(path => path.StartsWith(start, StringComparison.Ordinal) && !AssetKinds.IsBase(path));
}
