/*
 * Builds the bodywork of one motorbike family per body method, out of smaller shared pieces such
 * as Screen, Radiator and Cases. The methods place lofts and blocks relative to the measured
 * points in g, such as the fork top, seat and axles, and write the lamp positions to the plan. A
 * loft joins its rings in list order, so the rings have to follow one another along the part. The
 * plan's engine centre must be set before the adventure and dual-sport bodies, whose skid plate
 * and crash bars hang on it. The cruiser and the scooter do not call Tail and set the tail light
 * themselves.
 */
namespace Vellicor.Content;

/// <summary>The bodywork that gives each motorbike family its silhouette.</summary>
public sealed partial class BodyShape
{
    /// <summary>
    /// The look's own value wins, even when it is zero; only null falls back to the family style.
    /// The result is the height of the screen's top edge above the fork top.
    /// </summary>
    float screen => g.look.screenHeight ?? g.style.screenHeight;

    /// <summary>Full fairing with a screen, tank and a tail that rises to a point; the super-sport is lower and sharper.</summary>
    void SportBody()
    {
        var super = g.type == MotorbikeType.SuperSport;
        Subframe();
        Tank(0.165f, g.tankTop, p.Body);
        Tail(g.seatFront - 0.02f, 0.13f, super ? 0.025f : 0.045f, p.Body);
        Seat(g.seatFront - 0.36f, g.seatFront + 0.02f, g.seatHeight, 0.125f);
        // The super-sport's second pad is separate and sits 0.04 below the tail's top, where the
        // other sport bodies have only the one seat.
        if (super) Seat(g.rearAxle.z - 0.05f, g.rearAxle.z + 0.17f, g.tailTop - 0.07f + 0.03f, 0.09f);
        var t = g.forkTop;
        var nose = super ? 0.36f : 0.32f;
        // This is the fairing's lowest point, reached at the fifth ring; its neighbours stay above
        // it. For the super-sport the last three bottoms are 0.25, 0.2 and 0.3.
        var belly = super ? 0.2f : 0.3f;
        // Lets a ring be given by its top and bottom heights: the centre goes halfway between and
        // half the height is passed both upwards and downwards.
        Vector3[] S(float z, float top, float bottom, float wTop, float wBottom, float exponent = 2.6f) =>
            Sections.Round(new Vector3(0f, (top + bottom) * 0.5f, z), wTop, wBottom, (top - bottom) * 0.5f, (top - bottom) * 0.5f, exponent);
        // Rings run from the nose back to the pivot. The first three follow the fork top and the
        // rest follow the tank, seat and belly, so the fairing stretches between front end and
        // frame when a record changes either.
        var rings = new List<Vector3[]>
        {
            S(t.z + nose, t.y - 0.08f, t.y - 0.15f, 0.05f, 0.07f),
            S(t.z + nose - 0.12f, t.y - 0.02f, t.y - 0.23f, 0.16f, 0.19f),
            S(t.z + 0.06f, t.y + 0.0f, t.y - 0.38f, 0.21f, 0.24f),
            S(t.z - 0.14f, g.tankTop - 0.1f, belly + 0.05f, 0.2f, 0.21f),
            S(g.pivot.z + 0.16f, g.tankTop - 0.2f, belly, 0.19f, 0.17f),
            S(g.pivot.z + 0.02f, g.seatHeight - 0.14f, belly + 0.1f, 0.14f, 0.1f),
        };
        m.Loft(rings, p.Body);
        Screen(new Vector3(0f, t.y - 0.035f, t.z + nose - 0.14f), new Vector3(0f, t.y + screen, t.z + 0.02f), 0.13f, 0.1f);
        // The lamp lies between the first two rings, 0.045 behind the nose tip. It uses the same
        // nose length as the rings, so it moves with them.
        plan.headlight = new Vector3(0f, t.y - 0.125f, t.z + nose - 0.045f);
        plan.headlightSize = super ? new Vector2(0.19f, 0.026f) : new Vector2(0.19f, 0.04f);
        plan.headlightTilt = 20f;
        foreach (var side in new[] { -1f, 1f }) Mirror(new Vector3(side * 0.19f, t.y - 0.03f, t.z + 0.1f), side);
        Dash(t + new Vector3(0f, 0.02f, 0.02f));
        SidePanels(p.Body);
    }

