namespace Velkor.Social;

/// <summary>The store's way of replacing the game with a newer version.</summary>
public interface IAppUpdates
{
    Task<bool> IsUpdateAvailableAsync();

    /// <summary>Takes over the screen until the update has been installed or refused.</summary>
    Task UpdateNowAsync();
}

/// <summary>Asks once per launch whether there is a newer version, and installs it if so.</summary>
public sealed class InAppUpdate : Component
{
    private static bool hasCheckedForUpdate;

    protected override void OnStart()
    {
        if (hasCheckedForUpdate) return;

        hasCheckedForUpdate = true;
        CheckAsync(GameApp.Services.Updates).Forget();
    }

    private static async Task CheckAsync(IAppUpdates updates)
    {
        try
        {
            if (await updates.IsUpdateAvailableAsync()) await updates.UpdateNowAsync();
        }
        catch (Exception failure)
        {
            // The installed version still works, and the next launch asks again.
            Logging.LogVerbose($"[Update] {failure.Message}");
        }
    }
}
