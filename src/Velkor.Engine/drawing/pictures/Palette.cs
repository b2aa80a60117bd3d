using System.Text.RegularExpressions;

namespace Velkor.Engine;

/// <summary>
/// Colours by role. The palettes under "roles/" give the key colours that pictures are drawn in; any other gives the colours that
/// replace some of them, for a sprite whose key names it after an "@".
/// </summary>
[AssetFolder("palettes")]
public sealed partial class Palette : DataAsset
{
    private const string RolesFolder = "roles/";

    private static Dictionary<string, Color>? keyColors;

    private readonly Dictionary<string, Color> colors = [];

    public IReadOnlyDictionary<string, Color> Colors => colors;

    private static Dictionary<string, Color> KeyColors => keyColors ??=
        RoleGroups().SelectMany(group => group.colors).DistinctBy(role => role.Key).ToDictionary();

    private bool IsRoleGroup => Key.StartsWith(RolesFolder, StringComparison.Ordinal);

    /// <summary>This palette's colour for a role, or else the role's key colour.</summary>
    public Color this[string role] => colors.TryGetValue(role, out var color) ? color : KeyColors[role];

    public override IEnumerable<string> Problems()
    {
        if (!IsRoleGroup) yield break;

        var all = RoleGroups().SelectMany(group => group.colors).ToList();
        foreach (var (role, color) in colors)
        {
            if (all.Count(other => other.Key == role) > 1) yield return $"the role '{role}' is in another group too";
            else if (all.Count(other => other.Value == color) > 1) yield return $"another role has the key colour of '{role}', {color}";
        }
    }

    /// <summary>Replaces the key colours in an SVG by those of some palettes, the later winning.</summary>
    internal static string Recolor(string svg, IEnumerable<string> paletteKeys)
    {
        var replacements = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (role, color) in paletteKeys.SelectMany(key => Assets.Get<Palette>(key).colors))
        {
            replacements[KeyColors[role].ToString()] = color.ToString();
        }

        // In one pass, as a new colour may happen to be the key colour of another role.
        return HexColor().Replace(svg, match => replacements.GetValueOrDefault(match.Value, match.Value));
    }

    protected override void Read(DataNode data)
    {
        foreach (var (role, value) in data.Entries)
        {
            if (!IsRoleGroup && !KeyColors.ContainsKey(role)) throw value.Error($"there is no role '{role}' in palettes/{RolesFolder}");
            colors[role] = value.As<Color>();
        }
    }

    private static IEnumerable<Palette> RoleGroups() => Assets.Keys<Palette>(RolesFolder).Select(Assets.Get<Palette>);

    [GeneratedRegex(@"#[0-9a-fA-F]{6}\b")]
    private static partial Regex HexColor();
}
