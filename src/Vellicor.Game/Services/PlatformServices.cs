namespace Vellicor.Services;

/// <summary>
/// The outside services the game talks to, each behind its interface with a local stand-in made on first use from
/// its section of the services settings. A new run (a world reset in tests) makes them afresh.
/// </summary>
public static class PlatformServices
{
    static IRemoteConfigService? remote;
    static IAnalyticsService? analyticsService;
    static IServiceDependencies? dependencyCheck;
    static IAdMediationService? mediation;
    static IAttributionService? attributionService;
    static IReviewService? reviewService;

    static PlatformServices()
    {
        EngineWorld.AfterReset += static () =>
        {
            remote = null;
            analyticsService = null;
            dependencyCheck = null;
            mediation = null;
            attributionService = null;
            reviewService = null;
        };
    }

    public static IRemoteConfigService remoteConfig =>
        remote ??= new LocalRemoteConfig(ServicesSettings.Read<RemoteConfigSettings>(RemoteConfigSettings.SECTION));

    public static IAnalyticsService analytics => analyticsService ??= new LocalAnalytics();

    public static IServiceDependencies dependencies =>
        dependencyCheck ??= new LocalServiceDependencies(ServicesSettings.Read<AnalyticsSettings>(AnalyticsSettings.SECTION));

    public static IAdMediationService ads => mediation ??= new LocalAdMediation(ServicesSettings.Read<AdsSettings>(AdsSettings.SECTION));

    public static IAttributionService attribution => attributionService ??= new LocalAttribution();

    public static IReviewService review => reviewService ??= new LocalReview(ServicesSettings.Read<ReviewSettings>(ReviewSettings.SECTION));

    /// <summary>Read afresh each time: the gate and the boot read it once each.</summary>
    public static NetworkSettings network => ServicesSettings.Read<NetworkSettings>(NetworkSettings.SECTION);
}
