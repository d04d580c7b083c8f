/*
 * Turns segments, rectangles and crosses into GizmoLine records appended to one shared list, which
 * keeps growing until an engine reset or a caller clears it. Overloads without a colour pass
 * defaultColor on, and the colour overloads store theirs in the shared field before adding lines.
 * DrawCross takes no colour, so it uses whatever the last draw or assignment left there.
 */
namespace Vellicor.Core;

public readonly record struct GizmoLine(Vector3 from, Vector3 to, Color color);

/// <summary>Debug outlines on the ground plane; the lines are collected for whoever wants to show them.</summary>
public static class GizmoDraw
{
    public static readonly Color defaultColor = new(1f, 0f, 0f, 1f);

    public static readonly List<GizmoLine> lines = new();

    /// <summary>The current gizmo colour; setting it holds for every later line.</summary>
    public static Color color = defaultColor;

    static GizmoDraw()
    {
        // The list and colour are static and outlive a scene, so the reset hook restores both.
        EngineWorld.AfterReset += static () =>
        {
            lines.Clear();
            color = defaultColor;
        };
    }

    static void Line(Vector3 from, Vector3 to) => lines.Add(new GizmoLine(from, to, color));

    /// <summary>
    /// Also sets the shared colour back to red, which a later DrawCross picks up.
    /// </summary>
    public static void DrawLine(float x1, float z1, float x2, float z2) => DrawLine(x1, z1, x2, z2, defaultColor);

    public static void DrawLine(float x1, float z1, float x2, float z2, Color c)
    {
        color = c;
        Line(new Vector3(x1, 0f, z1), new Vector3(x2, 0f, z2));
    }

    public static void DrawRect(Rect r) => DrawRect(r, defaultColor);

    /// <summary>
    /// The rectangle's y range becomes world z.
    /// </summary>
    public static void DrawRect(Rect r, Color c) => DrawRect(r.xMin, r.yMin, r.xMax, r.yMax, c);

    public static void DrawRect(float xMin, float zMin, float xMax, float zMax) => DrawRect(xMin, zMin, xMax, zMax, defaultColor);

    public static void DrawRect(float x0, float z0, float x1, float z1, Color c)
    {
        color = c;
        Line(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z0));
        Line(new Vector3(x0, 0f, z1), new Vector3(x1, 0f, z1));
        Line(new Vector3(x0, 0f, z0), new Vector3(x0, 0f, z1));
        Line(new Vector3(x1, 0f, z0), new Vector3(x1, 0f, z1));
    }

    /// <summary>Two diagonals through the centre at its height, in the current colour.</summary>
    public static void DrawCross(Vector3 c, float size)
    {
        // Size is the extent along x and z: size 2 at the origin spans -1 to 1.
        var h = size * 0.5f;
        Line(new Vector3(c.x - h, c.y, c.z + h), new Vector3(c.x + h, c.y, c.z - h));
        Line(new Vector3(c.x - h, c.y, c.z - h), new Vector3(c.x + h, c.y, c.z + h));
    }

    public static void DrawLabel(float x, float z, string text) { }

    public static void DrawLabel(float x, float z, string text, Color c) { }
}
