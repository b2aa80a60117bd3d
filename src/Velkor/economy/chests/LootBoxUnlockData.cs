namespace Velkor.Store;

/// <summary>The timed slots in which star chests unlock: their design and, once loaded, the player's chests in them.</summary>
[AssetFolder("chests/slots")]
public sealed partial class LootBoxUnlockData : DataAsset
{
    public const string AssetKey = "main";

    public int numberOfSlots = 4;
    public List<LootBoxUnlockLootBoxData> lootBoxesData = [];
    public float gemCostToSkipPerMinuteRate = 1;

    /// <summary>The order in which star chests come, over and over.</summary>
    public List<LootBoxSpec> chestUnlockOrder = [];

    public LootboxCollection? lootboxCollection;

    private float testingOffsetHours;

    /// <summary>Raised after every change of the slots.</summary>
    public static event Action? OnDataChanged;

    public static LootBoxUnlockData Instance => Assets.Get<LootBoxUnlockData>(AssetKey);

    public List<LootBoxUnlockSlotState> State => Saved.slots;

    private static ServerTimeManager Clock => ServerTimeManager.Instance;

    public static void NotifyDataChanged() => OnDataChanged?.Invoke();

    public static Item RandomLootBoxType() => Rng.Pick([Item.BASIC_LOOT_BOX, Item.LOOT_BOX_2, Item.LOOT_BOX_3]);

    public int SlotsUsed() => State.Count(slot => slot.state != SlotState.Empty);

    public bool HasSlotFree() => State.Exists(slot => slot.state == SlotState.Empty);

    public bool IsUnlockingAnyLootBox() => State.Exists(slot => slot.state == SlotState.Unlocking);

    public LootBoxUnlockLootBoxData? UnlockTimeOf(Item type) => lootBoxesData.Find(entry => entry.lootBoxType == type);

    public Item FromSchedule(int index)
    {
        if (chestUnlockOrder.Count == 0) return Item.BASIC_LOOT_BOX;

        var type = chestUnlockOrder[index % chestUnlockOrder.Count].boxType;
        return UnlockTimeOf(type) is null ? Item.BASIC_LOOT_BOX : type;
    }

    /// <summary>The type means nothing unless the chest was added.</summary>
    public (bool added, Item type) AddLootBoxFromSchedule(int index)
    {
        if (SlotsUsed() >= numberOfSlots) return default;

        var type = FromSchedule(index);
        return (AddLootBox(type), type);
    }

    /// <summary>Puts a locked chest into the first empty slot, if there is one.</summary>
    public bool AddLootBox(Item type)
    {
        var free = State.FindIndex(slot => slot.state == SlotState.Empty);
        if (free < 0) return false;

        State[free] = new LootBoxUnlockSlotState
        {
            state = SlotState.Locked,
            lootBoxType = type,
            dateStartedUnlocking = Clock.ServerTimeUtc,
            dateUnlockingEnds = GetEndDateForLootBox(type),
        };
        Commit();
        return true;
    }

    public DateTime GetEndDateForLootBox(Item type) => Clock.ServerTimeUtc.AddHours(HoursToUnlock(type));

    /// <summary>How long it is until a date, by the server's clock.</summary>
    public TimeSpan GetTimeDifference(DateTime date) => GetTimeDifference(date, out _);

    public TimeSpan GetTimeDifference(DateTime date, out bool isServerValidated) =>
        date - Clock.GetServerTime(out isServerValidated).AddHours(testingOffsetHours);

    /// <summary>The chest to send a notification about: the first that is unlocking, unless it is ready already.</summary>
    public SlotUnlockingData? SlotUnlockingInfo()
    {
        var slot = State.Find(candidate => candidate.state == SlotState.Unlocking);
        if (slot is null || slot.ReadyToClaim()) return null;

        Logging.Log(FormattableString.Invariant($"Unlocking: {slot.lootBoxType} {slot.dateStartedUnlocking} {slot.dateUnlockingEnds}"));
        return new SlotUnlockingData(slot.dateUnlockingEnds, lootboxCollection?.GetOfType(slot.lootBoxType));
    }

    public bool AddRandomLootBoxDebug() => AddLootBox(RandomLootBoxType());

    public void AddHoursForTesting(float hours) => testingOffsetHours += hours;

    public override IEnumerable<string> Problems()
    {
        if (numberOfSlots < 1) yield return "there must be at least one slot";
        if (chestUnlockOrder.Count == 0) yield return "chestUnlockOrder is empty";
        foreach (var type in LootBox.LootBoxTypes.Where(type => HoursToUnlock(type) <= 0)) yield return $"{type} has no unlock time";
    }

    private float HoursToUnlock(Item type) => UnlockTimeOf(type)?.hoursToUnlock ?? 0;

    public sealed record SlotUnlockingData(DateTime timeWhenFinished, LootBoxSpec? lootboxSpec);
}