    /// <summary>A big fairing round a tall screen, a two-up seat, cases on both sides and a top box.</summary>
    void TouringBody()
    {
        Subframe();
        Tank(0.18f, g.tankTop, p.Body);
        Seat(g.seatFront - 0.55f, g.seatFront + 0.02f, g.seatHeight, 0.16f);
        Tail(g.seatFront - 0.45f, 0.15f, 0.1f, p.Body);
        var t = g.forkTop;
        // The first three rings hang on the fork top, but the last two have fixed centre heights
        // of 0.6 and 0.57, so the fairing's lower part stays put when the fork is taller.
        var rings = new List<Vector3[]>
        {
            Sections.Round(new Vector3(0f, t.y - 0.13f, t.z + 0.32f), 0.1f, 0.13f, 0.05f, 0.08f),
            Sections.Round(new Vector3(0f, t.y - 0.08f, t.z + 0.2f), 0.28f, 0.3f, 0.11f, 0.2f),
            Sections.Round(new Vector3(0f, t.y - 0.12f, t.z - 0.03f), 0.33f, 0.32f, 0.13f, 0.34f),
            Sections.Round(new Vector3(0f, 0.6f, t.z - 0.2f), 0.27f, 0.25f, 0.12f, 0.3f),
            Sections.Round(new Vector3(0f, 0.57f, t.z - 0.32f), 0.15f, 0.15f, 0.08f, 0.2f),
        };
        m.Loft(rings, p.Body);
        Screen(new Vector3(0f, t.y - 0.02f, t.z + 0.16f), new Vector3(0f, t.y + screen, t.z - 0.02f), 0.2f, 0.16f);
        plan.headlight = new Vector3(0f, t.y - 0.12f, t.z + 0.3f);
        plan.headlightSize = new Vector2(0.15f, 0.05f);
        plan.headlightTilt = 25f;
        foreach (var side in new[] { -1f, 1f }) Mirror(new Vector3(side * 0.3f, t.y - 0.08f, t.z + 0.08f), side);
        Dash(t + new Vector3(0f, 0.04f, 0f));
        SidePanels(p.Body);
        if (g.cases) Cases(0.32f, 0.36f, 0.72f, p.Body);
        if (g.topBox) TopBox(p.paint);
    }

    /// <summary>Tall on long travel: a big tank, a beak over the front wheel, a small screen, guards and a skid plate.</summary>
    void AdventureBody()
    {
        TubeFrame(true);
        Tank(0.2f, g.tankTop, p.Body);
        Seat(g.seatFront - 0.5f, g.seatFront + 0.02f, g.seatHeight, 0.14f);
        Tail(g.seatFront - 0.42f, 0.12f, 0.06f, p.Body);
        var t = g.forkTop;
        var rings = new List<Vector3[]>
        {
            Sections.Round(new Vector3(0f, t.y - 0.08f, t.z + 0.2f), 0.1f, 0.11f, 0.06f, 0.09f),
            Sections.Round(new Vector3(0f, t.y - 0.06f, t.z + 0.08f), 0.18f, 0.19f, 0.1f, 0.14f),
            Sections.Round(new Vector3(0f, t.y - 0.1f, t.z - 0.08f), 0.2f, 0.2f, 0.08f, 0.16f),
        };
        m.Loft(rings, p.Body);
        Beak(t + new Vector3(0f, -0.19f, 0.16f), 0.11f, 0.3f);
        Screen(new Vector3(0f, t.y + 0.01f, t.z + 0.15f), new Vector3(0f, t.y + screen, t.z + 0.02f), 0.15f, 0.12f);
        // Placed 0.015 ahead of the first fairing ring, at t.z + 0.2, so the lamp's face is not
        // buried in the loft.
        plan.headlight = new Vector3(0f, t.y - 0.09f, t.z + 0.215f);
        plan.headlightSize = new Vector2(0.07f, 0.055f);
        plan.headlightTilt = 15f;
        Dash(t + new Vector3(0f, 0.02f, 0.06f));
        Radiator();
        SkidPlate();
        CrashBars();
        Rack();
        // The paint function ignores position and direction, which keeps these cases bare alloy
        // whatever the body's pattern is.
        if (g.cases) Cases(0.3f, 0.38f, 0.68f, (_, _) => MotorbikePaint.ALLOY);
    }

