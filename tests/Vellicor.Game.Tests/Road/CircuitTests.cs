/*
 * Tests the campaign's circuits from their JSON files to the finished road. CircuitIndex lists map
 * names with league, laps and racers, CircuitFile reads one circuit, and CircuitCompiler.Compile
 * turns a map name into road data, geometry and scenery. The first class checks mainly data and
 * the refusal of bad files, the second casts rays at colliders, and the third looks at sky, fog
 * and scenery. Several tests pick circuits by position, so reordering the index changes what they
 * examine.
 */
namespace Vellicor.Game.Tests.Road;

public class CircuitTests : RoadTest
{
    static readonly CircuitIndex index = CircuitIndex.Load();

    public static IEnumerable<object[]> MapNames() => index.circuits.Select(c => new object[] { c.mapName });

    static CircuitIndex.Entry Entry(string mapName) => index.circuits.First(c => c.mapName == mapName);

    [Fact]
    public void TheCampaignHasTwentyEightCircuitsInLeagueOrderEachWithItsFile()
    {
        var leagues = index.circuits.Select(c => c.league).ToArray();
        // Comparing whole sequences checks count and order at once: 6 + 7 + 8 + 7 = 28, so
        // positions 0 to 5 are Amateur, 6 to 12 Pro, 13 to 20 Championship and 21 to 27 Super.
        Assert.Equal(Enumerable.Repeat(League.Amateur, 6).Concat(Enumerable.Repeat(League.Pro, 7))
            .Concat(Enumerable.Repeat(League.Championship, 8)).Concat(Enumerable.Repeat(League.Super, 7)), leagues);
        var names = index.circuits.Select(c => c.mapName).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
        var files = Directory.GetFiles(Path.Combine(ContentFolder.path, CircuitIndex.FOLDER), "*.json")
            .Select(Path.GetFileNameWithoutExtension).Where(n => n != "index").OrderBy(n => n, StringComparer.Ordinal);
        // Both sides are sorted ordinally, so a circuit without a file, a file without an entry or
        // a difference in letter case fails here.
        Assert.Equal(names.OrderBy(n => n, StringComparer.Ordinal), files);
        Assert.All(index.circuits, c => Assert.Equal(c.mapName, CircuitFile.Load(c.mapName).mapName));
        // A new Landscape value fails this test until at least one circuit uses it.
        Assert.Equal(Enum.GetValues<Landscape>().OrderBy(l => l), names.Select(n => CircuitFile.Load(n).landscape).Distinct().OrderBy(l => l));
    }

    [Theory]
    [MemberData(nameof(MapNames))]
    public void EveryCircuitCompilesToASoundRoad(string mapName)
    {
        var entry = Entry(mapName);
        var circuit = CircuitCompiler.Compile(mapName);
        var road = circuit.roadData;
        CircuitChecks.Invariants(road);
        CircuitChecks.CrossLines(road);
        CircuitChecks.LapLineAcrossLineZero(circuit);
        CircuitChecks.EveryMeshIsDrawnOrCollides(circuit);
        CircuitChecks.NoSelfCrossing(circuit);
        CircuitChecks.LanesInsideTheLimits(circuit);
        CircuitChecks.LimitsCloseInGently(circuit);
        CircuitChecks.GroundAndSceneryKeepOffTheRoad(circuit);
        CircuitChecks.FarLevelsStandInForTheNearOnes(circuit);
        CircuitChecks.DrivingAlongTheMiddleLanePassesEveryLine(road);
        CircuitChecks.JustPastEachLineFindsThatLine(road);
        // The racers come from the index entry, as does the league below, so a change to the index
        // alone can make these two checks fail.
        CircuitChecks.StraightAndLevelBehindTheStart(circuit, entry.racers);
        CircuitChecks.CornersFitTheLeague(circuit, entry.league);
        Assert.All(circuit.geometry.chunks, c => Assert.InRange(c.render.vertexCount, 4, 65_535));
    }

    [Fact]
    public void TheFirstCircuitIsTheTutorialCourse()
    {
        var entry = index.circuits[0];
        var road = CircuitCompiler.Compile(entry.mapName).roadData;
        Assert.Equal(1042f, road.TotalRoadDistance(entry.laps), 0.5f);
        Assert.True(road.count >= 70);
        Assert.InRange(road.TotalRoadDistanceMapTutorial(), 200f, 1042f);
    }

