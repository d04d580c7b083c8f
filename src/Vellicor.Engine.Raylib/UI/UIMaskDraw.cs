/*
 * Clips UI quads to a mask image in a shader. UIDraw calls Begin before it emits a masked batch's
 * quads and End after them; when Begin returns false it skips both the batch and End. Begin
 * projects the mask's rectangle to pixels and inverts that mapping into two vectors, from which
 * the vertex shader finds each vertex's place on the mask and the fragment shader its alpha.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using NVector3 = System.Numerics.Vector3;
using NVector4 = System.Numerics.Vector4;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Draws a batch through its mask: each vertex carries where it falls on the mask's rectangle, and the
/// fragment keeps only as much alpha as the mask image has there (the mask's own alpha reaches the widgets below it
/// through the hierarchy already).</summary>
internal static class UIMaskDraw
{
    /// <summary>
    /// UIDraw emits vertices already projected to pixels, so the xy here is a pixel position. The
    /// 1.0 in p multiplies the third component of maskS and maskT, which is their constant offset.
    /// </summary>
    const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 maskS;
        uniform vec3 maskT;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 maskLocal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 p = vec3(vertexPosition.xy, 1.0);
            maskLocal = vec2(dot(maskS, p), dot(maskT, p));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The two step calls give 1 inside the mask's rectangle and 0 outside, so nothing shows beyond
    /// its edges. A maskLocal.y of 0 reads maskRect.w and 1 reads maskRect.y, because v counts rows
    /// from the top.
    /// </summary>
    const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 maskLocal;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        uniform vec4 maskRect;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            vec2 inside = step(vec2(0.0), maskLocal) * step(maskLocal, vec2(1.0));
            vec2 uv = vec2(mix(maskRect.x, maskRect.z, maskLocal.x), mix(maskRect.w, maskRect.y, maskLocal.y));
            c.a *= inside.x * inside.y * texture(maskTexture, uv).a;
            finalColor = c;
        }
        """;

    /// <summary>
    /// Loaded by the first masked batch and kept for later ones; an Id of 0 means not loaded yet.
    /// </summary>
    static Raylib_cs.Shader shader;
    static int sLoc, tLoc, rectLoc, textureLoc;

    static bool Ready()
    {
        if (shader.Id != 0) return true;
        shader = RL.LoadShaderFromMemory(VERTEX, FRAGMENT);
        if (!RL.IsShaderValid(shader)) return false;
        sLoc = RL.GetShaderLocation(shader, "maskS");
        tLoc = RL.GetShaderLocation(shader, "maskT");
        rectLoc = RL.GetShaderLocation(shader, "maskRect");
        textureLoc = RL.GetShaderLocation(shader, "maskTexture");
        return true;
    }

    /// <summary>Sets the mask up for the quads that follow; false when it cannot be drawn (nothing then shows).</summary>
    internal static bool Begin(UIMask mask, in Matrix4x4 vp, float w, float h)
    {
        // Each failing return below comes before any render state is changed, which is why the
        // caller can leave End out.
        var graphic = mask.graphic;
        if (graphic?.drawnBitmap is not { } bitmap || !Ready()) return false;
        var r = graphic.localRect;
        var m = graphic.transform.localToWorldMatrix;
        // Three corners fix the mapping. A corner behind the camera has no pixel, so the mask is
        // then given up.
        if (!UIDraw.ToPixel(vp, m.MultiplyPoint3x4(new Vector3(r.x, r.y, 0f)), w, h, out var origin)
            || !UIDraw.ToPixel(vp, m.MultiplyPoint3x4(new Vector3(r.z, r.y, 0f)), w, h, out var right)
            || !UIDraw.ToPixel(vp, m.MultiplyPoint3x4(new Vector3(r.x, r.w, 0f)), w, h, out var up)) return false;
        // Pixel = origin + s * (right - origin) + t * (up - origin); solve for s and t.
        var e1 = right - origin;
        var e2 = up - origin;
        var det = e1.X * e2.Y - e1.Y * e2.X;
        // The determinant is the mask's signed area in pixels; a mask seen edge-on or without size
        // has no inverse.
        if (MathF.Abs(det) < 1e-6f) return false;
        // With origin (100, 150), right (300, 150) and up (100, 50), det is -20000, s is (0.005,
        // 0, -0.5) and t is (0, -0.01, 1.5). Pixel (200, 100) then gives 0.5 and 0.5, the middle
        // of the mask.
        var s = new NVector3(e2.Y / det, -e2.X / det, (e2.X * origin.Y - e2.Y * origin.X) / det);
        var t = new NVector3(-e1.Y / det, e1.X / det, (e1.Y * origin.X - e1.X * origin.Y) / det);
        var texture = UIDraw.TextureOf(bitmap, out var rowsFromBottom);
        var rect = mask.bitmapRect;
        if (rowsFromBottom) rect = new Vector4(rect.x, 1f - rect.y, rect.z, 1f - rect.w);
        // Quads queued earlier must be drawn before the shader and its uniforms change under them.
        Rlgl.DrawRenderBatchActive();
        RL.BeginShaderMode(shader);
        RL.SetShaderValue(shader, sLoc, s, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, tLoc, t, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, rectLoc, new NVector4(rect.x, rect.y, rect.z, rect.w), ShaderUniformDataType.Vec4);
        RL.SetShaderValueTexture(shader, textureLoc, texture);
        return true;
    }

    internal static void End()
    {
        // The masked quads are still queued and have to be drawn while the mask shader is bound.
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
    }
}
