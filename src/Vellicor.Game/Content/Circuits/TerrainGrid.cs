namespace Vellicor.Content;

/// <summary>The ground's corner heights on a square grid, read back as the drawn triangles lie.</summary>
public sealed class TerrainGrid
{
    public readonly float originX, originZ, cell;
    public readonly int cellsX, cellsZ;
    public readonly float[,] heights;

    public TerrainGrid(float originX, float originZ, float cell, int cellsX, int cellsZ)
    {
        this.originX = originX;
        this.originZ = originZ;
        this.cell = cell;
        this.cellsX = cellsX;
        this.cellsZ = cellsZ;
        heights = new float[cellsX + 1, cellsZ + 1];
    }

    public Vector3 Corner(int i, int j) => new(originX + i * cell, heights[i, j], originZ + j * cell);

    /// <summary>The height of the ground under a point; each cell is split from its (0, 1) to its (1, 0) corner.</summary>
    public float HeightAt(float x, float z)
    {
        var gx = Math.Clamp((x - originX) / cell, 0f, cellsX);
        var gz = Math.Clamp((z - originZ) / cell, 0f, cellsZ);
        int i = Math.Min((int)gx, cellsX - 1), j = Math.Min((int)gz, cellsZ - 1);
        float fx = gx - i, fz = gz - j;
        if (fx + fz <= 1f)
            return heights[i, j] + fx * (heights[i + 1, j] - heights[i, j]) + fz * (heights[i, j + 1] - heights[i, j]);
        return heights[i + 1, j + 1] + (1f - fx) * (heights[i, j + 1] - heights[i + 1, j + 1])
               + (1f - fz) * (heights[i + 1, j] - heights[i + 1, j + 1]);
    }
}
