/*
 * Builds a rider's skinned mesh from lofted rings in model space, with vertices tied by weight to
 * the bones of the shared skeleton. Build passes one SkinBuilder through trunk, optional hump,
 * neck and head, then through leg, foot, arm and hand for each side, and finishes the mesh with
 * the bind poses. The limb parts take their joints from RiderSkeleton, and most turn rows of
 * measures into rings through LimbRings. Bone numbers index the skeleton tables, the vertex
 * weights and the bind poses alike, so all three must keep one order.
 */
namespace Vellicor.Content;

/// <summary>
/// The rider's body in leathers, gloves and boots, modelled in the bind pose round the shared skeleton. Each limb is
/// a loft whose rings near a joint follow both bones, so knees, elbows, hips and shoulders bend without cracks.
/// </summary>
public static class RiderBody
{
    const int TRUNK_SIDES = 16;
    const int LIMB_SIDES = 10;
    const int HAND_SIDES = 8;
    const float PI = Mathf.PI;
    /// <summary>Leathers with their armour stand off the body.</summary>
    const float LEATHERS = 1.07f;

    /// <summary>
    /// Suit parts carry plain white in their vertices, while neck, head and nose carry the rider's
    /// skin colour there.
    /// </summary>
    static readonly Color WHITE = Color.white;

