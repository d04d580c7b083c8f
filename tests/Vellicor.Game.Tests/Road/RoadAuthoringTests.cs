/*
 * Exercises the builders that turn mesh vertices or world points into the cross lines and lanes of
 * RoadData, then the direction step and the debug drawing that use them. A square loop serves as
 * input because its corners, its closing link and its lane distances can be worked out by hand.
 * Builders run first and leave lane distances measured back to the previous line; GenDirections
 * must follow, and it rewrites them to run forward. The mesh objects stand 100 m along x, so an
 * expected point matches only if the local vertices were moved to world space.
 */
namespace Vellicor.Game.Tests.Road;

public class RoadAuthoringTests : RoadTest
{
    /// <summary>A square loop of side 40 m around the origin, driven clockwise seen from above, 10 m wide.</summary>
    static Vector3[] SquarePairs(int perSide, float halfWidth)
    {
        var pairs = new List<Vector3>();
        Vector3[] corners = [new(-20f, 0f, -20f), new(-20f, 0f, 20f), new(20f, 0f, 20f), new(20f, 0f, -20f)];
        for (var side = 0; side < 4; side++)
        {
            var a = corners[side];
            var b = corners[(side + 1) % 4];
            var forward = (b - a).normalized;
            // Turns the heading a quarter turn to its right on the level plane: +z (0,0,1) gives
            // +x (1,0,0), and +x gives -z.
            var right = new Vector3(forward.z, 0f, -forward.x);
            for (var k = 0; k < perSide; k++)
            {
                // Samples sit at the middle of equal stretches, so none falls on a corner. With
                // one per side the first centre is (-20,0,0); with four per side they lie 10 m
                // apart, starting 5 m after the corner.
                var c = Vector3.Lerp(a, b, (k + 0.5f) / perSide);
                // Left goes in before right, and the builders rely on that order. With halfWidth 5
                // the first pair is (-25,0,0) and (-15,0,0).
                pairs.Add(c - right * halfWidth);
                pairs.Add(c + right * halfWidth);
            }
        }
        return pairs.ToArray();
    }

    /// <summary>
    /// Without lanes the road has no lane mesh, which suits the builders that derive lanes from the
    /// edges. Both meshes get the same 100 m shift so that edges and lanes stay aligned in world
    /// space.
    /// </summary>
    RoadData RoadWithMesh(Vector3[] roadVertices, Vector3[]? lanes = null, bool markers = false)
    {
        var road = new GameObject("Road").AddComponent<RoadData>();
        road.meshFilter = new GameObject("RoadMesh").AddComponent<MeshFilter>();
        road.meshFilter.sharedMesh = new Mesh { vertices = roadVertices };
        road.meshFilter.transform.position = new Vector3(100f, 0f, 0f);
        if (lanes is not null)
        {
            road.meshDrivingPoints = new GameObject("Lanes").AddComponent<MeshFilter>();
            road.meshDrivingPoints.sharedMesh = new Mesh { vertices = lanes };
            road.meshDrivingPoints.transform.position = new Vector3(100f, 0f, 0f);
        }
        if (markers)
        {
            var prefab = new GameObject("Marker");
            // The label hangs on a child of the marker, so a test reads it through GetChild(0) of
            // the marker's copy.
            new GameObject("Label").AddComponent<RoadPointLabel>().transform.SetParent(prefab.transform);
            prefab.SetActive(false);
            road.prefabPoint = prefab;
            road.tfPoint = new GameObject("Points").transform;
        }
        return road;
    }

    [Fact]
    public void EightVerticesMakeFourLinesFromPairsOrTwoFromGroups()
    {
        var vertices = SquarePairs(1, 5f);
        var road = RoadWithMesh(vertices);
        road.GenData2();
        Assert.Equal(4, road.count);
        Assert.Equal(3, road.lastIndex);
        Assert.Equal(3, road.drivingsLength);
        Assert.Equal(10f, road.width, 4);
        Assert.Equal(new Vector3(100f, 0f, 0f) + vertices[2], road.datas[1].lineLeft);
        road.GenData();
        Assert.Equal(2, road.count);
        Assert.Equal(new Vector3(100f, 0f, 0f) + vertices[0], road.datas[0].lineLeft);
        Assert.Equal(new Vector3(100f, 0f, 0f) + vertices[3], road.datas[0].lineRight);
        Assert.Equal(new Vector3(100f, 0f, 0f) + vertices[1], road.datas[1].lineLeft);
        Assert.Equal(Vector3.Distance(vertices[0], vertices[3]), road.width, 4);
    }

    [Fact]
    public void OffsetLanesSitEitherSideOfTheMiddle()
    {
        // The edges land at x = 100 and 110 in world space. The middle lane is at 105 and the
        // outer ones 2 m to either side, at 103 and 107.
        var road = RoadWithMesh([Vector3.zero, new Vector3(10f, 0f, 0f), Vector3.forward, new Vector3(10f, 0f, 1f)]);
        road.GenData2();
        var lanes = road.datas[0].drivings;
        Assert.Equal(new[] { 103f, 105f, 107f }, lanes.Select(l => l.point.x));
    }

    [Fact]
    public void LaneDistancesOfTheBuildersRunBackToThePreviousLineAndCloseTheLoop()
    {
        var vertices = SquarePairs(4, 5f);
        var lanes = SquarePairs(4, 3f);
        var road = RoadWithMesh(vertices, lanes);
        road.GenDataNew();
        Assert.Equal(16, road.count);
        Assert.Equal(new Vector3(100f, 0f, 0f) + lanes[0], road.datas[0].drivings[0].point);
        Assert.Equal(Vector3.Distance(road.datas[15].drivings[1].point, road.datas[0].drivings[1].point),
            road.datas[0].drivings[1].distance, 4);
        var polygon = 0f;
        for (var i = 0; i < 16; i++)
            polygon += Vector3.Distance(road.datas[i].drivings[1].point, road.datas[(i + 1) % 16].drivings[1].point);
        // Whichever way the distances run, their sum must be the full lap of the middle lane, so
        // no link is missing or counted twice.
        Assert.Equal(polygon, road.datas.Sum(d => d.drivings[1].distance), 3);
    }

