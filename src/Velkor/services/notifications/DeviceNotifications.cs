namespace Velkor.Game.Notifications;

/// <summary>Keeps the device's scheduled notifications the same as what the game has to say.</summary>
internal sealed class DeviceNotifications(VelkorNotificationProvider provider, INotificationService service)
{
    private const string RequestedKey = "RequestedNotifications";
    private const string SmallIcon = "zedovura_icon_small";
    private const string LargeIcon = "zedovura_icon_large";

    /// <summary>Asks for permission, once per install whatever the answer, and declares the channels.</summary>
    public void Register()
    {
        if (!service.HasPermission && Prefs.GetInt(RequestedKey) == 0)
        {
            Prefs.SetInt(RequestedKey, 1);
            Prefs.Flush();
            service.RequestPermission();
        }
        provider.notificationChannels.ForEach(service.RegisterChannel);
    }

    public void QueueNotifications()
    {
        service.CancelAll();
        foreach (var notification in provider.GenerateNotifications())
        {
            Log.Info($"Queue up notification: {notification.title} at {notification.time}");
            service.Schedule(notification, SmallIcon, LargeIcon);
        }
    }
}
