namespace Vellicor.Services;

/// <summary>The dependency check's stand-in: answers the configured status after the configured delay.</summary>
public sealed class LocalServiceDependencies(AnalyticsSettings settings) : IServiceDependencies
{
    public Task<DependencyStatus> CheckAndFixAsync()
    {
        var status = new DependencyStatus(string.IsNullOrWhiteSpace(settings.status) ? DependencyStatus.AVAILABLE : settings.status.Trim());
        return ServiceWorker.After(settings.delay, () => status);
    }
}
