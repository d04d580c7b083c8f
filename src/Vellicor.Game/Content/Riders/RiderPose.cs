namespace Vellicor.Content;

/// <summary>
/// One pose with its names resolved: an Euler offset per bone, where the root stands, the handlebar and visor
/// angles, and the hands and feet that reach a point (whose arm or leg is then solved, not taken from the offsets).
/// </summary>
public sealed class RiderPose
{
    public struct Reach
    {
        public Vector3 target;
        public Vector3 pole;
        public Quaternion? turn;
        public bool onBar;
    }

    public readonly Vector3[] euler = new Vector3[BipManager.BIP_SIZE];
    public readonly Reach?[] reach = new Reach?[BipManager.BIP_SIZE];
    public Vector3 root = RiderSkeleton.bindPositions[BipManager.BIP];
    public float bar;
    public float? visor;

    public RiderPose Copy()
    {
        var copy = new RiderPose { root = root, bar = bar, visor = visor };
        euler.CopyTo(copy.euler, 0);
        reach.CopyTo(copy.reach, 0);
        return copy;
    }

    /// <summary>The same pose seen in a mirror across the rider's middle.</summary>
    public RiderPose Mirrored()
    {
        var m = new RiderPose { root = Flip(root), bar = -bar, visor = visor };
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            var other = RiderSkeleton.Mirror(i);
            var e = euler[i];
            m.euler[other] = new Vector3(-e.x, -e.y, e.z);
            if (reach[i] is not { } r) continue;
            m.reach[other] = new Reach { target = Flip(r.target), pole = Flip(r.pole), turn = Flip(r.turn), onBar = r.onBar };
        }
        return m;
    }

    /// <summary>Between two poses; both must reach with the same bones.</summary>
    public static RiderPose Lerp(RiderPose a, RiderPose b, float t)
    {
        var p = new RiderPose
        {
            root = Vector3.Lerp(a.root, b.root, t),
            bar = Mathf.Lerp(a.bar, b.bar, t),
            visor = a.visor is { } va && b.visor is { } vb ? Mathf.Lerp(va, vb, t) : a.visor ?? b.visor,
        };
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            p.euler[i] = Vector3.Lerp(a.euler[i], b.euler[i], t);
            if (a.reach[i] is not { } ra || b.reach[i] is not { } rb) continue;
            p.reach[i] = new Reach
            {
                target = Vector3.Lerp(ra.target, rb.target, t),
                pole = Vector3.Lerp(ra.pole, rb.pole, t),
                turn = ra.turn is { } qa && rb.turn is { } qb ? Quaternion.Slerp(qa, qb, t) : ra.turn ?? rb.turn,
                onBar = ra.onBar,
            };
        }
        return p;
    }

    /// <summary>True when both poses reach with the same bones, so that <see cref="Lerp"/> keeps every reach.</summary>
    public static bool SameReach(RiderPose a, RiderPose b)
    {
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            if (a.reach[i].HasValue != b.reach[i].HasValue) return false;
            if (a.reach[i] is { } ra && b.reach[i] is { } rb && ra.onBar != rb.onBar) return false;
        }
        return true;
    }

    internal static Vector3 Flip(Vector3 v) => new(-v.x, v.y, v.z);

    // A rotation in the model's axes, mirrored across the middle.
    static Quaternion? Flip(Quaternion? q) => q is { } r ? new Quaternion(r.x, -r.y, -r.z, r.w) : null;
}
