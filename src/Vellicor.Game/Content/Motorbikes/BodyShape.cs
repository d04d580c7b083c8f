/*
 * Builds the mesh of the parts carried by the suspension and, along the way, a BodyPlan of
 * positions that other shapes need. The static Build makes one short-lived instance and runs its
 * private Build, which places the engine, adds one body per motorbike family and finishes with the
 * plate and the exhaust. The steps share the mesh and the plan: TubeFrame reads the engine centre
 * and Plate reads the tail light that Tail stores, so those values must be written first.
 * Coordinates run y up from the ground and z forwards, with the two sides mirrored in x.
 */
namespace Vellicor.Content;

/// <summary>
/// Everything that rides on the suspension and never moves by itself: frame, engine, tank, seat, tail, bodywork by
/// family, footpegs, plate and exhaust. One mesh in the paint-and-metal material; the plan it returns tells where the
/// lamps, the exhaust outlets and the engine are.
/// </summary>
public sealed partial class BodyShape
{
    readonly MotorbikeGeometry g;
    readonly MotorbikePaint p;
    readonly ShapeMesh m;
    readonly ShapeMesh swingArm;
    readonly BodyPlan plan = new();

    BodyShape(MotorbikeGeometry geometry, MotorbikePaint paint, ShapeMesh body, ShapeMesh swingArmMesh)
    {
        g = geometry;
        p = paint;
        m = body;
        swingArm = swingArmMesh;
    }

    /// <summary>Fills the body mesh (and, for a scooter, its exhaust on the swing arm's mesh).</summary>
    public static BodyPlan Build(MotorbikeGeometry geometry, MotorbikePaint paint, ShapeMesh body, ShapeMesh swingArmMesh)
    {
        var shape = new BodyShape(geometry, paint, body, swingArmMesh);
        shape.Build();
        return shape.plan;
    }

    void Build()
    {
        // Must come before the family bodies, because TubeFrame takes the lowest point of its
        // cradle from plan.engine.z.
        plan.engine = EngineCentre();
        HeadStock();
        switch (g.type)
        {
            case MotorbikeType.SuperSport:
            case MotorbikeType.Sport:
                SportBody();
                break;
            case MotorbikeType.Touring:
                TouringBody();
                break;
            case MotorbikeType.Adventure:
                AdventureBody();
                break;
            case MotorbikeType.DualSport:
                DualSportBody();
                break;
            case MotorbikeType.Cruiser:
                CruiserBody();
                break;
            case MotorbikeType.Scooter:
                ScooterBody();
                break;
        }
        // A scooter gets neither the engine nor the footpegs; FarShape leaves out its engine block
        // in the same way.
        if (g.type != MotorbikeType.Scooter)
        {
            Engine();
            Footpegs();
        }
        // Runs after the family body because it hangs the plate from plan.tailLight, which Tail
        // sets.
        Plate();
        Exhaust();
    }

    /// <summary>
    /// The engine sits 45% of the way from the swing arm pivot to a point 4 cm behind the front
    /// tyre. With the front axle at z 0.7, a front radius of 0.3 and the pivot at -0.45, that point
    /// is 0.36 and the engine lands at -0.45 + 0.81 * 0.45 = -0.086.
    /// </summary>
    Vector3 EngineCentre()
    {
        var front = g.frontAxle.z - g.frontRadius - 0.04f;
        var z = g.pivot.z + (front - g.pivot.z) * 0.45f;
        return new Vector3(0f, g.type == MotorbikeType.Cruiser ? 0.36f : 0.4f, z);
    }

    /// <summary>
    /// The lower end at 0.17 lies inside the lower clamp of ForkShape, which is centred on 0.16 and
    /// reaches 0.02 either way, so fork and frame meet without a gap.
    /// </summary>
    void HeadStock() => m.Rod(g.forkTop + g.steerAxis * 0.01f, g.OnSteerAxis(0.17f), 0.034f, 0.034f, 8, p.frame);

