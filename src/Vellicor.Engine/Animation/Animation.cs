/*
 * Keeps one object's clips and starts, fades, queues and stops them by name. The clips list is the
 * source; the AnimationState list built from it on first use carries each clip's time, weight and
 * speed. Play, CrossFade and the queued starts change these states, and the bones move when Step
 * samples them or Sample is called. Enabling registers the player with AnimationSystem and marks
 * the bone tracks for rebinding; disabling or destroying unregisters it.
 */
namespace Vellicor.Engine;

/// <summary>Plays clips on the bones below its object: plays, cross-fades and queues, sampled in the animation step.</summary>
public sealed partial class Animation : Behaviour
{
    public const float DEFAULT_FADE_LENGTH = 0.3f;

    [Serializable]
    public struct ClipEntry
    {
        public string name;
        public AnimationClip clip;
    }

    /// <summary>The clip <see cref="Play()"/> plays, and plays on enable with <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip;
    public bool playAutomatically = true;

    /// <summary>Only drawn things read what it poses: with <see cref="Application.skipsUnseenWork"/> its clips run
    /// on (times, fades, ends) without posing.</summary>
    public bool posesOnlyForTheEye;
    /// <summary>
    /// Handed to each state when it is made; a later change does not reach the states already
    /// built.
    /// </summary>
    public WrapMode wrapMode = WrapMode.Default;
    public List<ClipEntry> clips = new();

    /// <summary>
    /// Null until first needed and after a clip is replaced. Read it through states, except where
    /// building the list would be wrong.
    /// </summary>
    [NonSerialized] List<AnimationState>? stateList;
    [NonSerialized] readonly List<Queued> queue = new();
    [NonSerialized] internal int systemIndex = -1;

    readonly record struct Queued(string name, float fade, QueueMode mode, PlayMode playMode);

    List<AnimationState> states => stateList ??= BuildStates();

    public AnimationState? this[string name] => Find(name);

    public bool isPlaying
    {
        get
        {
            foreach (var s in states) if (s.enabled) return true;
            return false;
        }
    }

    public int GetClipCount() => clips.Count;

    public AnimationClip? GetClip(string name) => Find(name)?.clip;

    public void AddClip(AnimationClip newClip, string newName)
    {
        if (newClip is null) throw new ArgumentNullException(nameof(newClip));
        for (var i = 0; i < clips.Count; i++)
            if (clips[i].name == newName)
            {
                clips[i] = new ClipEntry { name = newName, clip = newClip };
                // The next access builds fresh states for all clips, not just the replaced one, so
                // times, weights and speeds set on the old states are lost.
                stateList = null;
                return;
            }
        clips.Add(new ClipEntry { name = newName, clip = newClip });
        // Going through states here would build the list with the new entry already in it and then
        // add it a second time. When the list is not built yet, BuildStates picks the entry up
        // later.
        if (stateList is not null) stateList.Add(new AnimationState(newName, newClip, wrapMode));
        tracksDirty = true;
    }

    public void RemoveClip(string name)
    {
        clips.RemoveAll(e => e.name == name);
        // The tracks need no rebinding: the remaining states' maps still point at the right ones,
        // and a track that no clip feeds keeps zero weights, which Apply skips.
        stateList?.RemoveAll(s => s.name == name);
    }

    public bool IsPlaying(string name) => Find(name) is { enabled: true };

    /// <summary>
    /// False without a default clip, which also keeps null away from DefaultName.
    /// </summary>
    public bool Play(PlayMode mode = PlayMode.StopSameLayer) => clip is not null && Play(DefaultName(), mode);

