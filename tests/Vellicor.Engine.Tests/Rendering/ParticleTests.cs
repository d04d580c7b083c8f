/*
 * Drives particle systems through simulated frames and checks how many particles are alive, where
 * they are and how they look. Every test builds its systems with MakeSystem, which leaves them at
 * rest and emitting nothing by themselves, so what appears comes from the test's own setup or from
 * a direct Emit. The test then advances time with the inherited host and reads the outcome through
 * particleCount, GetParticles or LiveBounds. Expected counts follow from rate times time or
 * distance, with a margin where rounding can shift a particle across a frame.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Rendering;

public class ParticleTests : EngineTest
{
    /// <summary>
    /// The object stays inactive until the setup callback has run, so the system starts with its
    /// final settings instead of emitting under its defaults. The ten-second life and zero speed
    /// keep particles alive and in place unless a test overrides them.
    /// </summary>
    static ParticleSystem MakeSystem(Action<ParticleSystem>? setup = null)
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.startLifetime = 10f;
        ps.main.startSpeed = 0f;
        ps.emission.rateOverTime = 0f;
        ps.shape.enabled = false;
        setup?.Invoke(ps);
        go.SetActive(true);
        return ps;
    }

    /// <summary>
    /// Sixty frames make about one second, so 30 per second gives about 30, and none has reached
    /// its ten-second life yet.
    /// </summary>
    [Fact]
    public void EmitsOverTimeAtItsRate()
    {
        var ps = MakeSystem(p => p.emission.rateOverTime = 30f);
        host.RunFrames(60);
        Assert.InRange(ps.particleCount, 29, 31);
        Assert.True(ps.isPlaying && ps.isEmitting);
    }

    [Fact]
    public void EmitsOverDistanceOnlyWhileMoving()
    {
        var ps = MakeSystem(p => p.emission.rateOverDistance = new MinMaxCurve(4f, 4f));
        host.RunFrames(10);
        Assert.Equal(0, ps.particleCount);
        // Fifty moves of 0.1 cover 5 units, and 4 per unit gives 20. Summing 0.1 as a float can
        // fall just short of the last one, hence 19 is accepted too.
        for (var i = 0; i < 50; i++)
        {
            ps.transform.position += new Vector3(0.1f, 0f, 0f);
            host.Step();
        }
        Assert.InRange(ps.particleCount, 19, 20);
    }

    [Fact]
    public void WorldParticlesEmittedOverDistanceSpreadAlongTheWayTravelled()
    {
        var ps = MakeSystem(p =>
        {
            p.main.simulationSpace = ParticleSystemSimulationSpace.World;
            p.emission.rateOverDistance = 4f;
        });
        // One step at the origin comes before the moves, so the distance is measured from x = 0.
        host.Step();
        for (var i = 1; i <= 5; i++)
        {
            ps.transform.position = new Vector3(i, 0f, 0f);
            host.Step();
        }
        var live = new Particle[32];
        var n = ps.GetParticles(live);
        Assert.Equal(20, n);
        // Rounding to the nearest quarter removes float noise, and sorting makes the check
        // independent of storage order. Particles dropped at the object's position each frame
        // would clump at 1, 2, 3, 4 and 5 instead of lying 0.25 apart.
        var xs = live[..n].Select(p => MathF.Round(p.position.x * 4f) / 4f).OrderBy(x => x).ToArray();
        Assert.Equal(Enumerable.Range(1, 20).Select(k => k * 0.25f), xs);
    }

    [Fact]
    public void BurstsRepeatAndANonLoopingSystemStopsAfterItsParticlesDie()
    {
        var ps = MakeSystem(p =>
        {
            p.main.loop = false;
            p.main.duration = 1f;
            p.main.startLifetime = 0.5f;
            // The first burst gives 5 at 0 s; the second gives 3 at 0.5 s and 3 more at 0.7 s.
            p.emission.SetBursts([new Burst(0f, 5f), new Burst(0.5f, new MinMaxCurve(3f), 2, 0.2f)]);
        });
        host.RunFrames(20);
        Assert.Equal(5, ps.particleCount);
        // At about 0.83 s the first five have outlived their 0.5 s and both groups of three are
        // alive, which makes 6. The 1 s duration is not over, so the system still counts as
        // emitting.
        host.RunSeconds(0.5f);
        Assert.Equal(6, ps.particleCount);
        Assert.True(ps.isEmitting);
        host.RunSeconds(1f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void ParticlesAgeFallAndDie()
    {
        var ps = MakeSystem(p =>
        {
            p.main.startLifetime = 1f;
            p.main.gravityModifier = 1f;
            p.main.simulationSpace = ParticleSystemSimulationSpace.World;
        });
        ps.Emit(3);
        host.RunSeconds(0.5f);
        var live = new Particle[8];
        Assert.Equal(3, ps.GetParticles(live));
        Assert.InRange(live[0].remainingLifetime, 0.45f, 0.55f);
        // After half a second under gravity near 9.8 the speed is about 4.9 downwards and the fall
        // about 1.2, so both limits leave room for the integration method.
        Assert.True(live[0].velocity.y < -4f && live[0].position.y < -1f);
        host.RunSeconds(0.6f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void LocalParticlesMoveWithTheirObjectAndWorldOnesStay()
    {
        var local = MakeSystem(p => p.main.simulationSpace = ParticleSystemSimulationSpace.Local);
        var world = MakeSystem(p => p.main.simulationSpace = ParticleSystemSimulationSpace.World);
        local.Emit(1);
        world.Emit(1);
        // Both objects move only after emitting, so the centre of the bounds shows whether the
        // particle was carried along to x = 10 or left at 0.
        local.transform.position = new Vector3(10f, 0f, 0f);
        world.transform.position = new Vector3(10f, 0f, 0f);
        host.Step();
        Assert.Equal(10f, local.GetComponent<ParticleSystem>()!.LiveBounds().center.x, 3);
        Assert.Equal(0f, world.LiveBounds().center.x, 3);
    }

    [Fact]
    public void WrittenParticlesAreKeptAndStopClears()
    {
        var ps = MakeSystem();
        ps.Emit(4);
        var buffer = new Particle[4];
        ps.GetParticles(buffer);
        // A particle written back with no life left is removed by the next step, which turns 4
        // into 3.
        buffer[1].remainingLifetime = 0f;
        buffer[2].position = new Vector3(1f, 2f, 3f);
        ps.SetParticles(buffer, 4);
        host.Step();
        Assert.Equal(3, ps.particleCount);
        ps.GetParticles(buffer);
        // Only the first three entries were refilled; the fourth still holds old data and must
        // stay out of the search.
        Assert.Contains(buffer[..3], p => p.position == new Vector3(1f, 2f, 3f));
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void ColourAndSizeFollowTheParticlesLife()
    {
        var ps = MakeSystem(p =>
        {
            p.main.startLifetime = 2f;
            p.colorOverLifetime.enabled = true;
            p.colorOverLifetime.color = new MinMaxGradient(Color.white, Color.white);
            var fade = new Gradient();
            fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)],
                [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
            p.colorOverLifetime.color = fade;
            p.sizeOverLifetime.enabled = true;
            p.sizeOverLifetime.size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        });
        ps.Emit(1);
        // One second is half of the two-second life: alpha is then 0.5, about 127 of 255, and size
        // is halfway from 1 to 3, which is 2.
        host.RunSeconds(1f);
        var one = new Particle[1];
        ps.GetParticles(one);
        Assert.InRange(one[0].GetCurrentColor(ps).a, 120, 135);
        Assert.InRange(one[0].GetCurrentSize(ps), 1.9f, 2.1f);
        Assert.True(ps.LiveBounds().extents.x >= 1.9f, "the bounds grow with the particles, so they are not culled early");
    }

    [Fact]
    public void DeactivatingTheObjectClearsAndReactivatingPlaysAgain()
    {
        var ps = MakeSystem(p => p.emission.rateOverTime = 60f);
        host.RunFrames(30);
        Assert.True(ps.particleCount > 0);
        ps.gameObject.SetActive(false);
        // The count must drop at once, with no frame run in between.
        Assert.Equal(0, ps.particleCount);
        ps.gameObject.SetActive(true);
        host.RunFrames(30);
        Assert.True(ps.isPlaying && ps.particleCount > 0);
    }
}
