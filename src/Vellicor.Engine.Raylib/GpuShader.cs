/*
 * Builds GPU programs for engine shaders when a draw first asks for them, and keeps them until
 * UnloadAll. Program finds or creates the shader's GpuShader through backendData, then fills the
 * slot for the pass and variant by way of Build, which picks the sources.
 */
namespace Vellicor.Engine.RaylibBackend;

/// <summary>The programs of a shader: one per pass, and instanced variants of the engine's own.</summary>
internal sealed class GpuShader
{
    readonly GpuProgram?[] passes;
    /// <summary>
    /// Filled for custom shaders too, from their own sources with INSTANCED defined.
    /// </summary>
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
        // A failed program stays in its slot, so it is not compiled again on every draw; callers
        // get null instead.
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
        // Each stage falls back separately, so a pass may supply only a fragment source.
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
            // GLSL wants #version ahead of other code, so the define goes after the first line
            // break: "#version 330\nvoid" becomes "#version 330\n#define INSTANCED\nvoid".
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
            // Dropping the link makes the next Program call start afresh rather than use deleted
            // programs.
            g.shader.backendData = null;
        }
        all.Clear();
    }
}
