namespace Vellicor.Vehicle;

/// <summary>
/// The set-up stage. Still to come with the race set-up: what the object does when it is created (the surface
/// constants and sound identifiers), the set-up for racing at a grid slot (InitializePlay) and for display
/// (InitializeShow). Until then a motorbike races once its fields are set, its frame state is reset and play is on.
/// </summary>
public partial class MotorbikeController
{
}
