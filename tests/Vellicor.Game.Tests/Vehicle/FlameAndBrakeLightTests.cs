/*
 * Fires an exhaust flame and switches a brake light, then reads the attached renderers to see what
 * would be drawn. The flame tests build their object with `Flame` and pass it to `Burst`, which
 * fires once, steps the host and returns the lit frames and their scales. The brake light tests
 * need no stepping, because writing `active` must reach the renderer at once. Random numbers
 * decide a burst's length and scales, so tests check ranges, or reseed and compare two runs.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>The exhaust flame's burst and the brake light's switch, at 60 frames a second.</summary>
public class FlameAndBrakeLightTests : GameTest
{
    const float DT = 1f / 60f;

    public FlameAndBrakeLightTests() => LoadEmptyScene();

    static BackfireController Flame()
    {
        // The mesh and renderer go on before the controller, so they are there for it to find when
        // it is added.
        var go = new GameObject("Flame");
        go.AddComponent<MeshFilter>().sharedMesh = MotorbikeMaterials.flameShape;
        // Drawn in the template; a flame still starts dark.
        go.AddComponent<MeshRenderer>().sharedMaterial = MotorbikeMaterials.flame;
        return go.AddComponent<BackfireController>();
    }

    /// <summary>Frames drawn lit, and the scales shown, until the flame has been dark for a few frames.</summary>
    (int lit, List<Vector3> scales) Burst(BackfireController flame, bool fireAgainWhileLit)
    {
        var scales = new List<Vector3>();
        var renderer = flame.flameRenderer!;
        flame.active = true;
        var lit = 0;
        // Thirty frames outlast the longest burst allowed, so the two checks after the loop prove
        // that the flame went out by itself and cleared `active`.
        for (var frame = 0; frame < 30; frame++)
        {
            host.Step(DT);
            if (!renderer.enabled) continue;
            lit++;
            scales.Add(flame.transform.localScale);
            if (fireAgainWhileLit) flame.active = true;
        }
        Assert.False(renderer.enabled);
        Assert.False(flame.active);
        return (lit, scales);
    }

    [Fact]
    public void AFlameIsDarkUntilFiredThenFlashesThreeToFiveTimesAndGoesOut()
    {
        var flame = Flame();
        host.RunFrames(10, DT);
        Assert.False(flame.flameRenderer!.enabled);
        Assert.False(flame.active);
        for (var burst = 0; burst < 12; burst++)
        {
            var (lit, scales) = Burst(flame, false);
            // `InRange` includes both ends, so the upper limit is one below `SHOW_MAX_COUNT`, a
            // count the burst must not reach.
            Assert.InRange(lit, BackfireController.SHOW_MIN_COUNT, BackfireController.SHOW_MAX_COUNT - 1);
            Assert.All(scales, s =>
            {
                Assert.InRange(s.x, flame.randomMinScale.x, flame.randomMaxScale.x);
                Assert.InRange(s.z, flame.randomMinScale.z, flame.randomMaxScale.z);
            });
            Assert.True(scales.Distinct().Count() > 1, "each flash is drawn at its own scale");
        }
    }

    [Fact]
    public void FiringDuringABurstChangesNothing()
    {
        // Both flames start from the same seed and take one step before firing. Equal counts over
        // six bursts then show that writing `active` while lit neither lengthens a burst nor
        // shifts the random sequence.
        Random.InitState(SEED);
        var plain = Flame();
        host.Step(DT);
        var once = Enumerable.Range(0, 6).Select(_ => Burst(plain, false).lit).ToList();
        EngineObject.Destroy(plain.gameObject);
        Random.InitState(SEED);
        var busy = Flame();
        host.Step(DT);
        var again = Enumerable.Range(0, 6).Select(_ => Burst(busy, true).lit).ToList();
        Assert.Equal(once, again);
    }

    [Fact]
    public void OnlyAChangeOfActiveSwitchesTheRenderer()
    {
        var flame = Flame();
        var renderer = flame.flameRenderer!;
        flame.active = true;
        Assert.True(renderer.enabled);
        // Another switch in between: a second write of the same value leaves it alone.
        renderer.enabled = false;
        flame.active = true;
        Assert.False(renderer.enabled);

        var light = new GameObject("Lamp").AddComponent<MeshRenderer>().gameObject.AddComponent<BrakeLightController>();
        var lamp = light.lightRenderer!;
        Assert.True(light.active);
        light.active = false;
        Assert.False(lamp.enabled);
        // Turned on by hand while `active` is false, the lamp shows whether the repeated false
        // touches it; only the real change through true and back darkens it again.
        lamp.enabled = true;
        light.active = false;
        Assert.True(lamp.enabled);
        light.active = true;
        light.active = false;
        Assert.False(lamp.enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABrakeLightStartsAsItsTemplateLeftItsRenderer(bool drawn)
    {
        var template = new GameObject("Lamp Template");
        // Switched off before its parts are added, the template leaves waking to the activated
        // copy, which must take `active` from its own renderer.
        template.SetActive(false);
        template.AddComponent<MeshRenderer>().enabled = drawn;
        template.AddComponent<BrakeLightController>();
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        var light = copy.GetComponent<BrakeLightController>()!;
        Assert.Equal(drawn, light.active);
        Assert.Same(copy.GetComponent<Renderer>(), light.lightRenderer);
    }
}
