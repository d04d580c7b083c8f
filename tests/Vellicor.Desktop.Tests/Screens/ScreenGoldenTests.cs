/*
 * Opens a fresh world for each picture, puts the atlas sheet or some screens into it, and leaves
 * it to ScreenGolden.Match to run the frames and compare the last one. Templates have to be
 * registered before UI.Show.
 */
namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>The atlas and the screens as the window shows them, compared with images reviewed by eye.</summary>
public class ScreenGoldenTests
{
    [SkippableFact]
    public void TheAtlasContactSheet()
    {
        // Starts at 1 because the real count is read after the world is open, in the first pass.
        // With 3 pages the loop then goes on to pages 1 and 2.
        var pages = 1;
        for (var page = 0; page < pages; page++)
        {
            var host = ScreenGolden.Open();
            pages = AtlasSheet.pageCount;
            AtlasSheet.Build(page);
            ScreenGolden.Match(host, $"atlas-{page + 1}", 3);
        }
    }

    [SkippableTheory]
    [InlineData(1280, 720, "sample-screens")]
    [InlineData(1600, 720, "sample-screens-1600")]
    public void TwoStackedScreensWithAnEmbeddedToast(int width, int height, string golden)
    {
        var host = ScreenGolden.Open(width, height);
        SampleScreens.Register();
        var menu = UI.Show<SampleMenu>()!;
        var popup = UI.Show<SamplePopup>()!;
        UI.Show<SampleToast>(popup);
        ScreenGolden.Match(host, golden);
        // The toast was shown inside the popup, so it takes no place on the stack.
        Assert.Equal([menu, popup], UI.stack);
    }

    [SkippableFact]
    public void APanelOfLocalizedLabelsInEnglishThenFrench()
    {
        var host = ScreenGolden.Open();
        try
        {
            SampleLocalizedPanel.Register();
            var panel = UI.Show<SampleLocalizedPanel>()!;
            ScreenGolden.Match(host, "localized-panel-english");
            Assert.Equal((TextStyle.BODY, false), (panel.about!.finalFontSize, panel.next!.textLayout.ellipsis));
            // The panel stays open, so its labels have to take up the new language themselves.
            Localization.language = "French";
            ScreenGolden.Match(host, "localized-panel-french");
            Assert.True(panel.about.finalFontSize < TextStyle.BODY);
            Assert.True(panel.next.textLayout.ellipsis);
            Assert.Empty(Localization.missingKeys);
        }
        finally
        {
            // Puts the game's own table back even after a failure, or later tests would read the
            // panel's.
            LocalizationContent.Register();
        }
    }
}
