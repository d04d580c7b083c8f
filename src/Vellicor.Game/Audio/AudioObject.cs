namespace Vellicor.Audio;

/// <summary>One pooled sound player: plays one item under a transform, fades on the game clock, then returns to the pool.</summary>
public sealed class AudioObject : GameBehaviour
{
    /// <summary>The manager players return to; set each time a player starts.</summary>
    public static AudioController? manager;

    public AudioSource? audio;

    AudioController.Item? item;
    bool playing;
    bool loopClips;
    int clipIndex = -1;
    float volumeFactor;
    float rangedVolume;
    float fadeFactor;
    float appliedVolume;
    float pitchFactor = 1f;
    bool fadingIn;
    float fadeInTime = 1f;
    bool fadingOut;
    float fadeOutTime = 1f;

    static AudioObject()
    {
        EngineWorld.AfterReset += static () => manager = null;
    }

    public AudioController.Item? playingItem => item;
    public bool isPlaying => playing;
    internal float fade => fadeFactor;
    internal bool isFadingIn => fadingIn;

    public float volume
    {
        get => volumeFactor;
        set
        {
            volumeFactor = value;
            if (item is not null) rangedVolume = item.minVolume + item.diffVolume * value;
        }
    }

    /// <summary>The pitch factor; a new value reaches the source at once.</summary>
    public float pitch
    {
        get => pitchFactor;
        set
        {
            if (pitchFactor == value) return;
            pitchFactor = value;
            if (item is not null && audio != null) audio!.pitch = item.minPitch + item.diffPitch * value;
        }
    }

    public void InitializePlay(AudioController.Item playItem, Transform? parent, float playVolume, float playPitch,
        bool fadeIn, float fadeInSeconds)
    {
        var t = transform;
        t.SetParent(parent, false);
        t.localPosition = Vector3Math.zero;
        t.localRotation = QuaternionUtil.identity;
        manager = AudioController.instance;
        item = playItem;
        var source = audio!;
        // A sound without a parent is a screen sound: it plays at full level wherever the listener is.
        source.spatialBlend = parent is null ? 0f : 1f;
        var clipCount = playItem.clips.Length;
        loopClips = playItem.loop && clipCount > 1;
        source.loop = playItem.loop && clipCount == 1;
        clipIndex = -1;
        PickNextClip();
        pitchFactor = -1f;
        pitch = playPitch;
        fadingIn = fadeIn;
        fadeInTime = fadeInSeconds;
        fadeFactor = fadeIn ? 0f : 1f;
        fadingOut = false;
        volume = playVolume;
        appliedVolume = -1f;
        ApplyVolume();
        source.Play();
        playing = true;
    }

    void PickNextClip()
    {
        var clips = item!.clips;
        if (clips.Length == 0)
        {
            // A table error: without this the pooled source would replay the last sound it held.
            audio!.clip = null;
            return;
        }
        clipIndex = item.pickClipMode == ClipPickMode.Random
            ? Random.Range(0, clips.Length)
            : clipIndex + 1 >= clips.Length ? 0 : clipIndex + 1;
        audio!.clip = clips[clipIndex];
    }

    void ApplyVolume()
    {
        var categoryVolume = item!.category?.volume ?? 1f;
        var allVolume = manager == null ? 1f : manager!.allVolume;
        var v = rangedVolume * categoryVolume * allVolume * fadeFactor;
        if (v == appliedVolume) return;
        appliedVolume = v;
        audio!.volume = v;
    }

    public void Stop()
    {
        if (!playing) return;
        audio!.Stop();
        playing = false;
        if (manager != null) manager!.InsertPool(this);
    }

    /// <summary>Fades out over the given seconds of game time, then stops.</summary>
    public void StopFadeOut(float seconds)
    {
        fadingOut = true;
        fadeOutTime = seconds;
    }

    // A fade of no length is over at once, also on a stopped clock, where 0 / 0 would leave the factor not a number
    // and the player silent and never finished.
    static float FadeStep(float step, float seconds) => seconds > 0f ? step / seconds : float.PositiveInfinity;

    protected override void Update()
    {
        if (!playing) return;
        var step = CTime.deltaTime;
        if (fadingOut)
        {
            fadeFactor -= FadeStep(step, fadeOutTime);
            if (fadeFactor < 0f)
            {
                fadingOut = false;
                fadeFactor = 0f;
                Stop();
                return;
            }
        }
        else if (fadingIn)
        {
            fadeFactor += FadeStep(step, fadeInTime);
            if (fadeFactor > 1f)
            {
                fadingIn = false;
                fadeFactor = 1f;
            }
        }
        ApplyVolume();
        if ((manager != null && manager!.applicationPause) || audio!.isPlaying) return;
        if (loopClips)
        {
            PickNextClip();
            audio.Play();
        }
        else Stop();
    }
}
