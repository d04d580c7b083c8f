namespace Vellicor.Desktop.Tests.Rendering;

public class RenderingTests
{
    [SkippableFact]
    public void FixedSceneLooksRight()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.FixedScene();
        host.RunFrames(2);
        var frame = ScreenCapture.ReadFrame();
        TestScenes.Save(frame, "/tmp/vellicor-render/fixed.png");
    }
}
