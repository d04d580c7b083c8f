/*
 * Checks how ParticleController turns its quantity into emission over distance and switches its
 * object on and off. Effect builds a configured system, the tests set quantity, and stepping the
 * host lets the followed value move towards it at the rate given by quantityFade. RateOf reads the
 * resulting upper emission rate. The tests also cover a stopped clock and the separate trail
 * object that keeps airborne smoke alive after the effect goes off.
 */
namespace Vellicor.Game.Tests.Race;

public class ParticleControllerTests : GameTest
{
    const float RATE = 6f;

    public ParticleControllerTests() => LoadEmptyScene();

    /// <summary>An effect with an emission over distance of 3 to 6 a metre, on or off as it is made.</summary>
    static ParticleController Effect(bool active = true, float fade = 1f)
    {
        var go = new GameObject("Dust");
        // The object stays inactive while it is assembled, so the controller starts only once the
        // emission is set and can take 3 and 6 as its base rates.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.rateOverDistance = new MinMaxCurve(RATE / 2f, RATE);
        go.AddComponent<ParticleSystemRenderer>();
        var c = go.AddComponent<ParticleController>();
        c.quantityFade = fade;
        if (active) go.SetActive(true);
        return c;
    }

    static float RateOf(ParticleController c) => c.GetComponent<ParticleSystem>()!.emission.rateOverDistance.constantMax;

    [Fact]
    public void AnEffectMadeActiveStaysOnUntilItsQuantityHasRisenAndFallenBackToZero()
    {
        var c = Effect();
        Assert.Equal((RATE / 2f, RATE), (c.baseRateMin, c.baseRateMax));
        host.RunFrames(5);
        Assert.True(c.gameObject.activeSelf);
        // The active flag follows the quantity, not the object, so it is false here although the
        // object is still on.
        Assert.False(c.active);
        Assert.Equal(0f, RateOf(c));

        c.quantity = 0.5f;
        Assert.True(c.active);
        host.RunFrames(5);
        Assert.True(c.gameObject.activeSelf);

        c.quantity = 0f;
        // Setting the quantity to zero does not switch the object off by itself; that happens in
        // the next frame.
        Assert.True(c.gameObject.activeSelf);
        host.RunFrames(1);
        Assert.False(c.gameObject.activeSelf);
        Assert.False(c.active);
    }

    [Fact]
    public void SwitchingOffKeepsTheFollowedValueSoTheNextRiseStartsFromIt()
    {
        var c = Effect(fade: 2f);
        c.quantity = 1f;
        host.RunFrames(15);
        var reached = c.quantityFollow.value;
        // Fifteen frames at a fade of 2 a second bring the value to about 0.5, half of the way to
        // the target.
        Assert.InRange(reached, 0.4f, 0.6f);
        c.quantity = 0f;
        host.RunFrames(3);
        Assert.False(c.gameObject.activeSelf);
        // The step that switches it off still moves the value once towards 0; nothing resets it.
        reached -= 2f * HeadlessHost.DEFAULT_STEP;
        Assert.Equal(reached, c.quantityFollow.value, 5);

        c.quantity = 1f;
        Assert.True(c.gameObject.activeSelf);
        host.RunFrames(3);
        // Three frames at a fade of 2 can add at most six steps' worth, so a restart from zero or
        // a jump to full would both miss this range.
        Assert.InRange(c.quantityFollow.value, reached + 0.01f, reached + 6f * HeadlessHost.DEFAULT_STEP + 1e-4f);
    }

    [Fact]
    public void AFadeOfOneReachesFullEmissionInOneSecondOfGameTimeAndHoldsWhileTheClockStops()
    {
        var c = Effect(active: false);
        c.quantity = 1f;
        Assert.True(c.gameObject.activeSelf);
        host.RunFrames(30);
        Assert.Equal(RATE / 2f, RateOf(c), 2);
        CTime.timeScale = 0f;
        // With the time scale at zero these 60 frames must add nothing, leaving the rate at 3
        // until the clock runs again.
        host.RunFrames(60);
        Assert.Equal(RATE / 2f, RateOf(c), 2);
        CTime.timeScale = 1f;
        host.RunFrames(30);
        Assert.Equal(RATE, RateOf(c), 3);
        Assert.Equal(RATE / 2f, c.GetComponent<ParticleSystem>()!.emission.rateOverDistance.constantMin, 3);
    }

    /// <summary>Switching an effect off clears its system; the smoke already in the air drifts on and ages out.</summary>
    [Fact]
    public void SmokeInTheAirOutlivesTheEffectSwitchingOff()
    {
        var c = Effect();
        var ps = c.GetComponent<ParticleSystem>()!;
        ps.main.startLifetime = 1f;
        c.quantity = 1f;
        for (var i = 0; i < 30; i++)
        {
            // The system emits by distance alone, so it has to move to make smoke. The whole ride
            // takes about half a second, less than the one second lifetime, so no particle has
            // aged out when they are counted.
            c.transform.position += new Vector3(0f, 0f, 0.5f);
            host.RunFrames(1);
        }
        var live = ps.particleCount;
        Assert.True(live > 10, $"{live} particles");
        c.quantity = 0f;
        host.RunFrames(1);
        Assert.Equal(0, ps.particleCount);
        var trail = GameObject.Find("Dust Trail")!.GetComponent<ParticleSystem>()!;
        Assert.InRange(trail.particleCount, 1, live);
        host.RunSeconds(1.1f);
        Assert.Equal(0, trail.particleCount);

        // The trail is a separate object, yet it must go when its effect is destroyed.
        EngineObject.Destroy(c.gameObject);
        host.RunFrames(1);
        Assert.True(GameObject.Find("Dust Trail") == null);
    }
}
