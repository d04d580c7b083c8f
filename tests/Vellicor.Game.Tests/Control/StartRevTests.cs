/*
 * Records the throttle values an AI controller sends while it waits for the start and splits them
 * into blips. Begin builds the motorbike and controller, Run steps the game and advances a clock,
 * and the onInput handler stamps each throttle value with that clock. Cycles then parses the list,
 * and its asserts check the shape of each blip on the way.
 */
using Vellicor.Game.Tests.Vehicle;

namespace Vellicor.Game.Tests.Control;

/// <summary>The AI's throttle blips before the start, on a motorbike standing off any road.</summary>
public class StartRevTests : GameTest
{
    const float DT = 1f / 60f;
    readonly List<(float at, float value)> sent = [];
    float clock;
    AIController ai = null!;

    void Begin(bool readyAtOnce = false)
    {
        LoadEmptyScene();
        var motorbike = TestMotorbike.Build();
        ai = ObjectUtility.Instantiate(GameEnvironment.instance.motorbike.AIController!).GetComponent<AIController>()!;
        // Attached before Initialize, so a value sent during it would be recorded too.
        ai.onInput = (code, value) =>
        {
            if (code == InputCode.AcceleratorBrake) sent.Add((clock, value));
        };
        ai.Initialize(1, motorbike);
        if (readyAtOnce) ai.ready = true;
    }

    void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += DT)
        {
            host.Step(DT);
            // Advances after the step, so everything sent within one step carries the time at
            // which that step began.
            clock += DT;
        }
    }

    /// <summary>The cycles in the sent values: each a rise to exactly 1, a fall, and a cut to 0.</summary>
    List<(float holdSeconds, float low)> Cycles()
    {
        var cycles = new List<(float, float)>();
        var i = 0;
        while (i < sent.Count)
        {
            var rise = sent[i].value;
            while (i < sent.Count && sent[i].value < 1f)
            {
                Assert.True(sent[i].value >= rise, $"rise went down at {sent[i].at}");
                rise = sent[i++].value;
            }
            // The recording can stop in the middle of a blip; an unfinished one is dropped here or
            // after the fall, not counted.
            if (i + 1 >= sent.Count) break;
            var top = sent[i++];
            // Nothing is sent while the throttle is held, so the hold is the time from the 1 to
            // the next value. A repeated 1 would fail the fall check below.
            var hold = sent[i].at - top.at;
            var low = 1f;
            while (i < sent.Count && sent[i].value > 0f)
            {
                Assert.True(sent[i].value < low, $"fall went up at {sent[i].at}");
                low = sent[i++].value;
            }
            if (i >= sent.Count) break;
            Assert.Equal(0f, sent[i++].value);
            cycles.Add((hold, low));
        }
        return cycles;
    }

    [Fact]
    public void BeforeTheStartTheThrottleRisesHoldsFallsAndCutsCycleAfterCycle()
    {
        Begin();
        Run(3f);
        var cycles = Cycles();
        Assert.True(cycles.Count >= 5, $"{cycles.Count} cycles in 3 s");
        Assert.All(cycles, c =>
        {
            // A hold ends on a frame boundary, so one of up to 0.1 s can measure a frame longer,
            // about 0.117 s.
            Assert.InRange(c.holdSeconds, 0.01f - 1e-4f, 0.1f + DT + 1e-4f);
            Assert.InRange(c.low, 0.1f, 0.95f);
        });
        Assert.True(cycles.Select(c => c.low).Distinct().Count() > 1, "the fall always stops at the same level");
    }

    [Fact]
    public void ACycleUnderWayWhenReadyIsSetFinishesAndNoOtherStarts()
    {
        Begin();
        Run(1f);
        while (sent[^1].value != 1f) Run(DT);
        // Set right at the top of a blip, so the hold, the fall and the cut are still to come.
        ai.ready = true;
        var at = sent.Count;
        Run(2f);
        var after = sent.Skip(at).ToList();
        Assert.NotEmpty(after);
        Assert.Equal(0f, after[^1].value);
        // A further blip would leave the first one's closing 0 among these values and fail the
        // range.
        Assert.All(after.SkipLast(1), s => Assert.InRange(s.value, 0.1f, 1f));
    }

    [Fact]
    public void AControllerReadyFromTheStartRunsOneCycleAndStops()
    {
        Begin(readyAtOnce: true);
        Run(2f);
        Assert.Single(Cycles());
        // Cycles ignores an unfinished blip, so this shows that no second one had begun.
        Assert.Equal(0f, sent[^1].value);
        Assert.True(sent[^1].at < 1f, $"last send at {sent[^1].at} s");
    }
}
