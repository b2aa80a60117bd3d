namespace Velkor.Engine;

/// <summary>A group of assets that can be fetched ahead of need, through <see cref="Downloads"/>.</summary>
[AssetFolder("labels")]
public sealed class AssetLabel : DataAsset
{
    /// <summary>The folders and files of the group, as the beginnings of their paths: "units/".</summary>
    public List<string> Include { get; init; } = [];

    public override IEnumerable<string> Problems()
    {
        var files = Assets.Files.List("");
        return Include.Where(start => !files.Any(path => path.StartsWith(start, StringComparison.Ordinal))).Select(start => $"nothing is in '{start}'");
    }

    internal IEnumerable<string> Files() =>
        Assets.Files.List("").Where(path => !AssetKinds.IsBase(path) && Include.Any(start => path.StartsWith(start, StringComparison.Ordinal)));
}
