/*
 * Builds the pipes and mufflers and records in the plan where the gas leaves. Exhaust chooses by
 * layout: the scooter and drag layouts build everything themselves, while the others first join
 * the headers in a collector and then run from it to their muffler. Every path ends in Outlet,
 * directly or through Can; it appends to plan.outlets but overwrites plan.muffler, so the last
 * outlet drawn decides the muffler point. Engine must have filled exhaustPorts first, or no
 * headers or drag pipes are drawn.
 */
namespace Vellicor.Content;

/// <summary>The exhaust: headers from the ports, then the muffler laid out as the record asks, with its outlets.</summary>
public sealed partial class BodyShape
{
    const float CAN_RADIUS = 0.055f;

    void Exhaust()
    {
        var e = plan.engine;
        switch (g.look.exhaust)
        {
            case ExhaustLayout.Scooter:
                ScooterCan();
                return;
            case ExhaustLayout.Drag:
                DragPipes();
                return;
        }
        // The headers end at this point and the tube of each case below starts at it, so moving it
        // moves both and keeps the joint closed.
        var collector = new Vector3(0.06f, 0.17f, e.z - 0.04f);
        Headers(collector);
        switch (g.look.exhaust)
        {
            case ExhaustLayout.UnderTail:
            {
                var rise = new Vector3(0.05f, g.seatHeight - 0.22f, g.rearAxle.z + 0.22f);
                m.Tube([collector, new Vector3(0.08f, 0.2f, g.pivot.z - 0.02f), rise], 0.03f, 6, MotorbikePaint.STEEL, false);
                var box = new Vector3(0f, g.tailTop - 0.17f, g.rearAxle.z - 0.05f);
                m.Block(box + Vector3.forward * 0.22f, box + Vector3.back * 0.16f + Vector3.up * 0.03f, new Vector2(0.16f, 0.1f), new Vector2(0.14f, 0.07f), Vector3.up, MotorbikePaint.BLACK);
                // The box's back face is 0.16 behind its reference point, so 0.165 puts the
                // outlets 0.005 clear of it. The right one is drawn last and becomes plan.muffler.
                var back = box + Vector3.back * 0.165f + Vector3.up * 0.03f;
                foreach (var side in new[] { -1f, 1f }) Outlet(back + Vector3.right * (side * 0.04f), Vector3.back, 0.025f);
                break;
            }
            case ExhaustLayout.Low:
            {
                var end = new Vector3(0.17f, 0.27f, g.pivot.z - 0.2f);
                Can(new Vector3(0.13f, 0.2f, g.pivot.z + 0.06f), end, CAN_RADIUS * 1.1f, MotorbikePaint.BLACK);
                // The last point repeats the can's front from the line above; change the two
                // together or a gap opens between pipe and can.
                m.Tube([collector, new Vector3(0.11f, 0.18f, g.pivot.z + 0.12f), new Vector3(0.13f, 0.2f, g.pivot.z + 0.06f)], 0.03f, 6, MotorbikePaint.STEEL, false);
                break;
            }
            case ExhaustLayout.TwinSide:
                // Both pipes branch from the one collector. Both outlets are listed, but the right
                // side runs last, so plan.muffler ends up on the right can.
                foreach (var side in new[] { -1f, 1f })
                {
                    var start = new Vector3(side * 0.19f, 0.32f, g.pivot.z - 0.05f);
                    m.Tube([collector, new Vector3(side * 0.12f, 0.2f, g.pivot.z + 0.05f), start], 0.03f, 6, MotorbikePaint.CHROME, false);
                    Can(start, new Vector3(side * 0.22f, 0.4f, g.rearAxle.z - 0.22f), CAN_RADIUS, MotorbikePaint.CHROME);
                }
                break;
            case ExhaustLayout.HighSide:
            {
                var start = new Vector3(0.16f, g.seatHeight - 0.28f, g.pivot.z - 0.06f);
                m.Tube([collector, new Vector3(0.14f, 0.22f, g.pivot.z + 0.06f), new Vector3(0.15f, g.seatHeight - 0.34f, g.pivot.z + 0.02f), start], 0.03f, 6, MotorbikePaint.STEEL, false);
                Can(start, new Vector3(0.17f, g.seatHeight - 0.15f, g.rearAxle.z - 0.1f), CAN_RADIUS, g.type == MotorbikeType.DualSport ? MotorbikePaint.ALLOY : MotorbikePaint.BLACK);
                break;
            }
            // Layouts without a case of their own get a right-hand can that starts at a fixed
            // height and ends 0.28 below the seat, so its slope follows the seat height.
            default:
            {
                var start = new Vector3(0.17f, 0.36f, g.pivot.z - 0.18f);
                m.Tube([collector, new Vector3(0.12f, 0.19f, g.pivot.z + 0.08f), new Vector3(0.15f, 0.28f, g.pivot.z - 0.06f), start], 0.03f, 6, MotorbikePaint.STEEL, false);
                Can(start, new Vector3(0.19f, g.seatHeight - 0.28f, g.rearAxle.z + 0.02f), CAN_RADIUS, g.type == MotorbikeType.Touring ? MotorbikePaint.CHROME : MotorbikePaint.ALLOY);
                break;
            }
        }
    }

