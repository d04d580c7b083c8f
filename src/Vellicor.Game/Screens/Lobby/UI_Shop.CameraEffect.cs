namespace Vellicor.Screens.Lobby;

public partial class UI_Shop
{
    /// <summary>One camera view of the showroom; the orbit camera eases towards it by its own following.</summary>
    [Serializable]
    public class CameraEffect
    {
        public float cameraFieldOfView = 30f;
        public Vector3 cameraBasePosition;
        /// <summary>Euler angles.</summary>
        public Vector3 cameraBaseRotation;
        public float cameraBeginRotationAngle = 45f;
        public Vector3 cameratouchZoomPositionOffset = new(-0.215f, 0f, 0f);

        /// <summary>Into the lobby's orbit camera; nothing without one.</summary>
        public void Apply()
        {
            var rig = LobbyCameraEffect.instance;
            if (rig == null) return;
            rig.fieldOfView = cameraFieldOfView;
            rig.basePosition = cameraBasePosition;
            rig.baseRotation = cameraBaseRotation;
            rig.beginRotationAngle = cameraBeginRotationAngle;
            rig.touchZoomPositionOffset = cameratouchZoomPositionOffset;
        }
    }
}
