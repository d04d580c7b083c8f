/*
 * Holds the assertions that circuit tests run on a compiled circuit or on its RoadData; a method
 * returns quietly or fails at the first breach. The road is a closed loop of cross lines, so the
 * successor of line i is taken modulo the count. Layout samples and the geometry's limits share
 * the index of those lines, and a limit is a signed distance from the road's middle, negative to
 * the left. The ground and scenery check searches the whole scene, so the circuit under test
 * should be the only one there. Driving along the middle lane sets the road's drivingIndex and
 * leaves it at 1.
 */
namespace Vellicor.Game.Tests.Road;

/// <summary>What every compiled circuit must satisfy for the racers, the AI and the results to work.</summary>
public static class CircuitChecks
{
    static Vector3 Mid(RoadData.Data d) => (d.lineLeft + d.lineRight) * 0.5f;

    /// <summary>
    /// Drops the height, so that slopes do not count in distances and directions.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);

    public static void Invariants(RoadData road)
    {
        Assert.True(road.count >= 1);
        Assert.Equal(road.count, road.datas.Length);
        Assert.Equal(road.count - 1, road.lastIndex);
        Assert.Equal(3, road.drivingsLength);
        Assert.Equal(road.width * 0.5f, road.halfWidth);
        for (var i = 0; i < road.count; i++)
        {
            var line = road.datas[i];
            Assert.Equal(3, line.drivings.Length);
            Assert.Equal(1f, line.lineForwardDirection.magnitude, 3);
            Assert.Equal(1f, line.lineRightDirection.magnitude, 3);
            var next = road.datas[(i + 1) % road.count];
            for (var k = 0; k < line.drivings.Length; k++)
            {
                var lane = line.drivings[k];
                Assert.True(float.IsFinite(lane.distance) && lane.distance > 0f, $"lane distance {lane.distance}");
                // The stretch to the same lane on the next line, as the lane walk reads it.
                Assert.Equal((next.drivings[k].point - lane.point).magnitude, lane.distance, 3);
                Assert.Equal(1f, lane.rightDirection.magnitude, 3);
            }
        }
    }

    public static void CrossLines(RoadData road)
    {
        for (var i = 0; i < road.count; i++)
        {
            var line = road.datas[i];
            var next = road.datas[(i + 1) % road.count];
            var step = Flat(Mid(next) - Mid(line));
            Assert.InRange(step.magnitude, 0.5f, 20f);
            // A dot product of 0.9 allows about 26 degrees, as the road may bend before the next
            // line.
            Assert.True(Vector3.Dot(step.normalized, line.lineForwardDirection) > 0.9f, $"line {i} faces away from the road");
            // lineLeft lies to the left of the driving direction.
            var rightOfTravel = new Vector3(step.z, 0f, -step.x);
            // Swapping x and z with one sign turned gives the right-hand side: travel along (0, 0,
            // 1) has its right at (1, 0, 0).
            Assert.True(Vector3.Dot(line.lineRight - line.lineLeft, rightOfTravel) > 0f, $"line {i} is reversed");
            Assert.True(Vector3.Dot(line.lineForwardDirection, line.lineRightDirection) < 0.001f);
        }
    }

    /// <summary>Every far mesh of the road and the ground covers what its near mesh covers, where the near one lies.</summary>
    public static void FarLevelsStandInForTheNearOnes(CompiledCircuit circuit)
    {
        // Inactive objects are included, as a level that is not shown may be switched off.
        var pieces = circuit.root.GetComponentsInChildren<DistanceLOD>(true);
        Assert.Equal(circuit.geometry.chunks.Count, pieces.Count(l => l.transform.parent!.name.StartsWith("Chunk", StringComparison.Ordinal)));
        foreach (var lod in pieces)
        {
            var near = lod.datas[0].renderers.Single();
            var far = lod.datas[1].renderers.Single();
            // The DistanceLOD sits on a child of the near mesh's object, which is why the chunk
            // count above reads the parent's name.
            Assert.Equal(lod.transform.parent, near.transform);
            Assert.True(far.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length < near.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length);
            Bounds a = near.bounds, b = far.bounds;
            // Within a metre all round (the start line's squares reach behind the first line), and no higher; the
            // ground's skirts hang lower.
            var grown = a;
            // Expand adds to the whole size, half on either side: 0.02 leaves a centimetre each
            // way across the ground, 80 leaves 40 metres up and down.
            grown.Expand(new Vector3(0.02f, 80f, 0.02f));
            Assert.True(grown.Contains(b.min) && grown.Contains(b.max), $"{near.name}: near {a}, far {b}");
            // Containment alone would also pass a far mesh that is much too small, so its corners
            // must lie near those of the near mesh as well.
            Assert.True(Vector3.Distance(Flat(a.min), Flat(b.min)) < 1f && Vector3.Distance(Flat(a.max), Flat(b.max)) < 1f, $"{near.name}: near {a}, far {b}");
        }
    }

