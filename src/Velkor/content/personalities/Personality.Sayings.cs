namespace Velkor.Game.Personalities;

// What an opponent says. A saying is shown through its term, and as it is written here when there is none.
public sealed partial class Personality
{
    /// <summary>It gloats, or frets, when a statue falls below this share of its health.</summary>
    private const float WinningBelow = 0.4f, LosingBelow = 0.5f;

    public string[] startOfBattle = [];
    public string[] whenUsingGlobalSpells = [];
    public string[] aiHasAdvantage = [];
    public string[] aiHasJustLostAFairBitOfStatueHealth = [];
    public string[] aiWon = [];
    public string[] aiLost = [];

    private bool hasSaidStartOfBattle;
    private bool hasSaidAiWinning;
    private bool hasSaidAiLosing;

    public static void SayText(string? text)
    {
        if (!string.IsNullOrEmpty(text)) Hud.Instance?.personalityMessage.OrNull()?.Say(text);
    }

    /// <summary>One of the sayings at random, or null if there are none.</summary>
    public string? GetLocalizedSaying(string[]? sayings, string categoryKey)
    {
        if (sayings is not { Length: > 0 }) return null;

        var index = Rng.Cosmetic.Range(0, sayings.Length);
        return Localization.LocalizeWithFallback($"Personalities/PERSONALITY_{categoryKey}_{GetTypeKeyString()}_{index}", sayings[index]);
    }

    public string GetLocalizedAiWonSaying() => GetLocalizedSaying(aiWon, "WON") ?? "";

    public string GetLocalizedAiLostSaying() => GetLocalizedSaying(aiLost, "LOST") ?? "";

    public void SayLocalized(string[]? sayings, string categoryKey) => SayText(GetLocalizedSaying(sayings, categoryKey));

    /// <summary>Every category said in a battle, by its key.</summary>
    private (string Key, string[] Sayings)[] Categories =>
    [
        ("START", startOfBattle), ("WINNING", aiHasAdvantage), ("LOSING", aiHasJustLostAFairBitOfStatueHealth), ("SPELL", whenUsingGlobalSpells),
        ("WON", aiWon), ("LOST", aiLost),
    ];

    /// <summary>An opponent with a face says something in each category, and each saying has its term.</summary>
    private IEnumerable<string> SayingProblems()
    {
        foreach (var term in new[] { "NAME", "DESC" }.Select(part => $"Personalities/PERSONALITY_{part}_{GetTypeKeyString()}"))
        {
            if (Terms.Find(term) is null) yield return $"'{term}' is not a term";
        }
        foreach (var (key, sayings) in Categories)
        {
            if (sayings.Length == 0) yield return $"it says nothing when it is time for {key}";
            for (var index = 0; index < sayings.Length; index++)
            {
                var term = $"Personalities/PERSONALITY_{key}_{GetTypeKeyString()}_{index}";
                if (Terms.Find(term) is null) yield return $"'{term}' is not a term";
            }
        }
    }

    private static bool IsStatueBelow(Team team, float share) => team.statue.Exists() && team.statue.health < team.statue.MaxHealth * share;

    private void UpdateSayings()
    {
        SayOnce(ref hasSaidStartOfBattle, !Hud.Instance.tutorialMessage.Node.IsActive, startOfBattle, "START");
        SayOnce(ref hasSaidAiWinning, IsStatueBelow(Army.enemyTeam, WinningBelow), aiHasAdvantage, "WINNING");
        SayOnce(ref hasSaidAiLosing, IsStatueBelow(Army, LosingBelow), aiHasJustLostAFairBitOfStatueHealth, "LOSING");
    }

    private void SayOnce(ref bool hasSaid, bool isDue, string[] sayings, string categoryKey)
    {
        if (hasSaid || !isDue) return;

        hasSaid = true;
        SayLocalized(sayings, categoryKey);
    }
}
