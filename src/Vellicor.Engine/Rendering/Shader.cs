/*
 * Keeps shaders by name, each with a render queue and one or more passes of fixed state. Find
 * looks in the registry first and builds an engine shader through Builtin only on a miss, while
 * Create stores a caller's shader and can therefore stand in for an engine name. The global
 * setters and getters turn names into ids with PropertyToID and work on the one
 * ShaderProperty.globals sheet. ResetRegistry empties both the registry and that sheet.
 */
namespace Vellicor.Engine;

public enum BlendMode { Opaque, Alpha, Additive, Multiply, PremultipliedAlpha }

public enum CullMode { Back, Front, Off }

/// <summary>One numbered pass: GLSL 330 sources (null for an engine shader's own) and its fixed state.</summary>
public sealed class ShaderPass
{
    public string? vertexSource;
    public string? fragmentSource;
    public BlendMode blend = BlendMode.Opaque;
    public bool zWrite = true;
    public bool zTest = true;
    public CullMode cull = CullMode.Back;
}

/// <summary>A shader by name. Engine shaders draw lit, unlit, vertex-coloured, transparent and additive geometry.</summary>
public sealed class Shader : EngineObject
{
    public const string LIT = "Vellicor/Lit";
    public const string UNLIT = "Vellicor/Unlit";
    public const string VERTEX_COLOR = "Vellicor/VertexColor";
    public const string TRANSPARENT = "Vellicor/Transparent";
    public const string ADDITIVE = "Vellicor/Additive";
    public const string BLIT = "Vellicor/Blit";

    public const int QUEUE_GEOMETRY = 2000;
    public const int QUEUE_ALPHA_TEST = 2450;
    public const int QUEUE_TRANSPARENT = 3000;
    public const int QUEUE_OVERLAY = 4000;

    static readonly Dictionary<string, Shader> registry = new(StringComparer.Ordinal);

    internal readonly ShaderPass[] passes;

    /// <summary>True for the engine's own shaders, whose sources the backend supplies.</summary>
    internal readonly bool builtin;

    public int renderQueue { get; }

    /// <summary>The backend's compiled programs of this shader.</summary>
    [NonSerialized] internal object? backendData;

    /// <summary>
    /// Guarantees at least one pass, which GetPass relies on. A non-empty array is kept as given,
    /// not copied, so later changes to it by the caller show up in the shader.
    /// </summary>
    Shader(string shaderName, int queue, bool isBuiltin, ShaderPass[] shaderPasses)
    {
        name = shaderName;
        renderQueue = queue;
        builtin = isBuiltin;
        passes = shaderPasses.Length == 0 ? [new ShaderPass()] : shaderPasses;
    }

    public int passCount => passes.Length;
    public bool isSupported => true;

    /// <summary>
    /// Clamps instead of throwing: with 2 passes, -1 gives pass 0 and 5 gives pass 1. The pass
    /// returned is the shader's own object, so edits to it change the shader.
    /// </summary>
    public ShaderPass GetPass(int index) => passes[Math.Clamp(index, 0, passes.Length - 1)];

    /// <summary>An engine shader or one made with <see cref="Create"/>; null for an unknown name.</summary>
    public static Shader? Find(string name)
    {
        // Matching is ordinal, so a name in another case is unknown. A built shader is stored and
        // returned again by later calls; a miss is not stored, so a later Create under that name
        // is found.
        if (registry.TryGetValue(name, out var found)) return found;
        var made = Builtin(name);
        if (made is not null) registry[name] = made;
        return made;
    }

    /// <summary>Registers a shader written in GLSL 330 (image effects); it replaces one of the same name.</summary>
    public static Shader Create(string name, int renderQueue, params ShaderPass[] passes)
    {
        var shader = new Shader(name, renderQueue, false, passes);
        registry[name] = shader;
        return shader;
    }

    /// <summary>
    /// Transparent and additive passes do not write depth but still test it, so solid geometry in
    /// front hides them while they do not block each other. Blit ignores depth altogether. Each
    /// call makes a new object; Find does the caching.
    /// </summary>
    static Shader? Builtin(string name) => name switch
    {
        LIT or UNLIT or VERTEX_COLOR => new Shader(name, QUEUE_GEOMETRY, true, [new ShaderPass()]),
        TRANSPARENT => new Shader(name, QUEUE_TRANSPARENT, true,
            [new ShaderPass { blend = BlendMode.Alpha, zWrite = false }]),
        ADDITIVE => new Shader(name, QUEUE_TRANSPARENT, true,
            [new ShaderPass { blend = BlendMode.Additive, zWrite = false, cull = CullMode.Off }]),
        BLIT => new Shader(name, QUEUE_OVERLAY, true,
            [new ShaderPass { zWrite = false, zTest = false, cull = CullMode.Off }]),
        _ => null,
    };

    /// <summary>
    /// An unseen name gets the next free id, even when only a getter asks. ShaderProperty's own
    /// three names take 0 to 2, so the next new one gets 3.
    /// </summary>
    public static int PropertyToID(string name) => ShaderProperty.ToId(name);

    public static void SetGlobalFloat(string name, float value) => ShaderProperty.globals.SetFloat(PropertyToID(name), value);
    public static void SetGlobalFloat(int id, float value) => ShaderProperty.globals.SetFloat(id, value);
    public static void SetGlobalColor(string name, Color value) => ShaderProperty.globals.SetVector(PropertyToID(name), value);
    public static void SetGlobalColor(int id, Color value) => ShaderProperty.globals.SetVector(id, value);
    public static void SetGlobalVector(string name, Vector4 value) => ShaderProperty.globals.SetVector(PropertyToID(name), value);
    public static void SetGlobalVector(int id, Vector4 value) => ShaderProperty.globals.SetVector(id, value);
    public static void SetGlobalMatrix(string name, Matrix4x4 value) => ShaderProperty.globals.SetMatrix(PropertyToID(name), value);
    public static void SetGlobalMatrix(int id, Matrix4x4 value) => ShaderProperty.globals.SetMatrix(id, value);
    public static void SetGlobalTexture(string name, Texture? value) => ShaderProperty.globals.SetTexture(PropertyToID(name), value);
    public static void SetGlobalTexture(int id, Texture? value) => ShaderProperty.globals.SetTexture(id, value);
    public static float GetGlobalFloat(string name) => ShaderProperty.globals.GetFloat(PropertyToID(name));
    public static Vector4 GetGlobalVector(string name) => ShaderProperty.globals.GetVector(PropertyToID(name));
    /// <summary>
    /// Colours are stored as vectors, so this reads the same entry as GetGlobalVector.
    /// </summary>
    public static Color GetGlobalColor(string name) => ShaderProperty.globals.GetVector(PropertyToID(name));
    public static Matrix4x4 GetGlobalMatrix(string name) => ShaderProperty.globals.GetMatrix(PropertyToID(name));
    public static Texture? GetGlobalTexture(string name) => ShaderProperty.globals.GetTexture(PropertyToID(name));

    /// <summary>
    /// Ids in ShaderProperty survive this, so cached ids stay valid. Shaders already held live on,
    /// but Find then builds new instances.
    /// </summary>
    internal static void ResetRegistry()
    {
        registry.Clear();
        ShaderProperty.globals.Clear();
    }
}
