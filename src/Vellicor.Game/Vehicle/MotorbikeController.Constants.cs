/*
 * Gathers the fixed numbers, colours and sound names that the motorbike's stages share, while
 * values such as the base move resistance come from its tuning object. The gear and CVT code turns
 * its times and ratios into clutch dips and rev flares, and the ground code takes its set-up ray
 * height from here. The surface groups follow the shape of FlagResistance: full-strength bases
 * that are scaled to offsets, summed over the surfaces and read by the drive stage. The consts are
 * copied into calling code when it is compiled, so other assemblies must be rebuilt after a
 * change.
 */
namespace Vellicor.Vehicle;

/// <summary>The tuning shared by every motorbike.</summary>
public partial class MotorbikeController
{
    /// <summary>
    /// CastFromHigh starts its rays at this height and ends them equally far below 0, so they run
    /// from 2000 down to -2000. Ground outside that span is missed, and the point then stays where
    /// it was.
    /// </summary>
    public const float INIT_HEIGHT_POSITION = 2000f;
    /// <summary>
    /// Colours and vectors are structs, which C# cannot declare const, so they are static readonly
    /// and built when the type is initialised.
    /// </summary>
    public static readonly Color WHEEL_DEFAULT_COLOR = ColorUtil.FromBytes(0, 0, 0, 0);
    public const float CURVE_PIVOT_POINT_MAX_WIDTH = 5000f;
    public const float ENGINE_AUDIO_RATIO_FADE_TIME = 0.1f;
    /// <summary>
    /// This share and the one for revolutions add up to 1 (0.1 + 0.9), as do the two in flight
    /// (0.77 + 0.23); changing one alone changes the total.
    /// </summary>
    public const float ENGINE_AUDIO_PITCH_RATIO_BY_FUEL_INJECTION_ON_GROUND = 0.1f;
    public const float ENGINE_AUDIO_PITCH_RATIO_BY_RPM_ON_GROUND = 0.9f;
    public const float ENGINE_AUDIO_PITCH_RATIO_BY_FUEL_INJECTION_ON_FLY = 0.77f;
    public const float ENGINE_AUDIO_PITCH_RATIO_BY_RPM_ON_FLY = 0.23f;
    public const int GEAR_UP_AUDIO_RANDOM_COUNT = 3;
    public const float GEAR_UP_AUDIO_RANDOM_PERCENT = 0.5f;
    /// <summary>
    /// A sound name has to match an item of the sound table: Audio.Play looks it up there, and a
    /// name the table lacks gives a silent player.
    /// </summary>
    public const string WIND_AUDIO_ID = "Wind";
    public const float WIND_AUDIO_VOLUME_VALUE = 200f;
    public const float WIND_AUDIO_PITCH_VALUE = 300f;
    /// <summary>
    /// The time for a full fall of the clutch from 1 to 0. The dip ends at the ratio below and the
    /// clutch jumps back to 1, so a shift weakens the drive for about (1 - 0.45) * 0.3 = 0.165
    /// seconds.
    /// </summary>
    public const float CHANGE_GEAR_CLUTCH_TIME = 0.3f;
    public const float CHANGE_GEAR_CLUTCH_RATIO = 0.45f;
    /// <summary>
    /// The three CVT values are scaled by m = 1 - speed / top speed when the throttle opens. At
    /// half the top speed m is 0.5: the flare holds for 1.25 seconds at level 0.875, then falls at
    /// 1 / 1.5 per second, reaching 0 after about 1.3 seconds more.
    /// </summary>
    public const float CVT_TOP_SPIN_TIME = 2.5f;
    public const float CVT_FADE_SPIN_TIME = 3f;
    public const float CVT_SPIN_RATIO = 1.75f;
    /// <summary>
    /// Multiplied by the revolutions held on the grid, capped at 1: revving at 0.6 allows at most
    /// 0.6 seconds of slip.
    /// </summary>
    public const float NEUTRAL_RPM_TURN_OFF_TIRE_SLIP_MAX_TIME = 1f;
    /// <summary>
    /// Must stay above 1, since the limiter alternates between this and 1 to make the revolutions
    /// flutter.
    /// </summary>
    public const float OVER_RPM_RATIO = 1.04f;
    public const float TIRE_BRAKE_SKID_RIGHT_OFFSET = 0.1f;
    public const float TIRE_BRAKE_SKID_WIDTH = 0.03f;
    public const float ROAD_LIMIT_REDUCE_GRAVITY_DIV = 2f;
    public const float ROAD_LIMIT_JACKKNIFE_SPEED = 100f;
    public const float ROAD_LIMIT_JACKKNIFE_ANGLE = 45f;

