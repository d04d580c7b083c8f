/*
 * Models the front fork as a mesh of its own that can turn with the steering. Build gives each
 * side a leg in one of two styles and a caliper, then ties the legs together with two clamps and
 * the axle and adds one of two fenders. Points are computed in the motorbike's coordinates, while
 * the mesh is created with the fork top and the steering rotation as its frame. UpsideDown decides
 * the leg style here and the fork's colour in FarShape.
 */
namespace Vellicor.Content;

/// <summary>
/// The front fork in the space of its steering axis: two legs from the clamps to the axle, upside-down on sports
/// and adventure motorbikes, the fender over the tyre (high under the clamp on a dual-sport), and the calipers.
/// </summary>
public static class ForkShape
{
    public static bool UpsideDown(MotorbikeType type) =>
        type is MotorbikeType.SuperSport or MotorbikeType.Sport or MotorbikeType.Adventure;

    public static ShapeMesh Build(MotorbikeGeometry g, MotorbikePaint paint)
    {
        var mesh = new ShapeMesh(g.forkTop, g.steerRotation);
        var clampBottom = g.OnSteerAxis(0.16f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = Vector3.right * (side * g.forkSpread);
            // The legs start 0.03 above the fork top, so they poke out of the top clamp, which is
            // only 0.015 thick either way.
            var top = g.forkTop + x + g.steerAxis * 0.03f;
            var axle = g.frontAxle + x;
            // The two tubes of a leg meet 55% of the way down: on a leg of 0.7, that is 0.385 from
            // its top.
            var joint = Vector3.Lerp(top, axle, 0.55f);
            if (UpsideDown(g.type))
            {
                var outer = g.type == MotorbikeType.Adventure ? MotorbikePaint.BLACK : MotorbikePaint.GOLD;
                // Upside-down legs have the thick tube above the joint and the thin chrome one
                // below; the other branch reverses this.
                mesh.Rod(top, joint, 0.032f, 0.032f, 8, outer);
                mesh.Rod(joint, axle + g.steerAxis * 0.03f, 0.022f, 0.022f, 8, MotorbikePaint.CHROME, false);
                mesh.Block(axle + g.steerAxis * 0.05f, axle - g.steerAxis * 0.03f, new Vector2(0.05f, 0.06f), new Vector2(0.04f, 0.05f), Vector3.forward, MotorbikePaint.DARK);
            }
            else
            {
                var slider = g.type == MotorbikeType.Cruiser ? MotorbikePaint.CHROME : MotorbikePaint.ALLOY;
                mesh.Rod(top, joint, 0.021f, 0.021f, 8, MotorbikePaint.CHROME, false);
                // The slider begins 0.02 above the joint and so swallows the end of the thinner
                // tube, leaving no visible seam.
                mesh.Rod(joint + g.steerAxis * 0.02f, axle - g.steerAxis * 0.02f, 0.03f, 0.028f, 8, slider);
                // A painted sleeve, wider than the chrome tube inside it, covers a cruiser's leg
                // down to 0.1 below the lower clamp.
                if (g.type == MotorbikeType.Cruiser) mesh.Rod(top - g.steerAxis * 0.03f, clampBottom + x - g.steerAxis * 0.1f, 0.034f, 0.034f, 8, paint.paint);
            }
            Caliper(mesh, g, side);
        }
        // Reaches 0.04 past the centre line of each leg: a spread of 0.1 gives a width of 0.28.
        var clampSize = new Vector2(g.forkSpread * 2f + 0.08f, 0.07f);
        mesh.Block(g.forkTop + g.steerAxis * 0.015f, g.forkTop - g.steerAxis * 0.015f, clampSize, clampSize, Vector3.forward, MotorbikePaint.ALLOY);
        mesh.Block(clampBottom + g.steerAxis * 0.02f, clampBottom - g.steerAxis * 0.02f, clampSize, clampSize * 0.9f, Vector3.forward, MotorbikePaint.DARK);
        mesh.Rod(g.frontAxle + Vector3.left * (g.forkSpread + 0.015f), g.frontAxle + Vector3.right * (g.forkSpread + 0.015f), 0.011f, 0.011f, 6, MotorbikePaint.STEEL);
        if (g.type == MotorbikeType.DualSport) HighFender(mesh, g, paint, clampBottom);
        else Fender(mesh, g, paint);
        return mesh;
    }