    /// <summary>Slim and tall: a narrow tank with radiator scoops, a long flat seat, side plates and a plate headlight.</summary>
    void DualSportBody()
    {
        TubeFrame(true);
        Tank(0.14f, g.tankTop, p.Body);
        // The front end is measured from the tank's front, not from the seat's, so the pad runs up
        // over the tank.
        Seat(g.seatFront - 0.62f, g.tankFront - 0.12f, g.seatHeight, 0.11f);
        Tail(g.seatFront - 0.5f, 0.1f, 0.05f, p.Plain);
        foreach (var side in new[] { -1f, 1f })
        {
            // Radiator scoops beside the tank, and the number plates under the seat.
            var scoop = new Vector3(side * 0.16f, g.tankTop - 0.12f, g.tankFront - 0.08f);
            // The side factor mirrors the inward offset too: both scoops draw 0.02 closer to the
            // middle at their rear end.
            m.Block(scoop + new Vector3(0f, 0.05f, 0.06f), scoop + new Vector3(-side * 0.02f, -0.08f, -0.16f), new Vector2(0.02f, 0.14f), new Vector2(0.02f, 0.06f), Vector3.up, p.accent);
            var plate = new Vector3(side * 0.14f, g.seatHeight - 0.11f, g.seatFront - 0.42f);
            m.Block(plate + Vector3.forward * 0.12f, plate + Vector3.back * 0.14f + Vector3.up * 0.04f, new Vector2(0.015f, 0.14f), new Vector2(0.015f, 0.1f), Vector3.up, p.paint);
        }
        var t = g.forkTop;
        var face = t + new Vector3(0f, -0.07f, 0.12f);
        // The plate's top is 0.05 further back than its foot over a drop of 0.22, a lean of about
        // 13 degrees; the lamp's tilt of 12 below goes with it, so change them together.
        m.Block(face + new Vector3(0f, 0.12f, -0.03f), face + new Vector3(0f, -0.1f, 0.02f), new Vector2(0.2f, 0.03f), new Vector2(0.15f, 0.03f), Vector3.forward, p.paint);
        plan.headlight = face + new Vector3(0f, 0f, 0.025f);
        plan.headlightSize = new Vector2(0.055f, 0.045f);
        plan.headlightTilt = 12f;
        Radiator();
        SkidPlate();
    }

    /// <summary>Long and low: a teardrop tank high on the backbone, a low stepped seat, a swept rear fender and chrome.</summary>
    void CruiserBody()
    {
        TubeFrame(true);
        // The middle rings sit at fixed distances of 0.16 and 0.38 from the tank's back, so the
        // tank must be longer than 0.38. At 0.5 the rings lie at 0, 0.16, 0.38 and 0.5; at 0.3 the
        // last would fall behind the third and fold the loft.
        var tankBack = g.tankFront - (g.look.tankLength ?? g.style.tankLength);
        var rings = new List<Vector3[]>
        {
            Sections.Round(new Vector3(0f, g.tankTop - 0.12f, tankBack), 0.08f, 0.1f, 0.04f, 0.07f),
            Sections.Round(new Vector3(0f, g.tankTop - 0.08f, tankBack + 0.16f), 0.15f, 0.16f, 0.07f, 0.1f),
            Sections.Round(new Vector3(0f, g.tankTop - 0.07f, tankBack + 0.38f), 0.18f, 0.18f, 0.07f, 0.12f),
            Sections.Round(new Vector3(0f, g.tankTop - 0.1f, g.tankFront), 0.12f, 0.13f, 0.05f, 0.09f),
        };
        m.Loft(rings, p.Body);
        Seat(g.seatRear, g.seatFront + 0.05f, g.seatHeight, 0.17f);
        // The pillion pad, higher, on the rear fender.
        Seat(g.seatRear - 0.2f, g.seatRear + 0.04f, g.seatHeight + 0.06f, 0.11f);
        RearFender();
        foreach (var side in new[] { -1f, 1f })
            m.Block(new Vector3(side * 0.13f, g.seatHeight - 0.14f, g.seatFront - 0.12f), new Vector3(side * 0.13f, g.seatHeight - 0.14f, g.seatFront - 0.34f),
                new Vector2(0.03f, 0.15f), new Vector2(0.03f, 0.12f), Vector3.up, side > 0f ? MotorbikePaint.CHROME : p.paint);
        var t = g.forkTop;
        var bucket = t + new Vector3(0f, -0.12f, 0.14f);
        m.Rod(bucket + Vector3.back * 0.08f, bucket, 0.075f, 0.095f, 10, MotorbikePaint.CHROME);
        // The lamp stands 0.004 ahead of the bucket's face, so the two surfaces do not coincide.
        // Its half size of 0.085 inside the bucket's 0.095 leaves a chrome rim of 0.01.
        plan.headlight = bucket + Vector3.forward * 0.004f;
        plan.headlightSize = new Vector2(0.085f, 0.085f);
        m.Rod(t + new Vector3(0f, 0.04f, -0.05f), t + new Vector3(0f, 0.04f, -0.02f), 0.05f, 0.05f, 8, MotorbikePaint.CHROME);
    }

