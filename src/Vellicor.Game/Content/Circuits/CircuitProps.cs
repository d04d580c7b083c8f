/*
 * Builds scenery out of coloured boxes and cones. Plant names the kind a landscape grows, and Get
 * returns a kind's mesh, built on first request and kept in a static cache that callers share.
 * Building, Stand, Gantry and Fence work differently: they add their boxes to a mesh the caller
 * passes, at the position given, and cache nothing.
 */
namespace Vellicor.Content;

/// <summary>The low-poly props of the landscapes, each in a near and a far version, built once and shared.</summary>
public static class CircuitProps
{
    public const string TREE = "tree";
    public const string PINE = "pine";
    public const string PALM = "palm";
    public const string CACTUS = "cactus";
    public const string ROCK = "rock";

    static readonly Dictionary<string, Mesh> cache = new();

    static Color Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>The instanced plants and rocks that a landscape grows.</summary>
    public static string Plant(Landscape landscape) => landscape switch
    {
        Landscape.Coast => PALM,
        Landscape.Desert => CACTUS,
        Landscape.Mountain => PINE,
        _ => TREE,
    };

    public static Mesh Get(string kind, bool far)
    {
        var key = kind + (far ? "/far" : "/near");
        // An entry that compares equal to null counts as missing and is built again.
        if (cache.TryGetValue(key, out var mesh) && mesh != null) return mesh;
        var m = new ColouredMesh();
        Build(m, kind, far);
        return cache[key] = m.Build(key);
    }

