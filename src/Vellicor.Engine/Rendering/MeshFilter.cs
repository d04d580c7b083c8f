namespace Vellicor.Engine;

/// <summary>Holds the mesh a renderer draws or a collider takes its bounds from.</summary>
public sealed class MeshFilter : Component
{
    Mesh? meshValue;

    /// <summary>The shared mesh; changing it changes every object that shares it.</summary>
    public Mesh? sharedMesh
    {
        get => meshValue;
        set => meshValue = value;
    }

    /// <summary>This object's own mesh: a shared one is copied on first access, as the game expects.</summary>
    public Mesh? mesh
    {
        get
        {
            if (meshValue == null) return meshValue = new Mesh();
            if (!ownsMesh)
            {
                meshValue = (Mesh)meshValue!.CloneAsset();
                meshValue.name = meshValue.name + " Instance";
                ownsMesh = true;
            }
            return meshValue;
        }
        set
        {
            meshValue = value;
            ownsMesh = true;
        }
    }

    [NonSerialized] bool ownsMesh;
}
