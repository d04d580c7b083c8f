/*
 * Checks the camera's conversions between world, screen and viewport, its pixel area, its
 * projection matrices and the choice of the main camera. Cameras are built by one helper on a
 * headless host with a 1280 x 720 screen, which the expected pixel values rely on. Comparisons
 * allow a small tolerance where float arithmetic goes through several matrices.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    static Camera MakeCamera(Vector3 position, Quaternion rotation, bool ortho = false)
    {
        var go = new GameObject("Camera");
        go.transform.SetPositionAndRotation(position, rotation);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        return cam;
    }

    /// <summary>
    /// The three numbers are an offset in the camera's own space, right, up and forward, so the
    /// last one is the depth.
    /// </summary>
    public static TheoryData<bool, float, float, float> points => new()
    {
        { false, 0f, 0f, 10f }, { false, 3f, -2f, 25f }, { false, -7f, 4f, 60f },
        { true, 0f, 0f, 10f }, { true, 3f, -2f, 25f },
    };

    [Theory]
    [MemberData(nameof(points))]
    public void ScreenPointsRoundTripThroughTheWorld(bool ortho, float x, float y, float z)
    {
        var cam = MakeCamera(new Vector3(1f, 2f, -3f), Quaternion.Euler(10f, 20f, 5f), ortho);
        var world = cam.transform.TransformPoint(new Vector3(x, y, z));
        var screen = cam.WorldToScreenPoint(world);
        // The z of a screen point is the distance along the camera's forward axis.
        // ScreenToWorldPoint needs it to find the way back.
        Assert.Equal(z, screen.z, 3);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True((back - world).magnitude < 1e-3f, $"{back} vs {world}");
        var viewport = cam.WorldToViewportPoint(world);
        Assert.True((cam.ViewportToWorldPoint(viewport) - world).magnitude < 1e-3f);
    }

    [Fact]
    public void ScreenAxesFollowTheWorldLookingAlongZ()
    {
        var cam = MakeCamera(Vector3.zero, Quaternion.identity);
        var centre = cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        // The point straight ahead falls in the middle of the screen, 1280 / 2 and 720 / 2. Screen
        // y grows upwards, as the check for a higher point shows.
        Assert.Equal(640f, centre.x, 2);
        Assert.Equal(360f, centre.y, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1f, 0f, 10f)).x > 640f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0f, 1f, 10f)).y > 360f);
        var ray = cam.ScreenPointToRay(new Vector3(640f, 360f, 0f));
        Assert.True((ray.direction - Vector3.forward).magnitude < 1e-4f);
        // The ray starts on the near plane and not at the camera, which stands at the origin here.
        Assert.Equal(cam.nearClipPlane, ray.origin.z, 3);
    }

    [Fact]
    public void ViewportRectAndTargetTextureSetThePixelRect()
    {
        var cam = MakeCamera(Vector3.zero, Quaternion.identity);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        // The rect is a fraction of the screen: x and width are 0.5 x 1280 = 640, and the height
        // is 0.5 x 720 = 360. The aspect follows from these pixels.
        Assert.Equal(new Rect(640f, 0f, 640f, 360f), cam.pixelRect);
        Assert.Equal(640f / 360f, cam.aspect, 4);
        // With a target texture, its size replaces the screen's, so the centre lies at 200 / 2 =
        // 100.
        cam.targetTexture = new RenderTexture(200, 100);
        cam.rect = new Rect(0f, 0f, 1f, 1f);
        Assert.Equal(new Rect(0f, 0f, 200f, 100f), cam.pixelRect);
        Assert.Equal(100f, cam.WorldToScreenPoint(new Vector3(0f, 0f, 5f)).x, 2);
    }

    [Fact]
    public void ProjectionIsReplaceableUntilReset()
    {
        var cam = MakeCamera(Vector3.zero, Quaternion.identity);
        var normal = cam.projectionMatrix;
        cam.projectionMatrix = Matrix4x4.identity;
        // An assigned projection stays as it is when the field of view changes. The new angle is
        // still remembered, and the reset builds the matrix from it.
        cam.fieldOfView = 30f;
        Assert.Equal(Matrix4x4.identity, cam.projectionMatrix);
        cam.ResetProjectionMatrix();
        Assert.NotEqual(normal, cam.projectionMatrix);
        Assert.Equal(Matrix4x4.Perspective(30f, cam.aspect, cam.nearClipPlane, cam.farClipPlane), cam.projectionMatrix);
        var view = cam.worldToCameraMatrix;
        // View space looks along negative z, so a point 5 units ahead has z -5.
        Assert.Equal(-5f, view.MultiplyPoint3x4(new Vector3(0f, 0f, 5f)).z, 4);
    }

    [Fact]
    public void ObliqueNearPlaneCutsAboveAHorizontalPlaneAndKeepsBelow()
    {
        var cam = MakeCamera(new Vector3(0f, 5f, 0f), Quaternion.Euler(30f, 0f, 0f));
        var v = cam.worldToCameraMatrix;
        // The plane is given in camera space: p is a point on the height 2, n points down, and w
        // is -dot(p, n). A point's value is then 2 minus its height, so points below the plane are
        // positive and the camera at height 5 is negative.
        var p = v.MultiplyPoint3x4(new Vector3(0f, 2f, 0f));
        var n = v.MultiplyVector(Vector3.down).normalized;
        var plane = new Vector4(n.x, n.y, n.z, -Vector3.Dot(p, n));
        var oblique = Camera.ObliqueMatrix(cam.projectionMatrix, plane);
        bool Drawn(Vector3 world)
        {
            var eye = v.MultiplyPoint3x4(world);
            var clip = oblique * new Vector4(eye.x, eye.y, eye.z, 1f);
            // Only the depth range -w to w is tested, because the oblique matrix moves the near
            // plane and the sides are of no interest here.
            return clip.z >= -clip.w && clip.z <= clip.w;
        }
        Assert.False(Drawn(new Vector3(0f, 3f, 6f)), "between the camera and the plane: cut");
        Assert.True(Drawn(new Vector3(0f, 1f, 8f)), "below the plane: drawn");
        // Applying the same plane again must change nothing, so repeated calls do not add up.
        Assert.Equal(oblique, Camera.ObliqueMatrix(oblique, plane));
    }

    [Fact]
    public void MainIsTheFirstEnabledTaggedCamera()
    {
        Assert.Null(Camera.main);
        // The untagged camera is created first, so being the oldest is not enough to become the
        // main one.
        var other = MakeCamera(Vector3.zero, Quaternion.identity);
        var first = MakeCamera(Vector3.zero, Quaternion.identity);
        first.gameObject.tag = Camera.MAIN_CAMERA_TAG;
        var second = MakeCamera(Vector3.zero, Quaternion.identity);
        second.gameObject.tag = Camera.MAIN_CAMERA_TAG;
        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
        // Three cameras exist and one is disabled, so only enabled cameras are counted.
        Assert.Equal(2, Camera.allCamerasCount);
        Assert.NotNull(other);
    }
}
