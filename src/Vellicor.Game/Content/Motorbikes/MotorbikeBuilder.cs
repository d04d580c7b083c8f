/*
 * Turns a template path into a finished motorbike object: the record is parsed, its shapes are
 * made, and the controller, model, physics body, markers and drawn parts are joined in one
 * hierarchy. Build fixes the order: Root comes before Render, which hangs its parts under
 * model.root, and Settle comes before the effects, which read the rear wheel position from the
 * controller. Poses are given in motorbike space, with the origin where the rear tyre meets the
 * road, and Place converts them to the parent's frame. The near parts and the coarse far mesh
 * share one DistanceLOD, at levels 0 and 1.
 */
namespace Vellicor.Content;

/// <summary>
/// Builds a catalogue motorbike's template from its record: the template object with the controller, its record
/// and the model; under the model the root (body, body box, markers, detail levels), and under the root the
/// visible parts, each where the simulation moves it.
/// </summary>
public static class MotorbikeBuilder
{
    public const string MODEL = "Model";
    /// <summary>
    /// SpaceOf stops climbing at an object with this name or RENDER's, so a drawn part must not
    /// bear either of them.
    /// </summary>
    public const string ROOT = "Root";
    public const string RENDER = "Render";
    /// <summary>Beyond this many metres the whole motorbike is drawn as one coarse mesh.</summary>
    public const float NEAR_DISTANCE = 20f;
    /// <summary>
    /// The second limit handed to the DistanceLOD; Render adds renderers for levels 0 and 1 only.
    /// </summary>
    public const float FAR_DISTANCE = 300f;

    public static GameObject Build(string templatePath)
    {
        var file = MotorbikeParameters.FileOf(templatePath);
        var text = MotorbikeParameters.TextFor(templatePath);
        var parameters = MotorbikeParameters.Parse(text, file);
        var shapes = MotorbikeShapes.For(parameters, text);
        // The object is named by what follows the last slash. Without a slash LastIndexOf gives
        // -1, the slice starts at 0 and the whole path is the name.
        var go = new GameObject(templatePath[(templatePath.LastIndexOf('/') + 1)..]) { layer = GameLayers.MOTORBIKE };
        var controller = go.AddComponent<MotorbikeController>();
        parameters.ApplyTo(controller);
        var data = go.AddComponent<MotorbikeData>();
        data.controller = controller;
        controller.data = data;
        var g = shapes.geometry;
        var model = Child(go.transform, MODEL).gameObject.AddComponent<MotorbikeModel>();
        model.Link();
        model.motorbike = controller;
        controller.modelOriginal = model;
        Root(model, g);
        Render(model, shapes, parameters.riderSeatShift);
        Settle(controller, g);
        MotorbikeEffects.Attach(model, controller);
        return go;
    }

    /// <summary>The values of the controller that follow from the geometry.</summary>
    static void Settle(MotorbikeController controller, MotorbikeGeometry g)
    {
        controller.wheelBase = g.wheelBase;
        // The motorbike's frame for these is centred between the axles; the shadow and the cameras measure from there.
        controller.frontWheelPosition = new Vector3(0f, g.frontRadius, g.wheelBase * 0.5f);
        // With a wheelbase of 1.4 the axles lie at z 0.7 and -0.7 here, where the geometry has
        // them at 1.4 and 0; the two frames must not be mixed.
        controller.rearWheelPosition = new Vector3(0f, g.rearRadius, -g.wheelBase * 0.5f);
        // 360 divided by the tyre's circumference, so degrees of spin for each metre travelled: a
        // radius of 0.3 gives about 191.
        controller.speedToFrontWheelRotateAngle = MotorbikeGeometry.DegreesPerMetre(g.frontRadius);
        controller.speedToRearWheelRotateAngle = MotorbikeGeometry.DegreesPerMetre(g.rearRadius);
    }

