namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>A recycling list in a real window, dragged with the mouse and let go so it coasts.</summary>
public class RecyclingListWindowTests
{
    const int DRAG_FRAMES = 10;
    const float DRAG_STEP = 30f;

    [SkippableFact]
    public void AFlungListCoastsRecyclingItsRowsAndStopsMidList()
    {
        var host = ScreenGolden.Open();
        SampleList.Register();
        var screen = UI.Show<SampleList>()!;
        host.RunFrames(3);
        var list = screen.list!;
        var panel = list.uiPanel!.transform;
        var start = panel.localPosition.y;
        var centre = new Vector2(640f, 330f);
        InputFeed.Pointer(centre);
        InputFeed.MouseButton(0, true);
        host.Step();
        for (var i = 1; i <= DRAG_FRAMES; i++)
        {
            InputFeed.Pointer(centre + new Vector2(0f, i * DRAG_STEP));
            host.Step();
        }
        InputFeed.MouseButton(0, false);
        host.Step();
        var released = panel.localPosition.y - start;
        host.RunFrames(120);
        var coasted = panel.localPosition.y - start - released;
        Assert.True(released >= DRAG_FRAMES * DRAG_STEP * 0.9f, $"dragged {released}");
        Assert.True(coasted > 100f, $"coasted {coasted}");
        Assert.InRange(list.firstItemIndex, 3, SampleList.ITEMS - list.rowCount - 1);
        for (var k = 0; k < list.rowCount; k++) Assert.Equal(list.firstItemIndex + k, list.rows[k].linker!.itemIndex);

        ScreenGolden.Match(host, "recycling-list");
    }
}
