namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// A catalogue rider seated on a test motorbike whose racing model has the markers the rider reads: the seat, the
/// two grips on a handlebar and the listener. The grips stand where the riding motion's straight-ahead frame puts
/// the hands, so a rider without per-bike offsets fits the bike exactly.
/// </summary>
public abstract class RiderTest : MotorbikeTest
{
    protected const string RIDER_PATH = "Prefab/Rider/Rider00";
    protected static readonly Vector3 SEAT = new(0f, 0.8f, 0.55f);

    protected RiderController rider = null!;

    /// <summary>A rider on a fresh test motorbike; the motorbike stands still with its own step off unless asked.</summary>
    protected RiderController Seat(MotorbikeType type = MotorbikeType.Sport, bool bikeSteps = false)
    {
        Ride();
        bike.play = bikeSteps;
        bike.data = bike.gameObject.AddComponent<MotorbikeData>();
        bike.data.type = type;
        AddMarkers(bike.model!);
        rider = NewRider();
        rider.InitializePlay(bike);
        return rider;
    }

    protected static RiderController NewRider() =>
        ObjectUtility.LoadAndInstantiate<RiderController>(RIDER_PATH) ?? throw new InvalidOperationException(RIDER_PATH);

    /// <summary>Runs until the "Start" clip is over and the riding routines have begun.</summary>
    protected void PastStart()
    {
        Assert.True(host.RunUntil(() => !rider.offsetsOnly && rider.bip!.base1Motion is not null, 400, DT));
        Frames(1);
    }

    protected static void AddMarkers(MotorbikeModel m)
    {
        var render = Child(m.root!, "Render", Vector3.zero);
        m.render = render;
        m.riderPosition = Child(render, "Rider Position", SEAT);
        var bar = Child(render, "Handle", SEAT + new Vector3(0f, 0.22f, 0.66f));
        var grips = ReferenceGrips();
        m.leftHandPosition = Child(bar, "Left Hand Position", Vector3.zero);
        m.leftHandPosition.SetPositionAndRotation(render.TransformPoint(SEAT + grips.left.position), render.rotation * grips.left.rotation);
        m.rightHandPosition = Child(bar, "Right Hand Position", Vector3.zero);
        m.rightHandPosition.SetPositionAndRotation(render.TransformPoint(SEAT + grips.right.position), render.rotation * grips.right.rotation);
        m.audioListener = Child(render, "Audio Listener", new Vector3(0f, 0.5f, 0.8f));
    }

    static Transform Child(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        return t;
    }

    /// <summary>The hands' poses in the model's frame when the skeleton shows the straight-ahead riding frame.</summary>
    static ((Vector3 position, Quaternion rotation) left, (Vector3 position, Quaternion rotation) right) ReferenceGrips()
    {
        var scratch = ObjectUtility.LoadAndInstantiate(RIDER_PATH)!;
        var model = scratch.GetComponentInChildren<RiderModel>(true)!;
        Pose(model, BipDatas.instance!.FindMotion("Hang Off Right")!, 0);
        var origin = model.root!;
        (Vector3, Quaternion) Local(Transform t) => (origin.InverseTransformPoint(t.position), Quaternion.Inverse(origin.rotation) * t.rotation);
        var grips = (Local(model.bip.bips[BipManager.BIP_L_HAND]), Local(model.bip.bips[BipManager.BIP_R_HAND]));
        EngineObject.DestroyImmediate(scratch);
        return grips;
    }

    /// <summary>Puts every bone on a frame of a motion.</summary>
    protected static void Pose(RiderModel model, BipMotion motion, int frame)
    {
        var entries = motion.bipFrames[frame].bipDatas;
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
            model.bip.bips[i].SetLocalPositionAndRotation(entries[i].position, entries[i].rotation);
    }

    /// <summary>Lean as the motorbike's steering would leave it, as a signed share of the full lean.</summary>
    protected void Lean(float ratio) => bike.lean.SetAngle(ratio * bike.lean.maxAngle);

    protected void Speed(float kmh)
    {
        bike.speed.now = kmh;
        bike.speed.uNow = MathF.Abs(kmh);
    }
}