    /// <summary>No mesh is kept only to hand data from one builder to another.</summary>
    public static void EveryMeshIsDrawnOrCollides(CompiledCircuit circuit)
    {
        foreach (var filter in circuit.root.GetComponentsInChildren<MeshFilter>(true))
            Assert.True(filter.GetComponent<MeshRenderer>() != null || filter.GetComponent<MeshCollider>() != null,
                $"{filter.name} holds a mesh that is neither drawn nor collided with");
    }

    /// <summary>A thin trigger across the whole road at line 0, facing the driving direction there.</summary>
    public static void LapLineAcrossLineZero(CompiledCircuit circuit)
    {
        var line = circuit.roadData.datas[0];
        var lap = circuit.lapLine;
        Assert.Equal(GameLayers.LAP_LINE, lap.gameObject.layer);
        Assert.True(lap.isTrigger);
        Assert.True(Vector3.Dot(lap.transform.forward, line.lineForwardDirection) > 0.9999f);
        // Measured from the road's middle, so the parts along and across the road can be checked
        // apart.
        var offset = Flat(lap.transform.position - Mid(line));
        Assert.True(MathF.Abs(Vector3.Dot(offset, line.lineForwardDirection)) < 0.01f, "the lap line is off line 0");
        // From one road limit to the other, so a rider beside the asphalt crosses it too.
        Assert.Equal(circuit.geometry.rightLimit[0] - circuit.geometry.leftLimit[0], lap.size.x, 3);
        // The limits may differ from side to side, and the trigger is then off centre: limits of
        // -8 and 12 give a width of 20 centred 2 to the right.
        Assert.Equal((circuit.geometry.rightLimit[0] + circuit.geometry.leftLimit[0]) * 0.5f, Vector3.Dot(offset, line.lineRightDirection), 3);
        Assert.True(lap.size.x >= circuit.roadData.width && lap.size.z < 1f, $"lap line size {lap.size}");
    }

    /// <summary>Parts of the loop far apart along the road keep their surfaces and barriers apart.</summary>
    public static void NoSelfCrossing(CompiledCircuit circuit)
    {
        var s = circuit.layout.samples;
        var g = circuit.geometry;
        var length = circuit.layout.length;
        for (var i = 0; i < s.Length; i++)
        {
            for (var j = i + 1; j < s.Length; j++)
            {
                var along = MathF.Abs(s[j].distance - s[i].distance);
                // Takes the shorter way round the loop: on a lap of 1000 metres, samples at 10 and
                // 990 are 20 apart. Neighbours under 60 metres are skipped, since they lie close
                // by nature.
                if (MathF.Min(along, length - along) < 60f) continue;
                var d = Flat(s[j].position - s[i].position);
                // Picks the limit on the side that faces the other sample, with the left one
                // negated to make it a length. Heights are left out, so one stretch passing over
                // another fails too.
                var reachI = Vector3.Dot(d, s[i].right) > 0f ? g.rightLimit[i] : -g.leftLimit[i];
                var reachJ = Vector3.Dot(-d, s[j].right) > 0f ? g.rightLimit[j] : -g.leftLimit[j];
                Assert.True(d.magnitude > reachI + reachJ,
                    $"samples {i} and {j} are {d.magnitude:F1} m apart, closer than their barriers");
            }
        }
    }

