/*
 * Asks the ad service for one unit and retries failed loads. The manager passes on the service's
 * answers: a success clears the failure count and stops a waiting retry, a failure schedules the
 * next. After the last retry fails, nothing more is scheduled until LoadAfresh or another Load.
 */
namespace Velkor.Advertisements;

/// <summary>Loads one kind of advertisement, waiting twice as long after each failure, in real time.</summary>
internal sealed class AdLoader(AdUnit unit, string title)
{
    private const int MaxRetryAttempts = 5;
    private const float InitialRetryDelaySeconds = 5;
    private const float MaxRetryDelaySeconds = 120;

    private int _retryAttempt;
    private Routine? _retry;

    public void Load() => AdvertisementManager.Try("load an ad", service => service.Load(unit));

    /// <summary>Loads with the earlier failures forgotten.</summary>
    public void LoadAfresh()
    {
        _retryAttempt = 0;
        Load();
    }

    public void OnLoaded()
    {
        _retryAttempt = 0;
        _retry?.Stop();
    }

    public void OnLoadFailed(string error)
    {
        Logging.LogError($"{title} ad load failed (attempt {_retryAttempt + 1}): {error}");
        if (_retryAttempt >= MaxRetryAttempts)
        {
            Logging.LogError($"{title} ad load failed after {MaxRetryAttempts} attempts - giving up until next ad show/close cycle");
            return;
        }

        // The counter runs from 0 to 4 here, giving waits of 5, 10, 20, 40 and 80 seconds; the
        // sixth failure in a row gives up above.
        var delay = MathF.Min(InitialRetryDelaySeconds * (1 << _retryAttempt), MaxRetryDelaySeconds);
        _retryAttempt++;
        // Stops the earlier wait so that two retries do not run side by side.
        _retry?.Stop();
        _retry = Routine.Run(RetryAfter(delay));
    }

    private IEnumerator<Wait> RetryAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);

        if (AdvertisementManager.IsLoaded(unit)) _retryAttempt = 0;
        else Load();
    }
}
