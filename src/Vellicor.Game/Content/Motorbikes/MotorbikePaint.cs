/*
 * Turns a look's hex strings into colours and decides, face by face, whether bodywork gets the
 * paint, trim or accent. The constructor derives a split height from the geometry's seat height,
 * and Body compares face centres with it for the liveries that change colour by height. Plain has
 * the same signature as Body but ignores the livery.
 */
namespace Vellicor.Content;

/// <summary>The colours of one motorbike, and how its livery colours each face of the bodywork.</summary>
public sealed class MotorbikePaint
{
    public static readonly Color CHROME = new(0.82f, 0.84f, 0.87f);
    public static readonly Color STEEL = new(0.55f, 0.56f, 0.58f);
    public static readonly Color ALLOY = new(0.68f, 0.69f, 0.7f);
    public static readonly Color BLACK = new(0.07f, 0.07f, 0.08f);
    public static readonly Color RUBBER = new(0.1f, 0.1f, 0.11f);
    public static readonly Color DARK = new(0.17f, 0.17f, 0.19f);
    public static readonly Color ENGINE = new(0.36f, 0.37f, 0.39f);
    public static readonly Color GOLD = new(0.86f, 0.64f, 0.22f);
    public static readonly Color SCREEN = new(0.2f, 0.25f, 0.3f);
    public static readonly Color GLASS = new(0.62f, 0.66f, 0.7f);
    public static readonly Color PLATE = new(0.93f, 0.93f, 0.9f);

    public readonly Color paint, trim, accent, frame, rim, seat;
    readonly Livery livery;
    readonly float splitHeight;

    public MotorbikePaint(MotorbikeLook look, MotorbikeGeometry geometry)
    {
        paint = Color.FromHex(look.paint);
        trim = Color.FromHex(look.trim);
        accent = Color.FromHex(look.accent);
        frame = Color.FromHex(look.frame);
        rim = Color.FromHex(look.rim);
        seat = Color.FromHex(look.seat);
        livery = look.livery;
        // A seat height of 0.8 puts the split at 0.7: the band then runs from 0.62 to 0.76 and the
        // racing trim lies below 0.68.
        splitHeight = geometry.seatHeight - 0.1f;
    }

    /// <summary>The colour of a painted face from its centre and outward normal.</summary>
    public Color Body(Vector3 at, Vector3 normal)
    {
        var ax = MathF.Abs(at.x);
        // For a unit normal, 0.55 means a face turned sideways by more than about 33 degrees, on
        // either side.
        var side = MathF.Abs(normal.x) > 0.55f;
        // The first matching arm wins and anything unmatched keeps the paint. With TwinStripe, an
        // upward face at x 0.05 gets the accent but one at 0 does not, which leaves a painted gap
        // between the stripes.
        return livery switch
        {
            Livery.Stripe when ax < 0.05f && normal.y > 0.5f => accent,
            Livery.TwinStripe when ax is > 0.025f and < 0.075f && normal.y > 0.2f => accent,
            Livery.TwoTone when at.y < splitHeight => trim,
            Livery.Band when side && at.y > splitHeight - 0.08f && at.y < splitHeight + 0.06f => accent,
            Livery.Racing when ax < 0.05f && normal.y > 0.5f => accent,
            Livery.Racing when side && at.y < splitHeight - 0.02f => trim,
            _ => paint,
        };
    }

    /// <summary>The painter of bodywork in the paint only (fenders, cases).</summary>
    public Color Plain(Vector3 at, Vector3 normal) => paint;
}
