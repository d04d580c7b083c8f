/*
 * Builds a motorbike object tree in code for tests to set up and ride. Build makes the controller,
 * writes its figures and wheel positions, then has Model hang the root, collider, markers and
 * render parts beneath it. Child places each node in its parent's space, and Helper, Cube and
 * Wheel dress nodes that are already placed. Marker positions derive from the wheel constants, so
 * changing one moves the box, markers and parts together.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// A small motorbike template with every part and marker the set-up, ground, pose and surface stages use, laid out
/// as the catalogue's are: the root at the rear tyre's contact point carrying the kinematic body, the body box and
/// the markers; the visible parts under the render; each moving part's authored memory pose its built pose.
/// </summary>
public static class TestMotorbike
{
    public const float WHEEL_BASE = 1.4f;
    public const float WHEEL_RADIUS = 0.3f;
    public const float FRONT_REACH = 0.3f;
    public static readonly Vector3 SHADOW_SCALE = new(0.45f, 1f, 2.3f);
    public static readonly Vector3 BODY_AT = new(0f, 0.6f, 0.7f);

    /// <summary>A geared motorbike of 200 km/h with round figures, not yet set up.</summary>
    public static MotorbikeController Build(string name = "Motorbike")
    {
        var go = new GameObject(name);
        var bike = go.AddComponent<MotorbikeController>();
        new MotorbikeParameters
        {
            ID = 0, topSpeed = 200f, torque = 40f, brakeTorque = 30f, curveResistance = 600f, wheelBase = WHEEL_BASE,
        }.ApplyTo(bike);
        // Wheel positions here are measured from midway between the axles, giving z = 0.7 and
        // -0.7, while the model's markers count from the rear contact point, giving 1.4 and 0.
        bike.frontWheelPosition = new Vector3(0f, WHEEL_RADIUS, WHEEL_BASE * 0.5f);
        bike.rearWheelPosition = new Vector3(0f, WHEEL_RADIUS, -WHEEL_BASE * 0.5f);
        // Degrees of wheel turn per metre travelled: one turn covers 2π × 0.3 = 1.885 m, so the
        // factor is about 191.
        bike.speedToFrontWheelRotateAngle = bike.speedToRearWheelRotateAngle = 360f / (2f * MathF.PI * WHEEL_RADIUS);
        bike.modelOriginal = bike.model = Model(go.transform, bike);
        return bike;
    }

    static MotorbikeModel Model(Transform parent, MotorbikeController bike)
    {
        var modelObject = new GameObject("Model");
        modelObject.transform.SetParent(parent, false);
        var m = modelObject.AddComponent<MotorbikeModel>();
        m.motorbike = bike;
        var root = Child(modelObject.transform, "Root", Vector3.zero);
        root.gameObject.layer = GameLayers.MOTORBIKE;
        m.root = root;
        m.rigidbody = root.gameObject.AddComponent<Rigidbody>();
        m.rigidbody.isKinematic = true;
        var box = root.gameObject.AddComponent<BoxCollider>();
        // The box is 2 m long and centred at z = 0.7, so it spans -0.3 to 1.7: from the rear
        // tyre's back edge to the Front marker, which also sits at 1.4 + 0.3. Changing FRONT_REACH
        // or WHEEL_RADIUS alone breaks that match.
        box.size = new Vector3(0.6f, 1.1f, WHEEL_BASE + 2f * WHEEL_RADIUS);
        box.center = new Vector3(0f, 0.6f, WHEEL_BASE * 0.5f);
        box.enabled = false;
        m.bodyBoxColider = box;
        m.position.front = Child(root, "Front", new Vector3(0f, WHEEL_RADIUS, WHEEL_BASE + FRONT_REACH));
        m.position.frontWheel = Child(root, "Front Wheel Marker", new Vector3(0f, WHEEL_RADIUS, WHEEL_BASE));
        m.position.frontWheelBottom = Child(root, "Front Wheel Bottom", new Vector3(0f, 0f, WHEEL_BASE));
        m.position.rearWheel = Child(root, "Rear Wheel Marker", new Vector3(0f, WHEEL_RADIUS, 0f));
        m.position.rearWheelBottom = Child(root, "Rear Wheel Bottom", Vector3.zero);
        m.position.bodyBoxColiderCenter = Child(root, "Body Centre", box.center);
        var render = Child(root, "Render", Vector3.zero);
        m.render = render;
        m.body = Helper(Child(render, "Body", BODY_AT));
        Cube(m.body.transform, new Vector3(0.4f, 0.4f, 1.2f));
        m.frontFork = Helper(Child(render, "Front Fork", new Vector3(0f, WHEEL_RADIUS, WHEEL_BASE)));
        m.handle = Helper(Child(render, "Handle", new Vector3(0f, 1f, WHEEL_BASE - 0.2f)));
        // The fork's origin is the front axle, so its wheel sits at local zero and follows
        // whatever the fork does. The swing arm holds the rear wheel in the same way.
        m.frontWheel = Child(m.frontFork.transform, "Front Wheel", Vector3.zero);
        m.frontWheelDirt = Wheel(m.frontWheel);
        m.swingArm = Helper(Child(render, "Swing Arm", new Vector3(0f, WHEEL_RADIUS, 0f)));
        m.rearWheel = Child(m.swingArm.transform, "Rear Wheel", Vector3.zero);
        m.rearWheelDirt = Wheel(m.rearWheel);
        m.audioListener = Child(render, "Audio Listener", new Vector3(0f, 0.5f, 0.7f));
        m.riderPosition = Child(render, "Rider Position", new Vector3(0f, 0.9f, 0.5f));
        m.shadow = Child(render, "Shadow", new Vector3(0f, 0.02f, WHEEL_BASE * 0.5f));
        m.shadow.localScale = SHADOW_SCALE;
        return m;
    }

    /// <summary>
    /// Parenting without keeping the world pose leaves rotation and scale neutral relative to the
    /// parent, so the offset holds wherever the parent stands.
    /// </summary>
    static Transform Child(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        return t;
    }

    /// <summary>
    /// The transform must already be at its built position, because its current pose is what gets
    /// recorded as the memory pose.
    /// </summary>
    static TransformHelper Helper(Transform t)
    {
        var h = t.gameObject.AddComponent<TransformHelper>();
        h.Memory();
        h.SetDefaultPosition();
        h.SetDefaultRotation();
        return h;
    }

    static void Cube(Transform parent, Vector3 size)
    {
        var t = Child(parent, "Shell", Vector3.zero);
        // The scale goes on a separate shell child, so anything else hung under the body part is
        // not stretched with it.
        t.localScale = size;
        t.gameObject.AddComponent<MeshFilter>().sharedMesh = new Mesh { name = "Shell" };
        t.gameObject.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.LIT);
    }

    /// <summary>A tyre whose dirt overlay has the shared overlay material, as the catalogue's tyres do.</summary>
    static Renderer Wheel(Transform wheel)
    {
        var dirt = Child(wheel, "Dirt", Vector3.zero);
        dirt.gameObject.AddComponent<MeshFilter>().sharedMesh = new Mesh { name = "Dirt" };
        var r = dirt.gameObject.AddComponent<MeshRenderer>();
        // Assigned as the shared material so both tyres refer to one object, rather than each
        // holding a copy.
        r.sharedMaterial = MotorbikeMaterials.dirt;
        return r;
    }
}
