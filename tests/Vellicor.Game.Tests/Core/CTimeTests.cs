/*
 * Checks the game clock: the scaled and capped frame step, the lap clock that sums those steps,
 * and the defaults after a world reset. The constructor loads an empty scene, and each test then
 * sets the static scale or limit and steps the host with a chosen frame time. Tests of the lap
 * clock touch CTime.instance first, so that the clock object exists before the counted frames.
 */
namespace Vellicor.Game.Tests.Core;

public class CTimeTests : GameTest
{
    public CTimeTests() => LoadEmptyScene();

    /// <summary>
    /// The cap is one divided by the limit: at 15 a frame of 0.25 gives 1/15, about 0.067. A
    /// negative scale passes uncapped, so -1 turns 0.02 into -0.02.
    /// </summary>
    [Theory]
    [InlineData(1f, 15f, 0.02f, 0.02f)]
    [InlineData(1f, 15f, 0.25f, 1f / 15f)]
    [InlineData(0f, 15f, 0.02f, 0f)]
    [InlineData(0.05f, 15f, 0.02f, 0.001f)]
    [InlineData(-1f, 15f, 0.02f, -0.02f)]
    public void TheStepIsTheScaledFrameTimeCappedFromAboveOnly(float scale, float limit, float frame, float expected)
    {
        CTime.frameRateLimit = limit;
        CTime.timeScale = scale;
        host.Step(frame);
        Assert.Equal(expected, CTime.deltaTime, 5);
        // Reading the step twice gives the same value, so a read does not use it up.
        Assert.Equal(CTime.deltaTime, CTime.deltaTime);
    }

    /// <summary>
    /// The cap and the limit are two forms of one number: 1 / 0.017 is about 58.8.
    /// </summary>
    [Fact]
    public void BeforeTheSettingsApplyTheCapIsSeventeenMilliseconds()
    {
        host.Step(0.02f);
        Assert.Equal(0.017f, CTime.deltaTime, 6);
        Assert.Equal(58.8f, CTime.frameRateLimit, 1);
    }

    [Fact]
    public void TheClockIsOneKeptObjectNamedCTime()
    {
        var clock = CTime.instance!;
        Assert.Equal("CTime", clock.gameObject.name);
        LoadEmptyScene();
        Assert.Same(clock, CTime.instance);
    }

    [Fact]
    public void TheLapClockSumsCappedStepsAndRestartsOnEveryLoadAlsoOfTheSameScene()
    {
        var scene = SceneOf(() => { });
        host.LoadScene(scene);
        _ = CTime.instance;
        host.Step(0.01f);
        host.Step(0.01f);
        // Longer than the cap, so this frame adds only 0.017 and the sum is 0.037 instead of 0.07.
        host.Step(0.05f);
        Assert.Equal(0.01f + 0.01f + 0.017f, CTime.realtimeSinceStartup, 5);
        SceneManager.LoadScene(scene);
        host.Step(0.01f); // counted, then the load at the end of the frame restarts the clock
        Assert.Equal(0f, CTime.realtimeSinceStartup);
        host.Step(0.01f);
        Assert.Equal(0.01f, CTime.realtimeSinceStartup, 5);
    }

    [Fact]
    public void AScaleOfZeroHoldsTheLapClock()
    {
        _ = CTime.instance;
        host.RunFrames(3, 0.01f);
        var held = CTime.realtimeSinceStartup;
        CTime.timeScale = 0f;
        host.RunFrames(10, 0.01f);
        Assert.Equal(held, CTime.realtimeSinceStartup);
    }

    /// <summary>
    /// Creating a new host resets the static clock values, which keeps one test's scale from
    /// leaking into the next.
    /// </summary>
    [Fact]
    public void AWorldResetRestoresTheDefaults()
    {
        CTime.timeScale = 0f;
        CTime.frameRateLimit = 15f;
        HeadlessHost.Create();
        Assert.Equal(1f, CTime.timeScale);
        Assert.Equal(CTime.DEFAULT_MAXIMUM_TIMESTEP, CTime.maximumAllowedTimestep);
    }
}
