/*
 * Spins an object by a frame-time step, either around a fixed point or around its own pivot; the
 * point is taken from the target, if there is one, when the component starts.
 */
namespace Vellicor.Core;

/// <summary>Turns its object continuously, on engine time.</summary>
public class ViewRotate : GameBehaviour
{
    public bool worldRotation;
    public bool rotateAround;
    public Transform? rotateAroundTarget;
    public Vector3 rotateAroundPoint = Vector3Math.zero;
    public Vector3 rotateAroundAxis = Vector3Math.up;
    public float angle = 10f;

    protected override void Start()
    {
        if (rotateAroundTarget != null) rotateAroundPoint = rotateAroundTarget!.localPosition;
    }

    protected override void Update()
    {
        // Degrees for this frame: 10 per second over 0.02 s gives 0.2.
        var step = angle * Time.deltaTime;
        if (rotateAround) transform.RotateAround(rotateAroundPoint, rotateAroundAxis, step);
        else transform.Rotate(rotateAroundAxis * step, worldRotation ? Space.World : Space.Self);
    }
}
