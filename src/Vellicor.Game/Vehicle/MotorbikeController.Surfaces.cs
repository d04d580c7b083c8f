namespace Vellicor.Vehicle;

/// <summary>
/// The surface stage. Still to come with the race set-up: the forward ray over lap lines and road limits, the
/// road-surface routines with their resistances, and the wall response.
/// </summary>
public partial class MotorbikeController
{
    void CheckForwardHit()
    {
    }

    /// <summary>A contact with a road limit (wall): called by the forward ray and by the model's collision relay.</summary>
    public virtual void RoadLimitProcess(Vector3 normal, Vector3 point, float push, bool resetForwardRay)
    {
    }
}
