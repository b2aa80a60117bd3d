/*
 * Fills a grid with cards at once and adds their pictures when the badges have loaded. The
 * caller's isUnlocked decides both each card's look and the tally.
 */
namespace Velkor.Social;

/// <summary>A scrolling grid with a card for every achievement.</summary>
public static class AchievementList
{
    private const float CardWidth = 340;
    private const float CardHeight = 124;

    public static ScrollView Add(SceneObject parent, Func<AchievementsData.Achievement, bool> isUnlocked)
    {
        var list = parent.AddGridList("Achievements", CardWidth, CardHeight);
        var cards = AchievementsData.All.Select(entry => AchievementCard.Create(list.Content, entry.Key, isUnlocked(entry)));
        // The query is lazy: spreading it into an array creates the cards, once, before loading
        // begins.
        ShowBadgesAsync([.. cards]).Forget();
        return list;
    }

    /// <summary>How many of them all are unlocked.</summary>
    public static void AddTally(SceneObject parent, Func<AchievementsData.Achievement, bool> isUnlocked) =>
        parent.AddCounter("Tally", "trophy").Text = $"{AchievementsData.All.Count(isUnlocked)} / {AchievementsData.All.Count}";

    private static async Task ShowBadgesAsync(AchievementCard[] cards)
    {
        var badges = await AchievementBadges.LoadAsync();
        foreach (var card in cards)
        {
            // The list may be closed during loading, so destroyed cards are passed over, as are
            // names without a badge.
            if (card.Exists() && badges.Badges.TryGetValue(card.Achievement, out var badge)) card.Image.Show(badge);
        }
    }
}
