/*
 * Checks the mesh builders against vertices, indices and texture coordinates worked out by hand.
 * RibbonExtruder joins pairs of points, ProfileExtruder sweeps two cross-sections and carries a
 * ribbon of its own, and HeightPlaneGenerator raises a vertical band. These three take their
 * points one after another and measure the distance between them for the texture, so the order of
 * calls shapes the result. PlanarUVProjector instead takes a whole polygon at once.
 */
namespace Vellicor.Game.Tests.Road;

public class ExtruderTests : RoadTest
{
    [Fact]
    public void ARibbonOfThreePairsClosedHasEightVerticesAndThreeQuads()
    {
        var ribbon = new RibbonExtruder(2f);
        ribbon.Add(new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), false);
        ribbon.Add(new Vector3(0f, 0f, 4f), new Vector3(1f, 0f, 4f), true);
        ribbon.Add(new Vector3(3f, 0f, 8f), new Vector3(4f, 0f, 8f), false);
        ribbon.Close();
        var editor = ribbon.meshEditor;
        Assert.Equal(8, editor.vertexCount);
        Assert.Equal(18, editor.indexCount);
        // Along values are distances divided by 2: 4 / 2 = 2, then 2 + 5 / 2 = 4.5, then √73 / 2
        // more for the way back. Closing adds the first pair again, since it needs a second along
        // value there. The pair added with true has its across values reversed.
        Assert.Equal(new Vector2[]
        {
            new(0f, 0f), new(1f, 0f), new(1f, 2f), new(0f, 2f), new(0f, 4.5f), new(1f, 4.5f),
            new(0f, 4.5f + MathF.Sqrt(73f) / 2f), new(1f, 4.5f + MathF.Sqrt(73f) / 2f),
        }, editor.uvs);
    }

    [Fact]
    public void ARibbonBreakStartsANewBandInTheSameMesh()
    {
        var ribbon = new RibbonExtruder(1f);
        ribbon.Add(Vector3.zero, Vector3.right, false);
        ribbon.Add(Vector3.forward, Vector3.forward + Vector3.right, false);
        ribbon.Break();
        ribbon.Add(new Vector3(0f, 0f, 5f), new Vector3(1f, 0f, 5f), false);
        Assert.Equal(6, ribbon.meshEditor.vertexCount);
        // Without the break three pairs would make 12 indices; 6 shows that no quad bridges it.
        Assert.Equal(6, ribbon.meshEditor.indexCount);
        Assert.Equal(0f, ribbon.alongCoordinate);
        ribbon.Close();
        Assert.Equal(8, ribbon.meshEditor.vertexCount);
        ribbon.Clear();
        Assert.Equal(0, ribbon.meshEditor.vertexCount);
    }

    /// <summary>
    /// The main cross-section, with x as the offset and y as the height. The second one has as many
    /// points, which the extruder requires, and reaches 1 m farther out on each side.
    /// </summary>
    static readonly Vector3[] main = [new(-2f, 0f, 0f), new(0f, 1f, 0f), new(2f, 0f, 0f)];
    static readonly Vector3[] second = [new(-3f, 0f, 0f), new(0f, 0.5f, 0f), new(3f, 0f, 0f)];

    [Fact]
    public void AProfileSectionAddsBothProfilesAndJoinsOnlyTheMainOne()
    {
        var extruder = new ProfileExtruder(second, main, false);
        extruder.Add(Vector3.zero, Vector3.right);
        Assert.Equal(6, extruder.meshEditor.vertexCount);
        Assert.Equal(0, extruder.meshEditor.indexCount);
        extruder.Add(new Vector3(0f, 5f, 10f), Vector3.right);
        Assert.Equal(12, extruder.meshEditor.vertexCount);
        // Two quads with winding true (flip false): main points of the first and second section.
        Assert.Equal(new[] { 0, 1, 6, 1, 7, 6, 1, 2, 7, 2, 8, 7 }, extruder.meshEditor.triangles);
        var v = extruder.meshEditor.vertices;
        // A section holds its main points first, then the second ones, so 6 to 8 and 9 to 11
        // belong to the second section. Its y of 5 is not added to the vertices.
        Assert.Equal(new Vector3(-2f, 0f, 10f), v[6]);
        Assert.Equal(new Vector3(0f, 1f, 10f), v[7]);
        Assert.Equal(new Vector3(3f, 0f, 10f), v[11]);
        var length = 2f * MathF.Sqrt(5f);
        var uv = extruder.meshEditor.uvs;
        Assert.Equal(new Vector2(0f, 0.5f), uv[1]);
        // The section's height does count in the distance: √(5² + 10²) = √125. Divided by the main
        // profile's length, 2√5, it gives 2.5 for both profiles.
        Assert.Equal(new Vector2(MathF.Sqrt(125f) / length, 1f), uv[8]);
        Assert.Equal(new Vector2(MathF.Sqrt(125f) / length, 1f), uv[11]);
    }

    [Fact]
    public void TheGroundRibbonIsTheProfileGapPlusTheMarginWideAndStaysSoWhenSetAgain()
    {
        var extruder = new ProfileExtruder(second, main, true);
        Assert.Equal(2f, extruder.width);
        extruder.SetMainProfile(main);
        extruder.SetSecondProfile(second);
        // Setting the profiles again must replace the width, not add to it.
        Assert.Equal(2f, extruder.width);
        extruder.Add(new Vector3(0f, 7f, 0f), Vector3.right);
        // The ribbon lies at 0.1 although the section's height is 7, and spreads 1 m to each side.
        Assert.Equal(new Vector3(-1f, 0.1f, 0f), extruder.ribbon.meshEditor.vertices[0]);
        Assert.Equal(new Vector3(1f, 0.1f, 0f), extruder.ribbon.meshEditor.vertices[1]);
    }

    [Fact]
    public void ASecondBuildGivesTheSameMesh()
    {
        var extruder = new ProfileExtruder(second, main, false);
        Vector3[] Build()
        {
            extruder.Clear();
            extruder.SetMainProfile(main);
            extruder.Add(Vector3.zero, Vector3.right);
            extruder.Add(Vector3.forward * 4f, Vector3.right);
            // The copy keeps the first result apart from the mesh that the next Build clears and
            // refills.
            return extruder.ribbon.meshEditor.vertices.ToArray();
        }
        Assert.Equal(Build(), Build());
    }

    [Fact]
    public void AnInvalidProfileAddsNothing()
    {
        var extruder = new ProfileExtruder();
        extruder.SetMainProfile(main);
        Assert.True(extruder.IsInvalid());
        extruder.Add(Vector3.zero, Vector3.right);
        // Two points against three in the main profile leave the extruder invalid, and Add then
        // does nothing instead of throwing.
        extruder.SetSecondProfile([Vector3.zero, Vector3.one]);
        Assert.True(extruder.IsInvalid());
        extruder.Add(Vector3.zero, Vector3.right);
        Assert.Equal(0, extruder.meshEditor.vertexCount);
        Assert.Same(main, extruder.GetMainProfile());
    }

    [Fact]
    public void AProfileClosesOnItsFirstSection()
    {
        var extruder = new ProfileExtruder(second, main, false);
        extruder.Add(Vector3.zero, Vector3.right);
        extruder.Add(Vector3.forward * 4f, Vector3.right);
        extruder.Close();
        // Three sections of six vertices: closing repeats the first one at indices 12 to 17.
        Assert.Equal(18, extruder.meshEditor.vertexCount);
        Assert.Equal(new Vector3(-2f, 0f, 0f), extruder.meshEditor.vertices[12]);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void AHeightBandFollowsTheSignedDistance(bool winding, float sign)
    {
        var band = new HeightPlaneGenerator(winding) { height = 2f };
        band.AddPoint(Vector3.zero);
        band.AddPoint(new Vector3(3f, 0f, 0f));
        band.AddPoint(new Vector3(3f, 0f, 4f));
        var uv = band.meshEditor.uvs;
        // The across range 0..1 over a 2 m band halves the along scale.
        Assert.Equal(new[] { 0f, 0f, 1.5f * sign, 1.5f * sign, 3.5f * sign, 3.5f * sign }, uv.Select(u => u.x));
        Assert.Equal(new[] { 0f, 1f, 0f, 1f, 0f, 1f }, uv.Select(u => u.y));
        // Each point gives a lower vertex at an even index and, right after it, an upper one 2 m
        // higher.
        Assert.Equal(new Vector3(3f, 2f, 4f), band.meshEditor.vertices[5]);
        Assert.Equal(12, band.meshEditor.indexCount);
        band.Clear();
        band.AddPoint(Vector3.one);
        Assert.Equal(0f, band.meshEditor.uvs[0].x);
    }

    [Fact]
    public void PlanarProjectionOfAPolygon()
    {
        Assert.Null(PlanarUVProjector.Project([Vector3.zero, Vector3.one], Vector2.zero, Vector3.up));
        // A square on the ground seen along its normal keeps its side lengths.
        Vector3[] square = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 2f), new(0f, 0f, 2f)];
        var uv = PlanarUVProjector.Project(square, new Vector2(5f, 5f), Vector3.up)!;
        Assert.Equal(new Vector2(5f, 5f), uv[0]);
        // Lengths are compared, not coordinates, so the projector may choose its axes. The
        // diagonal √8 also proves the right angle.
        Assert.Equal(2f, Vector2.Distance(uv[0], uv[1]), 4);
        Assert.Equal(2f, Vector2.Distance(uv[1], uv[2]), 4);
        Assert.Equal(MathF.Sqrt(8f), Vector2.Distance(uv[0], uv[2]), 4);
    }
}
