namespace Velkor.UserInterface;

public sealed partial class MissionsStartPanel : Component
{
    private const string Bullet = "<color=#d0473f>•</color> ";

    /// <summary>A mission's description as bullet lines, without the dashes, bullets and full stops it was written with.</summary>
    public static List<string> PrepareDescriptionText(MissionLevelDataCache level, bool localize) =>
        [.. level.description.Trim().Split('\n').Select(BareLine).Select(line => Bullet + (localize ? Localization.Localize(line) : line))];

    private static string BareLine(string line)
    {
        var bare = line.Trim();
        if (bare.StartsWith('-')) bare = bare[1..];
        return bare.Trim().TrimEnd('.').TrimStart('•').Trim();
    }
}
