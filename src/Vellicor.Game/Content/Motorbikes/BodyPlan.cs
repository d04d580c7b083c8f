namespace Vellicor.Content;

/// <summary>Where the body builder put what other parts hang on: lamps, exhaust outlets, the engine.</summary>
public sealed class BodyPlan
{
    public Vector3 headlight;
    /// <summary>Half the lamp's width and height.</summary>
    public Vector2 headlightSize = new(0.08f, 0.06f);
    /// <summary>How much the headlight's face leans back from upright, in degrees.</summary>
    public float headlightTilt;
    public Vector3 tailLight;
    public Vector2 tailLightSize = new(0.06f, 0.025f);
    public float tailLightTilt;
    public readonly List<(Vector3 at, Vector3 direction)> outlets = new();
    /// <summary>The exhaust's can, which the engine shakes; the flames hang on it.</summary>
    public Vector3 muffler;
    /// <summary>The scooter's can rides on its drive unit.</summary>
    public bool mufflerOnSwingArm;
    public Vector3 engine;
    /// <summary>Indicator lamps: their centres and the side they face.</summary>
    public readonly List<Vector3> indicators = new();
}
