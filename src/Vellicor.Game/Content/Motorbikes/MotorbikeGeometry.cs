namespace Vellicor.Content;

/// <summary>
/// The key points of one motorbike, in its own space: origin at the rear tyre's contact point, z forward, y up,
/// x to the right. Every part builder places its solids from these.
/// </summary>
public sealed class MotorbikeGeometry
{
    public readonly MotorbikeLook look;
    public readonly MotorbikeStyle style;
    public readonly MotorbikeType type;
    public readonly float wheelBase;
    public readonly float frontRadius, rearRadius, frontRim, rearRim, frontWidth, rearWidth;
    public readonly Vector3 frontAxle, rearAxle;
    public readonly float rake;
    /// <summary>Up the steering axis, leaning back by the rake.</summary>
    public readonly Vector3 steerAxis;
    /// <summary>The rotation of the fork and the handlebar: their local y is the steering axis.</summary>
    public readonly Quaternion steerRotation;
    public readonly Vector3 forkTop;
    public readonly float forkLength;
    /// <summary>Half the distance between the fork legs.</summary>
    public readonly float forkSpread;
    public readonly Vector3 pivot;
    public readonly float swingSpread;
    public readonly float seatHeight;
    public readonly float seatFront, seatRear;
    public readonly float tankFront, tankTop;
    public readonly float tailEnd, tailTop;
    public readonly bool cases, topBox;

    public MotorbikeGeometry(MotorbikeLook look, float wheelBase)
    {
        this.look = look;
        type = look.type;
        style = MotorbikeStyle.For(type);
        this.wheelBase = wheelBase;
        frontRadius = MotorbikeLook.TireRadius(look.frontTire);
        rearRadius = MotorbikeLook.TireRadius(look.rearTire);
        frontRim = MotorbikeLook.RimRadius(look.frontTire);
        rearRim = MotorbikeLook.RimRadius(look.rearTire);
        frontWidth = MotorbikeLook.TireWidth(look.frontTire);
        rearWidth = MotorbikeLook.TireWidth(look.rearTire);
        frontAxle = new Vector3(0f, frontRadius, wheelBase);
        rearAxle = new Vector3(0f, rearRadius, 0f);
        rake = look.rake ?? style.rake;
        var r = rake * MathF.PI / 180f;
        steerAxis = new Vector3(0f, MathF.Cos(r), -MathF.Sin(r));
        steerRotation = Quaternion.Euler(-rake, 0f, 0f);
        var headHeight = look.headHeight ?? style.headHeight;
        forkLength = (headHeight - frontRadius) / MathF.Cos(r);
        forkTop = frontAxle + steerAxis * forkLength;
        forkSpread = frontWidth * 0.5f + 0.045f;
        swingSpread = rearWidth * 0.5f + 0.04f;
        pivot = new Vector3(0f, rearRadius + 0.07f, wheelBase * style.swingShare);
        seatHeight = look.seatHeight ?? style.seatHeight;
        var tankLength = look.tankLength ?? style.tankLength;
        tankFront = forkTop.z - 0.06f;
        seatFront = type == MotorbikeType.Scooter ? pivot.z + 0.08f : tankFront - tankLength;
        seatRear = type == MotorbikeType.Cruiser ? rearAxle.z + 0.12f : rearAxle.z + 0.02f;
        tankTop = seatHeight + (look.tankRise ?? style.tankRise);
        tailEnd = rearAxle.z - style.tailReach;
        tailTop = seatHeight + (look.tailRise ?? style.tailRise);
        cases = look.cases ?? style.cases;
        topBox = look.topBox ?? style.topBox;
    }

    /// <summary>A point on the steering axis, measured down from the top clamp.</summary>
    public Vector3 OnSteerAxis(float below) => forkTop - steerAxis * below;

    /// <summary>Where the grips are: at the bar's ends, raised and pulled back from the top clamp.</summary>
    public Vector3 Grip(float side) =>
        forkTop + new Vector3(side * (look.barWidth ?? style.barWidth), look.barRise ?? style.barRise, -style.barBack);

    /// <summary>Where a riding foot rests: the middle of its footpeg, or a scooter's floorboard.</summary>
    public Vector3 FootRest(float side)
    {
        if (type == MotorbikeType.Scooter) return new Vector3(side * 0.15f, 0.33f, (seatFront - 0.05f + forkTop.z - 0.12f) * 0.5f);
        var (y, z) = type switch
        {
            MotorbikeType.SuperSport => (0.4f, pivot.z - 0.02f),
            MotorbikeType.Sport => (0.38f, pivot.z),
            MotorbikeType.Cruiser => (0.33f, frontAxle.z - frontRadius - 0.12f),
            _ => (0.36f, pivot.z + 0.06f),
        };
        return new Vector3(side * 0.185f, y, z);
    }

    /// <summary>Where the rider sits: on the seat, a little behind its front.</summary>
    public Vector3 riderSeat => new(0f, seatHeight, seatFront - (type == MotorbikeType.Cruiser ? 0.12f : 0.2f));

    public float halfWidth => MathF.Max(look.barWidth ?? style.barWidth, cases ? 0.34f : 0.2f);

    /// <summary>The front of the front tyre, where the forward ray starts.</summary>
    public Vector3 frontPoint => frontAxle + new Vector3(0f, 0f, frontRadius);

    public float topHeight => MathF.Max(MathF.Max(tankTop, tailTop), forkTop.y + MathF.Max(style.screenHeight, 0.05f));

    /// <summary>Metres of bike per degree of spin of a wheel of this radius: a tyre rolls without slipping.</summary>
    public static float DegreesPerMetre(float radius) => 360f / (2f * MathF.PI * radius);
}
