namespace Velkor.Menu;

/// <summary>The row of chest slots: one item for each slot, laid out again whenever the slots change.</summary>
public sealed class LootBoxUnlockSlotsView : Component
{
    public LootBoxUnlockData lootBoxUnlockData = null!;

    public void Setup()
    {
        var slots = lootBoxUnlockData.State.Select((slot, index) => (slot, index));
        var pairs = TransformHelpers.CardifyList<LootBoxUnlockSlotItem, (LootBoxUnlockSlotState, int)>(Node, slots);
        foreach (var (item, (slot, index)) in pairs)
        {
            item.Setup(slot, index);
        }
    }

    public void CloseAll()
    {
        foreach (var item in Node.GetAllInChildren<LootBoxUnlockSlotItem>(includeInactive: true)) item.Close();
    }

    protected override void OnCreated()
    {
        lootBoxUnlockData ??= LootBoxUnlockData.Instance;
        if (!EconomySettings.HasChestsAndStars) Node.SetActive(false);
    }

    protected override void OnEnabled() => LootBoxUnlockData.OnDataChanged += Setup;

    protected override void OnDisabled() => LootBoxUnlockData.OnDataChanged -= Setup;

    // Reading the slots afresh lays the row out, through the event.
    protected override void OnStart() => lootBoxUnlockData.Init();

    protected override void OnDestroyed() => lootBoxUnlockData.Forget();
}
