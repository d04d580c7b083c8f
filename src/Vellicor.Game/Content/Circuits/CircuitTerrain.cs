namespace Vellicor.Content;

/// <summary>Flat-shaded ground around the circuit, sunk beneath the road and rising into the landscape away from it.</summary>
public static class CircuitTerrain
{
    public const float CELL = 16f;
    public const int CELLS_PER_TILE = 16;
    public const float MARGIN = 420f;
    const float FLAT_ZONE = 34f;
    const float BLEND = 70f;
    const float SINK = 0.6f;

    /// <summary>Builds the ground's tiles and returns its heights, for standing the scenery on it.</summary>
    public static TerrainGrid Build(CompiledCircuit circuit, RoadProximity proximity)
    {
        var samples = circuit.layout.samples;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var s in samples)
        {
            minX = MathF.Min(minX, s.position.x);
            minZ = MathF.Min(minZ, s.position.z);
            maxX = MathF.Max(maxX, s.position.x);
            maxZ = MathF.Max(maxZ, s.position.z);
        }
        var originX = MathF.Floor((minX - MARGIN) / CELL) * CELL;
        var originZ = MathF.Floor((minZ - MARGIN) / CELL) * CELL;
        var nx = (int)MathF.Ceiling((maxX + MARGIN - originX) / CELL);
        var nz = (int)MathF.Ceiling((maxZ + MARGIN - originZ) / CELL);
        var file = circuit.layout.file;
        var grid = new TerrainGrid(originX, originZ, CELL, nx, nz);
        for (var i = 0; i <= nx; i++)
        for (var j = 0; j <= nz; j++)
            grid.heights[i, j] = Height(file, originX + i * CELL, originZ + j * CELL, samples, proximity);

