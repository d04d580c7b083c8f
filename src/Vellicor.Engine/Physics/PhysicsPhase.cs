namespace Vellicor.Engine;

/// <summary>The physics part of each fixed step, and what a world reset clears of physics.</summary>
internal static class PhysicsPhase
{
    public static void Run() => PhysicsContacts.Step();

    public static void Reset()
    {
        PhysicsContacts.Reset();
        PhysicsWorld.Reset();
        Physics.Reset();
    }
}
