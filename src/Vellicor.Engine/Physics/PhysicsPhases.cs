/*
 * Implements the loop's and world's partial hooks by forwarding to physics.
 */
namespace Vellicor.Engine;

public static partial class EngineLoop
{
    static partial void PhysicsStepPhase() => PhysicsContacts.Step();
}

public static partial class EngineWorld
{
    static partial void ResetPhysics()
    {
        PhysicsContacts.Reset();
        // Empties the registry and both trees wholesale, without calling Unregister per collider.
        PhysicsWorld.Reset();
        Physics.Reset();
    }
}