    /// <summary>The ground stays under every surface up to the barriers; scenery stands on the ground and off the road.</summary>
    public static void GroundAndSceneryKeepOffTheRoad(CompiledCircuit circuit)
    {
        var s = circuit.layout.samples;
        var g = circuit.geometry;
        var terrain = circuit.terrain;
        for (var i = 0; i < s.Length; i++)
        {
            var j = (i + 1) % s.Length;
            // Two passes, on the sample itself and halfway to the next, where ground could rise
            // between two samples that are both clear.
            for (var t = 0f; t < 1f; t += 0.5f)
            for (var offset = g.leftLimit[i]; offset <= g.rightLimit[i]; offset += 1f)
            {
                // The same offset is used at both ends, so the point follows the road's bend and
                // slope between them.
                var p = Vector3.Lerp(s[i].position + s[i].right * offset, s[j].position + s[j].right * offset, t);
                Assert.True(terrain.HeightAt(p.x, p.z) < p.y - 0.1f, $"the ground shows through the road at sample {i}, {offset} m across");
            }
        }
        // Finds the sample nearest to a point, so that vertices need not be compared with the
        // whole road; a negative index is passed over below.
        var proximity = new RoadProximity(s);
        foreach (var instances in GameObject.FindObjectsOfType<SceneryInstances>())
        foreach (var filter in instances.GetComponentsInChildren<MeshFilter>())
        foreach (var vertex in filter.sharedMesh!.vertices)
        {
            // Only the gantry's beam may be over the road, well above the racers' heads.
            var p = filter.transform.TransformPoint(vertex);
            var d = proximity.Nearest(p.x, p.z, out var n);
            // Uses the wider of the two sides for both, less half a metre of tolerance, so scenery
            // close behind the nearer barrier is held to the wider distance.
            if (n >= 0 && d < MathF.Max(-g.leftLimit[n], g.rightLimit[n]) - 0.5f)
                Assert.True(p.y > s[n].position.y + 5f, $"scenery at {p} stands inside the barriers");
        }
        foreach (var instances in GameObject.FindObjectsOfType<SceneryInstances>())
        foreach (var set in instances.matrices)
        foreach (var matrix in set)
        {
            // The fourth column of an instance's matrix is its position.
            var p = (Vector3)matrix.GetColumn(3);
            // An instance may be sunk by up to half a metre but may not float above the ground.
            Assert.InRange(p.y - terrain.HeightAt(p.x, p.z), -0.5f, 0f);
            Assert.False(CircuitCompiler.OnStandGround(circuit, p), $"a plant or rock at {p} grows through a grandstand");
        }
    }

    public static void LanesInsideTheLimits(CompiledCircuit circuit)
    {
        var road = circuit.roadData;
        for (var i = 0; i < road.count; i++)
        {
            var line = road.datas[i];
            foreach (var lane in line.drivings)
            {
                // Signed metres from the middle, positive to the right, which is the measure the
                // limits use.
                var side = Vector3.Dot(lane.point - Mid(line), line.lineRightDirection);
                // Keeps lanes a metre inside the road's edge: a width of 10 allows -4 to 4.
                Assert.InRange(side, -road.halfWidth + 1f, road.halfWidth - 1f);
                Assert.InRange(side, circuit.geometry.leftLimit[i], circuit.geometry.rightLimit[i]);
            }
        }
    }

