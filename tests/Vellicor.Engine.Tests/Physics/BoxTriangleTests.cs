namespace Vellicor.Engine.Tests.Colliders;

public class BoxTriangleTests
{
    static readonly Vector3 HALF = Vector3.one;

    public static TheoryData<Vector3, Vector3, Vector3, bool> triangles => new()
    {
        // Far above the box.
        { new(-1, 3, -1), new(-1, 3, 1), new(1, 3, 0), false },
        // Cutting through its middle.
        { new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 0), true },
        // Wholly inside it.
        { new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0), true },
        // Beyond one face only.
        { new(1.2f, -1, -1), new(1.2f, 1, -1), new(1.2f, 0, 1), false },
        // Its plane cuts the box and its bounds overlap the box's, yet it stops short of the corner (1, 1): only the
        // box's z axis crossed with its edge sees the gap.
        { new(2.2f, 0, 0), new(0, 2.2f, 0), new(3, 3, 0), false },
        { new(1.8f, 0, 0), new(0, 1.8f, 0), new(3, 3, 0), true },
        // Its plane stays off the box's corner while its bounds take the box in.
        { new(4, 0, 0), new(0, 4, 0), new(0, 0, 4), false },
        { new(2.5f, 0, 0), new(0, 2.5f, 0), new(0, 0, 2.5f), true },
    };

    [Theory]
    [MemberData(nameof(triangles))]
    public void OverlapIsDecidedBySeparatingAxes(Vector3 a, Vector3 b, Vector3 c, bool overlaps)
    {
        Assert.Equal(overlaps, BoxTriangle.Overlap(HALF, a, b, c));
        // The winding and the corner the triangle starts from change nothing.
        Assert.Equal(overlaps, BoxTriangle.Overlap(HALF, c, b, a));
        Assert.Equal(overlaps, BoxTriangle.Overlap(HALF, b, c, a));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, -0.3f)]
    public void ABoxSunkIntoAFloorTouchesItUnderItsMiddleHalfwayThroughTheDepth(float x, float z)
    {
        // The floor at y = -0.8 facing up: the box's bottom face is 0.2 below it.
        Vector3 a = new(x - 5, -0.8f, z - 5), b = new(x - 5, -0.8f, z + 5), c = new(x + 5, -0.8f, z);
        var point = BoxTriangle.ContactPoint(HALF, a, b, c, Vector3.up, 0.2f);
        Assert.True((point - new Vector3(0, -0.9f, 0)).magnitude < 1e-4f, $"got {point}");
    }

    [Fact]
    public void AContactStaysOverTheTriangleWhenTheBoxReachesPastIt()
    {
        // A narrow triangle under one end of the box.
        Vector3 a = new(0.5f, -0.9f, -0.2f), b = new(0.5f, -0.9f, 0.2f), c = new(0.9f, -0.9f, 0f);
        var point = BoxTriangle.ContactPoint(HALF, a, b, c, Vector3.up, 0.1f);
        Assert.InRange(point.x, 0.5f, 0.9f);
        Assert.InRange(point.z, -0.2f, 0.2f);
        Assert.Equal(-0.95f, point.y, 4);
    }
}
