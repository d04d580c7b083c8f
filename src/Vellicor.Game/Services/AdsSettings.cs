namespace Vellicor.Services;

/// <summary>
/// The "ads" section of the services settings: the application's identifiers at the ad-mediation and attribution
/// services (placeholders, since nothing here reaches a real one), and how the local ad stand-in behaves.
/// </summary>
public sealed class AdsSettings
{
    public const string SECTION = "ads";

    /// <summary>86 characters of letters, digits, '_' and '-'.</summary>
    public string sdkKey = "local_sdk_key_" + new string('0', 72);

    public string interstitialAdUnit = "0000000000000001";
    public string rewardedAdUnit = "0000000000000002";
    public string bannerAdUnit = "0000000000000003";

    /// <summary>Sent as `ad_platform` with every revenue event.</summary>
    public string platformName = "local_mediation";

    /// <summary>The mediation service as a revenue source at the attribution service.</summary>
    public string attributionSource = "local_mediation";

    /// <summary>Seconds of real time before the stand-in reports it is initialised.</summary>
    public float initDelay = 1f;

    /// <summary>Seconds of real time a load takes, whether it succeeds or fails.</summary>
    public float loadDelay = 0.5f;

    /// <summary>Seconds of real time a full-screen advertisement counts down before it can be closed or pays.</summary>
    public float countdown = 5f;

    public AdUnitSettings interstitial = new();
    public AdUnitSettings rewarded = new();
    public AdUnitSettings banner = new();
}
