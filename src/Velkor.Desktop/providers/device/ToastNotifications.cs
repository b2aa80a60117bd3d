namespace Velkor.Desktop;

/// <summary>Shows each notification as a toast when its time comes, provided that the game is still running.</summary>
public sealed class ToastNotifications : INotificationService
{
    private readonly HashSet<string> channels = [];
    private readonly List<Routine> scheduled = [];

    /// <summary>A toast within the game's own window needs nobody's leave.</summary>
    public bool HasPermission { get; private set; } = true;

    public void RequestPermission() => HasPermission = true;

    public void RegisterChannel(GenericNotificationChannel channel) => channels.Add(channel.id);

    public void Schedule(GenericNotification notification, string smallIcon, string largeIcon)
    {
        if (!channels.Contains(notification.channelId)) throw new ArgumentException($"There is no channel \"{notification.channelId}\"");

        scheduled.Add(Routine.Run(ShowWhenDue(notification)));
    }

    public void CancelAll()
    {
        scheduled.ForEach(waiting => waiting.Stop());
        scheduled.Clear();
    }

    private static IEnumerator<Wait> ShowWhenDue(GenericNotification notification)
    {
        yield return Wait.NextFrame;
        // By the clock that the chests keep, or a device that runs fast would announce one too soon.
        yield return Wait.Until(() => ServerTimeManager.Instance.ServerTimeUtc >= notification.time && !App.IsPaused);
        NotificationPopup.Show($"{notification.title}\n{notification.body}".Trim());
    }
}
