/*
 * Checks when and with what values a curtain's fades call back. A test opens a curtain, starts a
 * fade with Record as its callback, runs the host for some frames and then compares the logged
 * calls. Split separates the completing call from the ramp before it, so timing can be checked by
 * frame number. xUnit builds a new instance for each test, so the log starts empty each time.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class CurtainTests : GameTest
{
    /// <summary>
    /// What a ramp of one second should gain in a default host frame; a slower or faster ramp gains
    /// another amount.
    /// </summary>
    const float FRAME = 1f / 60f;

    readonly List<(int frame, float value, bool complete, float alpha)> calls = new();

    public CurtainTests()
    {
        LoadEmptyScene();
        // Ramps start inside a running game, where the clock holds the last frame's step.
        host.Step();
    }

    /// <summary>
    /// Reads the curtain's alpha inside the callback, so the log keeps the alpha as it stood at
    /// that call and not its final one.
    /// </summary>
    void Record(UI_Curtain curtain, float value, bool complete) =>
        calls.Add((Time.frameCount, value, complete, curtain.value));

    /// <summary>Every call that does not complete, then the completing one, which must be the last.</summary>
    (List<(int frame, float value, bool complete, float alpha)> ramp, (int frame, float value, bool complete, float alpha) done) Split()
    {
        Assert.Single(calls, c => c.complete);
        Assert.True(calls[^1].complete);
        return (calls.Take(calls.Count - 1).ToList(), calls[^1]);
    }

    [Fact]
    public void ARampToOpaqueReportsTheAlphaEachFrameThenOneAndCompletesAFrameLater()
    {
        var curtain = UI_Curtain.Show_0(null);
        var start = Time.frameCount;
        // The call reports 0 and then the first step at once, so two entries share the starting
        // frame. Later entries come one per frame: 0, 1/60, 2/60 and so on up to 1.
        curtain.Fade_01(1f, 0f, Record);
        host.RunFrames(90);

        var (ramp, done) = Split();
        Assert.Equal((start, 0f), (ramp[0].frame, ramp[0].value));
        Assert.Equal((start, FRAME), (ramp[1].frame, ramp[1].value), Close);
        // Stops short of the last entry, which is set to exactly 1 and so need not be a full step
        // above the one before it.
        for (var i = 2; i < ramp.Count - 1; i++)
        {
            Assert.Equal(ramp[i - 1].frame + 1, ramp[i].frame);
            Assert.Equal(FRAME, ramp[i].value - ramp[i - 1].value, 4);
        }
        var last = ramp[^1];
        Assert.Equal(1f, last.value);
        Assert.Equal(ramp[^2].frame + 1, last.frame);
        // The frame whose step took the sum to 1.
        Assert.True(ramp[^2].value + FRAME >= 1f - 1e-4f, $"ended early after {ramp[^2].value}");
        Assert.Equal((last.frame + 1, 1f), (done.frame, done.value));
        Assert.Equal(1f, curtain.value);
    }

    static bool Close((int, float) a, (int, float) b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

    [Fact]
    public void SlowFramesStillStepOnlyTheCappedGameStepSoTheRampTakesLonger()
    {
        var curtain = UI_Curtain.Show_0(null);
        // The clock holds the last frame's step, so one slow frame must pass before the fade takes
        // its first step.
        host.Step(0.05f);
        curtain.Fade_01(1f, 0f, Record);
        host.RunFrames(80, 0.05f);

        var (ramp, done) = Split();
        var frames = ramp.Select(c => c.frame).Distinct().Count();
        // Two calls share the first frame, so 59 frames hold 60 calls and the 59th step reaches 1.
        // That puts the step near 0.017 s; uncapped steps of 0.05 s would need only about 20.
        Assert.Equal(59, frames);
        Assert.Equal(ramp[^1].frame + 1, done.frame);
    }

    [Fact]
    public void ARampToClearReportsRisingProgressWhileTheAlphaFalls()
    {
        var curtain = UI_Curtain.Show_1(null);
        curtain.Fade_10(0.5f, 0f, Record);
        host.RunFrames(60);

        var (ramp, done) = Split();
        Assert.Equal((0f, 1f), (ramp[0].value, ramp[0].alpha));
        for (var i = 1; i < ramp.Count - 1; i++)
        {
            Assert.True(ramp[i].value > ramp[i - 1].value && ramp[i].alpha < ramp[i - 1].alpha);
            // The value is progress and not alpha, so while clearing the two mirror each other:
            // progress 0.25 goes with alpha 0.75.
            Assert.Equal(1f, ramp[i].value + ramp[i].alpha, 4);
        }
        Assert.Equal((1f, false, 0f), (ramp[^1].value, ramp[^1].complete, ramp[^1].alpha));
        Assert.Equal((ramp[^1].frame + 1, 1f, 0f), (done.frame, done.value, done.alpha));
    }

    [Fact]
    public void TheHoldRunsOnEngineTimeEvenWithTheGameClockStopped()
    {
        var curtain = UI_Curtain.Show_0(null);
        curtain.Fade_01(0.1f, 0.5f, Record);
        // The clock is stopped only after the ramp has reached 1, which leaves just the
        // half-second hold to be timed.
        Assert.True(host.RunUntil(() => calls[^1].value == 1f, 20));
        CTime.timeScale = 0f;
        host.RunSeconds(0.45f);
        Assert.DoesNotContain(calls, c => c.complete);
        // Brings the wait to 0.55 s, just past the hold of 0.5 s.
        host.RunSeconds(0.1f);
        Assert.True(calls[^1].complete);
    }

    [Fact]
    public void AnAlphaWrittenDuringARampIsContinuedFrom()
    {
        var curtain = UI_Curtain.Show_0(null);
        curtain.Fade_01(1f, 0f, Record);
        host.RunFrames(10);
        curtain.value = 0.8f;
        host.Step();
        // The ramp adds its step to the alpha it finds, giving about 0.817; a ramp with a sum of
        // its own would still be below 0.2.
        Assert.Equal(0.8f + FRAME, calls[^1].value, 4);
        // The 0.2 left takes about twelve steps of 1/60, so this stops after 1 is reported and
        // before the completing call.
        host.RunFrames(12);
        Assert.Equal((1f, false), (calls[^1].value, calls[^1].complete));
    }

    [Fact]
    public void ARampOfNoLengthEndsAtOnceEvenWithTheGameClockStopped()
    {
        var curtain = UI_Curtain.Show_0(null);
        CTime.timeScale = 0f;
        curtain.Fade_01(0f, 0f, Record);
        host.Step();
        Assert.Equal([(0f, false), (1f, false), (1f, true)], calls.Select(c => (c.value, c.complete)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASequenceRunsItsHalvesOneAfterTheOtherNeverInOneFrame(bool visibleFirst)
    {
        var visible = new List<(int frame, bool complete)>();
        var remove = new List<(int frame, bool complete)>();
        Action<UI_Curtain, float, bool> onVisible = (_, _, done) => visible.Add((Time.frameCount, done));
        Action<UI_Curtain, float, bool> onRemove = (_, _, done) => remove.Add((Time.frameCount, done));
        var curtain = visibleFirst ? UI_Curtain.Show_0(null) : UI_Curtain.Show_1(null);
        if (visibleFirst) curtain.Fade_010(0.2f, 0f, onVisible, 0.3f, 0f, onRemove);
        else curtain.Fade_101(0.3f, 0f, onRemove, 0.2f, 0f, onVisible);
        host.RunFrames(60);

        var (first, second) = visibleFirst ? (visible, remove) : (remove, visible);
        Assert.True(first[^1].complete && second[^1].complete);
        // Both lists are known to end in a completing call, so a total of two means neither holds
        // a second one.
        Assert.Equal(1, first.Count(c => c.complete) + second.Count(c => c.complete) - 1);
        Assert.True(first[^1].frame < second[0].frame, $"{first[^1].frame} vs {second[0].frame}");
        Assert.Equal(visibleFirst ? 0f : 1f, curtain.value);
    }

    [Fact]
    public void EachShowOpensANewCurtainOnTopAndTheColourAndAlphaAreSetApart()
    {
        var clear = UI_Curtain.Show_0(null);
        var opaque = UI_Curtain.Show_1(null);
        Assert.NotSame(clear, opaque);
        Assert.Equal([clear, opaque], UI.stack);
        Assert.Same(opaque, UI.focus);
        Assert.Equal((Color.black, 0f, 1f), (clear.color with { a = 1f }, clear.value, opaque.value));
        Assert.True(opaque.uiPanels[0].depth > clear.uiPanels[0].depth);

        // The separate alpha argument wins over the colour's own: 0.4 is kept and 0.9 dropped.
        var red = UI_Curtain.Show(null, 0.4f, new Color(1f, 0f, 0f, 0.9f));
        Assert.Equal(new Color(1f, 0f, 0f, 0.4f), red.color);
        red.color = new Color(0f, 0f, 1f, 1f);
        // Writing the value changes only the alpha of the colour, and 1.5 is kept without
        // clamping.
        red.value = 1.5f;
        Assert.Equal(new Color(0f, 0f, 1f, 1.5f), red.color);
    }

    [Fact]
    public void ARoutineFromAProcessFormRunsOnTheCallersObjectAndEndsWithIt()
    {
        var curtain = UI_Curtain.Show_0(null);
        var owner = new GameObject("Caller").AddComponent<RoutineOwner>();
        owner.StartCoroutine(curtain.Fade_01_Process(1f, 0f, Record));
        host.RunFrames(10);
        EngineObject.Destroy(owner.gameObject);
        host.Step();
        // Counted one step after the destroy, so a last call during that step would not fail the
        // test.
        var count = calls.Count;
        host.RunFrames(10);
        Assert.Equal(count, calls.Count);
        Assert.True(curtain.value < 0.5f);
    }
}
