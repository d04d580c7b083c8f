/*
 * Supplies the meshes, objects, camera and window that the rendering tests share. Cube and Ground
 * build meshes from vertex and index lists, Draw puts a mesh and material on a new object, and
 * MakeCamera adds a main camera; FixedScene combines them into one repeatable picture. Host opens
 * the window the frames are stepped in, and Save writes a captured image as PNG.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Rendering;

/// <summary>Small flat-shaded shapes and the fixed scene the rendering tests draw.</summary>
internal static class TestScenes
{
    /// <summary>A unit cube centred on the origin, one colour, faces wound clockwise seen from outside.</summary>
    internal static Mesh Cube(Color color)
    {
        var corners = new Vector3[]
        {
            new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
            new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
        };
        // Each face as bottom-left, top-left, top-right, bottom-right seen from outside: clockwise.
        int[][] faces =
        [
            [0, 3, 2, 1], [5, 6, 7, 4], [4, 7, 3, 0], [1, 2, 6, 5], [3, 7, 6, 2], [4, 0, 1, 5],
        ];
        var verts = new List<Vector3>();
        var tris = new List<int>();
        foreach (var f in faces)
        {
            // Each face gets four vertices of its own, 24 in all, because corners shared between
            // faces would have their normals averaged and lose the flat shading. The second face
            // starts at b = 4 and adds triangles 4, 5, 6 and 4, 6, 7.
            var b = verts.Count;
            foreach (var i in f) verts.Add(corners[i]);
            tris.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }
        var mesh = new Mesh { name = "Cube" };
        mesh.vertices = verts.ToArray();
        mesh.colors = Enumerable.Repeat(color, verts.Count).ToArray();
        mesh.triangles = tris.ToArray();
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A flat square grid in the xz plane facing up; fog is per vertex, so it is split into cells.</summary>
    internal static Mesh Ground(float size, Color color, int cells = 12)
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        // There is one more vertex than cells along each side, so 12 cells need 13 x 13 = 169
        // vertices. cells must be at least 1.
        var step = size / cells;
        for (var row = 0; row <= cells; row++)
            for (var col = 0; col <= cells; col++)
                verts.Add(new Vector3(-size / 2f + col * step, 0f, -size / 2f + row * step));
        for (var row = 0; row < cells; row++)
            for (var col = 0; col < cells; col++)
            {
                // a is the cell's corner at low x and z, and b the vertex one row further along z.
                // With 2 cells, row 0 and column 1 give a = 1 and b = 4, hence triangles 1, 4, 5
                // and 1, 5, 2. Seen from above they run clockwise, which makes the normals point
                // up.
                var a = row * (cells + 1) + col;
                var b = a + cells + 1;
                tris.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            }
        var mesh = new Mesh { name = "Ground" };
        mesh.vertices = verts.ToArray();
        mesh.colors = Enumerable.Repeat(color, verts.Count).ToArray();
        mesh.triangles = tris.ToArray();
        mesh.RecalculateNormals();
        return mesh;
    }

    internal static GameObject Draw(string name, Mesh mesh, Material material, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        // Mesh and material are assigned as shared, so objects drawn with the same material all
        // change when it is edited.
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    internal static Camera MakeCamera(Vector3 position, Vector3 lookAt, Color background)
    {
        var go = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG };
        go.transform.position = position;
        // LookAt turns the camera from where it stands, so the position has to be set first.
        go.transform.LookAt(lookAt);
        var cam = go.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = background;
        return cam;
    }

    /// <summary>Ground, three coloured boxes, a sun and linear fog matched to the sky.</summary>
    internal static void FixedScene()
    {
        var sky = new Color(0.55f, 0.72f, 0.9f, 1f);
        var lit = new Material(Shader.LIT);
        Draw("Ground", Ground(60f, new Color(0.35f, 0.6f, 0.3f)), lit, Vector3.zero);
        Draw("Red", Cube(new Color(0.9f, 0.2f, 0.15f)), lit, new Vector3(-2f, 0.5f, 6f));
        Draw("Blue", Cube(new Color(0.2f, 0.35f, 0.9f)), lit, new Vector3(1.5f, 0.5f, 9f)).transform.rotation =
            Quaternion.Euler(0f, 35f, 0f);
        var tall = Draw("Yellow", Cube(new Color(1f, 0.8f, 0.2f)), lit, new Vector3(4f, 1.5f, 20f));
        // Scaling the unit cube to 3 high about its centre at y = 1.5 makes it span 0 to 3, so it
        // stands on the ground like the smaller boxes at y = 0.5.
        tall.transform.localScale = new Vector3(2f, 3f, 2f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        sun.color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.ambientLight = new Color(0.35f, 0.38f, 0.45f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = sky;
        // Seen from z = -2, the red box is about 8 units deep and (8 - 5) / 35, or 9%, fogged; the
        // yellow one at 22 is about 49%. The boxes thus sample different parts of the fog range.
        RenderSettings.fogStartDistance = 5f;
        RenderSettings.fogEndDistance = 40f;
        MakeCamera(new Vector3(0f, 2.5f, -2f), new Vector3(0f, 0.8f, 8f), sky);
    }

    internal static StepHost Host(int width, int height)
    {
        Display.Require();
        Debug.echoToConsole = false;
        // A null from Create becomes an exception, so callers can use the host without checking
        // it.
        return StepHost.Create(width, height) ?? throw new InvalidOperationException("The window could not be opened.");
    }

    internal static void Save(Texture2D image, string path)
    {
        // WriteAllBytes doesn't create folders, so this comes first; it does nothing if the folder
        // exists. The path must include a folder, and a file already there is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, image.EncodeToPNG());
    }
}