    /// <summary>A step-through: the leg shield, the floorboard, the rounded rear body over the drive unit, the seat.</summary>
    void ScooterBody()
    {
        var t = g.forkTop;
        var floorY = 0.3f;
        var floorFront = t.z - 0.12f;
        var floorBack = g.seatFront - 0.05f;
        m.Block(new Vector3(0f, floorY, floorBack), new Vector3(0f, floorY, floorFront), new Vector2(0.34f, 0.05f), new Vector2(0.34f, 0.05f), Vector3.up, p.trim);
        // The board's top is at floorY + 0.025 and the mat spans 0.024 to 0.03 above floorY, so it
        // sinks in slightly and shows 0.005 of its thickness.
        m.Box(new Vector3(0f, floorY + 0.027f, (floorBack + floorFront) * 0.5f), new Vector3(0.3f, 0.006f, (floorFront - floorBack) * 0.85f), MotorbikePaint.BLACK);
        // The shield: sections up its height, each bulging forward.
        var shield = new List<Vector3[]>();
        // Three heights are fixed and the last follows the fork top, so t.y - 0.03 must stay above
        // 0.64 to keep the rings in rising order. Each ring reaches further forward than back,
        // which gives the bulge.
        foreach (var (y, w, front, back) in new[] { (floorY - 0.02f, 0.19f, 0.16f, 0.1f), (0.46f, 0.25f, 0.19f, 0.08f), (0.64f, 0.24f, 0.16f, 0.07f), (t.y - 0.03f, 0.15f, 0.09f, 0.06f) })
            shield.Add(Sections.Round(new Vector3(0f, y, t.z - 0.04f), Vector3.right, Vector3.forward, w, w, front, back, 2.4f));
        m.Loft(shield, p.Body);
        var rear = new List<Vector3[]>
        {
            Sections.Round(new Vector3(0f, floorY + 0.12f, floorBack - 0.02f), 0.15f, 0.16f, 0.1f, 0.12f),
            Sections.Round(new Vector3(0f, g.seatHeight - 0.13f, g.seatFront - 0.2f), 0.19f, 0.2f, 0.11f, 0.2f),
            Sections.Round(new Vector3(0f, g.seatHeight - 0.11f, g.rearAxle.z + 0.05f), 0.17f, 0.16f, 0.09f, 0.15f),
            Sections.Round(new Vector3(0f, g.tailTop - 0.1f, g.tailEnd + 0.05f), 0.09f, 0.08f, 0.05f, 0.07f),
        };
        m.Loft(rear, p.Body);
        Seat(g.tailEnd + 0.12f, g.seatFront, g.seatHeight, 0.16f);
        plan.tailLight = new Vector3(0f, g.tailTop - 0.1f, g.tailEnd - 0.005f);
        plan.tailLightSize = new Vector2(0.075f, 0.03f);
        plan.tailLightTilt = -10f;
        // Tied to the shield's ring at height 0.64, whose front lies at t.z - 0.04 + 0.16 = t.z +
        // 0.12; the lamp sits 0.005 ahead of it. Reshaping that ring means moving the lamp.
        plan.headlight = new Vector3(0f, 0.62f, t.z + 0.125f);
        plan.headlightSize = new Vector2(0.065f, 0.05f);
        // The list is only added to, so building a body twice on one plan would double these
        // lamps.
        foreach (var side in new[] { -1f, 1f }) plan.indicators.Add(new Vector3(side * 0.2f, 0.7f, t.z + 0.07f));
        plan.headlightTilt = 10f;
    }

