namespace Vellicor.Engine.RaylibBackend;

/// <summary>One submesh to draw with one material, or a run of instances of it.</summary>
internal struct DrawItem
{
    public Mesh mesh;
    public int submesh;
    public Material material;
    public Matrix4x4 model;
    public Matrix4x4[]? instances;
    public int instanceCount;
    public int queue;
    public float distance;
    public int shaderId;
    public int materialId;
    public int meshId;
    public int batchKey;
    public bool mirrored;
}
