using System.Text.Json.Nodes;

namespace Velkor.Store.Shop;

/// <summary>The gem balance. The portal has no gems: there the balance is 0, and nothing is given or spent.</summary>
public static partial class GemController
{
    public const string DefaultSource = "Gems";

    public static event Action? GainedGems;

    /// <summary>The player asked for something that costs more than the balance. The shop answers with its popup.</summary>
    public static event Action? FellShort;

    /// <summary>A plain counter until the shop's save has loaded, then this install's ledger.</summary>
    public static ICounter GemCounter { get; set; } = new ObfuscatedCounter();

    public static int Gems => ShouldDisableGemSystem() ? 0 : GemCounter.Count();

    public static bool ShouldDisableGemSystem() => PlatformDetector.IsPortal();

    /// <summary>The gems are the player's at once; with an animation, only the displayed count waits for them to land.</summary>
    public static void GiveGems(
        int amount, bool hasAnimation = true, string? analyticsEventName = DefaultSource, Node? origin = null, int initialDelayMs = 0)
    {
        if (ShouldDisableGemSystem() || amount == 0) return;

        // Loading replaces the counter, and would take with it whatever was added before.
        ShopSaveData.Load();
        var amountBefore = Gems;
        GemCounter.Add(amount);
        GainedGems?.Invoke();
        var amountAfter = Gems;

        ShopAnalytics.GiveGemsAnalytics(amount, analyticsEventName);
        ShopSaveData.SaveAndSync();
        if (hasAnimation) ShopAnimations.AnnounceGems(origin, amountBefore, amountAfter, initialDelayMs);
        else ShopPresenter.IncrementGemsToDisplay(amount);
    }

    /// <summary>Does not check the balance: compare <see cref="Gems"/> with the price first, or use <see cref="TrySpendGems"/>.</summary>
    public static void SpendGems(int amount)
    {
        if (ShouldDisableGemSystem()) return;

        ShopLoader.Load();
        GemCounter.Subtract(amount);
        ShopPresenter.SyncGems();
        ShopSaveData.SaveAndSync();
    }

    /// <summary>Pays a price if the balance covers it, and raises <see cref="FellShort"/> if not.</summary>
    public static bool TrySpendGems(int price)
    {
        ShopLoader.Load();
        if (Gems < price)
        {
            FellShort?.Invoke();
            return false;
        }

        SpendGems(price);
        return true;
    }

    internal static void InitDistributedGemsOnFirstLoad() => GemCounter = DistributedGemsFactory.CreateEmptyDistributedGemCounter();

    internal static void WriteGemsToJson(JsonObject record)
    {
        if (ShouldDisableGemSystem()) return;

        record[ShopSaveData.GemTotal] = Gems;
        if (GemCounter is DistributedByDeviceIdCounter ledger)
        {
            record[ShopSaveData.GemLedger] = DistributedGemsFactory.BuildDistributedCounterJson(ledger);
        }
    }

    internal static void LoadGemsFromJson(JsonObject record)
    {
        if (ShouldDisableGemSystem()) return;

        GemCounter = record[ShopSaveData.GemLedger] is JsonObject ledger
            ? DistributedGemsFactory.Restore(ledger)
            : DistributedGemsFactory.RestoreFromTotal(record[ShopSaveData.GemTotal]);
        ShopPresenter.SyncGems();
    }

    internal static void MergeInDistributedGems(JsonObject cloudRecord)
    {
        if (cloudRecord[ShopSaveData.GemLedger] is not JsonObject cloud || GemCounter is not DistributedByDeviceIdCounter local) return;

        DistributedGemsFactory.MergeJsonInto(local, cloud);
        ShopPresenter.SyncGems();
    }
}
