using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Colliders;

/// <summary>Small builders for physics scenes: boxes, cube and floor meshes, and a log of contact events.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    protected static MeshCollider MeshObject(string name, Mesh mesh, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        return go.AddComponent<MeshCollider>();
    }

    /// <summary>A horizontal 2x2 square facing up, centred on the origin.</summary>
    protected static Mesh FloorMesh()
    {
        var mesh = new Mesh();
        var v = new List<Vector3>();
        var t = new List<int>();
        AddFace(v, t, Vector3.zero, new Vector3(0, 0, 1), new Vector3(1, 0, 0));
        mesh.vertices = v.ToArray();
        mesh.triangles = t.ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A closed 2x2x2 cube whose faces look outwards, in the order +x, -x, +y, -y, +z, -z.</summary>
    protected static Mesh CubeMesh()
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        Vector3 x = new(1, 0, 0), y = new(0, 1, 0), z = new(0, 0, 1);
        AddFace(v, t, x, y, z);
        AddFace(v, t, -x, z, y);
        AddFace(v, t, y, z, x);
        AddFace(v, t, -y, x, z);
        AddFace(v, t, z, x, y);
        AddFace(v, t, -z, y, x);
        var mesh = new Mesh { vertices = v.ToArray(), triangles = t.ToArray() };
        mesh.RecalculateBounds();
        return mesh;
    }

    // Two triangles around `centre` whose front normal is Cross(u, v).
    static void AddFace(List<Vector3> v, List<int> t, Vector3 centre, Vector3 u, Vector3 w)
    {
        var i = v.Count;
        v.Add(centre - u - w);
        v.Add(centre + u - w);
        v.Add(centre - u + w);
        v.Add(centre + u + w);
        t.AddRange([i, i + 1, i + 2, i + 1, i + 3, i + 2]);
    }

    protected void PhysicsStep() => host.Step(Time.fixedDeltaTime);

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>Writes every contact event it receives as "Kind other", with the first contact's normal.</summary>
public sealed class ContactLog : GameBehaviour
{
    public readonly List<string> events = new();
    public readonly List<Vector3> normals = new();

    void Note(string kind, Collision c)
    {
        events.Add($"{kind} {c.collider.name}");
        normals.Add(c.contactCount > 0 ? c.GetContact(0).normal : Vector3.zero);
    }

    protected override void OnCollisionEnter(Collision c) => Note("CollisionEnter", c);
    protected override void OnCollisionStay(Collision c) => Note("CollisionStay", c);
    protected override void OnCollisionExit(Collision c) => Note("CollisionExit", c);
    protected override void OnTriggerEnter(Collider other) => events.Add($"TriggerEnter {other.name}");
    protected override void OnTriggerStay(Collider other) => events.Add($"TriggerStay {other.name}");
    protected override void OnTriggerExit(Collider other) => events.Add($"TriggerExit {other.name}");
}
