namespace Vellicor.Vehicle;

/// <summary>The two set-ups: for a race at a grid slot, and for display in the lobby, garage and shop.</summary>
public partial class MotorbikeController
{
    public const int AI_TRACK_ID = 20;
    public const float AI_TORQUE = 40f;
    public const float AI_BRAKE_TORQUE = 31.7f;
    public const float AI_TOP_SPEED = 181f;
    public const float AI_CURVE_RESISTANCE = 416f;
    public const float AI_TRACK_TOP_SPEED = 150f;
    public const float AI_TRACK_CURVE_RESISTANCE = 800f;
    public const float AI_SHOWN_SPEED = 181f;
    public const float AI_SHOWN_TORQUE = 50f;
    public const float AI_SHOWN_CURVE = 500f;
    public const float AI_SHOWN_BRAKE = 31f;
    public const string MODEL_NAME_PREFIX = "<Model> ";
    public const string RENDER_NAME_PREFIX = "<Render> ";

    /// <summary>Sets the motorbike up for a race at a grid slot; the race manager has written the tuning offsets.</summary>
    public void InitializePlay(Vector3 position, Vector3 forward, bool user)
    {
        this.user = user;
        play = true;
        ApplyStatOverrides();
        if (!user) ApplyAIStats();
        ResetForRace();
        DestroyRacingModel();
        transform.localPosition = position;
        transform.forward = forward;
        CloneRacingModel();
        PrepareDust();
        if (!user)
        {
            AddNameTag();
            AddMinimapIcon();
        }
        model!.render!.name = RENDER_NAME_PREFIX + name;
        ShareWheelDirtMaterial();
        SetSeat(model.body, true);
        if (model.swingArm != null) RestoreDefaultPose(model.swingArm!);
        PlaceOnGround();
        frameState.forwardRay.now = frontPoint;
        frameState.rearLimitRay.now = root.position;
        if (model.bodyBoxColider != null) model.bodyBoxColider!.enabled = true;
        if (model.frontRearTireSkid != null) model.frontRearTireSkid!.Initialize(model);
        BuildShadow();
        translateForward = root.forward;
        StartRaceSounds();
        frameState.deltaTime = CTime.deltaTime;
        UpdateFrame();
        model.render.localPosition = root.localPosition;
        model.render.localRotation = root.localRotation;
        frameState.renderRotation = root.localRotation;
        StopAllCoroutines();
        StartCoroutine(RoadSurfaceLoop());
    }

    // The racing clone's dust is readied before the race, so the first dust mid-race allocates nothing.
    void PrepareDust()
    {
        foreach (var dust in DustOf(model!))
            if (dust != null) dust!.Prepare();
    }

    static void DropDustTrails(MotorbikeModel m)
    {
        foreach (var dust in DustOf(m))
            if (dust != null) dust!.DropTrail();
    }

    static ParticleController?[] DustOf(MotorbikeModel m) => [m.roadSkidDust, m.roadNormalDirtDust, m.roadDirtDust, m.roadGrassDust];

    void AddMinimapIcon()
    {
        var icon = model!.gameObject.AddComponent<MiniMapComponent>();
        var hub = KelvoManager.Instance;
        if (hub != null) icon.icon = hub!.iconMinimap;
        icon.size = new Vector2(20f, 20f);
        icon.InitMinimapComponent(true);
    }

    /// <summary>Sets the motorbike up to be looked at: it never steps and plays nothing.</summary>
    public void InitializeShow(Vector3 position, Vector3 eulerAngles, bool user)
    {
        this.user = user;
        play = false;
        turnOn = false;
        DestroyRacingModel();
        transform.localPosition = position;
        transform.localEulerAngles = eulerAngles;
        if (modelOriginal != null)
        {
            modelOriginal!.gameObject.SetActive(true);
            SetSeat(modelOriginal.body, false);
            if (modelOriginal.swingArm != null) RestoreDefaultPose(modelOriginal.swingArm!);
        }
        StopAllCoroutines();
    }

