namespace Velkor.Game;

/// <summary>Everything that holds saved progress in memory. A new store of that kind must be added here.</summary>
public static class LoadedProgress
{
    /// <summary>After the preferences have been erased, keeps any store from writing its old contents back.</summary>
    public static void Drop()
    {
        GameSaveData.Forget();
        TournamentData.Forget();
        EndlessSiegeData.Forget();
        MissionsController.Forget();
        ShopSaveData.Forget();
        SkinShopController.Forget();
        LootBoxData.Forget();
        LootBoxUnlockData.Instance.Forget();
        DealData.Forget();
        AchievementsData.Forget();
        FunnelEvent.Forget();

        // The wallet is loaded at start-up, and read from then on without being asked to load.
        ShopSaveData.Load();
        LootBoxUnlockData.NotifyDataChanged();
    }
}
