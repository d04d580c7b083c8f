/*
 * Holds the values a motorbike record can set, with defaults that already describe a complete
 * motorbike. MotorbikeGeometry turns the tyre marks into metres through the static helpers and
 * uses the family's style where a nullable shape value is null, while MotorbikePaint reads the
 * colours. Those readers rely on what Check enforces, so a record should pass it first.
 */
namespace Vellicor.Content;

/// <summary>
/// What a motorbike looks like, from its record in content/motorbikes/: its family, tyres, engine, wheels, colours,
/// livery, exhaust and lights, and the shape values where it differs from its family (null keeps the family's).
/// </summary>
public sealed class MotorbikeLook
{
    public MotorbikeType type = MotorbikeType.Sport;

    /// <summary>Width in millimetres, aspect in percent, rim in inches, as a tyre is marked.</summary>
    public int[] frontTire = [120, 70, 17];
    public int[] rearTire = [180, 55, 17];

    public EngineLayout engine = EngineLayout.Inline4;
    public WheelKind wheels = WheelKind.Cast;
    public int wheelArms = 5;
    public int frontDiscs = 2;
    public string paint = "#c8102e";
    public string trim = "#1c1d21";
    public string accent = "#f4f4f4";
    public string frame = "#2c2d31";
    public string rim = "#1e1f23";
    public string seat = "#151517";
    public Livery livery = Livery.Stripe;
    public ExhaustLayout exhaust = ExhaustLayout.SideCan;
    public HeadlightKind headlight = HeadlightKind.Twin;

    public float? rake;
    public float? headHeight;
    public float? seatHeight;
    public float? tankLength;
    public float? tankRise;
    public float? tailRise;
    public float? barWidth;
    public float? barRise;
    public float? screenHeight;
    public bool? cases;
    public bool? topBox;

    /// <summary>
    /// Rim inches become a radius in metres by 0.0127, half of 0.0254. The sidewall is width times
    /// aspect percent in millimetres, hence 1e-5. [120, 70, 17] gives 0.2159 + 0.084, about 0.3.
    /// </summary>
    public static float TireRadius(int[] size) => size[2] * 0.0127f + size[0] * size[1] * 1e-5f;

    public static float RimRadius(int[] size) => size[2] * 0.0127f;

    public static float TireWidth(int[] size) => size[0] * 0.001f;

    public void Check(string json, string file)
    {
        // Throws at the first rule broken, naming the field by its JSON path, such as
        // "$.look.rake".
        void Require(bool ok, string field, string problem)
        {
            if (!ok) throw ContentReader.Error(file, json, "$.look." + field, problem);
        }
        Require(type != MotorbikeType.None, nameof(type), "must name a motorbike family");
        foreach (var (size, name) in new[] { (frontTire, nameof(frontTire)), (rearTire, nameof(rearTire)) })
        {
            // The length must be tested first, since the next check reads indexes 0 to 2.
            Require(size.Length == 3, name, "must give width, aspect and rim, as [120, 70, 17]");
            Require(size[0] is >= 60 and <= 360 && size[1] is >= 25 and <= 120 && size[2] is >= 8 and <= 23, name,
                "is not a motorbike tyre size");
        }
        Require(wheelArms is >= 3 and <= 12, nameof(wheelArms), "must be 3 to 12");
        Require(frontDiscs is 1 or 2, nameof(frontDiscs), "must be 1 or 2");
        foreach (var (hex, name) in new[] { (paint, nameof(paint)), (trim, nameof(trim)), (accent, nameof(accent)),
                     (frame, nameof(frame)), (rim, nameof(rim)), (seat, nameof(seat)) })
            Require(Color.TryParseHex(hex, out _), name, "must be a colour such as \"#c8102e\"");
        // Null passes and means the family's rake. The limit also keeps the cosine that
        // MotorbikeGeometry divides by well above zero: about 0.77 at 40 degrees.
        Require(rake is null or (>= 15f and <= 40f), nameof(rake), "must be 15 to 40 degrees");
    }
}
