namespace Velkor.Game.Notifications;

/// <summary>Schedules notifications anew whenever the chest slots change. The first one outlives its scene; later ones go.</summary>
public sealed class NotificationController : Component
{
    private DeviceNotifications? _notifications;

    public static NotificationController? Instance { get; private set; }

    /// <summary>Guarded, since it runs in the middle of a change to the player's chests.</summary>
    public static void RefreshNotifications()
    {
        if (Instance?._notifications is { } notifications) Log.Guard(notifications.QueueNotifications);
    }

    protected override void OnStart()
    {
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Node.KeepAcrossScenes();
        var provider = Assets.Get<VelkorNotificationProvider>(VelkorNotificationProvider.MainKey);
        _notifications = new DeviceNotifications(provider, GameApp.Services.Notifications);
        Log.Guard(_notifications.Register);
        RefreshNotifications();
        LootBoxUnlockData.OnDataChanged += RefreshNotifications;
    }

    protected override void OnDestroyed()
    {
        if (_notifications is not null) LootBoxUnlockData.OnDataChanged -= RefreshNotifications;
    }
}
