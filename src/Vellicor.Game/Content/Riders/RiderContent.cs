namespace Vellicor.Content;

/// <summary>
/// The riders' templates: bodies, suits and helmets from the looks file, the motion asset and the clips from the
/// pose file. A rider template is checked as it is built, so a missing motion, bone or clip stops the load.
/// </summary>
public static class RiderContent
{
    public const string MODEL_NAME = "Model";
    public const string SUB_ROOT_NAME = "Sub Root";
    public const string SUIT_NAME = "Suit";
    public const string SHADOW_NAME = "Shadow";

    /// <summary>Half the width and the depth of the blob under a standing rider, in metres.</summary>
    static readonly Vector3 SHADOW_SCALE = new(0.32f, 1f, 0.55f);
    const float SHADOW_HEIGHT = 0.012f;

    /// <summary>Clips the rider's display, race start and podium play by name.</summary>
    public static readonly string[] CLIP_NAMES =
    [
        "Start", "Reverse", "Idle Base1", "Idle Base2", "Idle Base3", "Idle Base4", "Idle Base5", "Idle1", "Idle2",
        "Idle3", "Idle4", "Idle5", "Idle6", "Idle", "Idle Loop", "Cheering", "Clapping 1", "Clapping 2",
    ];

    /// <summary>The motions the racing rider looks up; the first four share one frame count.</summary>
    public static readonly string[] MOTION_NAMES =
        ["Hang Off Left Leg Down", "Hang Off Right Leg Down", "Hang Off Left", "Hang Off Right", "Reverse"];

    /// <summary>The start clip ends before the countdown's "GO!", so the rider holds the controls in time.</summary>
    public const float START_CLIP_LIMIT = 2.75f;

    public static void Register()
    {
        var looks = RiderLooks.Read();
        PoseBook.Register();
        RiderMotions.Register();
        RiderClips.Register();
        for (var i = 0; i < looks.suits.Length; i++)
        {
            var (suit, field) = (looks.suits[i], $"$.suits[{i}]");
            Resources.RegisterTemplate(suit.templatePath, () => BuildSuit(looks, suit, field));
        }
        for (var i = 0; i < looks.helmets.Length; i++)
        {
            var (helmet, field) = (looks.helmets[i], $"$.helmets[{i}]");
            Resources.RegisterTemplate(helmet.templatePath, () => HelmetBuilder.Build(helmet, field));
        }
        for (var i = 0; i < looks.riders.Length; i++)
        {
            var (rider, field) = (looks.riders[i], $"$.riders[{i}]");
            Resources.RegisterTemplate(rider.templatePath, () => BuildRider(rider, field));
        }
        SharedMaterials.copy = CopySharedMaterial;
    }

    /// <summary>The renderer of one object takes the shared material of the other's.</summary>
    public static void CopySharedMaterial(GameObject from, GameObject to)
    {
        var source = from.GetComponent<Renderer>();
        var target = to.GetComponent<Renderer>();
        if (source != null && target != null) target!.sharedMaterial = source!.sharedMaterial;
    }

