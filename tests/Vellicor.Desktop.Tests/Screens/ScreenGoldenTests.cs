using Vellicor.Desktop.Tests.Rendering;
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>The atlas and the screens as the window shows them, compared with images reviewed by eye.</summary>
public class ScreenGoldenTests
{
    /// <summary>Enough for every tween and button fade of the screens to settle.</summary>
    const int SETTLE_FRAMES = 40;

    static StepHost Open(int width, int height)
    {
        var host = TestScenes.Host(width, height);
        GameScenes.RegisterAll();
        SampleScreens.Register();
        SceneManager.LoadNow(GameScenes.LOBBY);
        return host;
    }

    [SkippableFact]
    public void TheAtlasContactSheet()
    {
        var pages = 1;
        for (var page = 0; page < pages; page++)
        {
            var host = Open(1280, 720);
            pages = AtlasSheet.pageCount;
            AtlasSheet.Build(page);
            host.RunFrames(3);
            Golden.Match(ScreenCapture.ReadFrame(), $"atlas-{page + 1}", 24, 0.002);
        }
        Assert.Empty(MissingSprites.all);
    }

    [SkippableTheory]
    [InlineData(1280, 720, "sample-screens")]
    [InlineData(1600, 720, "sample-screens-1600")]
    public void TwoStackedScreensWithAnEmbeddedToast(int width, int height, string golden)
    {
        var host = Open(width, height);
        var menu = UI.Show<SampleMenu>()!;
        var popup = UI.Show<SamplePopup>()!;
        UI.Show<SampleToast>(popup);
        host.RunFrames(SETTLE_FRAMES);
        Assert.Equal([menu, popup], UI.stack);
        Golden.Match(ScreenCapture.ReadFrame(), golden, 24, 0.002);
        Assert.Empty(MissingSprites.all);
    }
}
