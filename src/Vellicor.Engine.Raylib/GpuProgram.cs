/*
 * Compiles a vertex and fragment source pair into a GL program and finds where its uniforms live.
 * Compile hands the new id to the constructor, which looks up the fixed uniforms at once, while
 * material properties are looked up on demand through Location and cached. A missing uniform gives
 * -1, which GpuState's setters skip.
 */
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>One compiled pass with the locations of the uniforms the renderer sets.</summary>
internal sealed unsafe class GpuProgram
{
    internal readonly uint id;
    internal readonly int matModel, matNormal, matView, matProjection, mvp, instanceModels;
    internal readonly int mainTexST, lightDir, lightColor, ambient, fogParams, fogColor, time;
    /// <summary>
    /// Indexed by property id: -2 means not looked up yet, -1 means the program has no such
    /// uniform.
    /// </summary>
    int[] propertyLocations = [];

    // The camera whose view, light and fog this program last received.
    internal int cameraStamp = -1;

    internal readonly bool valid;

    GpuProgram(uint programId)
    {
        id = programId;
        // rlgl returns its default shader when a build fails, so that id counts as failure too.
        // Set this before the lookups below, since Uniform returns -1 while valid is false.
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
            // With a count of 20, a first lookup of id 5 makes 28 slots, leaving room for
            // properties registered later.
            Array.Resize(ref propertyLocations, Math.Max(propertyId + 1, ShaderProperty.count + 8));
            // Only the new slots are marked, so cached locations survive; left at zero, they would
            // pass for location 0.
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
        // An invalid program may carry the id of rlgl's default shader, which must not be deleted
        // here.
        if (valid) Rlgl.UnloadShaderProgram(id);
    }
}
