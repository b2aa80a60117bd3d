namespace Velkor.Store;

/// <summary>The stars that wins earn toward the next chest, and the opening of chests. All instances share one saved record.</summary>
public sealed class LootBoxData : IShared
{
    public const string Key = "lootBoxSaveData";

    /// <summary>Every award is worth this many stars, whatever the mode asks for.</summary>
    private const int StarsPerAward = 2;

    private static LootBoxSaveData? record;

    /// <summary>With the stars held before, the stars won and the chest they lead to. Raised before the award's outcome.</summary>
    public static event Action<int, int, Item>? StarsAwarded;

    /// <summary>The outcome of an award: the chest that it put into a slot, or null if the bar is not full yet.</summary>
    public static event Action<Item?>? AwardSettled;

    /// <summary>An award was refused, because it would have earned a chest that has nowhere to go.</summary>
    public static event Action? SlotsFull;

    /// <summary>The screen that reveals a chest and gives each of its rewards. With none, they are all given at once.</summary>
    public static Action<LootBox>? OpeningView { get; set; }

    public static int ChestUnlockWithStarsAmount => EconomySettings.StarsToUnlockChest;
    public static int StarsForCampaignLevel => EconomySettings.StarsPerCampaignLevel;
    public static int StarsForCompletingCampaign => EconomySettings.StarsPerCampaignCompletion;
    public static int StarsForEndlessSiegeLevel => EconomySettings.StarsPerEndlessSiegeLevel;
    public static int StarsForTournamentLevel => EconomySettings.StarsPerTournamentLevel;
    public static int StarsForWinningTournament => EconomySettings.StarsPerTournamentWin;

    /// <summary>The slots that star chests go to.</summary>
    public LootBoxUnlockData lootBoxUnlockData { get => field ??= LootBoxUnlockData.Instance; init; }

    private static LootBoxSaveData Record
    {
        get
        {
            Load();
            return record!;
        }
    }

    public static int GetCurrentStars() => Record.lootBoxUnlockWithStars;

    public static int GetNumberOfStarChestsToCollect() => Record.lootBoxesToCollect;

    public static void Load()
    {
        if (record is not null) return;

        record = SavedRecord.Read<LootBoxSaveData>(Key, stored => stored.IsUsable());
        if (record is not null)
        {
            Logging.Log($"Load: {Prefs.GetString(Key)}");
            return;
        }

        record = new LootBoxSaveData();
        Save();
    }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget() => record = null;

    public static void Save() => SavedRecord.Write(Key, Record);

    /// <summary>Opens a chest from the inventory. False if there is none, or if it is still flying in.</summary>
    public static bool OpenLootBox(Item selectedLootBoxType)
    {
        Load();
        if (!LootBox.IsChest(selectedLootBoxType)) return false;
        if (ShopPresenter.GetNumberOfItemInInventoryToDisplay(selectedLootBoxType) == 0) return false;

        if (!InventoryController.ConsumeItem(selectedLootBoxType))
        {
            // The display ran ahead, as when an icon lands after a scene change has already counted it.
            ShopPresenter.SyncItem(selectedLootBoxType);
            return false;
        }

        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.ChestOpen);
        GenerateAndDisplayOpeningLootBox(selectedLootBoxType);
        return true;
    }

    /// <summary>Rolls and shows a chest without taking one from the inventory.</summary>
    public static void GenerateAndDisplayOpeningLootBox(Item boxType)
    {
        Logging.Log("Open the LootBox");
        var chest = new LootBox(boxType);
        if (OpeningView is { } view) view(chest);
        else chest.Items.ForEach(reward => reward.GiveToUser(origin: null, hasAnimation: false));
    }

    /// <summary>Pays out the chests that an earlier version of the star bar left waiting.</summary>
    public static void CollectStarChests()
    {
        InventoryController.GiveItem(Item.BASIC_LOOT_BOX, Record.lootBoxesToCollect);
        Record.lootBoxesToCollect = 0;
        SoundManager.PlaySoundUserInterface("Get_a_Star", 1);
        Save();
    }

    public static void StarAnalytics(int amount) =>
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.StarsAward, new() { ["stars"] = amount });

    /// <summary>One award, for a won battle. It adds <see cref="StarsPerAward"/> stars whatever the amount.</summary>
    public void AwardStars(int amount)
    {
        if (!EconomySettings.HasChestsAndStars) return;

        var starsBefore = Record.lootBoxUnlockWithStars;
        var fillsBar = starsBefore + StarsPerAward >= ChestUnlockWithStarsAmount;
        if (fillsBar && lootBoxUnlockData.SlotsUsed() >= lootBoxUnlockData.numberOfSlots)
        {
            SlotsFull?.Invoke();
            return;
        }

        Logging.Log($"Award stars: {StarsPerAward}");
        var nextChest = lootBoxUnlockData.FromSchedule(Record.lootBoxUnlockIndex);
        Log.Guard(() => StarsAwarded?.Invoke(starsBefore, StarsPerAward, nextChest));
        Record.lootBoxUnlockWithStars += StarsPerAward;
        StarAnalytics(StarsPerAward);

        var earned = fillsBar ? PlaceNextChest() : null;
        Save();
        AwardSettled?.Invoke(earned);
    }

    private Item? PlaceNextChest()
    {
        var (added, type) = lootBoxUnlockData.AddLootBoxFromSchedule(Record.lootBoxUnlockIndex);
        if (!added) return null;

        // Stars beyond the threshold are not carried over.
        Record.lootBoxUnlockWithStars = 0;
        Record.lootBoxUnlockIndex++;
        return type;
    }

    public sealed class LootBoxSaveData
    {
        /// <summary>Stars toward the next chest.</summary>
        public int lootBoxUnlockWithStars;

        public int lootBoxesToCollect;

        /// <summary>How many star chests there have been: the place of the next one in the unlock order.</summary>
        public int lootBoxUnlockIndex;

        internal bool IsUsable() => lootBoxUnlockWithStars >= 0 && lootBoxesToCollect >= 0 && lootBoxUnlockIndex >= 0;
    }
}
