using System.Reflection;
using System.Text.RegularExpressions;

namespace Velkor.Dev;

/// <summary>
/// Checks that every sound the game asks for by name has a take in the sounds folder. A name with none is simply not heard,
/// so nothing else would notice.
/// </summary>
internal static partial class SoundNameLinter
{
    /// <summary>Where the game's code lies, from the folder that the tools run in.</summary>
    private const string CodeFolder = "src";

    /// <summary>How far into records within records the names are looked for.</summary>
    private const int MaxDepth = 3;

    public static IEnumerable<string> Run() => ProblemsInTemplates().Concat(ProblemsInCode(CodeFolder));

    /// <summary>
    /// A text field whose name ends in "Sound", or a list of texts whose name ends in "Sounds", holds sound names: on a
    /// component, or on the plain records that it holds, such as a level's spawn groups.
    /// </summary>
    private static IEnumerable<string> ProblemsInTemplates() =>
        from key in Assets.Keys<Template>()
        let template = Loaded(key)
        where template is not null
        from component in template.Root.GetAllInChildren<Component>(includeInactive: true)
        from found in SoundNamesIn(component, component.GetType().Name, depth: 0)
        where !IsSound(found.Name)
        select $"{template.Path}: {found.Where} plays '{found.Name}', which is no sound";

    /// <summary>A template that fails to load is the asset linter's to report.</summary>
    private static Template? Loaded(string key)
    {
        try
        {
            return Assets.Get<Template>(key);
        }
        catch (AssetException)
        {
            return null;
        }
    }

    private static IEnumerable<(string Where, string Name)> SoundNamesIn(object holder, string where, int depth)
    {
        foreach (var field in holder.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(holder);
            var at = $"{where}.{field.Name}";
            if (value is string { Length: > 0 } name && field.Name.EndsWith("Sound", StringComparison.OrdinalIgnoreCase))
            {
                yield return (at, name);
            }
            else if (value is string[] names && field.Name.EndsWith("Sounds", StringComparison.OrdinalIgnoreCase))
            {
                foreach (var each in names) yield return (at, each);
            }
            else if (depth < MaxDepth)
            {
                foreach (var record in RecordsIn(value))
                {
                    foreach (var found in SoundNamesIn(record, at, depth + 1)) yield return found;
                }
            }
        }
    }

    /// <summary>The game's own plain data inside a field: never another component, node or asset, which are checked on their own.</summary>
    private static IEnumerable<object> RecordsIn(object? value)
    {
        var items = value switch
        {
            string or null => [],
            System.Collections.IEnumerable many => many.Cast<object?>(),
            _ => [value],
        };
        return items.OfType<object>().Where(item => item.GetType().Assembly == typeof(SoundManager).Assembly && item is not (Component or Asset));
    }

    /// <summary>
    /// The names written into the code: every text on a line that plays a sound, or that gives a name ending in "sound" its
    /// value (`var sound = isMax ? "ArmoryUpgradeMax" : "ArmoryUpgrade"`). A class's own helpers that take a sound first, such
    /// as `PlayCue(string sound, ...)`, play sounds too.
    /// </summary>
    private static IEnumerable<string> ProblemsInCode(string folder)
    {
        if (!Directory.Exists(folder)) yield break;

        // The parts of a class ("GiantBossLevel.cs", "GiantBossLevel.Ending.cs") share their helpers.
        var files = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Order();
        foreach (var parts in files.GroupBy(ClassOf))
        {
            var texts = parts.Select(file => (File: file.Replace('\\', '/'), Lines: File.ReadAllLines(file))).ToList();
            var helpers = texts.SelectMany(text => text.Lines).SelectMany(HelpersDeclaredIn);
            var plays = new Regex($@"\b(?:{string.Join('|', SoundPlayers.Concat(helpers).Distinct())})\(");
            foreach (var (file, lines) in texts)
            {
                for (var at = 0; at < lines.Length; at++)
                {
                    if (!plays.IsMatch(lines[at]) && !NamesASound().IsMatch(lines[at])) continue;

                    foreach (Match text in Text().Matches(lines[at]))
                    {
                        var name = text.Groups["text"].Value;
                        if (!IsSound(name)) yield return $"{file}:{at + 1}: plays '{name}', which is no sound";
                    }
                }
            }
        }
    }

    private static string ClassOf(string file) => Path.Combine(Path.GetDirectoryName(file) ?? "", Path.GetFileName(file).Split('.')[0]);

    private static IEnumerable<string> HelpersDeclaredIn(string line) =>
        HelperDeclaration().Matches(line).Concat(PassingHelperDeclaration().Matches(line)).Select(declaration => declaration.Groups["helper"].Value);

    private static bool IsSound(string name) => Assets.Exists<AudioClip>($"{name}_1");

    /// <summary>What the whole game plays sounds by name with.</summary>
    private static readonly string[] SoundPlayers = ["PlaySoundUserInterface", "PlayRandomSound", "PlaySound", "RetrieveRandomSoundOfType"];

    [GeneratedRegex(@"\b(?:void|bool)\s+(?<helper>\w+)\(\s*string\s+\w*[sS]ound\b")]
    private static partial Regex HelperDeclaration();

    /// <summary>A helper of one line that hands its first text on to be played: <c>void Sound(string name) => PlaySoundUserInterface(name)</c>.</summary>
    [GeneratedRegex(@"\b(?:void|bool)\s+(?<helper>\w+)\(\s*string\s+(?<given>\w+)[^)]*\)\s*=>.*\b(?:PlaySoundUserInterface|PlayRandomSound|PlaySound)\(\s*\k<given>\b")]
    private static partial Regex PassingHelperDeclaration();

    /// <summary>A name ending in "sound" given a text, or a choice between texts, and not some object made with a text.</summary>
    [GeneratedRegex(@"\b\w*[sS]ound\s*=\s*(?:""|[^;""]*\?\s*"")")]
    private static partial Regex NamesASound();

    [GeneratedRegex(@"(?<![@$])""(?<text>[^""\\]+)""")]
    private static partial Regex Text();
}
