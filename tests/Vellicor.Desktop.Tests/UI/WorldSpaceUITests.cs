using Vellicor.Desktop.Tests.Rendering;

namespace Vellicor.Desktop.Tests.UI;

public class WorldSpaceUITests
{
    [SkippableFact]
    public void ANameTagDrawsWhereTheSceneCameraSeesIt()
    {
        var host = TestScenes.Host(640, 360);
        var camera = TestScenes.MakeCamera(new Vector3(0f, 0f, -10f), Vector3.zero, new Color(0.1f, 0.1f, 0.1f, 1f));
        var tag = new GameObject("name tag");
        tag.transform.position = new Vector3(-2f, 2f, 0f);
        tag.transform.localScale = Vector3.one * 0.01f;
        var plate = new GameObject("plate");
        plate.transform.SetParent(tag.transform, false);
        var sprite = plate.AddComponent<UISprite>();
        tag.AddComponent<UIPanel>();
        sprite.atlas = SamplePanel.Atlas();
        sprite.spriteName = "White";
        sprite.SetDimensions(100, 100);
        sprite.color = new Color(1f, 0.5f, 0f, 1f);
        host.RunFrames(2);
        var frame = ScreenCapture.ReadFrame();
        var at = camera.WorldToScreenPoint(tag.transform.position);
        var on = (Color32)frame.GetPixel((int)at.x, (int)at.y);
        var off = (Color32)frame.GetPixel((int)at.x + 60, (int)at.y);
        Assert.True(on.r > 240 && on.g is > 110 and < 145 && on.b < 15, $"on the tag {on}");
        Assert.True(off.r < 40, $"beside the tag {off}");
    }
}
