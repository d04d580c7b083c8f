/*
 * Keeps a mesh's vertex and index data in GPU buffers and sends up only what changed. For is the
 * way in: it finds the GpuMesh in the mesh's backendData and calls Upload when the versions
 * differ. A mesh within the 16-bit limit goes through UploadWhole into one chunk that is reused
 * while it fits; a bigger one is cut anew by Split at each change. Both end in Write, which either
 * remakes a chunk's buffers or updates them in place. The static scratch arrays are shared by all
 * meshes, so uploads must run one at a time.
 */
using Rlgl = Raylib_cs.Rlgl;
using static Vellicor.Engine.RaylibBackend.GlConstants;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>A mesh's GPU buffers: one chunk below 65,536 vertices, several for bigger meshes (16-bit indices).</summary>
internal sealed unsafe class GpuMesh
{
    /// <summary>
    /// With this many vertices the highest index is 65534, which fits a ushort.
    /// </summary>
    internal const int MAX_CHUNK_VERTICES = 65535;

    /// <summary>
    /// One vertex array with its buffers. A buffer ID of 0 means there is none, and submeshStart
    /// and submeshCount give, per submesh, the range of indices to draw from this chunk.
    /// </summary>
    internal sealed class Chunk
    {
        internal uint vao, positions, normals, uvs, colors, elements;
        internal int vertexCapacity, indexCapacity;
        internal int[] submeshStart = [];
        internal int[] submeshCount = [];
        internal bool hasNormals, hasUVs, hasColors;
    }

    internal Chunk[] chunks = [];
    /// <summary>
    /// The mesh version last uploaded; -1 before the first upload and after Release.
    /// </summary>
    internal int version = -1;
    internal bool dynamic;

    static ushort[] indexScratch = new ushort[1024];
    static Vector3[] positionScratch = [], normalScratch = [];
    static Vector2[] uvScratch = [];
    static Color[] colorScratch = [];
    static int[] remap = [];

    /// <summary>
    /// The changed parts are cleared only after the upload, so they gather every change made since
    /// the last one.
    /// </summary>
    internal static GpuMesh For(Mesh mesh)
    {
        if (mesh.backendData is not GpuMesh gpu) mesh.backendData = gpu = new GpuMesh { dynamic = mesh.isDynamic };
        if (gpu.version == mesh.version) return gpu;
        gpu.Upload(mesh, mesh.changedParts);
        mesh.changedParts = MeshParts.None;
        return gpu;
    }

    void Upload(Mesh mesh, MeshParts changed)
    {
        if (mesh.vertexCount <= MAX_CHUNK_VERTICES)
        {
            // A mesh that shrank from several chunks to one starts afresh; a single chunk is kept
            // so that its buffers can be reused.
            if (chunks.Length > 1) Release();
            if (chunks.Length == 0) chunks = [new Chunk()];
            UploadWhole(mesh, chunks[0], changed);
        }
        else
        {
            Release();
            chunks = Split(mesh);
        }
        // After the release, which forgets the version: a big mesh would be split again on every draw.
        version = mesh.version;
    }

    void UploadWhole(Mesh mesh, Chunk c, MeshParts changed)
    {
        var subs = mesh.subMeshCount;
        var total = 0;
        for (var s = 0; s < subs; s++) total += mesh.SubmeshSpan(s).Length;
        // A strip or particle batch fills all its indices once and draws a varying number of them: all go up, so the
        // buffers fit from the first upload (made before anything is drawn) and are not remade at the first draw.
        var drawn = mesh.activeIndexCount >= 0 && subs == 1 ? Math.Min(total, mesh.activeIndexCount) : total;
        // Another number of submeshes lays the indices out differently, so everything goes up
        // again.
        if (c.submeshStart.Length != subs)
        {
            c.submeshStart = new int[subs];
            c.submeshCount = new int[subs];
            changed = MeshParts.All;
        }
        var pos = mesh.vertexSpan;
        var nrm = mesh.normalSpan;
        var uv = mesh.uvSpan;
        var col = mesh.colorSpan;
        // Write will remake buffers that do not fit, and new ones start empty: the indices must
        // then be gathered below even if they did not change.
        if (!Fits(c, pos.Length, total, nrm.Length, uv.Length, col.Length)) changed = MeshParts.All;
        var indices = (changed & MeshParts.Indices) != 0;
        if (indices && indexScratch.Length < total) indexScratch = new ushort[Math.Max(total, indexScratch.Length * 2)];
        var o = 0;
        for (var s = 0; s < subs; s++)
        {
            var src = mesh.SubmeshSpan(s);
            c.submeshStart[s] = o;
            // Only a single submesh can be cut short: with 600 indices of which 90 are active, all
            // 600 go up and the count is 90. With several submeshes drawn equals total, and each
            // keeps its full length.
            c.submeshCount[s] = Math.Min(src.Length, drawn - o);
            if (indices)
                for (var i = 0; i < src.Length; i++) indexScratch[o + i] = (ushort)src[i];
            o += src.Length;
        }
        // A negative active count means that all vertices are in use.
        var used = mesh.activeVertexCount >= 0 ? Math.Min(mesh.activeVertexCount, pos.Length) : pos.Length;
        // Unchanged indices are passed as an empty span, which Write takes as leave the element
        // buffer alone.
        Write(c, pos, nrm, uv, col, indices ? new ReadOnlySpan<ushort>(indexScratch, 0, total) : default, changed, used);
    }

