using System.Globalization;

namespace Velkor.Engine;

/// <summary>The texts that the player reads, by term, in the chosen language or else in English.</summary>
public static class Terms
{
    public const string English = "English";

    private const string LanguageKey = "language";

    private static readonly Dictionary<string, Dictionary<string, string>> TextsByLanguage = [];
    private static string[]? languages;
    private static string? language;

    /// <summary>Every text on screen should look up its term again.</summary>
    public static event Action? Relocalised;

    /// <summary>English, then the other folders of assets/text by name: "brazilian-portuguese" is "Brazilian Portuguese".</summary>
    public static IReadOnlyList<string> Languages => languages ??=
        [.. Assets.Keys<TermSheet>().Select(key => NameOf(key.Split('/')[0])).Prepend(English).Distinct()];

    /// <summary>Setting another language remembers it and re-localises. A language that the game lacks is ignored.</summary>
    public static string Language
    {
        get => language ??= Supported(Prefs.GetString(LanguageKey)) ?? English;
        set
        {
            if (Supported(value) is not { } chosen || chosen == Language) return;

            language = chosen;
            Prefs.SetString(LanguageKey, chosen);
            Prefs.Flush();
            Relocalise();
        }
    }

    public static bool Has(string term) => Find(term) is not null;

    /// <summary>Null if neither the current language nor English has the term.</summary>
    public static string? Find(string term) => TextsOf(Language).GetValueOrDefault(term) ?? TextsOf(English).GetValueOrDefault(term);

    /// <summary>A term with no text stands for itself.</summary>
    public static string Get(string term) => Find(term) ?? term;

    /// <summary>The text of a term with its {0}, {1}... filled in.</summary>
    public static string Format(string term, params ReadOnlySpan<object?> arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, Get(term), arguments);
        }
        catch (FormatException)
        {
            Log.Error($"The {Language} text of '{term}' does not fit {arguments.Length} arguments");
            return Get(term);
        }
    }

    /// <summary>
    /// The form of a counted word that goes with a number. A text may give its forms apart, "night|nights": one for one and one
    /// for more, and in Russian one for 1, 21..., one for 2 to 4, 22 to 24... and one for the rest.
    /// </summary>
    public static string Counted(string term, long count)
    {
        var forms = Get(term).Split('|');
        return forms[Math.Min(FormFor(Math.Abs(count)), forms.Length - 1)];
    }

    public static void Relocalise()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Relocalised)) Log.Guard(listener);
    }

    /// <summary>The game's language for a name in any case, with or without a region: "english (United States)" is English.</summary>
    public static string? Supported(string name) => Named(name) ?? Named(name.Split('(')[0]);

    private static string? Named(string name) => Languages.FirstOrDefault(known => FolderOf(known) == FolderOf(name.Trim()));

    private static int FormFor(long count) => Language switch
    {
        "Russian" when count % 10 == 1 && count % 100 != 11 => 0,
        "Russian" when count % 10 is >= 2 and <= 4 && count % 100 is < 12 or > 14 => 1,
        "Russian" => 2,
        _ => count == 1 ? 0 : 1,
    };

    private static string NameOf(string folder) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(folder.Replace('-', ' '));

    private static string FolderOf(string name) => name.Replace(' ', '-').ToLowerInvariant();

    private static Dictionary<string, string> TextsOf(string name)
    {
        if (TextsByLanguage.TryGetValue(name, out var texts)) return texts;

        TextsByLanguage[name] = texts = [];
        foreach (var key in Assets.Keys<TermSheet>(FolderOf(name) + "/")) Log.Guard(sheet => AddSheet(sheet, texts), key);
        return texts;
    }

    private static void AddSheet(string key, Dictionary<string, string> texts)
    {
        foreach (var (term, text) in Assets.Get<TermSheet>(key).Texts) texts.TryAdd(term, text.Text);
    }
}
