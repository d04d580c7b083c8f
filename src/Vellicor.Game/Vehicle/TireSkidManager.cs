namespace Vellicor.Vehicle;

/// <summary>
/// Every skid strip of a scene in one world-space mesh at the origin, in blocks of quads that the strip writers take
/// one each. The mesh is uploaded after animation, at most once a frame and only when a writer changed it.
/// </summary>
public class TireSkidManager : SingletonBehaviour<TireSkidManager>
{
    public const string ASSET_PATH = "Prefab/Tool/TireSkidManager";
    public const int POLY_BLOCK_COUNT = 20;
    public const int POLY_USER_COUNT = 20;
    public const int POLY_MAX_COUNT = 400;

    public Vector3[] vertices = new Vector3[POLY_MAX_COUNT * 4];
    public Vector3[] normals = new Vector3[POLY_MAX_COUNT * 4];
    public Vector2[] UVs = new Vector2[POLY_MAX_COUNT * 4];
    public int[] triangles = new int[POLY_MAX_COUNT * 6];
    [NonSerialized] public Mesh? mesh;
    public int nextPolyIndex;
    public bool dirty;

    /// <summary>The scene's manager, made from its template; each scene has its own.</summary>
    public static TireSkidManager? instance
    {
        get
        {
            if (!IsAlive(stored)) stored = NewInstance(ASSET_PATH, false);
            return stored;
        }
    }

    /// <summary>The first quad of the next block. A block past the end grows the mesh by a block, so every writer
    /// has one of its own; writers take theirs when a race is set up, never while it runs.</summary>
    public int NewPolyIndex
    {
        get
        {
            var index = nextPolyIndex;
            nextPolyIndex += POLY_BLOCK_COUNT;
            if (nextPolyIndex > quadCapacity) Grow(nextPolyIndex);
            return index;
        }
    }

    public int quadCapacity => vertices.Length / 4;

    public void Refresh() => dirty = true;

    protected override void Awake()
    {
        Layout(0, quadCapacity);
        var filter = GetComponent<MeshFilter>();
        if (filter != null) mesh = filter!.mesh;
    }

    protected override void LateUpdate()
    {
        if (!dirty || mesh == null || Application.skipsUnseenWork) return;
        dirty = false;
        var m = mesh!;
        // Writers move only the strips' corners: at the same size the texture coordinates and triangles stay.
        if (m.vertexCount == vertices.Length)
        {
            m.vertices = vertices;
            m.normals = normals;
            m.RecalculateBounds();
            return;
        }
        m.Clear();
        m.vertices = vertices;
        m.normals = normals;
        m.uv = UVs;
        m.triangles = triangles;
    }

    void Grow(int quads)
    {
        var from = quadCapacity;
        Array.Resize(ref vertices, quads * 4);
        Array.Resize(ref normals, quads * 4);
        Array.Resize(ref UVs, quads * 4);
        Array.Resize(ref triangles, quads * 6);
        Layout(from, quads);
        dirty = true;
    }

    /// <summary>Quad q: near-left, near-right, far-left, far-right; the far edge is the one a writer stretches.</summary>
    void Layout(int fromQuad, int toQuad)
    {
        for (var q = fromQuad; q < toQuad; q++)
        {
            int v = q * 4, t = q * 6;
            UVs[v] = new Vector2(0f, 0f);
            UVs[v + 1] = new Vector2(1f, 0f);
            UVs[v + 2] = new Vector2(0f, 1f);
            UVs[v + 3] = new Vector2(1f, 1f);
            triangles[t] = v;
            triangles[t + 1] = v + 2;
            triangles[t + 2] = v + 1;
            triangles[t + 3] = v + 1;
            triangles[t + 4] = v + 2;
            triangles[t + 5] = v + 3;
        }
    }
}
