/*
 * Checks UI panels standing in the 3D scene, with no UIRoot above them, by sampling a captured
 * frame where the scene camera projects them. Tag builds a small orange panel at a world position;
 * the tests then look for its colour at that point. The depth test runs both with and without an
 * image effect, since the effect changes where the scene is first drawn.
 */
using Vellicor.Desktop.Tests.Rendering;

namespace Vellicor.Desktop.Tests.UI;

public class WorldSpaceUITests
{
    static readonly Color ORANGE = new(1f, 0.5f, 0f, 1f);
    static readonly Color GREY = new(0.1f, 0.1f, 0.1f, 1f);

    [SkippableFact]
    public void ANameTagDrawsWhereTheSceneCameraSeesIt()
    {
        var host = TestScenes.Host(640, 360);
        var camera = TestScenes.MakeCamera(new Vector3(0f, 0f, -10f), Vector3.zero, GREY);
        var tag = Tag(new Vector3(-2f, 2f, 0f));
        host.RunFrames(2);
        var frame = ScreenCapture.ReadFrame();
        var at = camera.WorldToScreenPoint(tag.position);
        Assert.True(IsOrange(Pixel(frame, at)), $"on the tag {Pixel(frame, at)}");
        // The background's red is about 26, far below the plate's 255, so under 40 means the plate
        // does not reach this far.
        Assert.True(Pixel(frame, at + new Vector3(60f, 0f, 0f)).r < 40, $"beside the tag {Pixel(frame, at + new Vector3(60f, 0f, 0f))}");
    }

    public static TheoryData<bool> withAndWithoutImageEffects => new() { false, true };

    /// <summary>A box between the camera and one tag hides it; a box behind the other leaves it seen. With an image
    /// effect the scene draws into an image of its own first, whose depth the tags must meet too.</summary>
    [SkippableTheory]
    [MemberData(nameof(withAndWithoutImageEffects))]
    public void ABoxInFrontHidesATagAndOneBehindDoesNot(bool imageEffect)
    {
        var host = TestScenes.Host(640, 360);
        var camera = TestScenes.MakeCamera(new Vector3(0f, 0f, -10f), Vector3.zero, GREY);
        // Copy changes no pixel, so the same colour checks hold on both routes.
        if (imageEffect) camera.AddImageEffect(new Copy());
        var blue = new Material(Shader.UNLIT) { color = new Color(0.1f, 0.2f, 0.9f, 1f) };
        var hidden = Tag(new Vector3(-2f, 0f, 0f));
        var seen = Tag(new Vector3(2f, 0f, 0f));
        // Taking the cube as one unit wide, this box spans z from -4 to -2. The line from the
        // camera at z = -10 to the tag enters its front face at x = -1.2, within the box's -3 to
        // -1.
        TestScenes.Draw("In front", TestScenes.Cube(Color.white), blue, new Vector3(-2f, 0f, -3f)).transform.localScale = Vector3.one * 2f;
        // Scaled to four units it spans z from 1 to 5, wholly behind the tag at z = 0, and it
        // fills the view around that tag.
        TestScenes.Draw("Behind", TestScenes.Cube(Color.white), blue, new Vector3(2f, 0f, 3f)).transform.localScale = Vector3.one * 4f;
        host.RunFrames(2);
        var frame = ScreenCapture.ReadFrame();
        var behindBox = Pixel(frame, camera.WorldToScreenPoint(hidden.position));
        var inFrontOfBox = Pixel(frame, camera.WorldToScreenPoint(seen.position));
        // The box's colour is about 230 blue and 26 red, while the tag has full red and no blue,
        // so the limits separate them clearly.
        Assert.True(behindBox.b > 200 && behindBox.r < 60, $"the tag behind the box shows through: {behindBox}");
        Assert.True(IsOrange(inFrontOfBox), $"the tag before the box is hidden: {inFrontOfBox}");
    }

    // A 1 m square on a panel of its own, 1 cm per UI pixel, as a name tag is.
    static Transform Tag(Vector3 at)
    {
        var tag = new GameObject("name tag");
        tag.transform.position = at;
        // 100 units × 0.01 gives the one-metre side.
        tag.transform.localScale = Vector3.one * 0.01f;
        var plate = new GameObject("plate");
        plate.transform.SetParent(tag.transform, false);
        var sprite = plate.AddComponent<UISprite>();
        tag.AddComponent<UIPanel>();
        sprite.atlas = SamplePanel.Atlas();
        sprite.spriteName = "White";
        sprite.SetDimensions(100, 100);
        sprite.color = ORANGE;
        return tag.transform;
    }

    static Color32 Pixel(Texture2D frame, Vector3 at) => frame.GetPixel((int)at.x, (int)at.y);

    /// <summary>
    /// The plate is drawn at about (255, 128, 0) from the flat White sprite, so no gradient needs
    /// allowing for.
    /// </summary>
    static bool IsOrange(Color32 c) => c.r > 240 && c.g is > 110 and < 145 && c.b < 15;

    sealed class Copy : IImageEffect
    {
        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination);
    }
}
