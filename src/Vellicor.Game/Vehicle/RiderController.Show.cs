using System.Collections;

namespace Vellicor.Vehicle;

/// <summary>
/// The rider shown with a motorbike in the lobby, garage and shop: its own model seated on the displayed motorbike or
/// standing beside it, idle clips, and the seat pressing the motorbike's body down.
/// </summary>
public partial class RiderController
{
    public const string IDLE_LOOP_ANIMATION = "Idle Loop";
    public const string SHOP_START_ANIMATION = "Idle2";
    public const string SEAT_SPRING_ANIMATION = "Idle6";
    public const float SEAT_SPRING_SPEED = 0.2f;
    public const float SEAT_SPRING_START_DELAY = 0.1f;
    public const float SEAT_SPRING_HOLD_TIME = 4.9f;
    public const float IDLE_CHECK_INTERVAL = 1f;
    public static readonly Vector3 NEW_POSE_POSITION = new(-0.8f, 0f, 0.35f);
    public static readonly Vector3 NEW_POSE_ANGLES = new(0f, 60f, 0f);
    public const float NEW_POSE_SCALE = 0.95f;

    // Names built once, so the loops make no text.
    static readonly string[] IDLE_BASE_NAMES = ClipNames(IDLE_BASE_ANIMATION, IDLE_BASE_ANIMATION_SIZE);
    static readonly string[] IDLE_NAMES = ClipNames(IDLE_ANIMATION, IDLE_ANIMATION_SIZE);

