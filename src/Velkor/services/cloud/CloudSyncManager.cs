namespace Velkor.CloudSync;

/// <summary>
/// Keeps one cloud copy of the player's progress in step with the preferences. A sync reads the copy, merges it if this launch has not
/// merged one yet, and writes the result back. A request stays pending, and is tried again after each cooldown, until it has written.
/// </summary>
public sealed class CloudSyncManager : Component
{
    /// <summary>In game time, which stands still in a pause.</summary>
    public const float SYNC_COOLDOWN = 5;

    public const string HasSyncedKey = "hasCloudSyncedOnThisDevice";

    private static CloudSyncManager? _instance;

    private ICloudDataStore? _dataStore;
    private CloudSyncData? _previousCloudSyncDataState;
    private CloudSyncData? _beingWritten;
    private CloudSyncData? _waitingForChests;
    private LootBoxUnlockData? lootBoxUnlockData;
    private bool _isLoadingChests = true;
    private bool _shouldSync;
    private bool _hasInitialMergeCompleted;
    private float _lastSyncTime = -SYNC_COOLDOWN;
    private int _holds;

    /// <summary>Raised once, when another device's progress has been folded into this one's.</summary>
    public static event Action? OnMergeComplete;

    public static CloudSyncManager Instance => _instance.Exists() ? _instance : _instance = Lasting.Create<CloudSyncManager>();

    /// <summary>Asks for a sync. Any number of requests within one cooldown cause one.</summary>
    public void Sync()
    {
        var cooldown = MathF.Max(0, _lastSyncTime - Time.Now + SYNC_COOLDOWN);
        Logging.Log(FormattableString.Invariant($"[CloudSync] Sync requested. Cooldown: {cooldown:F1}s"));
        _shouldSync = true;
    }

    public void SetDataStore(ICloudDataStore dataStore) => _dataStore = dataStore;

    /// <summary>Whether the first sync of this launch has ended, whatever came of it.</summary>
    public bool HasInitialMergeCompleted() => _hasInitialMergeCompleted;

    /// <summary>Stops all reading, merging and writing until <see cref="Resume"/>. Answers that are on their way are ignored.</summary>
    public void Hold()
    {
        _holds++;
        _waitingForChests = null;
        ForgetLastWrite();
    }

    public void Resume()
    {
        _holds--;
        Sync();
    }

    internal static void RaiseMergeComplete() => Log.Guard(OnMergeComplete);

    protected override void OnCreated()
    {
        // Elsewhere the store comes with the sign-in.
        if (PlatformDetector.IsPortal() && GameApp.Services.PortalHost is { } host) _dataStore = new PortalCloudDataStore(host);
        Scenes.Loaded += OnSceneLoad;
        LoadLootBoxUnlockDataAsync().Forget();
    }

    protected override void OnDestroyed() => Scenes.Loaded -= OnSceneLoad;

    protected override void OnLateFrame()
    {
        if (!_shouldSync || _holds > 0 || Time.Now - _lastSyncTime < SYNC_COOLDOWN) return;

        // Stamped first, so that a store that throws is not asked again every frame.
        _lastSyncTime = Time.Now;
        PerformActualSync();
    }

    protected override void OnAppPause(bool paused)
    {
        // Another device may write while the player is away.
        if (paused) ForgetLastWrite();
    }

    private void OnSceneLoad(Scene scene, SceneMode mode) => Sync();

    private void ForgetLastWrite() => (_previousCloudSyncDataState, _beingWritten) = (null, null);

    private async Task LoadLootBoxUnlockDataAsync()
    {
        try
        {
            lootBoxUnlockData = await Assets.LoadAsync<LootBoxUnlockData>(LootBoxUnlockData.AssetKey);
        }
        catch (AssetException)
        {
            Logging.LogError("Failed to load LootBoxUnlockData for CloudSyncManager");
        }

        _isLoadingChests = false;
        if (_waitingForChests is { } remote) MergeAndWrite(remote);
    }

    private void PerformActualSync()
    {
        Logging.Log("[CloudSync] Performing sync (cooldown satisfied)");
        if (_dataStore is not null)
        {
            if (!CloudSyncData.PrepareData().Equals(_previousCloudSyncDataState))
            {
                _dataStore.Load(MergeInCloudSaveAndThenWriteCurrentStateToCloud);
                return;
            }
            Logging.Log("Data is unchanged so do NOT cloud sync");
        }

        _shouldSync = false;
        _hasInitialMergeCompleted = true;
    }

    private void MergeInCloudSaveAndThenWriteCurrentStateToCloud(byte[]? data)
    {
        if (_holds > 0) return;

        if (data is not null && CloudSyncData.FromBytes(data) is { } remote)
        {
            if (!Prefs.Has(HasSyncedKey)) Prefs.SetInt(HasSyncedKey, 1);
            if (_isLoadingChests) _waitingForChests = remote;
            else MergeAndWrite(remote);
            return;
        }

        if (data is not null) Log.Warning("[CloudSync] The cloud copy is unreadable, and is replaced by this device's progress");
        _hasInitialMergeCompleted = true;
        WriteToCloudSave();
    }

    private void MergeAndWrite(CloudSyncData remote)
    {
        _waitingForChests = null;
        try
        {
            remote.MergeInCloudSave(lootBoxUnlockData);
        }
        catch (Exception failure)
        {
            // The cloud still holds progress that this device lacks, so it must not be overwritten.
            Logging.LogError($"[CloudSync] The merge failed, and the cloud copy is left as it is: {failure}");
            return;
        }
        finally
        {
            _hasInitialMergeCompleted = true;
        }
        WriteToCloudSave();
    }

    private void WriteToCloudSave()
    {
        var snapshot = CloudSyncData.PrepareData();
        (_previousCloudSyncDataState, _beingWritten) = (null, snapshot);
        _shouldSync = false;
        Logging.Log("Write to cloud store");
        _dataStore?.Save(snapshot.ToBytes(), () =>
        {
            if (ReferenceEquals(_beingWritten, snapshot)) _previousCloudSyncDataState = snapshot;
        });
    }
}
