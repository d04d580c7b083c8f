/*
 * Measures the waits between interstitial load attempts by recording the simulated time of each
 * failure and fill. Load and start delays are zero, so the gaps are retry waits alone, and a fill
 * must reset the retry count.
 */
namespace Vellicor.Game.Tests.Services;

public class AdRetryTests : AdTest
{
    [Fact]
    public void FailedLoadsRetryAfterDoublingDelaysUpToAMinuteAndAFillStartsAgainAtTwoSeconds()
    {
        var failed = new List<float>();
        var loaded = new List<float>();
        StartAds("""{ "initDelay": 0, "loadDelay": 0, "interstitial": { "loadFailures": 7 } }""", () =>
        {
            mediation.interstitialEvents.LoadFailed += (_, _) => failed.Add(Time.time);
            mediation.interstitialEvents.Loaded += (_, _) => loaded.Add(Time.time);
        });
        Assert.True(host.RunUntil(() => loaded.Count == 1, 10_000, STEP));
        // Pairs each failure with the next one, and the last with the fill, so seven failures give
        // seven gaps. The wait doubles from 2 s and stays at 64.
        var gaps = failed.Zip(failed.Skip(1).Append(loaded[0]), static (a, b) => b - a);
        Assert.Equal(7, failed.Count);
        Assert.All(gaps.Zip([2f, 4f, 8f, 16f, 32f, 64f, 64f]), g => Assert.Equal(g.Second, g.First, 0.1f));
        Assert.Equal(0, manager.interstitialRetryAttempt);

        // A new failure after the fill waits 2 s, not 64.
        mediation.interstitialEvents.RaiseLoadFailed(defaults.interstitialAdUnit, new AdError(AdError.NO_FILL, "No fill."));
        var failedAt = Time.time;
        Assert.True(host.RunUntil(() => loaded.Count == 2, 1000, STEP));
        Assert.Equal(2f, Time.time - failedAt, 0.1f);
    }
}
