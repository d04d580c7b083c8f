namespace Vellicor.Game.Tests.Road;

/// <summary>A fresh engine world per test; a logged exception fails the test.</summary>
public abstract class RoadTest : IDisposable
{
    protected readonly HeadlessHost host;

    protected RoadTest()
    {
        Debug.echoToConsole = false;
        host = HeadlessHost.Create();
    }

    public virtual void Dispose()
    {
        var exceptions = Debug.lines.Where(l => l.level == LogLevel.Exception).Select(l => l.text).ToList();
        EngineWorld.Reset();
        Assert.True(exceptions.Count == 0, string.Join("\n", exceptions));
        GC.SuppressFinalize(this);
    }

    /// <summary>A road of level lines across +z at the given z values, 10 m wide, lanes at x = -3, 0, 3.</summary>
    protected static RoadData StraightRoad(params float[] zs) => TestRoads.Straight(zs);
}
