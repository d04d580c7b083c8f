/*
 * Checks the unit texts, conversions and physics helpers of GameEnvironment, and the tuning values
 * stored in its asset. Most cases are tables of inputs and expected results, with the speed unit
 * passed in through GameSetting.instance, which the text methods read. The tests work on the
 * shared GameEnvironment.instance, the same object that Resources returns. Float results are
 * compared to a fixed number of decimals, so a changed constant or rounding rule shows up here
 * first.
 */
namespace Vellicor.Game.Tests.Data;

public class GameEnvironmentTests : GameTest
{
    static GameEnvironment environment => GameEnvironment.instance;

    /// <summary>
    /// Values are rounded to one decimal, a trailing zero is dropped and thousands are grouped: 100
    /// km/h is 62.137 mph and reads 62.1, while 1234.56 reads 1,234.6.
    /// </summary>
    [Theory]
    [InlineData(100.0, SpeedUnit.MPH, "62.1MPH")]
    [InlineData(100.0, SpeedUnit.KPH, "100KPH")]
    [InlineData(123.4, SpeedUnit.KPH, "123.4KPH")]
    [InlineData(123.4, SpeedUnit.MPH, "76.7MPH")]
    [InlineData(0.0, SpeedUnit.KPH, "0KPH")]
    [InlineData(1234.56, SpeedUnit.KPH, "1,234.6KPH")]
    public void SpeedTexts(double kph, SpeedUnit unit, string expected)
    {
        GameSetting.instance.speedUnit = unit;
        Assert.Equal(expected, GameEnvironment.GetSpeedText(kph, true));
        // Cutting the last three characters removes the unit, so 62.1MPH becomes 62.1. It works
        // because both unit names have three letters.
        Assert.Equal(expected[..^3], GameEnvironment.GetSpeedText(kph, false));
        Assert.Equal(unit.ToString(), GameEnvironment.localizeSpeedUnit);
    }

    /// <summary>
    /// Metres are divided by the 1000.0 argument and then converted if needed: 12345 m is 12.345
    /// km, shown as 12.3km, or 7.67 miles, shown as 7.7mi.
    /// </summary>
    [Theory]
    [InlineData(12345.0, SpeedUnit.KPH, "12.3km")]
    [InlineData(12345.0, SpeedUnit.MPH, "7.7mi")]
    [InlineData(3000.0, SpeedUnit.KPH, "3km")]
    [InlineData(0.0, SpeedUnit.KPH, "0km")]
    [InlineData(0.0, SpeedUnit.MPH, "0mi")]
    [InlineData(2000000.0, SpeedUnit.KPH, "2,000km")]
    [InlineData(1609.344, SpeedUnit.MPH, "1mi")]
    public void DistanceTexts(double metres, SpeedUnit unit, string expected)
    {
        GameSetting.instance.speedUnit = unit;
        Assert.Equal(expected, GameEnvironment.GetDistanceText(metres, 1000.0, true));
        Assert.Equal(expected[..^2], GameEnvironment.GetDistanceText(metres, 1000.0, false));
    }

    [Fact]
    public void TextsUseTheInvariantCultureWhateverTheThreadsCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting would give 1.234,5, so the text differs if the thread's culture
            // leaks in. The finally block restores the culture, which later tests on this thread
            // would otherwise inherit.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            GameSetting.instance.speedUnit = SpeedUnit.KPH;
            Assert.Equal("1,234.5km", GameEnvironment.GetDistanceText(1234500.0, 1000.0, true));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void UnitConversions()
    {
        Assert.Equal(10f, environment.KphToMetresPerSecond(36f), 5);
        // Twelve decimals pin the conversion factor itself: dividing by 1.609344 gives 62.13711922
        // and would fail. The float version is held to four decimals only.
        Assert.Equal(62.13709712028503, GameEnvironment.KilometresToMiles(100.0), 12);
        Assert.Equal(62.1371f, GameEnvironment.KilometresToMilesFloat(100f), 4);
    }

