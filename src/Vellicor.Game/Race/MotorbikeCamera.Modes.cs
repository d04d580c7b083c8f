/*
 * Defines the life cycle that camera modes share and the two chase modes built on it. The rig
 * calls SetupCamera on every mode once it is bound, then EnterCamera and one FollowCamera on a
 * switch, FollowCamera in each LateUpdate, and ExitCamera before the next mode enters. Modes work
 * on the rig's static state, so deltaTime must be set before they follow. A chase mode seeds its
 * smoothed values from the bike on entry, advances them while following, and also moves HUD panel
 * parts, which ExitCamera puts back from the captured records.
 */
using System.Text.Json.Serialization;

namespace Vellicor.Race;

public partial class MotorbikeCamera
{
    /// <summary>The base of the five modes: whether the player's cycle skips it, and its field of view.</summary>
    public class DefaultCamera
    {
        /// <summary>
        /// Only the cycling ChangeCamera looks at this; a switch by index enters the mode
        /// regardless.
        /// </summary>
        public bool system;
        public float fieldOfView = RaceCameraBuilder.FIELD_OF_VIEW;

        public virtual void SetupCamera() { }

        public virtual void FollowCamera() { }

        /// <summary>
        /// Overrides call this first; without it the lens would keep the previous mode's field of
        /// view.
        /// </summary>
        public virtual void EnterCamera()
        {
            if (rigCamera != null) rigCamera.fieldOfView = fieldOfView;
        }

        public virtual void ExitCamera() { }

        /// <summary>
        /// This and the two accessors below are valid only once Initialize has bound the rig, which
        /// it does before it calls SetupCamera.
        /// </summary>
        protected static MotorbikeController motorbike => targetMotorbike!;

        protected static Transform rig => cachedTransform!;

        protected static Transform target => cameraTarget!;

        /// <summary>The pitch of a chase mode entered now: the owed extra pitch goes to the first one after set-up.</summary>
        protected static float StartPitch()
        {
            // Reads the rig's present pitch, so the caller must set the rig's rotation first. With
            // a pitch of 10 and 4 owed, the first call returns 14 and a later one at the same
            // pitch returns 10.
            var pitch = FloatMath.WrapAngle(rig.localEulerAngles.x) + initialXAngle;
            initialXAngle = 0f;
            return pitch;
        }
    }

    /// <summary>The chase view of Medium and Wide: trails the bike, looks at it, rolls and turns with the lean.</summary>
    public class ThirdPersonCamera1 : DefaultCamera
    {
        public float positionFadeTime = 0.03f;
        public float rotationFadeTime = 0.07f;
        public float rotationFadeReductionTime;
        public float rotationFadeTimeReductionBySpeedRatio = 0.002f;
        public float speedFollow = 45f;
        public float leanFollow = 2f;
        public Vector3 basePositionOffset = Vector3Math.zero;
        public float baseXAngleFadeTime = 0.25f;
        public float actionAngle = -18f;
        public AnimationCurve depthGraph = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        public float depth;
        public float depthRatio;
        public float height;
        public float heightRatio;
        public float willyHeight = 1f;
        public float leanYAngle = 30f;
        public Vector3 positionOffset = Vector3Math.zero;
        public CameraWave cameraWave = new();
        public Vector3 UIActionPosition = Vector3Math.zero;
        public float UIActionRotationRange = -10f;
        public float UIActionScaleRatio = 1f;

        /// <summary>
        /// Running state, kept out of the serialized settings. EnterCamera seeds the smoothed
        /// values, so a mode entered again doesn't start from where it last stopped.
        /// </summary>
        [JsonIgnore] public Vector3 _position;
        [JsonIgnore] public Quaternion _rotation = Quaternion.identity;
        [JsonIgnore] public float _topSpeed, _speed, _speedRatio, _leanRatio, _actionAngle, _xAngle, _depth, _cameraWave;

        public override void SetupCamera() => cameraWave.Setup();

