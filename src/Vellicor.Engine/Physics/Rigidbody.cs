namespace Vellicor.Engine;

/// <summary>
/// Groups the colliders on its object and below it into one body. There are no dynamics: the velocities are kept
/// for whoever reads them and never move the body.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic;
    public bool useGravity = true;
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public Vector3 velocity;
    public Vector3 angularVelocity;
    public RigidbodyConstraints constraints;

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void MovePosition(Vector3 target) => transform.position = target;
    public void MoveRotation(Quaternion target) => transform.rotation = target;

    internal override void EngineEnable() => PhysicsWorld.BodiesChanged();
    internal override void EngineDisable() => PhysicsWorld.BodiesChanged();
    internal override void EngineDestroy() => PhysicsWorld.BodiesChanged();
}
