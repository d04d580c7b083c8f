using System.Text.Json.Serialization;

namespace Vellicor.Race;

public partial class MotorbikeCamera
{
    /// <summary>Fixed modes scale the panel's two parts only; the panel's root stays where the HUD put it.</summary>
    public abstract class FixCamera : DefaultCamera
    {
        public Vector3 basePositionOffset = Vector3Math.zero;
        public CameraWave cameraWave = new();
        public float UIActionScaleRatio = 1f;

        [JsonIgnore] public float _cameraWave;

        public override void SetupCamera() => cameraWave.Setup();

        public override void EnterCamera()
        {
            base.EnterCamera();
            PlaceTarget(basePositionOffset);
            ScalePart(UI_Default_actionLeft, UIActionScaleRatio);
            ScalePart(UI_Default_actionRight, UIActionScaleRatio);
        }

        public override void ExitCamera()
        {
            RestorePart(UI_Default_actionLeft, UI_Default_actionLeftRecord);
            RestorePart(UI_Default_actionRight, UI_Default_actionRightRecord);
        }

        protected void FromTarget()
        {
            rig.localPosition = target.position;
            rig.localRotation = target.rotation;
        }

        protected void Shake()
        {
            _cameraWave = cameraWave.SampleWave(deltaTime, motorbike.speed.now);
            rig.Rotate(0f, _cameraWave, 0f, Space.Self);
        }
    }

    /// <summary>Looks at the bike from a world-space offset, then steps along its own axes.</summary>
    public class ThirdPersonFixCamera1 : FixCamera
    {
        public Vector3 positionOffset = Vector3Math.zero;
        public Vector3 translatePositionOffset = Vector3Math.zero;

        public override void FollowCamera()
        {
            FromTarget();
            var p = rig.localPosition;
            rig.localPosition = p + positionOffset;
            rig.LookAt(p);
            rig.Translate(translatePositionOffset, Space.Self);
            Shake();
        }
    }

    /// <summary>Steps off in the bike's own frame, looks back at it, then steps again along its own axes.</summary>
    public class ThirdPersonFixCamera2 : FixCamera
    {
        public Vector3 translatePositionOffset1 = Vector3Math.zero;
        public Vector3 translatePositionOffset2 = Vector3Math.zero;

        public override void FollowCamera()
        {
            FromTarget();
            rig.Translate(translatePositionOffset1, Space.Self);
            rig.LookAt(target.position);
            rig.Translate(translatePositionOffset2, Space.Self);
            Shake();
        }
    }
}