    static void Build(ColouredMesh m, string kind, bool far)
    {
        var trunk = Hex(0x6b4a2f);
        switch (kind)
        {
            case TREE:
                m.AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 2.4f, 0.5f), trunk, Quaternion.identity);
                m.AddCone(new Vector3(0f, 1.8f, 0f), 2.6f, 4.6f, far ? 4 : 7, Hex(0x4f8f3a));
                if (!far) m.AddCone(new Vector3(0f, 3.6f, 0f), 2f, 3.2f, 7, Hex(0x5fa044));
                break;
            case PINE:
                m.AddBox(new Vector3(0f, 1f, 0f), new Vector3(0.45f, 2f, 0.45f), trunk, Quaternion.identity);
                // From afar one cone stands for three: 1.4 + 7 reaches the same 8.4 as the near
                // top cone's 5.6 + 2.8.
                m.AddCone(new Vector3(0f, 1.4f, 0f), 2.2f, far ? 7f : 3.8f, far ? 4 : 6, Hex(0x2f5f3a));
                if (!far)
                {
                    m.AddCone(new Vector3(0f, 3.6f, 0f), 1.7f, 3.4f, 6, Hex(0x366b40));
                    m.AddCone(new Vector3(0f, 5.6f, 0f), 1.1f, 2.8f, 6, Hex(0x3d7846));
                }
                break;
            case PALM:
                // Pieces 1.7 high set 1.6 apart overlap a little, and each leans 4 degrees more
                // than the one below.
                for (var i = 0; i < (far ? 2 : 5); i++)
                    m.AddBox(new Vector3(0.12f * i, 0.8f + 1.6f * i, 0f), new Vector3(0.45f, 1.7f, 0.45f), Hex(0x8a6a45),
                        Quaternion.Euler(0f, 0f, -4f * i));
                // The blades share a centre and differ by yaw, six at 60 degrees or three at 120,
                // to fill the circle.
                for (var i = 0; i < (far ? 3 : 6); i++)
                    m.AddBox(new Vector3(0.6f, 8f, 0f), new Vector3(3.6f, 0.15f, 0.9f), Hex(0x3f9a4a),
                        Quaternion.Euler(0f, i * (far ? 120f : 60f), -18f));
                break;
            case CACTUS:
                m.AddBox(new Vector3(0f, 1.8f, 0f), new Vector3(0.7f, 3.6f, 0.7f), Hex(0x4f8a4a), Quaternion.identity);
                if (!far)
                {
                    // The arm spans x 0.3 to 1.3, so it runs into the trunk's side at 0.35 and
                    // meets the upright piece.
                    m.AddBox(new Vector3(0.8f, 1.8f, 0f), new Vector3(1f, 0.45f, 0.45f), Hex(0x4f8a4a), Quaternion.identity);
                    m.AddBox(new Vector3(1.15f, 2.5f, 0f), new Vector3(0.45f, 1.4f, 0.45f), Hex(0x5a9a52), Quaternion.identity);
                }
                break;
            // ROCK comes here, and so does a kind not listed above, which gets a rock and no
            // error.
            default:
                m.AddCone(Vector3.zero, 1.8f, 1.6f, far ? 4 : 6, Hex(0x8a847a));
                if (!far) m.AddCone(new Vector3(0.9f, 0f, 0.6f), 1.2f, 1.1f, 5, Hex(0x9a948a));
                break;
        }
    }

    /// <summary>How far a building's corners may lie from its centre.</summary>
    public const float BUILDING_REACH = 9.3f;

    /// <summary>A house standing on its lowest ground; the slope under it is added to its walls.</summary>
    public static void Building(ColouredMesh m, Vector3 at, float yaw, Landscape landscape, float slope, System.Random random)
    {
        var rotation = Quaternion.Euler(0f, yaw, 0f);
        // Three draws per house in a fixed order, whatever the landscape; another draw here would
        // change the houses that follow from the same generator.
        var w = 6f + (float)random.NextDouble() * 8f;
        var d = 6f + (float)random.NextDouble() * 6f;
        // Walls rise at least 4 m above the slope: with slope 2 on the coast, h lies between 6 and
        // 16.
        var h = slope + 4f + (float)random.NextDouble() * (landscape == Landscape.Coast ? 10f : 5f);
        var wall = landscape switch
        {
            Landscape.Coast => Hex(0xf2f0ea),
            Landscape.Desert => Hex(0xd8b07a),
            Landscape.Mountain => Hex(0x8a6a4a),
            _ => Hex(0xc9453a),
        };
        m.AddBox(at + Vector3.up * (h * 0.5f), new Vector3(w, h, d), wall, rotation);
        m.AddBox(at + Vector3.up * (h + 0.4f), new Vector3(w + 0.6f, 0.8f, d + 0.6f), Hex(0x5a5450), rotation);
    }

    /// <summary>A grandstand facing the road: stepped seats under a roof.</summary>
    public static void Stand(ColouredMesh m, Vector3 at, Quaternion facing, float length)
    {
        // Each box is centred at half its height, so it starts at the ground and its top climbs
        // from 1 to 6.6 m. Rows step back along local +z, so facing must point +z away from the
        // road.
        for (var row = 0; row < 5; row++)
            m.AddBox(at + facing * new Vector3(0f, 0.5f + row * 0.7f, row * 1.2f), new Vector3(length, 1f + row * 1.4f, 1.2f),
                row % 2 == 0 ? Hex(0x2f6fd6) : Hex(0xd8dce4), facing);
        m.AddBox(at + facing * new Vector3(0f, 7.5f, 2.6f), new Vector3(length + 1f, 0.3f, 7f), Hex(0xe8e8ea), facing);
        for (var p = -1; p <= 1; p += 2)
            m.AddBox(at + facing * new Vector3(p * length * 0.5f, 3.7f, 5.6f), new Vector3(0.3f, 7.4f, 0.3f), Hex(0x6a6e76), facing);
    }

    /// <summary>The start gantry: two posts outside the road and a chequered beam across it.</summary>
    public static void Gantry(ColouredMesh m, Vector3 centre, Quaternion facing, float span)
    {
        // The posts reach below the road's height: the ground outside the barriers lies lower.
        for (var p = -1; p <= 1; p += 2)
            m.AddBox(centre + facing * new Vector3(p * span * 0.5f, 3f, 0f), new Vector3(0.6f, 8f, 0.6f), Hex(0x9aa0aa), facing);
        // Whole squares of 1 m, laid from the local -x end; a fraction of span is dropped, so 12.5
        // gives 12.
        var squares = (int)(span / 1f);
        for (var i = 0; i < squares; i++)
        for (var row = 0; row < 2; row++)
            m.AddBox(centre + facing * new Vector3(-span * 0.5f + 0.5f + i, 6.2f + row * 0.8f, 0f), new Vector3(1f, 0.8f, 0.4f),
                (i + row) % 2 == 0 ? Hex(0x111111) : Hex(0xf4f4f4), facing);
        m.AddBox(centre + facing * new Vector3(0f, 7.3f, 0f), new Vector3(span, 0.5f, 0.5f), Hex(0xff5e1a), facing);
    }

    public static void Fence(ColouredMesh m, Vector3 a, Vector3 b, Color color)
    {
        // The points a and b must lie apart on the ground, for upright takes its heading from x
        // and z alone.
        var along = b - a;
        var upright = Quaternion.LookRotation(new Vector3(along.x, 0f, along.z));
        // The rails follow the slope from post to post.
        var sloped = Quaternion.LookRotation(along);
        var centre = (a + b) * 0.5f;
        m.AddBox(centre + Vector3.up * 0.9f, new Vector3(0.08f, 0.12f, along.magnitude), color, sloped);
        m.AddBox(centre + Vector3.up * 0.5f, new Vector3(0.08f, 0.12f, along.magnitude), color, sloped);
        // Only a gets a post: the next panel in a run brings the one at b, and the last end has
        // none.
        m.AddBox(a + Vector3.up * 0.6f, new Vector3(0.15f, 1.2f, 0.15f), color * 0.8f, upright);
    }
}
