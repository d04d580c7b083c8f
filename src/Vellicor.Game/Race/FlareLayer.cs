namespace Vellicor.Race;

/// <summary>
/// Draws the sun's lens flare over its camera's picture: a few additive sprites along the line from the flare's
/// screen point through the centre, fading out when the flare leaves the view or the road or the ground hides it.
/// </summary>
public class FlareLayer : GameBehaviour
{
    /// <summary>One sprite: where it sits on the line (1 at the flare, 0 at the centre), its size, colour and shape.</summary>
    public readonly record struct Element(float along, float size, Color color, bool ring);

    public static readonly Element[] elements =
    [
        new(1f, 0.42f, new Color(1f, 0.93f, 0.78f, 0.75f), false),
        new(1f, 0.16f, new Color(1f, 1f, 0.95f, 0.9f), false),
        new(0.55f, 0.07f, new Color(1f, 0.62f, 0.28f, 0.35f), false),
        new(0.3f, 0.045f, new Color(0.55f, 1f, 0.55f, 0.3f), false),
        new(-0.2f, 0.12f, new Color(0.45f, 0.7f, 1f, 0.25f), true),
        new(-0.45f, 0.06f, new Color(1f, 0.55f, 0.85f, 0.3f), false),
        new(-0.8f, 0.2f, new Color(0.6f, 0.8f, 1f, 0.18f), true),
    ];

    public static readonly int shaderId_Ring = Shader.PropertyToID("_Ring");
    const float INSIDE_MARGIN = 0.08f;
    const float OUTSIDE_MARGIN = 0.04f;
    const float RAY_LENGTH = 2000f;
    const float MAX_GROUND_MARCH = 3000f;

    /// <summary>The flare object whose direction from the camera is the sun's.</summary>
    public Transform? source;
    /// <summary>The ground, which has no colliders: hills hide the flare through its heights.</summary>
    public TerrainGrid? terrain;
    /// <summary>The layers whose colliders hide the flare.</summary>
    public int occluders;
    /// <summary>How much of the flare's strength comes or goes per second.</summary>
    public float fadeSpeed = 4f;

    Camera? cachedCamera;
    Action<Camera>? onPreCull;
    Mesh? quad;
    Material[] materials = [];
    TerrainGrid? measuredTerrain;
    float groundTop;

    /// <summary>The flare's strength now, 0 hidden to 1 in full view.</summary>
    public float brightness { get; private set; }

    protected override void Awake()
    {
        quad = FlareQuad();
        materials = new Material[elements.Length];
        for (var i = 0; i < elements.Length; i++)
        {
            materials[i] = new Material(CameraEffectShaders.Flare()) { name = "Flare " + i };
            materials[i].SetFloat(shaderId_Ring, elements[i].ring ? 1f : 0f);
        }
    }

    protected override void OnEnable()
    {
        cachedCamera = GetComponent<Camera>();
        if (cachedCamera == null) return;
        onPreCull ??= Draw;
        cachedCamera.PreCull += onPreCull;
    }

    protected override void OnDisable()
    {
        if (cachedCamera != null) cachedCamera.PreCull -= onPreCull;
        brightness = 0f;
    }

    /// <summary>How much of the flare shows from the camera now: 0 behind, outside the view or hidden.</summary>
    public float Visibility(Camera camera)
    {
        if (source == null) return 0f;
        var eye = camera.transform.position;
        var to = source.position - eye;
        var length = to.magnitude;
        if (length < 1e-3f) return 0f;
        var view = camera.WorldToViewportPoint(source.position);
        if (view.z <= 0f) return 0f;
        var edge = MathF.Min(Edge(view.x), Edge(view.y));
        if (edge <= 0f) return 0f;
        var direction = to / length;
        if (Physics.Raycast(eye, direction, RAY_LENGTH, occluders, QueryTriggerInteraction.Ignore)) return 0f;
        return HiddenByGround(eye, direction) ? 0f : edge;
    }

    static float Edge(float v) => Mathf.Clamp01((MathF.Min(v, 1f - v) + OUTSIDE_MARGIN) / (INSIDE_MARGIN + OUTSIDE_MARGIN));

    /// <summary>Walks the ray over the ground's grid until it is above every hill.</summary>
    bool HiddenByGround(Vector3 eye, Vector3 direction)
    {
        if (terrain is null) return false;
        if (!ReferenceEquals(measuredTerrain, terrain)) MeasureGround(terrain);
        var step = terrain.cell * 0.5f;
        for (var d = step; d < MAX_GROUND_MARCH; d += step)
        {
            var p = eye + direction * d;
            if (p.y > groundTop) return false;
            if (p.y < terrain.HeightAt(p.x, p.z)) return true;
        }
        return false;
    }

    void MeasureGround(TerrainGrid ground)
    {
        measuredTerrain = ground;
        groundTop = float.MinValue;
        foreach (var h in ground.heights) groundTop = MathF.Max(groundTop, h);
    }

    /// <summary>
    /// Fades and queues the sprites for this camera only, against its pose and the flare's placement of this very
    /// frame: the rig moves both after the other objects' late steps.
    /// </summary>
    void Draw(Camera camera)
    {
        brightness = Mathf.MoveTowards(brightness, Visibility(camera), fadeSpeed * CTime.deltaTime);
        if (brightness <= 0f || source == null || quad == null) return;
        var view = camera.WorldToViewportPoint(source.position);
        if (view.z <= 0f) return;
        var depth = camera.nearClipPlane * 2f;
        var halfHeight = depth * Mathf.Tan(camera.fieldOfView * 0.5f * Mathf.DEG2RAD);
        var halfWidth = halfHeight * camera.aspect;
        var toWorld = camera.cameraToWorldMatrix;
        for (var i = 0; i < elements.Length; i++)
        {
            ref readonly var e = ref elements[i];
            var x = 0.5f + (view.x - 0.5f) * e.along;
            var y = 0.5f + (view.y - 0.5f) * e.along;
            var size = e.size * 2f * halfHeight;
            var local = new Vector3((x * 2f - 1f) * halfWidth, (y * 2f - 1f) * halfHeight, -depth);
            var matrix = toWorld * Matrix4x4.TRS(local, Quaternion.identity, new Vector3(size, size, 1f));
            var color = e.color;
            color.a *= brightness;
            materials[i].color = color;
            Graphics.DrawMesh(quad, matrix, materials[i], gameObject.layer, camera);
        }
    }

    static Mesh FlareQuad() => new()
    {
        name = "Flare quad",
        vertices = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f)],
        uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)],
        triangles = [0, 2, 3, 0, 3, 1],
    };
}
