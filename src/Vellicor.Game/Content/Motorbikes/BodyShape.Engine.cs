/*
 * Adds the engine's solids to the body mesh and leaves behind the points where the exhaust starts.
 * Engine takes the centre from the plan and the cylinder layout from the look, then either hands
 * over to VTwin or builds one leaning block whose width stands for the cylinder count. Both paths
 * end by filling exhaustPorts, which the exhaust code reads, so Engine has to run before Exhaust.
 * Offsets are from the engine centre, with x to the right, y up and z forward.
 */
namespace Vellicor.Content;

/// <summary>The engine: a crankcase with its cylinders standing on it, finned and capped by their covers.</summary>
public sealed partial class BodyShape
{
    /// <summary>
    /// The plan's engine centre must be set before this call, since it is only read here and every
    /// solid hangs on it.
    /// </summary>
    void Engine()
    {
        var e = plan.engine;
        if (g.look.engine == EngineLayout.VTwin)
        {
            VTwin(e);
            return;
        }
        // Cylinders are not modelled one by one: the layout picks a total width, and the case,
        // covers, fins and ports scale with it.
        var width = g.look.engine switch
        {
            EngineLayout.Inline4 => 0.36f,
            EngineLayout.Triple => 0.3f,
            EngineLayout.ParallelTwin => 0.25f,
            _ => 0.15f,
        };
        // The crankcase, with the clutch cover on the right and the generator cover on the left.
        var caseFront = e + new Vector3(0f, -0.06f, 0.14f);
        var caseBack = e + new Vector3(0f, -0.02f, -0.17f);
        m.Block(caseBack, caseFront, new Vector2(width * 0.75f, 0.2f), new Vector2(width * 0.85f, 0.18f), Vector3.up, MotorbikePaint.ENGINE);
        m.Rod(e + new Vector3(width * 0.42f, -0.04f, -0.05f), e + new Vector3(width * 0.42f + 0.03f, -0.04f, -0.05f), 0.09f, 0.085f, 10, MotorbikePaint.ALLOY);
        m.Rod(e + new Vector3(-width * 0.42f, -0.05f, 0.07f), e + new Vector3(-width * 0.42f - 0.025f, -0.05f, 0.07f), 0.07f, 0.065f, 10, MotorbikePaint.DARK);
        m.Box(e + new Vector3(0f, -0.16f, -0.02f), new Vector3(width * 0.6f, 0.05f, 0.26f), MotorbikePaint.DARK);
        // The cylinders lean forward; a single stands taller.
        var lean = g.look.engine == EngineLayout.Single ? 12f : 28f;
        var height = g.look.engine == EngineLayout.Single ? 0.26f : 0.2f;
        // A positive turn about x tips up forward: 28 degrees gives about (0, 0.88, 0.47), so a
        // height of 0.2 puts the head 0.18 above and 0.09 ahead of the base.
        var up = Quaternion.Euler(lean, 0f, 0f) * Vector3.up;
        var baseCentre = e + new Vector3(0f, 0.06f, 0.06f);
        var head = baseCentre + up * height;
        m.Block(baseCentre, head, new Vector2(width, 0.15f), new Vector2(width * 0.96f, 0.14f), Vector3.forward, MotorbikePaint.ENGINE);
        // Fins only where no fairing hides them.
        var fins = g.type is MotorbikeType.SuperSport or MotorbikeType.Sport or MotorbikeType.Touring ? 0 : 4;
        for (var i = 1; i <= fins; i++)
        {
            // Dividing by fins + 1 keeps the fins off both ends: four of them land at 0.2, 0.4,
            // 0.6 and 0.8 of the height.
            var at = Vector3.Lerp(baseCentre, head, i / (fins + 1f));
            m.Block(at - up * 0.006f, at + up * 0.006f, new Vector2(width + 0.03f, 0.18f), new Vector2(width + 0.03f, 0.18f), Vector3.forward, MotorbikePaint.ALLOY);
        }
        m.Block(head, head + up * 0.05f, new Vector2(width * 0.92f, 0.13f), new Vector2(width * 0.8f, 0.1f), Vector3.forward,
            g.type is MotorbikeType.Adventure or MotorbikeType.DualSport ? MotorbikePaint.DARK : p.trim);
        plan.engine = e;
        exhaustPorts = Ports(head - up * 0.04f + Vector3.forward * 0.07f, width);
    }

