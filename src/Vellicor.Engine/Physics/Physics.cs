/*
 * Answers ray queries and keeps which layers may touch, as static state for the whole engine. The
 * Raycast overloads settle whether triggers count and pass the search itself to PhysicsWorld. The
 * layer matrix is one 32-bit row per layer, edited by IgnoreLayerCollision and read by the contact
 * search through CollidingLayers and LayersCollide. Rays go by their own layer mask here, not by
 * the matrix.
 */
namespace Vellicor.Engine;

/// <summary>Ray queries and the layer collision matrix.</summary>
public static class Physics
{
    public const int IGNORE_RAYCAST_LAYER = 1 << 2;
    /// <summary>
    /// Every bit but bit 2, so a ray that names no mask passes through layer 2.
    /// </summary>
    public const int DEFAULT_RAYCAST_LAYERS = ~IGNORE_RAYCAST_LAYER;
    public const int ALL_LAYERS = ~0;

    /// <summary>Whether queries that do not say otherwise hit triggers.</summary>
    public static bool queriesHitTriggers = true;

    // Bit b of ignoreMatrix[a] set: layers a and b never touch.
    static readonly uint[] ignoreMatrix = new uint[32];

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Mathf.INFINITY,
        int layerMask = DEFAULT_RAYCAST_LAYERS, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Raycast(origin, direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.INFINITY,
        int layerMask = DEFAULT_RAYCAST_LAYERS, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Raycast(origin, direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = Mathf.INFINITY, int layerMask = DEFAULT_RAYCAST_LAYERS,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Raycast(ray.origin, ray.direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = Mathf.INFINITY,
        int layerMask = DEFAULT_RAYCAST_LAYERS, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Raycast(ray.origin, ray.direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), out hitInfo);

    /// <summary>
    /// An explicit choice wins; UseGlobal, like any other value, falls to queriesHitTriggers as it
    /// stands at the time of the call.
    /// </summary>
    static bool HitsTriggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => queriesHitTriggers,
    };

    /// <summary>
    /// Writes both rows so the matrix stays symmetric and either order of layers reads the same:
    /// for layers 3 and 5, bit 5 of row 3 and bit 3 of row 5.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            ignoreMatrix[layer1] |= 1u << layer2;
            ignoreMatrix[layer2] |= 1u << layer1;
        }
        else
        {
            ignoreMatrix[layer1] &= ~(1u << layer2);
            ignoreMatrix[layer2] &= ~(1u << layer1);
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (ignoreMatrix[layer1] & (1u << layer2)) != 0;
    }

    /// <summary>
    /// Skips CheckLayer, so callers must pass layers from 0 to 31; a shift by 32 would wrap round
    /// to bit 0.
    /// </summary>
    internal static bool LayersCollide(int layer1, int layer2) => (ignoreMatrix[layer1] & (1u << layer2)) == 0;

    /// <summary>A bit for each layer that touches this one.</summary>
    internal static int CollidingLayers(int layer) => (int)~ignoreMatrix[layer];

    static void CheckLayer(int layer)
    {
        // The cast turns a negative layer into a huge number, so one comparison covers both ends.
        if ((uint)layer >= 32u) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is a number from 0 to 31.");
    }

    internal static void Reset()
    {
        queriesHitTriggers = true;
        Array.Clear(ignoreMatrix);
    }
}
