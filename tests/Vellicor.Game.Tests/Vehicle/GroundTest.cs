namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// Test grounds built of surface boxes, and a test motorbike set up for a race on them, stepped at 60 frames a
/// second. A motorbike set up here rides straight ahead along +z unless a test steers it.
/// </summary>
public abstract class GroundTest : GameTest
{
    protected const float DT = 1f / 60f;

    protected MotorbikeController bike = null!;

    protected Transform root => bike.model!.root!;

    protected MotorbikeFrameState state => bike.frameState;

    protected GroundTest() => LoadEmptyScene();

    /// <summary>A flat surface whose top lies at the height, from z0 to z1 and 20 m either side of x = 0.</summary>
    protected static GameObject Flat(int layer, float z0, float z1, float height = 0f, float halfWidth = 20f) =>
        Slab(layer, new Vector3(0f, height, (z0 + z1) * 0.5f), new Vector3(halfWidth * 2f, z1 - z0), 0f);

    /// <summary>
    /// A surface of the given length rising at the slope angle (degrees, nose up positive) from the point where its
    /// top starts.
    /// </summary>
    protected static GameObject Slope(int layer, Vector3 start, float length, float degrees, float halfWidth = 20f)
    {
        var a = degrees * Mathf.DEG2RAD;
        var mid = start + new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * (length * 0.5f);
        return Slab(layer, mid, new Vector3(halfWidth * 2f, length), degrees);
    }

    /// <summary>A 1 m thick box whose top face's centre is at the point, pitched nose up by the angle.</summary>
    static GameObject Slab(int layer, Vector3 topCentre, Vector2 size, float pitchUp)
    {
        var go = new GameObject(GameLayers.NameOf(layer)) { layer = layer };
        var rotation = Quaternion.Euler(-pitchUp, 0f, 0f);
        go.transform.SetPositionAndRotation(topCentre - rotation * new Vector3(0f, 0.5f, 0f), rotation);
        go.AddComponent<BoxCollider>().size = new Vector3(size.x, 1f, size.y);
        return go;
    }

    /// <summary>A wall across the way at z, its face towards -z, the way a road limit faces the road.</summary>
    protected static GameObject WallAcross(float z, float yawDegrees = 0f)
    {
        var go = new GameObject("Wall") { layer = GameLayers.ROAD_LIMIT };
        var rotation = Quaternion.Euler(0f, yawDegrees, 0f);
        go.transform.SetPositionAndRotation(new Vector3(0f, 1f, z) + rotation * new Vector3(0f, 0f, 0.5f), rotation);
        go.AddComponent<BoxCollider>().size = new Vector3(40f, 6f, 1f);
        return go;
    }

    /// <summary>The test motorbike set up for a race at the slot, facing +z unless told otherwise, engine running.</summary>
    protected MotorbikeController SetUp(Vector3 slot, bool user = false, Vector3? forward = null)
    {
        bike = TestMotorbike.Build();
        bike.InitializePlay(slot, forward ?? Vector3.forward, user);
        bike.turnOn = true;
        bike.accelerationBrakeHandleEnable = true;
        return bike;
    }

    /// <summary>Puts the motorbike at a speed, as if ridden up to it.</summary>
    protected void Launch(float kph)
    {
        bike.speed.reduce = 0f;
        bike.speed.UpdateSpeed(kph, DT);
        bike.followSpeed.now = kph;
    }

    protected void Frames(int n) => host.RunFrames(n, DT);

    protected void Frame() => host.Step(DT);

    /// <summary>Steps until the condition holds; false when it never did within the frames.</summary>
    protected bool FramesUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.Step(DT);
        }
        return condition();
    }

    /// <summary>Keeps the speed where it is, so a test sees the ground and not the drive.</summary>
    protected sealed class HoldSpeed : GameBehaviour
    {
        public MotorbikeController bike = null!;
        public float kph;

        protected override void Update()
        {
            bike.speed.UpdateSpeed(kph, DT);
            bike.followSpeed.now = kph;
        }
    }

    protected HoldSpeed Hold(float kph)
    {
        Launch(kph);
        var h = new GameObject("Hold Speed").AddComponent<HoldSpeed>();
        h.bike = bike;
        h.kph = kph;
        return h;
    }
}
