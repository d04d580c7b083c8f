namespace Vellicor.Content;

/// <summary>How the catalogue dresses a model: one object's renderer takes the shared material of another's.</summary>
public static class ModelMaterials
{
    public static void Install() => SharedMaterials.copy = CopySharedMaterial;

    public static void CopySharedMaterial(GameObject from, GameObject to)
    {
        var source = from.GetComponent<Renderer>();
        var target = to.GetComponent<Renderer>();
        if (source != null && target != null) target!.sharedMaterial = source!.sharedMaterial;
    }
}
