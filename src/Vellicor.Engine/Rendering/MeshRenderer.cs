/*
 * Finds the mesh for a renderer through the MeshFilter on the same object and hands it on for
 * upload, signing, bounds and drawing. Each of these goes through the mesh property, so a mesh
 * swapped on the filter is seen at the next read.
 */
namespace Vellicor.Engine;

/// <summary>Draws the mesh of the MeshFilter on its object.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] MeshFilter? filter;

    internal Mesh? mesh
    {
        get
        {
            // The filter is cached and looked up again only when absent or destroyed.
            if (filter is null || filter.destroyed) filter = GetComponent<MeshFilter>();
            // Reads sharedMesh, since MeshFilter.mesh would clone a shared mesh on first access.
            return filter is null ? null : filter.sharedMesh;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var m = mesh;
            return m == null ? new Bounds(transform.position, Vector3.zero) : Transformed(m!.bounds, transform.localToWorldMatrix);
        }
    }

    public Bounds localBounds => mesh is { } m ? m.bounds : default;

    internal override Mesh? meshToUpload => mesh;

    internal override bool Sign(ref HashCode hash)
    {
        SignCommon(ref hash);
        AddMesh(ref hash, mesh);
        return true;
    }

    internal override Mesh? PrepareDraw(Camera camera, out Matrix4x4 model)
    {
        model = transform.localToWorldMatrix;
        var m = mesh;
        return m == null ? null : m;
    }
}