    /// <summary>
    /// Below this speed (km/h, either way) a wall only holds the motorbike out: it takes no speed and keeps the drive,
    /// so a rider pressed against it can still steer and pull away.
    /// </summary>
    public const float ROAD_LIMIT_CRAWL_SPEED = 5f;
    public const string ROAD_LIMIT_CRASH_AUDIO_ID = "Crash";
    public const float ROAD_LIMIT_CRASH_AUDIO_DELAY = 0.5f;
    public const float ROAD_AUDIO_FADE_OUT_SPEED = 10f;
    public const float ROAD_EFFECT_FADE_OUT_SPEED = 50f;

    public const float ROAD_NORMAL_DIRT_WHEEL_BOUNCE = 10000f;
    public const float ROAD_NORMAL_DIRT_WHEEL_BOUNCE_SPEED = 2.5f;
    public const float ROAD_NORMAL_DIRT_WHEEL_BOUNCE_POSITION_LIMIT = 0.01f;
    public const float ROAD_NORMAL_DIRT_RESISTANCE_OVERFLOW_DISTANCE = 20f;
    public const float ROAD_NORMAL_DIRT_RESISTANCE_LIMIT_DISTANCE = 30f;
    public const float ROAD_NORMAL_DIRT_RESISTANCE_REDUCE = 2f;
    public static readonly Color ROAD_NORMAL_DIRT_RESISTANCE_WHEEL_COLOR = ColorUtil.FromBytes(167, 167, 167, 100);
    /// <summary>
    /// The drive keeps b - c * b of the brake force b, so a c of 0.05 at full strength leaves 95
    /// percent.
    /// </summary>
    public const float ROAD_NORMAL_DIRT_RESISTANCE_BRAKE_RESISTANCE = 0.05f;
    public const float ROAD_NORMAL_DIRT_RESISTANCE_HANDLE_RESISTANCE = -0.5f;
    /// <summary>
    /// Added to the tuning's own factor and multiplied by the speed: at speed 100, 0.2 adds a drag
    /// of 20 per second, unless the minimum force is larger anyway.
    /// </summary>
    public const float ROAD_NORMAL_DIRT_RESISTANCE_MOVE_RESISTANCE = 0.2f;
    /// <summary>
    /// Multiplied by both the steering amount and the speed, so it costs nothing when riding
    /// straight; at steering 0.5 and speed 100 it adds about 0.13.
    /// </summary>
    public const float ROAD_NORMAL_DIRT_RESISTANCE_CURVE_MOVE_RESISTANCE = 0.0026316f;
    public const float ROAD_NORMAL_DIRT_RESISTANCE_CURVE_RESISTANCE = -100f;
    public const string ROAD_NORMAL_DIRT_AUDIO_ID = "Road Normal Dirt";

    public const float ROAD_CURB_WHEEL_BOUNCE = 15000f;
    public const float ROAD_CURB_WHEEL_BOUNCE_SPEED = 2.5f;
    public const float ROAD_CURB_WHEEL_BOUNCE_POSITION_LIMIT = 0.01f;
    public const float ROAD_CURB_RESISTANCE_BRAKE_RESISTANCE = 0.1f;
    /// <summary>
    /// With a base of 0 the scaled offset is 0 at any strength, so this surface adds nothing to the
    /// steering offset.
    /// </summary>
    public const float ROAD_CURB_RESISTANCE_HANDLE_RESISTANCE = 0f;
    public const float ROAD_CURB_RESISTANCE_MOVE_RESISTANCE = 0.03f;
    public const float ROAD_CURB_RESISTANCE_CURVE_MOVE_RESISTANCE = 0.0026316f;
    public const float ROAD_CURB_RESISTANCE_CURVE_RESISTANCE = -50f;
    public const string ROAD_CURB_AUDIO_ID = "Road Curb";

