namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// A motorbike ready to race on a wide level road. A helper runs before the motorbike each frame and gives it the
/// contact and ground frame the road gives, so a test that lifts a wheel for one frame sees only the drive.
/// </summary>
public abstract class MotorbikeTest : GameTest
{
    protected const float DT = 1f / 60f;
    protected const float WHEEL_BASE = 1.4f;

    /// <summary>Flat ground under both wheels, facing where the root faces.</summary>
    protected sealed class HeldContact : GameBehaviour
    {
        public MotorbikeController bike = null!;
        public bool hold = true;

        /// <summary>When set, the speed is put back to this before every frame.</summary>
        public float? steadySpeed;

        protected override void Update()
        {
            if (!hold) return;
            var s = bike.frameState;
            bike.wheelOnGround = 3;
            s.groundForward = bike.model!.root!.forward;
            s.groundNormal = Vector3.up;
            if (steadySpeed is not { } v) return;
            bike.speed.now = v;
            bike.speed.uNow = MathF.Abs(v);
        }
    }

    protected MotorbikeController bike = null!;
    protected HeldContact contact = null!;

    protected Transform root => bike.model!.root!;

    /// <summary>A surface 40 km across whose top is the plane through the origin.</summary>
    protected readonly Transform ground;

    protected MotorbikeTest()
    {
        LoadEmptyScene();
        var go = new GameObject("Road") { layer = GameLayers.NORMAL };
        go.AddComponent<BoxCollider>().size = new Vector3(40_000f, 1f, 40_000f);
        ground = go.transform;
        TiltGround(0f);
    }

    /// <summary>Tilts the road about the x axis through the origin; positive angles run downhill along +z.</summary>
    protected void TiltGround(float noseDown)
    {
        var r = Quaternion.Euler(noseDown, 0f, 0f);
        ground.SetPositionAndRotation(r * new Vector3(0f, -0.5f, 0f), r);
    }

    /// <summary>A motorbike with the riding record of the given catalogue motorbike, engine on, controls enabled.</summary>
    protected MotorbikeController Ride(int catalogueID = -1, bool user = false)
    {
        contact = new GameObject("Ground").AddComponent<HeldContact>();
        bike = Build(user);
        if (catalogueID >= 0) MotorbikeParameters.LoadFor($"Prefab/Motorbike/Motorbike{catalogueID:00}").ApplyTo(bike);
        else Plain(bike);
        contact.bike = bike;
        Ready(bike);
        return bike;
    }

    /// <summary>A geared motorbike of 200 km/h with the default six gears and round figures.</summary>
    static void Plain(MotorbikeController b)
    {
        b.speed.top = 200f;
        b.torque = 40f;
        b.brakeTorque = 30f;
        b.curveResistance = 600f;
        b.wheelBase = WHEEL_BASE;
        b.idleRPMRatioElse = 0.9f;
        b.begin2ToNGearRPMRatioElse = 0.25f;
    }

    static MotorbikeController Build(bool user)
    {
        var go = new GameObject("Motorbike");
        var b = go.AddComponent<MotorbikeController>();
        b.user = user;
        b.bodyHeight = 1.5f;
        b.groundLayerMask = MotorbikeRaceContent.GROUND_LAYER_MASK;
        b.forwardLayerMask = MotorbikeRaceContent.FORWARD_LAYER_MASK;
        var modelObject = new GameObject("Model");
        modelObject.transform.SetParent(go.transform, false);
        var model = modelObject.AddComponent<MotorbikeModel>();
        var rootObject = new GameObject("Root");
        rootObject.transform.SetParent(modelObject.transform, false);
        model.root = rootObject.transform;
        model.rigidbody = rootObject.AddComponent<Rigidbody>();
        model.rigidbody.isKinematic = true;
        model.position.front = Marker(model.root, "Front", new Vector3(0f, 0.5f, WHEEL_BASE + 0.35f));
        model.position.frontWheelBottom = Marker(model.root, "Front Wheel Bottom", new Vector3(0f, 0f, WHEEL_BASE));
        model.motorbike = b;
        b.model = b.modelOriginal = model;
        return b;
    }

    static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        return t;
    }

    /// <summary>What the race set-up leaves: everything at rest, the gear table from the top speed, racing.</summary>
    protected static void Ready(MotorbikeController b)
    {
        b.speed.Reset();
        b.followSpeed.Reset();
        b.handle.Reset();
        b.curve.Reset();
        b.lean.Reset();
        b.willy.Reset();
        b.clutch = 1f;
        b.gearPosition = 1;
        b.nowRPMRatio = 0f;
        b.tireSlip = 0f;
        b.mileage = 0f;
        b.translateForward = Vector3.forward;
        b.frameState.Reset(b);
        b.wheelOnGround = 3;
        b.turnOn = true;
        b.accelerationBrakeHandleEnable = true;
        b.play = true;
    }

    protected void Frames(int n) => host.RunFrames(n, DT);

    protected void Seconds(float s) => host.RunSeconds(s, DT);

    /// <summary>Frames until the condition holds; the time it took, or infinity.</summary>
    protected float SecondsUntil(Func<bool> condition, float limit)
    {
        for (var t = 0f; t <= limit; t += DT)
        {
            if (condition()) return t;
            host.Step(DT);
        }
        return float.PositiveInfinity;
    }
}
