namespace Vellicor.Content;

/// <summary>
/// The lamps drawn in an unlit material so they glow in any light: the headlight, the tail light and the
/// indicators. The unlit and the braking state are two meshes that differ in the tail light's colour.
/// </summary>
public static class LampShape
{
    static readonly Color HEADLIGHT = new(0.97f, 0.95f, 0.84f);
    static readonly Color TAIL_OFF = new(0.45f, 0.05f, 0.05f);
    static readonly Color TAIL_ON = new(1f, 0.12f, 0.08f);
    static readonly Color INDICATOR = new(0.62f, 0.38f, 0.06f);

    public static ShapeMesh Build(MotorbikeGeometry g, BodyPlan plan, bool braking)
    {
        var mesh = new ShapeMesh();
        Headlight(mesh, g.look.headlight, plan);
        var tail = braking ? TAIL_ON : TAIL_OFF;
        var facing = Quaternion.Euler(-plan.tailLightTilt, 180f, 0f);
        mesh.Box(plan.tailLight, new Vector3(plan.tailLightSize.x * 2f, plan.tailLightSize.y * 2f, 0.02f), facing, tail);
        foreach (var at in plan.indicators) mesh.Box(at, new Vector3(0.03f, 0.022f, 0.03f), INDICATOR);
        return mesh;
    }

    static void Headlight(ShapeMesh mesh, HeadlightKind kind, BodyPlan plan)
    {
        var facing = Quaternion.Euler(-plan.headlightTilt, 0f, 0f) * Vector3.forward;
        var size = plan.headlightSize;
        var c = plan.headlight;
        switch (kind)
        {
            case HeadlightKind.Round:
                Lens(mesh, c, facing, MathF.Max(size.x, size.y));
                break;
            case HeadlightKind.Twin:
                foreach (var side in new[] { -1f, 1f }) Lens(mesh, c + Vector3.right * (side * size.x * 0.55f), facing, MathF.Min(size.y, size.x * 0.45f));
                break;
            case HeadlightKind.Stacked:
                Lens(mesh, c + Vector3.up * size.y * 0.5f, facing, size.x * 0.55f);
                Lens(mesh, c - Vector3.up * size.y * 0.55f + facing * 0.01f, facing, size.x * 0.6f);
                break;
            case HeadlightKind.Slim:
                // Along the slanted sides of a pointed nose, either side of its tip.
                foreach (var side in new[] { -1f, 1f })
                    mesh.Box(c + Vector3.right * (side * size.x * 0.5f), new Vector3(size.x * 0.55f, size.y * 2f, 0.02f), Quaternion.Euler(-plan.headlightTilt, side * 48f, 0f), HEADLIGHT);
                break;
            default:
                mesh.Box(c, new Vector3(size.x * 2f, size.y * 2f, 0.02f), Quaternion.Euler(-plan.headlightTilt, 0f, 0f), HEADLIGHT);
                break;
        }
    }

    static void Lens(ShapeMesh mesh, Vector3 centre, Vector3 facing, float radius)
    {
        Vector2[] profile = [new(0f, 0.01f), new(radius, 0f)];
        mesh.Revolve(centre, facing, profile, new Vector2(0f, -0.02f), 10, (_, _) => HEADLIGHT);
    }
}