    static void Root(MotorbikeModel model, MotorbikeGeometry g)
    {
        var root = Child(model.transform, ROOT);
        model.root = root;
        var body = root.gameObject.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so forces do not move the body and its pose is left to
        // code.
        body.isKinematic = true;
        body.useGravity = false;
        model.rigidbody = body;
        var box = root.gameObject.AddComponent<BoxCollider>();
        const float clearance = 0.15f;
        // The rear axle is at z 0, so -rearRadius is the back edge of the rear tyre. The box ends
        // there or at the tail, whichever reaches further back.
        var back = MathF.Min(g.tailEnd, -g.rearRadius);
        var front = g.frontPoint.z;
        var top = g.topHeight;
        // The box spans from the clearance to the top, not from the road. A top of 1.15 gives a
        // height of 1.0 centred at 0.65, which leaves 0.15 free below.
        box.center = new Vector3(0f, (clearance + top) * 0.5f, (back + front) * 0.5f);
        box.size = new Vector3(g.halfWidth * 2f, top - clearance, front - back);
        // The race set-up switches it on.
        box.enabled = false;
        model.bodyBoxColider = box;
        root.gameObject.AddComponent<MotorbikeContactRelay>().model = model;
        var p = model.position;
        p.front = Marker(root, "Front", g.frontPoint);
        p.frontWheel = Marker(root, "Front Wheel", g.frontAxle);
        // Both wheel bottoms have y 0, the points where the tyres touch the road; the rear one is
        // the origin of motorbike space.
        p.frontWheelBottom = Marker(root, "Front Wheel Bottom", new Vector3(0f, 0f, g.wheelBase));
        p.rearWheel = Marker(root, "Rear Wheel", g.rearAxle);
        p.rearWheelBottom = Marker(root, "Rear Wheel Bottom", Vector3.zero);
        p.bottom = Marker(root, "Bottom", new Vector3(0f, 0f, g.wheelBase * 0.5f));
        p.bodyBoxColiderCenter = Marker(root, "Body Box Center", box.center);
    }

    static void Render(MotorbikeModel model, MotorbikeShapes shapes, Vector3 riderSeatShift)
    {
        var g = shapes.geometry;
        var plan = shapes.plan;
        var render = Child(model.root!, RENDER);
        model.render = render;
        var lod = model.root!.gameObject.AddComponent<DistanceLOD>();
        lod.Initialize([NEAR_DISTANCE, FAR_DISTANCE]);
        model.distanceLOD = lod;

        // The body stays at the origin while its markers and lamps are placed, and is shifted only
        // later. Place reads the parent's current pose, so a child placed after the shift would
        // have it cancelled out and would no longer sit where it was drawn relative to the body.
        var body = Part(render, "Body", Vector3.zero, Quaternion.identity, shapes.body, MotorbikeMaterials.body, lod);
        model.riderPosition = Marker(body, "Rider Position", g.riderSeat + riderSeatShift);
        model.audioListener = Marker(body, "Audio Listener", plan.engine);
        model.brakeLightOff = Lamp(body, "Brake Light Off", shapes.lampOff, true);
        model.brakeLightOn = Lamp(body, "Brake Light On", shapes.lampOn, false);

        var fork = Part(render, "Front Fork", g.forkTop, g.steerRotation, shapes.fork, MotorbikeMaterials.body, lod);
        model.frontFork = Helper(fork);
        // The wheel hangs on the fork and so follows its turn. The fork's local y is the steering
        // axis, so the axle ends up at (0, -forkLength, 0) in the fork's frame, with no rotation
        // of its own.
        var (frontWheel, frontTire, frontDirt) = Wheel(fork, g.frontAxle, g.steerRotation, "Front", shapes.frontWheel, shapes.frontDirt, lod);
        model.frontWheel = frontWheel;
        model.frontTires = [frontTire];
        model.frontWheelDirt = frontDirt;

        // A sibling of the fork at the same pose, not its child: turning one does not turn the
        // other.
        var handle = Part(render, "Handle", g.forkTop, g.steerRotation, shapes.handle, MotorbikeMaterials.body, lod);
        model.handle = Helper(handle);
        model.leftHandPosition = HandMarker(handle, "Left Hand Position", g.Grip(-1f), false);
        model.rightHandPosition = HandMarker(handle, "Right Hand Position", g.Grip(1f), true);

        // The pivot is this part's origin, so rotating the part swings the rear wheel hung on it
        // around the pivot.
        var swingArm = Part(render, "Swing Arm", g.pivot, Quaternion.identity, shapes.swingArm, MotorbikeMaterials.body, lod);
        model.swingArm = Helper(swingArm);
        var (rearWheel, rearTire, rearDirt) = Wheel(swingArm, g.rearAxle, Quaternion.identity, "Rear", shapes.rearWheel, shapes.rearDirt, lod);
        model.rearWheel = rearWheel;
        model.rearTires = [rearTire];
        model.rearWheelDirt = rearDirt;

        // Hung on whichever part carries the muffler, so that the marker and its flames move with
        // that part. This too must come before the body's shift.
        model.muffler = Marker(plan.mufflerOnSwingArm ? swingArm : body, "Muffler", plan.muffler);
        model.backfires = Flames(model.muffler, plan);
        // Raised by the seat offset, which the set-ups take off again: seated, the body is where it was drawn.
        body.localPosition = -MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET;
        model.body = Helper(body);
        model.shadow = Shadow(render, g);

        var far = Part(render, "Far", Vector3.zero, Quaternion.identity, shapes.far, MotorbikeMaterials.body, null);
        var farRenderer = far.GetComponent<MeshRenderer>()!;
        // Starts hidden because the near parts start visible; otherwise both versions would be
        // drawn at once until one was switched off.
        farRenderer.enabled = false;
        lod.Add(1, farRenderer);
    }

