namespace Vellicor.Desktop.Tests.Rendering;

/// <summary>A particle system readied while switched off (a motorbike's dust before the race) shows its first
/// particles mid-race without allocating.</summary>
public class ParticleReserveTests
{
    // Shared, as the racers' dust shares its template's: a material's first draw readies its own uniforms.
    static readonly Material material = new(Shader.TRANSPARENT);

    static ParticleSystem Dust(string name, float x, bool active)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        go.transform.position = new Vector3(x, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.maxParticles = 400;
        ps.main.startLifetime = 10f;
        ps.main.startSpeed = 0f;
        ps.main.startSize = 0.5f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        go.AddComponent<ParticleSystemRenderer>().sharedMaterial = material;
        return ps;
    }

    [SkippableFact]
    public void AReservedSystemSwitchedOnLaterDrawsWithoutAllocating()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(new Vector3(0f, 1f, -6f), Vector3.zero, new Color(0.2f, 0.25f, 0.3f));
        // The first one runs every path the second takes, so what is measured is the second's own cost.
        var first = Dust("First", -1f, active: true);
        first.Reserve();
        first.Emit(3);
        var later = Dust("Later", 1f, active: false);
        later.Reserve();
        host.RunFrames(5);

        later.gameObject.SetActive(true);
        later.Emit(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(later.GetComponent<ParticleSystemRenderer>()!.isVisible, "the later system is drawn");
        Assert.Equal(0, allocated);
    }
}
