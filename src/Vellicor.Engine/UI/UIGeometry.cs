namespace Vellicor.Engine;

/// <summary>A corner of a quad in a widget's own space; tinted corners take the widget's colour.</summary>
public struct UILocalVertex
{
    public Vector3 position;
    public Vector2 uv;
    public Color32 color;
    public bool tint;
}

/// <summary>A corner of a quad ready to draw: world position, texture coordinate (v down), final colour.</summary>
public struct UIVertex
{
    public Vector3 position;
    public Vector2 uv;
    public Color32 color;
}

/// <summary>A widget's quads in its own space, four corners each (bottom left, top left, top right, bottom right).</summary>
public sealed class UIGeometry
{
    UILocalVertex[] items = new UILocalVertex[16];
    int count;

    public int vertexCount => count;
    public int quadCount => count / 4;
    internal ReadOnlySpan<UILocalVertex> vertices => items.AsSpan(0, count);
    internal Span<UILocalVertex> MutableVertices() => items.AsSpan(0, count);

    public void Clear() => count = 0;

    void Reserve(int extra)
    {
        if (count + extra <= items.Length) return;
        Array.Resize(ref items, Math.Max(items.Length * 2, count + extra));
    }

    /// <summary>A rectangle; uv0 is the texture coordinate at (x0, y0), uv1 at (x1, y1).</summary>
    public void AddQuad(float x0, float y0, float x1, float y1, Vector2 uv0, Vector2 uv1, Color32 color, bool tint = true)
    {
        Reserve(4);
        Set(count++, x0, y0, uv0.x, uv0.y, color, tint);
        Set(count++, x0, y1, uv0.x, uv1.y, color, tint);
        Set(count++, x1, y1, uv1.x, uv1.y, color, tint);
        Set(count++, x1, y0, uv1.x, uv0.y, color, tint);
    }

    /// <summary>A triangle as a quad whose last corner repeats the third.</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color32 color, bool tint = true)
    {
        Reserve(4);
        Set(count++, a.x, a.y, uvA.x, uvA.y, color, tint);
        Set(count++, b.x, b.y, uvB.x, uvB.y, color, tint);
        Set(count++, c.x, c.y, uvC.x, uvC.y, color, tint);
        Set(count++, c.x, c.y, uvC.x, uvC.y, color, tint);
    }

    /// <summary>Adds the other geometry's quads, moved; a colour given replaces theirs (text effects).</summary>
    internal void Append(UIGeometry other, float dx, float dy, Color32? color)
    {
        Reserve(other.count);
        for (var i = 0; i < other.count; i++)
        {
            var v = other.items[i];
            v.position.x += dx;
            v.position.y += dy;
            if (color is { } c)
            {
                v.color = new Color32(c.r, c.g, c.b, (byte)(c.a * v.color.a / 255));
                v.tint = false;
            }
            items[count++] = v;
        }
    }

    void Set(int i, float x, float y, float u, float v, Color32 color, bool tint)
    {
        ref var item = ref items[i];
        item.position = new Vector3(x, y, 0f);
        item.uv = new Vector2(u, v);
        item.color = color;
        item.tint = tint;
    }
}
