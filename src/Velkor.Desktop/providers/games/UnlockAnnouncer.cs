namespace Velkor.Desktop;

/// <summary>The local games service's notice of an unlock: one at a time, on real time, over whatever the game is showing.</summary>
public sealed class UnlockAnnouncer
{
    public const float ShowSeconds = 4;

    private readonly Queue<string> waiting = [];
    private AchievementBanner? banner;

    public void Announce(string achievement)
    {
        waiting.Enqueue(achievement);
        if (waiting.Count == 1) ShowWaitingAsync().Forget();
    }

    private async Task ShowWaitingAsync()
    {
        try
        {
            banner ??= AchievementBanner.Create(nameof(UnlockAnnouncer));
            var badges = await AchievementBadges.LoadAsync();
            while (waiting.TryPeek(out var achievement))
            {
                banner.Show(achievement, badges[achievement]);
                await Wait.RealSeconds(ShowSeconds);
                waiting.Dequeue();
            }
        }
        finally
        {
            waiting.Clear();
            banner?.Hide();
        }
    }
}
