namespace Vellicor.Core;

/// <summary>Turns its object to face the main camera every frame; the flags say which Euler angles follow it.</summary>
public class Billboard : GameBehaviour
{
    public bool lookXAngle;
    public bool lookYAngle = true;
    public bool lookZAngle;
    public Transform? cameraTransform;
    public Transform? cachedTransform;

    protected override void Start()
    {
        var main = Camera.main;
        cameraTransform = main == null ? null : main!.transform;
        cachedTransform = transform;
    }

    protected override void Update()
    {
        if (cameraTransform == null || cachedTransform == null) return;
        var t = cachedTransform!;
        t.LookAt(cameraTransform!.position, Vector3Math.up);
        var e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(lookXAngle ? e.x : 0f, lookYAngle ? e.y : 0f, lookZAngle ? e.z : 0f);
    }
}
