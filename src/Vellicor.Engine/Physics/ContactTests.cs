using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>Overlap tests between two colliders, giving contact points as seen from the first one.</summary>
internal static class ContactTests
{
    public const int MAX_CONTACTS = 8;

    static readonly List<int> triangleSlots = new();

    const float CANDIDATE_ROOM = 0.01f;
    const float CANDIDATE_ROOM_SCALE = 1e-5f;

    /// <summary>Number of contacts written; normals point from <paramref name="other"/> towards <paramref name="self"/>.</summary>
    public static int Test(Collider self, Collider other, Span<ContactPoint> into)
    {
        switch (self, other)
        {
            case (BoxCollider a, BoxCollider b):
                return BoxBox(a, b, into);
            case (BoxCollider a, MeshCollider m):
                return BoxMesh(a, m, into, false);
            case (MeshCollider m, BoxCollider b):
                return BoxMesh(b, m, into, true);
            default:
                return 0; // two meshes never touch
        }
    }

    static int BoxBox(BoxCollider a, BoxCollider b, Span<ContactPoint> into)
    {
        // Work in a's frame: the library's tests are exact there and far from the world origin's rounding.
        var inverse = Quaternion.Inverse(a.worldRotation);
        var position = JitterInterop.ToJ(inverse * (b.worldCenter - a.worldCenter));
        var orientation = JitterInterop.ToJ(inverse * b.worldRotation);
        var supportA = a.support;
        var supportB = b.support;
        if (!NarrowPhase.MprEpa(supportA, supportB, orientation, position, out JVector pa, out JVector pb,
                out JVector n, out float depth)) return 0;
        into[0] = Contact(a, b, pa, pb, n, depth, false);
        return 1;
    }

    static int BoxMesh(BoxCollider box, MeshCollider mesh, Span<ContactPoint> into, bool meshSide)
    {
        var tree = mesh.tree;
        if (tree is null) return 0;
        LocalBox(box, mesh.worldToLocal, out var min, out var max);
        // Room for rounding: a triangle the box's frame finds touching must never be left out here.
        var room = new Vector3(Room(min.x, max.x), Room(min.y, max.y), Room(min.z, max.z));
        triangleSlots.Clear();
        tree.Overlap(min - room, max + room, triangleSlots);
        // Most meshes a box's bounds reach have no triangle near it (a wall, the far side's verge).
        if (triangleSlots.Count == 0) return 0;
        // The mesh's space straight into the box's frame, one matrix for every triangle.
        var toBox = box.worldToBox * mesh.localToWorld;
        var half = box.halfExtents;
        var count = 0;
        var deepest = float.NegativeInfinity;
        for (var i = 0; i < triangleSlots.Count && count < into.Length; i++)
        {
            tree.GetTriangle(triangleSlots[i], out var la, out var lb, out var lc, out _);
            var a = toBox.MultiplyPoint3x4(la);
            var b = toBox.MultiplyPoint3x4(lb);
            var c = toBox.MultiplyPoint3x4(lc);
            if (!BoxTriangle.Overlap(half, a, b, c)) continue;
            // A triangle is met only from the front, so it pushes the box out that way however deep the box went:
            // the shortest way out of a thin face may be through it, or past an edge it shares with its neighbour.
            var front = Vector3.Cross(b - a, c - a).normalized * (mesh.mirrored ? -1f : 1f);
            var depth = BehindFace(half, a, front);
            if (depth <= 0f) continue;
            var point = BoxTriangle.ContactPoint(half, a, b, c, front, depth);
            into[count] = Contact(box, mesh, point, -front, depth, meshSide);
            // The deepest contact comes first: it is the one receivers read.
            if (depth > deepest)
            {
                deepest = depth;
                (into[0], into[count]) = (into[count], into[0]);
            }
            count++;
        }
        return count;
    }

    // point and n are in the box's frame; n points from the box towards the other shape.
    static ContactPoint Contact(BoxCollider box, Collider other, Vector3 point, Vector3 n, float depth, bool otherSide)
    {
        var towardsBox = box.worldRotation * -n;
        var world = box.worldCenter + box.worldRotation * point;
        return otherSide
            ? new ContactPoint { point = world, normal = -towardsBox, thisCollider = other, otherCollider = box, separation = -depth }
            : new ContactPoint { point = world, normal = towardsBox, thisCollider = box, otherCollider = other, separation = -depth };
    }

    // pa, pb and n are in the box's frame; n points from the box towards the other shape.
    static ContactPoint Contact(BoxCollider box, Collider other, in JVector pa, in JVector pb, in JVector n, float depth,
        bool otherSide) =>
        Contact(box, other, (JitterInterop.ToV(pa) + JitterInterop.ToV(pb)) * 0.5f, JitterInterop.ToV(n), depth, otherSide);

    // How far the box's deepest corner lies behind the plane through a with the normal front, in the box's frame.
    static float BehindFace(Vector3 half, Vector3 a, Vector3 front) =>
        Vector3.Dot(a, front) + MathF.Abs(front.x) * half.x + MathF.Abs(front.y) * half.y + MathF.Abs(front.z) * half.z;

    static float Room(float min, float max) => CANDIDATE_ROOM + MathF.Max(MathF.Abs(min), MathF.Abs(max)) * CANDIDATE_ROOM_SCALE;

    // The world box's bounds in the mesh's space.
    static void LocalBox(BoxCollider box, in Matrix4x4 worldToLocal, out Vector3 min, out Vector3 max)
    {
        var c = worldToLocal.MultiplyPoint3x4((box.worldMin + box.worldMax) * 0.5f);
        var e = (box.worldMax - box.worldMin) * 0.5f;
        var ax = worldToLocal.MultiplyVector(new Vector3(e.x, 0f, 0f));
        var ay = worldToLocal.MultiplyVector(new Vector3(0f, e.y, 0f));
        var az = worldToLocal.MultiplyVector(new Vector3(0f, 0f, e.z));
        Collider.AxesBounds(c, ax, ay, az, out min, out max);
    }
}
