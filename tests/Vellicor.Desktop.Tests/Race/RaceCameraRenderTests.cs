/*
 * Checks the race camera's picture and its effects on the first circuit, partly against stored
 * reference pictures and partly by comparing frames with each other. LoadRace opens the window and
 * builds the scene at a graphics level, Place sets the camera, and Capture steps the host and
 * reads the frame. Tests that compare frames keep the camera still and switch one effect at a
 * time, so a difference can be put down to that effect. Measure reduces a frame to two numbers for
 * the blur and bloom test.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Race;

/// <summary>
/// The race camera on circuit 0 at 1280x720, stepped with a fixed frame time: the same view at each graphics level,
/// a ride at 200 km/h with the motion blur on and off, and the flare looking towards the sun.
/// </summary>
public class RaceCameraRenderTests : IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    /// <summary>
    /// In metres per second: 200 km/h is about 55.6.
    /// </summary>
    const float RIDE_SPEED = 200f / 3.6f;
    const float EYE_HEIGHT = 2.2f;

    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-race-camera-").FullName;

    public RaceCameraRenderTests() => DataFolder.SetOverride(dataFolder);

    public void Dispose()
    {
        EngineWorld.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    static (StepHost host, RaceSceneParts race) LoadRace(GraphicsQuality level)
    {
        Display.Require();
        Debug.echoToConsole = false;
        var host = StepHost.Create(WIDTH, HEIGHT) ?? throw new InvalidOperationException("The window could not be opened.");
        GameScenes.RegisterAll();
        // The level is chosen before the scene is built, so the build already sees it.
        GameSetting.instance.graphics = level;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(level).qualityLevel);
        RaceSceneParts? race = null;
        SceneManager.Register("Race camera test", () =>
        {
            BootScenes.PlaceHub();
            race = RaceScene.Build(CircuitIndex.Load().circuits[0].mapName);
        });
        SceneManager.LoadNow("Race camera test");
        return (host, race!);
    }

    /// <summary>A point on the middle lane the given distance past line 0, and the road's direction there.</summary>
    static (Vector3 position, Vector3 forward) AlongTheRoad(RoadData road, float distance)
    {
        // Walks from line to line, taking off each one's length, and wraps at the end, so a
        // distance longer than a lap carries on round the circuit. With lengths of 10 and 10, a
        // distance of 14 leaves 4 on the second line and gives the point 0.4 of the way to the
        // third.
        for (var i = 0; ; i = (i + 1) % road.count)
        {
            var line = road.datas[i].drivings[1];
            if (distance <= line.distance)
            {
                var next = road.datas[(i + 1) % road.count].drivings[1].point;
                var forward = (next - line.point).normalized;
                return (Vector3.Lerp(line.point, next, distance / line.distance), forward);
            }
            distance -= line.distance;
        }
    }

    static void Place(Camera camera, Vector3 position, Vector3 forward, float pitch = 6f)
    {
        // The road's slope is dropped first, so the pitch is measured from the horizon. A positive
        // pitch looks down, a negative one up.
        var level = new Vector3(forward.x, 0f, forward.z).normalized;
        camera.transform.SetPositionAndRotation(position + Vector3.up * EYE_HEIGHT,
            Quaternion.LookRotation(level) * Quaternion.Euler(pitch, 0f, 0f));
    }

    /// <summary>The direction along the ground towards the circuit's sun.</summary>
    static Vector3 TowardsTheSun(RaceSceneParts race)
    {
        // The light's forward points away from the sun, so it is negated, and its height is
        // dropped to stay along the ground.
        var sun = race.circuit.root.GetComponent<CircuitAtmosphere>()!.sun!.transform.forward;
        return new Vector3(-sun.x, 0f, -sun.z).normalized;
    }

    static Texture2D Capture(StepHost host, int frames)
    {
        host.RunFrames(frames);
        return ScreenCapture.ReadFrame();
    }

    [SkippableTheory]
    [InlineData(GraphicsQuality.VeryLow)]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.Medium)]
    [InlineData(GraphicsQuality.High)]
    public void EachGraphicsLevelShowsTheSameViewWithItsFogDistanceAndFlare(GraphicsQuality level)
    {
        var (host, race) = LoadRace(level);
        var camera = race.cameraEffect.camera!;
        // High above the start, looking over the circuit towards the sun: the fog and the far plane show.
        var start = race.circuit.startPosition;
        // With the eye height added, the camera is 24.2 above the start.
        Place(camera, start.position + Vector3.up * 22f, TowardsTheSun(race), 9f);
        Golden.Match(Capture(host, 40), "level-" + level.ToString().ToLowerInvariant(), 24, 0.004);
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtTwoHundredTheEdgesBlurAlongTheMotionAndTheCentreStaysSharp(bool blurOn)
    {
        var (host, race) = LoadRace(GraphicsQuality.High);
        var camera = race.cameraEffect.camera!;
        var blur = race.cameraEffect.motionBlur!;
        blur.SetEnabled(blurOn);
        var road = race.circuit.roadData;
        var travelled = 0f;
        // The camera is moved before each step and the distance grows by one step's travel after
        // it, so successive frames are spaced as at a steady 200 km/h.
        for (var frame = 0; frame < 45; frame++)
        {
            var (position, forward) = AlongTheRoad(road, travelled);
            Place(camera, position, forward);
            // The fade is set in both cases, which leaves the enabled switch as the only
            // difference between the two pictures.
            blur.SetFade(1f);
            host.Step();
            travelled += RIDE_SPEED * HeadlessHost.DEFAULT_STEP;
        }
        Golden.Match(ScreenCapture.ReadFrame(), blurOn ? "ride-200-blur" : "ride-200-sharp", 24, 0.004);
    }

    [SkippableFact]
    public void StandingStillNothingBlurs()
    {
        var (host, race) = LoadRace(GraphicsQuality.High);
        var blur = race.cameraEffect.motionBlur!;
        // The wind streaks would differ between the two frames.
        race.cameraEffect.fx_wind!.gameObject.SetActive(false);
        // The effect stays enabled at zero fade for the first frame and is switched off for the
        // second. Equal pixels show that at zero fade it leaves the picture untouched.
        blur.SetFade(0f);
        var blurred = Capture(host, 10).GetPixels32();
        blur.SetEnabled(false);
        Assert.Equal(blurred, Capture(host, 1).GetPixels32());
    }

    [SkippableFact]
    public void TheFlareLiesOnTheLineFromTheSunThroughTheCentre()
    {
        var (host, race) = LoadRace(GraphicsQuality.High);
        var camera = race.cameraEffect.camera!;
        var start = race.circuit.startPosition;
        // The sun off to the upper right, so that the sprites cross the picture.
        var towards = Quaternion.Euler(0f, -24f, 0f) * TowardsTheSun(race);
        // Turning 24 degrees to the left of the sun moves it to the right of the picture, and the
        // upward pitch keeps more of the sky in view.
        Place(camera, start.position - start.forward * 6f, towards, -4f);
        var frame = Capture(host, 40);
        Assert.True(camera.GetComponent<FlareLayer>()!.brightness > 0.99f);
        Golden.Match(frame, "flare-towards-the-sun", 24, 0.004);
    }

    /// <summary>The mean brightness and the mean step between neighbouring pixels, across and down.</summary>
    static (double brightness, double sharpness) Measure(Texture2D frame)
    {
        var pixels = frame.GetPixels32();
        int w = frame.width, h = frame.height;
        double bright = 0, steps = 0;
        static int Sum(Color32 c) => c.r + c.g + c.b;
        // Starts at 1 because each pixel is compared with the one before it in its row and in its
        // column. The first row and column serve only as neighbours.
        for (var y = 1; y < h; y++)
            for (var x = 1; x < w; x++)
            {
                var here = Sum(pixels[y * w + x]);
                bright += here;
                // A pixel with a sum of 300 beside sums of 290 and 320 adds 10 + 20 = 30, so fine
                // detail and hard edges raise the total and blurring lowers it.
                steps += Math.Abs(here - Sum(pixels[y * w + x - 1])) + Math.Abs(here - Sum(pixels[(y - 1) * w + x]));
            }
        // Counts only the pixels visited, and as a double, so that the means keep their fractions.
        var n = (double)(w - 1) * (h - 1);
        return (bright / n, steps / n);
    }

    [SkippableFact]
    public void TheBlurSoftensTheWholePictureAndTheBloomBrightensOnlyWhatIsNearlyWhite()
    {
        var (host, race) = LoadRace(GraphicsQuality.High);
        var effect = race.cameraEffect;
        race.cameraEffect.fx_wind!.gameObject.SetActive(false);
        effect.motionBlur!.SetEnabled(false);
        var plainFrame = Capture(host, 10);
        var plain = Measure(plainFrame);
        effect.blurEnable = true;
        var blurred = Measure(Capture(host, 2));
        // The blur goes off before the bloom comes on, so the bloom is measured against the plain
        // frame alone.
        effect.blurEnable = false;
        effect.fastBloom!.enabled = true;
        var bloomFrame = Capture(host, 2);
        var bloomed = Measure(bloomFrame);
        Assert.True(blurred.sharpness < plain.sharpness * 0.5, $"blurred {blurred.sharpness}, plain {plain.sharpness}");
        // A blur spreads light without adding any, so the mean brightness may differ by no more
        // than 3 percent.
        Assert.Equal(plain.brightness, blurred.brightness, plain.brightness * 0.03);
        Assert.True(bloomed.brightness > plain.brightness * 1.005, $"bloomed {bloomed.brightness}, plain {plain.brightness}");
        // The sky, the sand and the asphalt keep their colour; only the glow around lines and barriers adds light.
        var before = plainFrame.GetPixels32();
        var after = bloomFrame.GetPixels32();
        var changed = 0;
        // The three channel differences are added, so a change of (4, 4, 4) makes 12 and is
        // ignored, while (5, 4, 4) makes 13 and counts.
        for (var i = 0; i < before.Length; i++)
            if (Math.Abs(after[i].r - before[i].r) + Math.Abs(after[i].g - before[i].g) + Math.Abs(after[i].b - before[i].b) > 12) changed++;
        // At 1280x720 there are 921600 pixels, so fewer than 307200 may change. A bloom that lit
        // the whole picture would pass the brightness check but fail here.
        Assert.True(changed < before.Length / 3, $"{changed} of {before.Length} pixels changed");
    }
}
