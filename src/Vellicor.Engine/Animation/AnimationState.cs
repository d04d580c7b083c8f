/*
 * Holds the playback state of one clip in a player and answers questions about it. FadeTo records
 * a target weight and a rate, and Halt clears both along with the time, but nothing here advances
 * time or carries a timed fade forward. SampleTime turns the raw time into a moment inside the
 * clip according to the effective wrap mode.
 */
namespace Vellicor.Engine;

public enum PlayMode
{
    StopSameLayer = 0,
    StopAll = 4,
}

public enum QueueMode
{
    CompleteOthers = 0,
    PlayNow = 2,
}

/// <summary>One clip in a player: its time, speed, weight and wrap mode.</summary>
public sealed class AnimationState
{
    public readonly string name;
    public readonly AnimationClip clip;
    public bool enabled;
    public float time;
    public float speed = 1f;
    public float weight;
    public WrapMode wrapMode;

    internal float targetWeight;
    internal float fadeRate;
    internal bool stopWhenFaded;
    internal int[]? trackMap;

    internal AnimationState(string name, AnimationClip clip, WrapMode wrapMode)
    {
        this.name = name;
        this.clip = clip;
        this.wrapMode = wrapMode;
    }

    public float length => clip.length;

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>
    /// The state's own mode wins over the clip's, and Default on both ends up as Once, so callers
    /// never receive Default.
    /// </summary>
    internal WrapMode effectiveWrap
    {
        get
        {
            var mode = wrapMode != WrapMode.Default ? wrapMode : clip.wrapMode;
            return mode == WrapMode.Default ? WrapMode.Once : mode;
        }
    }

    /// <summary>
    /// True only during a timed fade to zero; an instant FadeTo(0, 0) leaves the rate at 0.
    /// </summary>
    internal bool fadingOut => fadeRate > 0f && targetWeight == 0f;

    /// <summary>A clip that plays once has reached its end; a held one counts as done too.</summary>
    internal bool reachedEnd => effectiveWrap is WrapMode.Once or WrapMode.ClampForever && (speed >= 0f ? time >= length : time <= 0f);

    internal void Halt()
    {
        enabled = false;
        weight = 0f;
        targetWeight = 0f;
        fadeRate = 0f;
        stopWhenFaded = false;
        time = 0f;
    }

    internal void FadeTo(float target, float fadeLength)
    {
        targetWeight = target;
        stopWhenFaded = target == 0f;
        if (fadeLength <= 0f)
        {
            weight = target;
            fadeRate = 0f;
            return;
        }
        // Weight per second, always positive: going from 0.25 to 1 over 0.5 s gives 1.5.
        fadeRate = Math.Abs(target - weight) / fadeLength;
        if (fadeRate == 0f) weight = target;
    }

    /// <summary>
    /// Leaves time itself unwrapped. With a length of 2 and a time of 2.5, Loop samples at 0.5,
    /// PingPong at 1.5 and the other modes at 2.
    /// </summary>
    internal float SampleTime()
    {
        var len = length;
        if (len <= 0f) return 0f;
        return effectiveWrap switch
        {
            WrapMode.Loop => Mathf.Repeat(time, len),
            WrapMode.PingPong => Mathf.PingPong(time, len),
            _ => Math.Clamp(time, 0f, len),
        };
    }
}
