namespace Vellicor.Services;

/// <summary>How the ad stand-in serves one kind of advertisement.</summary>
public sealed class AdUnitSettings
{
    /// <summary>So many loads fail (no fill) before the first one succeeds.</summary>
    public int loadFailures;

    /// <summary>Full-screen kinds only.</summary>
    public AdShowOutcome outcome = AdShowOutcome.Watched;

    /// <summary>Seconds of real time after which an advertisement of the outcome "closedEarly" closes itself.</summary>
    public float closeAfter = 1f;

    /// <summary>What each impression pays, in US dollars.</summary>
    public double revenue = 0.004;

    public string networkName = "Local Network";
    public string networkPlacement = "local-placement";
}
