using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>
/// Global properties, then the material's, into a program; _MainTex on unit 0, other textures after it. Every texture
/// property samples with uv (0, 0) at its bottom-left pixel: _MainTex through its _MainTex_ST, the others by orientation.
/// </summary>
internal static unsafe class MaterialUniforms
{
    internal static void Apply(GpuProgram program, Material mat)
    {
        var unit = 1;
        Sheet(program, ShaderProperty.globals, ref unit);
        Sheet(program, mat.properties, ref unit);
        var color = program.Location(ShaderProperty.COLOR);
        GpuState.SetVector(color, mat.color);
        MainTexture(program, mat.mainTexture, mat.mainTextureST);
        Rlgl.ActiveTextureSlot(0);
    }

    internal static void MainTexture(GpuProgram program, Texture? texture, Vector4 st)
    {
        var id = GpuTextures.SampleId(texture, out var topDown);
        // Uploaded images run from the top, so v is turned round to keep uv (0, 0) at the bottom left.
        if (topDown) st = new Vector4(st.x, -st.y, st.z, 1f - st.w);
        GpuState.SetVector(program.mainTexST, st);
        GpuState.SetTexture(program.Location(ShaderProperty.MAIN_TEX), 0, id);
    }

    static void Sheet(GpuProgram program, PropertySheet sheet, ref int unit)
    {
        var items = sheet.items;
        for (var i = 0; i < sheet.count; i++)
        {
            ref readonly var p = ref items[i];
            if (p.id == ShaderProperty.MAIN_TEX || p.id == ShaderProperty.COLOR || p.id == ShaderProperty.MAIN_TEX_ST) continue;
            var loc = program.Location(p.id);
            if (loc < 0) continue;
            switch (p.kind)
            {
                case PropertyKind.Float: GpuState.SetFloat(loc, p.vector.x); break;
                case PropertyKind.Vector: GpuState.SetVector(loc, p.vector); break;
                case PropertyKind.Matrix: GpuState.SetMatrix(loc, p.matrix); break;
                case PropertyKind.Texture:
                    GpuState.SetTexture(loc, unit++, GpuTextures.SampleId(p.texture, out _, rowsFromBottom: true));
                    break;
            }
        }
    }
}
