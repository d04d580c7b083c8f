/*
 * Keeps a fixed table of quality rows and the index of the one in force. The pass-through
 * properties read the current row on each call, so a change of level shows at the next read. Both
 * index-taking methods clamp to the table, so level always points at a valid row.
 */
namespace Vellicor.Engine;

/// <summary>One row of the quality table. No row carries MSAA: players' machines include software GL.</summary>
public sealed record QualityLevel(string name, int pixelLightCount, float lodBias, int maximumLODLevel,
    int vSyncCount, int masterTextureLimit, bool imageEffects, float particleRaycastBudget);

public static class QualitySettings
{
    static readonly QualityLevel[] table =
    [
        new("Very Low", 0, 0.3f, 2, 0, 2, false, 4),
        new("Low", 0, 0.4f, 2, 0, 1, false, 16),
        new("Medium Low", 1, 0.5f, 1, 0, 1, true, 32),
        new("Medium", 1, 0.7f, 1, 0, 0, true, 64),
        new("Medium High", 1, 0.85f, 0, 0, 0, true, 128),
        new("High", 1, 1f, 0, 0, 0, true, 256),
        // 6 and 7 are the game's two lowest graphics levels: no image effects there.
        new("Very High", 1, 1.5f, 0, 0, 0, false, 1024),
        new("Ultra", 1, 2f, 0, 0, 0, false, 2048),
        new("Fantastic", 1, 2.5f, 0, 0, 0, true, 4096),
    ];

    /// <summary>
    /// Must stay below the table, because static fields are initialised in the order they are
    /// written.
    /// </summary>
    static readonly string[] levelNames = Array.ConvertAll(table, l => l.name);
    /// <summary>
    /// Index of the "High" row, used at start and again after Reset.
    /// </summary>
    const int DEFAULT_LEVEL = 5;
    static int level = DEFAULT_LEVEL;

    /// <summary>
    /// Hands out a copy so that callers cannot alter the shared names.
    /// </summary>
    public static string[] names => (string[])levelNames.Clone();
    public static int count => table.Length;
    public static QualityLevel current => table[level];

    public static int GetQualityLevel() => level;

    /// <summary>
    /// Out-of-range indices go to the nearest row: -1 selects 0 and 20 selects 8. The
    /// applyExpensiveChanges argument has no effect.
    /// </summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) =>
        level = Math.Clamp(index, 0, table.Length - 1);

    /// <summary>
    /// Looks up a row without making it current, with the same clamping.
    /// </summary>
    public static QualityLevel GetLevel(int index) => table[Math.Clamp(index, 0, table.Length - 1)];

    public static int pixelLightCount => current.pixelLightCount;
    public static float lodBias => current.lodBias;
    public static int maximumLODLevel => current.maximumLODLevel;
    public static int vSyncCount => current.vSyncCount;
    public static int masterTextureLimit => current.masterTextureLimit;
    public static int antiAliasing => 0;

    internal static void Reset() => level = DEFAULT_LEVEL;
}