    static GameObject BuildSuit(RiderLooks looks, RiderLooks.SuitLook suit, string field)
    {
        var go = new GameObject(suit.templatePath[(suit.templatePath.LastIndexOf('/') + 1)..]);
        var material = new Material(Shader.LIT) { name = go.name, mainTexture = SuitPainter.Paint(looks, suit, field) };
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    static GameObject BuildRider(RiderLooks.BodyLook look, string field)
    {
        var go = new GameObject(look.templatePath[(look.templatePath.LastIndexOf('/') + 1)..]);
        var model = new GameObject(MODEL_NAME).AddComponent<RiderModel>();
        model.transform.SetParent(go.transform, false);
        var subRoot = new GameObject(SUB_ROOT_NAME).transform;
        subRoot.SetParent(model.transform, false);
        RiderSkeleton.Build(subRoot, out var helmetPosition);
        var pivot = new GameObject(RiderModel.VISOR_PIVOT_NAME).transform;
        pivot.SetParent(helmetPosition, false);
        var animation = subRoot.gameObject.AddComponent<Animation>();
        // The skeleton is read by the skin alone.
        animation.posesOnlyForTheEye = true;
        foreach (var clip in RiderClips.Load().clips) animation.AddClip(clip, clip.name);

        var suit = new GameObject(SUIT_NAME);
        suit.transform.SetParent(model.transform, false);
        var skin = suit.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = RiderBody.Build(look, field);
        skin.rootBone = subRoot;
        skin.sharedMaterial = DefaultSuit(look, field);

        model.root = model.transform;
        model.subRoot = subRoot;
        model.suit = suit;
        model.helmetPosition = helmetPosition;
        model.bipGameObjectFirstWord = RiderSkeleton.PREFIX;
        model.FillBones();
        skin.bones = (Transform[])model.bip.bips.Clone();
        Check(model, look.templatePath, BipDatas.instance);
        AddController(go, model);
        return go;
    }

    /// <summary>The rider behaviour beside the catalogue record, which the catalogue then fills in.</summary>
    static void AddController(GameObject go, RiderModel model)
    {
        var rider = go.AddComponent<RiderController>();
        rider.modelOriginal = model;
        rider.shawdow = BuildShadow(go.transform);
        var data = go.AddComponent<RiderData>();
        rider.data = data;
        data.controller = rider;
    }

    /// <summary>
    /// The soft blob under the rider standing beside its motorbike: the motorbike's half blob and its mirror image,
    /// hidden until a display shows the rider standing.
    /// </summary>
    static GameObject BuildShadow(Transform rider)
    {
        var shadow = new GameObject(SHADOW_NAME);
        shadow.transform.SetParent(rider, false);
        shadow.transform.localPosition = new Vector3(0f, SHADOW_HEIGHT, 0f);
        var half = Resources.Load<GameObject>(MotorbikeRaceContent.HALF_SHADOW_PATH)
            ?? throw new ContentException(MotorbikeRaceContent.HALF_SHADOW_PATH, "The half shadow template is missing.");
        foreach (var side in new[] { 1f, -1f })
        {
            var t = ObjectUtility.Instantiate(half).transform;
            t.SetParent(shadow.transform, false);
            t.localScale = new Vector3(side * SHADOW_SCALE.x, SHADOW_SCALE.y, SHADOW_SCALE.z);
        }
        shadow.SetActive(false);
        return shadow;
    }

    static Material DefaultSuit(RiderLooks.BodyLook look, string field)
    {
        var suit = Resources.Load<GameObject>(look.suit)
            ?? throw RiderLooks.Error(field + ".suit", $"'{look.suit}' is no suit template");
        var renderer = suit.GetComponent<Renderer>();
        if (renderer == null || renderer!.sharedMaterial == null)
            throw RiderLooks.Error(field + ".suit", $"'{look.suit}' has no suit material");
        return renderer.sharedMaterial!;
    }

    /// <summary>
    /// What the racing rider's blends and the display poses take for granted, checked on the built model: the
    /// bones in table order, the motion asset with its five motions, and every clip.
    /// </summary>
    public static void Check(RiderModel model, string modelPath, BipDatas? motions)
    {
        // The motions, clips and skeleton come from the pose file, so that is the file the message sends one to.
        ContentException Missing(string what) => new(PoseFile.FILE, $"{modelPath}: the rider model {what}");
        var bones = model.bip.bips;
        if (bones.Length != BipManager.BIP_SIZE)
            throw Missing($"has {bones.Length} bones named '{model.bipGameObjectFirstWord}...', not {BipManager.BIP_SIZE}");
        for (var i = 0; i < bones.Length; i++)
            if (bones[i] == null || bones[i].name != RiderSkeleton.NameOf(i))
                throw Missing($"has '{(bones[i] == null ? "nothing" : bones[i].name)}' where the bone table puts '{RiderSkeleton.NameOf(i)}'");
        if (motions is null) throw Missing($"finds no motion asset at {BipDatas.ASSET_PATH}");
        var steps = -1;
        foreach (var name in MOTION_NAMES)
        {
            var motion = motions.FindMotion(name) ?? throw Missing($"finds no motion '{name}' in {BipDatas.ASSET_PATH}");
            if (motion.bipFrames.Length == 0) throw Missing($"finds the motion '{name}' without frames");
            if (name == "Reverse") continue;
            if (steps >= 0 && motion.bipFrames.Length != steps)
                throw Missing($"finds the motion '{name}' with {motion.bipFrames.Length} frames where the other steering motions have {steps}");
            steps = motion.bipFrames.Length;
        }
        var player = model.subRoot == null ? null : model.subRoot!.GetComponent<Animation>();
        if (player == null) throw Missing("has no clip player on its sub root");
        foreach (var name in CLIP_NAMES)
            if (player!.GetClip(name) == null) throw Missing($"has no clip '{name}'");
        if (player!.GetClip("Start")!.length >= START_CLIP_LIMIT)
            throw Missing($"has a 'Start' clip of {player.GetClip("Start")!.length:0.##} s, not shorter than {START_CLIP_LIMIT} s");
        if (model.helmetPosition == null) throw Missing("has no helmet position");
    }
}