    /// <summary>A creative build rides with the stored per-motorbike stats instead of the catalogue's.</summary>
    void ApplyStatOverrides()
    {
        var hub = KelvoManager.Instance;
        if (hub == null || !hub!.BUILD_CREATIVE_VERSION || data == null) return;
        var game = GameData.instance;
        if (game == null) return;
        var stats = game!.GetMotoData(data!.ID);
        if (stats is null || stats.Count < 4) return;
        speed.top = stats[0];
        torque = stats[1];
        curveResistance = stats[2];
        brakeTorque = stats[3];
    }

    /// <summary>Every AI motorbike races alike, whatever its catalogue record says, and shows the same stats.</summary>
    void ApplyAIStats()
    {
        torque = AI_TORQUE;
        brakeTorque = AI_BRAKE_TORQUE;
        var hub = KelvoManager.Instance;
        var special = hub != null && hub!.currentTrackID == AI_TRACK_ID;
        speed.top = special ? AI_TRACK_TOP_SPEED : AI_TOP_SPEED;
        curveResistance = special ? AI_TRACK_CURVE_RESISTANCE : AI_CURVE_RESISTANCE;
        if (data == null) return;
        data!.speed = AI_SHOWN_SPEED;
        data.torque = AI_SHOWN_TORQUE;
        data.curve = AI_SHOWN_CURVE;
        data.brake = AI_SHOWN_BRAKE;
    }

    void ResetForRace()
    {
        torqueCache = torque;
        brakeCache = brakeTorque;
        otherMotorbikeHitCount = 0;
        roadLineIndex = 0;
        mileage = 0f;
        turnOn = false;
        road = RoadSurface.None;
        roadDirtEnterCount = 0;
        roadLineForwardDirection = Vector3Math.zero;
        roadDistanceFromLine = 0f;
        positionValue = 0f;
        speed.Reset();
        accelerationBrakeHandleEnable = false;
        _accelerator = 0f;
        fuelInjection = 0f;
        _brake = 0f;
        brakeOilPressure = 0f;
        _reverse = false;
        clutch = 1f;
        followSpeed.Reset();
        tireSlip = 0f;
        handle.Reset();
        curve.Reset();
        gearPosition = 1;
        _neutralRPMEnable = false;
        nowRPMRatio = 0f;
        lean.Reset();
        suspensionHeightForce = 0f;
        suspensionHeightCompressSpring = 0f;
        suspensionAngle = 0f;
        willy.Reset();
        roadNormalDirtResistance.Reset();
        roadDirtResistance.Reset();
        roadGrassResistance.Reset();
        roadCurbResistance.Reset();
        // The player's motorbike lives across races: a braking start latched in an earlier one must not weaken this one.
        brakeStartSpeed = 0f;
        gravity = 0f;
        resultBoard.Reset();
        resultBoard.onFinish = null;
        frameState.Reset(this);
    }

    /// <summary>
    /// The last race's clone and visible body; the shadow lives under the clone and goes with it. Afterwards the
    /// model is the template's again, never a clone the race scene's end has already taken.
    /// </summary>
    void DestroyRacingModel()
    {
        DestroyNameTag();
        if (model != null && model != modelOriginal)
        {
            DropDustTrails(model!);
            if (model!.render != null) ObjectUtility.Destroy(model.render!.gameObject);
            ObjectUtility.Destroy(model.gameObject);
        }
        model = modelOriginal;
    }

    /// <summary>
    /// The racing clone is a root object at the world origin with no rotation, so its root's local pose is its
    /// world pose; the visible body is detached so that it can lag behind the root.
    /// </summary>
    void CloneRacingModel()
    {
        var original = modelOriginal!;
        var at = original.root != null ? original.root!.position : original.transform.position;
        var facing = original.root != null ? original.root!.rotation : original.transform.rotation;
        original.gameObject.SetActive(false);
        var clone = ObjectUtility.Instantiate<MotorbikeModel>(original.gameObject)!;
        clone.name = MODEL_NAME_PREFIX + name;
        clone.transform.SetParent(null, false);
        clone.transform.SetPositionAndRotation(Vector3Math.zero, QuaternionUtil.identity);
        clone.transform.localScale = Vector3Math.one;
        model = clone;
        clone.root!.localPosition = at;
        clone.root.localRotation = facing;
        clone.gameObject.SetActive(true);
        clone.render!.SetParent(null, true);
    }

