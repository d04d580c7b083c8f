/*
 * Builds a motorbike and its skinned rider entirely in code. Motorbike hangs the bike's boxes and
 * cylinders under a root given by the caller, then has Rider add the bone chain and return it for
 * the caller to animate. Materials and template meshes are made on the first call and kept in the
 * static field shared until Reset clears it; only the paint and the rider's mesh copy are made per
 * bike. Tube also serves on its own, for callers that bring their own bone chain.
 */
namespace Vellicor.Bench;

/// <summary>A motorbike of 20 parts in six materials (its paint of its own, the rest shared by every bike) and a
/// skinned rider of 31 bones and 1,984 vertices with two bone weights each, built as the race would build them.</summary>
static class RaceModels
{
    /// <summary>
    /// Rings in the tube and bones in a chain are both counted by this, so a caller that builds its
    /// own chain for Tube must use the same number.
    /// </summary>
    public const int BONES = 31;
    const int RING = 64;
    /// <summary>
    /// Spaces both the tube's rings and the rider's bones. The two must agree, or the bind poses
    /// would no longer cancel the bones' rest positions and the body would be distorted at rest.
    /// </summary>
    const float BONE_LENGTH = 0.045f;

    /// <summary>
    /// Held as one object so that a single null check creates the whole set together and a single
    /// assignment drops it.
    /// </summary>
    sealed class Materials
    {
        public readonly Material frame = Lit(new Color(0.15f, 0.15f, 0.17f));
        public readonly Material chrome = Lit(new Color(0.8f, 0.82f, 0.85f));
        public readonly Material tyre = Lit(new Color(0.07f, 0.07f, 0.07f));
        public readonly Material seat = Lit(new Color(0.2f, 0.12f, 0.08f));
        public readonly Material light = new(Shader.UNLIT) { color = new Color(1f, 0.95f, 0.7f) };
        public readonly Material suit = Lit(new Color(0.9f, 0.9f, 0.95f));
        public readonly Mesh box = Box();
        public readonly Mesh wheel = Cylinder(20);
        public readonly Mesh tube = Tube(BONE_LENGTH, 0.16f, 0.3f);
    }

    static Materials? shared;

    /// <summary>
    /// The next Motorbike call builds a new set; bikes already standing keep the materials and
    /// meshes they refer to.
    /// </summary>
    public static void Reset() => shared = null;

    static Material Lit(Color c) => new(Shader.LIT) { color = c };

