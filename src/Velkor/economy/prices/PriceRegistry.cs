namespace Velkor.Store;

/// <summary>The one table of gem prices. It is filled once, so nothing that happens to an asset afterwards changes a price.</summary>
public sealed class PriceRegistry
{
    private const float DefaultSkipGemsPerMinute = 0.666f;
    private const int DefaultMissionUnlockCost = 100;
    private const int TournamentContinueCost = 100;
    private const float DailyChestGemsPerSecond = 0.1f;
    private const float TournamentGemsPerMinute = 1;

    private readonly Dictionary<string, int> _skinPrices = [];
    private readonly Dictionary<Item, int> _itemPrices = [];
    private float _skipTimerRate = DefaultSkipGemsPerMinute;
    private int _missionUnlockCost = DefaultMissionUnlockCost;
    private bool _isInitialized;

    public static PriceRegistry Instance { get; } = new();

    /// <summary>Always completes: a source that fails leaves its defaults.</summary>
    public void Initialize()
    {
        if (_isInitialized) return;

        TryLoad("skin prices", LoadSkinPrices);
        TryLoad("item prices", LoadItemPrices);
        TryLoad("skip timer rate", LoadSkipTimerRate);
        TryLoad("misc prices", LoadMiscPrices);
        _isInitialized = true;
        Logging.Log($"[PriceRegistry] Initialized with skin prices: {_skinPrices.Count}, item prices: {_itemPrices.Count}");
    }

    public void EnsureInitialized() => Initialize();

    public int GetSkinPrice(BaseSkin? skin) => GetSkinPrice(skin?.name);

    /// <summary>0 for a skin that is not in the catalogue.</summary>
    public int GetSkinPrice(string? skinName)
    {
        EnsureInitialized();
        return _skinPrices.GetValueOrDefault(skinName ?? "");
    }

    public int GetItemPrice(Item item)
    {
        EnsureInitialized();
        if (_itemPrices.TryGetValue(item, out var price)) return price;

        return InventoryController.GetItemData(item) is { } entry ? _itemPrices[item] = entry.cost : 0;
    }

    /// <summary>Gems for each minute that a chest still needs in its slot.</summary>
    public float GetSkipTimerRate()
    {
        EnsureInitialized();
        return _skipTimerRate;
    }

    public int GetMissionUnlockCost()
    {
        EnsureInitialized();
        return _missionUnlockCost;
    }

    public int GetTournamentContinueCost() => TournamentContinueCost;

    // In single precision on purpose: widened to a double, the rate would make six hours cost 2161.
    public int CalculateDailyChestSkipCost(float remainingSeconds) => (int)MathF.Ceiling(remainingSeconds * DailyChestGemsPerSecond);

    public int CalculateTournamentSkipCost(long remainingMinutes) => (int)(remainingMinutes * TournamentGemsPerMinute);

    private static void TryLoad(string what, Action load)
    {
        try
        {
            load();
        }
        catch (Exception failure)
        {
            Log.Error($"[PriceRegistry] Error loading {what}: {failure.Message}");
        }
    }

    private void LoadSkinPrices()
    {
        if (Assets.Find<SkinsCollection>(SkinsCollection.AssetKey) is not { } catalogue)
        {
            Log.Error("[PriceRegistry] Failed to load SkinsCollection");
            return;
        }

        foreach (var skin in catalogue.unitSkins.Concat(catalogue.statueSkins)) _skinPrices[skin.name] = skin.cost;
    }

    private void LoadItemPrices()
    {
        // The catalogue's first load comes back into Initialize, which is harmless: both passes find the same prices.
        ShopLoader.Load();
        foreach (var entry in ShopData.Data?.items ?? []) _itemPrices[entry.item] = entry.cost;
    }

    private void LoadSkipTimerRate() =>
        _skipTimerRate = Assets.Find<LootBoxUnlockData>(LootBoxUnlockData.AssetKey)?.gemCostToSkipPerMinuteRate ?? DefaultSkipGemsPerMinute;

    private void LoadMiscPrices() => _missionUnlockCost = EconomySettings.GemCostToUnlockMission;
}