    /// <summary>Both wheels share one copy of the dirt overlay, which the surfaces tint.</summary>
    void ShareWheelDirtMaterial()
    {
        var front = model!.frontWheelDirt;
        if (front == null || front!.sharedMaterial == null) return;
        var copy = new Material(front.sharedMaterial!);
        front.sharedMaterial = copy;
        if (model.rearWheelDirt != null) model.rearWheelDirt!.sharedMaterial = copy;
    }

    /// <summary>
    /// The body sits lower by the seat offset, from its authored pose; for a race that pose with the offset becomes
    /// the default the suspension moves from.
    /// </summary>
    static void SetSeat(TransformHelper? body, bool keepAsDefault)
    {
        if (body == null) return;
        body!.SetMemoryToDefaultPosition();
        body.SetMemoryToDefaultRotation();
        body.PositionFixed(SEAT_SUSPENSION_POSITION_OFFSET);
        body.RotateFixed(SEAT_SUSPENSION_ROTATION_OFFSET);
        if (!keepAsDefault) return;
        body.SetDefaultPosition();
        body.SetDefaultRotation();
    }

    static void RestoreDefaultPose(TransformHelper part)
    {
        part.DefaultPosition();
        part.DefaultRotation();
    }

    /// <summary>
    /// The model's blob shadow becomes two halves under one root that the pose lays on the ground; the root lives
    /// under the clone, which sits at the origin, so it ends with the clone.
    /// </summary>
    void BuildShadow()
    {
        var s = frameState;
        var m = model!;
        s.shadowRoot = s.shadowHalfMirrored = s.shadowHalf = null;
        var template = tuning.halfShadow;
        if (m.shadow == null || template == null) return;
        s.shadowBaseScale = m.shadow!.localScale;
        var shadowName = m.shadow.name;
        ObjectUtility.Destroy(m.shadow.gameObject);
        m.shadow = null;
        var shadowRoot = new GameObject(shadowName).transform;
        shadowRoot.SetParent(m.transform, false);
        shadowRoot.SetPositionAndRotation(root.position, root.rotation);
        s.shadowRoot = shadowRoot;
        var at = new Vector3(0f, GameEnvironment.instance.shadowHeight, -rearWheelPosition.z);
        var b = s.shadowBaseScale;
        s.shadowHalfMirrored = HalfShadow(template!, shadowRoot, at, new Vector3(-b.x, b.y, b.z));
        s.shadowHalf = HalfShadow(template!, shadowRoot, at, b);
    }

    static Transform HalfShadow(GameObject template, Transform parent, Vector3 at, Vector3 scale)
    {
        var half = ObjectUtility.Instantiate(template).transform;
        half.SetParent(parent, false);
        half.localPosition = at;
        half.localRotation = QuaternionUtil.identity;
        half.localScale = scale;
        return half;
    }

    const int RACE_SOUND_ROOM = 16;

    /// <summary>The player hears the race from its motorbike; every motorbike's engine and tyres start silent.</summary>
    void StartRaceSounds()
    {
        var at = model!.audioListener;
        // Pooled players join the motorbike for each surface, gear, backfire and crash sound, several at once.
        if (at != null) at!.EnsureChildCapacity(RACE_SOUND_ROOM);
        if (user)
        {
            if (at != null && at!.GetComponent<AudioListener>() == null) at.gameObject.AddComponent<AudioListener>();
            windAudio.Play(at, 0f);
            GamePlaying.instance.currentMotorbike = this;
        }
        engineAudio1.Play(at, 0f);
        engineAudio2.Play(at, 0f);
        tireBrakeSkidAudio.Play(at, 0f);
        tireCurveSkidAudio.Play(at, 0f);
    }

