/*
 * Draws a synthetic race scene in a window and times its frames. Run opens the window, has Build
 * create the scene once, then passes Frame to FrameMeasure.Run, which supplies the frame number.
 * Build fills two lists, the movers' roots and the bodies' bone chains, and Frame poses just those
 * before stepping the host. Poses follow from the frame number and the scattered rocks from a
 * fixed seed, so runs draw the same scene.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>
/// A race-sized scene drawn at 1280x720 in a real window: 500 static renderers (about 100,000 triangles), 12 moving
/// objects of 20 parts, 12 skinned bodies of about 2,000 vertices and 31 bones. Needs a display (xvfb-run).
/// </summary>
public static class RenderBench
{
    const int FRAMES = 600;
    const int WARMUP = 60;
    const int STATIC_RENDERERS = 500;
    const int MOVERS = 12;
    const int PARTS = 20;
    const int BODIES = 12;
    const int BONES = RaceModels.BONES;

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow();
        // Without a window there is nothing to time, so the benchmark ends here and reports no
        // figures.
        if (host is null) return;
        var movers = new List<Transform>();
        var bones = new List<Transform[]>();
        Build(movers, bones);
        FrameMeasure.Run(WARMUP, FRAMES, i => Frame(host, movers, bones, i));
        EngineWorld.Reset();
    }

    static void Frame(StepHost host, List<Transform> movers, List<Transform[]> bodies, int frame)
    {
        // Time comes from the frame number at 60 frames a second, so a slow machine draws the same
        // poses as a fast one.
        var t = frame / 60f;
        for (var i = 0; i < movers.Count; i++)
        {
            // Twelve steps of 0.52 come to 6.24, nearly a full turn, so the movers are spread
            // almost evenly round a circle of radius 30. One lap takes about 754 frames.
            var a = t * 0.5f + i * 0.52f;
            movers[i].SetPositionAndRotation(new Vector3(Mathf.Sin(a) * 30f, 0.5f, 40f + Mathf.Cos(a) * 30f),
                Quaternion.Euler(0f, a * Mathf.RAD2DEG, Mathf.Sin(t * 3f + i) * 20f));
        }
        // Bone 0 is left alone, which keeps the foot of the body still. The other 30 bend by up to
        // 8 degrees each relative to their parent, with a shift of phase along the chain that
        // makes a wave.
        for (var b = 0; b < bodies.Count; b++)
            for (var k = 1; k < BONES; k++)
                bodies[b][k].localRotation = Quaternion.Euler(Mathf.Sin(t * 2f + k * 0.3f + b) * 8f, 0f, 0f);
        // The poses must be set before the step for this frame to show them.
        host.Step();
    }

    static void Build(List<Transform> movers, List<Transform[]> bodies)
    {
        var lit = new Material(Shader.LIT);
        // Ten bands of 10 quads, 200 triangles, so the 500 rocks come to 100,000.
        var rock = Sphere(10, 11);
        var rng = new System.Random(7);
        var cam = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 12f, -20f);
        cam.transform.LookAt(new Vector3(0f, 0f, 40f));
        cam.farClipPlane = 1000f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.55f, 0.72f, 0.9f, 1f);
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // Fog takes the background's colour, so that objects fade into the sky by distance 200,
        // well inside the far plane.
        RenderSettings.fogColor = cam.backgroundColor;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 200f;
        for (var i = 0; i < STATIC_RENDERERS; i++)
        {
            var go = Part("rock", rock, lit);
            // Whole-number places from -60 to 59 across and 0 to 119 ahead, then a size from 0.5
            // up to 2.5. The order of these draws decides the layout.
            go.transform.position = new Vector3(rng.Next(-60, 60), 0.5f, rng.Next(0, 120));
            go.transform.localScale = Vector3.one * (0.5f + (float)rng.NextDouble() * 2f);
        }
        var part = Sphere(6, 6);
        for (var m = 0; m < MOVERS; m++)
        {
            var root = new GameObject("mover");
            for (var p = 0; p < PARTS; p++)
            {
                var go = Part("part", part, lit);
                go.transform.SetParent(root.transform, false);
                // Five columns and four rows; p / 5 is a whole-number division. Part 7 is in
                // column 2, row 1, at (0, 0.4).
                go.transform.localPosition = new Vector3((p % 5) * 0.4f - 0.8f, p / 5 * 0.4f, 0f);
                go.transform.localScale = Vector3.one * 0.4f;
            }
            movers.Add(root.transform);
        }
        // Ring spacing 0.1 must match the bone offsets and bind poses below. The weight of 0 ties
        // each ring fully to its own bone, though the vertices still carry two bone indices.
        var body = RaceModels.Tube(0.1f, 0.3f, 0f);
        for (var b = 0; b < BODIES; b++)
        {
            var root = new GameObject("body");
            root.transform.position = new Vector3(b * 4f - 22f, 0f, 25f);
            var chain = new Transform[BONES];
            var binds = new Matrix4x4[BONES];
            for (var k = 0; k < BONES; k++)
            {
                chain[k] = new GameObject("bone" + k).transform;
                chain[k].SetParent(k == 0 ? root.transform : chain[k - 1], false);
                chain[k].localPosition = k == 0 ? Vector3.zero : new Vector3(0f, 0.1f, 0f);
                binds[k] = Matrix4x4.Translate(new Vector3(0f, -0.1f * k, 0f));
            }
            // Each body gets a mesh of its own, so the twelve skins do not refer to one shared
            // mesh.
            var mesh = (Mesh)body.CloneAsset();
            mesh.bindposes = binds;
            var skin = root.AddComponent<SkinnedMeshRenderer>();
            skin.sharedMesh = mesh;
            skin.bones = chain;
            skin.sharedMaterial = lit;
            bodies.Add(chain);
        }
    }

    static GameObject Part(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A ball of segments x rings quads, 2 triangles each (200 for 10 x 10).</summary>
    static Mesh Sphere(int segments, int rings)
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        for (var r = 0; r <= rings; r++)
            for (var s = 0; s <= segments; s++)
            {
                // Each ring has one vertex more than it has segments: the last repeats the first
                // one's place, so the quads need no wrap-around. For 10 and 11 that makes 11 * 12
                // = 132 vertices.
                var phi = Mathf.PI * r / rings;
                var theta = 2f * Mathf.PI * s / segments;
                verts.Add(new Vector3(Mathf.Sin(phi) * Mathf.Cos(theta), Mathf.Cos(phi), Mathf.Sin(phi) * Mathf.Sin(theta)) * 0.5f);
            }
        for (var r = 0; r < rings - 1; r++)
            for (var s = 0; s < segments; s++)
            {
                // a is a vertex in one ring and b the one directly below it, a whole ring of
                // segments + 1 vertices later.
                var a = r * (segments + 1) + s;
                var b = a + segments + 1;
                tris.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        var mesh = new Mesh();
        mesh.vertices = verts.ToArray();
        // Coordinates lie between -0.5 and 0.5, so adding 0.5 gives colour values from 0 to 1.
        mesh.colors = verts.ConvertAll(v => new Color(0.5f + v.x, 0.5f + v.y, 0.5f)).ToArray();
        mesh.triangles = tris.ToArray();
        mesh.RecalculateNormals();
        return mesh;
    }
}
