/*
 * Checks that instanced drawing changes the number of draw calls but not the picture. The same 40
 * parts are drawn twice: first sharing two meshes and two materials, then with a cloned mesh for
 * each part, which leaves nothing to batch. Draw counts and pixels of both runs are then compared.
 */
namespace Vellicor.Desktop.Tests.Rendering;

public class BatchingTests
{
    // Bike-like parts: stretched, turned boxes of a few shared meshes and materials, lit by a low sun.
    static List<MeshRenderer> Parts(Mesh box, Mesh other, Material[] materials)
    {
        var parts = new List<MeshRenderer>();
        for (var i = 0; i < 40; i++)
        {
            // Part 10, for example, takes the other mesh and the first material, and sits at
            // (-1.5, -1, 10).
            var go = TestScenes.Draw("Part " + i, i % 5 == 0 ? other : box, materials[i % materials.Length],
                new Vector3(i % 8 - 3.5f, i / 8 - 2f, 9f + i % 3));
            go.transform.rotation = Quaternion.Euler(i * 17f, i * 29f, i * 7f);
            go.transform.localScale = new Vector3(0.3f + i % 4 * 0.2f, 0.6f, 0.25f + i % 3 * 0.3f);
            parts.Add(go.GetComponent<MeshRenderer>()!);
        }
        return parts;
    }

    // A sheared cube: faces that lean off the axes show whether a stretched copy is lit with the right normals.
    static Mesh Slanted(Color color, float shear)
    {
        var mesh = TestScenes.Cube(color);
        // With shear 0.7 a vertex at (0.5, 0.5, 0.5) moves to (0.85, 0.85, 0.5). Normals and
        // bounds still describe the old shape until they are recalculated.
        mesh.vertices = Array.ConvertAll(mesh.vertices, v => new Vector3(v.x + shear * v.y, v.y + shear * v.z, v.z));
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    [SkippableFact]
    public void CopiesOfOneMeshInOneMaterialDrawAsFewInstancedDrawsLookingTheSame()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), new Color(0.1f, 0.1f, 0.1f));
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(40f, -60f, 0f);
        RenderSettings.ambientLight = new Color(0.2f, 0.2f, 0.25f);
        var materials = new[] { new Material(Shader.LIT), new Material(Shader.LIT) { color = new Color(0.9f, 0.4f, 0.2f) } };
        var box = Slanted(Color.white, 0.7f);
        var other = Slanted(new Color(0.5f, 0.9f, 0.5f), -0.4f);
        var parts = Parts(box, other, materials);
        host.RunFrames(2);
        // Read before the next RunFrames, which replaces the count.
        var batchedDraws = RenderStats.drawCalls;
        var batched = ScreenCapture.ReadFrame().GetPixels32();

        // Every part with a mesh of its own: one draw each.
        foreach (var part in parts)
        {
            var filter = part.GetComponent<MeshFilter>()!;
            filter.sharedMesh = (Mesh)filter.sharedMesh!.CloneAsset();
        }
        host.RunFrames(2);
        var singleDraws = RenderStats.drawCalls;
        var single = ScreenCapture.ReadFrame().GetPixels32();

        Assert.Equal(40, singleDraws);
        // Two meshes times two materials make four groups, the fewest draws possible; up to two
        // extra are tolerated.
        Assert.InRange(batchedDraws, 4, 6);
        var lit = 0;
        for (var i = 0; i < single.Length; i++)
        {
            var (a, b) = (batched[i], single[i]);
            // The background is about 26 in each channel, so above 40 means a lit part. The count
            // keeps two empty pictures from passing as equal.
            if (a.r > 40 || a.g > 40) lit++;
            Assert.True(Math.Abs(a.r - b.r) <= 1 && Math.Abs(a.g - b.g) <= 1 && Math.Abs(a.b - b.b) <= 1,
                $"pixel {i % 320},{i / 320}: {a} batched, {b} drawn alone");
        }
        Assert.True(lit > 2000, "the parts cover the view");
    }
}
