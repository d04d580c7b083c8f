/*
 * Tells whether the machine seems to have a network, by looking for an active interface. The
 * reachability property returns the override if one is set, and otherwise a measurement cached
 * under a lock. No connection is attempted, so a positive answer does not prove that a server can
 * be reached.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Vellicor.Engine;

public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

public static class Network
{
    public const string ENV_OFFLINE = "VELLICOR_OFFLINE";

    // The game may ask every frame; the interfaces are looked at again at most once a second.
    static readonly long REFRESH_TICKS = Stopwatch.Frequency;

    public static NetworkReachability? reachabilityOverride;

    static readonly object gate = new();
    static NetworkReachability cached;
    /// <summary>
    /// A Stopwatch timestamp, so changes to the system time do not affect the refresh. It has
    /// meaning only while hasCached is true.
    /// </summary>
    static long cachedAt;
    static bool hasCached;

    public static NetworkReachability reachability
    {
        get
        {
            // Copied once so that the check and the return use the same value even if another
            // thread clears the override.
            var forced = reachabilityOverride;
            if (forced.HasValue) return forced.Value;
            lock (gate)
            {
                var stamp = Stopwatch.GetTimestamp();
                if (!hasCached || stamp - cachedAt >= REFRESH_TICKS)
                {
                    cached = Measure();
                    cachedAt = stamp;
                    hasCached = true;
                }
                return cached;
            }
        }
    }

    internal static void ResetState()
    {
        reachabilityOverride = null;
        lock (gate) hasCached = false;
    }

    /// <summary>
    /// Never yields the carrier value; that can come only from the override. If the interfaces
    /// cannot be listed, the answer is NotReachable.
    /// </summary>
    static NetworkReachability Measure()
    {
        if (Environment.GetEnvironmentVariable(ENV_OFFLINE) == "1") return NetworkReachability.NotReachable;
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (NetworkInformationException e)
        {
            Debug.LogWarning("Could not list the network interfaces: " + e.Message);
        }
        return NetworkReachability.NotReachable;
    }
}
