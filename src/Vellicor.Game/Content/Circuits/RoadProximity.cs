namespace Vellicor.Content;

/// <summary>The nearest centre-line sample to a point on the ground, through a grid of buckets.</summary>
public sealed class RoadProximity
{
    const float CELL = 32f;
    const int REACH = 4;
    readonly CircuitSample[] samples;
    readonly Dictionary<(int, int), List<int>> buckets = new();

    public RoadProximity(CircuitSample[] samples)
    {
        this.samples = samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var key = Key(samples[i].position.x, samples[i].position.z);
            if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new List<int>();
            list.Add(i);
        }
    }

    static (int, int) Key(float x, float z) => ((int)MathF.Floor(x / CELL), (int)MathF.Floor(z / CELL));

    /// <summary>The distance on x and z to the nearest sample within about 130 m, else infinity and -1.</summary>
    public float Nearest(float x, float z, out int index)
    {
        var (cx, cz) = Key(x, z);
        var best = float.PositiveInfinity;
        index = -1;
        for (var dx = -REACH; dx <= REACH; dx++)
        for (var dz = -REACH; dz <= REACH; dz++)
        {
            if (!buckets.TryGetValue((cx + dx, cz + dz), out var list)) continue;
            foreach (var i in list)
            {
                var p = samples[i].position;
                var d = (p.x - x) * (p.x - x) + (p.z - z) * (p.z - z);
                if (d >= best) continue;
                best = d;
                index = i;
            }
        }
        return MathF.Sqrt(best);
    }
}
