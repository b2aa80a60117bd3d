/*
 * Builds the notices that DeviceNotifications schedules each time it has cancelled the earlier
 * ones. GenerateNotifications yields the chest notice first, where the economy has chests, and
 * then the missions notice. Its iterators are lazy, so slots and release time are read while the
 * caller loops.
 */
namespace Velkor.Game.Notifications;

/// <summary>The channels that the game notifies on, and what it has to say just now.</summary>
[AssetFolder("notifications")]
public sealed class VelkorNotificationProvider : DataAsset
{
    public const string MainKey = "main";

    private const string ChestChannel = "lootbox";
    private const string MissionsChannel = "missions";

    public LootBoxUnlockData lootboxUnlockData = null!;
    public List<GenericNotificationChannel> notificationChannels = [];

    public IEnumerable<GenericNotification> GenerateNotifications()
    {
        if (EconomySettings.HasChestsAndStars)
        {
            foreach (var chest in ChestUnlockNotifications()) yield return chest;
        }
        yield return MissionsNotification();
    }

    public IEnumerable<GenericNotification> ChestUnlockNotifications()
    {
        // Both the unlocking slot and its lootboxSpec must be non-null, or the sequence is empty.
        // The finish time is passed on unconverted, so it has to be UTC already, unlike the
        // missions' time.
        if (lootboxUnlockData.SlotUnlockingInfo() is not { lootboxSpec: { } chest } unlocking) yield break;

        yield return new(ChestChannel, Terms.Format("{0} Unlocked!", Localization.Localize(chest.title)), "", unlocking.timeWhenFinished);
    }

    /// <summary>The week's new missions, announced when they come out on the device's own calendar.</summary>
    public static GenericNotification MissionsNotification() =>
        new(MissionsChannel, MissionsController.MissionsNotificationText(), "", Time.ToUtc(MissionsController.GetTimeWhenMissionsAreReleased()));

    public override IEnumerable<string> Problems()
    {
        // Notices carry these two ids, so the asset's list needs a channel for each.
        foreach (var id in new[] { ChestChannel, MissionsChannel })
        {
            if (!notificationChannels.Exists(channel => channel.id == id)) yield return $"there is no channel \"{id}\"";
        }
    }
}
