namespace Vellicor.Content;

/// <summary>
/// All the meshes of one motorbike, worked out once per record: they hold no engine objects, so the templates
/// that the catalogue builds again after every reset of the engine's world reuse them.
/// </summary>
public sealed class MotorbikeShapes
{
    public MotorbikeGeometry geometry = null!;
    public BodyPlan plan = null!;
    public ShapeMesh body = null!, swingArm = null!, fork = null!, handle = null!, far = null!;
    public ShapeMesh frontWheel = null!, frontDirt = null!, rearWheel = null!, rearDirt = null!;
    public ShapeMesh lampOff = null!, lampOn = null!;

    static readonly Dictionary<string, MotorbikeShapes> made = new(StringComparer.Ordinal);

    /// <summary>The shapes of a record, keyed by its text, so an edited record is worked out afresh.</summary>
    public static MotorbikeShapes For(MotorbikeParameters parameters, string recordText)
    {
        lock (made)
        {
            if (made.TryGetValue(recordText, out var shapes)) return shapes;
            shapes = Make(parameters);
            made[recordText] = shapes;
            return shapes;
        }
    }

    static MotorbikeShapes Make(MotorbikeParameters parameters)
    {
        var g = new MotorbikeGeometry(parameters.look, parameters.wheelBase);
        var paint = new MotorbikePaint(parameters.look, g);
        var s = new MotorbikeShapes { geometry = g, swingArm = SwingArmShape.Build(g, paint), body = new ShapeMesh() };
        s.plan = BodyShape.Build(g, paint, s.body, s.swingArm);
        s.fork = ForkShape.Build(g, paint);
        s.handle = HandleShape.Build(g, paint);
        s.frontWheel = WheelShape.Build(g, paint, true, g.steerRotation);
        s.frontDirt = WheelShape.Dirt(g, true, g.steerRotation);
        s.rearWheel = WheelShape.Build(g, paint, false, Quaternion.identity);
        s.rearDirt = WheelShape.Dirt(g, false, Quaternion.identity);
        s.lampOff = LampShape.Build(g, s.plan, false);
        s.lampOn = LampShape.Build(g, s.plan, true);
        s.far = FarShape.Build(g, paint, s.plan);
        return s;
    }
}
