/*
 * Checks MobileMotionBlur by the blits it asks for, not by pixels. The constructor puts a
 * recording backend into the static RenderBackend.current, and Dispose takes it out so that later
 * tests do not write to it. Host steps of one fixed time step drive the blur's material values,
 * matrix and refresh count, while OnRenderImage is called by hand to see what a frame would draw.
 * MakeBlur gives each test its own camera and material.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The motion blur's strength, its reprojection matrix and when it refreshes its reduced image.</summary>
public class MotionBlurTests : GameTest
{
    /// <summary>Records every blit instead of drawing it.</summary>
    sealed class RecordingBackend : IRenderBackend
    {
        public readonly List<(Texture? source, RenderTexture? destination, Material? material, int pass)> blits = new();

        public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass) =>
            blits.Add((source, destination, material, pass));

        public void ReleaseTexture(Texture texture) { }
        public void ReadPixels(RenderTexture? source, RectInt area, Texture2D destination, int x, int y) { }
        public void ReleaseMesh(Mesh mesh) { }
    }

    readonly RecordingBackend backend = new();

    public MotionBlurTests() => RenderBackend.current = backend;

    /// <summary>
    /// The recorder is removed first, so the base clean-up no longer reaches it.
    /// </summary>
    public override void Dispose()
    {
        RenderBackend.current = null;
        base.Dispose();
    }

    MobileMotionBlur MakeBlur()
    {
        LoadEmptyScene();
        var go = new GameObject("Camera");
        go.AddComponent<Camera>();
        var blur = go.AddComponent<MobileMotionBlur>();
        blur.motionBlurMaterial = new Material(CameraEffectShaders.MotionBlur());
        return blur;
    }

    /// <summary>
    /// The distance is the fade held to 0..1 times 0.065: 0.5 gives 0.0325 and 1.7 gives the full
    /// 0.065. The fade itself is stored unclamped.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 0.0325f)]
    [InlineData(1.7f, 0.065f)]
    public void SetFadeStopsTheDistanceAtItsMaximumButKeepsTheFadeAsGiven(float v, float distance)
    {
        var blur = MakeBlur();
        blur.SetFade(v);
        Assert.Equal(distance, blur.distance, 6);
        Assert.Equal(v, blur.fade);
        host.Step(Time.fixedDeltaTime);
        // The material receives one minus the distance, so a fade of 0.5 arrives as 0.9675. It is
        // read only after a step.
        Assert.Equal(1f - distance, blur.motionBlurMaterial!.GetFloat(MobileMotionBlur.shaderId_Distance), 6);
        Assert.Equal(v, blur.motionBlurMaterial.GetFloat(MobileMotionBlur.shaderId_Fade));
    }

    [Fact]
    public void TheBlurImageIsRefreshedOncePerPhysicsStepFromTheThirdStepAfterEachEnable()
    {
        var blur = MakeBlur();
        var source = new RenderTexture(1280, 720);
        var destination = new RenderTexture(1280, 720);
        // Old blits are dropped first, so the text describes this call alone: "copy" is a blit
        // without material, pass0 fills the reduced image and pass1 draws to the destination.
        string Render()
        {
            backend.blits.Clear();
            blur.OnRenderImage(source, destination);
            Assert.All(backend.blits, b => Assert.Same(source, b.source));
            Assert.Same(destination, backend.blits[^1].destination);
            return string.Join(" ", backend.blits.Select(b => b.material is null ? "copy" : "pass" + b.pass));
        }
        string Step()
        {
            host.Step(Time.fixedDeltaTime);
            return Render();
        }

        // The calls run from left to right, so this is three steps in a row: two plain copies,
        // then the first refresh.
        Assert.Equal(["copy", "copy", "pass0 pass1"], new[] { Step(), Step(), Step() });
        var first = backend.blits[0].destination!;
        // The reduced image is a quarter of 1280 by 720 each way.
        Assert.Equal((320, 180), (first.width, first.height));
        Assert.Same(first, blur.motionBlurMaterial!.GetTexture(MobileMotionBlur.shaderId_BlurTex));
        // A second frame within the same step reuses the reduced image and only draws it.
        Assert.Equal("pass1", Render());
        Assert.Equal("pass0 pass1", Step());
        Assert.NotSame(first, backend.blits[0].destination);
        // The next refresh went to another texture and gave the first back to the temporary pool,
        // which is why a request of the same size returns it.
        Assert.Same(first, RenderTexture.GetTemporary(320, 180));

        // Disabling for a step must restart the count, so the two plain copies come again.
        blur.SetEnabled(false);
        host.Step(Time.fixedDeltaTime);
        blur.SetEnabled(true);
        Assert.Equal(["copy", "copy", "pass0 pass1", "pass1"], new[] { Step(), Step(), Step(), Render() });

        // A resized window: the next refresh takes the new size.
        Screen.SetResolution(640, 360, false);
        // The source is still 1280 by 720, so 160 by 90 can only come from the 640 by 360 screen.
        Step();
        Assert.Equal((160, 90), (backend.blits[0].destination!.width, backend.blits[0].destination!.height));
    }

    [Fact]
    public void TheMatrixTakesThisStepsClipPositionsToThePreviousStepsAndIsTheIdentityAtRest()
    {
        var blur = MakeBlur();
        var camera = blur.GetComponent<Camera>()!;
        camera.transform.SetPositionAndRotation(new Vector3(0f, 2f, 0f), Quaternion.Euler(5f, 10f, 0f));
        // Two steps at the same pose make the previous and current views equal, which leaves the
        // identity.
        host.Step(Time.fixedDeltaTime);
        host.Step(Time.fixedDeltaTime);
        AssertNear(Matrix4x4.identity, blur.currentToPrevious);

        var point = new Vector4(3f, 1f, 40f, 1f);
        // The clip position is taken before the move, with the same matrices that the last step
        // saw.
        var before = camera.projectionMatrix * camera.worldToCameraMatrix * point;
        camera.transform.SetPositionAndRotation(new Vector3(0.5f, 2f, 1.1f), Quaternion.Euler(4f, 13f, 0f));
        host.Step(Time.fixedDeltaTime);
        var now = camera.projectionMatrix * camera.worldToCameraMatrix * point;
        var mapped = blur.currentToPrevious * now;
        // Clip positions are only equal up to their w, so each side is divided by its own before
        // x, y and z are compared.
        for (var i = 0; i < 3; i++) Assert.Equal(before[i] / before.w, mapped[i] / mapped.w, 4);
    }

    static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var i = 0; i < 16; i++) Assert.Equal(expected[i], actual[i], 4);
    }
}
