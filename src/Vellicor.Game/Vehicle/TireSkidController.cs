namespace Vellicor.Vehicle;

/// <summary>
/// One skid strip writer: follows its source with quads from a block of the scene's skid mesh used as a ring. A
/// new quad begins every <see cref="space"/> metres, the newest one stretched to the tyre in between; once the block
/// is full the oldest quad is overwritten.
/// </summary>
public class TireSkidController : GameBehaviour
{
    public Transform? source;
    public float rightOffset;
    public float width = 0.04f;
    public float space = 0.5f;
    public float autoDestroyTime = 2f;
    public float checkAutoDestroyPeriod = 0.1f;

    [NonSerialized] public TireSkidManager? manager;
    [NonSerialized] public bool newStrip = true;
    [NonSerialized] public Vector3 lastPoint;
    [NonSerialized] public int quadCount;
    [NonSerialized] public int blockStartVertex;
    [NonSerialized] public int nextVertex;

    [NonSerialized] Vector3 across;
    [NonSerialized] Vector3 centre;
    [NonSerialized] Vector3 left;
    [NonSerialized] Vector3 right;

    protected override void Awake()
    {
        manager = TireSkidManager.instance;
        newStrip = true;
        if (manager == null) return;
        blockStartVertex = nextVertex = manager!.NewPolyIndex * 4;
    }

    /// <summary>Extends the strip to where the source is now.</summary>
    public void AddSkid()
    {
        if (source == null || manager == null) return;
        var s = source!;
        across = s.right;
        across.y = 0f;
        across = across.normalized;
        centre = s.position + across * rightOffset;
        // Just above the road, like the shadows.
        centre.y += GameEnvironment.instance.shadowHeight;
        left = centre - across * width;
        right = centre + across * width;
        var vertices = manager!.vertices;
        if (!newStrip)
        {
            if (quadCount >= 1)
            {
                vertices[nextVertex - 2] = left;
                vertices[nextVertex - 1] = right;
            }
            if (Vector3.Distance(lastPoint, centre) < space)
            {
                manager.Refresh();
                return;
            }
        }
        NewQuad(vertices);
    }

    /// <summary>Ends the strip where it is; the next extension starts a new one.</summary>
    public void Unactive() => newStrip = true;

    /// <summary>A quad of no length at the tyre, whose far edge the next extensions stretch.</summary>
    void NewQuad(Vector3[] vertices)
    {
        newStrip = false;
        lastPoint = centre;
        vertices[nextVertex] = left;
        vertices[nextVertex + 1] = right;
        vertices[nextVertex + 2] = left;
        vertices[nextVertex + 3] = right;
        nextVertex += 4;
        quadCount++;
        if (quadCount >= TireSkidManager.POLY_BLOCK_COUNT)
        {
            quadCount = 0;
            nextVertex = blockStartVertex;
        }
        manager!.Refresh();
    }
}
