/*
 * Defines tuning records nested in GameEnvironment: motorbike physics and rendering, rider motion,
 * and the pairing of a material with its shaders. They hold plain data, and the initialisers are
 * the values in force until something sets a field. The two comparers on ChangeShader supply sort
 * orders by name.
 */
using System.Text.Json.Serialization;

namespace Vellicor.Data;

public partial class GameEnvironment
{
    [Serializable]
    public class Motorbike
    {
        public float physicsRaycastGroundCheckGap = 0.01f;
        /// <summary>
        /// The graphs here have no default and stay null until they are set, so readers must handle
        /// null.
        /// </summary>
        public AnimationCurve? neutralRPMTurnOffFadeGraph;
        public AnimationCurve? beginLeanAngleRatioGraph;
        public float xAngleOnFly = 20f;
        public float xAngleOnFlyFade = 2f;
        public float moveResistance = 0.1f;
        public float moveResistanceMinForce = 5f;
        public float angleMoveResistance = 0.01f;
        public float torqueResistance = 9.943182f;
        public float brakeTorqueResistance = 1.088701f;
        public float translateVectorFadeTime = 0.1f;
        public float gravityToSuspensionHeightForce = 0.05f;
        public float rednerPositionFadeTime = 0.01f;
        public float renderRotationFadeTime = 0.01f;
        public AnimationCurve? roadLimitCrashAudioVolumeGraph;
        // Templates come from their own subsystems' content builders, not from the tuning file.
        [JsonIgnore] public GameObject? AIController;
        [JsonIgnore] public GameObject? userInputControllerPath;
        [JsonIgnore] public GameObject? halfShadow;
        [JsonIgnore] public List<GameObject>? effects;
    }

    [Serializable]
    public class Rider
    {
        public float motionFade = 14f;
        public AnimationCurve? breathGraph;
    }

    [Serializable]
    public class ChangeShader
    {
        public string name = "";
        public bool use = true;
        public Material? targetMaterial;
        public Shader? defaultShader;
        public Shader? buildShader;

        /// <summary>
        /// Ordinal comparison goes by character code and not by the device's language, so "Z" sorts
        /// before "a". Neither argument may be null, because its name is read.
        /// </summary>
        public static int CompareByName(ChangeShader a, ChangeShader b) => string.CompareOrdinal(a.name, b.name);

        public static int CompareMaterialsByName(Material a, Material b) => string.CompareOrdinal(a.name, b.name);
    }
}
