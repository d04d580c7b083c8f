namespace Vellicor.Bench;

/// <summary>The largest circuit, the one every race benchmark rides.</summary>
static class LargestCircuit
{
    public static CircuitIndex.Entry Entry()
    {
        var index = CircuitIndex.Load();
        return index.circuits.OrderByDescending(c => new CircuitLayout(CircuitFile.Load(c.mapName), c.mapName).length).First();
    }
}

/// <summary>
/// A kinematic bike moved along its lane, as the AI's bikes are, with the rays a bike casts each physics step: its 2
/// ground rays, its forward sweep and 3 look-ahead rays.
/// </summary>
sealed class LaneRider
{
    public const float WHEELBASE = 1.4f;
    public const int RAYS = 6;
    public const int GROUND_MASK = GameLayers.SURFACES;
    const int FORWARD_MASK = (1 << GameLayers.ROAD_LIMIT) | (1 << GameLayers.LAP_LINE) | (1 << GameLayers.LAP_LINE_NO_DIRECTION);
    const int LOOK_MASK = (1 << GameLayers.ROAD_LIMIT) | (1 << GameLayers.MOTORBIKE);

    public readonly Transform transform;
    readonly RoadData road;
    readonly int lane;
    int line;
    float past;
    Vector3 front;

    /// <summary>Places the bike on its grid slot: lane i % 3, two lines further back every three bikes.</summary>
    public LaneRider(RoadData road, Transform transform, int slot)
    {
        this.road = road;
        this.transform = transform;
        lane = slot % 3;
        line = slot / 3 * 2;
        Move(0f);
    }

    public void Move(float by)
    {
        road.drivingIndex = lane;
        past += by;
        while (past > road.datas[line].drivings[lane].distance)
        {
            past -= road.datas[line].drivings[lane].distance;
            line = line == road.lastIndex ? 0 : line + 1;
        }
        var rear = road.GetDrivingPoint(past, 0f, line);
        var ahead = road.GetDrivingPoint(past + WHEELBASE, 0f, line);
        transform.SetPositionAndRotation(rear, Quaternion.LookRotation(ahead - rear));
        if (by == 0f) front = FrontNow();
    }

    Vector3 FrontNow() => transform.position + transform.forward * (WHEELBASE + 0.4f) + Vector3.up * 0.5f;

    /// <summary>The bike's rays where it is now; how many hit.</summary>
    public int CastRays()
    {
        var t = transform;
        var hits = 0;
        for (var wheel = 0; wheel < 2; wheel++)
            if (Physics.Raycast(t.position + t.forward * (wheel * WHEELBASE) + Vector3.up, Vector3.down, 2.1f, GROUND_MASK)) hits++;
        var next = FrontNow();
        var sweep = next - front;
        if (Physics.Raycast(front, sweep, out _, sweep.magnitude + 0.1f, FORWARD_MASK)) hits++;
        front = next;
        // The AI's look-ahead: along the bike, and slightly either way, over the braking distance.
        var centre = t.position + Vector3.up * 0.75f;
        for (var a = -1; a <= 1; a++)
            if (Physics.Raycast(centre, Quaternion.Euler(0f, a * 10f, 0f) * t.forward, out _, 120f, LOOK_MASK)) hits++;
        return hits;
    }
}
