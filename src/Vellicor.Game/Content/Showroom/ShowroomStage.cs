/*
 * Sets up a scene for viewing a motorbike from all round. Build sets the scene-wide light and fog
 * values, gathers floor, stand and wall panels into one coloured mesh under one material, then
 * instantiates the camera rig. Display is a separate step that places a bike and its rider; it
 * holds no link to the room but counts on the stand's top being at y = 0. The floor and the
 * panels' feet lie STAND_HEIGHT below that.
 */
namespace Vellicor.Content;

/// <summary>
/// The showroom the lobby-side scenes stand a motorbike in: a floor, a round stand whose top is at the origin, a
/// ring of wall panels that shows the orbit turning, the light and fog, and the camera rig at the stand's middle.
/// </summary>
public static class ShowroomStage
{
    public static readonly Color BACKDROP_COLOR = new(0.13f, 0.16f, 0.23f);
    static readonly Color FLOOR_COLOR = new(0.2f, 0.23f, 0.3f);
    static readonly Color STAND_COLOR = new(0.3f, 0.33f, 0.4f);
    static readonly Color STAND_RIM_COLOR = new(1f, 0.47f, 0.16f);
    static readonly Color PANEL_COLOR = new(0.17f, 0.21f, 0.3f);
    static readonly Color PANEL_ALTERNATE_COLOR = new(0.23f, 0.28f, 0.38f);
    static readonly Color PANEL_STRIP_COLOR = new(1f, 0.6f, 0.18f);
    static readonly Color SUN_COLOR = new(1f, 0.96f, 0.9f);
    static readonly Color AMBIENT_COLOR = new(0.45f, 0.47f, 0.55f);
    static readonly Vector3 SUN_ANGLES = new(50f, -30f, 0f);

    public const float STAND_RADIUS = 1.7f;
    public const float STAND_HEIGHT = 0.12f;
    const float STAND_RIM_HEIGHT = 0.05f;
    const int STAND_SIDES = 40;
    const float FLOOR_SIZE = 80f;
    /// <summary>
    /// Keep this a multiple of four: an even count lets the two panel colours alternate without a
    /// clash where the ring closes, and each fourth panel carries a strip, so 16 gives four strips
    /// a quarter turn apart.
    /// </summary>
    const int PANEL_COUNT = 16;
    const float PANEL_RADIUS = 12f;
    const float PANEL_HEIGHT = 7f;
    const float PANEL_DEPTH = 0.3f;
    const float STRIP_HEIGHT = 2.4f;
    const float STRIP_THICKNESS = 0.16f;
    const float FOG_START = 14f;
    const float FOG_END = 60f;

    /// <summary>Builds the room into the scene being built and places the camera rig; returns the rig.</summary>
    public static LobbyCameraEffect Build()
    {
        BuildLight();
        var room = new GameObject("Showroom") { layer = GameLayers.SHOWROOM };
        room.AddComponent<MeshFilter>().sharedMesh = RoomMesh();
        room.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.LIT) { name = "Showroom" };
        var template = Resources.Load<GameObject>(ShowroomContent.RIG_PATH)!;
        return EngineObject.Instantiate(template).GetComponentInChildren<LobbyCameraEffect>()!;
    }

    static void BuildLight()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = SUN_COLOR;
        sun.transform.rotation = Quaternion.Euler(SUN_ANGLES);
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = AMBIENT_COLOR;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = BACKDROP_COLOR;
        RenderSettings.fogStartDistance = FOG_START;
        RenderSettings.fogEndDistance = FOG_END;
    }

    static Mesh RoomMesh()
    {
        var shape = new ShapeMesh();
        // Box is given its centre, so half the 0.1 thickness is added to the drop: centre at
        // -0.17, top face at -0.12, where the stand begins.
        shape.Box(new Vector3(0f, -STAND_HEIGHT - 0.05f, 0f), new Vector3(FLOOR_SIZE, 0.1f, FLOOR_SIZE), FLOOR_COLOR);
        var floor = Vector3.up * -STAND_HEIGHT;
        shape.Rod(floor, Vector3.zero, STAND_RADIUS, STAND_RADIUS, STAND_SIDES, STAND_COLOR);
        // 0.04 wider than the stand, so it shows as a band from -0.12 to -0.07 instead of being
        // buried in the stand's side.
        shape.Rod(floor, floor + Vector3.up * STAND_RIM_HEIGHT, STAND_RADIUS + 0.04f, STAND_RADIUS + 0.04f, STAND_SIDES,
            STAND_RIM_COLOR);
        for (var i = 0; i < PANEL_COUNT; i++) Panel(shape, i);
        return shape.Build("Showroom");
    }

    static void Panel(ShapeMesh shape, int index)
    {
        var turn = Quaternion.Euler(0f, index * 360f / PANEL_COUNT, 0f);
        // The side of a regular polygon drawn round a circle of PANEL_RADIUS, so neighbours meet
        // at their edges: 2 * 12 * tan(11.25 degrees) is about 4.77.
        var width = 2f * PANEL_RADIUS * MathF.Tan(MathF.PI / PANEL_COUNT);
        var foot = turn * new Vector3(0f, -STAND_HEIGHT, PANEL_RADIUS);
        var colour = index % 2 == 0 ? PANEL_COLOR : PANEL_ALTERNATE_COLOR;
        shape.Box(foot + Vector3.up * PANEL_HEIGHT * 0.5f, new Vector3(width, PANEL_HEIGHT, PANEL_DEPTH), turn, colour);
        if (index % 4 != 0) return;
        // One panel depth inwards: the panel spans radius 11.85 to 12.15 and the strip 11.55 to
        // 11.85, so the strip lies against the inner face.
        var strip = foot + Vector3.up * STRIP_HEIGHT - turn * Vector3.forward * PANEL_DEPTH;
        shape.Box(strip, new Vector3(width, STRIP_THICKNESS, PANEL_DEPTH), turn, PANEL_STRIP_COLOR);
    }

    /// <summary>
    /// A catalogue motorbike with its default tyre on the stand, its middle on the orbit axis, and a dressed rider
    /// shown with it.
    /// </summary>
    public static (MotorbikeController bike, RiderController rider) Display(int motorbike, ShowType type,
        int rider = 1, int suit = 4, int helmet = 6)
    {
        var data = GameData.instance!;
        var record = data.motorbikeDatas[motorbike];
        var bike = data.InstantiateMotorbike(record.ID, record.defaultTireID)!.GetComponent<MotorbikeController>()!;
        // Half the wheelbase back along z, so a wheelbase of 1.4 gives z = -0.7. The bike is set
        // up before the rider, whose own set-up takes it.
        bike.InitializeShow(new Vector3(0f, 0f, -bike.wheelBase * 0.5f), Vector3.zero, true);
        var shown = data.CreateRiderWithSuitAndHelmet(rider, suit, helmet)!.GetComponent<RiderController>()!;
        shown.InitializeShow(bike, type);
        return (bike, shown);
    }
}
