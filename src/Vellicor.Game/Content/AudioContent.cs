namespace Vellicor.Content;

/// <summary>The sound manager's template: the synthesized sound table, the categories and the player template.</summary>
public static class AudioContent
{
    public const string PLAYER_NAME = "AudioObject";
    /// <summary>Beyond this distance a positioned sound is at its quietest.</summary>
    public const float PLAYER_MAX_DISTANCE = 300f;
    /// <summary>Within this distance a positioned sound plays at full level.</summary>
    public const float PLAYER_MIN_DISTANCE = 8f;

    public static void Register() => Resources.RegisterTemplate(AudioController.ASSET_PATH, BuildManager);

    static GameObject BuildManager()
    {
        var go = new GameObject(nameof(AudioController));
        var manager = go.AddComponent<AudioController>();
        manager.baseAudioObject = BuildPlayer();
        manager.categorys = [new(GameSounds.MUSIC_CATEGORY), new(GameSounds.EFFECT_CATEGORY)];
        var sounds = GameSounds.all;
        var items = new AudioController.Item[sounds.Count];
        for (var i = 0; i < sounds.Count; i++) items[i] = ItemOf(sounds[i]);
        manager.items = items;
        manager.itemCount = items.Length;
        return go;
    }

    static AudioController.Item ItemOf(GameSounds.Sound sound)
    {
        var clip = AudioClip.Create(sound.id, sound.samples.Length, 1, SoundSynth.RATE, false);
        clip.SetData(sound.samples, 0);
        return new AudioController.Item
        {
            ID = sound.id,
            categoryID = sound.category,
            loop = sound.loop,
            clips = [clip],
        }.VolumeRange(0f, sound.maxVolume).PitchRange(sound.minPitch, sound.maxPitch);
    }

    /// <summary>A template of its own, so copies of the manager share it instead of carrying a live player.</summary>
    static AudioObject BuildPlayer()
    {
        var go = new GameObject(PLAYER_NAME);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.minDistance = PLAYER_MIN_DISTANCE;
        source.maxDistance = PLAYER_MAX_DISTANCE;
        var player = go.AddComponent<AudioObject>();
        player.audio = source;
        return player;
    }
}
