namespace Vellicor.Screens.Lobby;

/// <summary>
/// The showroom's shared pieces and display constants: the class colours and the performance scale that turns a
/// motorbike's stats into bar fractions on every screen that shows them. Fractions are not clamped here: the bars
/// take 0 to 1 and show anything larger as full.
/// </summary>
public partial class UI_Shop : UI_BasicMonitor
{
    public const int BOTTOM_SIZE = 5;
    public const int INSIDE_SIZE = 3;
    /// <summary>Time constant of a panel slide; every panel record uses it.</summary>
    public const float UI_FADE_POSITION_TIME = 0.06f;

    public static readonly Color MOTORBIKE_C_CLASS_COLOR = ColorUtil.FromBytes(178, 223, 255);
    public static readonly Color MOTORBIKE_B_CLASS_COLOR = ColorUtil.FromBytes(255, 160, 0);
    public static readonly Color MOTORBIKE_A_CLASS_COLOR = ColorUtil.FromBytes(178, 255, 0);
    public static readonly Color MOTORBIKE_S_CLASS_COLOR = ColorUtil.FromBytes(0, 255, 255);
    public static readonly Color MOTORBIKE_SS_CLASS_COLOR = ColorUtil.FromBytes(255, 216, 0);

    public const float MAX_SPEED = 355f;
    public const float MAX_TORQUE = 102.5f;
    /// <summary>Of the shown cornering figure, not the stored one.</summary>
    public const float MAX_CURVE = 120f;
    public const float MAX_BRAKE = 240f;
    /// <summary>From the stored cornering value to the figure players see.</summary>
    public const float SHOW_CURVE_DIV = 10f;

    /// <summary>The colour of "B", "A", "S" or "SS" (exact text); any other class shows in the C colour.</summary>
    public static Color GetMotorbikeClassColor(string? motorbikeClass) => motorbikeClass switch
    {
        "B" => MOTORBIKE_B_CLASS_COLOR,
        "A" => MOTORBIKE_A_CLASS_COLOR,
        "S" => MOTORBIKE_S_CLASS_COLOR,
        "SS" => MOTORBIKE_SS_CLASS_COLOR,
        _ => MOTORBIKE_C_CLASS_COLOR,
    };

    public static float SpeedBar(float speed) => speed / MAX_SPEED;

    public static float TorqueBar(float torque) => torque / MAX_TORQUE;

    /// <summary>The cornering figure players see, from the stored value.</summary>
    public static float ShownCurve(float curve) => curve / SHOW_CURVE_DIV;

    public static float CurveBar(float curve) => ShownCurve(curve) / MAX_CURVE;

    public static float BrakeBar(float brake) => brake / MAX_BRAKE;
}
