using System.Collections;

namespace Vellicor.Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    sealed class Runner : GameBehaviour
    {
        public readonly List<string> log = new();
        public int ticks;

        /// <summary>
        /// Yields the given waits in order and logs on resuming, so an entry's stamp is the frame
        /// in which that wait ended, not the one in which it began. A routine that finishes n waits
        /// leaves n + 1 entries.
        /// </summary>
        public IEnumerator Steps(IEnumerable<object?> waits)
        {
            log.Add($"begin@{Time.frameCount}");
            foreach (var w in waits)
            {
                yield return w;
                log.Add($"after {Describe(w)}@{Time.frameCount}");
            }
        }

        /// <summary>
        /// Unlisted waits go by their runtime type name, so the expected strings in the tests
        /// depend on the names of the engine's wait classes.
        /// </summary>
        static string Describe(object? w) => w switch
        {
            null => "null",
            WaitForSeconds s => $"seconds {s.seconds}",
            _ => w.GetType().Name,
        };

        /// <summary>
        /// Counts before it yields, so starting it already adds one: after n frames ticks is n + 1.
        /// </summary>
        public IEnumerator Counter()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        public void Tick() => ticks++;

        public IEnumerator Inner()
        {
            log.Add("inner-1");
            yield return null;
            log.Add("inner-2");
        }

        /// <summary>
        /// Yields the bare enumerator rather than a handle from StartCoroutine, so the engine
        /// itself has to run Inner to its end before going on here.
        /// </summary>
        public IEnumerator Outer()
        {
            log.Add("outer-1");
            yield return Inner();
            log.Add("outer-2");
        }
    }

    Runner MakeRunner() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void FirstStepRunsInsideStartCoroutine()
    {
        var r = MakeRunner();
        r.StartCoroutine(r.Steps([null]));
        Assert.Equal(new[] { "begin@0" }, r.log);
    }

    /// <summary>
    /// Frames last 1/16 s, so 0.125 s is 2 frames and 0.5 s is 8. These values are exact in binary,
    /// which keeps rounding from shifting the result by a frame. A wait of zero still costs one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.125f, 2)]
    [InlineData(0.5f, 8)]
    public void WaitForSecondsUsesEngineTimeAndZeroWaitsAFrame(float seconds, int expectedFrame)
    {
        var r = MakeRunner();
        r.StartCoroutine(r.Steps([new WaitForSeconds(seconds)]));
        host.RunFrames(12, 1f / 16f);
        Assert.Equal($"after seconds {seconds}@{expectedFrame}", r.log[1]);
    }

    [Fact]
    public void WaitUntilEndOfFrameAndNestedRoutines()
    {
        var r = MakeRunner();
        var flag = false;
        // The condition is false for three frames and turns true before the fourth. WaitUntil
        // resumes ahead of the end of frame 4, so the end-of-frame wait that follows it can finish
        // in that same frame.
        r.StartCoroutine(r.Steps([new WaitUntil(() => flag), new WaitForEndOfFrame()]));
        host.RunFrames(3);
        Assert.Single(r.log);
        flag = true;
        host.Step();
        Assert.Equal(new[] { "begin@0", "after WaitUntil@4", "after WaitForEndOfFrame@4" }, r.log);

        var nested = MakeRunner();
        nested.StartCoroutine(nested.Outer());
        Assert.Equal(new[] { "outer-1", "inner-1" }, nested.log);
        // Inner ends and Outer goes on within one step; returning from a nested routine costs no
        // extra frame.
        host.Step();
        Assert.Equal(new[] { "outer-1", "inner-1", "inner-2", "outer-2" }, nested.log);
    }

    [Fact]
    public void RealtimeWaitsFollowTheHostClockPastTheFrameCapAndWaitWhileHoldsUntilFalse()
    {
        var real = MakeRunner();
        var engine = MakeRunner();
        var held = MakeRunner();
        var fixedStep = MakeRunner();
        var hold = true;
        // With one-second frames the realtime wait of 2 s ends on frame 2. Engine time grows by a
        // third of a second per frame, so the same length in WaitForSeconds needs 6 frames and is
        // still pending after the first three.
        real.StartCoroutine(real.Steps([new WaitForSecondsRealtime(2f)]));
        engine.StartCoroutine(engine.Steps([new WaitForSeconds(2f)]));
        held.StartCoroutine(held.Steps([new WaitWhile(() => hold)]));
        fixedStep.StartCoroutine(fixedStep.Steps([new WaitForFixedUpdate()]));
        // Each one-second frame counts a third of a second of engine time.
        host.RunFrames(3, 1f);
        Assert.Equal("after WaitForSecondsRealtime@2", real.log[1]);
        Assert.Single(engine.log);
        Assert.Single(held.log);
        Assert.Equal("after WaitForFixedUpdate@1", fixedStep.log[1]);
        hold = false;
        host.RunFrames(3, 1f);
        Assert.Equal("after WaitWhile@4", held.log[1]);
        Assert.Equal("after seconds 2@6", engine.log[1]);
    }

    /// <summary>
    /// A routine resumed at the end of a frame that asks for another end-of-frame wait gets the
    /// next frame's, hence 1, 2, 3 for the first runner. The second starts after frame 2: its null
    /// resumes on frame 4 before that frame's end, so the following wait ends on frame 4 too.
    /// </summary>
    [Fact]
    public void EndOfFrameWaitsInARowResumeOncePerFrame()
    {
        var a = MakeRunner();
        var b = MakeRunner();
        a.StartCoroutine(a.Steps([new WaitForEndOfFrame(), new WaitForEndOfFrame(), new WaitForEndOfFrame()]));
        host.RunFrames(2);
        b.StartCoroutine(b.Steps([new WaitForEndOfFrame(), null, new WaitForEndOfFrame()]));
        host.RunFrames(3);
        Assert.Equal(new[] { "begin@0", "after WaitForEndOfFrame@1", "after WaitForEndOfFrame@2", "after WaitForEndOfFrame@3" }, a.log);
        Assert.Equal(new[] { "begin@2", "after WaitForEndOfFrame@3", "after null@4", "after WaitForEndOfFrame@4" }, b.log);
    }

    [Fact]
    public void YieldingACoroutineWaitsForItToEnd()
    {
        var r = MakeRunner();
        // Two null waits finish this routine on frame 2, and the one waiting on its handle resumes
        // in that same frame.
        var inner = r.StartCoroutine(r.Steps([null, null]));
        var outer = MakeRunner();
        outer.StartCoroutine(outer.Steps([inner]));
        host.RunFrames(3);
        Assert.True(inner.isDone);
        Assert.Equal("after Coroutine@2", outer.log[1]);
    }

    /// <summary>
    /// Both the routine and the repeating call add to ticks, so growth while inactive must come
    /// from the timed call. It is cancelled before reactivation so that a later change could come
    /// from the routine alone; none shows that it ended instead of pausing.
    /// </summary>
    [Fact]
    public void DeactivationEndsRoutinesForGoodButNotTimedCalls()
    {
        var r = MakeRunner();
        r.StartCoroutine(r.Counter());
        r.InvokeRepeating(nameof(Runner.Tick), 0f, 1f / 60f);
        host.RunFrames(2);
        var before = r.ticks;
        r.gameObject.SetActive(false);
        host.RunFrames(3);
        Assert.True(r.ticks > before, "timed calls go on while inactive");
        Assert.True(r.IsInvoking(nameof(Runner.Tick)));
        var whileInactive = r.ticks;
        r.CancelInvoke();
        r.gameObject.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(whileInactive, r.ticks);
    }

    [Fact]
    public void DisablingTheBehaviourStopsNoRoutine()
    {
        var r = MakeRunner();
        r.StartCoroutine(r.Counter());
        r.enabled = false;
        host.RunFrames(3);
        // One count from the start itself and one for each of the three frames.
        Assert.Equal(4, r.ticks);
    }

    [Fact]
    public void StartAndStopByMethodName()
    {
        var r = MakeRunner();
        r.StartCoroutine(nameof(Runner.Counter));
        host.RunFrames(2);
        // A routine started by name is stopped by the same name. The total of 3 is one count at
        // the start plus two frames; the two frames after the stop add nothing.
        r.StopCoroutine(nameof(Runner.Counter));
        host.RunFrames(2);
        Assert.Equal(3, r.ticks);
    }

    [Fact]
    public void StartOnAnInactiveObjectStartsNothingAndLogsAnError()
    {
        var r = MakeRunner();
        r.gameObject.SetActive(false);
        var handle = r.StartCoroutine(r.Counter());
        // The refused start still returns a handle, already done, so callers can query it. Zero
        // ticks shows that not even the first step ran.
        Assert.True(handle.isDone);
        Assert.Equal(0, r.ticks);
        Assert.Contains(Debug.lines, l => l.level == LogLevel.Error && l.text.Contains("not active"));
    }

    [Fact]
    public void InvokeRunsOnceAfterItsDelayAndDestroyCancelsIt()
    {
        var r = MakeRunner();
        r.Invoke(nameof(Runner.Tick), 0.1f);
        // At 0.05 s the 0.1 s delay has not passed; at about 0.25 s it has, and a single tick
        // shows that Invoke does not repeat.
        host.RunSeconds(0.05f);
        Assert.Equal(0, r.ticks);
        host.RunSeconds(0.2f);
        Assert.Equal(1, r.ticks);
        Assert.False(r.IsInvoking());
        // With no delay one call still gets through, taking ticks from 1 to 2. The repeats due
        // every 0.1 s end with the object, or the half second would add several more.
        r.InvokeRepeating(nameof(Runner.Tick), 0f, 0.1f);
        EngineObject.Destroy(r.gameObject);
        host.RunSeconds(0.5f);
        Assert.Equal(2, r.ticks);
    }

    [Fact]
    public void TaskWaitResumesOnTheMainLoop()
    {
        var r = MakeRunner();
        var source = new TaskCompletionSource();
        r.StartCoroutine(r.Steps([source.Task]));
        host.RunFrames(2);
        // While the task is pending the log holds the begin entry alone. The second entry is
        // looked for after a step, since it is the main loop that resumes the routine.
        Assert.Single(r.log);
        source.SetResult();
        host.Step();
        Assert.Equal(2, r.log.Count);
    }
}
