/*
 * Assembles a single low-detail mesh of the complete motorbike from rods, blocks and boxes with
 * few sides. Build adds the wheels, fork, swing arm, handlebar, engine and exhaust, and hands over
 * to Body for the tank, tail, seat and family bodywork. It takes measurements from the same
 * geometry as the detailed shapes, and the engine centre and exhaust outlets from a BodyPlan, so
 * BodyShape.Build must have filled that plan first. Changes to proportions there may need matching
 * here, or the silhouette jumps when the meshes are swapped.
 */
namespace Vellicor.Content;

/// <summary>
/// The whole motorbike as one coarse mesh for distances where its parts can no longer be told apart: wheels,
/// fork, engine, tank, seat and tail, bodywork by family and the exhaust, in the same colours.
/// </summary>
public static class FarShape
{
    public static ShapeMesh Build(MotorbikeGeometry g, MotorbikePaint p, BodyPlan plan)
    {
        var m = new ShapeMesh();
        foreach (var (axle, radius, rim, width) in new[] { (g.frontAxle, g.frontRadius, g.frontRim, g.frontWidth), (g.rearAxle, g.rearRadius, g.rearRim, g.rearWidth) })
        {
            m.Rod(axle + Vector3.left * width * 0.5f, axle + Vector3.right * width * 0.5f, radius, radius, 10, MotorbikePaint.RUBBER);
            // The rim is a smaller disc that stands 4 mm out of the tyre on both sides; flush with
            // it, the two end faces would share a plane and flicker.
            m.Rod(axle + Vector3.left * (width * 0.5f + 0.004f), axle + Vector3.right * (width * 0.5f + 0.004f), rim - 0.02f, rim - 0.02f, 8, p.rim);
        }
        // Each leg is one rod, coloured through ForkShape.UpsideDown so that it follows the
        // detailed fork's choice of type.
        foreach (var side in new[] { -1f, 1f })
            m.Rod(g.forkTop + Vector3.right * (side * g.forkSpread), g.frontAxle + Vector3.right * (side * g.forkSpread), 0.028f, 0.028f, 4,
                ForkShape.UpsideDown(g.type) ? MotorbikePaint.GOLD : MotorbikePaint.CHROME, false);
        m.Block(g.pivot, g.rearAxle, new Vector2(g.swingSpread * 2f + 0.04f, 0.07f), new Vector2(g.swingSpread * 2f + 0.03f, 0.05f), Vector3.up, MotorbikePaint.DARK);
        m.Rod(g.Grip(-1f), g.Grip(1f), 0.015f, 0.015f, 4, MotorbikePaint.DARK, false);
        var e = plan.engine;
        if (g.type != MotorbikeType.Scooter)
            m.Block(e + new Vector3(0f, -0.14f, -0.16f), e + new Vector3(0f, 0.12f, 0.16f), new Vector2(0.26f, 0.24f), new Vector2(0.26f, 0.2f), Vector3.up, MotorbikePaint.ENGINE);
        Body(m, g, p);
        // Each pipe is drawn backwards from its outlet, 0.4 long for a direction of unit length. A
        // plan without outlets gives no pipes.
        foreach (var (at, direction) in plan.outlets)
            m.Rod(at - direction * 0.4f, at, 0.05f, 0.05f, 4, MotorbikePaint.STEEL, false);
        return m;
    }

    /// <summary>
    /// The tail and seat blocks serve all types and the switch only adds to them, so a cruiser or a
    /// dual-sport, which have no case, keep just the shared blocks.
    /// </summary>
    static void Body(ShapeMesh m, MotorbikeGeometry g, MotorbikePaint p)
    {
        var t = g.forkTop;
        var paint = p.paint;
        // Tank and tail as one tapered block over the seat, the seat on it.
        if (g.type != MotorbikeType.Scooter)
            m.Block(new Vector3(0f, g.tankTop - 0.08f, g.seatFront), new Vector3(0f, g.tankTop - 0.1f, g.tankFront), new Vector2(0.3f, 0.16f), new Vector2(0.2f, 0.12f), Vector3.up, paint);
        m.Block(new Vector3(0f, g.seatHeight - 0.07f, g.seatFront - 0.3f), new Vector3(0f, g.tailTop - 0.05f, g.tailEnd), new Vector2(0.26f, 0.14f), new Vector2(0.08f, 0.06f), Vector3.up, paint);
        // Centred half its thickness below the seat height, so the top face lies exactly on it.
        m.Box(new Vector3(0f, g.seatHeight - 0.025f, g.seatFront - 0.2f), new Vector3(0.24f, 0.05f, 0.42f), p.seat);
        switch (g.type)
        {
            case MotorbikeType.SuperSport:
            case MotorbikeType.Sport:
            case MotorbikeType.Touring:
                // Both fairing widths derive from this one figure: for touring, 0.31 at the nose
                // and 0.496 at the rear; for the sports types, 0.22 and 0.352.
                var wide = g.type == MotorbikeType.Touring ? 0.62f : 0.44f;
                m.Block(new Vector3(0f, t.y - 0.1f, t.z + 0.32f), new Vector3(0f, 0.5f, g.pivot.z + 0.1f), new Vector2(wide * 0.5f, 0.14f), new Vector2(wide * 0.8f, 0.4f), Vector3.up, paint);
                // The screen leans back from 0.18 to 0.02 ahead of the fork top while it rises to
                // the style's screen height.
                m.Block(new Vector3(0f, t.y - 0.02f, t.z + 0.18f), new Vector3(0f, t.y + g.style.screenHeight, t.z + 0.02f), new Vector2(wide * 0.5f, 0.01f), new Vector2(wide * 0.4f, 0.01f), Vector3.forward, MotorbikePaint.SCREEN);
                if (g.cases)
                    foreach (var side in new[] { -1f, 1f })
                        m.Box(new Vector3(side * 0.32f, 0.54f, g.rearAxle.z), new Vector3(0.17f, 0.36f, 0.5f), paint);
                break;
            case MotorbikeType.Adventure:
                m.Block(new Vector3(0f, t.y - 0.08f, t.z + 0.2f), new Vector3(0f, t.y - 0.1f, t.z - 0.08f), new Vector2(0.2f, 0.14f), new Vector2(0.38f, 0.22f), Vector3.up, paint);
                // The beak, narrowing from 0.22 to 0.1 as it reaches out over the front wheel.
                m.Block(t + new Vector3(0f, -0.19f, 0.16f), t + new Vector3(0f, -0.25f, 0.46f), new Vector2(0.22f, 0.05f), new Vector2(0.1f, 0.02f), Vector3.up, paint);
                break;
            case MotorbikeType.Scooter:
                // A scooter has no tank block, so three pieces stand in: the upright leg shield,
                // the flat floor at 0.3, and the rear body from under the seat to the tail.
                m.Block(new Vector3(0f, 0.3f, t.z - 0.02f), new Vector3(0f, t.y - 0.04f, t.z - 0.02f), new Vector2(0.4f, 0.2f), new Vector2(0.26f, 0.11f), Vector3.forward, paint);
                m.Block(new Vector3(0f, 0.3f, g.seatFront - 0.05f), new Vector3(0f, 0.3f, t.z - 0.1f), new Vector2(0.34f, 0.05f), new Vector2(0.34f, 0.05f), Vector3.up, p.trim);
                m.Block(new Vector3(0f, 0.45f, g.seatFront), new Vector3(0f, g.tailTop - 0.1f, g.tailEnd + 0.05f), new Vector2(0.34f, 0.3f), new Vector2(0.18f, 0.12f), Vector3.up, paint);
                break;
        }
    }
}
