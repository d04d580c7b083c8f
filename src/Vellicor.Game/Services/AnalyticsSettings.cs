namespace Vellicor.Services;

/// <summary>The "analytics" section of the services settings: how the local dependency check ends.</summary>
public sealed class AnalyticsSettings
{
    public const string SECTION = "analytics";

    /// <summary>"available", or the reason the check reports instead.</summary>
    public string status = DependencyStatus.AVAILABLE;

    /// <summary>Seconds of real time before the check ends.</summary>
    public float delay = 0.2f;
}