    /// <summary>
    /// The field is the place of this look in the looks file, such as $.riders[0]; it goes along
    /// with .skin added when the skin colour is read.
    /// </summary>
    public static Mesh Build(RiderLooks.BodyLook look, string field)
    {
        var skin = RiderLooks.ColorOf(look.skin, field + ".skin");
        var b = new SkinBuilder();
        Trunk(b, look);
        if (look.hump) Hump(b, look);
        Neck(b, skin);
        Head(b, skin);
        // 1 is the right side and -1 the left. The number picks the bones through Side and mirrors
        // the sideways offsets, so one set of measures serves both halves of the body.
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            Leg(b, look, side);
            Foot(b, side);
            Arm(b, look, side);
            Hand(b, look, side);
        }
        return b.Build("Rider Body", BindPoses());
    }

    /// <summary>Each bone's bind pose: the inverse of where the bone stands in the model, unposed.</summary>
    public static Matrix4x4[] BindPoses()
    {
        // The renderer pairs pose i with bone i of its bone list, so this array must follow the
        // bone table. With a bone standing at its bind place, its matrix and this inverse cancel
        // out, and the mesh shows exactly as modelled.
        var poses = new Matrix4x4[BipManager.BIP_SIZE];
        for (var i = 0; i < poses.Length; i++)
            poses[i] = Matrix4x4.TRS(RiderSkeleton.bindPositions[i], RiderSkeleton.bindRotations[i], Vector3.one).inverse;
        return poses;
    }

    static Vector3 Joint(int bone) => RiderSkeleton.bindPositions[bone];

    /// <summary>
    /// Anything not above zero counts as left.
    /// </summary>
    static int Side(float side, int right, int left) => side > 0f ? right : left;

    // Trunk rings: height, half width, half depth, forward shift, bone weight.
    static void Trunk(SkinBuilder b, RiderLooks.BodyLook look)
    {
        const int S = BipManager.BIP_SPINE, S1 = BipManager.BIP_SPINE1, S2 = BipManager.BIP_SPINE2, N = BipManager.BIP_NECK;
        (float y, float w, float d, float z, BoneWeight bw)[] rows =
        [
            (0.86f, 0.07f, 0.06f, 0f, SkinBuilder.One(S)),
            (0.92f, 0.16f, 0.11f, -0.01f, SkinBuilder.One(S)),
            (1.0f, 0.158f, 0.105f, -0.005f, SkinBuilder.One(S)),
            (1.08f, 0.142f, 0.098f, 0f, SkinBuilder.Blend(S, S1, 0.35f)),
            (1.17f, 0.148f, 0.104f, 0.005f, SkinBuilder.Blend(S, S1, 0.85f)),
            (1.26f, 0.163f, 0.114f, 0.01f, SkinBuilder.Blend(S1, S2, 0.5f)),
            (1.35f, 0.175f, 0.112f, 0.005f, SkinBuilder.One(S2)),
            (1.42f, 0.18f, 0.098f, -0.01f, SkinBuilder.One(S2)),
            (1.465f, 0.105f, 0.075f, -0.02f, SkinBuilder.Blend(S2, N, 0.3f)),
            (1.5f, 0.058f, 0.058f, -0.022f, SkinBuilder.Blend(S2, N, 0.7f)),
        ];
        var rings = new SkinBuilder.Ring[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var (y, w, d, z, bw) = rows[i];
            // Shoulders and hips widen the top and bottom; the build thickens everything.
            var widen = y > 1.3f ? look.shoulders : y < 1.05f ? look.hips : 1f;
            // Widening touches the width alone, not the depth. The ring at 1.42 with build 1 and
            // shoulders 1.1 is 0.18 * 1.07 * 1.1 = 0.212 to each side. The bounds 0.86 and 1.5 in
            // texV are the first and last row's heights and must move with them, or the texture no
            // longer spans the trunk.
            rings[i] = new SkinBuilder.Ring
            {
                centre = new Vector3(0f, y, z),
                u = Vector3.right * (w * look.build * widen * LEATHERS),
                v = Vector3.forward * (d * look.build * LEATHERS),
                texV = Mathf.InverseLerp(0.86f, 1.5f, y),
                weight = bw,
                square = y > 1.38f && y < 1.45f ? 0.3f : 0.12f,
                color = WHITE,
            };
        }
        // Only the bottom is closed. The top ring stays open as a collar: at build 1 it is 0.058 *
        // 1.07 = 0.062 wide, and the neck, 0.052 wide, starts 0.03 below it and fills it.
        b.Loft(rings, TRUNK_SIDES, SuitLayout.Region(SuitLayout.TORSO), 0f, capStart: true);
    }

    static void Hump(SkinBuilder b, RiderLooks.BodyLook look)
    {
        // The rings sit at the back surface of the trunk. At build 1 and height 1.38 the back lies
        // near -0.115, so a centre at -0.105 with half depth 0.05 stands about 0.04 proud of it.
        const int S2 = BipManager.BIP_SPINE2, N = BipManager.BIP_NECK;
        (float y, float w, float d, float z, BoneWeight bw)[] rows =
        [
            (1.31f, 0.04f, 0.02f, -0.1f, SkinBuilder.One(S2)),
            (1.38f, 0.075f, 0.05f, -0.105f, SkinBuilder.One(S2)),
            (1.47f, 0.07f, 0.055f, -0.095f, SkinBuilder.Blend(S2, N, 0.3f)),
            (1.54f, 0.035f, 0.03f, -0.07f, SkinBuilder.Blend(S2, N, 0.6f)),
        ];
        // The build moves the hump backwards but does not enlarge it, so it keeps its place on the
        // thicker or thinner back that Trunk makes.
        var rings = rows.Select((r, i) => new SkinBuilder.Ring
        {
            centre = new Vector3(0f, r.y, r.z * look.build),
            u = Vector3.right * r.w,
            v = Vector3.forward * r.d,
            texV = i / (rows.Length - 1f),
            weight = r.bw,
            square = 0.2f,
            color = WHITE,
        }).ToArray();
        // Both ends are capped because the hump is a closed body of its own, not joined to the
        // trunk's rings.
        b.Loft(rings, LIMB_SIDES, SuitLayout.Region(SuitLayout.HUMP), 0f, capStart: true, capEnd: true);
    }

    static void Neck(SkinBuilder b, Color skin)
    {
        // Neither end is capped: the lower one sits down in the collar, and the upper one at 1.6
        // lies inside the head, whose lowest point is 1.66 - 0.11 = 1.55.
        const int N = BipManager.BIP_NECK, H = BipManager.BIP_HEAD;
        (float y, float r, BoneWeight bw)[] rows =
        [
            (1.47f, 0.052f, SkinBuilder.One(N)),
            (1.53f, 0.05f, SkinBuilder.Blend(N, H, 0.2f)),
            (1.575f, 0.05f, SkinBuilder.Blend(N, H, 0.6f)),
            (1.6f, 0.048f, SkinBuilder.One(H)),
        ];
        // The 3 is the last index of the four rows; a further row needs it changed. The centre
        // leans forward from -0.025 at the bottom to -0.005 under the head.
        var rings = rows.Select((r, i) => new SkinBuilder.Ring
        {
            centre = new Vector3(0f, r.y, -0.025f + 0.02f * i / 3f),
            u = Vector3.right * r.r,
            v = Vector3.back * (r.r * 0.95f),
            texV = i / 3f,
            weight = r.bw,
            color = skin,
        }).ToArray();
        b.Loft(rings, LIMB_SIDES, SuitLayout.Region(SuitLayout.SKIN), PI);
    }

    /// <summary>A plain head with a nose and dark eyes; a full-face helmet hides it, an open one shows the face.</summary>
    static void Head(SkinBuilder b, Color skin)
    {
        const int H = BipManager.BIP_HEAD;
        var centre = new Vector3(0f, 1.66f, 0.012f);
        var eyes = Color.Lerp(skin, new Color(0.08f, 0.06f, 0.05f), 0.85f);
        const int ROWS = 8;
        var rings = new SkinBuilder.Ring[ROWS + 1];
        for (var r = 0; r <= ROWS; r++)
        {
            // Nine rings run from pole to pole in steps of 22.5 degrees, from -90 at the chin end
            // to 90 at the crown.
            var lat = -PI / 2f + PI * r / ROWS;
            var radius = Mathf.Cos(lat);
            // The extra 0.0005 keeps the rings at the poles from shrinking to a point, where the
            // cosine is zero and the axes would have no length.
            rings[r] = new SkinBuilder.Ring
            {
                centre = centre + new Vector3(0f, Mathf.Sin(lat) * 0.11f, 0f),
                u = Vector3.right * (radius * 0.079f + 0.0005f),
                v = Vector3.back * (radius * 0.097f + 0.0005f),
                texV = r / (float)ROWS,
                weight = SkinBuilder.One(H),
                color = skin,
            };
        }
        // Taken before the loft, so it is the index of the head's first vertex and the painting
        // below can start there.
        var first = b.vertexCount;
        b.Loft(rings, 12, SuitLayout.Region(SuitLayout.SKIN), PI);
        // This repeats the height formula for ring 5, at 22.5 degrees: 1.66 + 0.383 * 0.11 =
        // 1.702. The eyes colour vertices rather than add any, so the line has to fall on a ring;
        // changing ROWS moves the eyes.
        var eyeLine = centre.y + Mathf.Sin(-PI / 2f + PI * 5 / ROWS) * 0.11f;
        // The tests keep to ring 5, to the front of the face, and off its midline, so the strip
        // between the eyes stays skin.
        b.Paint(first, p => Mathf.Abs(p.y - eyeLine) < 0.005f && p.z > centre.z + 0.06f && Mathf.Abs(p.x) > 0.01f, eyes);
        // The offset 0.097 equals the head's half depth, which puts the nose on the surface of the
        // face.
        Nose(b, centre + new Vector3(0f, -0.005f, 0.097f), skin);
    }

    static void Nose(SkinBuilder b, Vector3 tip, Color skin)
    {
        var region = SuitLayout.Region(SuitLayout.SKIN);
        var w = SkinBuilder.One(BipManager.BIP_HEAD);
        // The top and the two lower corners lie 0.01 to 0.012 behind the given point, sunk into
        // the face, and only the fourth vertex stands out, by 0.016. That is why three triangles
        // do and the back stays open.
        var a = b.Vertex(tip + new Vector3(0f, 0.025f, -0.01f), region.At(0.5f, 0.5f), skin, w);
        var l = b.Vertex(tip + new Vector3(-0.014f, -0.015f, -0.012f), region.At(0.4f, 0.4f), skin, w);
        var r = b.Vertex(tip + new Vector3(0.014f, -0.015f, -0.012f), region.At(0.6f, 0.4f), skin, w);
        var t = b.Vertex(tip + new Vector3(0f, -0.012f, 0.016f), region.At(0.5f, 0.45f), skin, w);
        // One reference point within the head, 0.04 behind the surface, serves all three faces.
        var inside = tip + new Vector3(0f, 0f, -0.04f);
        b.Triangle(a, l, t, inside);
        b.Triangle(a, t, r, inside);
        b.Triangle(l, r, t, inside);
    }

    static void Leg(SkinBuilder b, RiderLooks.BodyLook look, float side)
    {
        var spine = BipManager.BIP_SPINE;
        var thigh = Side(side, BipManager.BIP_R_THIGH, BipManager.BIP_L_THIGH);
        var calf = Side(side, BipManager.BIP_R_CALF, BipManager.BIP_L_CALF);
        var foot = Side(side, BipManager.BIP_R_FOOT, BipManager.BIP_L_FOOT);
        Vector3 hip = Joint(thigh), knee = Joint(calf), ankle = Joint(foot);
        // The girth from the look thickens the suit but not the boot, whose rings keep a fixed
        // size.
        var g = look.limbs;
        // Along the leg: (point, half width, half depth, back shift, weight)
        (Vector3 at, float w, float d, float back, BoneWeight bw)[] suit =
        [
            (hip + new Vector3(-0.01f * side, 0.05f, 0f), 0.07f, 0.075f, 0f, SkinBuilder.Blend(spine, thigh, 0.3f)),
            (hip, 0.083f, 0.085f, 0f, SkinBuilder.Blend(spine, thigh, 0.75f)),
            (Vector3.Lerp(hip, knee, 0.15f), 0.082f, 0.084f, 0f, SkinBuilder.One(thigh)),
            (Vector3.Lerp(hip, knee, 0.5f), 0.07f, 0.072f, 0f, SkinBuilder.One(thigh)),
            (Vector3.Lerp(hip, knee, 0.82f), 0.057f, 0.058f, 0f, SkinBuilder.Blend(thigh, calf, 0.15f)),
            (knee + Vector3.up * 0.03f, 0.055f, 0.056f, 0f, SkinBuilder.Blend(thigh, calf, 0.35f)),
            (knee, 0.056f, 0.058f, -0.004f, SkinBuilder.Blend(thigh, calf, 0.6f)),
            (knee + Vector3.down * 0.035f, 0.053f, 0.055f, 0.006f, SkinBuilder.Blend(thigh, calf, 0.85f)),
            (Vector3.Lerp(knee, ankle, 0.25f), 0.054f, 0.058f, 0.014f, SkinBuilder.One(calf)),
            (Vector3.Lerp(knee, ankle, 0.4f), 0.052f, 0.054f, 0.01f, SkinBuilder.One(calf)),
        ];
        (Vector3 at, float w, float d, float back, BoneWeight bw)[] boot =
        [
            (Vector3.Lerp(knee, ankle, 0.4f), 0.056f, 0.058f, 0.01f, SkinBuilder.One(calf)),
            (Vector3.Lerp(knee, ankle, 0.7f), 0.05f, 0.052f, 0.004f, SkinBuilder.One(calf)),
            (Vector3.Lerp(knee, ankle, 0.9f), 0.047f, 0.05f, 0f, SkinBuilder.Blend(calf, foot, 0.3f)),
            (ankle + Vector3.down * 0.005f, 0.046f, 0.05f, 0f, SkinBuilder.Blend(calf, foot, 0.6f)),
        ];
        // The suit ends at 0.4 of the shin, exactly where the boot begins. At girth 1 its last
        // ring is 0.052 * 1.07 = 0.0556 wide, just inside the boot's 0.056.
        b.Loft(LimbRings(suit, side, g * LEATHERS, 1f, 0.22f), LIMB_SIDES, SuitLayout.Region(SuitLayout.LEG), PI);
        b.Loft(LimbRings(boot, side, 1f, 1f, 0.25f), LIMB_SIDES, SuitLayout.Region(SuitLayout.BOOT), PI);
        KneeSlider(b, knee, side, calf, thigh);
    }

    /// <summary>Rings round a limb running down: u to the outer side, v to the back, so texture u starts inside.</summary>
    static SkinBuilder.Ring[] LimbRings((Vector3 at, float w, float d, float back, BoneWeight bw)[] rows, float side,
        float girth, float vTop, float vBottom, float square = 0.1f)
    {
        // At least two rows are needed: the direction comes from neighbouring points, and the
        // texture step divides by the row count less one.
        var rings = new SkinBuilder.Ring[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // The direction at a ring runs from the row before to the row after, so rings at a
            // bend tilt halfway; the end rows use their single neighbour.
            var prev = rows[Math.Max(i - 1, 0)].at;
            var next = rows[Math.Min(i + 1, rows.Length - 1)].at;
            var along = (next - prev).normalized;
            // The sideways axis loses its part along the limb, which sets the ring square to it. A
            // limb running straight along x would leave nothing to normalise, so bind poses must
            // avoid that.
            var outer = (Vector3.right * side - Vector3.Dot(Vector3.right * side, along) * along).normalized;
            // For a right leg straight down, outer is (1, 0, 0) and along (0, -1, 0), giving (0,
            // 0, -1), which is back. On the left outer turns round, and the factor side turns the
            // result to the back again.
            var backward = Vector3.Cross(outer, along) * side;
            if (Vector3.Dot(backward, Vector3.back) < 0f) backward = -backward;
            var (at, w, d, back, bw) = rows[i];
            // Girth scales the ring but not its back shift. Texture v goes by row number, not by
            // length: the knee is row 6 of the suit's ten, so it gets 1 - 0.78 * 6 / 9 = 0.48, and
            // an added row shifts the texture along the limb.
            rings[i] = new SkinBuilder.Ring
            {
                centre = at + Vector3.back * back,
                u = outer * (w * girth),
                v = backward * (d * girth),
                texV = Mathf.Lerp(vTop, vBottom, i / (rows.Length - 1f)),
                weight = bw,
                square = square,
                color = WHITE,
            };
        }
        return rings;
    }

    static void KneeSlider(SkinBuilder b, Vector3 knee, float side, int calf, int thigh)
    {
        // The same blend as the leg's ring at the knee, so the slider moves with the leather under
        // it.
        var w = SkinBuilder.Blend(thigh, calf, 0.6f);
        var centre = knee + new Vector3(0.045f * side, -0.005f, 0.03f);
        // The rings face sideways, 0.022 apart, and shrink a little outwards. Only the outer face
        // is capped, as the inner one is turned to the knee.
        var rings = new SkinBuilder.Ring[]
        {
            new() { centre = centre - Vector3.right * side * 0.012f, u = Vector3.up * 0.03f, v = Vector3.forward * 0.035f, texV = 0f, weight = w, square = 0.5f, color = WHITE },
            new() { centre = centre + Vector3.right * side * 0.01f, u = Vector3.up * 0.027f, v = Vector3.forward * 0.031f, texV = 1f, weight = w, square = 0.5f, color = WHITE },
        };
        b.Loft(rings, 6, SuitLayout.Region(SuitLayout.SLIDER), 0f, capEnd: true);
    }

    /// <summary>The boot's foot: a boxy loft from heel to toe with a flat sole.</summary>
    static void Foot(SkinBuilder b, float side)
    {
        var foot = Side(side, BipManager.BIP_R_FOOT, BipManager.BIP_L_FOOT);
        var toe = Side(side, BipManager.BIP_R_TOE0, BipManager.BIP_L_TOE0);
        // Only x comes from the skeleton; the heights and z in the rows are model coordinates.
        // Height less half height leaves the sole 0.002 to 0.006 above zero, so a change to the
        // ankle's bind position needs these rows adjusted too.
        var x = Joint(foot).x;
        (float z, float y, float w, float h, BoneWeight bw)[] rows =
        [
            (-0.065f, 0.058f, 0.042f, 0.054f, SkinBuilder.One(foot)),
            (-0.02f, 0.075f, 0.05f, 0.072f, SkinBuilder.One(foot)),
            (0.05f, 0.055f, 0.051f, 0.052f, SkinBuilder.One(foot)),
            (0.115f, 0.036f, 0.052f, 0.034f, SkinBuilder.Blend(foot, toe, 0.5f)),
            (0.165f, 0.03f, 0.046f, 0.028f, SkinBuilder.One(toe)),
            (0.2f, 0.026f, 0.03f, 0.02f, SkinBuilder.One(toe)),
        ];
        // Each ring sits 0.004 further out than the last, so the toe points 0.02 outwards.
        var rings = rows.Select((r, i) => new SkinBuilder.Ring
        {
            centre = new Vector3(x + 0.004f * side * i, r.y, r.z),
            u = Vector3.right * (r.w * side),
            v = Vector3.down * r.h,
            texV = i / (rows.Length - 1f) * 0.5f,
            weight = r.bw,
            square = 0.45f,
            color = WHITE,
        }).ToArray();
        b.Loft(rings, LIMB_SIDES, SuitLayout.Region(SuitLayout.BOOT), PI, capStart: true, capEnd: true);
    }

    static void Arm(SkinBuilder b, RiderLooks.BodyLook look, float side)
    {
        var clavicle = Side(side, BipManager.BIP_R_CLAVICLE, BipManager.BIP_L_CLAVICLE);
        var upper = Side(side, BipManager.BIP_R_UPPERARM, BipManager.BIP_L_UPPERARM);
        var fore = Side(side, BipManager.BIP_R_FOREARM, BipManager.BIP_L_FOREARM);
        var hand = Side(side, BipManager.BIP_R_HAND, BipManager.BIP_L_HAND);
        Vector3 shoulder = Joint(upper), elbow = Joint(fore), wrist = Joint(hand);
        // Points up the arm, from elbow to shoulder, so adding it to the elbow goes above the
        // joint and subtracting it below.
        var inward = (shoulder - elbow).normalized;
        (Vector3 at, float w, float d, float back, BoneWeight bw)[] sleeve =
        [
            (shoulder + inward * 0.04f - Vector3.right * side * 0.02f, 0.05f, 0.055f, 0f, SkinBuilder.One(clavicle)),
            (shoulder, 0.058f, 0.062f, 0f, SkinBuilder.Blend(clavicle, upper, 0.6f)),
            (Vector3.Lerp(shoulder, elbow, 0.2f), 0.057f, 0.058f, 0f, SkinBuilder.One(upper)),
            (Vector3.Lerp(shoulder, elbow, 0.6f), 0.05f, 0.05f, 0f, SkinBuilder.One(upper)),
            (elbow + inward * 0.03f, 0.046f, 0.046f, 0f, SkinBuilder.Blend(upper, fore, 0.3f)),
            (elbow, 0.046f, 0.048f, 0.003f, SkinBuilder.Blend(upper, fore, 0.55f)),
            (elbow - inward * 0.03f, 0.045f, 0.046f, 0f, SkinBuilder.Blend(upper, fore, 0.85f)),
            (Vector3.Lerp(elbow, wrist, 0.35f), 0.045f, 0.044f, -0.004f, SkinBuilder.One(fore)),
            (Vector3.Lerp(elbow, wrist, 0.62f), 0.04f, 0.038f, 0f, SkinBuilder.One(fore)),
        ];
        // The first ring follows the clavicle alone, so the open top of the sleeve stays put when
        // the arm swings. The sleeve ends at 0.62 of the forearm, under the cuff that starts at
        // 0.6.
        b.Loft(LimbRings(sleeve, side, look.limbs * LEATHERS * 1.04f, 1f, 0f), LIMB_SIDES, SuitLayout.Region(SuitLayout.ARM), PI);
    }

    /// <summary>The glove: a flared cuff, a flat palm, the four fingers as one mitten and the thumb.</summary>
    static void Hand(SkinBuilder b, RiderLooks.BodyLook look, float side)
    {
        var fore = Side(side, BipManager.BIP_R_FOREARM, BipManager.BIP_L_FOREARM);
        var hand = Side(side, BipManager.BIP_R_HAND, BipManager.BIP_L_HAND);
        var f0 = Side(side, BipManager.BIP_R_FINGER0, BipManager.BIP_L_FINGER0);
        var f01 = Side(side, BipManager.BIP_R_FINGER01, BipManager.BIP_L_FINGER01);
        var f1 = Side(side, BipManager.BIP_R_FINGER1, BipManager.BIP_L_FINGER1);
        var f11 = Side(side, BipManager.BIP_R_FINGER11, BipManager.BIP_L_FINGER11);
        Vector3 elbow = Joint(fore), wrist = Joint(hand), knuckles = Joint(f1), middle = Joint(f11);
        var tip = RiderSkeleton.EndOf(f11);
        (Vector3 at, float w, float d, float back, BoneWeight bw)[] glove =
        [
            (Vector3.Lerp(elbow, wrist, 0.6f), 0.047f, 0.045f, 0f, SkinBuilder.One(fore)),
            (Vector3.Lerp(elbow, wrist, 0.78f), 0.046f, 0.044f, 0f, SkinBuilder.One(fore)),
            (Vector3.Lerp(elbow, wrist, 0.9f), 0.036f, 0.03f, 0f, SkinBuilder.One(fore)),
            (wrist, 0.038f, 0.026f, 0f, SkinBuilder.Blend(fore, hand, 0.5f)),
            (Vector3.Lerp(wrist, knuckles, 0.35f), 0.045f, 0.024f, 0f, SkinBuilder.One(hand)),
            (Vector3.Lerp(wrist, knuckles, 0.8f), 0.046f, 0.021f, 0f, SkinBuilder.One(hand)),
            (knuckles, 0.045f, 0.019f, 0f, SkinBuilder.Blend(hand, f1, 0.5f)),
            (Vector3.Lerp(knuckles, middle, 0.6f), 0.043f, 0.017f, 0f, SkinBuilder.One(f1)),
            (middle, 0.041f, 0.016f, 0f, SkinBuilder.Blend(f1, f11, 0.5f)),
            (Vector3.Lerp(middle, tip, 0.6f), 0.038f, 0.014f, 0f, SkinBuilder.One(f11)),
            (tip, 0.028f, 0.01f, 0f, SkinBuilder.One(f11)),
        ];
        // Sleeve and glove both scale with the limbs, so the cuff stays outside: 0.047 against the
        // sleeve's 0.04 * 1.07 * 1.04 = 0.0445. The mitten bends with the finger 1 bones alone,
        // and the cuff end stays open round the sleeve.
        b.Loft(LimbRings(glove, side, look.limbs, 1f, 0f, 0.35f), HAND_SIDES, SuitLayout.Region(SuitLayout.GLOVE), PI, capEnd: true);
        var thumbTip = RiderSkeleton.EndOf(f01);
        Vector3 t0 = Joint(f0), t1 = Joint(f01);
        (Vector3 at, float w, float d, float back, BoneWeight bw)[] thumb =
        [
            (Vector3.Lerp(wrist, t0, 0.5f), 0.014f, 0.014f, 0f, SkinBuilder.One(hand)),
            (t0, 0.015f, 0.014f, 0f, SkinBuilder.Blend(hand, f0, 0.5f)),
            (t1, 0.013f, 0.012f, 0f, SkinBuilder.Blend(f0, f01, 0.5f)),
            (thumbTip, 0.01f, 0.009f, 0f, SkinBuilder.One(f01)),
        ];
        // The thumb's open root follows the hand bone and starts halfway from the wrist to its
        // first joint, within the palm. It keeps its size whatever the limbs' girth.
        b.Loft(LimbRings(thumb, side, 1f, 0.3f, 0f), 6, SuitLayout.Region(SuitLayout.GLOVE), PI, capEnd: true);
    }
}
