namespace Vellicor.Engine;

public static partial class AudioMixer
{
    /// <summary>Frames over which a cut voice fades out and a started or resumed one fades in (about 6 ms).</summary>
    public const int DECLICK_FRAMES = 256;
    const int MAX_TAILS = 64;

    // A voice that was stopped, restarted, swapped or paused while sounding plays on briefly as a tail fading to
    // silence: cutting a wave mid-swing is a click.
    struct Tail
    {
        public AudioClip clip;
        public double position;
        public double step;
        public bool loop;
        public float left, right;
        public int remaining;
    }

    static readonly Tail[] tails = new Tail[MAX_TAILS];
    static int tailCount;
    static bool pausedMix;

    /// <summary>Hands what the source is sounding to a fading tail; the source itself may then stop or jump.</summary>
    internal static void Release(AudioSource s)
    {
        var clip = s.clip;
        if (pausedMix || !s.voicePlaying || s.voicePaused || s.delayFrames > 0 || clip is null || !s.gainsPrimed) return;
        // A voice still fading in sounds only that much of its gain.
        var risen = 1f - s.attack / (float)DECLICK_FRAMES;
        var left = s.appliedLeft * risen;
        var right = s.appliedRight * risen;
        if (left == 0f && right == 0f) return;
        if (tailCount == MAX_TAILS) RemoveTail(0);
        tails[tailCount++] = new Tail
        {
            clip = clip, position = s.position, step = Step(s, clip), loop = s.loop,
            left = left, right = right, remaining = DECLICK_FRAMES,
        };
    }

    static double Step(AudioSource s, AudioClip clip) => s.pitch * clip.frequency / (double)SAMPLE_RATE;

    static void RemoveTail(int index)
    {
        tailCount--;
        for (var i = index; i < tailCount; i++) tails[i] = tails[i + 1];
        tails[tailCount] = default;
    }

    static void MixTails(Span<float> output, int frames)
    {
        for (var i = tailCount - 1; i >= 0; i--)
        {
            ref var t = ref tails[i];
            var n = Math.Min(t.remaining, frames);
            var keep = (t.remaining - n) / (float)t.remaining;
            var ramp = GainRamp.Between(t.left, t.right, t.left * keep, t.right * keep, 0, n);
            var sounding = Voice.Render(t.clip, ref t.position, t.step, t.loop, ramp, output, 0, n);
            t.left *= keep;
            t.right *= keep;
            t.remaining -= n;
            if (!sounding || t.remaining == 0) RemoveTail(i);
        }
    }

    /// <summary>The global pause fades every voice out and, when lifted, back in from where it held.</summary>
    static void FollowGlobalPause(bool paused)
    {
        if (paused == pausedMix) return;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (paused) Release(s);
            else s.attack = DECLICK_FRAMES;
        }
        pausedMix = paused;
    }

    /// <summary>Renders the source's frames, fading in over the first ones while an attack is due.</summary>
    static bool RenderWithAttack(AudioSource s, AudioClip clip, double step, in GainRamp ramp, Span<float> output,
        int offset, int frames)
    {
        if (s.attack > 0)
        {
            var n = Math.Min(s.attack, frames - offset);
            var from = 1f - s.attack / (float)DECLICK_FRAMES;
            var to = 1f - (s.attack - n) / (float)DECLICK_FRAMES;
            var end = offset + n;
            var rise = GainRamp.Between(ramp.LeftAt(offset) * from, ramp.RightAt(offset) * from,
                ramp.LeftAt(end) * to, ramp.RightAt(end) * to, offset, n);
            s.attack -= n;
            if (!Voice.Render(clip, ref s.position, step, s.loop, rise, output, offset, end)) return false;
            offset = end;
            if (offset == frames) return true;
        }
        return Voice.Render(clip, ref s.position, step, s.loop, ramp, output, offset, frames);
    }

    static void ResetDeclick()
    {
        Array.Clear(tails);
        tailCount = 0;
        pausedMix = false;
    }
}
