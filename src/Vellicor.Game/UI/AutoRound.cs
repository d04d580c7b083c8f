namespace Vellicor.UIFramework;

/// <summary>Turns its object continuously, about its own axes, in world angles, or both.</summary>
public class AutoRound : GameBehaviour
{
    public bool isRound;
    public bool isRotate;
    public float speed;
    /// <summary>Degrees per second per unit of speed.</summary>
    public Vector3 velocity = new(0f, -1f, 0f);

    protected override void Update()
    {
        var step = velocity * (speed * Time.deltaTime);
        if (isRound) transform.Rotate(step, Space.Self);
        if (isRotate) transform.eulerAngles += step;
    }
}
