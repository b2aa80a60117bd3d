namespace Velkor.Game;

/// <summary>Erases the player's data: every preference on the device, and every saved game that the games service holds.</summary>
public static class DeleteAccountController
{
    /// <summary>How long the games service has for the whole deletion, in real time.</summary>
    public const float TimeoutSeconds = 10;

    /// <summary>The device is erased at once. The result tells whether all is really gone, from the disk and from the cloud.</summary>
    public static async Task<bool> Delete()
    {
        var sync = CloudSyncManager.Instance;
        sync.Hold();
        try
        {
            // A cloud copy that outlives this must be replaced by the next sync, not bring the progress back.
            CloudSyncData.ForgoMerge();
            Prefs.DeleteAll();
            LoadedProgress.Drop();
            var isDeviceErased = Prefs.Flush();

            var isCloudErased = GamesServiceManager.SavedGames is not { } client || await DeleteSavedGamesInTime(client);
            if (isDeviceErased && isCloudErased) Log.Info("All save data removed");
            return isDeviceErased && isCloudErased;
        }
        finally
        {
            sync.Resume();
        }
    }

    private static async Task<bool> DeleteSavedGamesInTime(ISavedGames client)
    {
        var deadline = Time.Real + TimeoutSeconds;
        var deletion = DeleteSavedGames(client);
        await Wait.Until(() => deletion.IsCompleted || Time.Real >= deadline);
        if (deletion.IsCompletedSuccessfully) return await deletion;

        Log.Warning($"Unable to delete saved games: {deletion.Exception?.InnerException?.Message ?? nameof(SavedGameStatus.TimeoutError)}");
        return false;
    }

    private static async Task<bool> DeleteSavedGames(ISavedGames client)
    {
        var fetch = new TaskCompletionSource<(SavedGameStatus, IReadOnlyList<SavedGame>?)>();
        client.FetchAll((status, games) => fetch.TrySetResult((status, games)));
        var (fetchStatus, savedGames) = await fetch.Task;
        if (fetchStatus != SavedGameStatus.Success || savedGames is null)
        {
            Log.Info($"Unable to fetch saved games: {fetchStatus}");
            return false;
        }

        var areAllGone = true;
        foreach (var game in savedGames)
        {
            Log.Info($"Delete save game: {game}");
            var deletion = new TaskCompletionSource<SavedGameStatus>();
            client.Delete(game, status => deletion.TrySetResult(status));
            if (await deletion.Task is var outcome && outcome == SavedGameStatus.Success) continue;

            Log.Warning($"Unable to delete {game.Name}: {outcome}");
            areAllGone = false;
        }
        return areAllGone;
    }
}
