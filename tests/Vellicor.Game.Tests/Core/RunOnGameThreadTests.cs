/*
 * Checks when and where work handed to the game thread dispatcher runs: queued actions, delayed
 * actions and routines. The constructor reads the dispatcher's instance for its side effect, so
 * that it exists and has started before a test queues anything. After that each host.Step is one
 * frame, and the tests read the shared list ran between steps to see what ran in which frame.
 */
using System.Collections;

namespace Vellicor.Game.Tests.Core;

public class RunOnGameThreadTests : GameTest
{
    readonly List<string> ran = new();

    public RunOnGameThreadTests()
    {
        LoadEmptyScene();
        _ = RunOnGameThread.instance;
        host.Step(); // the dispatcher starts
    }

    [Fact]
    public void QueuedActionsRunNextFrameInTheirOrder()
    {
        RunOnGameThread.Run(() => ran.Add("A"));
        RunOnGameThread.Run(() => ran.Add("B"));
        RunOnGameThread.Run(() => ran.Add("C"));
        Assert.Empty(ran);
        host.Step();
        Assert.Equal(["A", "B", "C"], ran);
        host.Step();
        Assert.Equal(3, ran.Count);
    }

    [Fact]
    public void AnActionQueuedByARunningActionRunsInTheFollowingFrame()
    {
        RunOnGameThread.Run(() =>
        {
            ran.Add("outer");
            // Work queued while the queue is being run waits for the next frame, so an action that
            // queues itself again cannot hold up a frame for ever.
            RunOnGameThread.Run(() => ran.Add("inner"));
        });
        host.Step();
        Assert.Equal(["outer"], ran);
        host.Step();
        Assert.Equal(["outer", "inner"], ran);
    }

    [Fact]
    public void AnActionFromAWorkerThreadRunsOnTheMainThread()
    {
        var main = Environment.CurrentManagedThreadId;
        var runOn = -1;
        var worker = new Thread(() => RunOnGameThread.Run(() => runOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining makes sure the action is queued before the step; otherwise the step could pass
        // with an empty queue.
        worker.Join();
        host.Step();
        Assert.Equal(main, runOn);
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheOthersStillRunOnce()
    {
        expectedExceptions = 1;
        RunOnGameThread.Run(() => ran.Add("A"));
        RunOnGameThread.Run(() => throw new InvalidOperationException("broken"));
        RunOnGameThread.Run(() => ran.Add("C"));
        host.Step();
        // The second step shows that neither the failed action nor its neighbours are run again.
        host.Step();
        Assert.Equal(["A", "C"], ran);
        Assert.Equal(1, ExceptionCount());
    }

    [Fact]
    public void ADelayCountsEngineTimeFromTheFirstFrameAfterQueuingAlsoWhileTheGameIsPaused()
    {
        // With time scale 0 scaled time stands still, so the delay can only end if it counts
        // unscaled time.
        CTime.timeScale = 0f;
        RunOnGameThread.Run(() => ran.Add("late"), 0.5f);
        host.Step(0.1f); // the wrapper starts the wait
        // Four frames make 0.4 seconds, short of 0.5. The two frames after them reach 0.6, which
        // leaves room for rounding.
        host.RunFrames(4, 0.1f);
        Assert.Empty(ran);
        host.RunFrames(2, 0.1f);
        Assert.Equal(["late"], ran);
    }

    [Fact]
    public void ARoutineStartsOnTheDispatchersObject()
    {
        IEnumerator Steps()
        {
            ran.Add("first");
            yield return null;
            ran.Add("second");
        }
        RunOnGameThread.Run(Steps());
        host.Step();
        Assert.Equal(["first"], ran);
        host.Step();
        Assert.Equal(["first", "second"], ran);
    }
}
