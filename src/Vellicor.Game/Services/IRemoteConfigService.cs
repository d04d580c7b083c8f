namespace Vellicor.Services;

/// <summary>What the game needs of a remote-configuration service.</summary>
public interface IRemoteConfigService
{
    /// <summary>The values a key has until a fetched value is activated: integers, floats or texts.</summary>
    void SetDefaults(IReadOnlyList<KeyValuePair<string, object>> defaults);

    /// <summary>Asks the server for its values; cached values older than the expiration are not used.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>What the last fetch ended with.</summary>
    FetchInfo info { get; }

    /// <summary>Makes the last fetched values the ones that <see cref="GetValue"/> returns; true when any changed.</summary>
    Task<bool> ActivateAsync();

    ConfigValue GetValue(string key);
}

public enum FetchStatus { Success, Failure, Pending }

public enum FetchFailureReason { Unknown, Invalid, Throttled, Error }

/// <summary>The last fetch: its status, the reason of a failure, the end of a throttle and the last successful fetch.</summary>
public readonly record struct FetchInfo(
    FetchStatus lastFetchStatus, FetchFailureReason lastFetchFailureReason, DateTime throttledEndTime, DateTime fetchTime);
