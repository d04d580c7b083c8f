/*
 * Finds sounds by identifier and plays each on an AudioObject taken from a pool, or cloned from
 * baseAudioObject when the pool has none. The identifier and item overloads end in InitializePlay
 * on that player, which hands itself back through InsertPool when it stops. The pool therefore
 * holds idle players, and a playing one has no slot in it. Category volumes count only once
 * LinkCategories has run, so items or categories replaced later need linking again.
 */
namespace Vellicor.Audio;

/// <summary>The one sound manager: the sound table by identifier, its categories and a pool of sound players.</summary>
public sealed partial class AudioController : SingletonBehaviour<AudioController>
{
    public const string ASSET_PATH = "Prefab/Manager/AudioController";
    public const int DEFAULT_POOL_SIZE = 30;
    public const int DEFAULT_POOL_BLOCK_SIZE = 5;

    public AudioObject? baseAudioObject;
    public float allVolume = 1f;
    /// <summary>
    /// While this is true, a player whose source has gone quiet is not taken as finished:
    /// AudioObject.Update then neither picks the next clip nor returns the player to the pool.
    /// </summary>
    public bool applicationPause;
    public List<Category> categorys = new();
    public Item[] items = [];
    /// <summary>
    /// Only the first itemCount entries of items are linked and found, so a table filled from code
    /// must set this too.
    /// </summary>
    public int itemCount;

    /// <summary>
    /// A null slot is free. The loops run to poolSize and not to the array's length, so the two
    /// must change together, as in GrowPool.
    /// </summary>
    internal AudioObject?[] pool = new AudioObject?[DEFAULT_POOL_SIZE];
    public int poolSize = DEFAULT_POOL_SIZE;

    AudioObject? inertPlayer;
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public static AudioController? instance
    {
        get
        {
            // A destroyed manager counts as absent and is replaced at the next read.
            if (!IsAlive(stored)) stored = NewInstance(ASSET_PATH, true);
            return stored;
        }
    }

    /// <summary>Installs the given manager as the run's instance and keeps it across scene loads.</summary>
    public static void AllocInstance(AudioController manager)
    {
        stored = manager;
        manager.InitializeInstance();
        ObjectUtility.KeepAcrossScenes(manager.gameObject);
    }

    protected override void InitializeInstance() => LinkCategories();

    /// <summary>Links each item to the last category in list order that carries its category identifier.</summary>
    void LinkCategories()
    {
        // An item whose categoryID matches no category keeps the link it had.
        foreach (var category in categorys)
            for (var i = 0; i < itemCount && i < items.Length; i++)
                if (items[i].categoryID == category.ID) items[i].category = category;
    }

    public Item? IDToBaseItem(string identifier)
    {
        // Compares ordinally, so case matters; the first of two items with the same identifier
        // wins.
        for (var i = 0; i < itemCount && i < items.Length; i++)
            if (string.Equals(items[i].ID, identifier, StringComparison.Ordinal)) return items[i];
        return null;
    }

    public AudioObject Play(string identifier, Transform? parent)
    {
        var item = IDToBaseItem(identifier);
        return item is null ? Missing(identifier) : Play(item, parent, item.volume, item.pitch);
    }

    public AudioObject Play(string identifier, Transform? parent, float volume, float pitch)
    {
        var item = IDToBaseItem(identifier);
        return item is null ? Missing(identifier) : Play(item, parent, volume, pitch);
    }

    public AudioObject Play(Item? item, Transform? parent) =>
        item is null ? Missing(null) : Play(item, parent, item.volume, item.pitch);

    public AudioObject Play(Item? item, Transform? parent, float volume, float pitch)
    {
        if (item is null) return Missing(null);
        var player = TakeFromPool();
        player.InitializePlay(item, parent, volume, pitch, item.fadeIn, item.fadeInTime);
        return player;
    }

    /// <summary>Plays with a fade-in over the given time, whatever the item says.</summary>
    public AudioObject PlayFadeIn(string identifier, Transform? parent, float fadeTime)
    {
        var item = IDToBaseItem(identifier);
        if (item is null) return Missing(identifier);
        var player = TakeFromPool();
        player.InitializePlay(item, parent, item.volume, item.pitch, true, fadeTime);
        return player;
    }

    /// <summary>An unknown sound takes no player: it is reported once and answered by a silent player.</summary>
    AudioObject Missing(string? identifier)
    {
        // Add returns false for an identifier already seen, which keeps a sound requested in every
        // frame from flooding the log.
        if (reportedMissing.Add(identifier ?? "")) Debug.LogWarning($"No sound item '{identifier}' to play.", this);
        if (inertPlayer == null)
        {
            var go = new GameObject("AudioObject (silent)");
            // The silent player is never initialized, so its playing flag stays false and Stop
            // returns before it could put this shared object into the pool.
            go.SetActive(false);
            go.transform.SetParent(transform, false);
            inertPlayer = go.AddComponent<AudioObject>();
        }
        return inertPlayer!;
    }

    AudioObject TakeFromPool()
    {
        for (var i = 0; i < poolSize; i++)
        {
            var player = pool[i];
            // Passes over empty slots and destroyed players alike, as a destroyed engine object
            // equals null.
            if (player == null) continue;
            // The slot must be emptied here, or the next caller would be given the same player
            // while it is still sounding.
            pool[i] = null;
            return player!;
        }
        return ObjectUtility.Instantiate<AudioObject>(baseAudioObject!.gameObject)!;
    }

    /// <summary>Returns a stopped player; a full pool grows by a block.</summary>
    public void InsertPool(AudioObject player)
    {
        for (var i = 0; i < poolSize; i++)
        {
            if (pool[i] != null) continue;
            pool[i] = player;
            return;
        }
        // The old size is the index of the first new slot: a full pool of 30 grows to 35 and the
        // player goes into slot 30.
        var first = poolSize;
        GrowPool();
        pool[first] = player;
    }

    void GrowPool()
    {
        var grown = new AudioObject?[poolSize + DEFAULT_POOL_BLOCK_SIZE];
        Array.Copy(pool, grown, poolSize);
        pool = grown;
        poolSize = grown.Length;
    }

    protected override void OnApplicationPause(bool paused) => applicationPause = paused;
}