    // Whether the chunk's buffers hold this many vertices and indices with the same attributes.
    static bool Fits(Chunk c, int n, int indexCount, int normals, int uvs, int colors) =>
        c.vao != 0 && n <= c.vertexCapacity && indexCount <= c.indexCapacity
        && c.hasNormals == (normals == n && n > 0) && c.hasUVs == (uvs == n && n > 0) && c.hasColors == (colors == n && n > 0);

    /// <summary>
    /// Remakes the buffers when the chunk is new, too small or has other attributes, and then
    /// writes all vertices whatever used says; otherwise it updates the changed parts in place, up
    /// to used vertices.
    /// </summary>
    void Write(Chunk c, ReadOnlySpan<Vector3> pos, ReadOnlySpan<Vector3> nrm, ReadOnlySpan<Vector2> uv, ReadOnlySpan<Color> col,
        ReadOnlySpan<ushort> indices, MeshParts changed = MeshParts.All, int used = -1)
    {
        var n = pos.Length;
        if (!Fits(c, n, indices.Length, nrm.Length, uv.Length, col.Length))
        {
            ReleaseChunk(c);
            // The minimum sizes give even an empty mesh buffers of more than zero bytes.
            c.vertexCapacity = Math.Max(n, 1);
            c.indexCapacity = Math.Max(indices.Length, 3);
            c.hasNormals = nrm.Length == n && n > 0;
            c.hasUVs = uv.Length == n && n > 0;
            c.hasColors = col.Length == n && n > 0;
            c.vao = Rlgl.LoadVertexArray();
            // The vertex array records the attributes and the element buffer set while it is
            // bound, so it must stay bound until all are made.
            Rlgl.EnableVertexArray(c.vao);
            // Sizes are in bytes, four to a float: 12 for a position or normal, 8 for a UV pair,
            // 16 for a colour.
            c.positions = Stream(pos, 0, 3, c.vertexCapacity * 12);
            if (c.hasUVs) c.uvs = Stream(uv, 1, 2, c.vertexCapacity * 8);
            if (c.hasNormals) c.normals = Stream(nrm, 2, 3, c.vertexCapacity * 12);
            if (c.hasColors) c.colors = Stream(col, 3, 4, c.vertexCapacity * 16);
            c.elements = Rlgl.LoadVertexBufferElement(null, c.indexCapacity * 2, dynamic);
            if (indices.Length > 0)
                fixed (ushort* p = indices) Rlgl.UpdateVertexBufferElements(c.elements, p, indices.Length * 2, 0);
            Rlgl.DisableVertexArray();
            return;
        }
        // Only what changed goes up again: a skinned mesh moves its positions and normals, never its triangles; a
        // particle batch only the vertices of its live particles.
        if (used >= 0 && used < n)
        {
            pos = pos[..used];
            if (c.hasNormals) nrm = nrm[..used];
            if (c.hasUVs) uv = uv[..used];
            if (c.hasColors) col = col[..used];
        }
        // The element buffer binding is part of the bound vertex array, so the chunk's own must be
        // bound before its indices are touched.
        Rlgl.EnableVertexArray(c.vao);
        if ((changed & MeshParts.Positions) != 0) Update(c.positions, pos);
        if (c.hasUVs && (changed & MeshParts.UVs) != 0) Update(c.uvs, uv);
        if (c.hasNormals && (changed & MeshParts.Normals) != 0) Update(c.normals, nrm);
        if (c.hasColors && (changed & MeshParts.Colors) != 0) Update(c.colors, col);
        if (indices.Length > 0 && (changed & MeshParts.Indices) != 0)
            fixed (ushort* p = indices) Rlgl.UpdateVertexBufferElements(c.elements, p, indices.Length * 2, 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Makes a buffer of the full capacity, fills its start with the data and ties it to a shader
    /// attribute location; the chunk's vertex array must be bound.
    /// </summary>
    uint Stream<T>(ReadOnlySpan<T> data, uint location, int components, int capacityBytes) where T : unmanaged
    {
        var id = Rlgl.LoadVertexBuffer(null, capacityBytes, dynamic);
        Update(id, data);
        Rlgl.SetVertexAttribute(location, components, GL_FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    static void Update<T>(uint id, ReadOnlySpan<T> data) where T : unmanaged
    {
        if (data.Length == 0) return;
        fixed (T* p = data) Rlgl.UpdateVertexBuffer(id, p, data.Length * sizeof(T), 0);
    }

    // Triangles are gathered in order into chunks of at most 65,535 distinct vertices each.
    Chunk[] Split(Mesh mesh)
    {
        // Big meshes are uploaded rarely (scenery, circuits), so copies here are fine.
        var pos = mesh.vertexSpan.ToArray();
        var nrm = mesh.normalSpan.ToArray();
        var uv = mesh.uvSpan.ToArray();
        var col = mesh.colorSpan.ToArray();
        // Maps a mesh vertex to its place in the chunk being filled, -1 when it is not there yet;
        // local is the way back.
        if (remap.Length < pos.Length) remap = new int[pos.Length];
        var result = new List<Chunk>();
        var subs = mesh.subMeshCount;
        var local = new List<int>(MAX_CHUNK_VERTICES);
        var indices = new List<ushort>();
        var starts = new int[subs];
        var counts = new int[subs];
        Array.Fill(remap, -1);
        // Turns what has been gathered into a chunk and empties the lists for the next. A mesh
        // without triangles yields no chunk at all.
        void Flush()
        {
            if (indices.Count == 0) return;
            // Cloned because both arrays are cleared below and filled again for the next chunk.
            var c = new Chunk { submeshStart = (int[])starts.Clone(), submeshCount = (int[])counts.Clone() };
            EnsureScratch(local.Count);
            for (var i = 0; i < local.Count; i++)
            {
                var g = local[i];
                positionScratch[i] = pos[g];
                if (nrm.Length == pos.Length) normalScratch[i] = nrm[g];
                if (uv.Length == pos.Length) uvScratch[i] = uv[g];
                if (col.Length == pos.Length) colorScratch[i] = col[g];
            }
            var n = local.Count;
            Write(c, positionScratch.AsSpan(0, n), nrm.Length == pos.Length ? normalScratch.AsSpan(0, n) : default,
                uv.Length == pos.Length ? uvScratch.AsSpan(0, n) : default, col.Length == pos.Length ? colorScratch.AsSpan(0, n) : default,
                indices.ToArray());
            result.Add(c);
            // Resets only the entries this chunk used, which is cheaper than filling the whole map
            // again.
            foreach (var g in local) remap[g] = -1;
            local.Clear();
            indices.Clear();
            Array.Clear(starts);
            Array.Clear(counts);
        }
        for (var s = 0; s < subs; s++)
        {
            var tris = mesh.SubmeshSpan(s);
            starts[s] = indices.Count;
            // One or two indices left over at the end make no triangle and are dropped.
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                // Counts the corners new to this chunk. With 65,534 vertices held, a triangle with
                // two new ones would make 65,536, so the chunk is closed first and the whole
                // triangle goes into the next. A new vertex named twice counts twice, which at
                // worst closes a chunk early.
                var fresh = (remap[tris[i]] < 0 ? 1 : 0) + (remap[tris[i + 1]] < 0 ? 1 : 0) + (remap[tris[i + 2]] < 0 ? 1 : 0);
                if (local.Count + fresh > MAX_CHUNK_VERTICES)
                {
                    Flush();
                    // The rest of this submesh begins the new chunk; submeshes already finished
                    // have a count of 0 there.
                    starts[s] = 0;
                }
                for (var k = 0; k < 3; k++)
                {
                    var g = tris[i + k];
                    if (remap[g] < 0)
                    {
                        remap[g] = local.Count;
                        local.Add(g);
                    }
                    indices.Add((ushort)remap[g]);
                }
                counts[s] += 3;
            }
        }
        Flush();
        return result.ToArray();
    }

    /// <summary>
    /// The four arrays grow together, so the length of one speaks for all.
    /// </summary>
    static void EnsureScratch(int n)
    {
        if (positionScratch.Length >= n) return;
        positionScratch = new Vector3[n];
        normalScratch = new Vector3[n];
        uvScratch = new Vector2[n];
        colorScratch = new Color[n];
    }

    /// <summary>
    /// Zeroing the IDs makes a second call do nothing and makes Fits fail, so the next Write builds
    /// new buffers.
    /// </summary>
    static void ReleaseChunk(Chunk c)
    {
        if (c.vao == 0) return;
        Rlgl.UnloadVertexArray(c.vao);
        foreach (var id in new[] { c.positions, c.normals, c.uvs, c.colors, c.elements })
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
        c.vao = c.positions = c.normals = c.uvs = c.colors = c.elements = 0;
    }

    /// <summary>
    /// Forgetting the version makes the next For upload the mesh again even if it has not changed.
    /// </summary>
    internal void Release()
    {
        foreach (var c in chunks) ReleaseChunk(c);
        chunks = [];
        version = -1;
    }
}