    /// <summary>The bike under root, and its rider's bones (animated by the caller).</summary>
    public static Transform[] Motorbike(Transform root, Color paintColor)
    {
        var m = shared ??= new Materials();
        // One paint per call, used by five parts, so twelve bikes add twelve materials to the
        // shared ones.
        var paint = Lit(paintColor);
        // Position and scale are in the root's space. The meshes are one unit across, so the scale
        // is also the part's size, and rx tilts it about the bike's width axis.
        void Part(Mesh mesh, Material mat, float x, float y, float z, float sx, float sy, float sz, float rx = 0f)
        {
            var go = new GameObject("Part") { layer = root.gameObject.layer };
            go.transform.SetParent(root, false);
            go.transform.localPosition = new Vector3(x, y, z);
            go.transform.localRotation = Quaternion.Euler(rx, 0f, 0f);
            go.transform.localScale = new Vector3(sx, sy, sz);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        }
        // Used as the wheel's diameter, not its radius: the centre sits at R * 0.5 = 0.31, so the
        // tyre just reaches down to y = 0.
        const float R = 0.62f;
        foreach (var z in new[] { 0f, LaneRider.WHEELBASE })
        {
            Part(m.wheel, m.tyre, 0f, R * 0.5f, z, 0.18f, R, R);
            // The rim is 0.2 wide against the tyre's 0.18, so it stands out 0.01 on either side
            // instead of being hidden inside it.
            Part(m.wheel, m.chrome, 0f, R * 0.5f, z, 0.2f, R * 0.55f, R * 0.55f);
        }
        // Tilted by -25 degrees the top leans back: the lower end comes to about y 0.30, z 1.43,
        // close to the height of the wheel centre.
        Part(m.box, m.chrome, -0.1f, 0.62f, 1.28f, 0.04f, 0.7f, 0.04f, -25f);
        Part(m.box, m.chrome, 0.1f, 0.62f, 1.28f, 0.04f, 0.7f, 0.04f, -25f);
        Part(m.box, m.frame, 0f, 0.55f, 0.7f, 0.12f, 0.12f, 1.0f, -10f);
        Part(m.box, m.frame, 0f, 0.4f, 0.35f, 0.1f, 0.1f, 0.7f, 8f);
        Part(m.box, m.frame, 0f, 0.45f, 0.75f, 0.36f, 0.32f, 0.45f);
        Part(m.box, paint, 0f, 0.88f, 0.85f, 0.34f, 0.22f, 0.5f, -5f);
        Part(m.box, m.seat, 0f, 0.86f, 0.42f, 0.28f, 0.08f, 0.45f);
        Part(m.box, paint, 0f, 0.88f, 0.08f, 0.22f, 0.14f, 0.35f, 12f);
        Part(m.box, paint, 0f, 0.95f, 1.25f, 0.42f, 0.4f, 0.18f, -30f);
        Part(m.box, paint, -0.2f, 0.62f, 0.95f, 0.03f, 0.36f, 0.6f);
        Part(m.box, paint, 0.2f, 0.62f, 0.95f, 0.03f, 0.36f, 0.6f);
        Part(m.wheel, m.chrome, -0.16f, 0.4f, 0.05f, 0.5f, 0.09f, 0.09f);
        Part(m.wheel, m.chrome, 0.16f, 0.4f, 0.05f, 0.5f, 0.09f, 0.09f);
        Part(m.box, m.frame, 0f, 1.06f, 1.12f, 0.62f, 0.03f, 0.03f);
        Part(m.box, m.light, 0f, 0.96f, 1.36f, 0.14f, 0.1f, 0.02f);
        Part(m.box, m.light, 0f, 0.9f, -0.1f, 0.1f, 0.05f, 0.02f);
        return Rider(root, m);
    }

    /// <summary>
    /// Bones form one chain, each a child of the one before, so turning a bone carries along all
    /// that follow it.
    /// </summary>
    static Transform[] Rider(Transform bike, Materials m)
    {
        var root = new GameObject("Rider") { layer = bike.gameObject.layer };
        root.transform.SetParent(bike, false);
        root.transform.localPosition = new Vector3(0f, 0.9f, 0.35f);
        root.transform.localRotation = Quaternion.Euler(40f, 0f, 0f);
        var bones = new Transform[BONES];
        var binds = new Matrix4x4[BONES];
        for (var k = 0; k < BONES; k++)
        {
            bones[k] = new GameObject("Bone " + k).transform;
            bones[k].SetParent(k == 0 ? root.transform : bones[k - 1], false);
            bones[k].localPosition = k == 0 ? Vector3.zero : new Vector3(0f, BONE_LENGTH, 0f);
            // The inverse of the bone's rest position in the mesh: bone 10 rests at height 0.45,
            // so its bind pose moves vertices down by 0.45 before the bone's own transform is
            // applied.
            binds[k] = Matrix4x4.Translate(new Vector3(0f, -BONE_LENGTH * k, 0f));
        }
        // The bind poses are written to a copy, which leaves the shared tube as it was built.
        var mesh = (Mesh)m.tube.CloneAsset();
        mesh.bindposes = binds;
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = bones;
        skin.sharedMaterial = m.suit;
        return bones;
    }

