namespace Velkor;

/// <summary>Looks up what the player reads, with something to show when a term is missing.</summary>
public static class Localization
{
    /// <summary>The translation of a key, even an empty one, or the phrase when there is no such term.</summary>
    public static string Localize(string phrase, string? key) => string.IsNullOrEmpty(key) ? phrase : Terms.Find(key) ?? phrase;

    /// <summary>For a phrase that is its own key.</summary>
    public static string Localize(string? phrase) => Localize(phrase ?? "", phrase);

    /// <summary>As <see cref="Localize(string, string)"/>, but an empty translation counts as missing.</summary>
    public static string LocalizeWithFallback(string? key, string fallback, bool warnOnMissing = false)
    {
        if (string.IsNullOrEmpty(key)) return fallback;
        if (Terms.Find(key) is { Length: > 0 } translation) return translation;

        if (warnOnMissing) Log.Warning($"[Localization] Key not found: '{key}', using fallback: '{fallback}'");
        return fallback;
    }
}
