namespace Velkor.Game.Notifications;

/// <summary>A notice to show at an instant, which is in UTC.</summary>
public sealed record GenericNotification(string channelId, string title, string body, DateTime time);

/// <summary>A kind of notification that the player can switch off. Each is of ordinary importance, quiet and private.</summary>
public sealed record GenericNotificationChannel(string id, string name, string description);

/// <summary>The device's own notifications.</summary>
public interface INotificationService
{
    bool HasPermission { get; }

    void RequestPermission();

    void RegisterChannel(GenericNotificationChannel channel);

    void Schedule(GenericNotification notification, string smallIcon, string largeIcon);

    void CancelAll();
}
