namespace Vellicor.UIFramework;

/// <summary>Keeps its object at the offset it started with from the target, closing the gap smoothly on the
/// engine's frame time, and looks the way the target does, without roll.</summary>
public class CameraFollowTarget : GameBehaviour
{
    public Transform? target;
    public float smoothing = 5f;
    public Vector3 offset;

    protected override void Start()
    {
        if (target != null) offset = transform.position - target!.position;
    }

    protected override void Update()
    {
        if (target == null) return;
        var k = Mathf.Clamp01(smoothing * Time.deltaTime);
        transform.position = Vector3.Lerp(transform.position, target!.position + offset, k);
        var angles = target.eulerAngles;
        transform.eulerAngles = new Vector3(angles.x, angles.y, 0f);
    }
}
