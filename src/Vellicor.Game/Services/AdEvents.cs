namespace Vellicor.Services;

/// <summary>
/// The events of one kind of advertisement. Each carries the ad unit and, except a load failure, the impression
/// record. A mediation service raises them on the main thread.
/// </summary>
public sealed class AdEvents
{
    public event Action<string, AdImpression>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdImpression>? Displayed;
    public event Action<string, AdError, AdImpression>? DisplayFailed;
    public event Action<string, AdImpression>? Clicked;
    public event Action<string, AdImpression>? Hidden;
    public event Action<string, AdImpression>? RevenuePaid;
    /// <summary>Rewarded videos only.</summary>
    public event Action<string, AdImpression>? RewardReceived;

    public void RaiseLoaded(string adUnit, AdImpression info) => Loaded?.Invoke(adUnit, info);
    public void RaiseLoadFailed(string adUnit, AdError error) => LoadFailed?.Invoke(adUnit, error);
    public void RaiseDisplayed(string adUnit, AdImpression info) => Displayed?.Invoke(adUnit, info);
    public void RaiseDisplayFailed(string adUnit, AdError error, AdImpression info) => DisplayFailed?.Invoke(adUnit, error, info);
    public void RaiseClicked(string adUnit, AdImpression info) => Clicked?.Invoke(adUnit, info);
    public void RaiseHidden(string adUnit, AdImpression info) => Hidden?.Invoke(adUnit, info);
    public void RaiseRevenuePaid(string adUnit, AdImpression info) => RevenuePaid?.Invoke(adUnit, info);
    public void RaiseRewardReceived(string adUnit, AdImpression info) => RewardReceived?.Invoke(adUnit, info);
}
