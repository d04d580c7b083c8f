namespace Vellicor.Engine;

public enum MeshTopology { Triangles, Lines }

/// <summary>Geometry to draw or collide with. Changes bump <see cref="version"/> so backends upload only what changed.</summary>
public sealed class Mesh : EngineObject, ICloneableAsset
{
    Vector3[] vertexArray = [];
    Vector3[] normalArray = [];
    Vector4[] tangentArray = [];
    Vector2[] uvArray = [];
    Vector2[] uv2Array = [];
    Color[] colorArray = [];
    BoneWeight[] boneWeightArray = [];
    Matrix4x4[] bindPoseArray = [];
    readonly List<int[]> submeshes = new() { Array.Empty<int>() };
    Bounds meshBounds;

    /// <summary>Grows on every change of the data; a backend re-uploads when it differs from what it holds.</summary>
    public int version { get; private set; }

    /// <summary>A hint that the mesh changes often (skid marks, trails); backends keep it in a dynamic buffer.</summary>
    public bool isDynamic;

    public Mesh() => name = "Mesh";

    /// <summary>The backend's GPU buffers for this mesh.</summary>
    [NonSerialized] internal object? backendData;

    internal override void OnDestroyedByEngine() => RenderBackend.current?.ReleaseMesh(this);

    public Vector3[] vertices
    {
        get => (Vector3[])vertexArray.Clone();
        set { vertexArray = Reuse(vertexArray, value); Changed(); }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalArray.Clone();
        set { normalArray = Reuse(normalArray, value); Changed(); }
    }

    public Vector4[] tangents
    {
        get => (Vector4[])tangentArray.Clone();
        set { tangentArray = Copy(value); Changed(); }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvArray.Clone();
        set { uvArray = Reuse(uvArray, value); Changed(); }
    }

    public Vector2[] uv2
    {
        get => (Vector2[])uv2Array.Clone();
        set { uv2Array = Copy(value); Changed(); }
    }

    public Color[] colors
    {
        get => (Color[])colorArray.Clone();
        set { colorArray = Reuse(colorArray, value); Changed(); }
    }

    public Color32[] colors32
    {
        get => Array.ConvertAll(colorArray, c => (Color32)c);
        set { colorArray = Array.ConvertAll(value ?? [], c => (Color)c); Changed(); }
    }

    public BoneWeight[] boneWeights
    {
        get => (BoneWeight[])boneWeightArray.Clone();
        set { boneWeightArray = Copy(value); Changed(); }
    }

    public Matrix4x4[] bindposes
    {
        get => (Matrix4x4[])bindPoseArray.Clone();
        set { bindPoseArray = Copy(value); Changed(); }
    }

    /// <summary>All submeshes' indices joined; setting it makes one submesh.</summary>
    public int[] triangles
    {
        get => submeshes.Count == 1 ? (int[])submeshes[0].Clone() : submeshes.SelectMany(s => s).ToArray();
        set
        {
            var reused = submeshes.Count == 1 ? Reuse(submeshes[0], value) : Copy(value);
            submeshes.Clear();
            submeshes.Add(reused);
            RecalculateBounds();
            Changed();
        }
    }

    public int vertexCount => vertexArray.Length;

    public int subMeshCount
    {
        get => submeshes.Count;
        set
        {
            var count = Math.Max(1, value);
            while (submeshes.Count < count) submeshes.Add([]);
            while (submeshes.Count > count) submeshes.RemoveAt(submeshes.Count - 1);
            Changed();
        }
    }

    public Bounds bounds
    {
        get => meshBounds;
        set => meshBounds = value;
    }

    public int[] GetTriangles(int submesh) => (int[])submeshes[submesh].Clone();

    public void SetTriangles(int[] indices, int submesh, bool calculateBounds = true)
    {
        if (submesh >= submeshes.Count) subMeshCount = submesh + 1;
        submeshes[submesh] = Copy(indices);
        if (calculateBounds) RecalculateBounds();
        Changed();
    }

    public void SetTriangles(List<int> indices, int submesh, bool calculateBounds = true) =>
        SetTriangles(indices.ToArray(), submesh, calculateBounds);

