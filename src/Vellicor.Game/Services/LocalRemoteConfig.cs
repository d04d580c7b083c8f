/*
 * Answers configuration lookups from two layers of text values: the activated ones first, then the
 * defaults set by the game. A fetch picks its outcome and reads the JSON file in the calling
 * method, then leaves it to a delayed callback to record the result. Fetched values stay aside
 * until activation moves them into the layer that lookups read, so a caller awaits the fetch and
 * activates before looking up. One lock guards the dictionaries and the fetch status, which the
 * callback and callers share.
 */
using System.Globalization;
using System.Text.Json;

namespace Vellicor.Services;

/// <summary>
/// The remote configuration's local stand-in: a fetch reads the server file, ends on a worker after the configured
/// delay with the configured outcome, and its values take effect when activated. Nothing reaches the network.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    public const string SERVER_FILE = "remote-config.json";
    public static readonly TimeSpan THROTTLE_TIME = TimeSpan.FromHours(1);

    readonly RemoteConfigSettings settings;
    readonly object gate = new();
    readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means nothing awaits activation; an empty dictionary from an empty JSON object still
    /// counts as a fetch.
    /// </summary>
    Dictionary<string, string>? fetched;
    /// <summary>
    /// The status reads Success even before a first fetch, so only the minimum fetch time shows
    /// that none has succeeded.
    /// </summary>
    FetchInfo last = new(FetchStatus.Success, FetchFailureReason.Unknown, DateTime.MinValue, DateTime.MinValue);

    public LocalRemoteConfig(RemoteConfigSettings settings) => this.settings = settings;

    public FetchInfo info
    {
        get { lock (gate) return last; }
    }

    public void SetDefaults(IReadOnlyList<KeyValuePair<string, object>> values)
    {
        lock (gate)
        {
            defaults.Clear();
            foreach (var (key, value) in values) defaults[key] = Text(value);
        }
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var outcome = settings.outcome;
        Dictionary<string, string>? values = null;
        // The file is read only for a configured success; an unusable one becomes an Error that
        // surfaces after the delay, like a configured failure.
        if (outcome == RemoteConfigOutcome.Success && (values = ReadServerFile()) == null) outcome = RemoteConfigOutcome.Error;
        return ServiceWorker.After(settings.delay, () => Finish(outcome, values));
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched == null) return Task.FromResult(false);
            // The whole set is replaced, not merged: a key missing from the new file falls back to
            // its default, not to its earlier active value.
            active = fetched;
            fetched = null;
        }
        return Task.FromResult(true);
    }

    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var value) || defaults.TryGetValue(key, out value)) return new ConfigValue(value);
        }
        return new ConfigValue(null);
    }

    /// <summary>
    /// Records the status before any throw, so info explains a failed fetch. Failures and Pending
    /// leave fetchTime and values awaiting activation untouched.
    /// </summary>
    bool Finish(RemoteConfigOutcome outcome, Dictionary<string, string>? values)
    {
        var now = Clock.now;
        lock (gate)
        {
            switch (outcome)
            {
                case RemoteConfigOutcome.Success:
                    fetched = values;
                    last = last with { lastFetchStatus = FetchStatus.Success, lastFetchFailureReason = FetchFailureReason.Unknown, fetchTime = now };
                    return true;
                case RemoteConfigOutcome.Pending:
                    last = last with { lastFetchStatus = FetchStatus.Pending, lastFetchFailureReason = FetchFailureReason.Unknown };
                    return false;
                case RemoteConfigOutcome.Throttled:
                    last = last with
                    {
                        lastFetchStatus = FetchStatus.Failure, lastFetchFailureReason = FetchFailureReason.Throttled,
                        throttledEndTime = now + THROTTLE_TIME,
                    };
                    break;
                default:
                    last = last with
                    {
                        lastFetchStatus = FetchStatus.Failure,
                        lastFetchFailureReason = outcome == RemoteConfigOutcome.Invalid ? FetchFailureReason.Invalid : FetchFailureReason.Error,
                    };
                    break;
            }
        }
        throw new InvalidOperationException($"The remote configuration fetch failed ({outcome}).");
    }

    /// <summary>The server's values by key, or null (with a log line) when the file is missing or broken.</summary>
    Dictionary<string, string>? ReadServerFile()
    {
        var path = ServerFilePath();
        if (path == null)
        {
            Debug.LogWarning($"The remote configuration has no server file '{settings.serverFile}'.");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // EnumerateObject would throw InvalidOperationException on an array root, which the
            // catch below does not take; a JsonException ends in null instead.
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the root is not an object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                // Skipping a null lets lookups reach the default for that key.
                if (value.ValueKind == JsonValueKind.Null) continue;
                // Non-strings keep their JSON spelling: 30 becomes "30" and true becomes "true".
                values[property.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The remote configuration's server file {path} cannot be used: {e.Message}");
            return null;
        }
    }

    /// <summary>The data folder's file of that name, else the shipped one; a name that leads out of the data folder counts as missing.</summary>
    string? ServerFilePath()
    {
        var name = settings.serverFile;
        if (string.IsNullOrWhiteSpace(name)) return null;
        var folder = Path.GetFullPath(DataFolder.path);
        var own = Path.GetFullPath(Path.Combine(folder, name));
        // Full paths have ".." already resolved, and the added separator keeps a sibling such as
        // "data2" from passing as inside "data".
        if (!own.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(own) ? own : ContentFolder.Resolve(name);
    }

    /// <summary>
    /// Invariant formatting makes 0.5 "0.5" under any system culture; a bool is not IFormattable
    /// and gives "True".
    /// </summary>
    static string Text(object value) => value switch
    {
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
