namespace Vellicor.Control;

public partial class AIController
{
    public void OnOtherMotorbikeEnter(Transform other) { }

    /// <summary>Remembers the nearest racer touching this one; of two AI riders only the first to notice keeps it.</summary>
    public void OnOtherMotorbikeEnterStay(Transform other)
    {
        if (contactLink != null && RootOf(contactLink!) == other) return;
        var manager = InGameManager.instance;
        var link = manager != null ? manager!.MotorbikePhysicsRootToLink(other) : null;
        if (link == null || motorbike == null) return;
        var ownRoot = motorbike!.model!.root!;
        if (link!.ai != null && link.ai!.IsTriggeredMotorbike(ownRoot)) return;
        if (contactLink != null && !Nearer(link, contactLink!)) return;
        contactLink = link;
    }

    public bool IsTriggeredMotorbike(Transform other) => contactLink != null && RootOf(contactLink!) == other;

    bool Nearer(RiderLink candidate, RiderLink current)
    {
        var at = BottomOf(motorbike!);
        return Vector3.Distance(at, BottomOf(candidate.motorbike)) < Vector3.Distance(at, BottomOf(current.motorbike));
    }

    /// <summary>
    /// The racer behind keeps the contact: one that has got ahead hands it to the other AI and skips this frame's
    /// throttle, else the contact's centre counts as the obstacle when it is the farther one.
    /// </summary>
    bool CheckContact(ref float obstacle, ref Vector3 obstaclePoint)
    {
        if (contactLink == null) return true;
        var other = contactLink!;
        if (motorbike!.positionValue > other.motorbike.positionValue)
        {
            contactLink = null;
            if (other.ai != null) other.ai!.OnOtherMotorbikeEnterStay(motorbike.model!.root!);
            return false;
        }
        var centre = BodyCentreOf(other.motorbike);
        var c = Vector3.Distance(bodyCentre, centre);
        if (c > MOTORBIKE_TO_MOTORBIKE_SPACE) contactLink = null;
        else if (c > obstacle)
        {
            obstacle = c;
            obstaclePoint = centre;
        }
        return true;
    }

    static Transform? RootOf(RiderLink link) => link.motorbike.model != null ? link.motorbike.model!.root : null;

    static Vector3 BottomOf(MotorbikeController m)
    {
        var bottom = m.model!.position.bottom;
        return bottom != null ? bottom!.position : m.model.root!.position;
    }
}
