using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>One compiled pass with the locations of the uniforms the renderer sets.</summary>
internal sealed unsafe class GpuProgram
{
    internal readonly uint id;
    internal readonly int matModel, matNormal, matView, matProjection, mvp, instanceModels;
    internal readonly int mainTexST, lightDir, lightColor, ambient, fogParams, fogColor, time;
    int[] propertyLocations = [];

    // The camera whose view, light and fog this program last received.
    internal int cameraStamp = -1;

    internal readonly bool valid;

    GpuProgram(uint programId)
    {
        id = programId;
        valid = programId != 0 && programId != Rlgl.GetShaderIdDefault();
        matModel = Uniform("matModel");
        matNormal = Uniform("matNormal");
        matView = Uniform("matView");
        matProjection = Uniform("matProjection");
        mvp = Uniform("mvp");
        instanceModels = Uniform("instanceModels");
        mainTexST = Uniform("_MainTex_ST");
        lightDir = Uniform("_LightDir");
        lightColor = Uniform("_LightColor");
        ambient = Uniform("_Ambient");
        fogParams = Uniform("_FogParams");
        fogColor = Uniform("_FogColor");
        time = Uniform("_Time");
    }

    internal int Uniform(string name)
    {
        if (!valid) return -1;
        var p = Marshal.StringToHGlobalAnsi(name);
        try { return Rlgl.GetLocationUniform(id, (sbyte*)p); }
        finally { Marshal.FreeHGlobal(p); }
    }

    /// <summary>The location of a named property, looked up once per program.</summary>
    internal int Location(int propertyId)
    {
        if (propertyId >= propertyLocations.Length)
        {
            var old = propertyLocations.Length;
            Array.Resize(ref propertyLocations, Math.Max(propertyId + 1, ShaderProperty.count + 8));
            Array.Fill(propertyLocations, -2, old, propertyLocations.Length - old);
        }
        var loc = propertyLocations[propertyId];
        if (loc == -2) propertyLocations[propertyId] = loc = Uniform(ShaderProperty.NameOf(propertyId));
        return loc;
    }

    internal static GpuProgram Compile(string vertex, string fragment, string label)
    {
        var vs = Marshal.StringToHGlobalAnsi(vertex);
        var fs = Marshal.StringToHGlobalAnsi(fragment);
        try
        {
            var program = new GpuProgram(Rlgl.LoadShaderCode((sbyte*)vs, (sbyte*)fs));
            if (!program.valid) Debug.LogError($"The shader '{label}' did not compile; its draws are skipped.");
            return program;
        }
        finally
        {
            Marshal.FreeHGlobal(vs);
            Marshal.FreeHGlobal(fs);
        }
    }

    internal void Unload()
    {
        if (valid) Rlgl.UnloadShaderProgram(id);
    }
}

/// <summary>The programs of a shader: one per pass, and instanced variants of the engine's own.</summary>
internal sealed class GpuShader
{
    readonly GpuProgram?[] passes;
    readonly GpuProgram?[] instancedPasses;
    readonly Shader shader;

    GpuShader(Shader shader)
    {
        this.shader = shader;
        passes = new GpuProgram?[shader.passCount];
        instancedPasses = new GpuProgram?[shader.passCount];
    }

    internal static readonly List<GpuShader> all = new();

    internal static GpuProgram? Program(Shader shader, int pass, bool instanced)
    {
        if (shader.backendData is not GpuShader gpu)
        {
            shader.backendData = gpu = new GpuShader(shader);
            all.Add(gpu);
        }
        pass = Math.Clamp(pass, 0, gpu.passes.Length - 1);
        var slots = instanced ? gpu.instancedPasses : gpu.passes;
        var program = slots[pass] ??= gpu.Build(pass, instanced);
        return program.valid ? program : null;
    }

    GpuProgram Build(int pass, bool instanced)
    {
        if (shader.builtin)
        {
            var sources = BuiltinShaders.Sources(shader.name, instanced) ?? BuiltinShaders.Sources(Shader.UNLIT, instanced)!.Value;
            return GpuProgram.Compile(sources.vertex, sources.fragment, shader.name);
        }
        var p = shader.GetPass(pass);
        var fallback = BuiltinShaders.Sources(Shader.VERTEX_COLOR, instanced)!.Value;
        var vertex = Versioned(p.vertexSource, instanced) ?? fallback.vertex;
        var fragment = Versioned(p.fragmentSource, instanced) ?? fallback.fragment;
        return GpuProgram.Compile(vertex, fragment, shader.name + " pass " + pass);
    }

    static string? Versioned(string? source, bool instanced)
    {
        if (source is null) return null;
        var defines = instanced ? "#define INSTANCED\n" : "";
        if (source.TrimStart().StartsWith("#version", StringComparison.Ordinal))
        {
            var end = source.IndexOf('\n');
            return source[..(end + 1)] + defines + source[(end + 1)..];
        }
        return BuiltinShaders.Header(defines) + source;
    }

    internal static void UnloadAll()
    {
        foreach (var g in all)
        {
            foreach (var p in g.passes) p?.Unload();
            foreach (var p in g.instancedPasses) p?.Unload();
            g.shader.backendData = null;
        }
        all.Clear();
    }
}
