using System.Collections;
using System.Globalization;

namespace Vellicor.Services;

/// <summary>
/// The values the remote configuration can change without a release, read by anyone at any time through the
/// class. The single instance only runs the run's one fetch, which the analytics tracker starts once the services
/// are ready; a failed fetch falls back to the copy cached in the platform's key-value store.
/// </summary>
public partial class RemoteConfigControl : SimpleSingleton<RemoteConfigControl>
{
    /// <summary>Called after every fetch outcome, whatever it was.</summary>
    public Action? OnFetchDone;

    /// <summary>Fetched values have been read, parsed and cached.</summary>
    public bool isDataFetched;

    static bool initialized;

    static IRemoteConfigService service => PlatformServices.remoteConfig;

    /// <summary>Hands the built-in defaults to the service and starts the run's fetch; later calls do nothing.</summary>
    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        service.SetDefaults(
        [
            new(nameof(interstitialAds_Interval), interstitialAds_Interval),
            new(nameof(interstitialAds_MinLevel), interstitialAds_MinLevel),
            new(nameof(taichi_Threshold), taichi_Threshold),
            new(nameof(levelRateData), levelRateData),
            new(nameof(id_Admob_Bidding), id_Admob_Bidding),
            new(nameof(level_reward), level_reward),
            new(nameof(require_internet), require_internet),
            new(nameof(level_require_internet), level_require_internet),
        ]);
        Debug.Log("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    /// <summary>Starts one fetch, ignoring any cached result; its end is handled on the main thread.</summary>
    public void FetchDataAsync()
    {
        Debug.Log("Fetching data...");
        StartCoroutine(OnMainThread(service.FetchAsync(TimeSpan.Zero), OnFetchComplete));
    }

    internal void OnFetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled) Debug.Log("Fetch canceled.");
        else if (fetchTask.IsFaulted) Debug.Log("Fetch encountered an error.");
        else if (fetchTask.IsCompleted) Debug.Log("Fetch completed successfully!");
        _ = fetchTask.Exception; // observed: the status below says what went wrong

        var info = service.info;
        switch (info.lastFetchStatus)
        {
            case FetchStatus.Success:
                var activation = service.ActivateAsync();
                Debug.Log(string.Concat("Remote data loaded and ready (last fetch time ", Stamp(info.fetchTime), ")."));
                // An activation already done is read at once, so the fetch-done callback sees the new values.
                if (activation.IsCompleted) ReadFetchedValues();
                else StartCoroutine(OnMainThread(activation, _ => ReadFetchedValues()));
                break;
            case FetchStatus.Failure when info.lastFetchFailureReason == FetchFailureReason.Throttled:
                Debug.Log(string.Concat("Fetch throttled until ", Stamp(info.throttledEndTime)));
                LoadCachedData();
                break;
            case FetchStatus.Failure when info.lastFetchFailureReason == FetchFailureReason.Invalid:
                break;
            case FetchStatus.Failure:
                Debug.Log("Fetch failed for unknown reason");
                LoadCachedData();
                break;
            case FetchStatus.Pending:
                Debug.Log("Latest Fetch call still pending.");
                break;
        }
        OnFetchDone?.Invoke();
    }

    static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    static IEnumerator OnMainThread<T>(T task, Action<T> then) where T : Task
    {
        yield return task;
        then(task);
    }
}
