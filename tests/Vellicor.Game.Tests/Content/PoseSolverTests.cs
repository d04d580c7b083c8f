/*
 * Solves shipped poses and compares the resulting bones with targets worked out here from the pose
 * book. For a named point the target is first mirrored for a left limb and then carried round with
 * the steering bar, and that order matters. The other tests cover the reaches of all poses in the
 * book, the symmetry of a mirrored pose, and a target too far away to touch.
 */
using Vellicor.Content;

namespace Vellicor.Game.Tests.Content;

/// <summary>The pose solver over the shipped poses: reaching hands and feet land on their points as hinges.</summary>
public class PoseSolverTests : GameTest
{
    const float MILLIMETRE = 1e-3f;

    /// <summary>
    /// Pose, reaching bone and point name. The rows mix left and right limbs so that both the plain
    /// and the mirrored target are exercised.
    /// </summary>
    public static TheoryData<string, int, string> Reaches() => new()
    {
        { "Ride", BipManager.BIP_R_HAND, "Grip" },
        { "Ride", BipManager.BIP_L_FOOT, "Peg" },
        { "Ride Right Lock", BipManager.BIP_R_FOOT, "Peg" },
        { "Stop", BipManager.BIP_R_FOOT, "Ground" },
        { "Stop Left Lock", BipManager.BIP_L_HAND, "Grip" },
        { "Reverse A", BipManager.BIP_R_FOOT, "Ground Far" },
        { "Base5 A", BipManager.BIP_L_FOOT, "Floor" },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void AReachingHandOrFootLandsOnItsPointTurnedAsThePointSays(string pose, int end, string point)
    {
        var book = PoseBook.Load();
        var solved = PoseSolver.Solve(book.Pose(pose), book);
        var spec = book.file.points[point];
        var target = PoseFile.Vector(spec.at, point);
        var turn = Quaternion.Euler(PoseFile.Vector(spec.turn!, point));
        // Points are written for the right side, so a left limb takes the reflection across x = 0.
        // Reflecting a rotation keeps x and w and negates y and z: a yaw of 30 degrees becomes
        // -30, while a pitch stays as it is.
        if (RiderSkeleton.IsLeft(end))
        {
            target = new Vector3(-target.x, target.y, target.z);
            turn = new Quaternion(turn.x, -turn.y, -turn.z, turn.w);
        }
        var bar = book.Pose(pose).bar;
        // The bar turns both hands the same way, so this must follow the mirroring; done before
        // it, a left grip would swing in the opposite direction. The point circles the steering
        // pivot, and r multiplies from the left so that it acts after the point's own turn.
        if (spec.bar && bar != 0f)
        {
            var r = Quaternion.AngleAxis(bar, book.steeringAxis);
            target = book.steeringPivot + r * (target - book.steeringPivot);
            turn = r * turn;
        }
        Assert.True((solved.position[end] - target).magnitude < MILLIMETRE, $"{pose}: {RiderSkeleton.NameOf(end)} at {solved.position[end]}, not {target}");
        // The turn is relative to the bind pose: with no turn the bone keeps its bind rotation.
        Assert.True(Quaternion.Angle(solved.world[end], turn * RiderSkeleton.bindRotations[end]) < 0.1f);
        // A knee or an elbow only bends about its own z: the lower bone stays in the upper bone's x-y plane.
        var lower = RiderSkeleton.PARENTS[end];
        // The bone's own x axis seen from its parent. A pure bend by angle t about z gives (cos t,
        // sin t, 0), so any z component means the joint has left its hinge.
        var along = solved.local[lower] * Vector3.right;
        Assert.True(Mathf.Abs(along.z) < 1e-3f, $"{RiderSkeleton.NameOf(lower)} leaves its hinge plane by {along.z}");
    }

    /// <summary>Every hand and foot of every shipped pose lands on its point: none asks for more than a limb reaches.</summary>
    [Fact]
    public void EveryShippedReachIsWithinTheLimbsLength()
    {
        var book = PoseBook.Load();
        var misses = new List<string>();
        foreach (var name in book.file.poses.Keys)
        {
            var pose = book.Pose(name);
            var solved = PoseSolver.Solve(pose, book);
            for (var end = 0; end < BipManager.BIP_SIZE; end++)
            {
                // Bones without a reach hold null and have no target to miss.
                if (pose.reach[end] is not { } reach) continue;
                var target = reach.target;
                // The reach's target already lies on its limb's side, so only the bar's turn
                // remains to be applied.
                if (reach.onBar) target = book.steeringPivot + Quaternion.AngleAxis(pose.bar, book.steeringAxis) * (target - book.steeringPivot);
                var miss = (solved.position[end] - target).magnitude;
                // Misses are gathered rather than asserted one by one, so a single run lists every
                // pose that needs work.
                if (miss > 0.01f) misses.Add($"{name}: {RiderSkeleton.NameOf(end)} misses by {miss:0.000} m");
            }
        }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    [Fact]
    public void AMirroredPoseIsTheMirrorImageBoneByBone()
    {
        var book = PoseBook.Load();
        var pose = book.Pose("Ride Right Lock");
        var right = PoseSolver.Solve(pose, book);
        var left = PoseSolver.Solve(pose.Mirrored(), book);
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            // Bone i of the mirrored pose is matched with its opposite number in the plain pose,
            // with x negated.
            var mirrored = right.position[RiderSkeleton.Mirror(i)];
            Assert.True((left.position[i] - new Vector3(-mirrored.x, mirrored.y, mirrored.z)).magnitude < MILLIMETRE, RiderSkeleton.NameOf(i));
        }
    }

    [Fact]
    public void ATargetOutOfReachStretchesTheLimbTowardsIt()
    {
        var book = PoseBook.Load();
        var pose = book.Pose("Ride").Copy();
        // Three metres ahead is far beyond an arm, so the solver can only point the limb at it.
        var far = new Vector3(0.3f, 0.2f, 3f);
        pose.reach[BipManager.BIP_R_HAND] = new RiderPose.Reach { target = far, pole = Vector3.right };
        var solved = PoseSolver.Solve(pose, book);
        var shoulder = solved.position[BipManager.BIP_R_UPPERARM];
        var hand = solved.position[BipManager.BIP_R_HAND];
        Assert.True(Vector3.Angle(hand - shoulder, far - shoulder) < 0.5f);
        var bind = RiderSkeleton.bindPositions;
        var length = (bind[BipManager.BIP_R_FOREARM] - bind[BipManager.BIP_R_UPPERARM]).magnitude
            + (bind[BipManager.BIP_R_HAND] - bind[BipManager.BIP_R_FOREARM]).magnitude;
        // The arm must be almost straight yet never longer than its two bind bones: one of 0.60 m
        // has to span between 0.594 and 0.60 m.
        Assert.InRange((hand - shoulder).magnitude, length * 0.99f, length);
    }
}
