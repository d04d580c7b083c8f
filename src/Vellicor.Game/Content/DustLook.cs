namespace Vellicor.Content;

/// <summary>
/// How one road effect looks: soft puffs in a colour (or between two), born along the way the motorbike rides and
/// growing as they drift up and fade, or thrown up and falling back. <see cref="perSecond"/> keeps a stationary
/// slip smoking.
/// </summary>
public sealed record DustLook(
    string name,
    Color colorA,
    Color colorB,
    float sizeMin,
    float sizeMax,
    float grow,
    float lifetimeMin,
    float lifetimeMax,
    float perMetre,
    float perSecond,
    float quantityFade,
    float rise,
    float throwUp,
    float gravity,
    int maxParticles)
{
    public const string ROAD_SKID_DUST = "fx_road_skid_dust";
    public const string ROAD_NORMAL_DIRT_DUST = "fx_road_normal_dirt_dust";
    public const string ROAD_DIRT_DUST = "fx_road_dirt_dust";
    public const string ROAD_GRASS_DUST = "fx_road_grass_dust";

    public static readonly DustLook[] all =
    [
        // Tyre smoke: white-grey, billowing, for locked brakes and the start-line slip.
        new(ROAD_SKID_DUST, new Color(0.86f, 0.86f, 0.88f, 0.55f), new Color(0.72f, 0.72f, 0.75f, 0.5f),
            0.35f, 0.6f, 3.2f, 1.1f, 1.8f, 5f, 24f, 5f, 0.8f, 1f, 0f, 220),
        // Gravel: grey, low and quick.
        new(ROAD_NORMAL_DIRT_DUST, new Color(0.64f, 0.62f, 0.58f, 0.6f), new Color(0.52f, 0.5f, 0.47f, 0.55f),
            0.35f, 0.6f, 2.4f, 0.6f, 1.1f, 4f, 0f, 3f, 0.35f, 1f, 0f, 200),
        // Dirt: brown and bigger, hanging in the air behind.
        new(ROAD_DIRT_DUST, new Color(0.58f, 0.43f, 0.28f, 0.6f), new Color(0.45f, 0.33f, 0.21f, 0.55f),
            0.5f, 0.9f, 3f, 0.9f, 1.6f, 2.6f, 0f, 3f, 0.6f, 1f, 0f, 200),
        // Grass: green flecks thrown up and falling back, with a light dust between them.
        new(ROAD_GRASS_DUST, new Color(0.22f, 0.46f, 0.14f, 1f), new Color(0.8f, 0.78f, 0.64f, 0.45f),
            0.06f, 0.22f, 1.5f, 0.5f, 0.9f, 6f, 0f, 3f, 0f, 2.6f, 0.45f, 200),
    ];

    /// <summary>Where the effects are born, under the motorbike along the wheelbase.</summary>
    public static readonly Vector3 SPREAD = new(0.3f, 0.05f, 1.2f);

    /// <summary>Born a little above the road, so the puffs are not cut off by it as much as they grow.</summary>
    public static readonly Vector3 BORN_ABOVE = new(0f, 0.2f, 0f);

    public string path => MotorbikeEffectContent.PATH_PREFIX + name;
}
