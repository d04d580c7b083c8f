namespace Vellicor.Race;

/// <summary>The hub's coin reward: a burst of coins at a point on the screen that fly into the coin counter.</summary>
public static class CashBlast
{
    /// <summary>Aims the effect's homing at the target, moves it to the world position and plays it.</summary>
    public static void Play(GameObject effect, Transform target, Vector3 position)
    {
        var lockAt = effect.GetComponent<ParticleLockAt>();
        if (lockAt != null) lockAt!.target = target;
        effect.transform.position = position;
        var system = effect.GetComponent<ParticleSystem>();
        if (system != null) system!.Play();
    }
}
