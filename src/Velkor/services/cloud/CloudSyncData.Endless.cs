/*
 * Merges the endless mode's share of a cloud snapshot into this device. Lifetime records are
 * pooled value by value, while the current run is decided by comparing save stamps.
 * SyncEndlessSiege drives both: it reads the local stamp, pools the records, then lets
 * ShouldSyncFromRemoteData decide whether TakeEndlessRun copies the run. A failure in the run part
 * is logged and goes no further, so the areas merged after it still get their turn.
 */
namespace Velkor.CloudSync;

public sealed partial class CloudSyncData
{
    /// <summary>
    /// Static, so it holds for all snapshots in this process. It is set once the run step ends
    /// without an exception, whichever side won, and spares a repeat when a later step throws and
    /// the merge starts over.
    /// </summary>
    private static bool syncedEndlessSiegeThisSession;

    /// <summary>Records are pooled, but of two runs only the one that was saved later lives on.</summary>
    private void SyncEndlessSiege()
    {
        if (syncedEndlessSiegeThisSession) return;

        // Read first, because every write below stamps the run with the present time.
        EndlessSiegeData.LoadLastSavedDateTime();
        var localStamp = EndlessSiegeData.lastSavedDateTime;
        SyncEndlessRecords();
        try
        {
            if (ShouldSyncFromRemoteData(localStamp, out var remoteStamp)) TakeEndlessRun(remoteStamp);
            else Logging.Log("Skip endless undead sync from remote, local data is newer or no remote data");
            syncedEndlessSiegeThisSession = true;
        }
        catch (Exception failure)
        {
            Logging.LogError($"CloudSync EndlessSiege error: {failure}");
        }
    }

    /// <summary>
    /// Keeps the higher value of each record: 12 days here and 20 in the snapshot give 20, and the
    /// other way round nothing is written. The intro flag is only set, not cleared.
    /// </summary>
    private void SyncEndlessRecords()
    {
        if (EndlessSiegeData.BestDaysSurvived < endlessSiege_bestDaysSurvived)
        {
            EndlessSiegeData.BestDaysSurvived = endlessSiege_bestDaysSurvived;
        }
        if (EndlessSiegeData.TotalZombiesKilled < endlessSiege_totalZombiesKilled)
        {
            EndlessSiegeData.TotalZombiesKilled = endlessSiege_totalZombiesKilled;
        }
        if (hasSeenEndlessSiegeIntroBefore == 1) Prefs.SetInt(EndlessIntroKey, 1);
    }

    /// <summary>
    /// The remote run must be strictly later, so equal stamps keep the local one. Text that does
    /// not parse keeps it too, and is logged only if it is not empty.
    /// </summary>
    private bool ShouldSyncFromRemoteData(DateTime localStamp, out DateTime remoteStamp)
    {
        if (SaveStamp.TryParse(endlessSiege_lastSavedDateTime, out remoteStamp)) return remoteStamp > localStamp;

        if (endlessSiege_lastSavedDateTime.Length > 0)
        {
            Logging.LogError($"CloudSync: Failed to parse remote datetime: {endlessSiege_lastSavedDateTime}");
        }
        return false;
    }

    private void TakeEndlessRun(DateTime remoteStamp)
    {
        Logging.Log("Syncing Durodiv Ezezo data from remote");

        // Parsed before anything is written, so that a damaged record cannot leave half of each run.
        var survivors = ParseOrNew<EndlessSiegeController.Units>(endlessSiege_units);
        var seen = ParseOrNew<EndlessSiegeController.UnitsSeen>(endlessSiege_unitsSeen);

        SyncCampaignWithIndex(endlessSiegeCampaignSave, GameSaveData.EndlessSiegeSlot);
        EndlessSiegeData.ZombiesKilled = endlessSiege_zombiesKilled;
        EndlessSiegeData.CurrentDay = endlessSiege_currentDay;
        EndlessSiegeData.Difficulty = (GameSaveData.DIFFICULTY)endlessSiege_difficulty;
        EndlessSiegeData.Gold = endlessSiege_gold;
        EndlessSiegeData.StatueHealthLost = endlessSiege_statueHealthLost;
        EndlessSiegeData.HasBarricade = endlessSiege_hasBarricade == 1;
        if (endlessSiege_units.Length > 0) EndlessSiegeData.Units = survivors;
        // ToList settles the difference now. Except is lazy, and would otherwise still be reading
        // UnitsSeen while SeenUnit runs in the loop below.
        var newlySeen = seen.units.Except(EndlessSiegeData.UnitsSeen.units).ToList();

        // The run keeps the time at which it was played, not that of this merge.
        EndlessSiegeData.lastSavedDateTime = remoteStamp;
        Prefs.SetString(EndlessSiegeData.LastSavedDateTimeKey, endlessSiege_lastSavedDateTime);
        foreach (var type in newlySeen) EndlessSiegeController.SeenUnit(type);
    }

    /// <summary>
    /// Damaged text throws out of the parser to the catch in SyncEndlessSiege, before
    /// TakeEndlessRun has written anything.
    /// </summary>
    private static T ParseOrNew<T>(string text) where T : class, new() => text.Length == 0 ? new T() : RecordJson.Parse<T>(text);
}