    /// <summary>The backbone and cradle of a tube frame, from the head to the pivot.</summary>
    void TubeFrame(bool cradle)
    {
        var headTop = g.OnSteerAxis(0.02f);
        var headLow = g.OnSteerAxis(0.15f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.09f;
            var spine = new Vector3(x, g.seatHeight - 0.12f, g.seatFront - 0.02f);
            // The tubes start close together at the head and bulge before they reach the seat. The
            // halfway point already holds half of x from the Lerp and gains 0.8 more, so with the
            // head on the centre line it stands 1.3 * 0.09 = 0.117 out, against 0.09 at the spine.
            m.Tube([headTop + new Vector3(x * 0.3f, 0f, 0f), Vector3.Lerp(headTop, spine, 0.5f) + new Vector3(x * 0.8f, 0.02f, 0f), spine,
                new Vector3(x, g.pivot.y + 0.1f, g.pivot.z + 0.02f)], 0.016f, 6, p.frame, false);
            // Without a cradle the side ends here, but the subframe after the loop is still added.
            if (!cradle) continue;
            var low = new Vector3(x * 0.9f, 0.17f, plan.engine.z + 0.12f);
            m.Tube([headLow + new Vector3(x * 0.3f, 0f, 0f), new Vector3(x * 0.8f, 0.35f, headLow.z - 0.08f), low,
                new Vector3(x, 0.18f, g.pivot.z + 0.04f), new Vector3(x, g.pivot.y, g.pivot.z + 0.02f)], 0.016f, 6, p.frame, false);
        }
        Subframe();
    }