    /// <summary>Where the exhaust leaves the cylinders, one port per cylinder.</summary>
    Vector3[] exhaustPorts = [];

    Vector3[] Ports(Vector3 centre, float width)
    {
        var n = g.look.engine switch
        {
            EngineLayout.Inline4 => 4,
            EngineLayout.Triple => 3,
            EngineLayout.ParallelTwin => 2,
            _ => 1,
        };
        var ports = new Vector3[n];
        // Spreads the ports evenly over three quarters of the width: four at width 0.36 get x =
        // -0.135, -0.045, 0.045 and 0.135. A lone port is handled apart because 0 / 0 would give
        // NaN.
        for (var i = 0; i < n; i++) ports[i] = centre + Vector3.right * ((n == 1 ? 0f : (i / (n - 1f) - 0.5f)) * width * 0.75f);
        return ports;
    }

    /// <summary>Two finned cylinders in a V on a round crankcase, with the chrome covers of a cruiser.</summary>
    void VTwin(Vector3 e)
    {
        var crank = e + new Vector3(0f, -0.06f, 0f);
        m.Rod(crank + Vector3.left * 0.13f, crank + Vector3.right * 0.13f, 0.15f, 0.15f, 10, MotorbikePaint.ENGINE);
        m.Block(crank + new Vector3(0f, -0.08f, -0.1f), crank + new Vector3(0f, -0.1f, -0.35f), new Vector2(0.22f, 0.18f), new Vector2(0.2f, 0.14f), Vector3.up, MotorbikePaint.ENGINE);
        // The primary cover on the left, the air cleaner on the right, in chrome.
        m.Block(crank + new Vector3(-0.17f, -0.04f, -0.02f), crank + new Vector3(-0.17f, -0.06f, -0.34f), new Vector2(0.05f, 0.2f), new Vector2(0.05f, 0.14f), Vector3.up, MotorbikePaint.CHROME);
        var ports = new List<Vector3>();
        // The front cylinder comes first, so port 0 is the front one; DragPipes relies on that
        // when it picks a path.
        foreach (var angle in new[] { 30f, -32f })
        {
            var up = Quaternion.Euler(angle, 0f, 0f) * Vector3.up;
            var from = crank + up * 0.1f;
            var to = crank + up * 0.33f;
            m.Rod(from, to, 0.055f, 0.05f, 8, MotorbikePaint.BLACK, false);
            for (var i = 0; i < 4; i++)
            {
                var at = Vector3.Lerp(from, to, (i + 0.6f) / 4.6f);
                m.Rod(at - up * 0.007f, at + up * 0.007f, 0.095f - i * 0.004f, 0.095f - i * 0.004f, 8, i % 2 == 0 ? MotorbikePaint.ENGINE : MotorbikePaint.ALLOY);
            }
            m.Rod(to, to + up * 0.06f, 0.075f, 0.06f, 8, MotorbikePaint.CHROME);
            // The port sits on the cylinder's outer face, ahead of the front one and behind the
            // rear one, so the pipes start outside the V.
            ports.Add(to - up * 0.02f + Vector3.right * 0.06f + Quaternion.Euler(angle, 0f, 0f) * Vector3.forward * (angle > 0f ? 0.06f : -0.06f));
        }
        var cleaner = crank + Quaternion.Euler(0f, 0f, 0f) * new Vector3(0.15f, 0.28f, -0.02f);
        m.Rod(cleaner, cleaner + Vector3.right * 0.05f, 0.1f, 0.09f, 8, MotorbikePaint.CHROME);
        exhaustPorts = ports.ToArray();
    }
}
