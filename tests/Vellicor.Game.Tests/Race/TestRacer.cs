/*
 * Builds a motorbike and a rider for race tests: the bike comes from TestMotorbike and gets two
 * grip transforms under its handle, and the rider is loaded from its prefab, with an exception if
 * that yields null.
 */
using Vellicor.Game.Tests.Vehicle;

namespace Vellicor.Game.Tests.Race;

/// <summary>The test motorbike with grips on its handlebar and the first catalogue rider, neither set up yet.</summary>
public static class TestRacer
{
    public const string RIDER_PATH = "Prefab/Rider/Rider00";

    public static (MotorbikeController bike, RiderController rider) Build(string name = "Motorbike")
    {
        var bike = TestMotorbike.Build(name);
        var bar = bike.modelOriginal!.handle!.transform;
        bike.modelOriginal.leftHandPosition = Grip(bar, "Left Hand Position", -0.35f);
        bike.modelOriginal.rightHandPosition = Grip(bar, "Right Hand Position", 0.35f);
        var rider = ObjectUtility.LoadAndInstantiate<RiderController>(RIDER_PATH) ?? throw new InvalidOperationException(RIDER_PATH);
        return (bike, rider);
    }

    static Transform Grip(Transform bar, string name, float x)
    {
        var t = new GameObject(name).transform;
        // Passing false keeps the local pose, so x is measured from the bar's own origin; the
        // grips sit 0.7 apart and turn with the bar.
        t.SetParent(bar, false);
        t.localPosition = new Vector3(x, 0f, 0f);
        return t;
    }
}