    /// <summary>At creation: the surfaces' resistances and the identifiers of the sounds the program names.</summary>
    void ApplyRoadSurfaceConstants()
    {
        SetDistanceConstants(roadNormalDirtResistance, ROAD_NORMAL_DIRT_RESISTANCE_OVERFLOW_DISTANCE,
            ROAD_NORMAL_DIRT_RESISTANCE_LIMIT_DISTANCE, ROAD_NORMAL_DIRT_RESISTANCE_REDUCE);
        SetResistanceConstants(roadNormalDirtResistance, ROAD_NORMAL_DIRT_RESISTANCE_BRAKE_RESISTANCE,
            ROAD_NORMAL_DIRT_RESISTANCE_HANDLE_RESISTANCE, ROAD_NORMAL_DIRT_RESISTANCE_MOVE_RESISTANCE,
            ROAD_NORMAL_DIRT_RESISTANCE_CURVE_MOVE_RESISTANCE, ROAD_NORMAL_DIRT_RESISTANCE_CURVE_RESISTANCE);
        var curb = roadCurbResistance;
        curb.brakeResistance = ROAD_CURB_RESISTANCE_BRAKE_RESISTANCE;
        curb.handleResistance = ROAD_CURB_RESISTANCE_HANDLE_RESISTANCE;
        curb.moveResistance = ROAD_CURB_RESISTANCE_MOVE_RESISTANCE;
        curb.curveMoveResistance = ROAD_CURB_RESISTANCE_CURVE_MOVE_RESISTANCE;
        curb.curveResistance = ROAD_CURB_RESISTANCE_CURVE_RESISTANCE;
        SetDistanceConstants(roadDirtResistance, ROAD_DIRT_RESISTANCE_OVERFLOW_DISTANCE, ROAD_DIRT_RESISTANCE_LIMIT_DISTANCE,
            ROAD_DIRT_RESISTANCE_REDUCE);
        SetResistanceConstants(roadDirtResistance, ROAD_DIRT_RESISTANCE_BRAKE_RESISTANCE, ROAD_DIRT_RESISTANCE_HANDLE_RESISTANCE,
            ROAD_DIRT_RESISTANCE_MOVE_RESISTANCE, ROAD_DIRT_RESISTANCE_CURVE_MOVE_RESISTANCE, ROAD_DIRT_RESISTANCE_CURVE_RESISTANCE);
        SetDistanceConstants(roadGrassResistance, ROAD_GRASS_RESISTANCE_OVERFLOW_DISTANCE, ROAD_GRASS_RESISTANCE_LIMIT_DISTANCE,
            ROAD_GRASS_RESISTANCE_REDUCE);
        SetResistanceConstants(roadGrassResistance, ROAD_GRASS_RESISTANCE_BRAKE_RESISTANCE, ROAD_GRASS_RESISTANCE_HANDLE_RESISTANCE,
            ROAD_GRASS_RESISTANCE_MOVE_RESISTANCE, ROAD_GRASS_RESISTANCE_CURVE_MOVE_RESISTANCE, ROAD_GRASS_RESISTANCE_CURVE_RESISTANCE);
        roadNormalDirtAudio.ID = ROAD_NORMAL_DIRT_AUDIO_ID;
        roadCurbAudio.ID = ROAD_CURB_AUDIO_ID;
        roadDirtAudio.ID = ROAD_DIRT_AUDIO_ID;
        roadGrassAudio.ID = ROAD_GRASS_AUDIO_ID;
        roadLimitCrashAudio.ID = ROAD_LIMIT_CRASH_AUDIO_ID;
        windAudio.ID = WIND_AUDIO_ID;
        backfireAudio.ID = BACKFIRE_AUDIO_ID;
    }

    static void SetDistanceConstants(RoadDistanceResistance r, float overflow, float limit, float reduce)
    {
        r.overflowDistance = overflow;
        r.limitDistance = limit;
        r.reduce = reduce;
    }

    static void SetResistanceConstants(RoadDistanceResistance r, float brake, float handle, float move, float curveMove,
        float curve)
    {
        r.brakeResistance = brake;
        r.handleResistance = handle;
        r.moveResistance = move;
        r.curveMoveResistance = curveMove;
        r.curveResistance = curve;
    }
}
