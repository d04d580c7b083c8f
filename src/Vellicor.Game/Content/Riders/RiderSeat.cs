namespace Vellicor.Content;

/// <summary>
/// The seat the rider's motions are made on (origin on the seat, facing +z): where its wrists hold the grips. A
/// motorbike puts its grip markers at the wrist of a hand around its own grips, so the racing rider's hands, which
/// take the markers' poses, close round the bar.
/// </summary>
public static class RiderSeat
{
    /// <summary>The riding pose whose hands hold the grips.</summary>
    public const string GRIP_POSE = "Ride";

    /// <summary>The bar runs through the fist 7 cm ahead of the wrist along the hand and 3 cm below its back.</summary>
    public static readonly Vector3 BAR_IN_HAND = new(0.07f, -0.03f, 0f);

    /// <summary>The wrist of the hand on the grip of that side, in the seat's space.</summary>
    public static (Vector3 position, Quaternion rotation) Wrist(bool right)
    {
        var hand = right ? BipManager.BIP_R_HAND : BipManager.BIP_L_HAND;
        var reach = PoseBook.Load().Pose(GRIP_POSE).reach[hand]
            ?? throw new ContentException(PoseFile.FILE, $"The pose '{GRIP_POSE}' holds no grip with {RiderSkeleton.NameOf(hand)}.");
        var turn = reach.turn ?? Quaternion.identity;
        return (reach.target, turn * RiderSkeleton.bindRotations[hand]);
    }

    /// <summary>Where the wrist goes for a grip whose bar centre is at the point, the hand turned as on the seat.</summary>
    public static (Vector3 position, Quaternion rotation) WristOn(Vector3 barCentre, bool right)
    {
        var rotation = Wrist(right).rotation;
        return (barCentre - rotation * BAR_IN_HAND, rotation);
    }
}
