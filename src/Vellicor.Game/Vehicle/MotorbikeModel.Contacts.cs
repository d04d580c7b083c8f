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
        else if (layer == GameLayers.MOTORBIKE)
        {
            motorbike!.otherMotorbikeHitCount++;
            TellAI(lastContact.otherCollider.transform, true);
        }
    }

    /// <summary>Another motorbike's body or cover box touching this one reaches its AI; the cover box is a trigger.</summary>
    void TellAI(Transform other, bool enter)
    {
        if (_AIController == null) return;
        var root = OtherRoot(other);
        if (enter) _AIController!.OnOtherMotorbikeEnter(root);
        _AIController!.OnOtherMotorbikeEnterStay(root);
    }

    /// <summary>The body's root holds the other motorbike's relay; a collider on a child resolves to it.</summary>
    static Transform OtherRoot(Transform t)
    {
        var body = t.GetComponentInParent<MotorbikeContactRelay>();
        return body != null ? body!.transform : t;
    }

    public void TriggerStay(Collider other)
    {
        if (other.gameObject.layer == GameLayers.MOTORBIKE) TellAI(other.transform, false);
    }

    /// <summary>The player's motorbike entering the brake-tutorial volume asks for the hint until both steps are done.</summary>
    public void TriggerEnter(Collider other)
    {
        if (other.gameObject.layer == GameLayers.MOTORBIKE) TellAI(other.transform, true);
        if (motorbike == null || !motorbike!.user || !other.CompareTag(TUT_BRAKE_TAG)) return;
        Debug.Log("OnTriggerTutorial");
        var data = GameData.instance;
        if (data != null && data!.isTutBrakeDone && data.isTutBrakeDone2) return;
        RaceHudLinks.ShowTutBrake();
    }
}
