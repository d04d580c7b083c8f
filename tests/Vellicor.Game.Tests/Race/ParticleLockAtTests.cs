namespace Vellicor.Game.Tests.Race;

public class ParticleLockAtTests : GameTest
{
    readonly ParticleLockAt lockAt;
    readonly ParticleSystem system;
    readonly Transform goal;

    public ParticleLockAtTests()
    {
        LoadEmptyScene();
        var go = new GameObject("Coins");
        system = go.AddComponent<ParticleSystem>();
        system.main.playOnAwake = false;
        system.main.startLifetime = 4f;
        system.main.simulationSpace = ParticleSystemSimulationSpace.World;
        system.emission.rateOverTime = 0f;
        go.AddComponent<ParticleSystemRenderer>();
        lockAt = go.AddComponent<ParticleLockAt>();
        goal = new GameObject("Counter").transform;
        goal.position = new Vector3(10f, 5f, 0f);
        lockAt.target = goal;
    }

    /// <summary>Puts particles at rest with the given remaining lives and places, and plays the system without emitting.</summary>
    void Live(params (float remaining, Vector3 at)[] particles)
    {
        var list = particles.Select(p => new Particle { remainingLifetime = p.remaining, startLifetime = 4f, position = p.at }).ToArray();
        system.Play();
        system.SetParticles(list);
    }

    Particle[] Read()
    {
        var buffer = new Particle[system.particleCount];
        system.GetParticles(buffer);
        return buffer;
    }

    /// <summary>
    /// With a start lifetime of 4 s the window is the whole life, but only its last second pulls: a particle
    /// outside the window is left alone even at the target, one in its early part stays where it is, and one half-way
    /// through the last second goes half the way to the homing point.
    /// </summary>
    [Fact]
    public void OnlyTheLastSecondOfALifeHomesAndItPullsHarderTowardsTheEnd()
    {
        Assert.Equal(4f, lockAt.StartLifetime);
        Live((4.5f, goal.position), (3.5f, Vector3.zero), (0.5f, Vector3.zero));
        host.RunFrames(1);
        var p = Read().OrderByDescending(x => x.remainingLifetime).ToArray();
        Assert.Equal(3, p.Length);
        Assert.Equal(goal.position, p[0].position);
        Assert.Equal(Vector3.zero, p[1].position);
        Assert.Equal(5f, p[2].position.x, 3);
        Assert.Equal(2.5f, p[2].position.y, 3);
        Assert.Equal(new Vector3(10f, 5f, 0f), lockAt.lockPoint);
    }

    [Fact]
    public void AParticleNotYetHomingStillDiesAtTheTargetAndEveryDeathIsReported()
    {
        var done = new List<int>();
        lockAt.OnEmitDone += done.Add;
        Live((2f, goal.position + new Vector3(0.01f, 0f, 0f)), (2.5f, new Vector3(3f, 0f, 0f)), (0.08f, Vector3.zero));
        host.RunFrames(1);
        var left = Read();
        var survivor = Assert.Single(left);
        Assert.Equal(new Vector3(3f, 0f, 0f), survivor.position);
        Assert.Equal([3, 3], done);
    }

    [Fact]
    public void TurningParticlesSwingTowardsTheirHeading()
    {
        lockAt.isRotation = true;
        Live((0.5f, new Vector3(0f, 5f, 0f)));
        host.RunFrames(1);
        var p = Read()[0];
        // Half the pull, a frame of drift: the rotation moves part of the way to the heading plus 90 degrees.
        var k = 0.5f * HeadlessHost.DEFAULT_STEP * lockAt.drift;
        Assert.Equal(k * (0f + lockAt.deltaAngle), p.rotation, 2);
    }

    [Fact]
    public void EmitWithoutSourceOrGoalKeepsPlaceFacingAndTarget()
    {
        lockAt.transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 30f, 0f));
        lockAt.Emit(12);
        Assert.Equal(new Vector3(1f, 2f, 3f), lockAt.transform.position);
        Assert.Equal(Quaternion.Euler(0f, 30f, 0f), lockAt.transform.rotation);
        Assert.Same(goal, lockAt.target);
        Assert.Equal(12f, system.emission.rateOverTime.constantMax);
        Assert.True(system.isPlaying);

        var source = new GameObject("Button").transform;
        source.position = new Vector3(-4f, -3f, 9f);
        var other = new GameObject("Other").transform;
        other.position = new Vector3(6f, -3f, 3f);
        lockAt.Emit(5, source, other);
        Assert.Equal(new Vector3(-4f, -3f, 3f), lockAt.transform.position);
        Assert.Same(other, lockAt.target);
        Assert.Equal(90f, lockAt.transform.eulerAngles.y, 2);

        lockAt.Emit(3, new Vector3(7f, 8f, 9f));
        Assert.Equal(new Vector3(7f, 8f, 9f), lockAt.SetFromPosition);
        lockAt.SetTargetTransform = null;
        Assert.Same(other, lockAt.SetTargetTransform);
        lockAt.StartLifetime = 2f;
        Assert.Equal(2f, system.main.startLifetime.constantMax);
    }

    /// <summary>The hub's reward: coins burst where the reward was won and fly into the counter, all of them arriving.</summary>
    [Fact]
    public void TheHubsCoinBurstFliesIntoTheCounter()
    {
        var hub = BootTestHub();
        var counter = new GameObject("Coin Counter").transform;
        counter.position = new Vector3(-500f, 320f, 0f);
        hub.PlayFxCashBlast(counter, new Vector3(200f, -150f, 0f), "test");
        var effect = hub.fx_cash_blast!;
        var coins = effect.GetComponent<ParticleSystem>()!;
        var done = 0;
        effect.GetComponent<ParticleLockAt>()!.OnEmitDone += _ => done++;
        host.RunFrames(2);
        Assert.Equal(CashBlastContent.COINS, coins.particleCount);
        Assert.Same(counter, effect.GetComponent<ParticleLockAt>()!.target);
        host.RunSeconds(2f);
        Assert.Equal(0, coins.particleCount);
        Assert.Equal(CashBlastContent.COINS, done);
    }

    KelvoManager BootTestHub()
    {
        GameData.Load();
        host.LoadScene(SceneOf(BootScenes.PlaceHub));
        return KelvoManager.Instance!;
    }
}
