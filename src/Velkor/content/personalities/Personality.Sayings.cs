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