    void Subframe()
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.08f;
            m.Rod(new Vector3(x, g.pivot.y + 0.12f, g.pivot.z - 0.02f), new Vector3(x * 0.8f, g.seatHeight - 0.08f, g.rearAxle.z + 0.05f), 0.012f, 0.012f, 4, MotorbikePaint.DARK, false);
        }
    }

    /// <summary>A fuel tank between the seat and the head, its top at the given height.</summary>
    void Tank(float halfWidth, float top, Func<Vector3, Vector3, Color> paint)
    {
        var back = g.seatFront;
        var front = g.tankFront;
        var length = front - back;
        // Here t runs from 0 at the seat's front to 1 at the tank's front, and y is the centre of
        // a ring, not its top. The ring at 0.55 is centred 0.065 below the top with an upper
        // height of 0.065, so it just touches it; the last one ends 0.095 below, which gives the
        // slope down to the head.
        Vector3 C(float t, float y) => new(0f, y, back + length * t);
        var rings = new List<Vector3[]>
        {
            Sections.Round(C(0f, g.seatHeight + 0.025f), halfWidth * 0.55f, halfWidth * 0.7f, 0.035f, 0.07f),
            Sections.Round(C(0.2f, top - 0.07f), halfWidth * 0.85f, halfWidth * 0.95f, 0.07f, 0.12f),
            Sections.Round(C(0.55f, top - 0.065f), halfWidth, halfWidth, 0.065f, 0.15f),
            Sections.Round(C(0.85f, top - 0.085f), halfWidth * 0.9f, halfWidth * 0.95f, 0.06f, 0.15f),
            Sections.Round(C(1f, top - 0.13f), halfWidth * 0.6f, halfWidth * 0.7f, 0.035f, 0.1f),
        };
        m.Loft(rings, paint);
        // The filler cap on top.
        var cap = C(0.5f, top + 0.002f);
        m.Rod(cap, cap + Vector3.up * 0.01f, 0.035f, 0.03f, 8, MotorbikePaint.ALLOY);
    }

    /// <summary>A seat from its rear to its front, its top at the given height.</summary>
    void Seat(float rear, float front, float top, float halfWidth)
    {
        Vector3 C(float z, float y) => new(0f, y, z);
        // Rings go from rear to front, and the second is the one that reaches the given top; the
        // front edge drops 4 cm below it. The seat must be longer than about 7 cm, or the ring 4
        // cm behind the front would fall behind the one at 40%.
        var rings = new List<Vector3[]>
        {
            Sections.Round(C(rear, top - 0.035f), halfWidth * 0.8f, halfWidth * 0.8f, 0.03f, 0.04f, 3.2f),
            Sections.Round(C(rear + (front - rear) * 0.4f, top - 0.04f), halfWidth, halfWidth, 0.04f, 0.045f, 3.2f),
            Sections.Round(C(front - 0.04f, top - 0.045f), halfWidth * 0.85f, halfWidth * 0.8f, 0.035f, 0.05f, 3.2f),
            Sections.Round(C(front, top - 0.06f), halfWidth * 0.55f, halfWidth * 0.5f, 0.02f, 0.04f, 3.2f),
        };
        m.Loft(rings, (_, _) => p.seat);
    }

    /// <summary>
    /// The tail from under the seat's front to its end, rising to the tail's top and closed underneath down to just
    /// over the rear tyre, so nothing shows through under the seat.
    /// </summary>
    void Tail(float start, float halfWidth, float tipHalfWidth, Func<Vector3, Vector3, Color> paint, float underTyre = 0.06f)
    {
        var end = g.tailEnd;
        // The top of the rear tyre is two radii above the ground; underTyre is the gap left over
        // it.
        var floor = g.rearRadius * 2f + underTyre;
        var rise = g.tailTop;
        Vector3 C(float z, float top, float bottom) => new(0f, (top + bottom) * 0.5f, z);
        Vector3[] S(float z, float top, float bottom, float wTop, float wBottom) =>
            Sections.Round(C(z, top, bottom), wTop, wBottom, (top - bottom) * 0.5f, (top - bottom) * 0.5f, 2.8f);
        var mid = g.rearAxle.z + 0.1f;
        var near = end + 0.14f;
        // Height climbs evenly from 0.03 under the seat height at the start to 0.03 under the
        // tail's top at the end. With seat 0.8, tail top 0.9, start 0 and end -0.8, a z of -0.4
        // gives 0.77 + 0.1 * 0.5 = 0.82. The start must lie ahead of the end, since their distance
        // is the divisor.
        float Top(float z) => g.seatHeight - 0.03f + (rise - g.seatHeight) * Mathf.Clamp01((start - z) / (start - end));
        // Rings run front to rear, so start, mid, near and end must keep falling in z. The third
        // is at most 0.16 deep but stays 0.02 above the floor: with its top at 0.85 and the floor
        // at 0.68 the bottom is 0.70, not 0.69.
        var rings = new List<Vector3[]>
        {
            S(start, g.seatHeight - 0.02f, floor + 0.06f, halfWidth * 0.9f, halfWidth * 0.75f),
            S(mid, Top(mid), floor, halfWidth, halfWidth * 0.8f),
            S(near, Top(near), MathF.Max(floor + 0.02f, Top(near) - 0.16f), (halfWidth + tipHalfWidth) * 0.55f, (halfWidth + tipHalfWidth) * 0.45f),
            S(end, rise - 0.005f, rise - 0.07f, tipHalfWidth, tipHalfWidth * 0.8f),
        };
        m.Loft(rings, paint);
        // The light sits at the lower edge of the tail's last ring; Plate measures from it.
        plan.tailLight = new Vector3(0f, rise - 0.07f, end + 0.035f);
        plan.tailLightSize = new Vector2(MathF.Max(tipHalfWidth * 1.2f, 0.045f), 0.02f);
        plan.tailLightTilt = 15f;
    }

    void Footpegs()
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Only the height and the z of the foot rest are used; the peg's reach from 0.13 to
            // 0.24 is fixed here.
            var peg = g.FootRest(side);
            var inner = new Vector3(side * 0.13f, peg.y, peg.z);
            var outer = new Vector3(side * 0.24f, peg.y, peg.z);
            m.Rod(inner, outer, 0.012f, 0.012f, 6, MotorbikePaint.DARK);
            m.Box(outer + Vector3.right * (-side * 0.03f) + new Vector3(0f, 0.012f, 0.05f), new Vector3(0.025f, 0.008f, 0.07f), MotorbikePaint.ALLOY);
        }
    }

    /// <summary>The number plate on its hanger behind the rear wheel, under the tail light.</summary>
    void Plate()
    {
        // The plate hangs 0.16 below the light unless that would bring its centre within 0.03 of
        // the tyre's top, and its z is never ahead of -0.7 rear radii. With radius 0.31 and the
        // light at y 0.83, z -0.765, it lands at y 0.67, z -0.725.
        var at = new Vector3(0f, MathF.Max(g.rearRadius * 2f + 0.03f, plan.tailLight.y - 0.16f), MathF.Min(plan.tailLight.z + 0.04f, -g.rearRadius * 0.7f));
        m.Block(plan.tailLight + new Vector3(0f, -0.03f, 0.08f), at + new Vector3(0f, 0.07f, 0.01f), new Vector2(0.05f, 0.01f), new Vector2(0.05f, 0.01f), Vector3.back, MotorbikePaint.BLACK);
        m.Box(at, new Vector3(0.2f, 0.13f, 0.008f), Quaternion.Euler(-12f, 0f, 0f), MotorbikePaint.PLATE);
        foreach (var side in new[] { -1f, 1f }) plan.indicators.Add(at + new Vector3(side * 0.13f, 0.09f, 0.02f));
    }

    /// <summary>
    /// Each call also adds an indicator on the mirror's head to the plan, so a mirror placed with
    /// it brings its own turn signal.
    /// </summary>
    void Mirror(Vector3 foot, float side)
    {
        var head = foot + new Vector3(side * 0.09f, 0.06f, 0.02f);
        m.Rod(foot, head, 0.008f, 0.008f, 4, MotorbikePaint.BLACK, false);
        m.Rod(head + new Vector3(0f, 0f, 0.02f), head - new Vector3(0f, 0f, 0.015f), 0.045f, 0.04f, 6, MotorbikePaint.BLACK);
        plan.indicators.Add(head + new Vector3(side * 0.01f, -0.005f, 0.026f));
    }
}
