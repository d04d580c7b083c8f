using Vellicor.Desktop.Tests.Rendering;
using RL = Raylib_cs.Raylib;

namespace Vellicor.Desktop.Tests.UI;

public class UIRenderTests
{
    static readonly string goldenPath = Path.Combine(SourceFolder(), "golden", "sample-panel.png");

    static string SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;

    [SkippableFact]
    public void SamplePanelMatchesTheGoldenImage()
    {
        var host = TestScenes.Host(1280, 720);
        SamplePanel.Build();
        host.RunFrames(3);
        var frame = ScreenCapture.ReadFrame();
        var actualPath = "/tmp/vellicor-ui/sample-panel.png";
        TestScenes.Save(frame, actualPath);
        if (!File.Exists(goldenPath) || Environment.GetEnvironmentVariable("VELLICOR_UPDATE_GOLDEN") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(goldenPath)!);
            File.Copy(actualPath, goldenPath, true);
        }
        var (same, total, worst) = Compare(goldenPath, actualPath);
        Assert.True(same >= total * 0.998, $"{total - same} of {total} pixels differ (worst channel difference {worst}); see {actualPath}");
    }

    [SkippableFact]
    public void AClickAtAButtonReachesOnlyThatButton()
    {
        var host = TestScenes.Host(1280, 720);
        var panel = SamplePanel.Build();
        var pointers = new Pointers();
        UIEvents.pointerSource = pointers;
        try
        {
            host.RunFrames(2);
            var at = panel.root.WorldToScreen(panel.normal.transform.position);
            pointers.phase = (at, UITouchPhase.Began);
            host.RunFrames(1);
            pointers.phase = (at, UITouchPhase.Ended);
            host.RunFrames(1);
            pointers.phase = null;
            var disabledAt = panel.root.WorldToScreen(panel.disabled.transform.position);
            pointers.phase = (disabledAt, UITouchPhase.Began);
            host.RunFrames(1);
            pointers.phase = (disabledAt, UITouchPhase.Ended);
            host.RunFrames(1);
            Assert.Equal(new[] { "Normal" }, panel.clicks);
        }
        finally { UIEvents.pointerSource = null; }
    }

    sealed class Pointers : IUIPointerSource
    {
        public (Vector2 at, UITouchPhase phase)? phase;
        public int pointerCount => phase is null ? 0 : 1;
        public UIPointer GetPointer(int index) => new(0, phase!.Value.at, phase.Value.phase);
        public bool mousePresent => false;
        public Vector2 mousePosition => default;
        public float scrollDelta => 0f;
        public string typedText => "";
    }

    static unsafe (int same, int total, int worst) Compare(string expectedPath, string actualPath)
    {
        var a = RL.LoadImage(expectedPath);
        var b = RL.LoadImage(actualPath);
        try
        {
            RL.ImageFormat(ref a, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            RL.ImageFormat(ref b, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            var pa = (byte*)a.Data;
            var pb = (byte*)b.Data;
            int total = a.Width * a.Height, same = 0, worst = 0;
            for (var i = 0; i < total; i++)
            {
                var d = 0;
                for (var k = 0; k < 3; k++) d = Math.Max(d, Math.Abs(pa[i * 4 + k] - pb[i * 4 + k]));
                worst = Math.Max(worst, d);
                if (d <= 24) same++;
            }
            return (same, total, worst);
        }
        finally
        {
            RL.UnloadImage(a);
            RL.UnloadImage(b);
        }
    }
}
