/*
 * Carries optional per-emission values, pairing each property with a flag that its setter raises,
 * so reading the flags tells a value that was assigned from one left at its default.
 */
namespace Vellicor.Engine;

/// <summary>Overrides for one <see cref="ParticleSystem.Emit(EmitParams, int)"/> call.</summary>
public struct EmitParams
{
    Vector3 positionValue, velocityValue;
    float sizeValue, lifetimeValue;
    Color32 colorValue;
    /// <summary>
    /// Assigning zero still counts as an override: startSize = 0 raises hasSize. No setter lowers a
    /// flag, so start from a fresh struct to drop an override.
    /// </summary>
    internal bool hasPosition, hasVelocity, hasSize, hasLifetime, hasColor;

    public bool applyShapeToPosition;

    public Vector3 position { readonly get => positionValue; set { positionValue = value; hasPosition = true; } }
    public Vector3 velocity { readonly get => velocityValue; set { velocityValue = value; hasVelocity = true; } }
    public float startSize { readonly get => sizeValue; set { sizeValue = value; hasSize = true; } }
    public float startLifetime { readonly get => lifetimeValue; set { lifetimeValue = value; hasLifetime = true; } }
    public Color32 startColor { readonly get => colorValue; set { colorValue = value; hasColor = true; } }
}
