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
        for (var ti = 0; ti < nx; ti += CELLS_PER_TILE)
        for (var tj = 0; tj < nz; tj += CELLS_PER_TILE)
        {
            var mesh = new ColouredMesh();
            for (var i = ti; i < Math.Min(nx, ti + CELLS_PER_TILE); i++)
            for (var j = tj; j < Math.Min(nz, tj + CELLS_PER_TILE); j++)
            {
                var p00 = grid.Corner(i, j);
                var p10 = grid.Corner(i + 1, j);
                var p01 = grid.Corner(i, j + 1);
                var p11 = grid.Corner(i + 1, j + 1);
                mesh.AddTriangle(p00, p01, p10, Ground(circuit.palette, file.landscape, p00, p01, p10, random));
                mesh.AddTriangle(p10, p01, p11, Ground(circuit.palette, file.landscape, p10, p01, p11, random));
            }
            var tile = new GameObject("Tile");
            tile.transform.SetParent(parent.transform, false);
            tile.AddComponent<MeshFilter>().sharedMesh = mesh.Build("Terrain");
            tile.AddComponent<MeshRenderer>().sharedMaterial = CircuitCompiler.WorldMaterial();
        }
        return grid;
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
