using System.Text;

namespace Velkor.CloudSync;

/// <summary>The cloud slot as the save data that a portal keeps for its player.</summary>
public sealed class PortalCloudDataStore(IPortalHost host) : ICloudDataStore
{
    /// <summary>How long, in real time, a load may go unanswered before the host is asked again.</summary>
    public const float LoadTimeoutSeconds = 15;

    private bool _isLoadInProgress;
    private float _loadStartTime;

    public bool IsReady() => host.IsHostingGame;

    public void Load(BytesRead bytesRead)
    {
        if (!IsReady())
        {
            bytesRead(null);
            return;
        }

        // The load that is under way will answer, unless the host has lost it.
        if (_isLoadInProgress && Time.Real - _loadStartTime < LoadTimeoutSeconds) return;

        try
        {
            (_isLoadInProgress, _loadStartTime) = (true, Time.Real);
            host.LoadSaveData(text => OnGameDataLoaded(text, bytesRead));
        }
        catch (Exception failure)
        {
            _isLoadInProgress = false;
            Logging.LogError($"Portal load failed: {failure.Message}");
        }
    }

    public void Save(byte[] bytes, Action onSaved)
    {
        if (!IsReady() || bytes.Length == 0) return;

        try
        {
            var code = host.SendSaveData(Encoding.UTF8.GetString(bytes));
            if (code == 0) onSaved();
            else Logging.LogError($"Portal save failed with error code: {code}");
        }
        catch (Exception failure)
        {
            Logging.LogError($"Portal save failed: {failure.Message}");
        }
    }

    private void OnGameDataLoaded(string? text, BytesRead bytesRead)
    {
        _isLoadInProgress = false;
        if (text is not null) bytesRead(text.Length == 0 ? null : Encoding.UTF8.GetBytes(text));
    }
}
