namespace Vellicor.Data;

/// <summary>Moves the shared material of one object's renderer onto another's; the renderer installs it.</summary>
public static class SharedMaterials
{
    public static Action<GameObject, GameObject>? copy;


    public static void Copy(GameObject from, GameObject to) => copy?.Invoke(from, to);
}
