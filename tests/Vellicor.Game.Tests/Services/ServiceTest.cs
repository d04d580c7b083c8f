using Vellicor.Game.Tests.Data;

namespace Vellicor.Game.Tests.Services;

/// <summary>
/// A services test over the small game data: the stand-ins answer at once unless a test writes its own services
/// settings first, and what the analytics stand-in received is read in memory.
/// </summary>
public abstract class ServiceTest : DataTest
{
    protected const string NO_DELAYS = """{ "remoteConfig": { "delay": 0 }, "analytics": { "delay": 0 } }""";

    protected ServiceTest() => WriteServices(NO_DELAYS);

    protected static LocalAnalytics analytics => (LocalAnalytics)PlatformServices.analytics;

    /// <summary>Writes the services settings; the stand-ins read them when first used.</summary>
    protected void WriteServices(string json)
    {
        File.WriteAllText(Path.Combine(dataFolder, ServicesSettings.FILE_NAME), json);
        ServicesSettings.Forget();
    }

    protected void WriteServerFile(string json) =>
        File.WriteAllText(Path.Combine(dataFolder, LocalRemoteConfig.SERVER_FILE), json);

    /// <summary>Lets the stand-ins' workers end and the game continue them on the main thread.</summary>
    protected void Settle()
    {
        for (var i = 0; i < 6; i++)
        {
            Assert.True(ServiceWorker.WaitIdle(TimeSpan.FromSeconds(10)), "a stand-in's worker did not end");
            host.Step();
        }
    }

    /// <summary>A tracker in a fresh scene, settled unless asked not to be.</summary>
    protected Analytics.TrackerController StartTracker(bool settle = true)
    {
        Analytics.TrackerController? tracker = null;
        host.LoadScene(SceneOf(() => tracker = new GameObject(nameof(Analytics)).AddComponent<Analytics.TrackerController>()));
        if (settle) Settle();
        return tracker!;
    }

    /// <summary>The received events of that name as (parameter, value) lists.</summary>
    protected static List<(string name, string value)[]> Sent(string name) => analytics.Events(name).ConvertAll(static e => e.pairs);
}
