/*
 * Checks the projection that ObliqueNear gives a camera so that a chosen plane takes the place of
 * its near plane. One test compares the matrix function with numbers worked by hand. The other
 * attaches the component, raises the pre-cull event that updates the projection, and uses
 * ClipDepth to see on which side of the near limit a world point falls.
 */
namespace Vellicor.Game.Tests.Race;

/// <summary>The oblique near plane: the matrix worked by hand, and what a camera above the plane keeps and cuts.</summary>
public class ObliqueNearTests : GameTest
{
    [Fact]
    public void TheObliqueMatrixMatchesACaseWorkedByHand()
    {
        // 90 degrees, square, near 1, far 3; the plane z = -2 in camera space, facing away from the eye.
        var m = Matrix4x4.Perspective(90f, 1f, 1f, 3f);
        var oblique = ObliqueNear.CalculateObliqueMatrix(m, new Vector4(0f, 0f, -1f, -2f));
        // At z = -2 this row gives 10 - 12 = -2 over a w of 2, depth -1, so the plane is the near
        // limit. At z = -3 it gives 3 over 3, depth 1, so the far limit stays on the axis.
        float[] third = [0f, 0f, -5f, -12f];
        for (var j = 0; j < 4; j++)
        {
            Assert.Equal(third[j], oblique[2, j], 4);
            for (var row = 0; row < 4; row++)
                if (row != 2) Assert.Equal(m[row, j], oblique[row, j]);
        }
    }

    static float ClipDepth(Camera camera, Vector3 point)
    {
        var clip = camera.projectionMatrix * camera.worldToCameraMatrix * new Vector4(point.x, point.y, point.z, 1f);
        // Depths from -1 to 1 are drawn, and a value below -1 lies on the near side of the plane.
        return clip.z / clip.w;
    }

    [Fact]
    public void ACameraAboveThePlaneCutsWhatLiesBetweenAndDrawsWhatLiesBelow()
    {
        LoadEmptyScene();
        var go = new GameObject("Camera");
        go.transform.position = new Vector3(0f, 10f, 0f);
        var camera = go.AddComponent<Camera>();
        var plane = new GameObject("Water").transform;
        plane.position = new Vector3(5f, 2f, -3f);
        go.AddComponent<ObliqueNear>().plane = plane;
        var plain = camera.projectionMatrix;
        var between = new Vector3(0f, 5f, 20f);
        var below = new Vector3(0f, 0f, 20f);

        camera.RaisePreCull();
        Assert.True(ClipDepth(camera, between) < -1f, "a point above the plane is cut");
        Assert.InRange(ClipDepth(camera, below), -1f, 1f);
        foreach (var row in new[] { 0, 1, 3 })
            for (var j = 0; j < 4; j++) Assert.Equal(plain[row, j], camera.projectionMatrix[row, j]);

        // Raising the plane to 6 puts the point at height 5 beneath it, so the same point must now
        // be drawn.
        plane.position = new Vector3(0f, 6f, 0f);
        camera.RaisePreCull();
        Assert.InRange(ClipDepth(camera, between), -1f, 1f);
        camera.fieldOfView = 40f;
        camera.RaisePreCull();
        // A new field of view must reach the projection even though an oblique matrix was set
        // earlier.
        Assert.Equal(Matrix4x4.Perspective(40f, camera.aspect, camera.nearClipPlane, camera.farClipPlane)[1, 1], camera.projectionMatrix[1, 1]);
    }
}
