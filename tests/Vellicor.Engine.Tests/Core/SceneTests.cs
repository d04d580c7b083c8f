/*
 * Covers how scenes are requested, built and announced, which objects outlive a load, and what the
 * lookup calls can see. SceneOf, from the base class, turns a builder callback into a scene name
 * that can be loaded. Two ways of loading are used: host.LoadScene has done its work when it
 * returns, while SceneManager.LoadScene makes a request that is carried out during a host step.
 * Recorder components write their lifecycle calls to the static Recorder.journal, which a test
 * clears just before the stretch it wants to compare.
 */
namespace Vellicor.Engine.Tests.Core;

public class SceneTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this drops journal entries left by an earlier
    /// one.
    /// </summary>
    public SceneTests() => Recorder.journal.Clear();

    sealed class Listener : GameBehaviour
    {
        public readonly List<string> loads = new();
        /// <summary>
        /// The event is static and outlives the component, so the handler added here is taken off
        /// again in OnDestroy; otherwise a destroyed listener would go on being called.
        /// </summary>
        protected override void Awake() => SceneManager.sceneLoaded += OnLoaded;
        protected override void OnDestroy() => SceneManager.sceneLoaded -= OnLoaded;
        void OnLoaded(Scene scene, LoadSceneMode mode) => loads.Add(scene.name);
    }

    [Fact]
    public void LoadTakesEffectAtTheEndOfTheFrameAndTheLastRequestWins()
    {
        var first = SceneOf(() => new GameObject("in-first"));
        var second = SceneOf(() => new GameObject("in-second"));
        var third = SceneOf(() => new GameObject("in-third"));
        host.LoadScene(first);
        var requester = new GameObject("requester").AddRecorder("req");
        // Both requests are made in the middle of a frame. The active scene stays the old one
        // until the frame ends, and the later request replaces the earlier, so no object of the
        // second scene turns up.
        requester.onUpdate = _ =>
        {
            SceneManager.LoadScene(second);
            SceneManager.LoadScene(third);
            Assert.Equal(first, SceneManager.GetActiveScene().name);
        };
        host.Step();
        Assert.Equal(third, SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("in-first"));
        Assert.Null(GameObject.Find("in-second"));
        Assert.NotNull(GameObject.Find("in-third"));
    }

    [Fact]
    public void KeptRootSurvivesLoadsAndHearsEveryLoadIncludingAReload()
    {
        var scene = SceneOf(() => new GameObject("scenery"));
        var kept = new GameObject("kept");
        var listener = kept.AddComponent<Listener>();
        EngineObject.DontDestroyOnLoad(kept);
        var plain = new GameObject("plain");
        SceneManager.LoadScene(scene);
        host.Step();
        // Asks for the scene that is already active. This counts as a full load, which is why the
        // listener records the same name twice.
        SceneManager.LoadScene(scene);
        host.Step();
        // Compared with the == and != operators rather than Assert.Null, because a destroyed
        // engine object equals null there although the C# reference is still set.
        Assert.True(kept != null);
        Assert.True(plain == null);
        Assert.Equal(new[] { scene, scene }, listener.loads);
        Assert.Equal("DontDestroyOnLoad", kept.scene.name);
    }

    [Fact]
    public void ADuplicateThatDestroysItselfWhileTheSceneLoadsIsGoneBeforeTheFirstFrame()
    {
        var scene = SceneOf(() =>
        {
            var manager = new GameObject("Manager");
            manager.AddRecorder("manager").onAwake = r =>
            {
                // On the first load Find returns this very object, so it is kept across loads. On
                // the second load Find returns the kept one, and the newcomer destroys itself.
                if (GameObject.Find("Manager") != r.gameObject) EngineObject.Destroy(r.gameObject);
                else EngineObject.DontDestroyOnLoad(r.gameObject);
            };
        });
        host.LoadScene(scene);
        host.Step();
        Recorder.journal.Clear();
        var original = GameObject.Find("Manager");
        GameObject? foundByListener = null;
        // Records what a sceneLoaded handler finds, to show that the duplicate no longer gets in
        // the way by the time the event is raised.
        SceneManager.sceneLoaded += (_, _) => foundByListener = GameObject.Find("Manager");
        SceneManager.LoadScene(scene);
        host.Step();
        Assert.Same(original, foundByListener);
        // The survivor logs under the same name "manager", so its FixedUpdate, Update and
        // LateUpdate entries are filtered out by their shared ending. What remains is the
        // duplicate's whole life, from Awake to OnDestroy.
        Assert.Equal(new[] { "manager.Awake", "manager.OnEnable", "manager.OnDisable", "manager.OnDestroy" },
            Recorder.journal.Where(e => !e.EndsWith("Update")).Take(4));
        Assert.Same(original, GameObject.Find("Manager"));
        Recorder.journal.Clear();
        // With one manager left, a 0.02 s frame gives one entry of each kind. A living duplicate
        // would double them.
        host.Step(0.02f);
        Assert.Equal(new[] { "manager.FixedUpdate", "manager.Update", "manager.LateUpdate" }, Recorder.journal);
    }

    [Fact]
    public void ListenersAddedInTheNewScenesCreationCallsHearThatLoad()
    {
        Listener? fresh = null;
        // The listener subscribes while the scene is being built and still hears of that load, so
        // the event has to be raised after the creation calls. No step is needed, as
        // host.LoadScene finishes the load itself.
        var scene = SceneOf(() => fresh = new GameObject("fresh").AddComponent<Listener>());
        host.LoadScene(scene);
        Assert.Equal(new[] { scene }, fresh!.loads);
    }

    [Fact]
    public void UnknownSceneIsRefusedWithAnError()
    {
        SceneManager.LoadScene("No Such Scene");
        host.Step();
        Assert.Contains(Debug.lines, l => l.level == LogLevel.Error && l.text.Contains("No Such Scene"));
    }

    [Fact]
    public void ResolverServesAFamilyOfScenes()
    {
        string? built = null;
        // A resolver answers a name with a builder, or with null for names it does not serve. The
        // builder is handed the full name, so one resolver can build many scenes.
        SceneManager.RegisterResolver(n => n.StartsWith("Family - ") ? name => built = name : null);
        host.LoadScene("Family - Coast");
        Assert.Equal("Family - Coast", built);
        Assert.Equal("Family - Coast", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void FindSeesActiveObjectsByNameAndPath()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform);
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(child.transform);
        Assert.Same(leaf, GameObject.Find("Leaf"));
        // A leading slash ties the path to a root object. Without it the path may begin at any
        // depth, so "Child/Leaf" matches while "/Child/Leaf" does not, Child being no root.
        Assert.Same(leaf, GameObject.Find("/Root/Child/Leaf"));
        Assert.Same(leaf, GameObject.Find("Child/Leaf"));
        Assert.Null(GameObject.Find("/Child/Leaf"));
        // Turning off the parent hides the leaf from GameObject.Find, though the leaf was not
        // switched off itself. Transform.Find ignores the active state and still reaches it.
        child.SetActive(false);
        Assert.Null(GameObject.Find("Leaf"));
        Assert.Same(leaf.transform, root.transform.Find("Child/Leaf"));
    }

    [Fact]
    public void FindObjectsOfTypeSeesLiveObjectsOnlyAndInactiveOnesWhenAsked()
    {
        var kept = new GameObject("Kept").AddRecorder("kept");
        EngineObject.DontDestroyOnLoad(kept);
        var hidden = new GameObject("Hidden");
        var inner = new GameObject("Inner").AddRecorder("inner");
        inner.transform.SetParent(hidden.transform);
        hidden.SetActive(false);
        // Loading builds the template object, whose Recorder must stay out of both searches below,
        // even the one that includes inactive objects.
        Resources.RegisterTemplate("Test/Dormant", () => { var t = new GameObject("Dormant"); t.AddRecorder("t"); return t; });
        Assert.NotNull(Resources.Load<GameObject>("Test/Dormant"));
        var gone = new GameObject("Gone").AddRecorder("gone");
        EngineObject.DestroyImmediate(gone.gameObject);

        Assert.Equal(new[] { kept }, EngineObject.FindObjectsOfType<Recorder>());
        // Inner is inactive through its parent and appears when inactive objects are asked for.
        // The destroyed one is missing from both results.
        Assert.Equal(new[] { kept, inner }, EngineObject.FindObjectsOfType<Recorder>(true));
        Assert.Same(kept, EngineObject.FindObjectOfType<Recorder>());
        Assert.Null(hidden.GetComponentInChildren<Recorder>());
        Assert.Same(inner, hidden.GetComponentInChildren<Recorder>(true));
        // The search upwards starts at the object itself, so inner finds its own component.
        Assert.Same(inner, inner.GetComponentInParent<Recorder>(true));
    }
}
