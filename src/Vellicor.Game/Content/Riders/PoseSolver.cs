/*
 * Computes a rider's bone rotations in two stages. Solve first applies the pose's offsets and runs
 * Forward over the whole skeleton, then calls SolveLimb for each reaching hand or foot. SolveLimb
 * reads the current world positions, rewrites the limb's local rotations and runs Forward again,
 * so the Result they share is up to date before the next limb.
 */
namespace Vellicor.Content;

/// <summary>
/// Turns a pose into the skeleton's local rotations: each bone's bind rotation turned by its offset, then every
/// reaching arm or leg solved as a hinge so the hand or foot lands on its point.
/// </summary>
public static class PoseSolver
{
    const float MIN_BEND = 0.02f;

    public sealed class Result
    {
        public readonly Quaternion[] local = new Quaternion[BipManager.BIP_SIZE];
        public readonly Quaternion[] world = new Quaternion[BipManager.BIP_SIZE];
        public readonly Vector3[] position = new Vector3[BipManager.BIP_SIZE];
        public Vector3 root;
        public float? visor;
    }

    public static Result Solve(RiderPose pose, PoseBook book)
    {
        var r = new Result { root = pose.root, visor = pose.visor };
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
            r.local[i] = RiderSkeleton.bindLocalRotations[i] * Quaternion.Euler(pose.euler[i]);
        Forward(r, 0);
        var bar = Quaternion.AngleAxis(pose.bar, book.steeringAxis);
        for (var end = 0; end < BipManager.BIP_SIZE; end++)
        {
            if (pose.reach[end] is not { } reach) continue;
            var target = reach.target;
            var turn = reach.turn;
            if (reach.onBar)
            {
                // Turns the target about the steering pivot, not the model's origin. Any 'by'
                // offset is already in the target and turns with it.
                target = book.steeringPivot + bar * (target - book.steeringPivot);
                if (turn is { } t) turn = bar * t;
            }
            SolveLimb(r, end, target, reach.pole, turn);
        }
        return r;
    }

    /// <summary>World rotations and positions of a bone and everything after it in the table, from the locals.</summary>
    static void Forward(Result r, int from)
    {
        // One pass is enough only if every parent stands before its children in the table.
        for (var i = from; i < BipManager.BIP_SIZE; i++)
        {
            var p = RiderSkeleton.PARENTS[i];
            if (p < 0)
            {
                r.world[i] = r.local[i];
                r.position[i] = r.root;
                continue;
            }
            r.world[i] = r.world[p] * r.local[i];
            r.position[i] = r.position[p] + r.world[p] * RiderSkeleton.bindLocalPositions[i];
        }
    }

    static void SolveLimb(Result r, int end, Vector3 target, Vector3 pole, Quaternion? turn)
    {
        var lower = RiderSkeleton.PARENTS[end];
        var upper = RiderSkeleton.PARENTS[lower];
        var bind = RiderSkeleton.bindPositions;
        var l1 = (bind[lower] - bind[upper]).magnitude;
        var l2 = (bind[end] - bind[lower]).magnitude;
        var start = r.position[upper];
        var toTarget = target - start;
        // Keeps the triangle solvable: an unreachable target leaves the limb almost straight
        // towards it, and one too close leaves it folded.
        var distance = Mathf.Clamp(toTarget.magnitude, Mathf.Abs(l1 - l2) + 1e-3f, (l1 + l2) * (1f - 1e-4f));
        var along = toTarget.magnitude > 1e-6f ? toTarget.normalized : Vector3.down;
        // The part of the pole at right angles to the limb's line; the elbow or knee goes to that
        // side.
        var side = pole - Vector3.Dot(pole, along) * along;
        if (side.sqrMagnitude < 1e-8f) side = Vector3.Cross(along, Vector3.right);
        side = side.normalized;
        // The law of cosines gives the angle at the shoulder or hip. If both bones and the
        // distance are equal, cos = 0.5, and the joint lies half a bone along and 0.87 of one to
        // the side.
        var cos = Mathf.Clamp((l1 * l1 + distance * distance - l2 * l2) / (2f * l1 * distance), -1f, 1f);
        var joint = start + l1 * (cos * along + Mathf.Sqrt(1f - cos * cos) * side);
        var end2 = start + along * distance;

        // Knees bend backwards about -z, elbows forwards about +z: the lower bone leans towards -y or +y.
        var bendsBack = end is BipManager.BIP_L_FOOT or BipManager.BIP_R_FOOT;
        var x1 = (joint - start).normalized;
        var x2 = (end2 - joint).normalized;
        var away = x2 - Vector3.Dot(x2, x1) * x1;
        // In a nearly straight limb, bent by less than about 1.1 degrees, this direction is too
        // short to rely on. The joint sticks out towards side, so the lower bone leans the
        // opposite way.
        if (away.sqrMagnitude < MIN_BEND * MIN_BEND) away = -side;
        var y1 = (bendsBack ? -away : away).normalized;
        var z = Vector3.Cross(x1, y1);
        // Both bones share z as their hinge axis, and each one's x axis runs along the bone.
        var upperWorld = Quaternion.LookRotation(z, y1);
        var lowerWorld = Quaternion.LookRotation(z, Vector3.Cross(z, x2));

        var parentWorld = r.world[RiderSkeleton.PARENTS[upper]];
        r.local[upper] = Quaternion.Inverse(parentWorld) * upperWorld;
        r.local[lower] = Quaternion.Inverse(upperWorld) * lowerWorld;
        // The turn is given in model space, so the lower bone's rotation is taken out. Without
        // one, the hand or foot keeps its local rotation and follows the limb.
        if (turn is { } t) r.local[end] = Quaternion.Inverse(lowerWorld) * t * RiderSkeleton.bindRotations[end];
        Forward(r, upper);
    }
}
