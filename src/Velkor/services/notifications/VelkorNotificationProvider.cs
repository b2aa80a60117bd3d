namespace Velkor.Game.Notifications;

/// <summary>The channels that the game notifies on, and what it has to say just now.</summary>
[AssetFolder("notifications")]
public sealed class VelkorNotificationProvider : DataAsset
{
    public const string MainKey = "main";

    private const string ChestChannel = "lootbox";

    public LootBoxUnlockData lootboxUnlockData = null!;
    public List<GenericNotificationChannel> notificationChannels = [];

    public IEnumerable<GenericNotification> GenerateNotifications() => EconomySettings.HasChestsAndStars ? ChestUnlockNotifications() : [];

    public IEnumerable<GenericNotification> ChestUnlockNotifications()
    {
        if (lootboxUnlockData.SlotUnlockingInfo() is not { lootboxSpec: { } chest } unlocking) yield break;

        yield return new(ChestChannel, Terms.Format("{0} Unlocked!", Localization.Localize(chest.title)), "", unlocking.timeWhenFinished);
    }

    public override IEnumerable<string> Problems()
    {
        if (!notificationChannels.Exists(channel => channel.id == ChestChannel)) yield return $"there is no channel \"{ChestChannel}\"";
    }
}