    /// <summary>Plays at full weight at once and stops the others; a clip already playing goes on from where it is.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        var target = Find(name);
        if (target is null) return Missing(name);
        foreach (var s in states)
            if (!ReferenceEquals(s, target)) s.Halt();
        Start(target);
        target.FadeTo(1f, 0f);
        return true;
    }

    public void CrossFade(string name, float fadeLength = DEFAULT_FADE_LENGTH, PlayMode mode = PlayMode.StopSameLayer)
    {
        var target = Find(name);
        if (target is null) { Missing(name); return; }
        foreach (var s in states)
            if (!ReferenceEquals(s, target) && s.enabled) s.FadeTo(0f, fadeLength);
        // A stopped clip fades in from 0, while one still playing, perhaps fading out at 0.4, goes
        // on from that weight without a jump. This must come before Start, which enables the clip.
        if (!target.enabled) target.weight = 0f;
        Start(target);
        target.FadeTo(1f, fadeLength);
    }

    /// <summary>Cross-fades to the clip once every other clip has finished (or at once with <see cref="QueueMode.PlayNow"/>).</summary>
    public AnimationState? CrossFadeQueued(string name, float fadeLength = DEFAULT_FADE_LENGTH,
        QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer) =>
        Enqueue(name, fadeLength, queue, mode);

    public AnimationState? PlayQueued(string name, QueueMode queue = QueueMode.CompleteOthers, PlayMode mode = PlayMode.StopSameLayer) =>
        Enqueue(name, 0f, queue, mode);

    public void Stop()
    {
        // Without this the next Step would find nothing playing and start the first queued clip.
        queue.Clear();
        foreach (var s in states) s.Halt();
    }

    /// <summary>
    /// The queue stays, so halting the clip that an entry waits for lets that entry start in the
    /// next Step.
    /// </summary>
    public void Stop(string name) => Find(name)?.Halt();

    public void Rewind()
    {
        foreach (var s in states) s.time = 0f;
    }

    public void Rewind(string name)
    {
        if (Find(name) is { } s) s.time = 0f;
    }

    /// <summary>Writes the current pose of the playing clips to the bones now.</summary>
    public void Sample() => SampleStates();

    /// <summary>
    /// PlayNow passes by the queue and leaves waiting entries in place. Otherwise the returned
    /// state belongs to a clip that may not start until RunQueue reaches it.
    /// </summary>
    AnimationState? Enqueue(string name, float fade, QueueMode mode, PlayMode playMode)
    {
        var target = Find(name);
        if (target is null) { Missing(name); return null; }
        if (mode == QueueMode.PlayNow)
        {
            StartQueued(new Queued(name, fade, mode, playMode));
            return target;
        }
        queue.Add(new Queued(name, fade, mode, playMode));
        return target;
    }

    void StartQueued(in Queued q)
    {
        // PlayQueued passes a fade of 0, which ends in Play's hard cut.
        if (q.fade > 0f) CrossFade(q.name, q.fade, q.playMode);
        else Play(q.name, q.playMode);
    }

    static void Start(AnimationState s)
    {
        // A clip played backwards starts at its end: with length 2 and speed -1 it begins at 2 and
        // Step counts it down. A clip already running keeps its time.
        if (!s.enabled) s.time = s.speed < 0f ? s.length : 0f;
        s.enabled = true;
    }

    /// <summary>
    /// With duplicate names the first in the list wins. The first call may build the states.
    /// </summary>
    AnimationState? Find(string name)
    {
        var list = states;
        for (var i = 0; i < list.Count; i++)
            if (list[i].name == name) return list[i];
        return null;
    }

    bool Missing(string name)
    {
        Debug.LogWarning($"The animation '{name}' is not among the clips of this player.", this);
        return false;
    }

    string DefaultName()
    {
        // Matched by reference, so the clip plays under its entry's name even if its own name
        // differs. A clip not in the list is added under its own name, replacing any entry of that
        // name, so that Play can find it.
        foreach (var e in clips)
            if (ReferenceEquals(e.clip, clip)) return e.name;
        AddClip(clip!, clip!.name);
        return clip.name;
    }

    List<AnimationState> BuildStates()
    {
        var list = new List<AnimationState>(clips.Count);
        // An entry without a clip gets no state, so playing its name ends in the Missing warning.
        foreach (var e in clips)
            if (e.clip is not null) list.Add(new AnimationState(e.name, e.clip, wrapMode));
        tracksDirty = true;
        return list;
    }

    internal override void CopyEngineState(Component source, CloneMap map)
    {
        // Speed and wrap mode are set on the states and are not part of the clips list, so they
        // are carried over here. Time, weight and the enabled flag are not. A source whose states
        // were never built has nothing to copy.
        if (source is not Animation other || other.stateList is null) return;
        foreach (var s in other.stateList)
            if (Find(s.name) is { } mine)
            {
                mine.speed = s.speed;
                mine.wrapMode = s.wrapMode;
            }
    }

    internal override void EngineEnable()
    {
        // Bones may have been moved or renamed while the player was disabled.
        tracksDirty = true;
        AnimationSystem.Register(this);
        if (playAutomatically && clip is not null) Play();
    }

    /// <summary>
    /// States and queue are left untouched, so a clip that was playing keeps its time and weight
    /// for the next enable.
    /// </summary>
    internal override void EngineDisable() => AnimationSystem.Unregister(this);

    internal override void EngineDestroy() => AnimationSystem.Unregister(this);
}
