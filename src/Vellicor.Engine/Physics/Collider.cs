namespace Vellicor.Engine;

/// <summary>Base of the colliders; the physics area fills it in.</summary>
public abstract partial class Collider : Behaviour
{
}
