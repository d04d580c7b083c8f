namespace Vellicor.Content;

/// <summary>Draws a cell's plants and rocks instanced, near or far versions after the cell's detail level.
/// Each set of matrices holds at most one draw call's worth.</summary>
public sealed class SceneryInstances : GameBehaviour
{
    public string[] kinds = [];
    public Matrix4x4[][] matrices = [];
    public DistanceLOD? lod;

    [NonSerialized] Mesh[] near = [];
    [NonSerialized] Mesh[] far = [];
    [NonSerialized] Material? material;

    protected override void Awake()
    {
        near = new Mesh[kinds.Length];
        far = new Mesh[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            near[i] = CircuitProps.Get(kinds[i], false);
            far[i] = CircuitProps.Get(kinds[i], true);
        }
        material = CircuitCompiler.WorldMaterial();
    }

    // Draws only: headless, leave the frame's update lists.
    protected override void Start()
    {
        if (Application.skipsUnseenWork) enabled = false;
    }

    protected override void LateUpdate()
    {
        if (Application.skipsUnseenWork) return;
        var level = lod == null ? 0 : lod!.level;
        if (level > 1) return;
        var meshes = level == 0 ? near : far;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (matrices[i].Length > 0) Graphics.DrawMeshInstanced(meshes[i], 0, material!, matrices[i], -1, gameObject.layer);
        }
    }
}
