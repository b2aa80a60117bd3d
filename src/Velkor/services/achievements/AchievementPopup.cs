namespace Velkor.Social;

/// <summary>Announces the waiting achievements one at a time, when there is no games service to do it.</summary>
public sealed class AchievementPopup(AchievementBanner banner) : Component
{
    public const float ShowSeconds = 7;

    private static AchievementPopup? _instance;

    /// <summary>Set from the moment a name leaves the queue, so that the next cannot overtake it while its badge loads.</summary>
    private bool isBusy;

    public static bool NoAchievementsToShow() => AchievementsShowDelayed.AchievementsToShow.Count == 0;

    public static bool CurrentlyShowingAchievement() => _instance.Exists() && _instance.isBusy;

    public static void ShowAchievement()
    {
        if (NoAchievementsToShow() || CurrentlyShowingAchievement()) return;

        if (!_instance.Exists())
        {
            var banner = AchievementBanner.Create(nameof(AchievementPopup));
            _instance = banner.Node.Add(new AchievementPopup(banner));
        }
        _instance.ShowAsync(AchievementsShowDelayed.AchievementsToShow.Dequeue()).Forget();
    }

    private async Task ShowAsync(string achievement)
    {
        isBusy = true;
        Logging.Log($"Show achievement: {achievement}");
        try
        {
            var badges = await AchievementBadges.LoadAsync();
            banner.Show(achievement, badges[achievement]);
            After(ShowSeconds, FinishShowingAchievement);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            FinishShowingAchievement();
        }
    }

    private void FinishShowingAchievement()
    {
        banner.Hide();
        isBusy = false;
        ShowAchievement();
    }
}