    /// <summary>A cell 10 m wide with corner heights 0, 1, 2 and 7 at (0,0), (1,0), (0,1) and (1,1), split from (0,1) to (1,0).</summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 10f, 7f)]
    [InlineData(5f, 5f, 1.5f)]
    [InlineData(2f, 3f, 0.8f)]
    [InlineData(8f, 7f, 4.2f)]
    [InlineData(-5f, 20f, 2f)]
    public void TheGroundHeightFollowsTheDrawnTriangles(float x, float z, float expected)
    {
        var grid = new TerrainGrid(0f, 0f, 10f, 1, 1);
        grid.heights[1, 0] = 1f;
        grid.heights[0, 1] = 2f;
        grid.heights[1, 1] = 7f;
        // Left of the split the plane starts at corner (0,0): (2, 3) gives 0.2 × 1 + 0.3 × 2 =
        // 0.8. Past it the plane starts from 7: (8, 7) gives 7 - 0.2 × 5 - 0.3 × 6 = 4.2. The
        // point (-5, 20) lies outside the grid and takes the height of corner (0,1), which is 2.
        Assert.Equal(expected, grid.HeightAt(x, z), 3);
    }

    [Fact]
    public void CompilingTwiceGivesTheSameRoad()
    {
        var a = CircuitCompiler.Compile(index.circuits[5].mapName).roadData;
        var b = CircuitCompiler.Compile(index.circuits[5].mapName).roadData;
        Assert.Equal(a.count, b.count);
        // The left points are compared line by line, in order, so a compile must not depend on
        // what an earlier one left behind.
        Assert.Equal(a.datas.Select(d => d.lineLeft), b.datas.Select(d => d.lineLeft));
    }

