/*
 * Renders the SamplePanel for comparison with stored images at two window sizes, and drives its
 * buttons with a scripted pointer. The click test sets Pointers.phase and then runs a frame, so
 * that UIEvents sees the press and the release in separate frames.
 */
using Vellicor.Desktop.Tests.Rendering;

namespace Vellicor.Desktop.Tests.UI;

public class UIRenderTests
{
    /// <summary>On the larger window the UI scales up and its text is drawn from pages at the scaled size.</summary>
    [SkippableTheory]
    [InlineData(1280, 720, "sample-panel")]
    [InlineData(1920, 1080, "sample-panel-1080")]
    public void SamplePanelMatchesTheGoldenImage(int width, int height, string golden)
    {
        var host = TestScenes.Host(width, height);
        SamplePanel.Build();
        host.RunFrames(3);
        Golden.Match(ScreenCapture.ReadFrame(), golden, 24, 0.002);
    }

    [SkippableFact]
    public void AClickAtAButtonReachesOnlyThatButton()
    {
        var host = TestScenes.Host(1280, 720);
        var panel = SamplePanel.Build();
        var pointers = new Pointers();
        // The source is static state, so the finally block clears it before other tests run.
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
            // One exact entry proves two things: the normal button fired once, and the same press
            // and release on the disabled button added nothing.
            Assert.Equal(new[] { "Normal" }, panel.clicks);
        }
        finally { UIEvents.pointerSource = null; }
    }

    /// <summary>
    /// A single touch under the test's control. It reports no mouse, which leaves the scripted
    /// touch as the sole pointer.
    /// </summary>
    sealed class Pointers : IUIPointerSource
    {
        /// <summary>
        /// Null means no touch. GetPointer unwraps this value, so it may be called only while
        /// pointerCount is 1.
        /// </summary>
        public (Vector2 at, UITouchPhase phase)? phase;
        public int pointerCount => phase is null ? 0 : 1;
        public UIPointer GetPointer(int index) => new(0, phase!.Value.at, phase.Value.phase);
        public bool mousePresent => false;
        public Vector2 mousePosition => default;
        public float scrollDelta => 0f;
        public string typedText => "";
    }
}
