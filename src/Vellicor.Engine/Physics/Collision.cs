namespace Vellicor.Engine;

/// <summary>One point where two colliders touch; the normal points from the other collider towards this one.</summary>
public struct ContactPoint
{
    public Vector3 point;
    public Vector3 normal;
    public Collider thisCollider;
    public Collider otherCollider;
    /// <summary>Negative while the shapes overlap.</summary>
    public float separation;
}

/// <summary>
/// What a collision event tells its receiver about the other side. The engine reuses the object from step to step,
/// so keep the values, not the object.
/// </summary>
public class Collision
{
    ContactPoint[] points = new ContactPoint[ContactTests.MAX_CONTACTS];
    int count;
    Collider? other;

    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>The other collider.</summary>
    public Collider collider => other!;
    public GameObject gameObject => collider.gameObject;
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other body's transform, else the other collider's.</summary>
    public Transform transform
    {
        get
        {
            var rb = rigidbody;
            return rb != null ? rb.transform : collider.transform;
        }
    }

    public int contactCount => count;

    /// <summary>A copy of the contact points; <see cref="GetContact"/> reads one without allocating.</summary>
    public ContactPoint[] contacts => points.AsSpan(0, count).ToArray();

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public int GetContacts(ContactPoint[] into)
    {
        var n = Math.Min(count, into.Length);
        points.AsSpan(0, n).CopyTo(into);
        return n;
    }

    internal void Set(Collider otherCollider, ReadOnlySpan<ContactPoint> source, bool flip, Vector3 velocity)
    {
        other = otherCollider;
        relativeVelocity = velocity;
        if (points.Length < source.Length) points = new ContactPoint[source.Length];
        count = source.Length;
        for (var i = 0; i < count; i++)
        {
            var c = source[i];
            if (flip)
            {
                c.normal = -c.normal;
                (c.thisCollider, c.otherCollider) = (c.otherCollider, c.thisCollider);
            }
            points[i] = c;
        }
    }
}