    /// <summary>
    /// Radius 10 is refused for itself, while radius 30 gets as far as the turning total, where 180
    /// degrees falls short of 360. One straight marked fit is not enough, and two are refused when
    /// they are parallel. The tutBrake rows have parallel straights too, so their fields must be
    /// reported first; segment 1 is accepted, which leaves -1 as the error.
    /// </summary>
    [Theory]
    [InlineData("""{"segments": []}""", "mapName")]
    [InlineData("""{"mapName": "x", "landscape": "moon", "segments": []}""", "landscape")]
    [InlineData("""{"mapName": "x", "segments": [{"straight": 10}, {"arc": 180, "radius": 10}, {"straight": 10}]}""", "radius")]
    [InlineData("""{"mapName": "x", "segments": [{"straight": 10}, {"arc": 180, "radius": 30}, {"straight": 10}]}""", "360")]
    [InlineData("""{"mapName": "x", "segments": [{"straight": 10, "fit": true}, {"arc": 360, "radius": 30}, {"straight": 10}]}""", "fit")]
    [InlineData("""{"mapName": "x", "segments": [{"straight": 10, "fit": true}, {"arc": 360, "radius": 30}, {"straight": 10, "fit": true}]}""", "parallel")]
    [InlineData("""{"mapName": "x", "segments": [}""", "x.json")]
    [InlineData("""{"mapName": "x", "tutBrake": {"segment": 0, "before": 10}, "segments": [{"straight": 10, "fit": true}, {"arc": 360, "radius": 30}, {"straight": 10, "fit": true}]}""", "tutBrake.segment")]
    [InlineData("""{"mapName": "x", "tutBrake": {"segment": 1, "before": -1}, "segments": [{"straight": 10, "fit": true}, {"arc": 360, "radius": 30}, {"straight": 10, "fit": true}]}""", "tutBrake.before")]
    public void ABrokenCircuitFileIsRefusedWithItsFileAndField(string json, string expected)
    {
        // The error may come from parsing or from the layout. Assert.Throws wants exactly
        // ContentException, so a raw JSON exception for the malformed row would fail.
        var error = Assert.Throws<ContentException>(() =>
        {
            var file = CircuitFile.Parse(json, "x.json");
            _ = new CircuitLayout(file, "x.json");
        });
        Assert.Contains("x.json", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void TheCircuitSceneHoldsTheRoad()
    {
        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.IN_GAME_PREFIX + index.circuits[1].mapName);
        var road = GameObject.FindObjectOfType<RoadData>();
        Assert.True(road != null);
        Assert.True(road!.count > 100);
    }
}

public class CircuitPhysicsTests : RoadTest
{
    [Fact]
    public void RaysMeetTheSurfacesByLayerAndTheLapLineLiesAcrossLineZero()
    {
        var circuit = CircuitCompiler.Compile(CircuitIndex.Load().circuits[13].mapName);
        host.Step();
        var road = circuit.roadData;
        var line = road.datas[0];
        var lap = circuit.lapLine;
        Assert.Equal(GameLayers.LAP_LINE, lap.gameObject.layer);
        Assert.True(lap.isTrigger);
        Assert.True(Vector3.Dot(lap.transform.forward, line.lineForwardDirection) > 0.9999f);
        Assert.True(lap.size.x >= road.width);
        var forward = line.lineForwardDirection;
        Assert.True(Physics.Raycast(line.drivings[1].point - forward * 3f + Vector3.up * 0.5f, forward, out var hit, 10f,
            1 << GameLayers.LAP_LINE));
        Assert.Equal(-forward, hit.normal);

        var surfaces = new HashSet<int>();
        // One bit per surface layer. The barrier and lap line layers are left out, so the downward
        // rays ignore them.
        var down = 1 << GameLayers.NORMAL | 1 << GameLayers.CURB | 1 << GameLayers.GRASS | 1 << GameLayers.DIRT
                   | 1 << GameLayers.NORMAL_DIRT;
        for (var i = 0; i < road.count; i += 3)
        {
            var d = road.datas[i];
            Assert.True(Physics.Raycast(d.drivings[1].point + Vector3.up * 2f, Vector3.down, out var onRoad, 5f, down));
            Assert.Equal(GameLayers.NORMAL, onRoad.collider.gameObject.layer);
            // The middle lane runs along the centre line's dashes; the wheels meet the asphalt, not the paint.
            Assert.Equal(d.drivings[1].point.y, onRoad.point.y, 3);
            foreach (var side in new[] { -1f, 1f })
            {
                // Half a metre outside the road edge on each side. A ray that finds nothing is
                // skipped, so curb and grass need to turn up only somewhere along the circuit, not
                // at every line.
                var edge = d.drivings[1].point + d.lineRightDirection * (side * (road.halfWidth + 0.5f)) + Vector3.up * 2f;
                if (Physics.Raycast(edge, Vector3.down, out var beside, 5f, down)) surfaces.Add(beside.collider.gameObject.layer);
            }
            // The barrier stops a ray sent sideways from the road, between two lines.
            var between = Vector3.Lerp(d.drivings[1].point, road.datas[(i + 1) % road.count].drivings[1].point, 0.5f);
            Assert.True(Physics.Raycast(between + Vector3.up * 0.5f, d.lineRightDirection, out var wall, 40f,
                1 << GameLayers.ROAD_LIMIT));
            // A negative product means the barrier's face looks back towards the road, against the
            // ray.
            Assert.True(Vector3.Dot(wall.normal, d.lineRightDirection) < 0f);
        }
        Assert.Contains(GameLayers.CURB, surfaces);
        Assert.Contains(GameLayers.GRASS, surfaces);
    }
}

public class CircuitSceneryTests : RoadTest
{
    [Fact]
    public void SceneryIsPlacedInDetailLevelledRootsAndTheSkyFollowsTheLandscape()
    {
        var index = CircuitIndex.Load();
        var skies = new HashSet<Color>();
        foreach (var name in new[] { index.circuits[0].mapName, index.circuits[1].mapName, index.circuits[3].mapName, index.circuits[4].mapName })
        {
            var circuit = CircuitCompiler.Compile(name);
            host.Step();
            skies.Add(circuit.palette.sky);
            // The fog colour is global, so it is compared inside the loop, before the next circuit
            // is compiled.
            Assert.Equal(circuit.palette.fog, RenderSettings.fogColor);
        }
        Assert.Equal(4, skies.Count);
        var instances = GameObject.FindObjectsOfType<SceneryInstances>();
        Assert.NotEmpty(instances);
        Assert.All(instances, i => Assert.Null(i.transform.parent));
        // The range below also accepts empty batches, so this separate check makes sure that
        // something is really placed.
        Assert.Contains(instances, i => i.matrices.Any(m => m.Length > 0));
        Assert.All(instances, i => Assert.All(i.matrices, m => Assert.InRange(m.Length, 0, Graphics.MAX_INSTANCES_PER_CALL)));
    }
}
