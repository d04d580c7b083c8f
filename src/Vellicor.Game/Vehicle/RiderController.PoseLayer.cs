namespace Vellicor.Vehicle;

/// <summary>The pose layer, written after the animation step: offsets into the skeleton, then both hands on the grips.</summary>
public partial class RiderController
{
    /// <summary>
    /// Racing with the clone and the motorbike's racing model both still there. The player's rider outlives the race
    /// scene, whose clone does not; it then stops posing and touches no destroyed bone.
    /// </summary>
    bool seated
    {
        get
        {
            if (!play) return false;
            if (model != null && motorbike != null && motorbike!.model != null) return true;
            play = false;
            StopAllCoroutines();
            return false;
        }
    }

    protected override void LateUpdate()
    {
        if (!seated) return;
        // Only the drawn skin reads the bones.
        if (Application.skipsUnseenWork) return;
        WriteOffsets();
        if (offsetsOnly) bip!.ApplyOffsets();
        else if (!motionHeld) bip!.BlendBaseMotion(GameEnvironment.instance.rider.motionFade * CTime.deltaTime);
        PlaceHands(motorbike!.model!);
    }

    void WriteOffsets()
    {
        leftThighOffset.eulerAngles = leftThighAngles;
        leftCalfOffset.eulerAngles = leftCalfAngles;
        leftFootOffset.eulerAngles = leftFootAngles;
        rightThighOffset.eulerAngles = rightThighAngles[BASE] + rightThighAngles[EXTRA];
        rightCalfOffset.eulerAngles = rightCalfAngles[BASE] + rightCalfAngles[EXTRA];
        rightFootOffset.eulerAngles = rightFootAngles;
        spine1Offset.eulerAngles = spine1Angles;
        spine2Offset.eulerAngles = spine2Angles;
        headOffset.eulerAngles = headAngles[LEAN] + headAngles[LOOK];
        leftFinger1Offset.eulerAngles = leftFinger1Angles;
        leftFinger11Offset.eulerAngles = leftFinger11Angles;
        rightFinger1Offset.eulerAngles = rightFinger1Angles;
        rightFinger11Offset.eulerAngles = rightFinger11Angles;
    }

    void PlaceHands(MotorbikeModel racingModel)
    {
        var left = racingModel.leftHandPosition!;
        leftHandBone!.SetPositionAndRotation(left.position, left.rotation);
        var right = racingModel.rightHandPosition!;
        var hand = rightHandBone!;
        // The throttle shift runs along the hand's axes as they stand before the grip's rotation is taken.
        hand.SetPositionAndRotation(right.position + hand.rotation * rightHandShift,
            right.rotation * Quaternion.Euler(rightHandTwist));
    }
}
