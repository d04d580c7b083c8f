/*
 * Decides whether the player is in Vietnam: a Vietnamese system language settles it at once,
 * otherwise a coroutine asks the geolocation address and compares the returned country code. The
 * answer is one static flag, which outlives any instance and is cleared after a world reset.
 */
using System.Collections;
using System.Text.Json;

namespace Vellicor.Services;

public sealed partial class InternetConnectionManager
{
    static readonly TimeSpan LOOKUP_TIMEOUT = TimeSpan.FromSeconds(10);
    /// <summary>
    /// CountryData holds public fields, which the serializer skips by default; without this option
    /// countryCode would stay null.
    /// </summary>
    static readonly JsonSerializerOptions READ_OPTIONS = new() { IncludeFields = true };

    static InternetConnectionManager()
    {
        EngineWorld.AfterReset += static () => IsLocationVietNam = false;
    }

    /// <summary>Whether the last country check placed the player in Vietnam.</summary>
    public static bool IsLocationVietNam { get; private set; }

    public void CheckLocationVietnam()
    {
        try
        {
            if (Application.systemLanguage == SystemLanguage.Vietnamese)
            {
                IsLocationVietNam = true;
                return;
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning("The system language could not be read: " + e.Message);
            return;
        }
        StartCoroutine(LookUpCountry(PlatformServices.network.geolocationUrl));
    }

    static IEnumerator LookUpCountry(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Debug.Log("No geolocation address is set: the country is not looked up.");
            yield break;
        }
        var request = Http.GetAsync(url, LOOKUP_TIMEOUT);
        // Waiting frame by frame keeps the game running, and Result cannot block once the task has
        // completed.
        yield return new WaitUntil(() => request.IsCompleted);
        var result = request.Result;
        if (!result.success)
        {
            Debug.Log(result.error);
            IsLocationVietNam = false;
            yield break;
        }
        // An empty reply or a missing code keeps the earlier answer, while a failed request sets
        // it to false.
        if (string.IsNullOrEmpty(result.text)) yield break;
        var code = Read(result.text).countryCode;
        if (!string.IsNullOrEmpty(code)) IsLocationVietNam = string.Equals(code, "vn", StringComparison.OrdinalIgnoreCase);
    }

    static CountryData Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<CountryData>(text, READ_OPTIONS) ?? new CountryData();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            // Malformed JSON becomes a record without a code, so the flag stays unchanged.
            return new CountryData();
        }
    }
}
