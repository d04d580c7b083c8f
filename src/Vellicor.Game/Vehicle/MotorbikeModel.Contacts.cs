namespace Vellicor.Vehicle;

public partial class MotorbikeModel
{
    /// <summary>The scene tag of the trigger volume that shows the player the brake hint.</summary>
    public const string TUT_BRAKE_TAG = "Tut Brake";

    /// <summary>
    /// A collision begins: walls reach the road-limit handling without a push-out (the forward ray does the pushing),
    /// other motorbikes count a hit.
    /// </summary>
    public void CollisionEnter(Collision collision)
    {
        if (collision.contactCount == 0) return;
        lastContact = collision.GetContact(0);
        if (motorbike == null) return;
        var layer = lastContact.otherCollider.gameObject.layer;
        if (layer == GameLayers.ROAD_LIMIT) motorbike!.RoadLimitProcess(lastContact.normal, lastContact.point, 0f, false);
        else if (layer == GameLayers.MOTORBIKE) motorbike!.otherMotorbikeHitCount++;
    }

    /// <summary>The player's motorbike entering the brake-tutorial volume asks for the hint until both steps are done.</summary>
    public void TriggerEnter(Collider other)
    {
        if (motorbike == null || !motorbike!.user || !other.CompareTag(TUT_BRAKE_TAG)) return;
        Debug.Log("OnTriggerTutorial");
        var data = GameData.instance;
        if (data != null && data!.isTutBrakeDone && data.isTutBrakeDone2) return;
        RaceHudLinks.ShowTutBrake();
    }
}