    static void Caliper(ShapeMesh mesh, MotorbikeGeometry g, float side)
    {
        // With a single disc only the right side, where side is positive, gets a caliper.
        if (side < 0f && g.look.frontDiscs == 1) return;
        // The disc is held inside the rim: a rim of 0.216 gives the full 0.155, one of 0.15 only
        // 0.115.
        var discRadius = MathF.Min(g.frontRim - 0.035f, 0.155f);
        var hubHalf = MathF.Max(g.frontWidth * 0.45f, 0.06f);
        // Radians from straight ahead, turning upwards, which puts the caliper above and behind
        // the axle. For a disc of 0.155 the arm is 0.143, so it sits about 0.091 up and 0.110
        // back.
        var angle = 2.45f;
        var at = g.frontAxle + new Vector3(side * (hubHalf + 0.012f), MathF.Sin(angle) * (discRadius - 0.012f), MathF.Cos(angle) * (discRadius - 0.012f));
        var color = g.type is MotorbikeType.SuperSport or MotorbikeType.Sport ? MotorbikePaint.GOLD : MotorbikePaint.DARK;
        mesh.Box(at, new Vector3(0.035f, 0.1f, 0.045f), Quaternion.Euler(-50f, 0f, 0f), color);
    }

    /// <summary>A fender that follows the tyre from just behind the fork to ahead of the axle.</summary>
    static void Fender(ShapeMesh mesh, MotorbikeGeometry g, MotorbikePaint paint)
    {
        var radius = g.frontRadius + (g.type == MotorbikeType.Cruiser ? 0.05f : 0.03f);
        var half = g.frontWidth * 0.5f + (g.type == MotorbikeType.Cruiser ? 0.03f : 0.012f);
        // Start and end in radians from the top of the wheel: about 20 degrees behind to 60 ahead,
        // or 52 behind to 83 ahead for a cruiser.
        var (from, to) = g.type == MotorbikeType.Cruiser ? (-0.9f, 1.45f) : (-0.35f, 1.05f);
        var rings = new List<Vector3[]>();
        const int steps = 6;
        // Both ends are included, so six steps make seven rings; the fourth, at i = 3, falls
        // midway, at 0.35 for the normal fender.
        for (var i = 0; i <= steps; i++)
        {
            // Angle from straight up, positive towards the front.
            var a = from + (to - from) * i / steps;
            var outward = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
            var c = g.frontAxle + outward * radius;
            var t = outward * 0.008f;
            // Four points from left to right: the outer two lie 8 mm inside the radius and the
            // inner two 8 mm outside it, which gives the fender a shallow crown.
            rings.Add([c - Vector3.right * half - t, c - Vector3.right * half * 0.8f + t, c + Vector3.right * half * 0.8f + t, c + Vector3.right * half - t]);
        }
        mesh.Loft(rings, paint.Plain);
    }

    static void HighFender(ShapeMesh mesh, MotorbikeGeometry g, MotorbikePaint paint, Vector3 clampBottom)
    {
        // This fender is placed from the lower clamp and not from the axle, so its height does not
        // depend on the wheel's radius.
        var under = clampBottom - g.steerAxis * 0.05f;
        var half = g.frontWidth * 0.5f + 0.02f;
        Vector3[] Ring(Vector3 c, float w) => [c + new Vector3(-w, -0.01f, 0f), c + new Vector3(-w * 0.7f, 0.012f, 0f), c + new Vector3(w * 0.7f, 0.012f, 0f), c + new Vector3(w, -0.01f, 0f)];
        // Rear to front, narrowing at both ends and dropping 0.05 at the tip.
        var rings = new List<Vector3[]>
        {
            Ring(under + new Vector3(0f, 0.02f, -0.18f), half * 0.8f),
            Ring(under + new Vector3(0f, 0.015f, 0f), half),
            Ring(under + new Vector3(0f, 0f, 0.22f), half),
            Ring(under + new Vector3(0f, -0.05f, 0.42f), half * 0.75f),
        };
        mesh.Loft(rings, paint.Plain);
    }
}