    /// <summary>
    /// The limit never closes in on the road steeply from one sample to the next (a run-off's end included): a wall
    /// stepping in across a rider's way pins him against it head on.
    /// </summary>
    public static void LimitsCloseInGently(CompiledCircuit circuit)
    {
        var g = circuit.geometry;
        var n = g.leftLimit.Length;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            // Left limits are negative, so closing in means rising: from -12 to -9 is a step of 3
            // and fails. The right limit closes in by falling, hence the swapped order below. A
            // step outward gives a negative difference and passes at any size.
            Assert.True(g.leftLimit[j] - g.leftLimit[i] < 2.5f, $"left limit steps in at sample {i}");
            Assert.True(g.rightLimit[i] - g.rightLimit[j] < 2.5f, $"right limit steps in at sample {i}");
        }
    }

    public static void DrivingAlongTheMiddleLanePassesEveryLine(RoadData road)
    {
        var index = road.lastIndex;
        var passed = 0;
        road.drivingIndex = 1;
        for (var line = 0; line < road.count; line++)
        {
            var a = road.datas[line == 0 ? road.lastIndex : line - 1].drivings[1].point;
            var b = road.datas[line].drivings[1].point;
            // Visits 0.1, 0.4, 0.7 and 1; the bound is a little above 1 because the added steps
            // round.
            for (var t = 0.1f; t <= 1.0001f; t += 0.3f)
            {
                var before = index;
                // GetData moves index on by itself. The extra 5 centimetres put the last point of
                // the stretch just beyond the line, where it must count as passed.
                road.GetData(Vector3.Lerp(a, b, t) + road.datas[line].lineForwardDirection * 0.05f, ref index, out _, out var past);
                Assert.True(past >= 0f && past < 30f);
                if (index == before) continue;
                // The index may advance by one line at a time, so a skipped line or a step back
                // fails here.
                Assert.Equal((before + 1) % road.count, index);
                passed++;
            }
        }
        // One advance per line, from the last line round to the last line again; a line passed
        // twice or missed would change the count.
        Assert.Equal(road.count, passed);
        Assert.Equal(road.lastIndex, index);
    }

    public static void JustPastEachLineFindsThatLine(RoadData road)
    {
        for (var i = 0; i < road.count; i++)
        {
            var line = road.datas[i];
            // The search begins one line behind, so GetData has to move on by exactly one to find
            // line i.
            var index = i == 0 ? road.lastIndex : i - 1;
            road.GetData(Mid(line) + line.lineForwardDirection * 0.1f, ref index, out var forward, out var past);
            Assert.Equal(i, index);
            Assert.Equal(line.lineForwardDirection, forward);
            Assert.Equal(0.1f, past, 2);
        }
    }

    public static void StraightAndLevelBehindTheStart(CompiledCircuit circuit, int racers)
    {
        var road = circuit.roadData;
        var start = circuit.startPosition;
        var line = road.datas[0];
        Assert.Equal(line.drivings[1].point - line.lineForwardDirection * CircuitCompiler.START_BEHIND_LINE, start.position);
        Assert.True(Vector3.Dot(start.forward, line.lineForwardDirection) > 0.999f);
        Assert.True(racers <= circuit.layout.file.gridSlots);
        var grid = circuit.layout.file.gridSlots * circuit.lineupSpace.y + CircuitCompiler.START_BEHIND_LINE + 4f;
        var samples = circuit.layout.samples;
        for (var i = samples.Length - 1; circuit.layout.length - samples[i].distance < grid; i--)
        {
            // A turn of 0 marks a straight sample.
            Assert.Equal(0, samples[i].turn);
            Assert.Equal(start.position.y, samples[i].position.y, 2);
        }
    }

    public static void CornersFitTheLeague(CompiledCircuit circuit, League league)
    {
        var file = circuit.layout.file;
        // Lap lengths in metres. The ranges overlap, so a lap of 1500 fits both Amateur and Pro,
        // and a league not named here gets the longest range.
        var (min, max) = league switch
        {
            League.Amateur => (900f, 1600f),
            League.Pro => (1400f, 2400f),
            League.Championship => (2100f, 3300f),
            _ => (2900f, 4100f),
        };
        Assert.InRange(circuit.layout.length, min, max);
        for (var i = 0; i < file.segments.Length; i++)
        {
            var s = file.segments[i];
            if (!s.isArc) continue;
            // The sizes run parallel to the file's segments, and for an arc the size is its
            // radius.
            Assert.True(circuit.layout.sizes[i] >= CircuitLayout.MIN_RADIUS);
            // The sign of an arc is its direction, so the size of the angle is compared; exactly
            // 135 degrees is already refused.
            if (league is League.Amateur or League.Pro) Assert.True(MathF.Abs(s.arc) < 135f, $"hairpin {i} before the championship");
        }
        // At least one line must carry a guide other than straight ahead, so a circuit whose
        // corners never reached the guides fails.
        Assert.Contains(circuit.roadData.datas, d => d.drivingGuide != DrivingGuide.Forward);
    }
}
