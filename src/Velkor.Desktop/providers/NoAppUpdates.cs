namespace Velkor.Desktop;

/// <summary>On the desktop no store keeps the game up to date, so there is never an update to offer.</summary>
public sealed class NoAppUpdates : IAppUpdates
{
    public async Task<bool> IsUpdateAvailableAsync()
    {
        await Wait.NextFrame;
        return false;
    }

    public Task UpdateNowAsync() => Task.FromException(new InvalidOperationException("There is no update to install"));
}
