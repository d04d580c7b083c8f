namespace Vellicor.Content;

/// <summary>The shape values of a motorbike family, in metres and degrees, that give it its silhouette.</summary>
public sealed class MotorbikeStyle
{
    public float rake;
    /// <summary>Height of the top fork clamp.</summary>
    public float headHeight;
    public float seatHeight;
    public float tankLength;
    /// <summary>Height of the tank's top above the seat.</summary>
    public float tankRise;
    /// <summary>Height of the tail's end above the seat.</summary>
    public float tailRise;
    /// <summary>How far the tail reaches behind the rear axle.</summary>
    public float tailReach;
    /// <summary>Half the handlebar's width, and its grips' height above the top clamp.</summary>
    public float barWidth;
    public float barRise;
    /// <summary>How far the grips sit behind the top clamp.</summary>
    public float barBack;
    /// <summary>Height of the screen's top edge above the top clamp; 0 for none.</summary>
    public float screenHeight;
    /// <summary>Swing-arm length as a share of the wheelbase.</summary>
    public float swingShare;
    public bool cases;
    public bool topBox;

    public static MotorbikeStyle For(MotorbikeType type) => type switch
    {
        MotorbikeType.SuperSport => new MotorbikeStyle
        {
            rake = 23.5f, headHeight = 0.9f, seatHeight = 0.83f, tankLength = 0.5f, tankRise = 0.14f, tailRise = 0.18f,
            tailReach = 0.26f, barWidth = 0.31f, barRise = -0.04f, barBack = 0.1f, screenHeight = 0.2f, swingShare = 0.42f,
        },
        MotorbikeType.Sport => new MotorbikeStyle
        {
            rake = 24.5f, headHeight = 0.93f, seatHeight = 0.81f, tankLength = 0.5f, tankRise = 0.14f, tailRise = 0.12f,
            tailReach = 0.24f, barWidth = 0.33f, barRise = 0.01f, barBack = 0.1f, screenHeight = 0.13f, swingShare = 0.41f,
        },
        MotorbikeType.Touring => new MotorbikeStyle
        {
            rake = 27f, headHeight = 1.02f, seatHeight = 0.8f, tankLength = 0.5f, tankRise = 0.17f, tailRise = 0.06f,
            tailReach = 0.34f, barWidth = 0.36f, barRise = 0.1f, barBack = 0.16f, screenHeight = 0.38f, swingShare = 0.38f,
            cases = true, topBox = true,
        },
        MotorbikeType.Adventure => new MotorbikeStyle
        {
            rake = 26.5f, headHeight = 1.14f, seatHeight = 0.88f, tankLength = 0.52f, tankRise = 0.14f, tailRise = 0.08f,
            tailReach = 0.3f, barWidth = 0.41f, barRise = 0.13f, barBack = 0.12f, screenHeight = 0.24f, swingShare = 0.4f,
            cases = true,
        },
        MotorbikeType.DualSport => new MotorbikeStyle
        {
            rake = 27f, headHeight = 1.1f, seatHeight = 0.92f, tankLength = 0.4f, tankRise = 0.06f, tailRise = 0.08f,
            tailReach = 0.3f, barWidth = 0.41f, barRise = 0.11f, barBack = 0.06f, screenHeight = 0f, swingShare = 0.41f,
        },
        MotorbikeType.Cruiser => new MotorbikeStyle
        {
            rake = 32f, headHeight = 0.98f, seatHeight = 0.68f, tankLength = 0.56f, tankRise = 0.22f, tailRise = 0.06f,
            tailReach = 0.26f, barWidth = 0.44f, barRise = 0.16f, barBack = 0.26f, screenHeight = 0f, swingShare = 0.35f,
        },
        MotorbikeType.Scooter => new MotorbikeStyle
        {
            rake = 27f, headHeight = 0.9f, seatHeight = 0.79f, tankLength = 0f, tankRise = 0f, tailRise = 0.05f,
            tailReach = 0.27f, barWidth = 0.34f, barRise = 0.12f, barBack = 0.08f, screenHeight = 0.1f, swingShare = 0.36f,
        },
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No motorbike family of that type."),
    };
}
