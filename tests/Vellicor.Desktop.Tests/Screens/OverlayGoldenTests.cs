using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>The popup, the toast and the title bar as the window shows them, over a screen of the game's look,
/// with a save folder and a clock of their own.</summary>
public sealed class OverlayGoldenTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-overlays-").FullName;

    public OverlayGoldenTests() => DataFolder.SetOverride(dataFolder);

    public void Dispose()
    {
        EngineWorld.Reset();
        LocalizationContent.Register();
        Clock.current = SystemClock.instance;
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
    }

    static StepHost Open()
    {
        var host = ScreenGolden.Open();
        // After the host's reset, which puts the system clock back.
        Clock.current = new ManualClock(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        OverlayScreens.Register();
        OverlayScreens.AddSampleTexts();
        Counters();
        return host;
    }

    /// <summary>Level 7 and counters 1,000 coins, 25 oil and 5 helmets, with a sixth helmet ten minutes away.</summary>
    static void Counters()
    {
        var data = GameData.instance!;
        GameData.Load();
        data.level.value = 7;
        data.coin.value = 1000;
        data.oil.value = 25;
        data.helmet.maxCharge = 10;
        data.helmet.value = 5;
    }

    [SkippableFact]
    public void AQuestionWithItsTitleOverTheRaceSelectionsTitleBar()
    {
        var host = Open();
        var owner = UI.Show<SampleBarOwner>()!;
        ScreenGolden.Match(host, "title-bar-race");
        Assert.Equal("(10:00)", owner.bar!.UI_informationHelmetChargeTimeLabel!.text);

        UI_Popup.ShowNoYES(UI_Popup.DEFAULT_TITLE, OverlayScreens.QUESTION, static (p, _) => p.Close(), true);
        ScreenGolden.Match(host, "popup-question");
        Assert.Empty(Localization.missingKeys);
    }

    [SkippableFact]
    public void ANoticeOfALongFrenchTextWrapsAtTheWidestContents()
    {
        var host = Open();
        Localization.language = "French";
        UI.Show<SampleBarOwner>();
        var notice = UI_Popup.ShowOK(UI_Popup.DEFAULT_TITLE, OverlayScreens.LONG_NOTICE, true, UI_Popup.DEFAULT_AUTO_CLOSE_TIME)!;
        ScreenGolden.Match(host, "popup-long-french");
        Assert.Equal(1100, notice.UI_contents!.width);
        Assert.Equal(UILabelOverflow.ResizeHeight, notice.UI_contents.overflowMethod);
        Assert.Empty(Localization.missingKeys);
    }

    [SkippableFact]
    public void AToastInsideItsScreen()
    {
        var host = Open();
        var owner = UI.Show<SampleBarOwner>()!;
        UI_Toast.Show(owner, "You cannot go back at this stage.");
        ScreenGolden.Match(host, "toast");
        Assert.Empty(Localization.missingKeys);
    }
}
