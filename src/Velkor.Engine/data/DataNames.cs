namespace Velkor.Engine;

/// <summary>How names in data files meet names in code.</summary>
internal static class DataNames
{
    private const int LongestHint = 40;

    /// <summary>"zombie-riser", "zombieRiser" and "ZOMBIE_RISER" are one name.</summary>
    public static string Loose(string name) => name.Replace("_", "").Replace("-", "").ToLowerInvariant();

    /// <summary>The tail of an error message that lists what would have been right, unless that is too much to read.</summary>
    public static string Hint(IReadOnlyCollection<string> names) =>
        names.Count is > 0 and <= LongestHint ? $" (known: {string.Join(", ", names)})" : "";
}