    /// <summary>From each port down in front of the engine to a collector under it.</summary>
    void Headers(Vector3 collector)
    {
        // Each header closes in on the collector step by step: a port at x = 0.135 drops at
        // 0.1215, passes 0.0975 and ends at the collector's 0.06.
        foreach (var port in exhaustPorts)
        {
            var drop = new Vector3(port.x * 0.9f, 0.28f, plan.engine.z + 0.2f);
            m.Tube([port, drop, new Vector3(port.x * 0.5f + collector.x * 0.5f, 0.18f, plan.engine.z + 0.08f), collector],
                0.018f, 4, MotorbikePaint.STEEL, false);
        }
    }

    /// <summary>A muffler can from its front to its outlet; the outlet takes the flame.</summary>
    void Can(Vector3 front, Vector3 back, float radius, Color color, ShapeMesh? on = null)
    {
        var mesh = on ?? m;
        // The can must be longer than the 0.06 taken by its front cone; a shorter one would make
        // the middle section run backwards.
        var along = (back - front).normalized;
        // The radii follow from one number: 0.055 opens from 0.030 to 0.055, narrows to 0.051
        // along the body, closes to 0.028 and leaves an outlet of 0.025.
        mesh.Rod(front, front + along * 0.06f, radius * 0.55f, radius, 8, color, false);
        mesh.Rod(front + along * 0.06f, back, radius, radius * 0.92f, 8, color, false);
        mesh.Rod(back, back + along * 0.02f, radius * 0.92f, radius * 0.5f, 8, MotorbikePaint.DARK);
        Outlet(back + along * 0.02f, along, radius * 0.45f, mesh);
    }

    /// <summary>
    /// The direction must have length one, because the offsets along it are distances. The listed
    /// outlet is the tip, 0.012 beyond the given point, so a flame starts outside the pipe.
    /// </summary>
    void Outlet(Vector3 at, Vector3 direction, float radius, ShapeMesh? on = null)
    {
        (on ?? m).Rod(at - direction * 0.01f, at + direction * 0.012f, radius, radius, 6, MotorbikePaint.BLACK);
        plan.outlets.Add((at + direction * 0.012f, direction));
        plan.muffler = at;
    }

    /// <summary>Two long chrome pipes on the right, one from each cylinder, ending past the rear axle.</summary>
    void DragPipes()
    {
        var ends = new[] { new Vector3(0.2f, 0.4f, g.rearAxle.z - 0.3f), new Vector3(0.2f, 0.29f, g.rearAxle.z - 0.22f) };
        // Stops at the shorter of the two arrays: a single port gets one pipe, and ports after the
        // second get none.
        for (var i = 0; i < exhaustPorts.Length && i < ends.Length; i++)
        {
            var port = exhaustPorts[i];
            var y = ends[i].y;
            var path = i == 0
                ? new[] { port, port + new Vector3(0.05f, -0.05f, 0.06f), new Vector3(0.17f, y - 0.02f, plan.engine.z + 0.05f), new Vector3(0.19f, y, g.pivot.z - 0.1f), ends[i] }
                : new[] { port, port + new Vector3(0.06f, -0.02f, -0.04f), new Vector3(0.18f, y + 0.04f, g.pivot.z + 0.02f), new Vector3(0.19f, y, g.pivot.z - 0.15f), ends[i] };
            m.Tube(path, 0.036f, 8, MotorbikePaint.CHROME, false);
            // The flare and the outlet continue the pipe's last segment, from the path's
            // second-last point to its end, so the tip has no kink.
            var along = (ends[i] - path[^2]).normalized;
            m.Rod(ends[i], ends[i] + along * 0.03f, 0.036f, 0.042f, 8, MotorbikePaint.CHROME, false);
            Outlet(ends[i] + along * 0.03f, along, 0.036f);
        }
    }

    /// <summary>The scooter's can on the right of its drive unit, on the swing arm's mesh.</summary>
    void ScooterCan()
    {
        // Measured from half the tyre's width, so the can stays beside a wider rear wheel instead
        // of cutting into it.
        var x = g.rearWidth * 0.5f + 0.1f;
        var front = new Vector3(x, g.rearAxle.y + 0.04f, g.rearAxle.z + 0.3f);
        var back = new Vector3(x + 0.01f, g.rearAxle.y + 0.1f, g.rearAxle.z - 0.1f);
        m.Tube([new Vector3(0.02f, 0.2f, g.pivot.z + 0.15f), new Vector3(x - 0.04f, 0.14f, g.pivot.z), front], 0.022f, 5, MotorbikePaint.STEEL, false);
        // Only the can and its shield go on the swing arm's mesh; the feed pipe above stays on the
        // body mesh. The flag below tells the plan's readers which of the two the muffler belongs
        // to.
        Can(front, back, CAN_RADIUS, MotorbikePaint.BLACK, swingArm);
        swingArm.Block(front + new Vector3(0.05f, 0.01f, -0.04f), back + new Vector3(0.052f, 0.01f, 0.1f), new Vector2(0.01f, 0.07f), new Vector2(0.01f, 0.06f), Vector3.up, MotorbikePaint.CHROME);
        plan.mufflerOnSwingArm = true;
    }
}
