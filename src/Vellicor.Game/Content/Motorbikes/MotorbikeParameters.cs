namespace Vellicor.Content;

/// <summary>
/// The riding parameters of one catalogue motorbike, from content/motorbikes/ under its template's name. The speed,
/// torque, brake and cornering figures are the catalogue's, so the shop shows what the motorbike rides with.
/// </summary>
public sealed class MotorbikeParameters
{
    public const string FOLDER = "motorbikes";

    public int ID = -1;
    public float topSpeed;
    public float torque;
    public float brakeTorque;
    public float curveResistance;
    public bool CVT;

    /// <summary>Its engine, gear and tyre sounds.</summary>
    public MotorbikeSound sound = new();

    /// <summary>Gear thresholds as shares of the top speed, from 0; their count is the number of gears.</summary>
    public float[] changeGearSpeedRatios = [0f, 0.17f, 0.33f, 0.5f, 0.67f, 0.83f];

    /// <summary>The revolutions added over first gear or the CVT's range, above idle.</summary>
    public float idleRPMRatioElse = 0.9f;

    /// <summary>The revolutions added over each higher gear; the top gear reaches the limiter at the top speed.</summary>
    public float begin2ToNGearRPMRatioElse = 0.25f;

    /// <summary>Metres between the axles; sets the turning radius.</summary>
    public float wheelBase = 1.4f;

    /// <summary>
    /// How far above a wheel's higher point of two frames the ground rays start: the most the ground may rise
    /// under a wheel in one frame and still be found (a 10 % climb at 300 km/h in a 15 fps frame rises 0.6 m).
    /// </summary>
    public float bodyHeight = 1.5f;

    /// <summary>Pitch in degrees per metre of fall about the touching wheel; 0 takes the angle that drops the other
    /// wheel as fast as the fall, 180 / (pi x wheel base).</summary>
    public float gravityToAngle;

    /// <summary>Degrees the handlebar shows at full lock: as far as the rider's standing motions carry its hands.</summary>
    public float handleShowMaxAngle = 22f;

    /// <summary>How far the rider sits from the seat's standard place, so that its hands reach the grips.</summary>
    public Vector3 riderSeatShift;

    /// <summary>The rider's bone offsets that fit its motions to this motorbike's seat, grips and footrests.</summary>
    public MotorbikeController.RiderPosition riderPosition = new();

    public MotorbikeLook look = new();

    /// <summary>The file of a template path such as "Prefab/Motorbike/Motorbike00".</summary>
    public static string FileOf(string templatePath) =>
        FOLDER + "/" + templatePath[(templatePath.LastIndexOf('/') + 1)..] + ".json";

    public static MotorbikeParameters LoadFor(string templatePath) => Load(FileOf(templatePath));

    /// <summary>The record's text as the file holds it.</summary>
    public static string TextFor(string templatePath) => ContentFolder.ReadAllText(FileOf(templatePath));

    public static MotorbikeParameters Load(string file) => Parse(ContentFolder.ReadAllText(file), file);

    public static MotorbikeParameters Parse(string json, string file)
    {
        var parameters = ContentReader.Parse<MotorbikeParameters>(json, file);
        parameters.Check(json, file);
        return parameters;
    }

    void Check(string json, string file)
    {
        void Require(bool ok, string field, string problem)
        {
            if (!ok) throw ContentReader.Error(file, json, "$." + field, problem);
        }
        Require(ID >= 0, nameof(ID), "must name a catalogue motorbike");
        Require(topSpeed > 0f, nameof(topSpeed), "must be above 0");
        Require(torque > 0f, nameof(torque), "must be above 0");
        Require(brakeTorque > 0f, nameof(brakeTorque), "must be above 0");
        Require(curveResistance > 0f, nameof(curveResistance), "must be above 0");
        Require(wheelBase > 0f, nameof(wheelBase), "must be above 0");
        Require(handleShowMaxAngle > 0f && handleShowMaxAngle <= 45f, nameof(handleShowMaxAngle), "must be above 0 and at most 45");
        Require(bodyHeight > 0f, nameof(bodyHeight), "must be above 0");
        Require(gravityToAngle >= 0f, nameof(gravityToAngle), "must not be below 0");
        Require(idleRPMRatioElse > 0f, nameof(idleRPMRatioElse), "must be above 0");
        Require(begin2ToNGearRPMRatioElse > 0f, nameof(begin2ToNGearRPMRatioElse), "must be above 0");
        var ratios = changeGearSpeedRatios;
        var gears = nameof(changeGearSpeedRatios);
        Require(ratios.Length > 0 && ratios[0] == 0f, gears, "must start at 0, so first gear starts at standstill");
        // First gear's revolutions run up to the second threshold.
        Require(CVT || ratios.Length >= 2, gears, "needs at least two gears without a CVT");
        for (var i = 1; i < ratios.Length; i++)
            Require(ratios[i] > ratios[i - 1] && ratios[i] < 1f, gears, "must rise and stay below 1");
        sound.Check(json, file);
        look.Check(json, file);
    }

    /// <summary>Gives a motorbike these parameters; its gear table follows at the next race set-up.</summary>
    public void ApplyTo(MotorbikeController bike)
    {
        bike.speed.top = topSpeed;
        bike.torque = torque;
        bike.brakeTorque = brakeTorque;
        bike.curveResistance = curveResistance;
        bike.CVT = CVT;
        sound.ApplyTo(bike);
        bike.changeGearSpeedRatios = (float[])changeGearSpeedRatios.Clone();
        bike.idleRPMRatioElse = idleRPMRatioElse;
        bike.begin2ToNGearRPMRatioElse = begin2ToNGearRPMRatioElse;
        bike.wheelBase = wheelBase;
        bike.riderPosition = riderPosition;
        bike.handle.showMaxAngle = handleShowMaxAngle;
        bike.bodyHeight = bodyHeight;
        bike.gravityToAngle = gravityToAngle > 0f ? gravityToAngle : Mathf.RAD2DEG / wheelBase;
        bike.forwardLayerMask = MotorbikeRaceContent.FORWARD_LAYER_MASK;
        bike.groundLayerMask = MotorbikeRaceContent.GROUND_LAYER_MASK;
    }
}
