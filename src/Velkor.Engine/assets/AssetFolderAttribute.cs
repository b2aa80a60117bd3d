using System.Text.RegularExpressions;

namespace Velkor.Engine;

/// <summary>Where the files of a kind of asset lie: the key "cast/hood" of [AssetFolder("art", ".svg")] is art/cast/hood.svg.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed partial class AssetFolderAttribute(string folder, string extension = ".yaml") : Attribute
{
    private readonly string prefix = folder == "" ? "" : folder + "/";

    /// <summary>Empty for templates, which lie in every folder that no other kind has.</summary>
    public string Folder => folder;

    public string Extension => extension;

    /// <summary>What follows an "@" in a key picks a variant of the same file.</summary>
    public string PathOf(string key) => $"{prefix}{Normalise(key).Split('@')[0]}{extension}";

    internal string KeyOf(string path) => path[prefix.Length..^extension.Length];

    internal bool Covers(string path) => path.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>The key of a template may be spelt as a title: "Levels/Old Ford/NightRaid" is "levels/old-ford/night-raid".</summary>
    internal string Normalise(string key) => folder == "" ? WordBreak().Replace(key, "-").ToLowerInvariant() : key;

    [GeneratedRegex(" +|(?<=[a-z0-9])(?=[A-Z])")]
    private static partial Regex WordBreak();
}
