namespace Vellicor.Engine;

/// <summary>What a contact event tells its receiver; the physics area fills it in.</summary>
public partial class Collision
{
}
