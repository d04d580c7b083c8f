namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// Catalogue motorbikes set up for a race on flat ground, each with a catalogue rider seated and ridden by a script
/// through the rider, as a rider link drives it; and the measures of how the rider fits the motorbike.
/// </summary>
public sealed class RiderFit
{
    public const float DT = 1f / 60f;
    const float START_SECONDS = 3f;
    /// <summary>Rides stand on grounds of their own in rows this far apart, near the origin, where floats are fine.</summary>
    static readonly Vector2 SPACING = new(150f, 320f);
    const int PER_ROW = 12;

    /// <summary>Writes the scripted throttle or brake and steering into the rider each frame once it rides.</summary>
    sealed class Pilot : GameBehaviour
    {
        public RiderController rider = null!;
        public Func<float, (float throttle, float steer)> script = null!;
        public float time;
        public bool riding;

        protected override void Update()
        {
            if (!riding) return;
            time += DT;
            (rider.acceleratorBrake, rider.handleTarget) = script(time);
        }
    }

    public sealed record Ride(string name, Func<float, (float, float)> script, float seconds);

    public static readonly Ride STANDING = new("standing", _ => (0f, 0f), 1f);
    public static readonly Ride STANDING_FULL_RIGHT = new("standing at full right lock", _ => (0f, 1f), 2f);
    public static readonly Ride STANDING_FULL_LEFT = new("standing at full left lock", _ => (0f, -1f), 2f);
    public static readonly Ride STRAIGHT = new("riding straight", t => (t < 3f ? 1f : 0.3f, 0f), 5f);
    public static readonly Ride LEAN_RIGHT = new("at full right lean", t => (t < 3f ? 0.7f : 0.3f, t < 3f ? 0f : 1f), 5f);
    public static readonly Ride LEAN_LEFT = new("at full left lean", t => (t < 3f ? 0.7f : 0.3f, t < 3f ? 0f : -1f), 5f);

    public readonly List<(Ride ride, int motorbike, MotorbikeController bike, RiderController rider)> racers = new();
    readonly List<Pilot> pilots = new();

    /// <summary>Sets up every ride on every motorbike, runs the start and then each script for its seconds.</summary>
    public RiderFit(HeadlessHost host, IReadOnlyList<int> motorbikes, params Ride[] rides)
    {
        var data = Resources.Load<GameData>(GameData.ASSET_PATH)!;
        foreach (var id in motorbikes)
            foreach (var ride in rides)
            {
                var at = new Vector3(racers.Count % PER_ROW * SPACING.x, 0f, racers.Count / PER_ROW * SPACING.y);
                var ground = new GameObject("Ground") { layer = GameLayers.NORMAL };
                ground.transform.position = at + new Vector3(0f, -0.5f, 0f);
                ground.AddComponent<BoxCollider>().size = new Vector3(SPACING.x - 10f, 1f, SPACING.y - 10f);
                var bike = data.InstantiateMotorbike(id, MotorbikeModel.DEFAULT_TIRE_ID)!.GetComponent<MotorbikeController>()!;
                bike.InitializePlay(at + new Vector3(0f, 0f, -120f), Vector3.forward, false);
                var rider = data.InstantiateRider(0)!.GetComponent<RiderController>()!;
                rider.InitializePlay(bike);
                var pilot = new GameObject("Pilot").AddComponent<Pilot>();
                pilot.rider = rider;
                pilot.script = ride.script;
                pilots.Add(pilot);
                racers.Add((ride, id, bike, rider));
            }
        host.RunFrames((int)(START_SECONDS / DT), DT);
        foreach (var p in pilots)
        {
            p.riding = true;
            p.rider.accelerationBrakeHandleEnable = true;
            p.rider.motorbike!.accelerationBrakeHandleEnable = true;
        }
        var longest = rides.Max(r => r.seconds);
        for (var f = 0; f < (int)MathF.Round(longest / DT); f++)
        {
            host.Step(DT);
            // A ride whose time is up holds still where it is, as the motorbike and the rider stand at that moment.
            foreach (var (ride, _, bike, rider) in racers)
                if (ride.seconds <= (f + 1) * DT && bike.play) Freeze(bike, rider);
        }
    }

    static void Freeze(MotorbikeController bike, RiderController rider)
    {
        bike.play = false;
        rider.accelerationBrakeHandleEnable = false;
    }

    /// <summary>How far the hand sits from where its forearm ends.</summary>
    public static float ForearmGap(RiderController rider, bool right)
    {
        var bones = rider.bip!.bips;
        var forearm = bones[right ? BipManager.BIP_R_FOREARM : BipManager.BIP_L_FOREARM];
        var hand = right ? BipManager.BIP_R_HAND : BipManager.BIP_L_HAND;
        return Vector3.Distance(bones[hand].position, forearm.TransformPoint(RiderSkeleton.bindLocalPositions[hand]));
    }

    /// <summary>How far the hand bone lies from its grip marker.</summary>
    public static float GripGap(RiderController rider, bool right)
    {
        var m = rider.motorbike!.model!;
        var grip = right ? m.rightHandPosition! : m.leftHandPosition!;
        var hand = rider.bip!.bips[right ? BipManager.BIP_R_HAND : BipManager.BIP_L_HAND];
        return Vector3.Distance(grip.position, hand.position);
    }

    /// <summary>The height of the right sole over the ground under the motorbike (the ankle less its standing height).</summary>
    public static float RightSoleHeight(RiderController rider)
    {
        var ankle = rider.bip!.bips[BipManager.BIP_R_FOOT].position;
        return ankle.y - RiderSkeleton.bindPositions[BipManager.BIP_R_FOOT].y - rider.motorbike!.model!.root!.position.y;
    }

    /// <summary>How far right of the motorbike's middle plane (leaning with it) the rider's head is.</summary>
    public static float HeadRightOfMiddle(RiderController rider)
    {
        var render = rider.motorbike!.model!.render!;
        return render.InverseTransformPoint(rider.bip!.bips[BipManager.BIP_HEAD].position).x;
    }
}
