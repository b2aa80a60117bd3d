namespace Velkor.Store;

/// <summary>How long one kind of chest takes to unlock.</summary>
public sealed class LootBoxUnlockLootBoxData
{
    internal const int MinutesPerHour = 60;

    /// <summary>Fewer minutes than this beyond the hour are not worth showing.</summary>
    private const int LeastMinutesShown = 5;

    public Item lootBoxType;
    public float hoursToUnlock;

    /// <summary>Such as "30m", "3h" or "2h 30m" in English.</summary>
    public string TimeToUnlockString()
    {
        var (hours, minutes) = Math.DivRem(Maths.RoundToInt(hoursToUnlock * MinutesPerHour), MinutesPerHour);
        if (hours == 0) return Terms.Format("{0}m", minutes);

        return minutes < LeastMinutesShown ? Terms.Format("{0}h", hours) : Terms.Format("{0}h {1}m", hours, minutes);
    }
}
