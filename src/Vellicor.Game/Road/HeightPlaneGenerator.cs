/*
 * Builds an upright strip from path points: each AddPoint adds a bottom and a top vertex, and the
 * editor's auto-quad joins them to the pair before.
 */
namespace Vellicor.Road;

/// <summary>A vertical band of fixed height along a path; u follows the signed distance travelled.</summary>
public sealed class HeightPlaneGenerator
{
    public RoadFloatRange widthUVRatio = new(1f, 1f);
    public float height = 1f;
    public RoadFloatRange heightUV = new(0f, 1f);
    readonly MeshEditor _meshEditor = new();
    Vector3 _before;
    float _distanceUV;

    public HeightPlaneGenerator(bool winding)
    {
        _meshEditor.SetAutoQuad(true);
        _meshEditor.winding = winding;
    }

    public MeshEditor meshEditor => _meshEditor;

    public void AddPoint(Vector3 point)
    {
        var top = point + new Vector3(0f, height, 0f);
        _meshEditor.AddVertex(point);
        _meshEditor.AddVertex(top);
        // The first pair has no predecessor, so it measures a distance of 0; this also makes
        // resetting _before in Clear unnecessary.
        if (_meshEditor.vertexCount < 3) _before = top;
        var d = Vector3.Distance(_before, top);
        _distanceUV += _meshEditor.winding ? d : -d;
        // Scales u like v, so the texture keeps its proportions: with height 2, heightUV 0 to 1
        // and a ratio of 1, 4 units of path give u = 2. The height must not be 0.
        var u = MathF.Abs(heightUV.max - heightUV.min) / height * widthUVRatio.Random() * _distanceUV;
        _meshEditor.AddUV(new Vector2(u, heightUV.min));
        _meshEditor.AddUV(new Vector2(u, heightUV.max));
        _before = top;
    }

    public void Clear()
    {
        _meshEditor.Clear();
        _distanceUV = 0f;
    }

    public Mesh BuildMesh() => _meshEditor.BuildMesh();
}
