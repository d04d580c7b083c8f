/*
 * Fixes the numbers and clip names that the rider's routines work with, and keeps one set of
 * motions for all riders. LoadMotions fills the five motion fields from the motion asset, and the
 * start sequence takes its base motion from them. The static constructor hooks the engine world's
 * reset, which empties the fields so that the next LoadMotions fetches again. The motions and the
 * idle random check are static, so a change made for one rider reaches the others.
 */
namespace Vellicor.Vehicle;

/// <summary>The rider's clips, sounds and pose constants, and the motions every rider shares.</summary>
public partial class RiderController
{
    public const string IDLE_BASE_ANIMATION = "Idle Base";
    public const int IDLE_BASE_ANIMATION_SIZE = 5;
    public const string IDLE_ANIMATION = "Idle";
    public const int IDLE_ANIMATION_SIZE = 6;
    public const int IDLE_ANIMATION_PLAY_MIX_COUNT = 3;
    public static readonly RandomCheck IDLE_ANIMATION_RANDOM_CHECK = new(2, 0.5f);
    public const float IDLE_ANIMATION_PLAY_MIN_TIME = 5f;
    public const float IDLE_ANIMATION_PLAY_MAX_TIME = 10f;
    public const string START_ANIMATION = "Start";
    public const float START_AUDIO_PRE_DELAY = 0.3f;
    public const string START_AUDIO_ID = "Engine Start";
    public static readonly Vector3 RIGHT_HAND_ACCELERATOR_POSITION = new(0.03f, 0.03f, 0f);
    public static readonly Vector3 LEAN_HEAD_ROTATION = new(-12.29f, 16.5f, 10f);
    public const float LEG_DOWN_SPEED = 10f;
    public const float TAMVO_HANG_OFF_MIN_SPEED = 10f;
    /// <summary>
    /// Both ends of the range are allowed. MayHangOff and Holding share these limits, so a hang-off
    /// cannot start at a lean that would end it at once.
    /// </summary>
    public const float TAMVO_HANG_OFF_LEAN_MIN_RATIO = 0.1f;
    public const float TAMVO_HANG_OFF_LEAN_MAX_RATIO = 0.65f;
    public const float TAMVO_HANG_OFF_LEAN_RANGE_RATIO = TAMVO_HANG_OFF_LEAN_MAX_RATIO - TAMVO_HANG_OFF_LEAN_MIN_RATIO;
    /// <summary>
    /// Compared with the pose weight in PoseKnee, not with the lean ratio itself.
    /// </summary>
    public const float TAMVO_HANG_OFF_IGNORE_LEAN_RATIO = 0.6f;
    /// <summary>
    /// How far the lean ratio may fall back from its peak before the hold ends.
    /// </summary>
    public const float TAMVO_HANG_OFF_BREAK_LEAN_RANGE_RATIO = 0.1f;

    /// <summary>Left leg, right leg.</summary>
    public static readonly Vector3[] TAMVO_HANG_OFF_THIGH = [new(11.8f, -16.9f, 30.8f), new(-11.8f, 16.9f, 30.8f)];

    /// <summary>Left leg, right leg.</summary>
    public static readonly Vector3[] TAMVO_HANG_OFF_CALF = [new(-7.6f, -6.8f, -59.18f), new(7.6f, 6.8f, -59.18f)];

    public const float TAMVO_HANG_OFF_MOTION_RETURN_TIME = 0.3f;
    public const string REVERSE_ANIMATION = "Reverse";
    public const float REVERSE_ANIMATION_CROSS_FADE_TIME = 0.3f;

    public static BipMotion? hangOffLeftLegDownMotion;
    public static BipMotion? hangOffRightLegDownMotion;
    public static BipMotion? hangOffLeftMotion;
    public static BipMotion? hangOffRightMotion;
    public static BipMotion? reverseMotion;

    /// <summary>Pre-drawn values in each routine's random rings.</summary>
    public const int PRESETS = 50;

    /// <summary>
    /// A squared distance, which spares LookAroundLoop a square root: 1e-10 means within 0.00001 of
    /// the target.
    /// </summary>
    const float SAME_SQR_DISTANCE = 1e-10f;

    // Element indices of the two-element pose values.
    const int BASE = 0;
    /// <summary>
    /// BASE and EXTRA index the right thigh and calf values.
    /// </summary>
    const int EXTRA = 1;
    /// <summary>
    /// LEAN and LOOK index headAngles; looking about writes LOOK alone, so it leaves the lean part
    /// as it is.
    /// </summary>
    const int LEAN = 0;
    const int LOOK = 1;

    // A fresh engine world loads a fresh motion asset; motions of the old one must not linger.
    static RiderController() => EngineWorld.AfterReset += static () =>
    {
        // All five must go together, because LoadMotions checks only the first to decide whether
        // to fetch.
        hangOffLeftLegDownMotion = hangOffRightLegDownMotion = hangOffLeftMotion = hangOffRightMotion = reverseMotion = null;
        IDLE_ANIMATION_RANDOM_CHECK.Reset();
    };

    /// <summary>Fetches the shared motions once for every rider.</summary>
    public static void LoadMotions()
    {
        if (hangOffLeftLegDownMotion is not null) return;
        var asset = BipDatas.instance;
        // Without an asset the fields stay null, so a later call can still load them.
        if (asset is null) return;
        hangOffLeftLegDownMotion = asset.FindMotion("Hang Off Left Leg Down");
        hangOffRightLegDownMotion = asset.FindMotion("Hang Off Right Leg Down");
        hangOffLeftMotion = asset.FindMotion("Hang Off Left");
        hangOffRightMotion = asset.FindMotion("Hang Off Right");
        reverseMotion = asset.FindMotion("Reverse");
    }
}
