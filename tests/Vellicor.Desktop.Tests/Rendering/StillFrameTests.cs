/*
 * Builds one scene with a part for each kind of change, lets it settle, then steps it and watches
 * host.framesSkipped. Changes names the cases and Apply carries out one of them on the objects
 * that Scene returned in a Still. A skipped step raises the counter by one and a drawn step leaves
 * it alone, so the tests compare differences from a baseline. The second test does the same with
 * image effects on the camera.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Rendering;

/// <summary>In the game's window a frame drawn from what the last one was drawn from is skipped; any change draws again.</summary>
public class StillFrameTests
{
    sealed class GuiText : GameBehaviour
    {
        public string text = "GUI";
        protected override void OnGUI() => GUI.Label(new Rect(4f, 4f, 200f, 30f), text);
    }

    /// <summary>
    /// Handles to the parts of the scene that Apply changes. Scene fills in each field before
    /// returning, which is why they can be declared non-null.
    /// </summary>
    sealed class Still
    {
        public Camera camera = null!;
        public GameObject cube = null!;
        public Material material = null!;
        public Light sun = null!;
        public UILabel label = null!;
        public GuiText gui = null!;
        public ParticleSystem smoke = null!;
        public Transform bone = null!;
    }

    /// <summary>
    /// Each part has to be in view, because the theory also requires the captured pixels to differ
    /// after its change.
    /// </summary>
    static Still Scene()
    {
        var s = new Still();
        s.camera = TestScenes.MakeCamera(new Vector3(0f, 1f, -4f), Vector3.zero, new Color(0.2f, 0.25f, 0.3f));
        s.material = new Material(Shader.LIT);
        s.cube = TestScenes.Draw("Cube", TestScenes.Cube(new Color(0.9f, 0.5f, 0.2f)), s.material, new Vector3(-0.8f, 0f, 0f));
        s.sun = new GameObject("Sun").AddComponent<Light>();
        s.sun.transform.rotation = Quaternion.Euler(40f, -60f, 0f);
        RenderSettings.ambientLight = new Color(0.2f, 0.2f, 0.25f);
        RenderSettings.fogMode = FogMode.Linear;
        // The cube is about 4 units from the camera, so linear fog from 1 to 12 covers it by
        // roughly 3/11. That share is what lets a new fog colour alone alter the picture.
        RenderSettings.fogStartDistance = 1f;
        RenderSettings.fogEndDistance = 12f;
        RenderSettings.fog = true;
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform, false);
        panel.AddComponent<UIPanel>();
        var text = new GameObject("Label");
        text.transform.SetParent(panel.transform, false);
        text.transform.localPosition = new Vector3(0f, -60f, 0f);
        s.label = text.AddComponent<UILabel>();
        s.label.fontSize = 22;
        s.label.overflowMethod = UILabelOverflow.ResizeFreely;
        s.label.text = "Paused";
        s.gui = new GameObject("Gui").AddComponent<GuiText>();
        s.smoke = Smoke();
        s.bone = Skinned();
        return s;
    }

    // A paused particle system, as in a paused race: a frame changes only when its particles do.
    static ParticleSystem Smoke()
    {
        var go = new GameObject("Smoke");
        go.transform.position = new Vector3(1.2f, 0.5f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        // With no speed, no emission over time and a long lifetime, the single particle emitted
        // below stays where it is, and pausing afterwards stops the simulation too. Otherwise the
        // smoke itself would change the frames that must count as still.
        ps.main.startLifetime = 100f;
        ps.main.startSpeed = 0f;
        ps.main.startSize = 0.5f;
        // In world space a particle stays where it was emitted when the system moves, so the later
        // move and second Emit add a particle one unit above the first.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        go.AddComponent<ParticleSystemRenderer>().sharedMaterial = new Material(Shader.TRANSPARENT) { color = new Color(1f, 1f, 1f, 0.8f) };
        ps.Emit(1);
        ps.Pause();
        return ps;
    }

    // A cube bent by one bone, off to the right.
    static Transform Skinned()
    {
        var go = new GameObject("Skinned");
        go.transform.position = new Vector3(1f, -0.8f, 0f);
        var bone = new GameObject("Bone").transform;
        bone.SetParent(go.transform, false);
        var mesh = TestScenes.Cube(new Color(0.3f, 0.8f, 0.4f));
        // Every vertex follows bone 0 with full weight, so turning that bone turns the whole cube.
        mesh.boneWeights = Enumerable.Repeat(new BoneWeight { boneIndex0 = 0, weight0 = 1f }, mesh.vertexCount).ToArray();
        mesh.bindposes = [Matrix4x4.identity];
        var skin = go.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = [bone];
        skin.sharedMaterial = new Material(Shader.LIT);
        return bone;
    }

    /// <summary>
    /// Each name needs a case in Apply. A name without one would change nothing, the next step
    /// would be skipped, and the theory would fail on its counter.
    /// </summary>
    public static IEnumerable<object[]> Changes() =>
        new[] { "moved", "recoloured", "mesh edited", "switched off", "camera widened", "label", "gui", "fog", "sun", "particles", "bone" }
            .Select(c => new object[] { c });

    static void Apply(Still s, string change)
    {
        switch (change)
        {
            case "moved": s.cube.transform.position += new Vector3(0.3f, 0f, 0f); break;
            case "recoloured": s.material.color = new Color(0.2f, 0.4f, 1f); break;
            case "mesh edited":
                var mesh = s.cube.GetComponent<MeshFilter>()!.sharedMesh!;
                // Scales the corners about the mesh's centre, from 0.5 to 0.65, and assigns a
                // whole new array. The object's transform is untouched, so the change has to be
                // noticed through the mesh.
                mesh.vertices = Array.ConvertAll(mesh.vertices, v => v * 1.3f);
                break;
            case "switched off": s.cube.GetComponent<MeshRenderer>()!.enabled = false; break;
            case "camera widened": s.camera.fieldOfView = 80f; break;
            case "label": s.label.text = "Go"; break;
            case "gui": s.gui.text = "Changed"; break;
            case "fog": RenderSettings.fogColor = new Color(1f, 0.2f, 0.2f); break;
            case "sun": s.sun.transform.rotation = Quaternion.Euler(10f, 120f, 0f); break;
            // The move comes before Emit so that the new particle starts at the raised position
            // instead of on top of the old one.
            case "particles": s.smoke.transform.position += Vector3.up; s.smoke.Emit(1); break;
            case "bone": s.bone.localRotation = Quaternion.Euler(0f, 0f, 35f); break;
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Changes))]
    public void AStillFrameIsNotDrawnAgainButAnyChangeIs(string change)
    {
        var host = TestScenes.Host(320, 180);
        var s = Scene();
        host.skipUnchanged = true;
        // The largest possible interval keeps a redraw due to elapsed time out of the counted
        // steps.
        host.redrawMilliseconds = long.MaxValue;
        // These frames let the scene settle. The counter is read only afterwards, so it doesn't
        // matter whether some of them were already skipped.
        host.RunFrames(3);
        var skipped = host.framesSkipped;
        var before = ScreenCapture.ReadFrame().GetPixels32();
        // Writing the values it already has changes nothing.
        s.cube.transform.position = s.cube.transform.position;
        s.label.text = "Paused";
        host.Step();
        Assert.Equal(skipped + 1, host.framesSkipped);
        host.Step();
        Assert.Equal(skipped + 2, host.framesSkipped);
        Assert.True(s.cube.GetComponent<MeshRenderer>()!.isVisible, "the cube shown in the frames left undrawn counts as visible");

        Apply(s, change);
        host.Step();
        // The counter must stand still here, as the step after a change has to draw. The step
        // after that must be skipped again, so one change costs exactly one drawn frame.
        Assert.Equal(skipped + 2, host.framesSkipped);
        var after = ScreenCapture.ReadFrame().GetPixels32();
        // Pairs the pixels of both frames by position; a single differing pixel is enough.
        Assert.True(before.Zip(after).Count(p => !p.First.Equals(p.Second)) > 0, $"the frame after the {change} change looks as before");
        host.Step();
        Assert.Equal(skipped + 3, host.framesSkipped);
        host.skipUnchanged = false;
    }

    [SkippableFact]
    public void AnImageEffectThatSignsWhatItDrawsFromLetsAStillFrameBeSkippedAndOneThatDoesNotNever()
    {
        var host = TestScenes.Host(320, 180);
        var s = Scene();
        var signed = new SignedTint();
        s.camera.AddImageEffect(signed);
        QualitySettings.SetQualityLevel(5);
        // Guards the test's own premise: with image effects off at this quality level, the counts
        // below would say nothing about them.
        Assert.True(QualitySettings.current.imageEffects);
        host.skipUnchanged = true;
        host.redrawMilliseconds = long.MaxValue;
        host.RunFrames(2);
        var skipped = host.framesSkipped;
        host.RunFrames(2);
        Assert.Equal(skipped + 2, host.framesSkipped);
        // The effect only copies its source, so strength never reaches the pixels. The redraw can
        // come only from the changed signature.
        signed.strength = 0.5f;
        host.Step();
        Assert.Equal(skipped + 2, host.framesSkipped);

        // One effect without a signature is enough to stop skipping, even beside a signed one:
        // three more frames leave the counter where it was.
        s.camera.AddImageEffect(new PassThrough());
        host.RunFrames(3);
        Assert.Equal(skipped + 2, host.framesSkipped);
        host.skipUnchanged = false;
    }

    /// <summary>
    /// Implements only the plain interface, so it offers no hash by which the host could tell that
    /// its output is unchanged.
    /// </summary>
    sealed class PassThrough : IImageEffect
    {
        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination);
    }

    sealed class SignedTint : ISignedImageEffect
    {
        public float strength;
        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Graphics.Blit(source, destination);
        /// <summary>
        /// Whatever the effect's output depends on belongs in this hash; a value left out could
        /// change without causing a redraw.
        /// </summary>
        public void Sign(ref HashCode hash) => hash.Add(strength);
    }
}
