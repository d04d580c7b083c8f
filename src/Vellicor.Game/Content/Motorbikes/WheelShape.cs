namespace Vellicor.Content;

/// <summary>
/// A wheel about its axle: the tyre (its faces carry the tyre texture's coordinates, the rest sample its white
/// patch, so the whole wheel is one draw in the fitted tyre's material), the rim with wire spokes or cast arms,
/// the hub, the brake discs and, at the back, the sprocket. Also the dirt shell that lies over the tyre.
/// </summary>
public static class WheelShape
{
    public const int SEGMENTS = 20;
    /// <summary>The texture's share that holds the tyre's profile; the rest is the white patch.</summary>
    public const float PROFILE_U = 0.75f;
    const float KNOB = 0.011f;
    const float DIRT_LIFT = 0.004f;

    /// <summary>The tyre's cross-section from bead to bead, as (radius, distance along the axle).</summary>
    public static Vector2[] Profile(float radius, float rim, float width)
    {
        var h = radius - rim;
        var w = width;
        return
        [
            new(rim + 0.004f, -0.42f * w), new(rim + 0.55f * h, -0.5f * w), new(radius - 0.08f * h, -0.36f * w), new(radius, 0f),
            new(radius - 0.08f * h, 0.36f * w), new(rim + 0.55f * h, 0.5f * w), new(rim + 0.004f, 0.42f * w),
        ];
    }

    static readonly float[] profileU = [0f, 0.18f, 0.32f, 0.5f, 0.68f, 0.82f, 1f];

    public static bool Knobbly(MotorbikeType type) => type is MotorbikeType.DualSport or MotorbikeType.Adventure;

    public static ShapeMesh Build(MotorbikeGeometry g, MotorbikePaint paint, bool front, Quaternion rotation)
    {
        var axle = front ? g.frontAxle : g.rearAxle;
        var radius = front ? g.frontRadius : g.rearRadius;
        var rim = front ? g.frontRim : g.rearRim;
        var width = front ? g.frontWidth : g.rearWidth;
        var mesh = new ShapeMesh(axle, rotation);
        Tyre(mesh, axle, radius, rim, width, Knobbly(g.type));
        Rim(mesh, axle, rim, width, paint.rim);
        var hubHalf = MathF.Max(width * 0.45f, 0.06f);
        mesh.Rod(axle + Vector3.left * hubHalf, axle + Vector3.right * hubHalf, 0.045f, 0.045f, 8, MotorbikePaint.ALLOY);
        if (g.look.wheels == WheelKind.Spoked) Spokes(mesh, axle, rim, hubHalf, paint.rim == MotorbikePaint.BLACK ? MotorbikePaint.STEEL : MotorbikePaint.CHROME);
        else Arms(mesh, axle, rim, g.look.wheelArms, paint.rim);
        var discRadius = MathF.Min(rim - 0.035f, front ? 0.155f : 0.11f);
        if (front)
        {
            Disc(mesh, axle, hubHalf + 0.012f, discRadius);
            if (g.look.frontDiscs == 2) Disc(mesh, axle, -hubHalf - 0.012f, discRadius);
        }
        else
        {
            Disc(mesh, axle, hubHalf + 0.012f, discRadius);
            // A scooter drives through its belt case and a tourer through its shaft.
            if (g.type is not (MotorbikeType.Scooter or MotorbikeType.Touring)) Sprocket(mesh, axle, -hubHalf - 0.012f, MathF.Min(rim - 0.05f, 0.1f));
        }
        return mesh;
    }

    /// <summary>Blocks standing proud of the tread, staggered between the crown and the shoulders.</summary>
    static float Knobs(int segment, int point) => point switch
    {
        2 or 4 => segment % 2 == 0 ? KNOB : 0f,
        3 => segment % 2 == 1 ? KNOB : 0f,
        _ => 0f,
    };

    static void Tyre(ShapeMesh mesh, Vector3 axle, float radius, float rim, float width, bool knobbly)
    {
        var profile = Profile(radius, rim, width);
        var inside = new Vector2(rim + (radius - rim) * 0.5f, 0f);
        Func<int, int, float>? bump = knobbly ? Knobs : null;
        mesh.Revolve(axle, Vector3.right, profile, inside, SEGMENTS, (_, _) => Color.white,
            (s, k) => new Vector2(profileU[k] * PROFILE_U, s), bump);
    }

