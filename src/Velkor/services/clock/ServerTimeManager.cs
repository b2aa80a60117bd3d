namespace Velkor;

/// <summary>
/// A UTC clock that the player cannot set: the device's, corrected by the date that a web server gives. With no sites configured, the
/// device's own clock counts as validated.
/// </summary>
public sealed class ServerTimeManager : Component
{
    public const int TimeoutSeconds = 15;

    /// <summary>How long a sync stays valid, in real seconds.</summary>
    public const float MaxOffsetAge = 3600;

    private const float InitialRetryDelaySeconds = 0.5f;
    private const float MaxRetryDelaySeconds = 300;
    private const float RetryBackoffMultiplier = 2;

    private static ServerTimeManager? _instance;

    private TimeSpan _serverTimeOffset;
    private float _lastSyncTime;
    private bool _hasSyncedSuccessfully;
    private bool? _forcedValidity;
    private Routine? _retry;

    /// <summary>A sync pass has changed the validity, to the value given.</summary>
    public event Action<bool>? OnServerTimeStatusChanged;

    public static ServerTimeManager Instance => _instance.Exists() ? _instance : _instance = Lasting.Create<ServerTimeManager>();

    public bool HasValidServerTime =>
        _forcedValidity ?? (TimeServerUrls.Count == 0 || (_hasSyncedSuccessfully && Time.Real - _lastSyncTime < MaxOffsetAge));

    public bool IsOfflineForChestUnlock => !HasValidServerTime;

    public bool IsSyncing { get; private set; }

    /// <summary>The device's time while the clock is not valid.</summary>
    public DateTime ServerTimeUtc => HasValidServerTime ? Time.UtcNow + _serverTimeOffset : Time.UtcNow;

    private static IReadOnlyList<string> TimeServerUrls => GameApp.Services.Config.ClockSites;

    public DateTime GetServerTime(out bool isValidated)
    {
        isValidated = HasValidServerTime;
        return ServerTimeUtc;
    }

    public bool IsServerTimePast(DateTime targetTimeUtc, out bool isValidated) => GetServerTime(out isValidated) > targetTimeUtc;

    public TimeSpan GetTimeUntil(DateTime targetTimeUtc, out bool isValidated) => targetTimeUtc - GetServerTime(out isValidated);

    /// <summary>Starts a sync pass, unless one is running.</summary>
    /// <param name="onComplete">Told, when this pass ends, whether any has succeeded since the game last came to the front.</param>
    public void SyncServerTime(Action<bool>? onComplete = null) => Run(SyncThen(onComplete));

    /// <summary>Holds the clock valid, at the device's time.</summary>
    public void ForceValidForTesting() => (_forcedValidity, _serverTimeOffset) = (true, TimeSpan.Zero);

    /// <summary>Holds the clock invalid, even with no sites configured.</summary>
    public void ForceInvalidForTesting() => _forcedValidity = false;

    protected override void OnStart() => SyncServerTime();

    protected override void OnFrame()
    {
        var hasLapsed = _hasSyncedSuccessfully && _forcedValidity is null && !HasValidServerTime;
        if (hasLapsed && !IsSyncing && _retry is not { IsRunning: true }) SyncServerTime();
    }

    /// <summary>The device's clock may have been changed while the player was away.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused) return;

        _hasSyncedSuccessfully = false;
        SyncServerTime();
    }

    /// <summary>Server time less device time, or null if the site gave no usable date.</summary>
    private static TimeSpan? OffsetFrom(Task<HeadAnswer> request)
    {
        if (!request.IsCompletedSuccessfully || request.Result is not { IsSuccess: true, DateHeader: { Length: > 0 } header }) return null;

        // A date at the very end of the calendar would overflow every timer that is added to it.
        return HttpDate.TryParse(header, out var date) && date.Year < DateTime.MaxValue.Year ? date - Time.UtcNow : null;
    }

    /// <summary>Being asynchronous, this puts even a failure to send into the task.</summary>
    private static async Task<HeadAnswer> Ask(string url) => await GameApp.Services.Web.HeadAsync(url, TimeoutSeconds);

    private IEnumerator<Wait> SyncThen(Action<bool>? onComplete)
    {
        yield return Wait.For(SyncPass());
        onComplete?.Invoke(_hasSyncedSuccessfully);
    }

    private IEnumerator<Wait> SyncPass()
    {
        if (IsSyncing) yield break;

        IsSyncing = true;
        var wasValid = HasValidServerTime;
        TimeSpan? offset = TimeServerUrls.Count == 0 ? TimeSpan.Zero : null;
        for (var site = 0; site < TimeServerUrls.Count && offset is null; site++)
        {
            var request = Ask(TimeServerUrls[site]);
            var deadline = Time.Real + TimeoutSeconds;
            yield return Wait.Until(() => request.IsCompleted || Time.Real >= deadline);
            offset = OffsetFrom(request);
        }
        IsSyncing = false;

        if (offset is { } measured)
        {
            (_serverTimeOffset, _lastSyncTime, _hasSyncedSuccessfully) = (measured, Time.Real, true);
            _retry?.Stop();
        }
        else if (_retry is not { IsRunning: true })
        {
            _retry = Run(RetryUntilValid());
        }

        if (HasValidServerTime != wasValid) Log.Guard(OnServerTimeStatusChanged, HasValidServerTime);
    }

    /// <summary>Waits in game time, so a paused game sends nothing.</summary>
    private IEnumerator<Wait> RetryUntilValid()
    {
        var delay = InitialRetryDelaySeconds;
        while (!HasValidServerTime)
        {
            yield return Wait.Seconds(delay);
            if (HasValidServerTime) yield break;

            yield return Wait.For(SyncPass());
            delay = MathF.Min(delay * RetryBackoffMultiplier, MaxRetryDelaySeconds);
        }
    }
}
