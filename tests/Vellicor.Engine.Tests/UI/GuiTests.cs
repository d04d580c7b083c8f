/*
 * Tests immediate-mode GUI calls by replacing the painter with one that records each call as text.
 * Overlay issues one label and one button per OnGUI call and logs what the button returned, so
 * each stepped frame adds one entry to presses. Pointer input is set before a step and read during
 * it.
 */
namespace Vellicor.Engine.Tests.UI;

public class GuiTests : UITest
{
    sealed class Painter : IGuiPainter
    {
        public readonly List<string> calls = new();
        public void FillRect(Rect rect, Color color) => calls.Add($"fill {rect.x},{rect.y},{rect.width},{rect.height}");
        public void DrawText(Rect rect, string text, Color color, int fontSize, bool centred) =>
            calls.Add($"text '{text}' {fontSize}{(centred ? " centred" : "")}");
    }

    sealed class Overlay : GameBehaviour
    {
        public readonly List<bool> presses = new();

        protected override void OnGUI()
        {
            GUI.Label(new Rect(10f, 10f, 300f, 30f), "Lap 1/3");
            presses.Add(GUI.Button(new Rect(100f, 50f, 200f, 40f), "Retry"));
        }
    }

    readonly Painter painter = new();

    public GuiTests() => GUI.painter = painter;

    /// <summary>
    /// GUI.painter is static, so it is cleared here to keep this recorder from receiving the calls
    /// of later tests.
    /// </summary>
    public override void Dispose()
    {
        GUI.painter = null;
        base.Dispose();
    }

    /// <summary>A frame position (origin bottom left) over a point of the GUI's rectangles (origin top left).</summary>
    static Vector2 At(float x, float yFromTop) => new(x, UIRoot.screenSize.y - yFromTop);

    [Fact]
    public void LabelsAndButtonsDrawInTheirRectanglesEveryFrame()
    {
        new GameObject("overlay").AddComponent<Overlay>();
        host.Step();
        // A label yields only text, while a button yields a filled rectangle followed by centred
        // text. The order of the calls matters, since later ones are drawn over earlier ones.
        Assert.Equal(new[] { "text 'Lap 1/3' 20", "fill 100,50,200,40", "text 'Retry' 20 centred" }, painter.calls);
        painter.calls.Clear();
        host.Step();
        Assert.Equal(3, painter.calls.Count);
    }

    [Fact]
    public void AButtonIsPressedOnlyInTheFrameAFingerIsReleasedOverIt()
    {
        var overlay = new GameObject("overlay").AddComponent<Overlay>();
        pointers.Set(new UIPointer(0, At(150f, 70f), UITouchPhase.Began));
        host.Step();
        // The button covers y from 50 to 90, so a release at 70 is inside and one at 91 is
        // outside. Of the five steps (press, release, no pointer, release outside, release while
        // disabled) only the second reports a press.
        pointers.Set(new UIPointer(0, At(150f, 70f), UITouchPhase.Ended));
        host.Step();
        pointers.Clear();
        host.Step();
        // Released just below the rectangle, then over it while the GUI is disabled.
        pointers.Set(new UIPointer(0, At(150f, 91f), UITouchPhase.Ended));
        host.Step();
        GUI.enabled = false;
        pointers.Set(new UIPointer(0, At(150f, 70f), UITouchPhase.Ended));
        host.Step();
        Assert.Equal(new[] { false, true, false, false, false }, overlay.presses);
    }
}
