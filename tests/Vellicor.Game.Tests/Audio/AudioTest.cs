/*
 * Sets up a sound manager with a small item table for the audio tests. The constructor loads an
 * empty scene, then a test makes items with Item and passes them to Manager, which makes them
 * current.
 */
namespace Vellicor.Game.Tests.Audio;

/// <summary>A scene with a sound manager holding a small table of short silent clips.</summary>
public abstract class AudioTest : GameTest
{
    public const int RATE = 22050;

    protected AudioTest() => LoadEmptyScene();

    protected static AudioController Manager(params AudioController.Item[] items)
    {
        var manager = new GameObject(nameof(AudioController)).AddComponent<AudioController>();
        // The player prefab comes from the real template, so Play creates the same kind of player
        // as in the game.
        manager.baseAudioObject = Resources.Load<AudioController>(AudioController.ASSET_PATH)!.baseAudioObject;
        manager.categorys = [new(GameSounds.MUSIC_CATEGORY), new(GameSounds.EFFECT_CATEGORY)];
        manager.items = items;
        manager.itemCount = items.Length;
        // Reading instance makes this manager the current one and links items to categories, so
        // both tables must be filled before it.
        Assert.Same(manager, AudioController.instance);
        return manager;
    }

    /// <summary>
    /// The length is cut to whole samples: 0.05 s at 22050 is 1102.5, so the clip has 1102.
    /// </summary>
    protected static AudioClip Clip(string name, float seconds = 0.05f) =>
        AudioClip.Create(name, (int)(seconds * RATE), 1, RATE, false);

    protected static AudioController.Item Item(string id, bool loop = false, int clips = 1, float seconds = 0.05f,
        string category = GameSounds.EFFECT_CATEGORY)
    {
        var item = new AudioController.Item { ID = id, categoryID = category, loop = loop };
        item.clips = new AudioClip?[clips];
        for (var i = 0; i < clips; i++) item.clips[i] = Clip(id + "#" + i, seconds);
        return item;
    }

    /// <summary>
    /// Counts idle players only, as one that is sounding has left its slot.
    /// </summary>
    protected static int LivePlayers(AudioController manager) => manager.pool.Count(p => p != null);
}
