/*
 * Holds a sound source's settings and playback state, while AudioMixer does the playing. Play,
 * Stop and Pause call AudioMixer.Release before they change the flags, position and counters kept
 * here; one-shots are started and stopped through the mixer. A source registers with the mixer
 * when enabled, and stops before it unregisters when disabled or destroyed.
 */
namespace Vellicor.Engine;

public enum AudioRolloffMode
{
    Logarithmic = 0,
    Linear = 1,
}

/// <summary>Plays clips into the mixer, positioned at its transform when its spatial blend is above 0.</summary>
public sealed class AudioSource : Behaviour
{
    public const float MAX_PITCH = 8f;

    AudioClip? clipField;
    float volumeField = 1f;
    float pitchField = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;
    public float spatialBlend;
    public float minDistance = 1f;
    public float maxDistance = 500f;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;
    public int priority = 128;

    // Playback, owned by the mixer.
    [NonSerialized] internal bool voicePlaying;
    [NonSerialized] internal bool voicePaused;
    /// <summary>
    /// Counted in clip frames at the clip's own rate, not in mixer frames; the fraction lets
    /// playback stand between two frames.
    /// </summary>
    [NonSerialized] internal double position;
    [NonSerialized] internal long delayFrames;
    [NonSerialized] internal float gainLeft, gainRight;
    [NonSerialized] internal float appliedLeft, appliedRight;
    [NonSerialized] internal bool gainsPrimed;
    [NonSerialized] internal int mixerIndex = -1;
    [NonSerialized] internal int oneShots;
    [NonSerialized] internal int attack;

    public AudioClip? clip
    {
        get => clipField;
        set
        {
            if (ReferenceEquals(clipField, value)) return;
            // Stop also ends one-shots and returns position to 0, so the old clip's offset is not
            // carried into the new one, which waits for Play. Assigning the same clip leaves
            // playback running.
            Stop();
            clipField = value;
        }
    }

    public float volume
    {
        get => volumeField;
        set => volumeField = Mathf.Clamp01(value);
    }

    /// <summary>Playback rate: 2 plays twice as fast and an octave higher. Negative rates are not played backwards.</summary>
    public float pitch
    {
        get => pitchField;
        // NaN is tested first because Math.Clamp would pass it through. Voice relies on a step
        // that is never negative, hence the lower bound of 0.
        set => pitchField = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MAX_PITCH);
    }

    /// <summary>True while the clip or a one-shot plays, including while paused or waiting out a delay.</summary>
    public bool isPlaying => voicePlaying || oneShots > 0;

    public float time
    {
        get => clipField is null ? 0f : (float)(position / clipField.frequency);
        set { if (clipField is not null) timeSamples = (int)(Math.Max(0f, value) * clipField.frequency); }
    }

    public int timeSamples
    {
        get => (int)position;
        // In a 1000-frame clip, 5000 becomes 999. The inner Max keeps the upper bound at 0 for an
        // empty clip, where Math.Clamp would throw.
        set => position = clipField is null ? 0 : Math.Clamp(value, 0, Math.Max(0, clipField.samples - 1));
    }

    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float delay)
    {
        if (clipField is null) return;
        if (!live)
        {
            Debug.LogWarning("An audio source that is disabled or not in a scene cannot play.", this);
            return;
        }
        // A source that already plays or is paused starts over from frame 0; its one-shots are not
        // stopped.
        AudioMixer.Release(this);
        position = 0;
        gainsPrimed = false;
        attack = AudioMixer.DECLICK_FRAMES;
        delayFrames = (long)(Math.Max(0f, delay) * AudioMixer.SAMPLE_RATE);
        voicePaused = false;
        voicePlaying = true;
    }

    public void Stop()
    {
        AudioMixer.Release(this);
        voicePlaying = false;
        voicePaused = false;
        position = 0;
        AudioMixer.StopOneShots(this);
    }

    public void Pause()
    {
        if (!voicePlaying) return;
        AudioMixer.Release(this);
        // voicePlaying stays true, so isPlaying still holds and UnPause can go on from the kept
        // position.
        voicePaused = true;
    }

    public void UnPause()
    {
        if (voicePaused) attack = AudioMixer.DECLICK_FRAMES;
        voicePaused = false;
    }

    /// <summary>Plays a clip once beside the main clip, with this source's settings; it cannot be stopped on its own.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !live) return;
        AudioMixer.StartOneShot(this, oneShot, Mathf.Clamp01(volumeScale));
    }

    internal override void EngineEnable()
    {
        AudioMixer.Register(this);
        // This runs on each enable, so playOnAwake also restarts the clip after a disable.
        if (playOnAwake && clipField is not null) Play();
    }

    internal override void EngineDisable()
    {
        Stop();
        AudioMixer.Unregister(this);
    }

    internal override void EngineDestroy()
    {
        Stop();
        AudioMixer.Unregister(this);
    }
}
