/*
 * Bakes every rider motion into one BipDatas asset, which Register offers to the resource system
 * through a factory. Build takes each motion of the book, has Keys resolve its poses, and then
 * samples it frame by frame: PoseAt blends two neighbouring keys, PoseSolver turns the blend into
 * local rotations, and Store writes them. Bad data stops the build with an error naming its JSON
 * path.
 */
namespace Vellicor.Content;

/// <summary>Makes the shared motion asset from the pose file: every frame a pose between the motion's keys.</summary>
public static class RiderMotions
{
    public static void Register() => Resources.RegisterAsset(BipDatas.ASSET_PATH, () => Build(PoseBook.Load()));

    public static BipDatas Build(PoseBook book)
    {
        var asset = DataAsset.CreateInstance<BipDatas>();
        asset.name = "BipDatas";
        var motions = new BipMotion[book.file.motions.Length];
        for (var m = 0; m < motions.Length; m++) motions[m] = Motion(book, book.file.motions[m], $"$.motions[{m}]");
        asset.bipMotions = motions;
        return asset;
    }

    static BipMotion Motion(PoseBook book, PoseFile.MotionSpec spec, string field)
    {
        if (spec.frames < 1) throw PoseBook.Error(field + ".frames", "must be at least 1");
        var keys = Keys(book, spec.keys, field, out var times);
        // A single-frame motion samples only time 0, so its last key need not sit at 1.
        if (times[0] != 0f || (spec.frames > 1 && times[^1] != 1f)) throw PoseBook.Error(field + ".keys", "must run from 0 to 1");
        // Lerp drops a reach that only one key has, so neighbours must agree.
        for (var k = 1; k < keys.Length; k++)
            if (!RiderPose.SameReach(keys[k - 1], keys[k]))
                throw PoseBook.Error($"{field}.keys[{k}]", "reaches with other hands or feet than the key before it");
        var motion = new BipMotion(spec.name, spec.frames);
        for (var f = 0; f < spec.frames; f++)
        {
            // Five frames sample 0, 0.25, 0.5, 0.75 and 1; one frame would divide 0 by 0.
            var at = spec.frames == 1 ? 0f : f / (spec.frames - 1f);
            Store(PoseSolver.Solve(PoseAt(keys, times, at), book), motion.bipFrames[f]);
        }
        return motion;
    }

    /// <summary>The key poses in order with their times, or a load error naming the key.</summary>
    public static RiderPose[] Keys(PoseBook book, PoseFile.KeySpec[] specs, string field, out float[] times)
    {
        if (specs.Length == 0) throw PoseBook.Error(field + ".keys", "is empty");
        times = new float[specs.Length];
        var poses = new RiderPose[specs.Length];
        for (var k = 0; k < specs.Length; k++)
        {
            times[k] = specs[k].at;
            // Strictly rising times keep the span in PoseAt above zero.
            if (k > 0 && times[k] <= times[k - 1]) throw PoseBook.Error($"{field}.keys[{k}].at", "must come after the key before it");
            poses[k] = book.Pose(specs[k].pose, $"{field}.keys[{k}].pose");
        }
        return poses;
    }

    static RiderPose PoseAt(RiderPose[] keys, float[] times, float at)
    {
        // With times 0, 0.4 and 1, sampling 0.7 stops at k = 2, halfway between the last two keys.
        var k = 1;
        while (k < keys.Length - 1 && times[k] < at) k++;
        if (keys.Length == 1) return keys[0];
        var span = times[k] - times[k - 1];
        return RiderPose.Lerp(keys[k - 1], keys[k], span > 0f ? (at - times[k - 1]) / span : 1f);
    }

    static void Store(PoseSolver.Result pose, BipFrame frame)
    {
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            // Only the root travels; other bones keep their bind offsets, so their lengths hold.
            var position = i == BipManager.BIP ? pose.root : RiderSkeleton.bindLocalPositions[i];
            frame.bipDatas[i] = new BipData(position, pose.local[i]);
        }
    }
}
