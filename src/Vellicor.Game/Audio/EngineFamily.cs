namespace Vellicor.Audio;

/// <summary>
/// How one kind of engine sounds: when in its cycle each cylinder fires, its revolutions from idle to the limiter
/// and the two resonances of its exhaust. A single cylinder thumps once every two turns of the crank, a 45 degree
/// V-twin fires unevenly, an inline four fires every half turn and screams at the top.
/// </summary>
internal sealed record EngineFamily(
    string name,
    float[] firing,
    float cycleDegrees,
    float idleRpm,
    float limitRpm,
    float body,
    float bodyDecay,
    float bark,
    float barkDecay,
    float thump,
    float crackle,
    float hiss,
    float drive)
{
    public const string SCOOTER = "Scooter";
    public const string THUMPER = "Thumper";
    public const string V_TWIN = "VTwin";
    public const string PARALLEL_TWIN = "ParallelTwin";
    public const string TRIPLE = "Triple";
    public const string INLINE_FOUR = "InlineFour";

    /// <summary>The revving layer is made at this share of the limiter; its pitch runs from idle to over-rev.</summary>
    public const float REV_LAYER_SHARE = 0.6f;

    /// <summary>Over-rev of the limiter's flutter, as the motorbike's revolutions reach it.</summary>
    public const float OVER_REV = 1.04f;

    public static readonly EngineFamily[] all =
    [
        // A small two-stroke-like drone: fires every turn, buzzy and nasal.
        new(SCOOTER, [0f], 360f, 2100f, 9000f, 520f, 55f, 1250f, 90f, 0.25f, 0.35f, 0.25f, 2.2f),
        new(THUMPER, [0f], 720f, 1300f, 8500f, 150f, 26f, 420f, 60f, 1f, 0.5f, 0.12f, 1.6f),
        // 45 degrees: two beats close together, then a long gap.
        new(V_TWIN, [0f, 405f], 720f, 950f, 6000f, 105f, 20f, 300f, 45f, 1f, 0.4f, 0.08f, 1.5f),
        // A 270 degree crank: uneven, a little like the V-twin but quicker and tighter.
        new(PARALLEL_TWIN, [0f, 270f], 720f, 1300f, 11000f, 210f, 34f, 620f, 70f, 0.6f, 0.45f, 0.15f, 1.7f),
        new(TRIPLE, [0f, 240f, 480f], 720f, 1300f, 12500f, 260f, 38f, 780f, 80f, 0.45f, 0.4f, 0.18f, 1.8f),
        new(INLINE_FOUR, [0f, 180f, 360f, 540f], 720f, 1500f, 15000f, 330f, 42f, 980f, 85f, 0.3f, 0.35f, 0.22f, 2f),
    ];

    /// <summary>Revolutions per minute of the revving layer as it is made.</summary>
    public float revLayerRpm => limitRpm * REV_LAYER_SHARE;

    /// <summary>Firings per second at the given revolutions.</summary>
    public float FiringRate(float rpm) => rpm / 60f * (360f / cycleDegrees) * firing.Length;

    public static EngineFamily Named(string familyName)
    {
        foreach (var f in all)
            if (f.name == familyName) return f;
        throw new ArgumentException($"No engine family '{familyName}'.", nameof(familyName));
    }
}