    static (Transform wheel, Renderer tire, Renderer dirt) Wheel(Transform parent, Vector3 axle, Quaternion rotation, string name,
        ShapeMesh wheelShape, ShapeMesh dirtShape, DistanceLOD lod)
    {
        var wheel = Part(parent, name + " Wheel", axle, rotation, wheelShape, MotorbikeMaterials.defaultTire, lod);
        // Given the same pose as its parent wheel, the dirt gets a zero local pose and turns with
        // the wheel.
        var dirt = Part(wheel, name + " Wheel Dirt", axle, rotation, dirtShape, MotorbikeMaterials.dirt, lod);
        return (wheel, wheel.GetComponent<MeshRenderer>()!, dirt.GetComponent<MeshRenderer>()!);
    }

    static BrakeLightController Lamp(Transform body, string name, ShapeMesh mesh, bool lit)
    {
        // Without a DistanceLOD the lamp is not listed with the near parts. Its starting
        // visibility is set here: the unlit mesh shows and the braking one is hidden.
        var lamp = Part(body, name, Vector3.zero, Quaternion.identity, mesh, MotorbikeMaterials.lamp, null);
        lamp.GetComponent<MeshRenderer>()!.enabled = lit;
        return lamp.gameObject.AddComponent<BrakeLightController>();
    }

    static BackfireController[] Flames(Transform muffler, BodyPlan plan)
    {
        // One flame for each outlet; a plan with no outlets gives an empty array.
        var flames = new BackfireController[plan.outlets.Count];
        for (var i = 0; i < flames.Length; i++)
        {
            var (at, direction) = plan.outlets[i];
            var flame = Child(muffler, "Backfire " + (i + 1));
            // Plain subtraction is enough because Marker leaves the muffler unrotated in motorbike
            // space. If the muffler were turned, this offset would need the inverse rotation, as
            // in Place.
            flame.localPosition = at - plan.muffler;
            flame.localRotation = Quaternion.LookRotation(direction);
            flame.gameObject.AddComponent<MeshFilter>().sharedMesh = MotorbikeMaterials.flameShape;
            var r = flame.gameObject.AddComponent<MeshRenderer>();
            r.sharedMaterial = MotorbikeMaterials.flame;
            r.enabled = false;
            flames[i] = flame.gameObject.AddComponent<BackfireController>();
        }
        return flames;
    }

    /// <summary>A flat blob under the middle of the motorbike, scaled to its half width and its length.</summary>
    static Transform Shadow(Transform render, MotorbikeGeometry g)
    {
        var shadow = Child(render, "Shadow");
        // The small lift keeps the blob off the plane y = 0, where the tyres touch the road.
        shadow.localPosition = new Vector3(0f, 0.012f, g.wheelBase * 0.5f);
        var length = g.wheelBase + g.frontRadius + g.rearRadius + 0.3f;
        // The quad runs from -1 to 1 in x but from -0.5 to 0.5 in z, so x takes half the width and
        // z the full length. A half width of 0.34 gives a scale of 0.46 and a blob 0.92 wide.
        shadow.localScale = new Vector3(g.halfWidth + 0.12f, 1f, length);
        shadow.gameObject.AddComponent<MeshFilter>().sharedMesh = ShadowQuad();
        shadow.gameObject.AddComponent<MeshRenderer>().sharedMaterial = MotorbikeMaterials.shadow;
        return shadow;
    }