    void Screen(Vector3 bottom, Vector3 top, float bottomHalf, float topHalf)
    {
        // A screen less than about 0.01 high is left out. The callers start at different heights:
        // the adventure's bottom edge is 0.01 above the fork top, so a screen height of 0.02 or
        // less draws nothing there, while the sport body still gets one at zero.
        if (top.y <= bottom.y + 0.01f) return;
        // The middle is pulled back 0.01 to bow the screen along its height, and the outer edges
        // are set back 0.03 below to curve it from side to side.
        var mid = Vector3.Lerp(bottom, top, 0.5f) + Vector3.back * 0.01f;
        Vector3[] edge = [bottom, mid, top];
        float[] half = [bottomHalf, (bottomHalf + topHalf) * 0.5f, topHalf];
        for (var k = 0; k + 1 < edge.Length; k++)
        {
            var a = edge[k];
            var b = edge[k + 1];
            var bend = Vector3.back * 0.03f;
            // The left and right plates list their corners in the same turning order, so both
            // halves face the same way; swapping corners in one would flip it.
            m.Plate(a - Vector3.right * half[k] + bend, a, b, b - Vector3.right * half[k + 1] + bend, MotorbikePaint.SCREEN);
            m.Plate(a, a + Vector3.right * half[k] + bend, b + Vector3.right * half[k + 1] + bend, b, MotorbikePaint.SCREEN);
        }
    }

    /// <summary>The instrument panel behind the screen.</summary>
    void Dash(Vector3 at) => m.Box(at, new Vector3(0.2f, 0.05f, 0.09f), Quaternion.Euler(-35f, 0f, 0f), MotorbikePaint.BLACK);

    /// <summary>The panels under the seat, closing the space between the tank, the tail and the swing-arm pivot.</summary>
    void SidePanels(Func<Vector3, Vector3, Color> paint)
    {
        // The panel's floor follows the pivot for the first two rings. The last ring goes over the
        // wheel, so its bottom is 0.1 above twice the rear radius: 0.7 for a radius of 0.3. The
        // seat must then be higher than 0.75, or that ring's height turns negative.
        var floor = g.pivot.y + 0.08f;
        Vector3[] S(float z, float top, float bottom, float w) => Sections.Round(new Vector3(0f, (top + bottom) * 0.5f, z), w, w * 0.9f, (top - bottom) * 0.5f, (top - bottom) * 0.5f, 3f);
        m.Loft([S(g.seatFront + 0.06f, g.seatHeight - 0.04f, floor, 0.13f), S(g.seatFront - 0.14f, g.seatHeight - 0.04f, floor + 0.05f, 0.125f),
            S(g.seatFront - 0.3f, g.seatHeight - 0.05f, g.rearRadius * 2f + 0.1f, 0.11f)], paint);
    }

    void Beak(Vector3 root, float halfWidth, float length)
    {
        // A block takes one colour, so the body paint is asked once, at a point above the root and
        // facing up, and the whole beak gets that answer.
        m.Block(root, root + new Vector3(0f, -0.06f, length), new Vector2(halfWidth * 2f, 0.05f), new Vector2(halfWidth * 0.9f, 0.02f), Vector3.up,
            p.Body(root + Vector3.up, Vector3.up));
    }

    void Radiator()
    {
        // Placed 0.08 behind the rear edge of the front wheel, so a larger wheel or another axle
        // position pushes it back and the tyre stays clear.
        var at = new Vector3(0f, 0.6f, g.frontAxle.z - g.frontRadius - 0.08f);
        m.Box(at, new Vector3(0.3f, 0.24f, 0.05f), Quaternion.Euler(-12f, 0f, 0f), MotorbikePaint.DARK);
        // The core's centre is 0.027 ahead of a casing whose half depth is 0.025, so it stands
        // just proud of the face. Both boxes need the same tilt to stay parallel.
        m.Box(at + Vector3.forward * 0.027f, new Vector3(0.26f, 0.2f, 0.005f), Quaternion.Euler(-12f, 0f, 0f), MotorbikePaint.ENGINE);
    }

    void SkidPlate()
    {
        var e = plan.engine;
        // The front end is 0.06 higher than the rear, so the plate rises ahead of the engine.
        m.Block(new Vector3(0f, 0.16f, e.z - 0.2f), new Vector3(0f, 0.22f, e.z + 0.28f), new Vector2(0.22f, 0.025f), new Vector2(0.2f, 0.025f), Vector3.up, MotorbikePaint.ALLOY);
    }

