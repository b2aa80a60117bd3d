/*
 * Maps achievement names to badges in a data asset that is loaded by a fixed key. The banner's
 * path uses the indexer, which throws for an unknown name, while the list queries the dictionary
 * and leaves such a card without a picture. Problems compares the asset with AchievementsData and
 * yields a message for each mismatch.
 */
namespace Velkor.Social;

/// <summary>The badge of every achievement, by the achievement's name.</summary>
[AssetFolder("badges")]
public sealed class AchievementBadges : DataAsset
{
    public const string AssetKey = "achievements";

    public Dictionary<string, Badge> Badges { get; init; } = [];

    public Badge this[string achievement] =>
        Badges.GetValueOrDefault(achievement) ?? throw new AssetException($"{Path}: {achievement} has no badge");

    public static Task<AchievementBadges> LoadAsync() => Assets.LoadAsync<AchievementBadges>(AssetKey);

    /// <summary>
    /// Checks names in both directions, then the pictures, then the title and description terms.
    /// Being an iterator, it does no work until it is enumerated.
    /// </summary>
    public override IEnumerable<string> Problems()
    {
        var keys = AchievementsData.All.Select(achievement => achievement.Key).ToList();
        foreach (var key in keys.Except(Badges.Keys)) yield return $"{key} has no badge";
        foreach (var key in Badges.Keys.Except(keys)) yield return $"{key} is no achievement";
        foreach (var (key, badge) in Badges)
        {
            foreach (var picture in badge.Pictures)
            {
                if (FaultOf(picture) is { } fault) yield return $"{key}: {fault}";
            }
        }
        foreach (var term in keys.SelectMany(key => new[] { AchievementsData.TitleTerm(key), AchievementsData.DescriptionTerm(key) }))
        {
            if (Terms.Find(term) is null) yield return $"the term {term} is missing";
        }
    }

    /// <summary>The file of a picture is known to be there, but not yet that its palettes are.</summary>
    private static string? FaultOf(AssetReference<Sprite> picture)
    {
        // Getting the picture is the test: an AssetException becomes the reported text, and any
        // other exception passes through.
        try
        {
            picture.Get();
            return null;
        }
        catch (AssetException failure)
        {
            return failure.Message;
        }
    }
}
