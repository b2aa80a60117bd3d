/*
 * Collects achievement keys in a static queue and, for each one accepted, starts a routine that
 * calls the popup after a delay in real time. The component exists to run those routines and is
 * created at the first need.
 */
namespace Velkor.Social;

/// <summary>The achievements that are waiting for the game's own popup.</summary>
public sealed class AchievementsShowDelayed : Component
{
    private const float DelaySeconds = 1;

    private static AchievementsShowDelayed? _instance;

    public static Queue<string> AchievementsToShow { get; } = [];

    public static void AddShowAchievement(string achievement)
    {
        // A key still waiting in the queue is not added twice and starts no second routine.
        if (AchievementsToShow.Contains(achievement)) return;

        Logging.Log($"Queue achievement to show: {achievement}");
        if (!_instance.Exists()) _instance = Lasting.Create<AchievementsShowDelayed>();
        AchievementsToShow.Enqueue(achievement);
        _instance.Run(ShowDelayedAchievement(DelaySeconds));
    }

    private static IEnumerator<Wait> ShowDelayedAchievement(float delay)
    {
        yield return Wait.RealSeconds(delay);
        AchievementPopup.ShowAchievement();
    }
}