    static Mesh ShadowQuad()
    {
        var mesh = new Mesh
        {
            name = "Motorbike Shadow",
            vertices = [new(-1f, 0f, -0.5f), new(1f, 0f, -0.5f), new(-1f, 0f, 0.5f), new(1f, 0f, 0.5f)],
            uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)],
            colors = [Color.white, Color.white, Color.white, Color.white],
            // Clockwise from above: faces up.
            triangles = [0, 2, 1, 1, 2, 3],
        };
        // Normals come from the triangles' winding and bounds from the vertices, so both calls
        // must follow the initializer.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A part's object at its pose in motorbike space (given relative to the parent's), drawing its mesh.</summary>
    static Transform Part(Transform parent, string name, Vector3 origin, Quaternion rotation, ShapeMesh mesh, Material material, DistanceLOD? lod)
    {
        var t = Child(parent, name);
        Place(t, parent, origin, rotation);
        t.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh.Build(name);
        var r = t.gameObject.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        // Near parts join level 0. The lamps and the far mesh pass null and have their visibility
        // set by the caller.
        if (lod != null) lod.Add(0, r);
        return t;
    }

    /// <summary>Puts a child at a pose given in motorbike space, which the render's parts all share.</summary>
    static void Place(Transform t, Transform parent, Vector3 origin, Quaternion rotation)
    {
        var (parentOrigin, parentRotation) = SpaceOf(parent);
        var inverse = Quaternion.Inverse(parentRotation);
        // Takes off the parent's origin first, then its rotation. The rear axle under the
        // unrotated swing arm becomes axle minus pivot: 0.07 below it and some way behind.
        t.localPosition = inverse * (origin - parentOrigin);
        t.localRotation = inverse * rotation;
    }

    /// <summary>The pose of a part in motorbike space: the render is the motorbike's own space.</summary>
    static (Vector3 origin, Quaternion rotation) SpaceOf(Transform t)
    {
        var origin = Vector3.zero;
        var rotation = Quaternion.identity;
        // Climbs from the part to the render or root, which themselves give a zero pose. Scale is
        // not counted, so a part that has children placed under it must keep a scale of one.
        for (var k = t; k != null && k!.name != RENDER && k.name != ROOT; k = k.parent)
        {
            // Carries the pose gathered so far into the frame of k's parent: turned by k's
            // rotation, then moved by its position. For a front wheel this applies the wheel's own
            // pose first, then the fork's.
            origin = k.localPosition + k.localRotation * origin;
            rotation = k.localRotation * rotation;
        }
        return (origin, rotation);
    }

    /// <summary>
    /// Callers put the part at its pose first, the body with its seat offset included, and the
    /// transform is assigned before the default and memory calls.
    /// </summary>
    static TransformHelper Helper(Transform part)
    {
        var helper = MotorbikeModel.HelperOf(part);
        helper.cachedTransform = part;
        helper.SetDefaultPosition();
        helper.SetDefaultRotation();
        // The set-ups take their default pose from this remembered one.
        helper.Memory();
        return helper;
    }

    /// <summary>A grip marker stands where the rider's wrist goes, turned as its hand, so the hand closes round the grip.</summary>
    static Transform HandMarker(Transform parent, string name, Vector3 grip, bool right)
    {
        var t = Child(parent, name);
        var (wrist, rotation) = RiderSeat.WristOn(grip, right);
        Place(t, parent, wrist, rotation);
        return t;
    }

    /// <summary>
    /// An empty object with no rotation in motorbike space: under a tilted parent it gets the
    /// inverse of the tilt. Flames relies on this.
    /// </summary>
    static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var t = Child(parent, name);
        Place(t, parent, at, Quaternion.identity);
        return t;
    }

    static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name) { layer = GameLayers.MOTORBIKE };
        // With false the new object keeps its local pose and so starts at its parent's place, not
        // at its old world pose.
        go.transform.SetParent(parent, false);
        return go.transform;
    }
}
