namespace Vellicor.Services;

/// <summary>What the mediation service tells about one advertisement it loaded, showed or was paid for.</summary>
public sealed record AdImpression(
    string adUnitIdentifier,
    string adFormat,
    string networkName,
    string networkPlacement,
    string placement,
    double revenue);
