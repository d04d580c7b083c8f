namespace Vellicor.Content;

/// <summary>One point of the sampled centre line, where a cross line will lie.</summary>
public struct CircuitSample
{
    public Vector3 position;
    public Vector3 forward;
    public Vector3 right;
    public float distance;
    public int segment;
    /// <summary>+1 in a right-hand arc, -1 in a left-hand one, 0 on a straight.</summary>
    public int turn;
    public float radius;
}
