/*
 * Pins down how MeshEditor turns vertices into triangle indices, both in automatic quad mode,
 * where a running strip forms as vertices arrive, and through explicit index calls. The tests feed
 * vertices in pairs and compare the flat triangle list, so vertex order and the winding flag
 * decide every expected array. The later tests cover joining two builders and copying the lists
 * into a mesh that no longer depends on the builder.
 */
namespace Vellicor.Game.Tests.Road;

public class MeshEditorTests : RoadTest
{
    /// <summary>
    /// Vertices go left, right, left, right up the +z axis: (0,0,0), (1,0,0), (0,0,1), (1,0,1). The
    /// mode is switched on before the first vertex, so the strip starts at index 0.
    /// </summary>
    static MeshEditor AutoQuad(bool winding, int vertices)
    {
        var editor = new MeshEditor { winding = winding };
        editor.SetAutoQuad(true);
        for (var i = 0; i < vertices; i++) editor.AddVertex(new Vector3(i % 2, 0f, i / 2));
        return editor;
    }

    /// <summary>
    /// Three vertices give no indices because the second pair is incomplete. The fourth joins pair
    /// (0,1) to (2,3) with two triangles, and the sixth reuses (2,3) as its near edge. Clearing
    /// winding swaps the last two corners of the first triangle and likewise reverses the second.
    /// </summary>
    [Theory]
    [InlineData(true, 3, new int[0])]
    [InlineData(true, 4, new[] { 0, 1, 2, 1, 3, 2 })]
    [InlineData(true, 6, new[] { 0, 1, 2, 1, 3, 2, 2, 3, 4, 3, 5, 4 })]
    [InlineData(false, 4, new[] { 0, 2, 1, 1, 2, 3 })]
    public void AutomaticQuadsJoinEachPairToThePreviousOne(bool winding, int vertices, int[] expected)
    {
        Assert.Equal(expected, AutoQuad(winding, vertices).triangles);
    }

    [Fact]
    public void ResettingTheCounterStartsANewStrip()
    {
        var editor = AutoQuad(true, 6);
        // Six vertices have already produced two quads, or 12 indices. After the reset the pair
        // 6,7 only opens a strip, so the count stays at 12 until 8,9 arrive; without the reset,
        // 6,7 would join 4,5.
        editor.ResetQuadCounter();
        editor.AddVertex(Vector3.zero);
        editor.AddVertex(Vector3.zero);
        Assert.Equal(12, editor.indexCount);
        editor.AddVertex(Vector3.zero);
        editor.AddVertex(Vector3.zero);
        Assert.Equal(new[] { 6, 7, 8, 7, 9, 8 }, editor.triangles.Skip(12));
    }

    [Fact]
    public void SwitchingOnOverExistingVerticesJoinsTheLastPair()
    {
        var editor = new MeshEditor { winding = true };
        for (var i = 0; i < 4; i++) editor.AddVertex(Vector3.zero);
        editor.SetAutoQuad(true);
        Assert.True(editor.IsAutoQuad());
        // A lone fifth vertex adds nothing. The sixth completes the pair, which joins the existing
        // vertices 2 and 3; the earlier pair 0,1 gets no quad after the fact.
        editor.AddVertex(Vector3.zero);
        Assert.Equal(0, editor.indexCount);
        editor.AddVertex(Vector3.zero);
        Assert.Equal(new[] { 2, 3, 4, 3, 5, 4 }, editor.triangles);
    }

    [Fact]
    public void AppendMovesTheSecondBuildersIndicesAndLeavesItAlone()
    {
        var a = new MeshEditor();
        for (var i = 0; i < 5; i++) a.AddVertex(new Vector3(i, 0f, 0f));
        // The second builder's indices must shift by the five vertices already here, not by the
        // three used in triangles: 0,1,2 becomes 5,6,7.
        a.AddIndices([0, 1, 2]);
        var b = new MeshEditor();
        b.AddVertices([Vector3.up, Vector3.right, Vector3.forward]);
        b.AddUVs([Vector2.zero, Vector2.one, Vector2.up]);
        b.AddIndices([0, 1, 2]);
        Assert.Same(a, MeshEditor.Append(a, b));
        Assert.Equal(new[] { 0, 1, 2, 5, 6, 7 }, a.triangles);
        Assert.Equal(8, a.vertexCount);
        Assert.Equal(Vector3.up, a.vertices[5]);
        Assert.Equal(new[] { 0, 1, 2 }, b.triangles);
    }

    [Fact]
    public void BuildMeshCopiesTheListsWithNormalsFacingTheClockwiseSide()
    {
        // With winding off, the first triangle runs (0,0,0), (0,0,1), (1,0,0), clockwise seen from
        // above, which gives an upward normal.
        var editor = AutoQuad(false, 4);
        editor.AddUVs([Vector2.zero, Vector2.right, Vector2.up, Vector2.one]);
        var mesh = editor.BuildMesh("road");
        Assert.Equal(4, mesh.vertexCount);
        Assert.Equal(editor.triangles, mesh.triangles);
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.up, n));
        // Clearing empties the builder's lists but keeps its quad mode, and the mesh built earlier
        // still holds its four vertices.
        editor.Clear();
        Assert.Equal(4, mesh.vertexCount);
        Assert.True(editor.IsAutoQuad());
        Assert.Equal(0, editor.BuildMesh().vertexCount);
    }

    [Fact]
    public void ExplicitQuadsTakeTheirWindingOrTheFlag()
    {
        var editor = new MeshEditor { winding = true };
        // Without an argument the quad follows the builder's flag, here true; the second call
        // overrides it with false for that quad alone. No vertices are needed to record the
        // indices.
        editor.AddQuad(0, 1, 2, 3);
        editor.AddQuad([4, 5, 6, 7], false);
        Assert.Equal(new[] { 0, 1, 2, 1, 3, 2, 4, 6, 5, 5, 6, 7 }, editor.triangles);
    }
}
