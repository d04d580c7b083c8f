/*
 * Checks the race camera object that RaceCameraBuilder.BuildCamera makes. The helper here stores
 * the graphics level first and then builds the camera inside a scene load, so the effect finds its
 * level when it wakes. The tests read the fog, view distance, flare layer, blur and wind from the
 * returned effect, and Streaks gathers the live wind particles for the tests that judge the wind
 * by its looks. The level, the fog and InGameCameraEffect.instance are shared statics, so the
 * level is set again before each build.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The race camera object: its graphics table, its blur switch, its wind and the order it wakes in.</summary>
public class CameraEffectTests : GameTest
{
    /// <summary>Reads the camera's effects when it wakes, as the race's other objects do.</summary>
    sealed class Reader : GameBehaviour
    {
        public InGameCameraEffect? seen;
        protected override void Awake() => seen = InGameCameraEffect.instance;
    }

    /// <summary>
    /// The extra action runs in the same scene callback, once the camera exists, so what it adds
    /// belongs to the same load.
    /// </summary>
    InGameCameraEffect BuildCamera(GraphicsQuality level, Action? after = null)
    {
        GameSetting.instance.graphics = level;
        InGameCameraEffect? effect = null;
        host.LoadScene(SceneOf(() =>
        {
            BootScenes.PlaceHub();
            effect = RaceCameraBuilder.BuildCamera();
            after?.Invoke();
        }));
        return effect!;
    }

    [Theory]
    [InlineData(GraphicsQuality.VeryLow, false, 500f, false)]
    [InlineData(GraphicsQuality.Low, true, 750f, false)]
    [InlineData(GraphicsQuality.Medium, true, 1000f, true)]
    [InlineData(GraphicsQuality.High, true, 1500f, true)]
    public void EachGraphicsLevelSetsFogViewDistanceAndFlaresAndEveryLevelHasWind(GraphicsQuality level, bool fog, float far, bool flares)
    {
        // Fog starts as the opposite of the expected value, so the check fails if the build leaves
        // it alone.
        RenderSettings.fog = !fog;
        var effect = BuildCamera(level);
        Assert.Equal(fog, RenderSettings.fog);
        Assert.Equal(far, effect.camera!.farClipPlane);
        Assert.Equal(flares, effect.flareLayer!.enabled);
        var wind = effect.fx_wind!;
        Assert.Same(effect.transform, wind.transform.parent);
        Assert.Equal(ParticleSystemSimulationSpace.World, wind.main.simulationSpace);
        host.RunFrames(60);
        Assert.True(Streaks(effect).Count > 0);
    }

    static List<Vector3> Streaks(InGameCameraEffect effect)
    {
        var found = new List<Vector3>();
        var buffer = new Particle[256];
        foreach (var system in effect.fx_wind!.GetComponentsInChildren<ParticleSystem>())
        {
            // The buffer is reused for each system, so only its first n entries belong to this
            // one.
            var n = system.GetParticles(buffer);
            for (var i = 0; i < n; i++) found.Add(buffer[i].position);
        }
        return found;
    }

    [Fact]
    public void AtSpeedTheStreaksStreamPastAroundTheViewLineAndAtRestFewAreBorn()
    {
        var effect = BuildCamera(GraphicsQuality.High);
        var camera = effect.transform;
        host.RunFrames(60);
        var atRest = Streaks(effect).Count;
        const float speed = 200f / 3.6f;
        for (var frame = 0; frame < 60; frame++)
        {
            // 200 km/h is about 55.6 m/s, and the camera moves before each step so that the wind
            // meets a new position every frame.
            camera.position += Vector3.forward * (speed * HeadlessHost.DEFAULT_STEP);
            host.Step();
        }
        var streaks = Streaks(effect);
        // The floor of 1 keeps the bar meaningful when nothing is born at rest: 0 at rest asks for
        // at least 9 streaks, 3 at rest for at least 25.
        Assert.True(streaks.Count > 8 * Math.Max(atRest, 1), $"{streaks.Count} streaks at speed, {atRest} at rest");
        // Born where they are left: the camera has gone on, so some now lie behind it.
        Assert.Contains(streaks, p => p.z < camera.position.z);
        foreach (var p in streaks)
        {
            var local = p - camera.position;
            // Both offsets must be small to fail: 2 across and 1 up is on the view line, 4 across
            // and 1 up is not.
            Assert.False(MathF.Abs(local.x) < 3.5f && MathF.Abs(local.y) < 1.5f, $"a streak on the view line at {local}");
        }
    }

    [Fact]
    public void TheEffectsArePublishedBeforeAnythingElseInTheSceneWakes()
    {
        Reader? reader = null;
        var effect = BuildCamera(GraphicsQuality.High, () => reader = new GameObject("Reader").AddComponent<Reader>());
        Assert.Same(effect, InGameCameraEffect.instance);
        Assert.Same(effect, reader!.seen);
        Assert.Equal(RaceCameraBuilder.CAMERA_NAME, effect.name);
        Assert.Same(effect.camera, Camera.main);
    }

    /// <summary>
    /// At the two lower levels the value set directly on the blur survives a write either way; at
    /// Medium and High the written value wins. Each row writes the opposite of the starting value
    /// to tell these apart.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.VeryLow, false, true, false)]
    [InlineData(GraphicsQuality.Low, false, true, false)]
    [InlineData(GraphicsQuality.Low, true, false, true)]
    [InlineData(GraphicsQuality.Medium, false, true, true)]
    [InlineData(GraphicsQuality.High, true, false, false)]
    public void BlurEnableActsOnlyAtMediumAndHigh(GraphicsQuality level, bool before, bool write, bool after)
    {
        var effect = BuildCamera(level);
        effect.blur!.enabled = before;
        effect.blurEnable = write;
        Assert.Equal(after, effect.blurEnable);
        Assert.Equal(after, effect.blur.enabled);
    }

    [Fact]
    public void WithoutAWindTemplateTheCameraStillWorks()
    {
        // The hub is not placed here, which leaves the wind null; the 750 view distance shows that
        // the rest of the Low set-up still ran.
        GameSetting.instance.graphics = GraphicsQuality.Low;
        InGameCameraEffect? effect = null;
        host.LoadScene(SceneOf(() => effect = RaceCameraBuilder.BuildCamera()));
        Assert.Null(effect!.fx_wind);
        Assert.Equal(750f, effect.camera!.farClipPlane);
    }
}
