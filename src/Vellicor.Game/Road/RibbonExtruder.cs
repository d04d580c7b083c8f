/*
 * Each Add appends one left and right pair to the shared mesh editor and moves v on, so pairs must
 * arrive in path order. Close repeats the first pair to complete a loop, and Break must come
 * before the first pair of a separate band. BuildMesh turns whatever has been gathered into the
 * mesh.
 */
namespace Vellicor.Road;

/// <summary>A flat band from pairs of edge points; v runs along the path in length units.</summary>
public sealed class RibbonExtruder
{
    public readonly MeshEditor meshEditor = new();
    public float lengthUnit;
    bool firstPair = true;
    float v;
    Vector3 firstLeft, firstRight;
    Vector3 previousLeft, previousRight;

    public RibbonExtruder(float lengthUnit = 1f)
    {
        this.lengthUnit = lengthUnit;
        meshEditor.SetAutoQuad(true);
        meshEditor.winding = false;
    }

    public float alongCoordinate => v;

    public void Add(Vector3 left, Vector3 right, bool flip)
    {
        var d = 0f;
        if (firstPair)
        {
            firstLeft = left;
            firstRight = right;
            firstPair = false;
        }
        else d = Vector3.Distance(previousLeft, left);
        // Only the left edge is measured. With lengthUnit 4 and left points 10 apart, v goes 0,
        // 2.5, 5; the first pair adds 0.
        v += d / lengthUnit;
        meshEditor.AddVertex(left);
        meshEditor.AddVertex(right);
        meshEditor.AddUV(flip ? new Vector2(1f, v) : new Vector2(0f, v));
        meshEditor.AddUV(flip ? new Vector2(0f, v) : new Vector2(1f, v));
        previousLeft = left;
        previousRight = right;
    }

    public void Close()
    {
        if (!firstPair) Add(firstLeft, firstRight, false);
    }

    public void Clear()
    {
        meshEditor.Clear();
        Break();
    }

    /// <summary>Starts a new band in the same mesh.</summary>
    public void Break()
    {
        firstPair = true;
        v = 0f;
        firstLeft = firstRight = previousLeft = previousRight = Vector3.zero;
        meshEditor.ResetQuadCounter();
    }

    public Mesh BuildMesh() => meshEditor.BuildMesh();
}
