/*
 * Checks small UI helpers, through plain calls for the texts and through the frame loop where a
 * component has to update. The constructor loads an empty scene for each case, as xUnit builds a
 * new instance every time. The culture, the time zone and the current clock belong to the whole
 * process, so the tests that swap them put them back in a finally block. The widget tests build
 * their objects by hand, set properties and read back colours or active flags.
 */
namespace Vellicor.Game.Tests.UIFramework;

/// <summary>Number and time texts, the section slider, the colour clock and the panel switch.</summary>
public class SmallWidgetTests : GameTest
{
    public SmallWidgetTests() => LoadEmptyScene();

    /// <summary>
    /// The cases sit on the borders. Halves go to the even neighbour (998.5 gives 998, 999.5 gives
    /// 1000), and the unit is chosen before rounding, so 999,600 reads "1000K" and not "1M". One
    /// decimal is kept below 100 of a unit and dropped when zero: 99.96K rounds to "100K". After T
    /// come letter pairs, one per factor of 1000: 1e15 is aa, and 1e90 lies 25 steps further, at
    /// az.
    /// </summary>
    [Theory]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1000")]
    [InlineData(998.5, "998")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.2K")]
    [InlineData(99_960, "100K")]
    [InlineData(123_456, "123K")]
    [InlineData(999_600, "1000K")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(2.5e12, "2.5T")]
    [InlineData(3e15, "3aa")]
    [InlineData(7e90, "7az")]
    [InlineData(-5, "-5")]
    public void ConvertWritesShortNumbers(double value, string expected) => Assert.Equal(expected, Utility.Convert(value));

    [Fact]
    public void ConvertIgnoresTheCurrentCulture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // French writes a decimal comma, so a format that used the current culture would give
            // "1,5M" here.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
            Assert.Equal("1.5M", Utility.Convert(1_500_000));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The short form keeps the two largest units and drops the rest: 90,061 s is 1 d 1 h 1 min 1 s
    /// and reads "1d 1h". A second unit of zero is left out but its space stays, hence "1m ". The
    /// clock form pads to two digits and adds hours and days when they are reached.
    /// </summary>
    [Theory]
    [InlineData(59, "59s", "00:59")]
    [InlineData(60, "1m ", "01:00")]
    [InlineData(65, "1m 5s", "01:05")]
    [InlineData(3600, "1h ", "01:00:00")]
    [InlineData(3661, "1h 1m", "01:01:01")]
    [InlineData(3725, "1h 2m", "01:02:05")]
    [InlineData(90_000, "1d 1h", "01:01:00:00")]
    [InlineData(90_061, "1d 1h", "01:01:01:01")]
    public void DurationsInBothForms(int seconds, string shortForm, string clockForm)
    {
        Assert.Equal(shortForm, Utility.ConvertTime(seconds));
        Assert.Equal(clockForm, Utility.ConvertTime2(seconds));
    }

    [Fact]
    public void SecondsSinceAStoredTimeFollowTheInjectedClock()
    {
        // The clock stands still, so the differences below come out as exact seconds.
        var clock = new ManualClock(new DateTime(2026, 1, 2, 10, 0, 0, DateTimeKind.Utc));
        Clock.current = clock;
        try
        {
            // The half second is not counted up: 90.5 s gives 90.
            var then = clock.now.AddSeconds(-90.5);
            Assert.Equal(90, Utility.OfflineV2(then.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // The zone names below carry a reversed sign: Etc/GMT-14 is 14 hours ahead of UTC and
            // Etc/GMT+10 is 10 behind. Text misread as local time would miss 3600 by that many
            // hours.
            var hourAgo = clock.utcNow.AddHours(-1).ToString("o", System.Globalization.CultureInfo.InvariantCulture);
            // The stored text is universal time, whatever zone the machine is in.
            foreach (var zone in new[] { "Etc/GMT-14", "Etc/GMT+10" })
                Assert.Equal(3600, InTimeZone(zone, () => Utility.Offline(hourAgo)));
            Assert.Equal(3600, Utility.Offline(hourAgo));
            // Text with no zone mark counts as universal time too: 09:00 against the clock's
            // 10:00.
            Assert.Equal(3600, Utility.Offline("2026-01-02 09:00:00"));
            // Text that holds no time gives 0 seconds in both forms instead of an exception.
            Assert.Equal(0, Utility.Offline(""));
            Assert.Equal(0, Utility.OfflineV2(""));
            Assert.Equal(0, Utility.Offline("not a date"));
            Assert.Equal(0, Utility.OfflineV2("12x"));
        }
        finally
        {
            Clock.current = SystemClock.instance;
        }
    }

    /// <summary>Runs the action with the machine's local time zone set to the given one.</summary>
    static T InTimeZone<T>(string zone, Func<T> action)
    {
        // Null when the variable was unset; writing null back removes it again.
        var before = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", zone);
        // TimeZoneInfo keeps the local zone once read, so a new TZ value shows only after the
        // cache is cleared, both here and on the way back.
        TimeZoneInfo.ClearCachedData();
        try
        {
            // Proves that the zone took hold; otherwise the action could pass without having
            // tested it.
            Assert.Equal(zone, TimeZoneInfo.Local.Id);
            return action();
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", before);
            TimeZoneInfo.ClearCachedData();
        }
    }

    static UISectionSlider Slider(int sections)
    {
        var slider = new GameObject("Slider").AddComponent<UISectionSlider>();
        // Out of order, to be sorted by name.
        for (var i = sections - 1; i >= 0; i--)
        {
            var go = new GameObject("Section " + i);
            go.transform.SetParent(slider.transform);
            // Red is neither the lit nor the unlit colour, so a section that is still red has not
            // been painted.
            go.AddComponent<UISprite>().color = ColorUtil.red;
        }
        slider.onColor = ColorUtil.green;
        slider.updateSections = true;
        slider.UpdateSections();
        return slider;
    }

    [Fact]
    public void TheSectionSliderLightsTheFirstSectionsAndRepaintsOnlyOnAChange()
    {
        var slider = Slider(5);
        Assert.False(slider.updateSections);
        Assert.Equal(["Section 0", "Section 1", "Section 2", "Section 3", "Section 4"], slider.sections.Select(s => s!.gameObject.name));
        // The lit count is already 0, so nothing is repainted and the red stays.
        slider.value = 0;
        Assert.All(slider.sections, s => Assert.Equal(ColorUtil.red, s!.color));
        // Above the number of sections the value is cut to it: 7 becomes 5.
        slider.value = 7;
        Assert.Equal(5, slider.value);
        Assert.All(slider.sections, s => Assert.Equal(ColorUtil.green, s!.color));
        slider.value = 2;
        Assert.Equal([ColorUtil.green, ColorUtil.green, ColorUtil.black, ColorUtil.black, ColorUtil.black], slider.sections.Select(s => s!.color));
        slider.value = -3;
        Assert.Equal(0, slider.litCount);
        Assert.All(slider.sections, s => Assert.Equal(ColorUtil.black, s!.color));
    }

    /// <summary>
    /// 80 frames make one second of game time.
    /// </summary>
    const float GAME_STEP = 0.0125f;

    [Fact]
    public void TheColourClockLoopsOnGameTimeAndPausingKeepsItsColour()
    {
        var tween = new GameObject("Blink").AddComponent<UITweenColor>();
        tween.from = ColorUtil.black;
        tween.to = ColorUtil.white;
        tween.curveTime = 1f;
        tween.duration = 2f;
        tween.startDelay = 0.5f;
        tween.autoPlay = true;
        // The first frame lets autoPlay turn play on; the start delay then has to run out before
        // the colour moves.
        host.RunFrames(1, GAME_STEP);
        Assert.True(tween.play);
        host.RunSeconds(0.5f, GAME_STEP);
        Assert.True(tween.started);
        host.RunSeconds(1f, GAME_STEP); // half a loop
        Assert.InRange(tween.now.r, 0.45f, 0.55f);
        // Two seconds in, the colour has jumped back to black; a clock that swung to and fro would
        // be at white.
        host.RunSeconds(1f, GAME_STEP); // a whole loop: back near the start
        Assert.InRange(tween.now.r, 0f, 0.05f);
        tween.play = false;
        var kept = tween.now;
        host.RunSeconds(0.7f, GAME_STEP);
        Assert.Equal(kept, tween.now);
        tween.play = true;
        // Half a second of a two-second loop gives 0.25. Counting the 0.7 s pause would give 0.6,
        // and waiting out the start delay again would give about 0.
        host.RunSeconds(0.5f, GAME_STEP);
        Assert.InRange(tween.now.r, 0.2f, 0.3f);
        CTime.timeScale = 0f;
        kept = tween.now;
        host.RunSeconds(0.5f, GAME_STEP);
        Assert.Equal(kept, tween.now);
    }

    [Fact]
    public void ThePanelSwitchFollowsItsToggle()
    {
        var go = new GameObject("Switch");
        // The panels are assigned while the object is inactive, so that the components find them
        // when it is switched on.
        go.SetActive(false);
        var toggle = go.AddComponent<UIToggle>();
        var panels = go.AddComponent<SwitchPanels>();
        panels.Menu = new GameObject("Menu");
        panels.Panel = new GameObject("Panel");
        go.SetActive(true);
        toggle.value = true;
        Assert.Equal((true, false), (panels.Menu.activeSelf, panels.Panel.activeSelf));
        toggle.value = false;
        Assert.Equal((false, true), (panels.Menu.activeSelf, panels.Panel.activeSelf));
    }
}