    static string[] ClipNames(string prefix, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++) names[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>Shows the rider with a motorbike outside a race, replacing whatever it did before.</summary>
    public void InitializeShow(MotorbikeController bike, ShowType type)
    {
        motorbike = bike;
        play = false;
        seatPositionOffset = MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET;
        seatRotationOffset = MotorbikeController.SEAT_SUSPENSION_ROTATION_OFFSET;
        ApplySeatOffsets();
        DropRacingClone();
        if (shawdow != null) shawdow!.SetActive(type == ShowType.NewPose);
        if (type == ShowType.NewPose)
        {
            transform.localPosition = NEW_POSE_POSITION;
            transform.localEulerAngles = NEW_POSE_ANGLES;
            transform.localScale = Vector3Math.one * NEW_POSE_SCALE;
        }
        else
        {
            SitOnMarker();
            // Seated at full size, so the hands meet the grips after the lobby has shown the rider smaller.
            transform.localScale = Vector3Math.one;
        }
        modelOriginal!.gameObject.SetActive(true);
        modelAnimation = modelOriginal.subRoot!.GetComponent<Animation>();
        StopAllCoroutines();
        StartCoroutine(IdleShowLoop(type));
        StartCoroutine(SeatSuspensionShowLoop(type));
    }

    /// <summary>Seats the rider on a displayed motorbike with the seat offsets as they are, playing nothing.</summary>
    public void InitializeMotorbikeShow(MotorbikeController bike)
    {
        motorbike = bike;
        SitOnMarker();
        ApplySeatOffsets();
    }

    /// <summary>The shop's greeting once its rider is shown.</summary>
    public void PlayStartAnim() => DisplayClips().Play(SHOP_START_ANIMATION);

    /// <summary>The race's start motion, played just before the race scene loads.</summary>
    public void ReadyPlayMotion() => DisplayClips().Play(START_ANIMATION);

    Animation DisplayClips() => modelOriginal!.subRoot!.GetComponent<Animation>()!;

    void SitOnMarker()
    {
        var marker = motorbike!.modelOriginal!.riderPosition;
        if (marker == null) return;
        transform.localPosition = marker!.position;
        transform.localRotation = marker.rotation;
    }

    void ApplySeatOffsets()
    {
        var body = motorbike!.modelOriginal == null ? null : motorbike.modelOriginal!.body;
        if (body == null) return;
        body!.PositionFixed(seatPositionOffset);
        body.RotateFixed(seatRotationOffset);
    }

    bool onScooter => motorbike!.data != null && motorbike.data!.type == MotorbikeType.Scooter;

    bool onSport => motorbike!.data != null && motorbike.data!.type == MotorbikeType.Sport;

    /// <summary>Base clip 1, or 5 on a scooter.</summary>
    string firstIdleBase => IDLE_BASE_NAMES[onScooter ? IDLE_BASE_ANIMATION_SIZE - 1 : 0];

    IEnumerator IdleShowLoop(ShowType type)
    {
        var clips = modelAnimation!;
        clips.Stop();
        switch (type)
        {
            case ShowType.IdleOnly:
                clips.Play(firstIdleBase);
                break;
            case ShowType.All:
                clips.Play(firstIdleBase);
                yield return IdleMixLoop(clips);
                break;
            case ShowType.NewPose:
                yield return StandingIdleLoop(clips);
                break;
        }
    }

    /// <summary>A base clip now and then broken by one to three gestures, each different from the one before.</summary>
    IEnumerator IdleMixLoop(Animation clips)
    {
        IDLE_ANIMATION_RANDOM_CHECK.Reset();
        yield return new WaitForSeconds(IdleHoldTime());
        while (true)
        {
            var idleBase = DrawIdleBase();
            if (IDLE_ANIMATION_RANDOM_CHECK.Check())
            {
                var count = Random.Range(0, IDLE_ANIMATION_PLAY_MIX_COUNT) + 1;
                string? last = null;
                for (var i = 0; i < count; i++)
                {
                    var idle = DrawIdle(last);
                    if (i == 0) clips.CrossFade(idle);
                    else clips.CrossFadeQueued(idle);
                    last = idle;
                }
                clips.CrossFadeQueued(idleBase);
            }
            else clips.CrossFade(idleBase);
            do yield return new WaitForSeconds(IDLE_CHECK_INTERVAL);
            while (!clips.IsPlaying(idleBase));
            yield return new WaitForSeconds(IdleHoldTime());
        }
    }

    static float IdleHoldTime() => Random.Range(IDLE_ANIMATION_PLAY_MIN_TIME, IDLE_ANIMATION_PLAY_MAX_TIME);

    /// <summary>Base clip 5 belongs to scooters; any other motorbike draws clip 4 in its place.</summary>
    string DrawIdleBase()
    {
        var digit = Random.Range(0, IDLE_BASE_ANIMATION_SIZE) + 1;
        if (digit == IDLE_BASE_ANIMATION_SIZE && !onScooter) digit--;
        return IDLE_BASE_NAMES[digit - 1];
    }

    /// <summary>A gesture other than the last one; scooters and sport motorbikes swap the ones that do not suit them.</summary>
    string DrawIdle(string? last)
    {
        while (true)
        {
            var b = Random.Range(0, IDLE_ANIMATION_SIZE);
            var digit = b + 1;
            if (b == 1 && (onScooter || onSport)) digit = 3;
            else if (b == 5 && onScooter) digit = 5;
            var idle = IDLE_NAMES[digit - 1];
            if (!ReferenceEquals(idle, last)) return idle;
        }
    }

    /// <summary>Standing beside the motorbike: the loop a few times over, then the look at the motorbike.</summary>
    IEnumerator StandingIdleLoop(Animation clips)
    {
        clips.Play(IDLE_LOOP_ANIMATION);
        yield return new WaitForSeconds(ClipLength(clips, IDLE_LOOP_ANIMATION) * Random.Range(2f, 5f));
        while (true)
        {
            clips.CrossFade(IDLE_ANIMATION);
            yield return new WaitForSeconds(ClipLength(clips, IDLE_ANIMATION));
            clips.CrossFade(IDLE_LOOP_ANIMATION);
            yield return new WaitForSeconds(ClipLength(clips, IDLE_LOOP_ANIMATION) * Random.Range(2f, 5f));
        }
    }

    static float ClipLength(Animation clips, string name)
    {
        var clip = clips.GetClip(name);
        return clip == null ? 0f : clip!.length;
    }

    /// <summary>
    /// While the rider rises off the seat the motorbike's body springs up to its unloaded pose, holds there and
    /// settles again; it moves on engine time, so a paused game clock leaves the lobby alive.
    /// </summary>
    IEnumerator SeatSuspensionShowLoop(ShowType type)
    {
        if (type != ShowType.All) yield break;
        var clips = modelAnimation!;
        var loadedPosition = MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET;
        var loadedRotation = MotorbikeController.SEAT_SUSPENSION_ROTATION_OFFSET;
        while (true)
        {
            while (!clips.IsPlaying(SEAT_SPRING_ANIMATION)) yield return null;
            yield return new WaitForSeconds(SEAT_SPRING_START_DELAY);
            while (!MoveSeatOffsets(Vector3Math.zero, Vector3Math.zero)) yield return null;
            yield return new WaitForSeconds(SEAT_SPRING_HOLD_TIME);
            while (!MoveSeatOffsets(loadedPosition, loadedRotation)) yield return null;
            while (clips.IsPlaying(SEAT_SPRING_ANIMATION)) yield return null;
        }
    }

    /// <summary>One frame's step of both offsets towards the targets; true, with nothing moved, once they are there.</summary>
    bool MoveSeatOffsets(Vector3 position, Vector3 rotation)
    {
        if ((seatPositionOffset - position).sqrMagnitude < SAME_SQR_DISTANCE
            && (seatRotationOffset - rotation).sqrMagnitude < SAME_SQR_DISTANCE) return true;
        var step = SEAT_SPRING_SPEED * Time.deltaTime;
        seatPositionOffset = Vector3Math.MoveTowards(seatPositionOffset, position, step);
        seatRotationOffset = Vector3Math.MoveTowards(seatRotationOffset, rotation, step);
        ApplySeatOffsets();
        return false;
    }
}
