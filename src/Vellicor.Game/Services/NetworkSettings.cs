namespace Vellicor.Services;

/// <summary>
/// The "network" section of the services settings: a forced reachability ("online" or "offline"; anything else
/// leaves the real one) and the address of the IP-geolocation service, empty so that no request leaves the game.
/// </summary>
public sealed class NetworkSettings
{
    public const string SECTION = "network";
    public const string ONLINE = "online";
    public const string OFFLINE = "offline";

    public string reachability = "";
    public string geolocationUrl = "";

    /// <summary>Forces the reachability the section names, if it names one.</summary>
    public void Apply()
    {
        switch (reachability.Trim().ToLowerInvariant())
        {
            case ONLINE:
                Network.reachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
                break;
            case OFFLINE:
                Network.reachabilityOverride = NetworkReachability.NotReachable;
                break;
        }
    }
}
