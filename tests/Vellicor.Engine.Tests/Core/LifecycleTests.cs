/*
 * Pins down the order in which the engine calls its behaviours, from creation through the phases
 * of a frame to destruction and quitting. The tests build objects directly or in a scene builder,
 * advance the world with host.Step, and compare Recorder's static journal with the expected
 * sequence. Outside a builder, Awake and OnEnable run as soon as a component is added to an active
 * object; inside one they wait until the builder is done. Exceptions thrown in a hook during
 * Update are logged by the loop rather than passed on, and the base class then counts them.
 */
using System.Collections;

namespace Vellicor.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// The journal is static and still holds the calls of earlier tests, so it is emptied before
    /// each one.
    /// </summary>
    public LifecycleTests() => Recorder.journal.Clear();

    /// <summary>
    /// Copies what Awake can see, to show whether values set after AddComponent arrive in time. It
    /// overrides nothing but Awake, which OnlyOverriddenCallsAreScheduled relies on.
    /// </summary>
    sealed class Probe : GameBehaviour
    {
        /// <summary>
        /// Starts at -1 so that an Awake that never ran differs from one that saw the default 0.
        /// </summary>
        public int seenValue = -1;
        public Transform? seenParent;
        public int value;
        protected override void Awake()
        {
            seenValue = value;
            seenParent = transform.parent;
        }
    }

    [Fact]
    public void BuilderHoldsCreationCallsThenRunsThemDepthFirst()
    {
        Probe? childProbe = null;
        var scene = SceneOf(() =>
        {
            var root = new GameObject("root");
            root.AddRecorder("root");
            var child = new GameObject("child");
            child.AddRecorder("child");
            childProbe = child.AddComponent<Probe>();
            // The value and the parent are set after AddComponent, yet Awake must see both, which
            // works only because the builder holds the creation calls back.
            childProbe.value = 42;
            child.transform.SetParent(root.transform);
            Assert.Empty(Recorder.journal);
        });
        host.LoadScene(scene);
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, Recorder.journal);
        Assert.Equal(42, childProbe!.seenValue);
        Assert.Equal("root", childProbe.seenParent!.name);
    }

    [Fact]
    public void EveryCreationCallOfASceneComesBeforeAnyStartAndStartBeforeUpdates()
    {
        var scene = SceneOf(() =>
        {
            new GameObject("a").AddRecorder("a");
            new GameObject("b").AddRecorder("b");
        });
        host.LoadScene(scene);
        host.Step(0.02f);
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, Recorder.journal);
    }

    [Fact]
    public void AnObjectCreatedDuringAFrameStartsInTheNextOne()
    {
        var spawner = new GameObject("spawner").AddRecorder("spawner");
        // A fixed step of a whole second keeps FixedUpdate out of these short frames, so the
        // expected journal need not list it.
        Time.fixedDeltaTime = 1f;
        spawner.onUpdate = r =>
        {
            if (Time.frameCount == 1) new GameObject("late").AddRecorder("late");
        };
        // The late object gets Awake and OnEnable at once, in the middle of the spawner's Update,
        // but no LateUpdate in that frame.
        host.Step();
        Assert.Equal(new[] { "spawner.Awake", "spawner.OnEnable", "spawner.Start", "spawner.Update", "late.Awake",
            "late.OnEnable", "spawner.LateUpdate" }, Recorder.journal);
        Recorder.journal.Clear();
        host.Step();
        Assert.Equal("late.Start", Recorder.journal[0]);
        Assert.DoesNotContain("late.FixedUpdate", Recorder.journal.Take(1));
    }

    /// <summary>
    /// In both cases "first" is created before "second" but is made ready later or sits lower in
    /// the tree. The text is also what picks the branch, by its first word.
    /// </summary>
    [Theory]
    [InlineData("activated after a later object was made")]
    [InlineData("child made before its parent by a builder")]
    public void StartsRunInCreationOrderLikeEveryOtherPhase(string how)
    {
        if (how.StartsWith("activated"))
        {
            var first = new GameObject("first");
            first.SetActive(false);
            first.AddRecorder("first");
            new GameObject("second").AddRecorder("second");
            first.SetActive(true);
        }
        else
        {
            host.LoadScene(SceneOf(() =>
            {
                var child = new GameObject("child");
                child.AddRecorder("first");
                var parent = new GameObject("parent");
                parent.AddRecorder("second");
                child.transform.SetParent(parent.transform);
            }));
        }
        host.Step(0.02f);
        string[] calls = ["Start", "FixedUpdate", "Update", "LateUpdate"];
        // Awake and OnEnable are left out because they follow activation and the tree, not
        // creation order. The expected list pairs the two labels phase by phase: first.Start,
        // second.Start, first.FixedUpdate and so on.
        Assert.Equal(calls.SelectMany(c => new[] { "first." + c, "second." + c }),
            Recorder.journal.Where(e => !e.EndsWith("Awake") && !e.EndsWith("OnEnable")));
    }

    [Fact]
    public void MessagesReachDisabledBehavioursOfActiveObjectsOnly()
    {
        var go = new GameObject("target");
        var enabled = go.AddComponent<MessageProbe>();
        var disabled = go.AddComponent<MessageProbe>();
        disabled.enabled = false;
        var child = new GameObject("child");
        child.transform.SetParent(go.transform);
        var inChild = child.AddComponent<MessageProbe>();
        inChild.enabled = false;
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(go.transform);
        var inHidden = hidden.AddComponent<MessageProbe>();
        hidden.SetActive(false);
        go.SendMessage("Hear", "sent");
        go.BroadcastMessage("Hear", "broadcast");
        // Even a message sent straight to an inactive object is dropped, so inHidden hears neither
        // this nor the broadcast.
        hidden.SendMessage("Hear", "sent to inactive");
        Assert.Equal(new[] { "sent", "broadcast" }, enabled.heard);
        Assert.Equal(new[] { "sent", "broadcast" }, disabled.heard);
        Assert.Equal(new[] { "broadcast" }, inChild.heard);
        Assert.Empty(inHidden.heard);
    }

    sealed class MessageProbe : GameBehaviour
    {
        public readonly List<string> heard = new();
        public void Hear(string what) => heard.Add(what);
    }

    [Fact]
    public void AnExceptionInOneUpdateIsLoggedAndTheOthersStillRun()
    {
        // The bad object is created first and so updates first; good.Update in the journal then
        // proves that the loop went on after the throw.
        new GameObject("bad").AddRecorder("bad").onUpdate = _ => throw new InvalidOperationException("boom");
        new GameObject("good").AddRecorder("good");
        host.Step();
        // Tells Dispose to accept the one logged exception.
        expectedExceptions = 1;
        Assert.Contains("good.Update", Recorder.journal);
        Assert.Contains(Debug.lines, l => l.level == LogLevel.Exception && l.text.Contains("boom") && l.text.Contains("bad"));
    }

    [Fact]
    public void DisabledBehaviourAwakesButNeitherEnablesNorStarts()
    {
        var go = new GameObject("host");
        // The object is inactive while the component is added and disabled; on an active one,
        // Awake and OnEnable would already have run inside AddRecorder.
        go.SetActive(false);
        var r = go.AddRecorder("r");
        r.enabled = false;
        go.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "r.Awake" }, Recorder.journal);
        r.enabled = true;
        host.Step();
        // FixedUpdate is filtered out so that the result does not depend on how many fixed steps
        // fall into the two frames.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" },
            Recorder.journal.Where(s => s != "r.FixedUpdate"));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var victim = new GameObject("v");
        victim.AddRecorder("v");
        var killer = new GameObject("k").AddRecorder("k");
        killer.onUpdate = _ =>
        {
            EngineObject.Destroy(victim);
            // Destroy only marks the object, so it still counts as alive here. A failure of this
            // assertion is caught and logged by the loop, and it is Dispose that then fails the
            // test.
            Assert.True(victim != null);
        };
        host.Step();
        Assert.True(victim == null);
        Assert.False(EngineObject.IsAlive(victim));
        // The victim was created first, so its own Update comes before k.Update and is cut off
        // here. Its LateUpdate still runs, and OnDisable and OnDestroy follow when the frame ends.
        var tail = Recorder.journal.SkipWhile(s => s != "k.Update").ToList();
        Assert.Equal(new[] { "k.Update", "v.LateUpdate", "k.LateUpdate", "v.OnDisable", "v.OnDestroy" }, tail);
    }

    [Fact]
    public void DelayedDestroyWaitsItsSeconds()
    {
        var go = new GameObject("timed");
        EngineObject.Destroy(go, 0.5f);
        host.RunSeconds(0.4f);
        Assert.True(go != null);
        // The two runs add up to 0.6 s, past the delay of 0.5 s, while the first alone stays under
        // it.
        host.RunSeconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void DestroyedObjectEqualsNullButIsNullPatternDoesNot()
    {
        var go = new GameObject("x");
        EngineObject.DestroyImmediate(go);
        Assert.True(go == null);
        Assert.False(go);
        // The == operator and the conversion to bool are overloaded to treat a destroyed object as
        // null, whereas the is pattern tests the bare reference, which is still there.
        Assert.False(go is null);
        Assert.Null(GameObject.Find("x"));
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var go = new GameObject("keep");
        var r = go.AddRecorder("r");
        EngineObject.DestroyImmediate(r);
        Assert.True(go != null);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.OnDisable", "r.OnDestroy" }, Recorder.journal);
    }

    [Fact]
    public void OnlyOverriddenCallsAreScheduled()
    {
        new GameObject("idle").AddComponent<Probe>();
        new GameObject("busy").AddRecorder("busy");
        host.Step();
        // Recorder overrides Update and Probe does not, so the count is 1 although two behaviours
        // are live.
        Assert.Equal(1, Scheduler.CountOf(Scheduler.UPDATE));
    }

    [Fact]
    public void QuitReachesEveryLiveBehaviourThenEndsTheLoop()
    {
        new GameObject("a").AddRecorder("a");
        var inactive = new GameObject("b");
        inactive.AddRecorder("b");
        inactive.SetActive(false);
        host.Step();
        // Quit only asks for the end; OnApplicationQuit and the end of the loop come with the next
        // Step.
        Application.Quit();
        host.Step();
        Assert.Contains("a.OnApplicationQuit", Recorder.journal);
        Assert.DoesNotContain("b.OnApplicationQuit", Recorder.journal);
        Assert.True(EngineLoop.hasQuit);
        Assert.False(Application.isPlaying);
    }

    [Fact]
    public void FixedStepsFollowEngineTimeUpToEightPerFrame()
    {
        var r = new GameObject("f").AddRecorder("f");
        host.Step(0.05f); // 2 steps, 0.01 carried
        Assert.Equal(2, Recorder.journal.Count(s => s == "f.FixedUpdate"));
        host.Step(0.01f); // carried 0.01 + 0.01 = one more
        Assert.Equal(3, Recorder.journal.Count(s => s == "f.FixedUpdate"));
        Recorder.journal.Clear();
        // A third of a second would call for 16 fixed steps of 0.02 s, so the limit of 8 is a
        // second cap on top of the one on deltaTime.
        host.Step(1f); // capped at a third of a second, at most 8 steps
        Assert.Equal(8, Recorder.journal.Count(s => s == "f.FixedUpdate"));
        Assert.Equal(1f / 3f, Time.deltaTime, 5);
    }

    /// <summary>
    /// Overrides two phases, so switching it on has to enter it in more than one schedule. The
    /// empty LateUpdate is there for that alone.
    /// </summary>
    sealed class Ticker : GameBehaviour
    {
        public int updates;
        protected override void Update() => updates++;
        protected override void LateUpdate() { }
    }

    [Fact]
    public void ABehaviourSwitchedOnForTheFirstTimeMidGameIsScheduledWithoutAllocating()
    {
        // A motorbike's dust is switched on first when it meets its surface, mid-race.
        var go = new GameObject("dust");
        go.SetActive(false);
        var ticker = go.AddComponent<Ticker>();
        host.Step();
        // Nothing may come between this reading and SetActive, since any allocation on this thread
        // would be counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        go.SetActive(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.Step();
        Assert.Equal(1, ticker.updates);
        go.SetActive(false);
        go.SetActive(true);
        host.Step();
        // Switching off and on again must not schedule the behaviour twice, which would bring the
        // count to 3.
        Assert.Equal(2, ticker.updates);
    }
}
