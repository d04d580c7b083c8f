using System.Collections;

namespace Vellicor.Vehicle;

/// <summary>Seating the rider for a race, the throttle and brake relay and the start sequence.</summary>
public partial class RiderController
{
    public const string CLONE_NAME_PREFIX = "<Model> ";

    /// <summary>Seats a fresh racing clone on the motorbike's racing model and starts the start sequence.</summary>
    public void InitializePlay(MotorbikeController bike)
    {
        motorbike = bike;
        play = true;
        bike.turnOn = true;
        accelerationBrakeHandleEnable = false;
        acceleratorBrakeInput.Reset();
        reverseReady = false;
        // A set-up in the middle of reversing must not carry the reverse into the new race.
        reversing = false;
        gearInput.Reset();
        DropRacingClone();
        // The standing display's blob would stay behind on the track.
        if (shawdow != null) shawdow!.SetActive(false);
        SeatClone(bike.model!);
        modelAnimation = model!.subRoot!.GetComponent<Animation>();
        offsetsOnly = false;
        bip = model.bip;
        motionHeld = false;
        TakeBones(bip);
        SetUpPose(bike.riderPosition);
        leftUpperArmOffset.eulerAngles = leftUpperArmAngles;
        leftForearmOffset.eulerAngles = leftForearmAngles;
        rightUpperArmOffset.eulerAngles = rightUpperArmAngles;
        rightForearmOffset.eulerAngles = rightForearmAngles;
        StopAllCoroutines();
        StartCoroutine(StartSequence());
    }

    /// <summary>The racing clone goes, and with it its place in the race's list of riders.</summary>
    void DropRacingClone()
    {
        if (model == null) return;
        if (InGameManager.instance != null) InGameManager.instance!.listRiders.Remove(model!.gameObject);
        ObjectUtility.Destroy(model!.gameObject);
        model = null;
    }

    void SeatClone(MotorbikeModel racingModel)
    {
        var original = modelOriginal!.gameObject;
        original.SetActive(false);
        var clone = ObjectUtility.Instantiate(original);
        clone.name = CLONE_NAME_PREFIX + name;
        model = clone.GetComponent<RiderModel>();
        if (InGameManager.instance != null) InGameManager.instance!.listRiders.Add(clone);
        var marker = racingModel.riderPosition!;
        model!.root!.SetParent(marker.parent, false);
        model.root.SetLocalPositionAndRotation(marker.localPosition, marker.localRotation);
        clone.SetActive(true);
        ObjectUtility.Destroy(marker.gameObject);
    }

    void TakeBones(BipController b)
    {
        leftHandBone = b.bips[BipManager.BIP_L_HAND];
        rightHandBone = b.bips[BipManager.BIP_R_HAND];
        var o = b.offsetMotion.bipDatas;
        leftThighOffset = o[BipManager.BIP_L_THIGH];
        leftCalfOffset = o[BipManager.BIP_L_CALF];
        leftFootOffset = o[BipManager.BIP_L_FOOT];
        rightThighOffset = o[BipManager.BIP_R_THIGH];
        rightCalfOffset = o[BipManager.BIP_R_CALF];
        rightFootOffset = o[BipManager.BIP_R_FOOT];
        spine1Offset = o[BipManager.BIP_SPINE1];
        spine2Offset = o[BipManager.BIP_SPINE2];
        headOffset = o[BipManager.BIP_HEAD];
        leftUpperArmOffset = o[BipManager.BIP_L_UPPERARM];
        leftForearmOffset = o[BipManager.BIP_L_FOREARM];
        leftFinger1Offset = o[BipManager.BIP_L_FINGER1];
        leftFinger11Offset = o[BipManager.BIP_L_FINGER11];
        rightUpperArmOffset = o[BipManager.BIP_R_UPPERARM];
        rightForearmOffset = o[BipManager.BIP_R_FOREARM];
        rightFinger1Offset = o[BipManager.BIP_R_FINGER1];
        rightFinger11Offset = o[BipManager.BIP_R_FINGER11];
    }

    void SetUpPose(MotorbikeController.RiderPosition preset)
    {
        leftThighAngles = preset.BIP_L_THIGH;
        leftCalfAngles = preset.BIP_L_CALF;
        leftFootAngles = Vector3Math.zero;
        rightThighAngles[BASE] = preset.BIP_STOP_R_THIGH;
        rightThighAngles[EXTRA] = Vector3Math.zero;
        rightCalfAngles[BASE] = preset.BIP_STOP_R_CALF;
        rightCalfAngles[EXTRA] = Vector3Math.zero;
        rightFootAngles = Vector3Math.zero;
        spine1Angles = preset.BIP_SPINE1;
        spine2Angles = preset.BIP_SPINE2;
        headAngles[LEAN] = Vector3Math.zero;
        headAngles[LOOK] = Vector3Math.zero;
        leftUpperArmAngles = preset.BIP_L_UPPERARM;
        leftForearmAngles = preset.BIP_L_FOREARM;
        leftFinger1Angles = Vector3Math.zero;
        leftFinger11Angles = Vector3Math.zero;
        rightUpperArmAngles = preset.BIP_R_UPPERARM;
        rightForearmAngles = preset.BIP_R_FOREARM;
        rightFinger1Angles = Vector3Math.zero;
        rightFinger11Angles = Vector3Math.zero;
        rightHandShift = Vector3Math.zero;
        rightHandTwist = Vector3Math.zero;
    }

    /// <summary>
    /// Hands a changed throttle or brake to the motorbike. At a standstill after the start a brake is no brake:
    /// pressed from a closed throttle it asks for reverse, any other change sends nothing.
    /// </summary>
    public void ApplyAcceleratorBrake()
    {
        if (!acceleratorBrakeInput.isChanged) return;
        var bike = motorbike!;
        reverseReady = acceleratorBrakeInput.before == 0f && bike.accelerationBrakeHandleEnable && bike.speed.now == 0f;
        var v = acceleratorBrakeInput.now;
        if (v >= 0f) bike.accelerator = v;
        else if (bike.speed.now > 0f || !bike.accelerationBrakeHandleEnable) bike.brake = -v;
        else if (reverseReady) reversing = true;
    }

    /// <summary>The "Start" clip with the set-up offsets on it, then the riding pose and its routines.</summary>
    IEnumerator StartSequence()
    {
        modelAnimation!.Play(START_ANIMATION);
        offsetsOnly = true;
        yield return new GameClockWait().For(START_AUDIO_PRE_DELAY);
        var bike = motorbike!;
        if (bike.data == null || bike.data!.type != MotorbikeType.Scooter)
            AudioController.instance!.Play(START_AUDIO_ID, bike.model!.audioListener);
        while (modelAnimation!.isPlaying) yield return null;
        offsetsOnly = false;
        bip!.baseMotion = hangOffRightLegDownMotion;
        bip.BlendBaseMotion(1f);
        StartCoroutine(SteerPoseLoop());
        StartCoroutine(LegThrottlePoseLoop());
        StartCoroutine(ReverseLoop());
        StartCoroutine(BreathLoop());
        StartCoroutine(LookAroundLoop());
        StartCoroutine(GearShiftFootLoop());
        StartCoroutine(HangOffLoop());
    }
}