    [Fact]
    public void PointsInWorldSpaceFillTheSameLinesAsTheTwoMeshes()
    {
        var vertices = SquarePairs(4, 5f);
        var lanes = SquarePairs(4, 3f);
        var fromMeshes = RoadWithMesh(vertices, lanes);
        fromMeshes.GenDataNew();
        var offset = new Vector3(100f, 0f, 0f);
        var fromPoints = new GameObject("Direct").AddComponent<RoadData>();
        // This builder takes world coordinates and has no mesh transform to apply, so the 100 m
        // shift is added by hand.
        fromPoints.GenDataFromPoints(vertices.Select(v => v + offset).ToArray(), lanes.Select(v => v + offset).ToArray());
        Assert.Equal((fromMeshes.count, fromMeshes.lastIndex, fromMeshes.drivingsLength, fromMeshes.width),
            (fromPoints.count, fromPoints.lastIndex, fromPoints.drivingsLength, fromPoints.width));
        for (var i = 0; i < fromMeshes.count; i++)
        {
            var (a, b) = (fromMeshes.datas[i], fromPoints.datas[i]);
            Assert.Equal((a.lineLeft, a.lineRight), (b.lineLeft, b.lineRight));
            Assert.Equal(a.drivings.Select(d => (d.point, d.distance)), b.drivings.Select(d => (d.point, d.distance)));
        }
    }

    [Fact]
    public void RunningABuilderTwiceLeavesOneSetOfMarkers()
    {
        var road = RoadWithMesh(SquarePairs(1, 5f), SquarePairs(1, 3f), markers: true);
        road.GenDataNew();
        road.GenDataNew();
        // Eight vertex markers and four point markers remain after two runs, so a rerun clears the
        // earlier set; otherwise there would be 24.
        Assert.Equal(8 + 4, road.tfPoint!.childCount);
        Assert.Equal("vertex 3", road.tfPoint.GetChild(3).name);
        // Point markers follow the eight vertex markers, so child 10 is point 10 - 8 = 2.
        Assert.Equal("point 2", road.tfPoint.GetChild(10).name);
        Assert.Equal("2", road.tfPoint.GetChild(10).GetChild(0).GetComponent<RoadPointLabel>()!.text);
        // Unlike the builder, this call adds its eight vertex markers to those present: 12 + 8 =
        // 20.
        road.GetMeshVertices();
        Assert.Equal(20, road.tfPoint.childCount);
        road.ClearAllPoints();
        Assert.Equal(0, road.tfPoint.childCount);
    }

    [Fact]
    public void TheDirectionStepGivesUnitDirectionsForwardDistancesAndRightTurnSigns()
    {
        var road = RoadWithMesh(SquarePairs(6, 5f), SquarePairs(6, 3f));
        road.GenDataNew();
        road.GenDirections();
        for (var i = 0; i < road.count; i++)
        {
            var line = road.datas[i];
            var next = road.datas[(i + 1) % road.count];
            Assert.Equal(1f, line.lineForwardDirection.magnitude, 4);
            Assert.Equal(1f, line.lineRightDirection.magnitude, 4);
            Assert.Equal(0f, Vector3.Dot(line.lineForwardDirection, line.lineRightDirection), 4);
            foreach (var j in new[] { 0, 1, 2 })
            {
                Assert.Equal(Vector3.Distance(line.drivings[j].point, next.drivings[j].point), line.drivings[j].distance, 4);
                Assert.Equal(1f, line.drivings[j].rightDirection.magnitude, 4);
            }
        }
        // The first side runs along +z; its last line looks into the right-hand corner just ahead.
        Assert.Equal(Vector3.forward, road.datas[0].lineForwardDirection);
        Assert.Equal(Vector3.right, road.datas[0].lineRightDirection);
        Assert.Equal(DrivingGuide.RightShort, road.datas[5].drivingGuide);
        Assert.True(road.datas[5].drivingGuideAngle >= 90f);
    }

    [Fact]
    public void TheDebugLinesShowEachCrossLineItsDirectionsAndItsLaneLinks()
    {
        var road = RoadWithMesh(SquarePairs(2, 5f));
        road.GenData2();
        road.GenDirections();
        // The stroke list is static, so it is emptied here for the indices below to count from
        // this drawing.
        GizmoDraw.lines.Clear();
        road.DrawGizmos();
        // Per line: the line, two arrows of three strokes, two lane links.
        Assert.Equal(road.count * 9, GizmoDraw.lines.Count);
        var line = road.datas[0];
        Assert.Equal(new GizmoLine(line.lineLeft, line.lineRight, new Color(0f, 1f, 0f, 1f)), GizmoDraw.lines[0]);
        var tip = line.lineLeft + line.lineForwardDirection * 2f;
        var barb = line.lineLeft + line.lineForwardDirection * 1.5f + Quaternion.Euler(0f, 0f, 45f) * line.lineForwardDirection;
        Assert.Equal(tip, GizmoDraw.lines[1].from);
        Assert.Equal(barb, GizmoDraw.lines[1].to);
        // Strokes 1 to 6 are the two arrows, so 7 and 8 are the lane links; the last one joins the
        // middle lane to the right one.
        Assert.Equal(new GizmoLine(line.drivings[1].point, line.drivings[2].point, new Color(1f, 0f, 0f, 1f)), GizmoDraw.lines[8]);
    }
}
