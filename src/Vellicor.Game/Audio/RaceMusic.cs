namespace Vellicor.Audio;

/// <summary>
/// The race tracks, one per landscape, each a loop of at least 30 s in the music category: a bright major groove on
/// the coast, a bouncy one in the countryside, a half-time snake-charmer in the desert and a galloping minor one in
/// the mountains.
/// </summary>
internal static class RaceMusic
{
    public const string ID_PREFIX = "BGM ";

    /// <summary>The music's level as RMS at full volume: over the engines, under the skids.</summary>
    public const float LEVEL = 0.075f;

    static readonly int[] major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] minor = [0, 2, 3, 5, 7, 8, 10];
    static readonly int[] phrygianDominant = [0, 1, 4, 5, 7, 8, 10];

    public static readonly MusicStyle[] styles =
    [
        new("Coast", 124f, 16, 69, major, [0, 4, 5, 3],
            "x...x...x...x...", "....x.......x...", "x.x.x.x.x.x.x.x.", "0.7.0.7.0.7.4.7.",
            ["7-6-7-4-----2-4-", "4-6-4-1---------", "5-7-5-2-----4-5-", "3-2-3-5-7-------"],
            ["9-8-7-4-7-8-9---", "8-7-6-4-6-------", "7-5-7-9-7-5-4---", "5-3-5-7-6-4-2---"],
            Wave.Square, 0.8f, 0.006f),
        new("Countryside", 118f, 16, 67, major, [0, 3, 0, 4],
            "x.....x.x.......", "....x.......x...", "x.x.x.x.x.x.x.xx", "0...4...0.4.7.4.",
            ["4-2-4-7-4-2-0---", "3-5-7-5-3-2-0---", "4-2-4-7-9-7-4---", "6-4-6-8-7-------"],
            ["7-7-9-7-4-2-4---", "5-5-7-5-3-2-3---", "4-7-9-b-9-7-4---", "6-8-6-4-1-------"],
            Wave.Triangle, 0.5f, 0.01f),
        new("Desert", 112f, 16, 62, phrygianDominant, [0, 1, 0, 6],
            "x.......x.x.....", "........x.......", "..x...x...x...x.", "0..0..0.1..0..0.",
            ["0-1-2---1-0-----", "1-2-3-2-1-------", "2-3-4---3-2-1-0-", "6-5-4-5-6---7---"],
            ["7-8-9---8-7-6---", "8-9-a-9-8-------", "9-a-b---a-9-8-7-", "6-5-4-3-4---0---"],
            Wave.Saw, 0.3f, 0.018f),
        new("Mountain", 136f, 20, 64, minor, [0, 5, 2, 6],
            "x..x..x.x..x..x.", "....x.......x...", "xxxxxxxxxxxxxxxx", "0.00.00.0.00.00.",
            ["7---4-2-4---7-9-", "9-8-7---5---7---", "9-a-b---9---6-7-", "8-6-8-a-8-------"],
            ["b-a-9-7-9---b---", "c-b-9---7-9-b---", "b-9-b-e-b-9-6---", "a-8-6-8-a---8---"],
            Wave.Saw, 0.7f, 0.008f),
    ];

    public static string IDOf(string landscape) => ID_PREFIX + landscape;

    /// <summary>The tracks are long: each is rendered on a core of its own, from a seed of its own.</summary>
    public static void Make(int seed, List<GameSounds.Sound> list)
    {
        var tracks = new float[styles.Length][];
        Parallel.For(0, styles.Length, i => tracks[i] = new MusicSynth(new LoopSynth(seed + i), styles[i]).Render());
        for (var i = 0; i < styles.Length; i++)
            list.Add(new GameSounds.Sound(IDOf(styles[i].name), GameSounds.MUSIC_CATEGORY, true, tracks[i])
            {
                maxVolume = GameSounds.VolumeFor(tracks[i], LEVEL),
            });
    }
}
