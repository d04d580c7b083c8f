namespace Vellicor.Vehicle;

/// <summary>
/// A helmet whose visor is the second bone of its skinned mesh: on its own the helmet's own hinge holds it, on a
/// rider the rider's visor pivot does, so the rider's clips lift and lower it.
/// </summary>
public sealed class HelmetVisor : GameBehaviour
{
    public const int SHELL_BONE = 0;
    public const int VISOR_BONE = 1;

    public SkinnedMeshRenderer? skin;

    public void Follow(Transform pivot)
    {
        if (skin == null || skin!.bones.Length <= VISOR_BONE) return;
        skin.bones[VISOR_BONE] = pivot;
    }
}
