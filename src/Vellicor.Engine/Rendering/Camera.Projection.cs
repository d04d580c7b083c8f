namespace Vellicor.Engine;

/// <summary>Matrices and conversions between world, viewport and screen (pixels, origin bottom left).</summary>
public sealed partial class Camera
{
    /// <summary>World to camera space, z mirrored: the view looks down -z. Replaceable.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            if (hasCustomWorldToCamera) return customWorldToCamera;
            var inv = Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one).inverse;
            inv.m20 = -inv.m20;
            inv.m21 = -inv.m21;
            inv.m22 = -inv.m22;
            inv.m23 = -inv.m23;
            return inv;
        }
        set
        {
            customWorldToCamera = value;
            hasCustomWorldToCamera = true;
        }
    }

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    public void ResetWorldToCameraMatrix() => hasCustomWorldToCamera = false;

    /// <summary>GL-style projection (clip z from -1 at near to +1 at far). Replaceable.</summary>
    public Matrix4x4 projectionMatrix
    {
        get => hasCustomProjection ? customProjection : nonCustomProjection;
        set
        {
            customProjection = value;
            hasCustomProjection = true;
        }
    }

    public Matrix4x4 nonJitteredProjectionMatrix => projectionMatrix;

    Matrix4x4 nonCustomProjection
    {
        get
        {
            var a = aspect;
            if (!orthographic) return Matrix4x4.Perspective(fieldOfView, a, nearClipPlane, farClipPlane);
            var s = orthographicSize;
            return Matrix4x4.Ortho(-s * a, s * a, -s, s, nearClipPlane, farClipPlane);
        }
    }

    public void ResetProjectionMatrix() => hasCustomProjection = false;

    /// <summary>This camera's projection with its near plane replaced by a camera-space plane.</summary>
    public Matrix4x4 CalculateObliqueMatrix(Vector4 clipPlane) => ObliqueMatrix(projectionMatrix, clipPlane);

    /// <summary>A projection with its near plane replaced by a camera-space plane that faces away from the eye.</summary>
    public static Matrix4x4 ObliqueMatrix(Matrix4x4 m, Vector4 c)
    {
        var q = m.inverse * new Vector4(Math.Sign(c.x) >= 0 ? 1f : -1f, Math.Sign(c.y) >= 0 ? 1f : -1f, 1f, 1f);
        var scaled = c * (2f / Vector4.Dot(c, q));
        m.m20 = scaled.x - m.m30;
        m.m21 = scaled.y - m.m31;
        m.m22 = scaled.z - m.m32;
        m.m23 = scaled.w - m.m33;
        return m;
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = worldToCameraMatrix.MultiplyPoint3x4(position);
        var clip = projectionMatrix * new Vector4(view.x, view.y, view.z, 1f);
        var w = clip.w == 0f ? 1e-6f : clip.w;
        return new Vector3((clip.x / w + 1f) * 0.5f, (clip.y / w + 1f) * 0.5f, -view.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.width == 0f ? 0f : (position.x - r.x) / r.width,
            r.height == 0f ? 0f : (position.y - r.y) / r.height, position.z);
    }

    /// <summary>The world point at the viewport position whose z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var ray = ViewportPointToRay(position);
        var forward = cameraForward;
        var along = Vector3.Dot(ray.direction, forward);
        var nearDepth = Vector3.Dot(ray.origin - EyePosition(), forward);
        if (Mathf.Abs(along) < 1e-6f) return ray.origin;
        return ray.origin + ray.direction * ((position.z - nearDepth) / along);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>A ray from the near plane through the viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var inverse = (projectionMatrix * worldToCameraMatrix).inverse;
        var nx = position.x * 2f - 1f;
        var ny = position.y * 2f - 1f;
        var near = inverse.MultiplyPoint(new Vector3(nx, ny, -1f));
        var far = inverse.MultiplyPoint(new Vector3(nx, ny, 1f));
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    public Ray ScreenPointToRay(Vector2 position) => ScreenPointToRay(new Vector3(position.x, position.y, 0f));

    // The camera's eye point and forward direction as its world-to-camera matrix defines them.
    Vector3 EyePosition() => cameraToWorldMatrix.MultiplyPoint3x4(Vector3.zero);

    Vector3 cameraForward => cameraToWorldMatrix.MultiplyVector(new Vector3(0f, 0f, -1f)).normalized;
}
