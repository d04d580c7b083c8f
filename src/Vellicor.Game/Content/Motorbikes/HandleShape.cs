/*
 * Models the handlebar and its controls as a mesh that can turn with the steering. Build first
 * makes the support, clip-ons for the sports types and a bent bar for the others, then dresses
 * both grips in the same loop with rubber, housing, lever and reservoir. Mirrors, hand guards and
 * the scooter's cover depend on the type. Everything is placed from the two grip points of the
 * geometry, so the support and the controls stay joined when those move.
 */
namespace Vellicor.Content;

/// <summary>
/// The handlebar in the space of the steering axis: clip-ons under the top clamp on sports motorbikes, a bent bar
/// on risers on the others, a covered bar on a scooter; grips, levers, reservoirs, and the mirrors of unfaired ones.
/// </summary>
public static class HandleShape
{
    public static bool ClipOns(MotorbikeType type) => type is MotorbikeType.SuperSport or MotorbikeType.Sport;

    /// <summary>Faired motorbikes carry their mirrors on the fairing.</summary>
    public static bool MirrorsOnBar(MotorbikeType type) =>
        type is not (MotorbikeType.SuperSport or MotorbikeType.Sport or MotorbikeType.Touring);

    public static ShapeMesh Build(MotorbikeGeometry g, MotorbikePaint paint)
    {
        // The frame is the same fork top and rotation that ForkShape uses, so the two meshes can
        // share one steering pivot.
        var mesh = new ShapeMesh(g.forkTop, g.steerRotation);
        var left = g.Grip(-1f);
        var right = g.Grip(1f);
        if (ClipOns(g.type)) ClipOn(mesh, g);
        else Bar(mesh, g, left, right);
        foreach (var grip in new[] { left, right })
        {
            // Taken from the grip's own x, which must not be zero: the sign would be 0 and both
            // ends of the grip would fall on one point.
            var side = MathF.Sign(grip.x);
            var inner = grip - Vector3.right * side * 0.06f;
            var outer = grip + Vector3.right * side * 0.06f;
            mesh.Rod(inner, outer, 0.017f, 0.017f, 6, MotorbikePaint.RUBBER);
            // Switch housing and lever perch on the inner end, the lever reaching forward of the grip.
            mesh.Box(inner - Vector3.right * side * 0.025f, new Vector3(0.04f, 0.045f, 0.05f), MotorbikePaint.DARK);
            // The lever runs from inboard of the grip to just past its end. For a right grip at x
            // 0.35 the inner end is 0.29, the pivot 0.27 and the lever's tip 0.42.
            var pivot = inner + new Vector3(-side * 0.02f, 0.01f, 0.045f);
            mesh.Block(pivot, outer + new Vector3(side * 0.01f, 0.005f, 0.06f), new Vector2(0.012f, 0.016f), new Vector2(0.008f, 0.014f), Vector3.up, MotorbikePaint.ALLOY);
            mesh.Box(inner + new Vector3(-side * 0.05f, 0.035f, 0.005f), new Vector3(0.035f, 0.03f, 0.035f), MotorbikePaint.DARK);
            if (MirrorsOnBar(g.type)) Mirror(mesh, inner - Vector3.right * side * 0.04f, side);
            if (g.type == MotorbikeType.Adventure) HandGuard(mesh, grip, side, paint.trim);
        }
        if (g.type == MotorbikeType.Scooter) Cover(mesh, g, paint);
        return mesh;
    }