    public void SetIndices(int[] indices, MeshTopology topology, int submesh) => SetTriangles(indices, submesh);

    public void SetVertices(List<Vector3> values) { vertexArray = values.ToArray(); Changed(); }
    public void SetNormals(List<Vector3> values) { normalArray = values.ToArray(); Changed(); }
    public void SetUVs(int channel, List<Vector2> values)
    {
        if (channel == 0) uvArray = values.ToArray();
        else uv2Array = values.ToArray();
        Changed();
    }
    public void SetColors(List<Color> values) { colorArray = values.ToArray(); Changed(); }

    /// <summary>Read-only views for backends and colliders: no copy.</summary>
    internal ReadOnlySpan<Vector3> vertexSpan => vertexArray;
    internal ReadOnlySpan<Vector3> normalSpan => normalArray;
    internal ReadOnlySpan<Vector2> uvSpan => uvArray;
    internal ReadOnlySpan<Color> colorSpan => colorArray;
    internal ReadOnlySpan<BoneWeight> boneWeightSpan => boneWeightArray;
    internal ReadOnlySpan<Matrix4x4> bindPoseSpan => bindPoseArray;
    internal ReadOnlySpan<int> SubmeshSpan(int submesh) => submeshes[submesh];

    /// <summary>Writes vertices in place without allocating (dynamic meshes); the backend uploads on the next draw.</summary>
    internal Span<Vector3> EditVertices() { Changed(MeshParts.Positions); return vertexArray; }
    internal Span<Color> EditColors() { Changed(MeshParts.Colors); return colorArray; }
    internal Span<Vector2> EditUVs() { Changed(MeshParts.UVs); return uvArray; }

    public void MarkModified() => Changed();