        var parent = new GameObject("Terrain");
        parent.transform.SetParent(circuit.root.transform, false);
        var random = new System.Random(file.seed + 5);
        // Its own shading noise, so the near tiles look as they did without it.
        var farRandom = new System.Random(file.seed + 6);
        for (var ti = 0; ti < nx; ti += CELLS_PER_TILE)
        for (var tj = 0; tj < nz; tj += CELLS_PER_TILE)
        {
            int endI = Math.Min(nx, ti + CELLS_PER_TILE), endJ = Math.Min(nz, tj + CELLS_PER_TILE);
            var mesh = new ColouredMesh();
            for (var i = ti; i < endI; i++)
            for (var j = tj; j < endJ; j++)
                AddCell(mesh, grid, i, j, i + 1, j + 1, circuit.palette, file.landscape, random);
            var tile = new GameObject("Tile");
            tile.transform.SetParent(parent.transform, false);
            tile.AddComponent<MeshFilter>().sharedMesh = mesh.Build("Terrain");
            tile.AddComponent<MeshRenderer>().sharedMaterial = CircuitCompiler.WorldMaterial();
            CircuitCompiler.AddFarLevel(tile, FarTile(grid, ti, tj, endI, endJ, circuit.palette, file.landscape, farRandom), LEVELS);
        }
        return grid;
    }

    /// <summary>Up to its distance from the race camera a tile is drawn whole, beyond it in cells twice as wide.</summary>
    public static readonly float[] LEVELS = [500f, 100_000f];

    /// <summary>The two triangles of the cell from corner (i0, j0) to (i1, j1), split from its (0, 1) to its (1, 0) corner.</summary>
    static void AddCell(ColouredMesh mesh, TerrainGrid grid, int i0, int j0, int i1, int j1, CircuitPalette palette,
        Landscape landscape, System.Random random)
    {
        var p00 = grid.Corner(i0, j0);
        var p10 = grid.Corner(i1, j0);
        var p01 = grid.Corner(i0, j1);
        var p11 = grid.Corner(i1, j1);
        mesh.AddTriangle(p00, p01, p10, Ground(palette, landscape, p00, p01, p10, random));
        mesh.AddTriangle(p10, p01, p11, Ground(palette, landscape, p10, p01, p11, random));
    }

    /// <summary>
    /// A tile in cells of two by two, its edges the near tiles' corners taken every other one. A skirt hangs from each
    /// edge as deep as the near edge strays from the straight one, so no sky shows through beside a near tile.
    /// </summary>
    static ColouredMesh FarTile(TerrainGrid grid, int ti, int tj, int endI, int endJ, CircuitPalette palette, Landscape landscape,
        System.Random random)
    {
        var mesh = new ColouredMesh();
        for (var i = ti; i < endI; i += 2)
        for (var j = tj; j < endJ; j += 2)
            AddCell(mesh, grid, i, j, Math.Min(endI, i + 2), Math.Min(endJ, j + 2), palette, landscape, random);
        var depth = SKIRT_MARGIN;
        for (var i = ti; i <= endI; i++)
        for (var j = tj; j <= endJ; j++)
        {
            if (i != ti && i != endI && j != tj && j != endJ) continue;
            depth = MathF.Max(depth, Stray(grid, i, j, ti, tj, endI, endJ) + SKIRT_MARGIN);
        }
        var centre = new Vector3(grid.originX + (ti + endI) * 0.5f * grid.cell, 0f, grid.originZ + (tj + endJ) * 0.5f * grid.cell);
        for (var i = ti; i < endI; i += 2)
        {
            var next = Math.Min(endI, i + 2);
            Skirt(mesh, grid.Corner(i, tj), grid.Corner(next, tj), depth, centre, palette);
            Skirt(mesh, grid.Corner(i, endJ), grid.Corner(next, endJ), depth, centre, palette);
        }
        for (var j = tj; j < endJ; j += 2)
        {
            var next = Math.Min(endJ, j + 2);
            Skirt(mesh, grid.Corner(ti, j), grid.Corner(ti, next), depth, centre, palette);
            Skirt(mesh, grid.Corner(endI, j), grid.Corner(endI, next), depth, centre, palette);
        }
        return mesh;
    }

    const float SKIRT_MARGIN = 0.5f;

    /// <summary>How far an edge corner that the far tile skips lies from the straight line between its neighbours.</summary>
    static float Stray(TerrainGrid grid, int i, int j, int ti, int tj, int endI, int endJ)
    {
        var alongI = j == tj || j == endJ;
        var k = alongI ? i - ti : j - tj;
        var end = alongI ? endI : endJ;
        if (k % 2 == 0 || (alongI ? i : j) >= end) return 0f;
        var before = alongI ? grid.heights[i - 1, j] : grid.heights[i, j - 1];
        var after = alongI ? grid.heights[i + 1, j] : grid.heights[i, j + 1];
        return MathF.Abs(grid.heights[i, j] - (before + after) * 0.5f);
    }

    /// <summary>A wall hanging from the edge a-b, facing away from the tile's centre.</summary>
    static void Skirt(ColouredMesh mesh, Vector3 a, Vector3 b, float depth, Vector3 centre, CircuitPalette palette)
    {
        var down = new Vector3(0f, depth, 0f);
        var middle = (a + b) * 0.5f;
        var outward = new Vector3(middle.x - centre.x, 0f, middle.z - centre.z);
        // Front faces wind so that (b - a) x (c - a) points at the viewer.
        if (Vector3.Dot(Vector3.Cross(b - a, a - down - a), outward) < 0f) (a, b) = (b, a);
        var color = palette.ground * 0.9f;
        mesh.AddTriangle(a, b, a - down, color);
        mesh.AddTriangle(b, b - down, a - down, color);
    }

    static float Relief(Landscape landscape) => landscape switch
    {
        Landscape.Mountain => 70f,
        Landscape.Countryside => 16f,
        Landscape.Desert => 12f,
        _ => 8f,
    };

    static float Height(CircuitFile file, float x, float z, CircuitSample[] samples, RoadProximity proximity)
    {
        var relief = Relief(file.landscape);
        var noise = (Mathf.PerlinNoise(x * 0.004f + file.seed, z * 0.004f) * 0.75f
                     + Mathf.PerlinNoise(x * 0.013f, z * 0.013f + file.seed) * 0.25f) * relief;
        var d = proximity.Nearest(x, z, out var nearest);
        if (nearest < 0) return noise + relief * 0.3f;
        var road = samples[nearest].position.y;
        var t = Mathf.Clamp01((d - FLAT_ZONE) / BLEND);
        t = t * t * (3f - 2f * t);
        return Mathf.Lerp(road - SINK, road - SINK + MathF.Max(0f, noise + relief * 0.3f), t);
    }

    static Color Ground(CircuitPalette palette, Landscape landscape, Vector3 a, Vector3 b, Vector3 c, System.Random random)
    {
        var height = (a.y + b.y + c.y) / 3f;
        var shade = 0.92f + 0.1f * (float)random.NextDouble();
        var rise = landscape == Landscape.Mountain ? Mathf.Clamp01((height - 52f) / 10f) : Mathf.Clamp01(height / 25f) * 0.6f;
        return Color.Lerp(palette.ground, palette.groundHigh, rise) * shade;
    }
}
