namespace Vellicor.Race;

/// <summary>
/// Replaces its camera's near plane, before every culling pass, by the horizontal plane through <see cref="plane"/>:
/// what lies below the plane is drawn, what lies between it and the camera above it is cut away.
/// </summary>
public class ObliqueNear : GameBehaviour
{
    const float MIN_NORMAL_LENGTH = 1e-5f;

    public Transform? plane;

    Camera? cachedCamera;
    Action<Camera>? onPreCull;

    protected override void OnEnable()
    {
        cachedCamera = GetComponent<Camera>();
        if (cachedCamera == null) return;
        onPreCull ??= BeforeCulling;
        cachedCamera.PreCull += onPreCull;
    }

    protected override void OnDisable()
    {
        if (cachedCamera == null) return;
        cachedCamera.PreCull -= onPreCull;
        cachedCamera.ResetProjectionMatrix();
    }

    void BeforeCulling(Camera camera)
    {
        if (plane == null) return;
        // From the camera's own projection every time: a field of view or aspect change would otherwise never reach
        // it, and the far plane would drift with each camera move.
        camera.ResetProjectionMatrix();
        var p = camera.projectionMatrix;
        var v = camera.worldToCameraMatrix;
        var point = v.MultiplyPoint(plane.position);
        var normal = v.MultiplyVector(Vector3.down);
        normal = normal.magnitude <= MIN_NORMAL_LENGTH ? Vector3.zero : normal.normalized;
        var clipPlane = new Vector4(normal.x, normal.y, normal.z, -Vector3.Dot(point, normal));
        camera.projectionMatrix = CalculateObliqueMatrix(p, clipPlane);
    }

    /// <summary>The projection with its near plane replaced by a camera-space plane (oblique view frustum).</summary>
    public static Matrix4x4 CalculateObliqueMatrix(Matrix4x4 projection, Vector4 clipPlane) =>
        Camera.ObliqueMatrix(projection, clipPlane);
}
