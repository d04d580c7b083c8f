/*
 * Turns the pose file's entries into finished RiderPose objects. The constructor asks Pose for
 * every name; Pose hands unresolved ones to Resolve, which calls back into Pose for a base or
 * mirror, so parents are finished first whatever their order in the file. Results are kept by
 * name, and a bad entry makes the construction fail rather than a later lookup. PoseSolver also
 * reads the steering pivot and axis from here.
 */
namespace Vellicor.Content;

/// <summary>The pose file with every pose resolved through its base or mirror, checked as it loads.</summary>
public sealed class PoseBook
{
    public const string ASSET_PATH = "Prefab/Rider/Poses";

    public readonly PoseFile file;
    public readonly Vector3 steeringPivot;
    public readonly Vector3 steeringAxis;
    readonly Dictionary<string, RiderPose> resolved = new(StringComparer.Ordinal);
    /// <summary>
    /// Names whose resolution is under way. Meeting one again means that its chain of bases and
    /// mirrors leads back to itself.
    /// </summary>
    readonly HashSet<string> resolving = new(StringComparer.Ordinal);

    public PoseBook(PoseFile file)
    {
        this.file = file;
        steeringPivot = PoseFile.Vector(file.steering.pivot, "$.steering.pivot");
        steeringAxis = PoseFile.Vector(file.steering.axis, "$.steering.axis").normalized;
        foreach (var name in file.poses.Keys) Pose(name);
    }

    /// <summary>
    /// Load looks the book up by this same path and throws if it gets null.
    /// </summary>
    public static void Register() => Resources.RegisterAsset(ASSET_PATH, () => new PoseBook(PoseFile.Read()));

    public static PoseBook Load() => Resources.Load<PoseBook>(ASSET_PATH)
        ?? throw new ContentException(PoseFile.FILE, "The rider poses are missing.");

    /// <summary>A pose by name, or a load error naming the one that asked for it.</summary>
    public RiderPose Pose(string name, string askedBy = "$.poses")
    {
        // Callers share the stored object, so changing it would change the pose for everyone;
        // Resolve copies a base before writing to it.
        if (resolved.TryGetValue(name, out var done)) return done;
        if (!file.poses.TryGetValue(name, out var spec)) throw Error(askedBy, $"names the pose '{name}', which the file does not have");
        // Catches longer loops too: if a is based on b and b on a, resolving a reaches b, then a
        // again, and stops here instead of recursing without end.
        if (!resolving.Add(name)) throw Error($"$.poses['{name}']", "is its own base");
        var pose = Resolve(name, spec);
        resolving.Remove(name);
        resolved[name] = pose;
        return pose;
    }

    RiderPose Resolve(string name, PoseFile.PoseSpec spec)
    {
        var field = $"$.poses['{name}']";
        if (spec.@base is not null && spec.mirror is not null) throw Error(field, "has both a base and a mirror");
        // The parent comes first and the entry's own values are laid over it. With a mirror they
        // are applied after the flip, so they name the sides of the finished pose.
        var pose = spec.@base is { } b ? Pose(b, field + ".base").Copy()
            : spec.mirror is { } m ? Pose(m, field + ".mirror").Mirrored()
            : new RiderPose();
        if (spec.root is { } root) pose.root = PoseFile.Vector(root, field + ".root");
        if (spec.bar is { } bar) pose.bar = bar;
        if (spec.visor is { } visor) pose.visor = visor;
        // Replaces the inherited offset of the bone; the two are not added.
        foreach (var (bone, euler) in spec.bones) pose.euler[Bone(bone, $"{field}.bones['{bone}']")] = PoseFile.Vector(euler, $"{field}.bones['{bone}']");
        foreach (var (bone, reach) in spec.reach)
        {
            var end = Bone(bone, $"{field}.reach['{bone}']");
            if (!IsLimbEnd(end)) throw Error($"{field}.reach['{bone}']", "is not a hand or a foot");
            // An explicit null drops a reach the parent had, while a bone that is not listed keeps
            // it.
            pose.reach[end] = reach is null ? null : Reach(reach, end, $"{field}.reach['{bone}']");
        }
        return pose;
    }

    RiderPose.Reach Reach(PoseFile.ReachSpec spec, int end, string field)
    {
        Vector3 target;
        Quaternion? turn = null;
        var onBar = false;
        // A named point wins when both 'to' and 'at' are given. Only a named point can follow the
        // handlebar.
        if (spec.to is { } to)
        {
            if (!file.points.TryGetValue(to, out var point)) throw Error(field + ".to", $"names the point '{to}', which the file does not have");
            target = PoseFile.Vector(point.at, $"$.points['{to}'].at");
            if (point.turn is { } t) turn = Quaternion.Euler(PoseFile.Vector(t, $"$.points['{to}'].turn"));
            onBar = point.bar;
        }
        else if (spec.at is { } at) target = PoseFile.Vector(at, field + ".at");
        else throw Error(field, "needs 'to' or 'at'");
        if (spec.by is { } by) target += PoseFile.Vector(by, field + ".by");
        // The entry's own turn replaces the point's.
        if (spec.turn is { } own) turn = Quaternion.Euler(PoseFile.Vector(own, field + ".turn"));
        var reach = new RiderPose.Reach { target = target, pole = PoseFile.Vector(spec.pole, field + ".pole"), turn = turn, onBar = onBar };
        if (!RiderSkeleton.IsLeft(end)) return reach;
        // Points and offsets are written for the right side; the left reaches their mirror image.
        var left = new RiderPose();
        // Stored under the matching right bone in an empty pose, so that Mirrored flips target,
        // pole and turn by the same rules as a whole pose.
        left.reach[RiderSkeleton.Mirror(end)] = reach;
        return left.Mirrored().reach[end]!.Value;
    }

    /// <summary>
    /// PoseSolver takes the parent and grandparent of a reaching bone as its limb, so other bones
    /// are refused.
    /// </summary>
    static bool IsLimbEnd(int bone) => bone is BipManager.BIP_L_HAND or BipManager.BIP_R_HAND or BipManager.BIP_L_FOOT or BipManager.BIP_R_FOOT;

    static int Bone(string name, string field)
    {
        var bone = RiderSkeleton.IndexOf(name);
        return bone >= 0 ? bone : throw Error(field, $"names the bone '{name}', which the skeleton does not have");
    }

    /// <summary>A problem of the value at a JSON path of the pose file.</summary>
    public static ContentException Error(string path, string problem) => ContentReader.Error(PoseFile.FILE, path, problem);
}
