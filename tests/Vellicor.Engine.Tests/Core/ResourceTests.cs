/*
 * Covers how objects are copied from templates, how assets are loaded by key, and how the world is
 * reset. The copying tests fill a component with values that differ from its defaults, call
 * Instantiate, and check field by field what was copied, shared, redirected into the copy or left
 * at its default. The loading tests write files to a temporary folder, point ContentFolder at it,
 * and undo the static override in a finally block. Recorder's journal shows when creation calls
 * run, and is cleared before each test.
 */
namespace Vellicor.Engine.Tests.Core;

public class ResourceTests : EngineTest
{
    public ResourceTests() => Recorder.journal.Clear();

    public sealed class Settings : DataAsset
    {
        public int laps = 3;
        public string title = "";
        public float[] speeds = [];
    }

    /// <summary>
    /// Each field stands for one copying rule. Public fields of supported types and private ones
    /// marked SerializeField are copied; the dictionary and the unmarked private field are not, and
    /// keep their initial 3 and 7 in a copy.
    /// </summary>
    sealed class Holder : GameBehaviour
    {
        public Transform? target;
        public GameObject? outside;
        public Payload payload = new();
        public List<Payload> list = new();
        public int[] numbers = [];
        public Dictionary<string, int> table = new() { ["laps"] = 3 };
        [SerializeField] int hidden;
        int notCopied = 7;
        /// <summary>
        /// The properties let the tests reach the private fields, whose visibility is part of what
        /// is tested and must stay as it is.
        /// </summary>
        public int hiddenValue { get => hidden; set => hidden = value; }
        public int notCopiedValue { get => notCopied; set => notCopied = value; }
    }

    [Serializable]
    public sealed class Payload
    {
        public int value;
        public Payload? next;
    }

    /// <summary>
    /// Sets values unlike the initial ones, such as 9 over 3 in the table and 99 over 7, so that a
    /// copied value can be told from a default. Run as a registered template's builder it makes a
    /// dormant object; called directly it makes a live one, whose creation calls are journalled.
    /// </summary>
    static GameObject BuildTemplate(GameObject outside)
    {
        var root = new GameObject("Template");
        root.AddRecorder("template");
        var child = new GameObject("Part");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        var holder = root.AddComponent<Holder>();
        holder.target = child.transform;
        holder.outside = outside;
        holder.payload.value = 5;
        holder.list.Add(new Payload { value = 9 });
        holder.numbers = [1, 2];
        holder.table["laps"] = 9;
        holder.hiddenValue = 11;
        holder.notCopiedValue = 99;
        return root;
    }

    [Fact]
    public void TemplatesAreDormantAndCopiesRunCreationCallsInsideInstantiate()
    {
        var outside = new GameObject("Outside");
        Resources.RegisterTemplate("Test/Template", () => BuildTemplate(outside));
        var template = Resources.Load<GameObject>("Test/Template")!;
        // The builder's result is kept: a second Load gives the same template instead of building
        // another.
        Assert.Same(template, Resources.Load<GameObject>("Test/Template"));
        Assert.Empty(Recorder.journal);
        Assert.Null(GameObject.Find("Template"));
        host.Step();
        Assert.Empty(Recorder.journal);

        // The copy is awake before Instantiate returns, with no Step in between. Its label must be
        // copied before Awake, or the journal would not say "template".
        var copy = EngineObject.Instantiate(template);
        Assert.Equal(new[] { "template.Awake", "template.OnEnable" }, Recorder.journal);
        Assert.Equal("Template(Clone)", copy.name);
    }

