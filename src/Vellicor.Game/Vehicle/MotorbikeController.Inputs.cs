namespace Vellicor.Vehicle;

/// <summary>What the rider, the AI, the race manager and the screens write and read.</summary>
public partial class MotorbikeController
{
    /// <summary>Throttle from 0 to 1; opening it lets go of the brake and of reverse.</summary>
    public float accelerator
    {
        get => _accelerator;
        set
        {
            _accelerator = value;
            fuelInjection = value;
            _reverse = false;
            _brake = 0f;
            brakeOilPressure = 0f;
        }
    }

    /// <summary>Brake from 0 to 1; braking closes the throttle and stops reversing.</summary>
    public float brake
    {
        get => _brake;
        set
        {
            _accelerator = 0f;
            fuelInjection = 0f;
            _reverse = false;
            _brake = value;
            brakeOilPressure = value;
        }
    }

    public bool reverse
    {
        get => _reverse;
        set
        {
            _accelerator = 0f;
            fuelInjection = 0f;
            _brake = 0f;
            brakeOilPressure = 0f;
            _reverse = value;
        }
    }

    public bool turnOn
    {
        get => _turnOn;
        set
        {
            if (value)
            {
                _turnOn = true;
                return;
            }
            if (!_turnOn) return;
            _turnOn = false;
            SilenceEngineSounds();
        }
    }

    /// <summary>
    /// Revving on the grid: the revolutions follow the throttle instead of the speed. Clearing it starts the
    /// start-line tyre slip, which clears the flag itself when the slip is over.
    /// </summary>
    public bool neutralRPMEnable
    {
        get => _neutralRPMEnable;
        set
        {
            if (value == _neutralRPMEnable) return;
            if (value)
            {
                _neutralRPMEnable = true;
                return;
            }
            StopCoroutine(nameof(NeutralRpmTireSlip));
            // An inactive motorbike runs no routine and has no tyre to slip.
            if (gameObject.activeInHierarchy) StartCoroutine(nameof(NeutralRpmTireSlip));
            else _neutralRPMEnable = false;
        }
    }

    /// <summary>Drive acceleration at full throttle at a speed (km/h per second); the player's fades near the top.</summary>
    public float TotalTorque(float atSpeed)
    {
        var t = torque + torqueOffset1 + torqueOffset2 + torqueOffset3;
        t -= atSpeed * 0.01f * (t * 0.01f * tuning.torqueResistance);
        if (!user) return t;
        var ratio = atSpeed / speed.top;
        if (ratio >= 0.9f) return t * 0.6f;
        if (ratio >= 0.7f) return t * 0.7f;
        return t;
    }

    /// <summary>
    /// Brake deceleration at full brake at a speed. The player's weakens as the speed falls below the speed at which
    /// the brake button was pressed; a new press is taken from the hub's drive-button flags, once per press.
    /// </summary>
    public float TotalBrakeTorque(float atSpeed)
    {
        if (user) NoteBrakeStart(atSpeed);
        var b = brakeTorque + brakeTorqueOffset1 + brakeTorqueOffset2;
        b -= atSpeed * 0.01f * (b * 0.01f * tuning.brakeTorqueResistance);
        // Without a noted press there is no speed to compare with; the brake keeps its whole strength.
        if (!user || brakeStartSpeed == 0f) return b;
        var ratio = atSpeed / brakeStartSpeed;
        if (ratio > 0.85f) return b;
        if (ratio > 0.7f) return b * 0.6f;
        return b * 0.1f;
    }

    void NoteBrakeStart(float atSpeed)
    {
        var hub = KelvoManager.Instance;
        if (hub == null || !hub!.isInputBrake || !hub.isBrakeRelease) return;
        Debug.Log("currentSpeed " + brakeStartSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        brakeStartSpeed = atSpeed;
        hub.isBrakeRelease = false;
    }

    public float totalCurveResistance => curveResistance + curveResistanceOffset1 + curveResistanceOffset2;

    public float TotalLocalTorque(float atSpeed) =>
        torque + torqueOffset1 + torqueOffset2 + torqueOffset3 - atSpeed * 0.01f * torqueResistance;

    public float TotalLocalBrakeTorque(float atSpeed) =>
        brakeTorque + brakeTorqueOffset1 + brakeTorqueOffset2 - atSpeed * 0.01f * brakeTorqueResistance;

    /// <summary>Degrees between the heading seen from above and the road's direction; the HUD's wrong-way test.</summary>
    public float forwardDriveAngle
    {
        get
        {
            if (model == null || model!.root == null) return 0f;
            var heading = model.root!.forward;
            heading.y = 0f;
            return Vector3.Angle(heading, roadLineForwardDirection);
        }
    }

    MotorbikeData? IAdminTunable.data => data;

    public void AddTuningOffsets(float topSpeed, float torqueAdded, float curveResistanceAdded, float brakeTorqueAdded)
    {
        speed.topOffset1 += topSpeed;
        torqueOffset1 += torqueAdded;
        curveResistanceOffset1 += curveResistanceAdded;
        brakeTorqueOffset1 += brakeTorqueAdded;
    }
}
