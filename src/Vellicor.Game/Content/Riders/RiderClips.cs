/*
 * Turns each clip of the pose file into an animation clip that drives the skeleton by transform
 * paths. Register stores a builder, which loads the pose book; Clip then solves every key's pose
 * and writes curves for bone rotations, the root's position and, where used, the visor. All curves
 * of a clip share its key times, and SetCurve works out their slopes.
 */
namespace Vellicor.Content;

/// <summary>The rider's clips, made from the pose file once and shared by every rider model.</summary>
public sealed class RiderClips
{
    public const string ASSET_PATH = "Prefab/Rider/Clips";

    public readonly AnimationClip[] clips;

    RiderClips(AnimationClip[] clips) => this.clips = clips;

    public static void Register() => Resources.RegisterAsset(ASSET_PATH, () => Build(PoseBook.Load()));

    public static RiderClips Load() => Resources.Load<RiderClips>(ASSET_PATH)
        ?? throw new ContentException(PoseFile.FILE, "The rider clips are missing.");

    /// <summary>
    /// The path must match the hierarchy RiderContent builds under the sub root, where the clip
    /// player sits; a renamed or moved pivot would leave the visor still.
    /// </summary>
    public static string visorPath =>
        RiderSkeleton.PathOf(BipManager.BIP_HEAD) + "/" + RiderSkeleton.HELMET_POSITION_NAME + "/" + RiderModel.VISOR_PIVOT_NAME;

    public static RiderClips Build(PoseBook book)
    {
        var specs = book.file.clips;
        var clips = new AnimationClip[specs.Length];
        for (var c = 0; c < specs.Length; c++) clips[c] = Clip(book, specs[c], $"$.clips[{c}]");
        return new RiderClips(clips);
    }

    static AnimationClip Clip(PoseBook book, PoseFile.ClipSpec spec, string field)
    {
        var poses = RiderMotions.Keys(book, spec.keys, field, out var times);
        if (times[0] != 0f || times.Length < 2) throw PoseBook.Error(field + ".keys", "must start at 0 and hold two keys or more");
        // A loop's first and last key are the same pose, so with two keys nothing would move;
        // three is the least.
        if (spec.loop && (poses.Length < 3 || spec.keys[0].pose != spec.keys[^1].pose))
            throw PoseBook.Error(field + ".keys", "of a loop must end on the pose it starts with");
        // One solved pose per key, in the same order as times; the curves below rely on that
        // pairing.
        var solved = poses.Select(p => PoseSolver.Solve(p, book)).ToArray();
        var clip = new AnimationClip(spec.name) { wrapMode = spec.loop ? WrapMode.Loop : WrapMode.Once };
        for (var bone = 0; bone < BipManager.BIP_SIZE; bone++)
        {
            var path = RiderSkeleton.PathOf(bone);
            var rotations = solved.Select(s => s.local[bone]).ToArray();
            SetRotation(clip, path, rotations, times, spec.loop);
        }
        var root = RiderSkeleton.PathOf(BipManager.BIP);
        SetCurve(clip, root, "localPosition.x", solved.Select(s => s.root.x).ToArray(), times, spec.loop);
        SetCurve(clip, root, "localPosition.y", solved.Select(s => s.root.y).ToArray(), times, spec.loop);
        SetCurve(clip, root, "localPosition.z", solved.Select(s => s.root.z).ToArray(), times, spec.loop);
        // A clip in which no pose names a visor angle gets no visor curve. If one does, the poses
        // without an angle count as 0 degrees.
        if (solved.Any(s => s.visor.HasValue))
            SetRotation(clip, visorPath, solved.Select(s => Quaternion.Euler(s.visor ?? 0f, 0f, 0f)).ToArray(), times, spec.loop);
        return clip;
    }

    /// <summary>
    /// Changes the given array in place, so callers hand over a fresh one. Keys are handled in
    /// order, as each is compared with its already turned neighbour.
    /// </summary>
    static void SetRotation(AnimationClip clip, string path, Quaternion[] rotations, float[] times, bool loop)
    {
        // Neighbouring keys on the same side of the sphere, so each channel runs the short way round.
        for (var k = 1; k < rotations.Length; k++)
            if (Quaternion.Dot(rotations[k - 1], rotations[k]) < 0f)
                rotations[k] = new Quaternion(-rotations[k].x, -rotations[k].y, -rotations[k].z, -rotations[k].w);
        SetCurve(clip, path, "localRotation.x", rotations.Select(q => q.x).ToArray(), times, loop);
        SetCurve(clip, path, "localRotation.y", rotations.Select(q => q.y).ToArray(), times, loop);
        SetCurve(clip, path, "localRotation.z", rotations.Select(q => q.z).ToArray(), times, loop);
        SetCurve(clip, path, "localRotation.w", rotations.Select(q => q.w).ToArray(), times, loop);
    }

    /// <summary>Keys through every pose with smooth tangents; a clip that plays once comes to rest at both ends.</summary>
    static void SetCurve(AnimationClip clip, string path, string property, float[] values, float[] times, bool loop)
    {
        var n = values.Length;
        var keys = new Keyframe[n];
        for (var k = 0; k < n; k++)
        {
            // Inner keys take the slope between their neighbours. A loop's ends share one slope
            // measured across the seam: values 0, 2, -2, 0 at times 0, 1, 2, 3 give (2 + 2) / (1 +
            // 1) = 2 at both. Times must rise, since their differences divide.
            var slope = 0f;
            if (k > 0 && k < n - 1) slope = (values[k + 1] - values[k - 1]) / (times[k + 1] - times[k - 1]);
            else if (loop && n > 2)
                slope = (values[1] - values[n - 2]) / (times[1] - times[0] + times[n - 1] - times[n - 2]);
            keys[k] = new Keyframe(times[k], values[k], slope, slope);
        }
        clip.SetCurve(path, typeof(Transform), property, new AnimationCurve(keys));
    }
}
