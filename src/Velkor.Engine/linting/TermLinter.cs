/*
 * Merges the sheets of each language into one table and compares each table with the English one.
 * Gather reports faults within a language, namely repeated terms and malformed placeholders, and
 * Compare reports differences from English. Problems are returned as messages, so one bad text
 * does not stop the check.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Velkor.Engine;

/// <summary>Checks that every language has each English term, once, with the same placeholders and tags, and no other terms.</summary>
internal static partial class TermLinter
{
    public static List<string> Problems(IEnumerable<TermSheet> sheets)
    {
        var problems = new List<string>();
        var languages = sheets.GroupBy(sheet => sheet.Language).ToDictionary(group => group.Key, group => Gather(group, problems));
        // Languages are folder names, hence the lower case. English is taken out so that it is not
        // compared with itself; if it has no sheets, each term elsewhere is reported as missing in
        // English.
        languages.Remove(Terms.English.ToLowerInvariant(), out var english);
        foreach (var (language, texts) in languages) problems.AddRange(Compare(english ?? [], language, texts));
        return problems;
    }

    private static Dictionary<string, DataNode> Gather(IEnumerable<TermSheet> sheets, List<string> problems)
    {
        var texts = new Dictionary<string, DataNode>();
        foreach (var (term, text) in sheets.SelectMany(sheet => sheet.Texts))
        {
            // The first text is kept for comparing, and the error sits at the later one and points
            // back to the first.
            if (!texts.TryAdd(term, text)) problems.Add(text.Error($"'{term}' is also at {texts[term].Path}:{texts[term].Line}").Message);
            if (!IsWellFormed(text.Text)) problems.Add(text.Error($"'{term}' has a broken placeholder").Message);
        }
        return texts;
    }

    private static IEnumerable<string> Compare(Dictionary<string, DataNode> english, string language, Dictionary<string, DataNode> texts)
    {
        foreach (var (term, original) in english)
        {
            if (!texts.TryGetValue(term, out var text))
            {
                // The missing text has no place of its own, so the error points at the English
                // line.
                yield return original.Error($"'{term}' is missing in {language}").Message;
            }
            else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(original)))
            {
                yield return text.Error($"'{term}' has other placeholders than in English").Message;
            }
            else if (!TagsOf(text).SequenceEqual(TagsOf(original)))
            {
                yield return text.Error($"'{term}' has other tags than in English").Message;
            }
        }
        foreach (var (term, text) in texts)
        {
            if (!english.ContainsKey(term)) yield return text.Error($"'{term}' is missing in English").Message;
        }
    }

    private static bool IsWellFormed(string text)
    {
        try
        {
            // Tests syntax only: "{0" fails, while "{5}" passes however few arguments the caller
            // gives.
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// A set, so order and repetition do not count. Doubled braces are dropped first: "{{0}} {1}"
    /// yields just "{1". The pattern stops after the digits, so "{0}" and "{0:n1}" count as equal.
    /// </summary>
    private static HashSet<string> PlaceholdersOf(DataNode text) =>
        [.. Placeholder().Matches(text.Text.Replace("{{", "")).Select(match => match.Value)];

    /// <summary>Bold, colour and line-break tags, in any order: a translation may move a stretch, but not lose or recolour it.</summary>
    private static List<string> TagsOf(DataNode text) => [.. Tag().Matches(text.Text).Select(match => match.Value).Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The value is part of the match, so two colours give different tags.
    /// </summary>
    [GeneratedRegex(@"</?[a-z]+(=[^<>]*)?>")]
    private static partial Regex Tag();
}
