/*
 * Checks how LobbyCameraEffect sets up its picture and eases the show camera. Rig builds the whole
 * object for one graphics level, and Picture boils the result down to the culling mask, the actor
 * camera and the two blurs, so that a test can compare the state before and after a switch. The
 * easing tests set targets on the rig, or touch values on the show camera, and let host frames
 * carry them, while UpdateNow applies the targets at once. The quality level and the fog are
 * shared statics, which Rig sets anew for each test.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The lobby rig: the split picture by graphics level, the blur switch, and the easing of the show camera.</summary>
public class LobbyCameraEffectTests : GameTest
{
    /// <summary>
    /// BACKGROUND has bit 3 alone, while -1 has all bits set and so takes in every layer.
    /// </summary>
    const int BACKGROUND = 1 << 3, ALL = -1;

    public LobbyCameraEffectTests() => LoadEmptyScene();

    static LobbyCameraEffect Rig(GraphicsQuality level, bool withActor = true)
    {
        GameSetting.instance.graphics = level;
        var go = new GameObject("Lobby Camera");
        // The object stays inactive until its fields are filled; activated earlier, the rig would
        // wake without its cameras, masks and blurs.
        go.SetActive(false);
        var rig = go.AddComponent<LobbyCameraEffect>();
        go.AddComponent<Camera>();
        rig.backgroundCamera = go.GetComponent<Camera>()!;
        rig.backgruondOnlyLayerMask = BACKGROUND;
        rig.allLayerMask = ALL;
        if (withActor) rig.actorCamera = new GameObject("Actor Camera").AddComponent<Camera>();
        // Both blurs start enabled, so a false in Picture means that the rig switched that blur
        // off.
        rig.actorBackgroundBlur = go.AddComponent<BlurEffect>();
        rig.allBlur = go.AddComponent<BlurEffect>();
        rig.autoTouchRotationZoom = new GameObject("Show Camera").AddComponent<AutoTouchRotationZoom>();
        // Fog is cleared so that finding it on later proves the rig did it.
        RenderSettings.fog = false;
        go.SetActive(true);
        return rig;
    }

    /// <summary>
    /// The actor flag is false both without an actor camera and with an inactive one.
    /// </summary>
    static (int mask, bool actor, bool backBlur, bool allBlur) Picture(LobbyCameraEffect rig) =>
        (rig.backgroundCamera.cullingMask, rig.actorCamera != null && rig.actorCamera.gameObject.activeSelf,
            rig.actorBackgroundBlur!.enabled, rig.allBlur!.enabled);

    [Theory]
    [InlineData(GraphicsQuality.VeryLow, ALL, false, 750f)]
    [InlineData(GraphicsQuality.Low, ALL, false, 750f)]
    [InlineData(GraphicsQuality.Medium, BACKGROUND, true, 1000f)]
    [InlineData(GraphicsQuality.High, BACKGROUND, true, 1500f)]
    public void TheGraphicsLevelChoosesThePictureAndTheViewDistance(GraphicsQuality level, int mask, bool split,
        float far)
    {
        var rig = Rig(level);
        Assert.Same(rig, LobbyCameraEffect.instance);
        Assert.Equal((mask, split, split, false), Picture(rig));
        Assert.Equal(far, rig.backgroundCamera.farClipPlane);
        Assert.True(RenderSettings.fog);

        // Where the picture is not split, switching blur on must change nothing.
        var before = Picture(rig);
        rig.blurEnable = true;
        if (!split) Assert.Equal(before, Picture(rig));
    }

    [Fact]
    public void BlurOnThenOffSplitsAgainWithTheBackgroundBlurStillOff()
    {
        var rig = Rig(GraphicsQuality.Medium);
        rig.blurEnable = true;
        // Neither switch ever turns a blur on: the whole-picture blur stays as the set-up left it.
        Assert.Equal((ALL, false, false, false), Picture(rig));
        // The property reads false straight after true was written: with both blurs off, it does
        // not echo the request.
        Assert.False(rig.blurEnable);
        rig.blurEnable = false;
        Assert.Equal((BACKGROUND, true, false, false), Picture(rig));
    }

    [Fact]
    public void WithoutAnActorCameraOnlyFogAndViewDistanceAreSet()
    {
        var rig = Rig(GraphicsQuality.Low, withActor: false);
        // These are untouched starting values: the camera's own mask of -1 and both blurs still
        // on.
        Assert.Equal((-1, false, true, true), Picture(rig));
        Assert.Equal(750f, rig.backgroundCamera.farClipPlane);
        Assert.True(RenderSettings.fog);
    }

    [Fact]
    public void EasingGoesComponentByComponentAndUpdateNowJumps()
    {
        var rig = Rig(GraphicsQuality.Medium);
        var show = rig.autoTouchRotationZoom;
        // From 350 to 10 the short way crosses 0, but easing the bare number runs down through
        // 180. Catching a value between 160 and 200 on the way shows which was taken.
        show.baseRotation = new Vector3(0f, 350f, 0f);
        rig.baseRotation = new Vector3(0f, 10f, 0f);
        var passed = false;
        for (var i = 0; i < 300; i++)
        {
            host.RunFrames(1);
            passed |= Math.Abs(show.baseRotation.y - 180f) < 20f;
        }
        Assert.True(passed);
        Assert.Equal(10f, show.baseRotation.y, 2);

        rig.fieldOfView = 25f;
        rig.basePosition = new Vector3(1f, 2f, 3f);
        rig.beginRotationAngle = 90f;
        // No frame runs after the targets are set, so only this call can have applied them.
        rig.UpdateNow();
        Assert.Equal((25f, 25f), (rig.backgroundCamera.fieldOfView, rig.actorCamera!.fieldOfView));
        Assert.Equal((new Vector3(1f, 2f, 3f), 90f), (show.basePosition, show.beginRotationAngle));
    }

    [Fact]
    public void PitchAndZoomRelaxToZeroEvenDuringADrag()
    {
        var rig = Rig(GraphicsQuality.Medium);
        var show = rig.autoTouchRotationZoom;
        // Auto rotation is off so that it cannot turn the yaw, which must stay at exactly 30.
        show.SetAutoRotation(false);
        show.touchRotation = new Vector3(-40f, 30f, 0f);
        show.touchZoomRatio = 0.8f;
        show.isTouching = true;
        host.RunFrames(1);
        // After one frame the pitch must have left -40 without having jumped to 0.
        Assert.InRange(show.touchRotation.x, -39.9f, -0.1f);
        host.RunFrames(300);
        Assert.Equal((0f, 30f), (Mathf.Round(show.touchRotation.x * 1000f) / 1000f, show.touchRotation.y));
        Assert.Equal(0f, show.touchZoomRatio, 3);
    }
}
