namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>The daily reward popup over a screen after its entrance, with day 3 due, compared with an image
/// reviewed by eye.</summary>
public class DailyRewardGoldenTests
{
    /// <summary>Past the last card's entrance and into the doubling button's rest between wobbles.</summary>
    const int SETTLED = 100;

    [SkippableTheory]
    [InlineData("English", "daily-reward-day-3")]
    [InlineData("French", "daily-reward-day-3-french")]
    public void TheCalendarWithDayThreeDue(string language, string golden)
    {
        var host = ScreenGolden.Open();
        SampleScreens.Register();
        BootScenes.PlaceHub();
        Localization.language = language;
        UI.Show<SampleMenu>();
        var data = GameData.instance!;
        GameData.Load();
        data.receiveRewardIndex = 1;
        data.dailyRewardLastDate = 20200101;
        var popup = DailyRewardLayout.Place(HubOverlay.instance!.popups!);
        popup.Show();
        ScreenGolden.Match(host, golden, SETTLED);
        Assert.True(popup.frames[2]!.isSelected);
    }
}
