/*
 * Checks the geometry that renderers hand over for drawing: skinned meshes, trails, world bounds
 * and queued instanced draws. Each test builds a small scene by hand, moves it, then reads the
 * result from BakeMesh, PrepareDraw, bounds or the draw queue. Expected positions are simple
 * enough to work out from the bone, scale or step values in the test. The trail tests and the
 * queue test also depend on stepping the inherited host, since points are dropped and draws
 * discarded as frames pass.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Rendering;

public class RendererTests : EngineTest
{
    [Fact]
    public void SkinnedVerticesFollowTheirBones()
    {
        var root = new GameObject("body");
        var boneA = new GameObject("a").transform;
        var boneB = new GameObject("b").transform;
        boneA.SetParent(root.transform);
        boneB.SetParent(root.transform);
        boneB.localPosition = new Vector3(0f, 1f, 0f);
        var mesh = new Mesh();
        mesh.vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(0f, 0.5f, 0f)];
        mesh.triangles = [0, 1, 2];
        mesh.boneWeights =
        [
            new BoneWeight { boneIndex0 = 0, weight0 = 1f },
            new BoneWeight { boneIndex0 = 1, weight0 = 1f },
            new BoneWeight { boneIndex0 = 0, weight0 = 0.5f, boneIndex1 = 1, weight1 = 0.5f },
        ];
        // The bind poses must be taken before boneB moves, because they record where each bone was
        // when the vertices were placed. Taken later, they would cancel the movement and the mesh
        // would not deform.
        mesh.bindposes = [boneA.worldToLocalMatrix, boneB.worldToLocalMatrix];
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = [boneA, boneB];
        // The bone shifts by 2 along x. A vertex bound fully to it shifts by 2, and the one
        // weighted half and half shifts by 1, from (0, 0.5, 0) to (1, 0.5, 0).
        boneB.localPosition = new Vector3(2f, 1f, 0f);
        var baked = new Mesh();
        skin.BakeMesh(baked);
        var v = baked.vertices;
        Assert.Equal(Vector3.zero, v[0]);
        Assert.Equal(new Vector3(2f, 1f, 0f), v[1]);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), v[2]);
        root.transform.position = new Vector3(0f, 0f, 5f);
        host.Step();
        Assert.Equal(5f, skin.bounds.center.z, 3);
    }

    /// <summary>
    /// All the meshes have three vertices, so a renderer that refreshed its prepared copy only on a
    /// change of vertex count would keep showing the old colours.
    /// </summary>
    [Fact]
    public void ASwappedOrRecolouredSkinnedMeshOfTheSameSizeDrawsItsOwnColours()
    {
        var root = new GameObject("body");
        var mesh = new Mesh();
        mesh.vertices = [Vector3.zero, Vector3.up, Vector3.right];
        mesh.colors = [Color.red, Color.red, Color.red];
        mesh.triangles = [0, 1, 2];
        mesh.boneWeights = [new BoneWeight { weight0 = 1f }, new BoneWeight { weight0 = 1f }, new BoneWeight { weight0 = 1f }];
        mesh.bindposes = [Matrix4x4.identity];
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = [root.transform];
        var cam = new GameObject("cam").AddComponent<Camera>();
        host.Step();
        Assert.Equal(Color.red, skin.PrepareDraw(cam, out _)!.colors[0]);

        var blue = (Mesh)mesh.CloneAsset();
        blue.colors = [Color.blue, Color.blue, Color.blue];
        skin.sharedMesh = blue;
        Assert.Equal(Color.blue, skin.PrepareDraw(cam, out _)!.colors[0]);
        // Here the same mesh object is recoloured in place and not assigned again, so the change
        // has to be noticed without a new sharedMesh.
        blue.colors = [Color.green, Color.green, Color.green];
        Assert.Equal(Color.green, skin.PrepareDraw(cam, out _)!.colors[0]);
    }

    [Fact]
    public void TrailsDropPointsAsTheyMoveAndForgetOldOnes()
    {
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.5f;
        // The trail travels 2.9 units in about half a second. A point each 0.5 units gives roughly
        // six, plus the head that follows the object, and the range allows for points already
        // expiring.
        for (var i = 0; i < 30; i++)
        {
            trail.transform.position = new Vector3(i * 0.1f, 0f, 0f);
            host.Step();
        }
        Assert.InRange(trail.positionCount, 5, 8);
        Assert.Equal(trail.transform.position, trail.GetPosition(trail.positionCount - 1));
        host.RunSeconds(1f);
        // Two points remain even after the others have aged out; only Clear empties the trail.
        Assert.Equal(2, trail.positionCount);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void ATrailKeepsItsWidthUpToItsHeadWhenAPointWasJustDropped()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.startWidth = trail.endWidth = 1f;
        trail.minVertexDistance = 0.1f;
        for (var i = 0; i < 5; i++)
        {
            // Each jump of one unit exceeds the minimum distance, so a point is dropped right
            // where the head is. That last segment has no length and gives no direction from which
            // to work out the width.
            trail.transform.position = new Vector3(i, 0f, 0f);
            host.Step();
        }
        var strip = trail.PrepareDraw(cam, out _)!;
        var verts = strip.vertices;
        // The strip holds two vertices per point, at p * 2 and p * 2 + 1, and their distance is
        // the width there.
        for (var p = 0; p < trail.positionCount; p++) Assert.Equal(1f, (verts[p * 2 + 1] - verts[p * 2]).magnitude, 3);
    }

    [Fact]
    public void RendererBoundsAreInWorldSpace()
    {
        var go = new GameObject("box");
        var mesh = new Mesh();
        mesh.vertices = [new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f)];
        mesh.triangles = [0, 2, 1];
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        // The mesh reaches 1 unit either side along x. Scaling makes that 2, and the quarter turn
        // about y lays it along z, leaving no extent in x because the mesh is flat.
        go.transform.position = new Vector3(0f, 0f, 10f);
        go.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        var b = r.bounds;
        Assert.Equal(10f, b.center.z, 4);
        Assert.Equal(2f, b.extents.z, 4);
        Assert.Equal(0f, b.extents.x, 4);
    }

    [Fact]
    public void ImmediateDrawsLastOneFrame()
    {
        var mesh = new Mesh();
        Graphics.DrawMeshInstanced(mesh, 0, new Material(Shader.LIT), [Matrix4x4.identity, Matrix4x4.identity]);
        // One call queues one entry, however many matrices it carries; here there are two.
        Assert.Equal(1, Graphics.queuedDraws.Length);
        host.Step();
        Assert.Equal(0, Graphics.queuedDraws.Length);
    }
}
