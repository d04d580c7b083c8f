/*
 * Turns one motorbike's geometry into a single coloured mesh. Build opens the mesh, then either
 * leaves the whole job to DriveUnit for a scooter or lays two arms and picks one drive (Shaft or
 * Chain) and one suspension (TwinShocks or MonoShock). The helpers return nothing: they add solids
 * to the mesh they are given, in motorbike space, with x to the right and z forward. No state is
 * kept between calls. MotorbikeShapes.Make has to call Build before BodyShape.Build, which takes
 * this mesh as an argument.
 */
namespace Vellicor.Content;

/// <summary>
/// The rear swing arm about its pivot: two arms to the rear axle with the chain on the left, a shaft on touring
/// motorbikes, a belt on cruisers with their twin shocks, and a scooter's drive unit with its belt case (the CVT).
/// </summary>
public static class SwingArmShape
{
    public static ShapeMesh Build(MotorbikeGeometry g, MotorbikePaint paint)
    {
        // Solids below are still given in motorbike space; the mesh subtracts the pivot from each
        // point, so its object must sit at the pivot, unrotated.
        var mesh = new ShapeMesh(g.pivot, Quaternion.identity);
        if (g.type == MotorbikeType.Scooter)
        {
            DriveUnit(mesh, g, paint);
            return mesh;
        }
        var armColor = g.type is MotorbikeType.Cruiser ? MotorbikePaint.BLACK : g.type is MotorbikeType.Touring or MotorbikeType.DualSport ? MotorbikePaint.DARK : MotorbikePaint.ALLOY;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = Vector3.right * (side * g.swingSpread);
            // Only the right arm is deeper at the pivot, 85 mm instead of 75, because Shaft lays
            // its tube along that side.
            var shaft = g.type == MotorbikeType.Touring && side > 0f;
            mesh.Block(g.pivot + x + Vector3.forward * 0.02f, g.rearAxle + x, new Vector2(0.04f, shaft ? 0.085f : 0.075f), new Vector2(0.03f, 0.05f), Vector3.up, armColor);
        }
        // Both cross rods must outreach the arms to show. Here an arm is 40 mm wide, so 30 mm past
        // its centre line leaves 10 mm visible; at the axle, 20 mm past a 30 mm arm leaves 5 mm.
        mesh.Rod(g.pivot + Vector3.left * (g.swingSpread + 0.03f), g.pivot + Vector3.right * (g.swingSpread + 0.03f), 0.022f, 0.022f, 8, MotorbikePaint.STEEL);
        mesh.Rod(g.rearAxle + Vector3.left * (g.swingSpread + 0.02f), g.rearAxle + Vector3.right * (g.swingSpread + 0.02f), 0.012f, 0.012f, 6, MotorbikePaint.STEEL);
        if (g.type == MotorbikeType.Touring) Shaft(mesh, g);
        else Chain(mesh, g, g.type == MotorbikeType.Cruiser);
        if (g.type == MotorbikeType.Cruiser) TwinShocks(mesh, g);
        else MonoShock(mesh, g);
        // Chain repeats this hub formula with the sign turned, so change both together. A rear
        // width of 0.18 gives 0.081; one of 0.12 would give 0.054 and is raised to 0.06.
        var hubHalf = MathF.Max(g.rearWidth * 0.45f, 0.06f);
        var disc = MathF.Min(g.rearRim - 0.035f, 0.11f);
        // The angle of -0.6 radians puts the block ahead of the axle and below it: at a radius of
        // 0.11, about 91 mm forward and 62 mm down.
        mesh.Box(g.rearAxle + new Vector3(hubHalf + 0.012f, MathF.Sin(-0.6f) * disc, MathF.Cos(-0.6f) * disc), new Vector3(0.035f, 0.045f, 0.08f), MotorbikePaint.DARK);
        return mesh;
    }

    /// <summary>The chain's two runs between the gearbox sprocket by the pivot and the wheel's sprocket.</summary>
    static void Chain(ShapeMesh mesh, MotorbikeGeometry g, bool belt)
    {
        var x = -(MathF.Max(g.rearWidth * 0.45f, 0.06f) + 0.012f);
        // Keeps the rear radius 50 mm inside the rim, and at 0.1 for rims of 0.15 or more.
        var rear = MathF.Min(g.rearRim - 0.05f, 0.1f);
        var front = new Vector3(x, g.pivot.y + 0.02f, g.pivot.z + 0.07f);
        const float r = 0.04f;
        var axle = new Vector3(x, g.rearAxle.y, g.rearAxle.z);
        var color = belt ? MotorbikePaint.BLACK : MotorbikePaint.STEEL;
        var size = belt ? new Vector2(0.025f, 0.008f) : new Vector2(0.012f, 0.009f);
        // The runs start 40 mm above and below the front centre and spread to the rear radius at
        // the axle.
        mesh.Block(front + Vector3.up * r, axle + Vector3.up * rear, size, size, Vector3.right, color);
        mesh.Block(front - Vector3.up * r, axle - Vector3.up * rear, size, size, Vector3.right, color);
        mesh.Rod(front + Vector3.right * 0.008f, front - Vector3.right * 0.008f, r + 0.006f, r + 0.006f, 10, MotorbikePaint.DARK);
        // The guard over the upper run.
        mesh.Block(Vector3.Lerp(front, axle, 0.25f) + Vector3.up * 0.075f, Vector3.Lerp(front, axle, 0.8f) + Vector3.up * (rear + 0.035f),
            new Vector2(0.035f, 0.006f), new Vector2(0.035f, 0.006f), Vector3.right, belt ? MotorbikePaint.CHROME : MotorbikePaint.BLACK);
    }

    static void Shaft(ShapeMesh mesh, MotorbikeGeometry g)
    {
        var x = g.swingSpread + 0.01f;
        mesh.Rod(new Vector3(x, g.pivot.y, g.pivot.z - 0.03f), new Vector3(x, g.rearAxle.y, g.rearAxle.z + 0.08f), 0.04f, 0.035f, 8, MotorbikePaint.DARK);
        mesh.Rod(new Vector3(x - 0.02f, g.rearAxle.y, g.rearAxle.z), new Vector3(x + 0.04f, g.rearAxle.y, g.rearAxle.z), 0.075f, 0.075f, 10, MotorbikePaint.ALLOY);
    }

    static void MonoShock(ShapeMesh mesh, MotorbikeGeometry g)
    {
        var bottom = Vector3.Lerp(g.pivot, g.rearAxle, 0.25f) + Vector3.down * 0.04f;
        var top = new Vector3(0f, g.seatHeight - 0.2f, g.pivot.z - 0.12f);
        mesh.Rod(bottom, top, 0.03f, 0.03f, 6, g.type is MotorbikeType.SuperSport or MotorbikeType.Sport ? MotorbikePaint.GOLD : MotorbikePaint.STEEL);
        // The sleeve over the upper 45 % is 4 mm larger in radius; at equal radii its faces would
        // coincide with the rod's.
        mesh.Rod(Vector3.Lerp(bottom, top, 0.55f), top, 0.034f, 0.034f, 6, MotorbikePaint.DARK);
    }

    static void TwinShocks(ShapeMesh mesh, MotorbikeGeometry g)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var bottom = g.rearAxle + new Vector3(side * (g.swingSpread + 0.025f), 0.03f, 0.04f);
            // The top follows the seat height and lies 160 mm ahead of the axle, so the shocks
            // lean forward.
            var top = new Vector3(side * (g.swingSpread + 0.02f), g.seatHeight - 0.06f, g.rearAxle.z + 0.16f);
            mesh.Rod(bottom, top, 0.026f, 0.026f, 6, MotorbikePaint.CHROME);
            mesh.Rod(Vector3.Lerp(bottom, top, 0.5f), top, 0.03f, 0.03f, 6, MotorbikePaint.BLACK);
        }
    }

    /// <summary>The scooter's engine and belt case on the left, from the pivot under the floor to the rear axle.</summary>
    static void DriveUnit(ShapeMesh mesh, MotorbikeGeometry g, MotorbikePaint paint)
    {
        var x = -(g.rearWidth * 0.5f + 0.06f);
        // Ordered front to rear, as Loft joins each ring to the next, point by point; all need
        // equal point counts, which Sections.Round gives.
        var rings = new List<Vector3[]>
        {
            Sections.Round(new Vector3(x, g.pivot.y - 0.02f, g.pivot.z + 0.05f), 0.05f, 0.05f, 0.06f, 0.06f),
            Sections.Round(new Vector3(x, g.pivot.y, g.pivot.z - 0.1f), 0.07f, 0.07f, 0.11f, 0.1f),
            Sections.Round(new Vector3(x, g.rearAxle.y + 0.02f, g.rearAxle.z + 0.1f), 0.065f, 0.065f, 0.09f, 0.09f),
            Sections.Round(new Vector3(x, g.rearAxle.y, g.rearAxle.z - 0.05f), 0.05f, 0.05f, 0.06f, 0.06f),
        };
        mesh.Loft(rings, (_, _) => MotorbikePaint.ALLOY);
        // The cylinder lies forward under the floor.
        mesh.Block(g.pivot + new Vector3(-0.02f, 0.01f, 0.02f), g.pivot + new Vector3(-0.02f, 0.03f, 0.2f), new Vector2(0.11f, 0.1f), new Vector2(0.09f, 0.09f), Vector3.up, MotorbikePaint.ENGINE);
        // At the axle the case is two thirds of the way from the third ring to the last, about 55
        // mm in half-width, so this cap starts at its outer face.
        mesh.Rod(g.rearAxle + new Vector3(x - 0.055f, 0f, 0f), g.rearAxle + new Vector3(x - 0.07f, 0f, 0f), 0.05f, 0.045f, 8, MotorbikePaint.STEEL);
        var arm = g.rearWidth * 0.5f + 0.035f;
        mesh.Block(g.rearAxle + new Vector3(arm, 0f, 0.05f), g.rearAxle + new Vector3(arm, 0.12f, 0.22f), new Vector2(0.03f, 0.05f), new Vector2(0.03f, 0.04f), Vector3.forward, MotorbikePaint.ALLOY);
        var shockTop = new Vector3(arm + 0.01f, g.seatHeight - 0.12f, g.rearAxle.z + 0.12f);
        mesh.Rod(g.rearAxle + new Vector3(arm + 0.01f, 0.03f, -0.03f), shockTop, 0.022f, 0.022f, 6, paint.accent);
        // Unlike on the other shocks, the sleeve covers the lower end, 40 % of the length.
        mesh.Rod(g.rearAxle + new Vector3(arm + 0.01f, 0.03f, -0.03f), Vector3.Lerp(g.rearAxle + new Vector3(arm + 0.01f, 0.03f, -0.03f), shockTop, 0.4f), 0.026f, 0.026f, 6, MotorbikePaint.DARK);
    }
}