    static void ClipOn(ShapeMesh mesh, MotorbikeGeometry g)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Each clamp grips its fork leg 0.05 down the steering axis, below the top clamp.
            var clamp = g.OnSteerAxis(0.05f) + Vector3.right * (side * g.forkSpread);
            mesh.Rod(clamp + g.steerAxis * 0.03f, clamp - g.steerAxis * 0.03f, 0.03f, 0.03f, 8, MotorbikePaint.DARK);
            // Stops 0.05 short of the grip's centre while the rubber begins at 0.06, so the bar
            // ends 1 cm inside the grip and no gap shows.
            mesh.Rod(clamp, g.Grip(side) - Vector3.right * side * 0.05f, 0.012f, 0.012f, 6, MotorbikePaint.DARK);
        }
    }

    static void Bar(ShapeMesh mesh, MotorbikeGeometry g, Vector3 left, Vector3 right)
    {
        var riser = g.forkTop + g.steerAxis * 0.05f;
        // The middle of the bar lies 0.02 below the grips but never below the riser point. With
        // that point at 1.0, grips at 1.1 give 1.08, and grips at 1.0 give 1.0 and not 0.98.
        var centre = new Vector3(0f, MathF.Max(riser.y, (left.y + right.y) * 0.5f - 0.02f), riser.z + 0.01f);
        // Half the bar's width, also used negated for the left bend, so the grips must mirror each
        // other in x.
        var width = right.x;
        var bend = g.type == MotorbikeType.Cruiser ? 0.55f : 0.7f;
        Vector3 Along(Vector3 end, float t) => Vector3.Lerp(centre, end, t);
        // The path goes from the left grip to the right one. The points a quarter of the way out
        // stay on straight lines from the centre, and the bends outside them are raised 0.01 and
        // moved 0.02 forwards to give the bar its curve.
        var path = new[]
        {
            left, new Vector3(-width * bend, (left.y + centre.y) * 0.5f + 0.01f, (left.z + centre.z) * 0.5f + 0.02f),
            Along(left, 0.25f), centre, Along(right, 0.25f),
            new Vector3(width * bend, (right.y + centre.y) * 0.5f + 0.01f, (right.z + centre.z) * 0.5f + 0.02f), right,
        };
        mesh.Tube(path, 0.013f, 5, g.type == MotorbikeType.Cruiser ? MotorbikePaint.CHROME : MotorbikePaint.DARK);
        // Here side is the riser's offset itself, not a sign. The risers end at the bar's centre
        // height, so they grow with a higher bar.
        foreach (var side in new[] { -0.07f, 0.07f })
            mesh.Rod(g.forkTop + new Vector3(side, 0f, 0f), new Vector3(side, centre.y, centre.z), 0.018f, 0.018f, 6, MotorbikePaint.ALLOY);
    }

    /// <summary>
    /// Only adds geometry; unlike the mirror in BodyShape it records no indicator.
    /// </summary>
    static void Mirror(ShapeMesh mesh, Vector3 foot, float side)
    {
        var head = foot + new Vector3(side * 0.1f, 0.15f, 0.02f);
        mesh.Rod(foot, head, 0.006f, 0.006f, 4, MotorbikePaint.DARK);
        mesh.Rod(head + new Vector3(0f, 0f, 0.012f), head - new Vector3(0f, 0f, 0.016f), 0.045f, 0.045f, 6, MotorbikePaint.DARK);
    }

    static void HandGuard(ShapeMesh mesh, Vector3 grip, float side, Color color)
    {
        // The guard extends 0.02 past both ends of the grip, as the rubber reaches 0.06 from its
        // centre and the guard 0.08.
        var a = grip + new Vector3(-side * 0.08f, 0.01f, 0.05f);
        var b = grip + new Vector3(side * 0.08f, 0.02f, 0.07f);
        mesh.Block(a, b, new Vector2(0.08f, 0.015f), new Vector2(0.06f, 0.012f), Vector3.forward, color);
    }

    /// <summary>A scooter's bar cover with its speedometer face.</summary>
    static void Cover(ShapeMesh mesh, MotorbikeGeometry g, MotorbikePaint paint)
    {
        // A bar rise set in the look wins over the style's; null falls back to the style.
        var c = g.forkTop + new Vector3(0f, (g.look.barRise ?? g.style.barRise) + 0.01f, -0.04f);
        var rings = new List<Vector3[]>
        {
            Sections.Round(c + new Vector3(0f, 0f, -0.09f), 0.1f, 0.13f, 0.04f, 0.05f),
            Sections.Round(c + new Vector3(0f, 0.01f, 0.02f), 0.22f, 0.24f, 0.06f, 0.06f),
            Sections.Round(c + new Vector3(0f, -0.01f, 0.12f), 0.16f, 0.18f, 0.04f, 0.06f),
        };
        mesh.Loft(rings, paint.Body);
        // The cover's top rises from 0.04 at the rear ring to 0.07 at the middle one, about 0.059
        // where this face sits. Centred at 0.058 and 0.012 thick, the face shows just above it.
        mesh.Box(c + new Vector3(0f, 0.058f, -0.02f), new Vector3(0.14f, 0.012f, 0.09f), Quaternion.Euler(-12f, 0f, 0f), MotorbikePaint.BLACK);
    }
}