        public override void EnterCamera()
        {
            base.EnterCamera();
            // Must come before the pose is read below, since it moves the target to this mode's
            // own offset on the bike.
            PlaceTarget(basePositionOffset);
            var m = motorbike;
            // Taken once per entry and used as a divisor, so it must not be zero; a later change
            // of top speed shows only after the mode is entered again.
            _topSpeed = m.speed.totalTop;
            _speed = m.speed.now;
            _speedRatio = _speed / _topSpeed;
            _leanRatio = m.lean.nowRatio;
            _rotation = target.rotation;
            rig.localRotation = _rotation;
            _position = target.position;
            rig.localPosition = _position;
            _xAngle = StartPitch();
            if (UI_Default_action != null) UI_Default_action.localPosition = UIActionPosition;
            // The scale is multiplied in place, so each entry needs its ExitCamera: a ratio of 0.9
            // applied twice would leave 0.81.
            ScalePart(UI_Default_actionLeft, UIActionScaleRatio);
            ScalePart(UI_Default_actionRight, UIActionScaleRatio);
        }

        public override void FollowCamera()
        {
            var m = motorbike;
            var dt = deltaTime;
            // At 60 frames a second speed closes 45/60, three quarters of its gap, per frame, but
            // lean only 2/60, so the roll trails well behind the bike.
            _speed = FloatMath.Lerp(_speed, m.speed.now, speedFollow * dt);
            _speedRatio = _speed / _topSpeed;
            _leanRatio = FloatMath.Lerp(_leanRatio, m.lean.nowRatio, leanFollow * dt);
            _position = target.position;
            rig.localPosition = _position;
            // Faster riding tightens the follow: with the defaults, speed 20 gives 0.07 - 0.04 =
            // 0.03 seconds, and from about 35 nothing is left. The rotation is then copied
            // outright, as a zero or negative time can't serve as a divisor.
            rotationFadeReductionTime = rotationFadeTime - m.speed.now * rotationFadeTimeReductionBySpeedRatio;
            _rotation = rotationFadeReductionTime <= 0f
                ? target.rotation
                : QuaternionUtil.Lerp(_rotation, target.rotation, dt / rotationFadeReductionTime);
            rig.localRotation = _rotation;
            _actionAngle = actionAngle * _leanRatio;
            // Yaw is kept, pitch is replaced by its slower eased value and roll is dropped, so the
            // step back and up below runs along unrolled axes.
            var e = rig.localEulerAngles;
            _xAngle = FloatMath.Lerp(_xAngle, FloatMath.WrapAngle(e.x), dt / baseXAngleFadeTime);
            rig.localEulerAngles = new Vector3(_xAngle, e.y, 0f);
            var g = depthGraph.Evaluate(_speedRatio);
            _depth = g;
            // The graph's value weighs both height and depth: on the default line, half of top
            // speed adds half of heightRatio and half of depthRatio. A willy ratio of 0.5 lifts
            // the rig by half of willyHeight.
            rig.Translate(0f, height + g * heightRatio + willyHeight * m.willy.nowRatio, depth + g * depthRatio, Space.Self);
            // Replaces the whole rotation, so the eased pitch counts only through where it placed
            // the rig. Sway, lean yaw and roll have to follow, or they would be wiped out.
            rig.LookAt(_position);
            _cameraWave = cameraWave.SampleWave(dt, m.speed.now);
            rig.Rotate(0f, _cameraWave + leanYAngle * _leanRatio, _actionAngle, Space.Self);
            // Moved along world axes after aiming and without aiming again, so the bike shifts
            // within the picture.
            rig.Translate(positionOffset, Space.World);
            if (UI_Default_action != null)
                UI_Default_action.localEulerAngles = new Vector3(0f, _cameraWave, UIActionRotationRange * _leanRatio + _cameraWave);
        }

        public override void ExitCamera()
        {
            RestorePart(UI_Default_action, UI_Default_actionRecord);
            RestorePart(UI_Default_actionLeft, UI_Default_actionLeftRecord);
            RestorePart(UI_Default_actionRight, UI_Default_actionRightRecord);
        }
    }

