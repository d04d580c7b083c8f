/*
 * Covers small visual helpers: colour arithmetic and text, a frame whose colour follows its
 * brightness or texture, a camera that follows a target, and an object that turns by itself. The
 * colour tests compare returned values directly. The component tests build objects in an empty
 * scene, step the host by a chosen time and compare the transform with a result worked out by
 * hand.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class ColorAndViewTests : GameTest
{
    public ColorAndViewTests() => LoadEmptyScene();

    /// <summary>
    /// The first entry just labels the case. With crossed bounds the lower one wins: grey clamped
    /// between white and black gives white. FromBytes divides by 255, so 128 becomes about 0.502
    /// and an alpha of 51 becomes 0.2.
    /// </summary>
    public static TheoryData<string, Color, Color> colours => new()
    {
        { "FromBytes", ColorUtil.FromBytes(255, 128, 0), new Color(1f, 0.5019608f, 0f, 1f) },
        { "FromBytes with alpha", ColorUtil.FromBytes(0, 0, 255, 51), new Color(0f, 0f, 1f, 0.2f) },
        { "Lerp past the end", ColorUtil.Lerp(ColorUtil.red, ColorUtil.blue, 1.5f), ColorUtil.blue },
        { "Lerp before the start", ColorUtil.Lerp(ColorUtil.red, ColorUtil.blue, -0.2f), ColorUtil.red },
        { "Clamp", ColorUtil.Clamp(new Color(0.2f, 0.9f, 0.5f, 1f), new Color(0.3f, 0.3f, 0.3f, 0.3f), new Color(0.8f, 0.8f, 0.8f, 0.8f)),
            new Color(0.3f, 0.8f, 0.5f, 0.8f) },
        { "Clamp with crossed bounds", ColorUtil.Clamp(ColorUtil.gray, ColorUtil.white, ColorUtil.black), ColorUtil.white },
        { "To255", ColorUtil.To255(new Color(0.5f, 1f, 0f, 1f)), new Color(127.5f, 255f, 0f, 255f) },
        { "default pair at a quarter", new ColorMinMax().Evaluate(0.25f), new Color(0.25f, 0.25f, 0.25f, 1f) },
        { "yellow", ColorUtil.yellow, new Color(1f, 0.9215686f, 0.015686275f, 1f) },
    };

    [Theory]
    [MemberData(nameof(colours))]
    public void ColourHelpers(string _, Color actual, Color expected)
    {
        for (var i = 0; i < 4; i++) Assert.Equal(expected[i], actual[i], 6);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 0.5 prints as 0 and 127.5 as 127, which is why colours are
    /// scaled by To255 for a useful text.
    /// </summary>
    [Fact]
    public void TextCutsEachChannelToAWholeNumber()
    {
        var c = new Color(0.5f, 1f, 0f, 1f);
        Assert.Equal("RGBA(0, 1, 0, 1)", ColorUtil.ToText(c));
        Assert.Equal("RGBA(127, 255, 0, 255)", ColorUtil.ToText(ColorUtil.To255(c)));
    }

    [Fact]
    public void RandomColoursAreOpaqueAndFollowTheSeed()
    {
        Random.InitState(5);
        var a = ColorUtil.RandomColor();
        Random.InitState(5);
        Assert.Equal(a, ColorUtil.RandomColor());
        Assert.Equal(1f, a.a);
    }

    [Fact]
    public void AFrameStartsDarkKeepsItsBrightnessAndATextureTurnsItWhite()
    {
        var material = new Material(Shader.UNLIT);
        var go = new GameObject("Frame");
        // The object stays inactive until the material is assigned, so the frame is activated with
        // its material in place.
        go.SetActive(false);
        var frame = go.AddComponent<Frame2D>();
        frame.material = material;
        go.SetActive(true);
        Assert.Equal(ColorUtil.black, frame.color);
        frame.bright = 0.7f;
        Assert.Equal(0.7f, frame.bright);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1f), material.color);
        frame.texture = new Texture2D(2, 2);
        // Setting a texture overrides the brightness of 0.7 set before it, so the picture is not
        // tinted.
        Assert.Equal(ColorUtil.white, frame.color);
    }

    /// <summary>
    /// The fraction is five times the frame time, capped at 1: 5 / 60 = 1/12, 5 * 0.2 = 1, and 5 *
    /// 0.3 = 1.5 is cut to 1 so the camera does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f / 12f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.3f, 1f)]
    public void TheFollowingCameraClosesAFractionOfTheGapPerFrame(float dt, float fraction)
    {
        var target = new GameObject("Target").transform;
        var follower = new GameObject("Camera").AddComponent<CameraFollowTarget>();
        follower.target = target;
        follower.transform.position = new Vector3(0f, 2f, -5f);
        // This step runs while the target is still at the origin, so the later move opens a gap of
        // exactly 12 along x.
        host.Step();
        target.position = new Vector3(12f, 0f, 0f);
        target.eulerAngles = new Vector3(10f, 90f, 30f);
        host.Step(dt);
        Assert.Equal(12f * fraction, follower.transform.position.x, 4);
        var angles = follower.transform.eulerAngles;
        // The rotation is taken over in one frame, unlike the position, and the target's roll of
        // 30 degrees is dropped.
        Assert.Equal((10f, 90f, 0f), (MathF.Round(angles.x, 3), MathF.Round(angles.y, 3), MathF.Round(angles.z, 3)));
    }

    [Fact]
    public void AutoRoundTurnsAboutItsOwnAxesAndInWorldAngles()
    {
        var go = new GameObject("Wheel");
        var round = go.AddComponent<AutoRound>();
        (round.isRound, round.isRotate, round.speed) = (true, true, 30f);
        host.Step(0.25f);
        // Each of the two flags turns the object back by 30 * 0.25 = 7.5 degrees, so together they
        // leave it at 360 - 15 = 345.
        Assert.Equal(360f - 2f * 7.5f, go.transform.eulerAngles.y, 3);
    }
}
