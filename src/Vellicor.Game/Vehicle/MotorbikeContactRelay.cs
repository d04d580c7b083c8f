namespace Vellicor.Vehicle;

/// <summary>
/// Sits on the model's root, which holds the body and the body box, because the physics reports contacts only to
/// the collider's and the body's objects; it hands each report to the model.
/// </summary>
public class MotorbikeContactRelay : GameBehaviour
{
    public MotorbikeModel? model;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (model != null) model!.CollisionEnter(collision);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (model != null) model!.TriggerEnter(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (model != null) model!.TriggerStay(other);
    }
}