    /// <summary>The close view: low behind the rider, its own lean yaw and roll, no look-at.</summary>
    public class ThirdPersonCamera2 : DefaultCamera
    {
        public float positionFadeTime = 0.03f;
        public float rotationFadeTime = 0.07f;
        public float speedFollow = 45f;
        public float leanFollow = 2f;
        public Vector3 basePositionOffset = Vector3Math.zero;
        public float baseXAngleFadeTime = 0.25f;
        public Vector3 actionAngle = Vector3Math.zero;
        /// <summary>
        /// Gives the forward shift itself, in units, where the other chase mode uses its graph as a
        /// weight. The default holds it at 0.
        /// </summary>
        public AnimationCurve depthGraph = AnimationCurve.Constant(0f, 1f, 0f);
        public float actionHeight = -0.25f;
        public float heightOffset;
        public float xAngle;
        public float leanYAngle = 30f;
        public CameraWave cameraWave = new();
        public float UIActionPositionRange = 10f;
        public float UIActionRotationRange = -5f;
        public float UIActionWidthSpace;

        [JsonIgnore] public Quaternion _rotation = Quaternion.identity;
        [JsonIgnore] public float _topSpeed, _speed, _speedRatio, _leanRatio, _uLeanRatio;
        [JsonIgnore] public Vector3 _actionAngle;
        [JsonIgnore] public float _xAngle, _cameraWave;

        public override void SetupCamera() => cameraWave.Setup();

        public override void EnterCamera()
        {
            base.EnterCamera();
            PlaceTarget(basePositionOffset);
            var m = motorbike;
            _topSpeed = m.speed.totalTop;
            _speed = m.speed.now;
            _speedRatio = _speed / _topSpeed;
            _leanRatio = m.lean.nowRatio;
            _rotation = target.rotation;
            rig.localRotation = _rotation;
            _xAngle = StartPitch();
            // Opposite signs spread the two parts: a width of 20 widens the gap by 40. The shift
            // adds to the current position, so it too relies on ExitCamera.
            ShiftPart(UI_Default_actionLeft, -UIActionWidthSpace);
            ShiftPart(UI_Default_actionRight, UIActionWidthSpace);
        }

        public override void FollowCamera()
        {
            var m = motorbike;
            var dt = deltaTime;
            _speed = FloatMath.Lerp(_speed, m.speed.now, speedFollow * dt);
            _speedRatio = _speed / _topSpeed;
            _leanRatio = FloatMath.Lerp(_leanRatio, m.lean.nowRatio, leanFollow * dt);
            // Without the sign, leaning to either side changes the height alike: a ratio of -0.5
            // with the default actionHeight lowers the rig by 0.125.
            _uLeanRatio = MathF.Abs(_leanRatio);
            // EnterCamera sets no position; the first one comes from here, as ChangeCamera follows
            // right after entering.
            rig.localPosition = target.position;
            _rotation = QuaternionUtil.Lerp(_rotation, target.rotation, dt / rotationFadeTime);
            rig.localRotation = _rotation;
            _actionAngle = actionAngle * _leanRatio;
            var e = rig.localEulerAngles;
            _xAngle = FloatMath.Lerp(_xAngle, FloatMath.WrapAngle(e.x), dt / baseXAngleFadeTime);
            // The action yaw goes in before the translation and so turns the direction of the
            // depth shift; the roll waits until after it.
            rig.localEulerAngles = new Vector3(_xAngle, e.y + _actionAngle.y, 0f);
            rig.Translate(0f, heightOffset + actionHeight * _uLeanRatio, depthGraph.Evaluate(_speedRatio), Space.Self);
            _cameraWave = cameraWave.SampleWave(dt, m.speed.now);
            // With no look-at in this mode, these turns add to the eased pitch and yaw, which stay
            // visible in the final view.
            rig.Rotate(xAngle, _cameraWave + leanYAngle * _leanRatio, _actionAngle.z, Space.Self);
            // Only panel work may come after this return, since it is skipped when there is no
            // panel.
            if (UI_Default_action == null) return;
            UI_Default_action.localPosition = new Vector3(UIActionPositionRange * _leanRatio, 0f, 0f);
            UI_Default_action.localEulerAngles = new Vector3(0f, _cameraWave, UIActionRotationRange * _leanRatio + _cameraWave);
        }

        /// <summary>
        /// The root is restored as well, because FollowCamera overwrites its position and angles
        /// each frame.
        /// </summary>
        public override void ExitCamera()
        {
            RestorePart(UI_Default_action, UI_Default_actionRecord);
            RestorePart(UI_Default_actionLeft, UI_Default_actionLeftRecord);
            RestorePart(UI_Default_actionRight, UI_Default_actionRightRecord);
        }
    }
}