    void CrashBars()
    {
        var e = plan.engine;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.25f;
            // One bent tube per side: it starts near the frame, swings out to x = 0.25 beside the
            // engine and comes back in below it.
            m.Tube([new Vector3(side * 0.1f, 0.65f, e.z + 0.22f), new Vector3(x, 0.55f, e.z + 0.24f), new Vector3(x, 0.3f, e.z + 0.18f),
                new Vector3(side * 0.12f, 0.22f, e.z + 0.1f)], 0.012f, 5, MotorbikePaint.BLACK, false);
        }
    }

    void Rack()
    {
        var y = g.tailTop - 0.02f;
        var z0 = g.rearAxle.z + 0.1f;
        var z1 = g.tailEnd + 0.04f;
        foreach (var side in new[] { -1f, 1f })
            m.Rod(new Vector3(side * 0.09f, y, z0), new Vector3(side * 0.09f, y, z1), 0.01f, 0.01f, 4, MotorbikePaint.BLACK, false);
        // The cross bar joins the rails at their rear ends, so it must share their height, their z
        // and their x of 0.09.
        m.Rod(new Vector3(-0.09f, y, z1), new Vector3(0.09f, y, z1), 0.01f, 0.01f, 4, MotorbikePaint.BLACK, false);
    }

    void Cases(float x, float bottom, float top, Func<Vector3, Vector3, Color> paint)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var rings = new List<Vector3[]>();
            // The end rings are scaled down to round off the corners. Between 0.36 and 0.72 the
            // case is centred at 0.54 with a half height of 0.18, which shrinks to 0.144 at the
            // front ring.
            foreach (var (z, s) in new[] { (g.rearAxle.z + 0.28f, 0.8f), (g.rearAxle.z + 0.2f, 1f), (g.rearAxle.z - 0.2f, 1f), (g.rearAxle.z - 0.28f, 0.82f) })
                rings.Add(Sections.Round(new Vector3(side * x, (bottom + top) * 0.5f, z), 0.08f * s, 0.085f * s, (top - bottom) * 0.5f * s, (top - bottom) * 0.5f * s, 4f));
            m.Loft(rings, paint);
        }
    }

    void TopBox(Color color)
    {
        // The box's lower half height at its middle is also 0.14, so its underside rests at the
        // tail's top; change one of the two and the box floats or sinks in.
        var c = new Vector3(0f, g.tailTop + 0.14f, g.tailEnd + 0.16f);
        var rings = new List<Vector3[]>
        {
            Sections.Round(c + Vector3.forward * 0.15f, 0.17f, 0.19f, 0.11f, 0.13f, 3.5f),
            Sections.Round(c, 0.2f, 0.21f, 0.13f, 0.14f, 3.5f),
            Sections.Round(c + Vector3.back * 0.16f, 0.18f, 0.19f, 0.11f, 0.13f, 3.5f),
        };
        m.Loft(rings, (_, _) => color);
    }

    /// <summary>The cruiser's fender swept round the rear tyre to behind it, carrying the tail light.</summary>
    void RearFender()
    {
        // The fender keeps 0.05 above the tyre's tread, and the half width below keeps 0.035 on
        // each side.
        var radius = g.rearRadius + 0.05f;
        var half = g.rearWidth * 0.5f + 0.035f;
        var rings = new List<Vector3[]>();
        const int steps = 6;
        for (var i = 0; i <= steps; i++)
        {
            // The angle is in radians from straight up, positive towards the front: it runs from
            // 0.35, about 20 degrees ahead of the top, to -1.7, about 97 degrees behind it and
            // just under axle height.
            var a = 0.35f - 2.05f * i / steps;
            var outward = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
            var c = g.rearAxle + outward * radius;
            var t = outward * 0.012f;
            // Four points make an arched strip: the outer edges lie 0.012 inside the radius and
            // the inner two 0.012 outside it. Every ring needs the same number and order of points
            // for the loft to join them.
            rings.Add([c - Vector3.right * half - t, c - Vector3.right * half * 0.75f + t, c + Vector3.right * half * 0.75f + t, c + Vector3.right * half - t]);
        }
        m.Loft(rings, p.Plain);
        // Repeats the sweep's final angle, 0.35 - 2.05 = -1.7, so it has to change with the loop's
        // numbers or the lamp leaves the fender's end. The extra 0.02 lifts the lamp off the
        // surface.
        var end = g.rearAxle + new Vector3(0f, MathF.Cos(-1.7f), MathF.Sin(-1.7f)) * (radius + 0.02f);
        plan.tailLight = end + new Vector3(0f, 0.05f, -0.01f);
        plan.tailLightSize = new Vector2(0.05f, 0.03f);
        plan.tailLightTilt = 10f;
    }
}