    /// <summary>The dirt shell: the tread and shoulders, lifted a few millimetres off the tyre.</summary>
    public static ShapeMesh Dirt(MotorbikeGeometry g, bool front, Quaternion rotation)
    {
        var axle = front ? g.frontAxle : g.rearAxle;
        var radius = front ? g.frontRadius : g.rearRadius;
        var rim = front ? g.frontRim : g.rearRim;
        var width = front ? g.frontWidth : g.rearWidth;
        var profile = Profile(radius + DIRT_LIFT, rim + DIRT_LIFT, width + DIRT_LIFT * 2f);
        var mesh = new ShapeMesh(axle, rotation);
        var inside = new Vector2(rim + (radius - rim) * 0.5f, 0f);
        Func<int, int, float>? bump = Knobbly(g.type) ? Knobs : null;
        mesh.Revolve(axle, Vector3.right, profile, inside, SEGMENTS, (_, k) => k is >= 1 and <= 4 ? Color.white : Color.clear,
            (s, k) => new Vector2(profileU[k], s * 0.25f), bump);
        return mesh;
    }

    static void Rim(ShapeMesh mesh, Vector3 axle, float rim, float width, Color color)
    {
        var half = width * 0.38f;
        Vector2[] profile = [new(rim + 0.006f, -half), new(rim - 0.024f, -half * 0.6f), new(rim - 0.024f, half * 0.6f), new(rim + 0.006f, half)];
        mesh.Revolve(axle, Vector3.right, profile, new Vector2(rim - 0.008f, 0f), 16, (_, _) => color);
    }

    static void Spokes(ShapeMesh mesh, Vector3 axle, float rim, float hubHalf, Color color)
    {
        const int n = 18;
        for (var i = 0; i < n; i++)
        {
            var a = i * 2f * MathF.PI / n;
            var side = i % 2 == 0 ? 1f : -1f;
            var hubAngle = a + 0.5f * side;
            var atHub = axle + new Vector3(side * hubHalf * 0.8f, MathF.Sin(hubAngle) * 0.048f, MathF.Cos(hubAngle) * 0.048f);
            var atRim = axle + new Vector3(-side * 0.006f, MathF.Sin(a) * (rim - 0.024f), MathF.Cos(a) * (rim - 0.024f));
            mesh.Rod(atHub, atRim, 0.0035f, 0.0035f, 3, color, false);
        }
    }

    static void Arms(ShapeMesh mesh, Vector3 axle, float rim, int arms, Color color)
    {
        for (var i = 0; i < arms; i++)
        {
            var a = i * 2f * MathF.PI / arms;
            Vector3 Out(float angle, float r) => axle + new Vector3(0f, MathF.Sin(angle) * r, MathF.Cos(angle) * r);
            if (arms <= 3)
            {
                // Three arms split in two before the rim, as sports wheels are cast.
                var split = Out(a, rim * 0.62f);
                mesh.Block(Out(a, 0.04f), split, new Vector2(0.028f, 0.045f), new Vector2(0.026f, 0.034f), Vector3.right, color);
                foreach (var spread in new[] { -0.17f, 0.17f })
                    mesh.Block(split, Out(a + spread, rim - 0.02f), new Vector2(0.024f, 0.026f), new Vector2(0.022f, 0.02f), Vector3.right, color);
            }
            else mesh.Block(Out(a, 0.04f), Out(a, rim - 0.02f), new Vector2(0.026f, 0.04f), new Vector2(0.022f, 0.022f), Vector3.right, color);
        }
    }

    static void Disc(ShapeMesh mesh, Vector3 axle, float offset, float radius)
    {
        const float t = 0.0025f;
        var inner = radius - 0.034f;
        var outside = MathF.Sign(offset);
        Vector2[] ring = [new(inner, offset + t), new(radius, offset + t), new(radius, offset - t), new(inner, offset - t)];
        mesh.Revolve(axle, Vector3.right, ring, new Vector2((inner + radius) * 0.5f, offset), 12, (_, _) => MotorbikePaint.STEEL);
        // The carrier to the hub, seen from outside only.
        Vector2[] carrier = [new(0.045f, offset + outside * t), new(inner + 0.004f, offset + outside * t)];
        mesh.Revolve(axle, Vector3.right, carrier, new Vector2(0.1f, offset - outside * 0.01f), 8, (_, _) => MotorbikePaint.DARK);
    }

    static void Sprocket(ShapeMesh mesh, Vector3 axle, float offset, float radius)
    {
        const float t = 0.003f;
        Vector2[] ring = [new(0.045f, offset + t), new(radius, offset + t), new(radius, offset - t), new(0.045f, offset - t)];
        mesh.Revolve(axle, Vector3.right, ring, new Vector2(radius * 0.6f, offset), 12, (_, _) => MotorbikePaint.ALLOY,
            bump: (s, k) => k is 1 or 2 && s % 2 == 0 ? 0.006f : 0f);
    }
}
