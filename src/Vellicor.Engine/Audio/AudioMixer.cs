namespace Vellicor.Engine;

/// <summary>Mixes every playing source into one interleaved stereo stream at a fixed rate.</summary>
public static partial class AudioMixer
{
    public const int SAMPLE_RATE = 44_100;
    public const int CHANNELS = 2;
    public const int MAX_ONE_SHOTS = 64;

    // Far side of a panned source keeps this much, so a hard-right sound still reaches the left ear a little.
    const float PAN_FAR_SIDE = 0.35f;

    static readonly List<AudioSource> sources = new();
    static readonly OneShot[] oneShots = new OneShot[MAX_ONE_SHOTS];
    static int oneShotCount;

    struct OneShot
    {
        public AudioSource owner;
        public AudioClip clip;
        public double position;
        public float scale;
    }

    /// <summary>Sample frames mixed since the last reset.</summary>
    public static long framesMixed { get; private set; }

    internal static int sourceCount => sources.Count;

    internal static void Register(AudioSource source)
    {
        if (source.mixerIndex >= 0) return;
        source.mixerIndex = sources.Count;
        source.gainsPrimed = false;
        sources.Add(source);
    }

    internal static void Unregister(AudioSource source)
    {
        var index = source.mixerIndex;
        if (index < 0) return;
        var last = sources.Count - 1;
        if (index != last)
        {
            sources[index] = sources[last];
            sources[index].mixerIndex = index;
        }
        sources.RemoveAt(last);
        source.mixerIndex = -1;
    }

    internal static void StartOneShot(AudioSource owner, AudioClip clip, float scale)
    {
        if (oneShotCount == MAX_ONE_SHOTS) RemoveOneShot(0);
        oneShots[oneShotCount++] = new OneShot { owner = owner, clip = clip, scale = scale };
        owner.oneShots++;
    }

    internal static void StopOneShots(AudioSource owner)
    {
        if (owner.oneShots == 0) return;
        for (var i = oneShotCount - 1; i >= 0; i--)
            if (ReferenceEquals(oneShots[i].owner, owner)) RemoveOneShot(i);
    }

    static void RemoveOneShot(int index)
    {
        oneShots[index].owner.oneShots--;
        oneShotCount--;
        for (var i = index; i < oneShotCount; i++) oneShots[i] = oneShots[i + 1];
        oneShots[oneShotCount] = default;
    }

    /// <summary>Takes each source's volume and place relative to the listener; runs once per frame on the main thread.</summary>
    internal static void UpdateGains()
    {
        var listener = AudioListener.active;
        var master = AudioListener.volume;
        // The listener's pose once for all sources.
        var ear = listener is null ? default : listener.transform.position;
        var toEar = listener is null ? Quaternion.identity : Quaternion.Inverse(listener.transform.rotation);
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            var gain = s.mute ? 0f : s.volume * master;
            var pan = 0f;
            var blend = Mathf.Clamp01(s.spatialBlend);
            if (blend > 0f && listener is not null)
            {
                var offset = s.transform.position - ear;
                var distance = offset.magnitude;
                var local = toEar * offset;
                gain *= Mathf.LerpUnclamped(1f, Attenuation(s, distance), blend);
                if (distance > 1e-4f) pan = Math.Clamp(local.x / distance, -1f, 1f) * blend;
            }
            // A volume or place that is not a number would turn the whole mix into noise: such a source is silent.
            if (float.IsNaN(gain) || float.IsNaN(pan)) gain = pan = 0f;
            s.gainLeft = gain * (pan > 0f ? 1f - pan * (1f - PAN_FAR_SIDE) : 1f);
            s.gainRight = gain * (pan < 0f ? 1f + pan * (1f - PAN_FAR_SIDE) : 1f);
            if (!s.gainsPrimed)
            {
                s.appliedLeft = s.gainLeft;
                s.appliedRight = s.gainRight;
                s.gainsPrimed = true;
            }
        }
    }

    static float Attenuation(AudioSource s, float distance)
    {
        var min = Math.Max(1e-3f, s.minDistance);
        var max = Math.Max(min, s.maxDistance);
        var d = Math.Clamp(distance, min, max);
        return s.rolloffMode == AudioRolloffMode.Linear
            ? (max <= min ? 1f : 1f - (d - min) / (max - min))
            : min / d;
    }

    /// <summary>Fills an interleaved stereo buffer with the next frames of every playing source.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output.Length / CHANNELS;
        if (frames == 0) return;
        Play(output, frames);
        for (var i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Plays the next frames of every source as <see cref="Mix"/> does, without making the samples: for a
    /// device nobody hears, where only the voices' progress (ends, fades, delays) matters.</summary>
    public static void Skip(int frames)
    {
        if (frames > 0) Play(Span<float>.Empty, frames);
    }

    // An empty output advances the voices without rendering them.
    static void Play(Span<float> output, int frames)
    {
        FollowGlobalPause(AudioListener.pause);
        if (!pausedMix)
        {
            framesMixed += frames;
            for (var i = 0; i < sources.Count; i++) MixSource(sources[i], output, frames);
            MixOneShots(output, frames);
        }
        MixTails(output, frames);
    }

    static void MixSource(AudioSource s, Span<float> output, int frames)
    {
        var startLeft = s.appliedLeft;
        var startRight = s.appliedRight;
        s.appliedLeft = s.gainLeft;
        s.appliedRight = s.gainRight;
        var clip = s.clip;
        if (!s.voicePlaying || s.voicePaused || clip is null) return;
        var offset = 0;
        if (s.delayFrames > 0)
        {
            var wait = (int)Math.Min(s.delayFrames, frames);
            s.delayFrames -= wait;
            offset = wait;
            if (offset == frames) return;
        }
        var ramp = new GainRamp(startLeft, startRight, s.gainLeft, s.gainRight, frames);
        var ended = !RenderWithAttack(s, clip, Step(s, clip), ramp, output, offset, frames);
        if (ended)
        {
            s.voicePlaying = false;
            s.position = 0;
        }
    }

    static void MixOneShots(Span<float> output, int frames)
    {
        for (var i = oneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref oneShots[i];
            var s = shot.owner;
            if (s.voicePaused) continue;
            var step = Step(s, shot.clip);
            var ramp = new GainRamp(s.gainLeft * shot.scale, s.gainRight * shot.scale,
                s.gainLeft * shot.scale, s.gainRight * shot.scale, frames);
            if (!Voice.Render(shot.clip, ref shot.position, step, false, ramp, output, 0, frames)) RemoveOneShot(i);
        }
    }

    internal static void ResetState()
    {
        foreach (var s in sources) s.mixerIndex = -1;
        sources.Clear();
        Array.Clear(oneShots);
        oneShotCount = 0;
        framesMixed = 0;
        ResetDeclick();
    }
}