    /// <summary>A unit cube, flat-shaded: 24 vertices.</summary>
    static Mesh Box()
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        var axes = new[] { Vector3.right, Vector3.up, Vector3.forward };
        foreach (var n in axes)
            foreach (var sign in new[] { 1f, -1f })
            {
                var normal = n * sign;
                // The helper axis must not be parallel to the normal, or the cross product would
                // be zero; hence forward for the top and bottom faces. For normal (1, 0, 0), u is
                // (0, 0, 1) and v is (0, 1, 0).
                var u = Vector3.Cross(normal, n == Vector3.up ? Vector3.forward : Vector3.up);
                var v = Vector3.Cross(u, normal);
                // Four new vertices per face, shared with no other face, keep the recalculated
                // normals flat across the cube's edges.
                var b = verts.Count;
                verts.Add((normal - u - v) * 0.5f);
                verts.Add((normal - u + v) * 0.5f);
                verts.Add((normal + u + v) * 0.5f);
                verts.Add((normal + u - v) * 0.5f);
                tris.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
            }
        return Finish(verts, tris);
    }

    /// <summary>A unit cylinder along x: a wheel, a rim, an exhaust.</summary>
    static Mesh Cylinder(int segments)
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        for (var s = 0; s < segments; s++)
        {
            // With 20 segments each spans 18 degrees. The last one ends at a full turn, where its
            // vertices meet those of the first without sharing them.
            float a0 = 2f * Mathf.PI * s / segments, a1 = 2f * Mathf.PI * (s + 1) / segments;
            var p0 = new Vector3(0f, Mathf.Cos(a0), Mathf.Sin(a0)) * 0.5f;
            var p1 = new Vector3(0f, Mathf.Cos(a1), Mathf.Sin(a1)) * 0.5f;
            var h = new Vector3(0.5f, 0f, 0f);
            var b = verts.Count;
            verts.AddRange([p0 - h, p1 - h, p1 + h, p0 + h]);
            tris.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
            b = verts.Count;
            // Both caps get their own centre and rim vertices, apart from the side's, so the edge
            // stays sharp. A segment thus has 10 vertices and 4 triangles: 200 and 80 for the
            // whole wheel.
            verts.AddRange([h, p0 + h, p1 + h, -h, p1 - h, p0 - h]);
            tris.AddRange([b, b + 2, b + 1, b + 3, b + 5, b + 4]);
        }
        return Finish(verts, tris);
    }

    /// <summary>A body of 31 rings of 64 vertices (1,984), ring k on bone k, blended towards the next bone by a weight.</summary>
    public static Mesh Tube(float boneLength, float radius, float nextWeight)
    {
        var verts = new List<Vector3>();
        var weights = new List<BoneWeight>();
        var tris = new List<int>();
        for (var k = 0; k < BONES; k++)
            for (var s = 0; s < RING; s++)
            {
                var a = 2f * Mathf.PI * s / RING;
                verts.Add(new Vector3(Mathf.Cos(a) * radius, k * boneLength, Mathf.Sin(a) * radius));
                // The last ring has no next bone, so both its weights go to bone 30 and still add
                // up to 1.
                var next = Math.Min(k + 1, BONES - 1);
                weights.Add(new BoneWeight { boneIndex0 = k, weight0 = 1f - nextWeight, boneIndex1 = next, weight1 = nextWeight });
            }
        for (var k = 0; k < BONES - 1; k++)
            for (var s = 0; s < RING; s++)
            {
                // The remainder joins the last vertex of a ring to its first: for s = 63 in ring
                // 0, a is 63 and b is 0. Thirty bands of 64 quads make 3,840 triangles, with both
                // ends open.
                int a = k * RING + s, b = k * RING + (s + 1) % RING;
                tris.AddRange([a, a + RING, b, b, a + RING, b + RING]);
            }
        var mesh = Finish(verts, tris);
        mesh.boneWeights = weights.ToArray();
        return mesh;
    }

    /// <summary>
    /// Normals are worked out from the triangles, so vertices and indices must be set first.
    /// Triangles that share a vertex get a blended normal there: the tube shades smoothly while
    /// boxes stay flat.
    /// </summary>
    static Mesh Finish(List<Vector3> verts, List<int> tris)
    {
        var mesh = new Mesh { vertices = verts.ToArray(), triangles = tris.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }
}
