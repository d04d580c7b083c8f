namespace Vellicor.Desktop.Tests.Rendering;

/// <summary>What is made before the race and shown only in the middle of it (a motorbike's dust, the far detail level
/// of a racing clone) shows for the first time without allocating.</summary>
public class FirstShowingTests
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

    [SkippableFact]
    public void ARendererMadeSwitchedOffUnderAnInactiveParentDrawsItsFirstFrameWithoutAllocating()
    {
        var host = TestScenes.Host(320, 180);
        TestScenes.MakeCamera(new Vector3(0f, 1f, -6f), Vector3.zero, new Color(0.2f, 0.25f, 0.3f));
        var lit = new Material(Shader.LIT);
        TestScenes.Draw("Near", TestScenes.Cube(Color.red), lit, new Vector3(-1f, 0f, 0f));
        var far = new GameObject("Far");
        far.SetActive(false);
        far.AddComponent<MeshFilter>().sharedMesh = TestScenes.Cube(Color.blue);
        var renderer = far.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = lit;
        renderer.enabled = false;
        far.SetActive(true);
        host.RunFrames(3);

        renderer.enabled = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(renderer.isVisible, "the far level is drawn");
        Assert.Equal(0, allocated);
    }
}