    public void Clear(bool keepVertexLayout = true)
    {
        // The old buffers are kept aside so a mesh rebuilt at the same size every frame does not allocate.
        if (vertexArray.Length > 0) spareVertices = vertexArray;
        if (normalArray.Length > 0) spareNormals = normalArray;
        if (uvArray.Length > 0) spareUVs = uvArray;
        if (colorArray.Length > 0) spareColors = colorArray;
        if (submeshes.Count == 1 && submeshes[0].Length > 0) spareIndices = submeshes[0];
        vertexArray = [];
        normalArray = [];
        tangentArray = [];
        uvArray = [];
        uv2Array = [];
        colorArray = [];
        boneWeightArray = [];
        submeshes.Clear();
        submeshes.Add([]);
        activeIndexCount = -1;
        activeVertexCount = -1;
        meshBounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            meshBounds = default;
            return;
        }
        var min = vertexArray[0];
        var max = min;
        foreach (var v in vertexArray)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        meshBounds = new Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>Area-weighted normals per vertex; flat shading comes from meshes that do not share vertices.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexArray.Length];
        foreach (var indices in submeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                // Clockwise faces are front faces in our left-handed world.
                var n = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
                result[a] += n;
                result[b] += n;
                result[c] += n;
            }
        }
        for (var i = 0; i < result.Length; i++) result[i] = result[i].normalized;
        normalArray = result;
        Changed();
    }

    public void RecalculateTangents() { }

    public void Optimize() { }

    public void UploadMeshData(bool markNoLongerReadable) { }

    /// <summary>The mesh colliders shaped by this mesh, told of every edit.</summary>
    [NonSerialized] internal List<MeshCollider>? colliders;

    /// <summary>What changed since the backend last uploaded: in-place edits name their own part, any other change
    /// names all of them. The backend clears it when it uploads.</summary>
    [NonSerialized] internal MeshParts changedParts = MeshParts.All;

    void Changed(MeshParts parts = MeshParts.All)
    {
        version++;
        changedParts |= parts;
        if (colliders is null) return;
        for (var i = 0; i < colliders.Count; i++) colliders[i].MeshEdited();
    }

    static T[] Copy<T>(T[]? source) => source is null ? [] : (T[])source.Clone();

    [NonSerialized] Vector3[]? spareVertices, spareNormals;
    [NonSerialized] Vector2[]? spareUVs;
    [NonSerialized] Color[]? spareColors;
    [NonSerialized] int[]? spareIndices;

    T[] Reuse<T>(T[] current, T[]? value)
    {
        if (value is null || value.Length == 0) return [];
        var target = current.Length == value.Length ? current : SpareOf(value) ?? new T[value.Length];
        if (!ReferenceEquals(target, value)) Array.Copy(value, target, value.Length);
        return target;
    }

    T[]? SpareOf<T>(T[] value)
    {
        object? spare = value switch
        {
            Vector3[] => spareVertices?.Length == value.Length
                ? TakeSpare(ref spareVertices) : spareNormals?.Length == value.Length ? TakeSpare(ref spareNormals) : null,
            Vector2[] => spareUVs?.Length == value.Length ? TakeSpare(ref spareUVs) : null,
            Color[] => spareColors?.Length == value.Length ? TakeSpare(ref spareColors) : null,
            int[] => spareIndices?.Length == value.Length ? TakeSpare(ref spareIndices) : null,
            _ => null,
        };
        return spare as T[];
    }

    static TA? TakeSpare<TA>(ref TA? slot) where TA : class
    {
        var s = slot;
        slot = null;
        return s;
    }

    /// <summary>Indices of submesh 0 to draw (engine-built meshes keep spare capacity); -1 draws all.</summary>
    [NonSerialized] internal int activeIndexCount = -1;

    /// <summary>Vertices in use at the front of an engine-built mesh's buffers, the only ones uploaded; -1 for all.</summary>
    [NonSerialized] internal int activeVertexCount = -1;

    /// <summary>Sizes the buffers of an engine-built mesh, growing only; returns whether they were remade.</summary>
    internal bool EnsureCapacity(int vertices, int indices, bool withColors, bool withUVs, bool withNormals)
    {
        if (vertexArray.Length >= vertices && submeshes[0].Length >= indices
            && (!withColors || colorArray.Length == vertexArray.Length)
            && (!withUVs || uvArray.Length == vertexArray.Length)
            && (!withNormals || normalArray.Length == vertexArray.Length)) return false;
        // Doubling: particle counts and trail lengths creep up one at a time.
        var v = Math.Max(vertices, vertexArray.Length * 2);
        var n = Math.Max(indices, submeshes[0].Length * 2);
        vertexArray = new Vector3[v];
        if (withColors) colorArray = new Color[v];
        if (withUVs) uvArray = new Vector2[v];
        if (withNormals) normalArray = new Vector3[v];
        submeshes.Clear();
        submeshes.Add(new int[n]);
        Changed();
        return true;
    }

    internal Span<int> EditIndices() { Changed(MeshParts.Indices); return submeshes[0]; }
    internal Span<Vector3> EditNormals() { Changed(MeshParts.Normals); return normalArray; }

    internal void SetBoundsFromEngine(Bounds value) => meshBounds = value;

    public EngineObject CloneAsset()
    {
        var copy = new Mesh
        {
            vertexArray = Copy(vertexArray), normalArray = Copy(normalArray), tangentArray = Copy(tangentArray),
            uvArray = Copy(uvArray), uv2Array = Copy(uv2Array), colorArray = Copy(colorArray),
            boneWeightArray = Copy(boneWeightArray), bindPoseArray = Copy(bindPoseArray), meshBounds = meshBounds,
            isDynamic = isDynamic,
        };
        copy.submeshes.Clear();
        foreach (var s in submeshes) copy.submeshes.Add(Copy(s));
        return copy;
    }
}

/// <summary>The parts of a mesh a backend uploads on their own.</summary>
[Flags]
internal enum MeshParts
{
    None = 0,
    Positions = 1,
    Normals = 2,
    UVs = 4,
    Colors = 8,
    Indices = 16,
    All = Positions | Normals | UVs | Colors | Indices,
}

/// <summary>Up to four bones influencing one vertex.</summary>
[Serializable]
public struct BoneWeight
{
    public int boneIndex0, boneIndex1, boneIndex2, boneIndex3;
    public float weight0, weight1, weight2, weight3;
}
