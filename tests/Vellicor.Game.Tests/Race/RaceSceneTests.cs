namespace Vellicor.Game.Tests.Race;

/// <summary>A race scene as the race start loads it: the camera object first, then the circuit, with sky, fog and flare.</summary>
public class RaceSceneTests : GameTest
{
    [Theory]
    [InlineData(GraphicsQuality.VeryLow)]
    [InlineData(GraphicsQuality.High)]
    public void TheRaceSceneMakesItsCameraFirstAndTheCircuitKeepsTheLevelsFog(GraphicsQuality level)
    {
        GameSetting.instance.graphics = level;
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        var mapName = CircuitIndex.Load().circuits[0].mapName;
        host.LoadScene(GameScenes.IN_GAME_PREFIX + mapName);
        host.Step();

        var effect = InGameCameraEffect.instance!;
        var camera = effect.camera!;
        Assert.Equal(RaceCameraBuilder.CAMERA_NAME, SceneManager.GetActiveScene().GetRootGameObjects()[0].name);
        var atmosphere = GameObject.FindObjectOfType<CircuitAtmosphere>()!;
        Assert.Equal(level != GraphicsQuality.VeryLow, RenderSettings.fog);
        Assert.Equal(atmosphere.fogColor, RenderSettings.fogColor);
        Assert.Equal(atmosphere.skyColor, camera.backgroundColor);
        Assert.Equal(CameraClearFlags.SolidColor, camera.clearFlags);
        Assert.NotNull(effect.fx_wind);

        // The flare keeps the sun's side of the camera: 5 m above it and towards the light.
        var flare = GameObject.Find(RaceCameraBuilder.LENS_FLARE_NAME)!.GetComponent<LensFlareHelper>()!;
        Assert.Same(camera.transform, flare.target);
        Assert.Same(flare.transform, camera.GetComponent<FlareLayer>()!.source);
        Assert.Equal(5f, flare.offset.y, 3);
        var towardsSun = -atmosphere.sun!.transform.forward;
        var level2d = new Vector3(towardsSun.x, 0f, towardsSun.z).normalized;
        Assert.Equal(30f * new Vector3(towardsSun.x, 0f, towardsSun.z).magnitude, Vector3.Dot(flare.offset, level2d), 3);
        Assert.Equal(camera.transform.position + flare.offset, flare.transform.position);
    }
}