    [Fact]
    public void CopiesRemapInternalReferencesAndDoNotShareSerializableData()
    {
        var outside = new GameObject("Outside");
        var template = BuildTemplate(outside);
        var copy = EngineObject.Instantiate(template);
        var original = template.GetComponent<Holder>()!;
        var copied = copy.GetComponent<Holder>()!;
        // A reference to something inside the template is redirected to its counterpart in the
        // copy, while one to an object outside it still points to the same object.
        Assert.Same(copy.transform.Find("Part"), copied.target);
        Assert.Same(outside, copied.outside);
        Assert.NotSame(original.payload, copied.payload);
        Assert.Equal(5, copied.payload.value);
        Assert.NotSame(original.list, copied.list);
        Assert.NotSame(original.list[0], copied.list[0]);
        Assert.NotSame(original.numbers, copied.numbers);
        Assert.Equal(new[] { 1, 2 }, copied.numbers);
        Assert.Equal(11, copied.hiddenValue);
        Assert.Equal(7, copied.notCopiedValue);
        Assert.Equal(3, copied.table["laps"]);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.Find("Part")!.localPosition);
    }

    /// <summary>
    /// Holds curves and gradients directly, in a list and inside a struct, since each is a separate
    /// way for a copy to end up sharing an instance with its template.
    /// </summary>
    sealed class Shaped : GameBehaviour
    {
        public AnimationCurve curve = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        public Gradient gradient = new();
        public List<AnimationCurve> curves = new();
        public MinMaxCurve size = new(2f, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 3f)));
        public Mark mark = new() { notes = new List<int> { 1 } };
    }

    [Serializable]
    public struct Mark
    {
        public List<int> notes;
        public Transform? at;
    }

    [Fact]
    public void CopiesOfCurvesAndGradientsKeepTheirKeysAndShareNothing()
    {
        var template = new GameObject("Shaped");
        var shaped = template.AddComponent<Shaped>();
        shaped.curve.preWrapMode = WrapMode.Loop;
        shaped.gradient.SetKeys([new GradientColorKey(Color.red, 0f), new GradientColorKey(Color.blue, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        shaped.curves.Add(new AnimationCurve(new Keyframe(0f, 4f), new Keyframe(2f, 8f)));

        var copy = EngineObject.Instantiate(template).GetComponent<Shaped>()!;

        Assert.NotSame(shaped.curve, copy.curve);
        Assert.Equal(shaped.curve.keys, copy.curve.keys);
        Assert.Equal(WrapMode.Loop, copy.curve.preWrapMode);
        Assert.Equal(shaped.curve.Evaluate(0.3f), copy.curve.Evaluate(0.3f));
        Assert.NotSame(shaped.gradient, copy.gradient);
        Assert.Equal(shaped.gradient.Evaluate(0.5f), copy.gradient.Evaluate(0.5f));
        // The keys run from 4 at time 0 to 8 at time 2, so halfway, at time 1, the value is 6.
        Assert.Equal(6f, copy.curves[0].Evaluate(1f), 4);
        // Changing the copy's first key to 5 must leave the template at 0 for time 0, which would
        // fail if the two shared their keys.
        copy.curve.keys = [new Keyframe(0f, 5f)];
        Assert.Equal(0f, shaped.curve.Evaluate(0f));
    }

    [Fact]
    public void SerializableStructsInACopyCarryCopiesOfTheirData()
    {
        var template = new GameObject("Shaped");
        var shaped = template.AddComponent<Shaped>();
        var part = new GameObject("Part");
        part.transform.SetParent(template.transform, false);
        shaped.mark.at = part.transform;

        var copy = EngineObject.Instantiate(template).GetComponent<Shaped>()!;

        Assert.NotSame(shaped.size.curveMax, copy.size.curveMax);
        // curveMax gives the plain key value 3 at time 1; the 2 passed to the constructor is not
        // multiplied in.
        Assert.Equal(3f, copy.size.curveMax!.Evaluate(1f), 4);
        Assert.NotSame(shaped.mark.notes, copy.mark.notes);
        Assert.Equal(new[] { 1 }, copy.mark.notes);
        Assert.Same(copy.transform.Find("Part"), copy.mark.at);
    }

    [Fact]
    public void CopyTakesTheTemplateRootsOwnActiveSelf()
    {
        var template = new GameObject("Off");
        template.AddRecorder("off");
        template.SetActive(false);
        // The template had its own Awake and OnEnable when it was built; they are dropped so that
        // the journal shows the copy alone.
        Recorder.journal.Clear();
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.Empty(Recorder.journal);
        copy.SetActive(true);
        // The copy does not take over that its template was already awake: it gets its own Awake
        // on first activation.
        Assert.Equal(new[] { "off.Awake", "off.OnEnable" }, Recorder.journal);
    }

    [Fact]
    public void CopyUnderAParentKeepsTheTemplatesLocalPose()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var template = new GameObject("T");
        template.transform.position = new Vector3(0, 1, 0);
        var copy = EngineObject.Instantiate(template, parent.transform);
        // The template's local (0, 1, 0) is applied under the parent at (10, 0, 0), giving (10, 1,
        // 0). Keeping the world position would have given (0, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), copy.transform.position);
        Assert.Same(parent.transform, copy.transform.parent);
    }

    [Fact]
    public void DataAssetsLoadOnceFromContentAndOtherTypesGiveNull()
    {
        var folder = Directory.CreateTempSubdirectory("vellicor-content").FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "laps": 5, "title": "Coast", "speeds": [1.5, 2] }""");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "hello");
        ContentFolder.Override(folder);
        try
        {
            Resources.RegisterDataAsset<Settings>("Test/Settings", "settings.json");
            var settings = Resources.Load<Settings>("Test/Settings")!;
            Assert.Equal(5, settings.laps);
            Assert.Equal("Coast", settings.title);
            Assert.Equal(new[] { 1.5f, 2f }, settings.speeds);
            Assert.Same(settings, Resources.Load<Settings>("Test/Settings"));
            // A known key asked for as another type gives null, just like an unknown key, and does
            // not throw.
            Assert.Null(Resources.Load<GameObject>("Test/Settings"));
            Assert.Null(Resources.Load<Settings>("Test/Missing"));
            // A text file needs no registration and is found by its name without the extension.
            Assert.Equal("hello", Resources.Load<TextAsset>("notes")!.text);
            // A path that climbs out of the content folder gives null rather than an exception.
            Assert.Null(Resources.Load<TextAsset>("../outside"));
        }
        finally
        {
            ContentFolder.Override(null);
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void BrokenDataAssetNamesTheFile()
    {
        var folder = Directory.CreateTempSubdirectory("vellicor-content").FullName;
        File.WriteAllText(Path.Combine(folder, "bad.json"), """{ "laps": "three" }""");
        ContentFolder.Override(folder);
        try
        {
            // Registering does not report the broken file; the exception comes from the first
            // Load.
            Resources.RegisterDataAsset<Settings>("Test/Bad", "bad.json");
            var e = Assert.Throws<ContentException>(() => Resources.Load<Settings>("Test/Bad"));
            Assert.Contains("bad.json", e.Message);
            Assert.Contains("laps", e.Message);
        }
        finally
        {
            ContentFolder.Override(null);
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void ResetDestroysEveryObjectAndRaisesTheResetEvent()
    {
        var go = new GameObject("gone");
        var raised = 0;
        void OnReset() => raised++;
        EngineWorld.AfterReset += OnReset;
        // AfterReset is static and Dispose resets the world once more, so a handler left in place
        // would be called again there and in later tests.
        try { EngineWorld.Reset(); }
        finally { EngineWorld.AfterReset -= OnReset; }
        Assert.True(go == null);
        Assert.Equal(1, raised);
        Assert.Equal(0, Time.frameCount);
    }
}
