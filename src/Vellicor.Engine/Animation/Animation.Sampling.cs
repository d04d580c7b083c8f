/*
 * Advances the clips each frame and blends them into bone poses. Step moves fades and times, lets
 * the queue start clips, samples, and last halts what has finished. Sampling works on one Track
 * per bone: SampleStates resets the tracks from the bones, Accumulate adds each playing clip by
 * its weight, and Apply writes the weighted average back. BindTracks resolves bone paths to tracks
 * beforehand and runs again whenever tracksDirty is set.
 */
namespace Vellicor.Engine;

public sealed partial class Animation
{
    /// <summary>
    /// The base fields hold the bone's transform before sampling; the others hold weighted sums.
    /// Each channel has its own weight because a clip may move a bone's rotation and leave its
    /// position alone.
    /// </summary>
    struct Track
    {
        public Transform bone;
        public Vector3 basePosition, baseScale, position, scale;
        public Quaternion baseRotation;
        public Vector4 rotation;
        public float positionWeight, rotationWeight, scaleWeight;
    }

    [NonSerialized] Track[] tracks = Array.Empty<Track>();
    [NonSerialized] int trackCount;
    /// <summary>
    /// Bone paths are looked up while binding and not per frame, so a change in the hierarchy goes
    /// unnoticed until this is set.
    /// </summary>
    [NonSerialized] bool tracksDirty = true;

    /// <summary>Advances the clips by the frame, starts what the queue allows, then poses the bones.</summary>
    internal void Step(float deltaTime)
    {
        var list = states;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (!s.enabled) continue;
            if (s.fadeRate > 0f)
            {
                // The fade rate is weight per second: a rate of 2 over 0.1 seconds moves the
                // weight by at most 0.2.
                s.weight = Mathf.MoveTowards(s.weight, s.targetWeight, s.fadeRate * deltaTime);
                if (s.weight == s.targetWeight) s.fadeRate = 0f;
            }
            s.time += deltaTime * s.speed;
        }
        // Runs before the halts below: OthersDone takes a clip at its end as done though it is
        // still enabled, so its successor can start and be posed in this same step.
        RunQueue();
        if (!posesOnlyForTheEye || !Application.skipsUnseenWork) SampleStates();
        // Halting comes after sampling, so a clip that reached its end in this step still has its
        // last pose written.
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (!s.enabled) continue;
            if (s.stopWhenFaded && s.weight == 0f) s.Halt();
            else if (s.effectiveWrap == WrapMode.Once && s.reachedEnd) s.Halt();
        }
    }

    void RunQueue()
    {
        while (queue.Count > 0)
        {
            var head = queue[0];
            if (!OthersDone(head.name)) return;
            queue.RemoveAt(0);
            // The clip may have been removed while it waited; its entry is then dropped without a
            // warning.
            if (Find(head.name) is null) continue;
            StartQueued(head);
        }
    }

    bool OthersDone(string name)
    {
        foreach (var s in states)
            if (s.enabled && s.name != name && !s.fadingOut && !s.reachedEnd) return false;
        return true;
    }

    void SampleStates()
    {
        if (tracksDirty) BindTracks();
        for (var t = 0; t < trackCount; t++)
        {
            ref var track = ref tracks[t];
            if (track.bone is null) continue;
            // The base is the bone's transform as it stands now, so a total weight below 1 blends
            // over whatever was last written there.
            track.basePosition = track.bone.localPosition;
            track.baseRotation = track.bone.localRotation;
            track.baseScale = track.bone.localScale;
            track.position = track.scale = default;
            track.rotation = default;
            track.positionWeight = track.rotationWeight = track.scaleWeight = 0f;
        }
        var list = states;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.enabled && s.weight > 0f) Accumulate(s);
        }
        for (var t = 0; t < trackCount; t++) Apply(ref tracks[t]);
    }

    void Accumulate(AnimationState s)
    {
        var time = s.SampleTime();
        var bones = s.clip.bones;
        // BindTracks fills the map in the order of the clip's bones, so b indexes both.
        var map = s.trackMap!;
        var w = s.weight;
        for (var b = 0; b < bones.Count; b++)
        {
            if (map[b] < 0) continue;
            ref var track = ref tracks[map[b]];
            if (track.bone is null) continue;
            var curves = bones[b];
            var p = track.basePosition;
            var r = track.baseRotation;
            var sc = track.baseScale;
            curves.Sample(time, ref p, ref r, ref sc, track.bone);
            if (curves.hasPosition) { track.position += p * w; track.positionWeight += w; }
            if (curves.hasScale) { track.scale += sc * w; track.scaleWeight += w; }
            if (curves.hasRotation)
            {
                var q = new Vector4(r.x, r.y, r.z, r.w);
                // q and -q are the same rotation, but with opposite signs their sum would cancel
                // out, so q is turned to the side of the sum so far.
                if (track.rotationWeight > 0f && Vector4.Dot(q, track.rotation) < 0f) q = -q;
                track.rotation += q * w;
                track.rotationWeight += w;
            }
        }
    }

    /// <summary>
    /// Divides the sums by their weight, then moves from the base by the total weight, capped at 1.
    /// Weights 0.75 and 0.25 with x at 2 and 6 give 3. A lone clip of weight 0.25 with x at 8 over
    /// a base of 0 gives 2.
    /// </summary>
    static void Apply(ref Track t)
    {
        if (t.bone is null) return;
        if (t.positionWeight > 0f)
            t.bone.localPosition = Vector3.LerpUnclamped(t.basePosition, t.position / t.positionWeight, Math.Min(1f, t.positionWeight));
        if (t.scaleWeight > 0f)
            t.bone.localScale = Vector3.LerpUnclamped(t.baseScale, t.scale / t.scaleWeight, Math.Min(1f, t.scaleWeight));
        if (t.rotationWeight > 0f)
        {
            var r = t.rotation;
            // Normalising stands in for the division by weight, since scaling a quaternion does
            // not change its direction.
            var q = Quaternion.Normalize(new Quaternion(r.x, r.y, r.z, r.w));
            t.bone.localRotation = t.rotationWeight >= 1f ? q : Quaternion.Slerp(t.baseRotation, q, t.rotationWeight);
        }
    }

    void BindTracks()
    {
        tracksDirty = false;
        trackCount = 0;
        foreach (var s in states)
        {
            var bones = s.clip.bones;
            var map = new int[bones.Count];
            for (var b = 0; b < bones.Count; b++)
            {
                var path = bones[b].path;
                // An empty path means the player's own object. A path that finds nothing maps to
                // -1, and Accumulate skips it.
                var bone = path.Length == 0 ? transform : transform.Find(path);
                map[b] = bone is null ? -1 : TrackOf(bone);
            }
            s.trackMap = map;
        }
    }

    int TrackOf(Transform bone)
    {
        // Clips that move the same bone must share its track, or the last one applied would
        // overwrite the others instead of blending.
        for (var i = 0; i < trackCount; i++)
            if (ReferenceEquals(tracks[i].bone, bone)) return i;
        // The array grows from 0 to 8, then doubles, and is reused by later bindings.
        if (trackCount == tracks.Length) Array.Resize(ref tracks, Math.Max(8, trackCount * 2));
        tracks[trackCount] = new Track { bone = bone };
        return trackCount++;
    }
}
