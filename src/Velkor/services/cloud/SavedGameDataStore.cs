/*
 * Reads and writes one named saved game through a chain of callbacks. Load fetches the list, opens
 * the game and reads it; Save opens the game and commits new bytes to it. A step that fails is
 * logged at most and ends the chain without calling back, which leaves CloudSyncManager's request
 * pending after a load and its write unconfirmed after a save.
 */
namespace Velkor.CloudSync;

/// <summary>The cloud slot as a saved game of the games service.</summary>
public sealed class SavedGameDataStore : ICloudDataStore
{
    /// <summary>
    /// Load and Save must open the same name. Under a new name, progress stored under the old one
    /// would no longer be found.
    /// </summary>
    public const string SavedGameName = "CloudSyncData";

    /// <summary>Loads may overlap; every answer goes to the latest caller.</summary>
    private BytesRead? _bytesRead;

    public void Load(BytesRead bytesRead)
    {
        _bytesRead = bytesRead;
        if (GamesServiceManager.SavedGames is not { } client) return;

        // Only the status of the list is used: the game is opened by name once the service has
        // shown that it answers.
        client.FetchAll((status, _) =>
        {
            if (status == SavedGameStatus.Success) client.Open(SavedGameName, (opening, game) => Read(client, opening, game));
            else Logging.LogVerbose($"Error opening saved games: {status}");
        });
    }

    public void Save(byte[] bytes, Action onSaved)
    {
        if (!VelkorSocial.IsAuthenticated || GamesServiceManager.SavedGames is not { } client) return;

        // Opening creates the game if there is none, so a first save takes the same path. It also
        // supplies the played time that Commit builds on.
        client.Open(SavedGameName, (status, game) =>
        {
            if (status == SavedGameStatus.Success && game is not null) Commit(client, game, bytes, onSaved);
            else Log.Warning($"Error opening: {status}");
        });
    }

    private static void Commit(ISavedGames client, SavedGame game, byte[] bytes, Action onSaved)
    {
        // The extra tick makes this version the further one for a service that compares played times.
        var update = game with
        {
            TotalTimePlayed = game.TotalTimePlayed + TimeSpan.FromTicks(1),
            Description = $"Saved game at {Time.LocalNow}",
        };
        client.Commit(update, bytes, status =>
        {
            if (status == SavedGameStatus.Success) onSaved();
            else Log.Warning($"[CloudSync] Error saving to the games service: {status}");
        });
    }

    private void Read(ISavedGames client, SavedGameStatus opening, SavedGame? game)
    {
        if (opening != SavedGameStatus.Success || game is null)
        {
            Logging.LogVerbose($"Failed to load save: {opening}");
            return;
        }

        client.Read(game, (status, data) =>
        {
            // A missing game opens as an empty one, so zero bytes are how "no save" arrives here,
            // and they are passed on as null. A failed read gives no answer, since null would let
            // the caller overwrite the slot.
            if (status == SavedGameStatus.Success) _bytesRead?.Invoke(data is { Length: > 0 } ? data : null);
            else Logging.LogError($"[CloudSync] Error reading data from the games service: {status}");
        });
    }
}
