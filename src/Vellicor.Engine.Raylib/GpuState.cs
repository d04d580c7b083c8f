using Rlgl = Raylib_cs.Rlgl;
using static Vellicor.Engine.RaylibBackend.GlConstants;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>GL state changes between draws, made only when they differ from the last, and matrix conversion.</summary>
internal static unsafe class GpuState
{
    const int CULL_FRONT = 0, CULL_BACK = 1;

    static int blend = -1, depthTest = -1, depthWrite = -1, cull = -1;

    internal static void Invalidate() => blend = depthTest = depthWrite = cull = -1;

    /// <summary>Call before binding the pass's program: Raylib's blend switch flushes its batch, which unbinds any
    /// program; true when that happened, so the program must be bound again.</summary>
    internal static bool Apply(ShaderPass pass, bool mirrored)
    {
        var unbound = SetBlend((int)pass.blend);
        SetDepth(pass.zTest, pass.zWrite);
        var mode = pass.cull == CullMode.Off ? 0 : (pass.cull == CullMode.Back) != mirrored ? 1 : 2;
        if (mode == cull) return unbound;
        cull = mode;
        if (mode == 0) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            // GL takes counter-clockwise as front; ours are clockwise, so GL's front faces are our back faces.
            Rlgl.SetCullFace(mode == 1 ? CULL_FRONT : CULL_BACK);
        }
        return unbound;
    }

    internal static void SetDepth(bool test, bool write)
    {
        var t = test ? 1 : 0;
        if (t != depthTest)
        {
            depthTest = t;
            if (test) Rlgl.EnableDepthTest();
            else Rlgl.DisableDepthTest();
        }
        var w = write ? 1 : 0;
        if (w == depthWrite) return;
        depthWrite = w;
        if (write) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
    }

    // Alpha keeps the destination opaque, so the frame stays opaque where transparent things were drawn.
    static bool SetBlend(int mode)
    {
        if (mode == blend) return false;
        blend = mode;
        if (mode == (int)BlendMode.Opaque)
        {
            Rlgl.DisableColorBlend();
            return false;
        }
        Rlgl.EnableColorBlend();
        switch ((BlendMode)mode)
        {
            case BlendMode.Alpha:
                Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
                break;
            case BlendMode.Additive:
                Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE, GL_ZERO, GL_ONE, GL_FUNC_ADD, GL_FUNC_ADD);
                break;
            case BlendMode.Multiply:
                Rlgl.SetBlendFactorsSeparate(GL_DST_COLOR, GL_ZERO, GL_ZERO, GL_ONE, GL_FUNC_ADD, GL_FUNC_ADD);
                break;
            default:
                Rlgl.SetBlendFactorsSeparate(GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
                break;
        }
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        return true;
    }

    /// <summary>Raylib's 2D drawing copies source pixels as they are, alpha included, until its blend mode ends.</summary>
    internal static void BeginStraightCopy()
    {
        Rlgl.SetBlendFactors(GL_ONE, GL_ZERO, GL_FUNC_ADD);
        Raylib_cs.Raylib.BeginBlendMode(Raylib_cs.BlendMode.Custom);
    }

    /// <summary>Back to what Raylib's own 2D drawing expects.</summary>
    internal static void RestoreRaylibDefaults()
    {
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CULL_BACK);
        Invalidate();
    }

    internal static System.Numerics.Matrix4x4 ToNumerics(in Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    internal static void SetMatrix(int location, in Matrix4x4 m)
    {
        if (location >= 0) Rlgl.SetUniformMatrix(location, ToNumerics(m));
    }

    internal static void SetVector(int location, Vector4 v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)Raylib_cs.ShaderUniformDataType.Vec4, 1);
    }

    internal static void SetVector3(int location, Vector3 v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)Raylib_cs.ShaderUniformDataType.Vec3, 1);
    }

    internal static void SetFloat(int location, float f)
    {
        if (location >= 0) Rlgl.SetUniform(location, &f, (int)Raylib_cs.ShaderUniformDataType.Float, 1);
    }

    internal static void SetTexture(int location, int unit, uint textureId)
    {
        if (location < 0) return;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textureId);
        Rlgl.SetUniform(location, &unit, (int)Raylib_cs.ShaderUniformDataType.Int, 1);
    }

    /// <summary>Values the shader reads when a mesh lacks a stream: white colour, upward normal, zero uv.</summary>
    internal static void DefaultAttributes(bool hasUVs, bool hasNormals, bool hasColors)
    {
        if (!hasUVs)
        {
            var uv = new Vector4(0f, 0f, 0f, 0f);
            Rlgl.SetVertexAttributeDefault(1, &uv, (int)Raylib_cs.ShaderAttributeDataType.Vec4, 4);
        }
        if (!hasNormals)
        {
            var n = new Vector4(0f, 1f, 0f, 0f);
            Rlgl.SetVertexAttributeDefault(2, &n, (int)Raylib_cs.ShaderAttributeDataType.Vec4, 4);
        }
        if (!hasColors)
        {
            var c = new Vector4(1f, 1f, 1f, 1f);
            Rlgl.SetVertexAttributeDefault(3, &c, (int)Raylib_cs.ShaderAttributeDataType.Vec4, 4);
        }
    }
}