    /// <summary>
    /// A target at or above the current speed needs no distance, even with zero deceleration. In
    /// the row from 108 to 0, 108 km/h is 30 m/s and a deceleration of 30 km/h per second is 8.333
    /// m/s², so 30 * 30 / (2 * 8.333) = 54 m.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 30f, 0f)]
    [InlineData(80f, 100f, 30f, 0f)]
    [InlineData(80f, 100f, 0f, 0f)]
    [InlineData(108f, 0f, 30f, 54f)]
    [InlineData(200f, 100f, 50f, 27.777779f)]
    public void BrakingDistance(float speed, float target, float deceleration, float metres) =>
        Assert.Equal(metres, environment.GetBrakingDistance(speed, target, deceleration), 4);

    /// <summary>
    /// With speed still to lose and no deceleration the result is infinity, not NaN or an
    /// exception, so callers must cope with an infinite distance.
    /// </summary>
    [Fact]
    public void BrakingWithoutDecelerationNeverEnds() =>
        Assert.True(float.IsPositiveInfinity(environment.GetBrakingDistance(120f, 60f, 0f)));

    /// <summary>
    /// The rows fit a divisor of speed / 20 that is held at 1 or more: at 100 it is 5 and 10
    /// becomes 2, at 400 it is 20 and -6 becomes -0.3. At 0 and 20 the force is unchanged, and its
    /// sign is kept.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 10f)]
    [InlineData(10f, 20f, 10f)]
    [InlineData(10f, 100f, 2f)]
    [InlineData(-6f, 400f, -0.3f)]
    public void SuspensionForceShrinksWithSpeedButIsNeverDividedByLessThanOne(float force, float speed, float expected) =>
        Assert.Equal(expected, environment.GetSuspensionHeightForce(force, speed), 4);

    [Fact]
    public void TheSceneLightTintsTheListedMaterials()
    {
        var a = new Material(Shader.TRANSPARENT);
        var b = new Material(Shader.TRANSPARENT);
        environment.noDiffuseTransparentMaterials = [a, b];
        var light = new GameObject("Sun").AddComponent<Light>();
        light.color = new Color(1f, 0.5f, 0.25f, 0.1f);
        light.intensity = 2f;
        // Assigned last, once the material list, colour and intensity are set, and checked with no
        // frame in between. Colour times intensity is (2, 1, 0.5), each channel is capped at 1,
        // and alpha comes out as 1 whatever the light's own alpha of 0.1.
        environment.light = light;
        Assert.Equal(new Color(1f, 1f, 0.5f, 1f), a.color);
        Assert.Equal(new Color(1f, 1f, 0.5f, 1f), b.color);
    }

    [Fact]
    public void TheShippedTuningHasTheDefaultsAndItsCurves()
    {
        var e = environment;
        Assert.Same(e, Resources.Load<GameEnvironment>(GameEnvironment.ASSET_PATH));
        Assert.Equal(9.81f, e.gravityAcceleration);
        Assert.Equal(3.6f, e.KPH_To_msec);
        Assert.Equal(2f, e.motorbike.torqueResistance);
        Assert.Equal(0f, e.motorbike.beginLeanAngleRatioGraph!.Evaluate(0f), 4);
        Assert.Equal(1f, e.motorbike.beginLeanAngleRatioGraph.Evaluate(40f), 4);
        Assert.Equal(14f, e.rider.motionFade);
        Assert.Equal(1f, e.motorbike.neutralRPMTurnOffFadeGraph!.Evaluate(0f), 4);
        Assert.Equal(0f, e.motorbike.neutralRPMTurnOffFadeGraph.Evaluate(1f), 4);
        // Far beyond the point at 40 where the ratio reaches 1, the curve must hold that value and
        // not keep rising.
        Assert.Equal(1f, e.motorbike.beginLeanAngleRatioGraph!.Evaluate(200f), 4);
        Assert.Equal(0f, e.motorbike.roadLimitCrashAudioVolumeGraph!.Evaluate(1f), 4);
        Assert.Equal(1.5f, e.rider.breathGraph!.Evaluate(1.3f), 4);
        // The two sample times are 3 apart and must give the same value, so an edit to the curve
        // has to keep both.
        Assert.Equal(1.5f, e.rider.breathGraph.Evaluate(4.3f), 4);
    }
}
