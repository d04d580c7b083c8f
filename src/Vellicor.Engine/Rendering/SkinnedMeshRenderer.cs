using System.Runtime.CompilerServices;

namespace Vellicor.Engine;

/// <summary>A mesh deformed by bones, skinned on the CPU into a world-space copy once per frame that a camera draws it.
/// Off screen it is culled by its rest-pose bounds and not skinned, unless <see cref="updateWhenOffscreen"/> asks to
/// skin it every frame and cull it by what it became.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? sharedMesh;
    public Transform[] bones = [];
    public Transform? rootBone;
    public bool updateWhenOffscreen;

    /// <summary>The culling box in the space of <see cref="rootBone"/> (or this object); left empty, the rest pose's
    /// bounds grown all round by half their longest side, so a posed limb is not culled early.</summary>
    public Bounds localBounds;

    const float REST_MARGIN = 0.5f;

    [NonSerialized] Mesh? skinned;
    [NonSerialized] Matrix4x4[] boneMatrices = [];
    [NonSerialized] int skinnedFrame = -1;
    [NonSerialized] int skinnedVersion = -1;
    [NonSerialized] Mesh? skinnedSource;
    [NonSerialized] Bounds worldBounds;

    public override Bounds bounds
    {
        get
        {
            if (!updateWhenOffscreen) return RestBounds();
            EnsureSkinned();
            return worldBounds;
        }
    }

    Bounds RestBounds()
    {
        if (sharedMesh == null) return new Bounds(transform.position, Vector3.zero);
        if (localBounds.size != Vector3.zero)
        {
            var space = rootBone != null ? rootBone! : transform;
            return Transformed(localBounds, space.localToWorldMatrix);
        }
        // The mesh's vertices sit in this object's space at rest, which is where the bind poses put them.
        var rest = sharedMesh!.bounds;
        var size = rest.size;
        rest.Expand(Mathf.Max(size.x, Mathf.Max(size.y, size.z)) * REST_MARGIN * 2f);
        return Transformed(rest, transform.localToWorldMatrix);
    }

    internal override Mesh? meshToUpload
    {
        get
        {
            if (sharedMesh == null) return null;
            PrepareLayout();
            return skinned;
        }
    }

    internal override bool Sign(ref HashCode hash)
    {
        SignCommon(ref hash);
        AddMesh(ref hash, sharedMesh);
        hash.Add(updateWhenOffscreen);
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i] == null) hash.Add(0);
            else AddMatrix(ref hash, bones[i].localToWorldMatrix);
        }
        return true;
    }

    internal override Mesh? PrepareDraw(Camera camera, out Matrix4x4 model)
    {
        model = Matrix4x4.identity;
        EnsureSkinned();
        return skinned;
    }

    void EnsureSkinned()
    {
        if (sharedMesh == null)
        {
            worldBounds = new Bounds(transform.position, Vector3.zero);
            return;
        }
        var sourceChanged = PrepareLayout();
        if (skinnedFrame == Time.frameCount && !sourceChanged) return;
        skinnedFrame = Time.frameCount;
        Skin(sharedMesh!, skinned!.EditVertices(), skinned.EditNormals(), Matrix4x4.identity);
        RecomputeBounds(skinned);
        worldBounds = skinned.bounds;
        RenderStats.skinnedMeshes++;
    }

    // A swapped or edited source brings its own triangles, uvs and colours, even at the same vertex count; true when
    // the copy had to take them.
    bool PrepareLayout()
    {
        if (skinned is not null && ReferenceEquals(skinnedSource, sharedMesh) && skinnedVersion == sharedMesh!.version) return false;
        skinnedVersion = sharedMesh!.version;
        skinnedSource = sharedMesh;
        skinned ??= new Mesh { name = sharedMesh.name + " (Skinned)", isDynamic = true };
        CopyLayout(sharedMesh, skinned);
        // Sized here, ahead of the first frame it is drawn in.
        if (boneMatrices.Length != bones.Length) boneMatrices = new Matrix4x4[bones.Length];
        return true;
    }

    static void CopyLayout(Mesh source, Mesh target)
    {
        target.Clear();
        target.vertices = source.vertices;
        target.normals = source.normalSpan.Length == source.vertexCount ? source.normals : new Vector3[source.vertexCount];
        target.uv = source.uv;
        target.colors = source.colors;
        target.subMeshCount = source.subMeshCount;
        for (var i = 0; i < source.subMeshCount; i++) target.SetTriangles(source.GetTriangles(i), i, false);
    }

    /// <summary>The skinned mesh in this renderer's local space.</summary>
    public void BakeMesh(Mesh mesh)
    {
        if (sharedMesh == null) return;
        if (mesh.vertexCount != sharedMesh!.vertexCount) CopyLayout(sharedMesh, mesh);
        Skin(sharedMesh, mesh.EditVertices(), mesh.EditNormals(), transform.worldToLocalMatrix);
        mesh.RecalculateBounds();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Skin(Mesh source, Span<Vector3> positions, Span<Vector3> normals, Matrix4x4 after)
    {
        var binds = source.bindPoseSpan;
        var weights = source.boneWeightSpan;
        var srcPos = source.vertexSpan;
        var srcNorm = source.normalSpan;
        if (boneMatrices.Length != bones.Length) boneMatrices = new Matrix4x4[bones.Length];
        var fallback = after * transform.localToWorldMatrix;
        for (var b = 0; b < bones.Length; b++)
        {
            var bone = bones[b];
            var world = bone is null || bone.destroyed ? transform.localToWorldMatrix : bone.localToWorldMatrix;
            boneMatrices[b] = after * world * (b < binds.Length ? binds[b] : Matrix4x4.identity);
        }
        var hasNormals = srcNorm.Length == srcPos.Length && normals.Length == srcPos.Length;
        for (var i = 0; i < srcPos.Length; i++)
        {
            var v = srcPos[i];
            if (i >= weights.Length || bones.Length == 0)
            {
                positions[i] = fallback.MultiplyPoint3x4(v);
                if (hasNormals) normals[i] = fallback.MultiplyVector(srcNorm[i]).normalized;
                continue;
            }
            var w = weights[i];
            var p = Vector3.zero;
            var n = Vector3.zero;
            Accumulate(w.boneIndex0, w.weight0, v, hasNormals ? srcNorm[i] : default, ref p, ref n);
            Accumulate(w.boneIndex1, w.weight1, v, hasNormals ? srcNorm[i] : default, ref p, ref n);
            Accumulate(w.boneIndex2, w.weight2, v, hasNormals ? srcNorm[i] : default, ref p, ref n);
            Accumulate(w.boneIndex3, w.weight3, v, hasNormals ? srcNorm[i] : default, ref p, ref n);
            positions[i] = p;
            if (hasNormals) normals[i] = n.normalized;
        }
    }

    // Written out (the same sums as the matrix helpers, in their order): the call inside the vertex loop was not always
    // inlined, and it runs twice for each vertex of every rider a camera sees.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Accumulate(int bone, float weight, in Vector3 v, in Vector3 normal, ref Vector3 p, ref Vector3 n)
    {
        if (weight == 0f || (uint)bone >= (uint)boneMatrices.Length) return;
        ref readonly var m = ref boneMatrices[bone];
        p.x += (m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03) * weight;
        p.y += (m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13) * weight;
        p.z += (m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23) * weight;
        n.x += (m.m00 * normal.x + m.m01 * normal.y + m.m02 * normal.z) * weight;
        n.y += (m.m10 * normal.x + m.m11 * normal.y + m.m12 * normal.z) * weight;
        n.z += (m.m20 * normal.x + m.m21 * normal.y + m.m22 * normal.z) * weight;
    }

    static void RecomputeBounds(Mesh mesh)
    {
        var verts = mesh.vertexSpan;
        if (verts.Length == 0) return;
        var min = verts[0];
        var max = min;
        for (var i = 1; i < verts.Length; i++)
        {
            min = Vector3.Min(min, verts[i]);
            max = Vector3.Max(max, verts[i]);
        }
        mesh.SetBoundsFromEngine(new Bounds((min + max) * 0.5f, max - min));
    }
}