    public const float ROAD_DIRT_WHEEL_BOUNCE = 10000f;
    public const float ROAD_DIRT_WHEEL_BOUNCE_SPEED = 2.5f;
    public const float ROAD_DIRT_WHEEL_BOUNCE_POSITION_LIMIT = 0.01f;
    public const float ROAD_DIRT_RESISTANCE_OVERFLOW_DISTANCE = 30f;
    public const float ROAD_DIRT_RESISTANCE_LIMIT_DISTANCE = 100f;
    public const float ROAD_DIRT_RESISTANCE_REDUCE = 2f;
    public static readonly Color ROAD_DIRT_RESISTANCE_WHEEL_COLOR = ColorUtil.FromBytes(255, 255, 255, 178);
    /// <summary>
    /// Leaves a fifth of the brake force at full strength. Offsets are summed, so two such surfaces
    /// at full strength give 1.6, and the drive then sets the brake force to 0.
    /// </summary>
    public const float ROAD_DIRT_RESISTANCE_BRAKE_RESISTANCE = 0.8f;
    public const float ROAD_DIRT_RESISTANCE_HANDLE_RESISTANCE = -0.5f;
    public const float ROAD_DIRT_RESISTANCE_MOVE_RESISTANCE = 0.2f;
    public const float ROAD_DIRT_RESISTANCE_CURVE_MOVE_RESISTANCE = 0.0026316f;
    public const float ROAD_DIRT_RESISTANCE_CURVE_RESISTANCE = -100f;
    public const string ROAD_DIRT_AUDIO_ID = "Road Dirt";

    public const float ROAD_GRASS_WHEEL_BOUNCE = 10000f;
    public const float ROAD_GRASS_WHEEL_BOUNCE_SPEED = 2.5f;
    public const float ROAD_GRASS_WHEEL_BOUNCE_POSITION_LIMIT = 0.01f;
    public const float ROAD_GRASS_RESISTANCE_OVERFLOW_DISTANCE = 30f;
    public const float ROAD_GRASS_RESISTANCE_LIMIT_DISTANCE = 100f;
    public const float ROAD_GRASS_RESISTANCE_REDUCE = 2f;
    public static readonly Color ROAD_GRASS_RESISTANCE_WHEEL_COLOR = ColorUtil.FromBytes(152, 131, 117, 178);
    public const float ROAD_GRASS_RESISTANCE_BRAKE_RESISTANCE = 0.8f;
    public const float ROAD_GRASS_RESISTANCE_HANDLE_RESISTANCE = -0.5f;
    /// <summary>
    /// Half the value of the dirt group: at speed 100 it adds 10 per second where dirt adds 20.
    /// </summary>
    public const float ROAD_GRASS_RESISTANCE_MOVE_RESISTANCE = 0.1f;
    public const float ROAD_GRASS_RESISTANCE_CURVE_MOVE_RESISTANCE = 0.0026316f;
    public const float ROAD_GRASS_RESISTANCE_CURVE_RESISTANCE = -100f;
    public const string ROAD_GRASS_AUDIO_ID = "Road Grass";

    public const float MUFFLER_WAVE_BASE_AMPLITUDE = 0.1f;
    public const float MUFFLER_WAVE_AMPLITUDE_BY_RPM = 0.12f;
    public const float MUFFLER_WAVE_AMPLITUDE_X_TO_Y_RATIO = 0.8f;
    public const float MUFFLER_WAVE_BASE_FREQUENCY = 9f;
    public const float MUFFLER_WAVE_FREQUENCY = 20f;
    public const int BACKFIRE_RANDOM_COUNT = 4;
    public const float BACKFIRE_RANDOM_PERCENT = 0.3f;
    public const string BACKFIRE_AUDIO_ID = "Backfire";

    public static readonly floatMinMax WILLY_READY_TIME = new(1f, 3f);
    public const float WILLY_READY_MIN_SPEED = 10f;
    public const float WILLY_READY_LEAN_RATIO = 0.4f;
    public const int WILLY_READY_RANDOM_COUNT = 5;
    public const float WILLY_READY_RANDOM_PERCENT = 0.1f;
    public static readonly floatMinMax WILLY_ACTION_TIME = new(2f, 4f);
    public const float WILLY_ACTION_TORQUE_RATIO = 0.05f;
    public const float WILLY_ACTION_FADE = 3f;
    public const float WILLY_OFF_ADD_OUT = 400f;
    public const float WILLY_OFF_SUSPENSION_HEIGHT_FORCE = 15f;

    public static readonly Vector3 SEAT_SUSPENSION_POSITION_OFFSET = new(0f, -0.055f, 0f);
    public static readonly Vector3 SEAT_SUSPENSION_ROTATION_OFFSET = new(0f, 0f, 0f);
    public const float SUSPENSION_ROLL_FADE = 20f;

    /// <summary>The pre-drawn rolls of each chance check.</summary>
    public const int RANDOM_BOX_SIZE = 50;

    /// <summary>The ridden distance stops growing here.</summary>
    public const float MAX_MILEAGE = 9_000_000f;
}
