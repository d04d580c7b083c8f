namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>The connectivity gate and the rating popup over a screen, in English and French, compared with images
/// reviewed by eye.</summary>
public class PromptGoldenTests
{
    [SkippableTheory]
    [InlineData("English", "gate-popup")]
    [InlineData("French", "gate-popup-french")]
    public void TheGatePopupShownOverAScreen(string language, string golden)
    {
        var host = OverMenu(language);
        KelvoManager.Instance!.internetRequire!.Show();
        ScreenGolden.Match(host, golden);
        Assert.True(KelvoManager.Instance.internetRequire.isShown);
    }

    [SkippableTheory]
    [InlineData("English", 5, "rate-popup")]
    [InlineData("French", 3, "rate-popup-french-three")]
    public void TheRatingPopupWithItsStars(string language, int stars, string golden)
    {
        var host = OverMenu(language);
        RateGamePopup.Open()!.SelectStar(stars);
        ScreenGolden.Match(host, golden);
    }

    static Engine.RaylibBackend.StepHost OverMenu(string language)
    {
        var host = ScreenGolden.Open();
        SampleScreens.Register();
        BootScenes.PlaceHub();
        Localization.language = language;
        UI.Show<SampleMenu>();
        return host;
    }
}
