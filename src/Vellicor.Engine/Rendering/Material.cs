/*
 * Combines a shader with a sheet of property values keyed by integer id. The string overloads turn
 * a name into an id through Shader.PropertyToID and then reach the same sheet as the id overloads,
 * and the colour and main texture properties are shortcuts to fixed ids in it. A render queue
 * override sits beside the sheet and falls back to the shader's queue. Sign folds this state into
 * a hash, so a caller can tell whether drawing with the material may have changed.
 */
namespace Vellicor.Engine;

/// <summary>A shader with its property values. Renderers share a material unless one asks for its own copy.</summary>
public sealed class Material : EngineObject, ICloneableAsset
{
    Shader shaderValue;
    internal readonly PropertySheet properties = new();
    /// <summary>
    /// A negative value means no override; renderQueue then follows the shader, even after the
    /// shader is replaced.
    /// </summary>
    int queue = -1;

    public Material(Shader shader)
    {
        shaderValue = shader ?? throw new ArgumentNullException(nameof(shader));
        name = shader.name;
        // Writes the colour into the sheet, so HasProperty reports it from the start on a material
        // built from a shader.
        color = Color.white;
    }

    /// <summary>
    /// Takes the raw queue field, not renderQueue, so a source without an override yields a copy
    /// that still follows its shader.
    /// </summary>
    public Material(Material source)
    {
        shaderValue = source.shaderValue;
        name = source.name;
        properties.CopyFrom(source.properties);
        queue = source.queue;
    }

    /// <summary>A material of an engine shader by name (see the <see cref="Shader"/> constants).</summary>
    public Material(string shaderName) : this(Shader.Find(shaderName)
        ?? throw new ArgumentException($"No shader named '{shaderName}'.", nameof(shaderName))) { }

    public Shader shader
    {
        get => shaderValue;
        // Only the shader reference changes: property values and any queue override stay as they
        // were.
        set => shaderValue = value ?? throw new ArgumentNullException(nameof(value));
    }

    public Color color
    {
        get => properties.Has(ShaderProperty.COLOR) ? properties.GetVector(ShaderProperty.COLOR) : Color.white;
        set => properties.SetVector(ShaderProperty.COLOR, value);
    }

    public Texture? mainTexture
    {
        get => properties.GetTexture(ShaderProperty.MAIN_TEX);
        set => properties.SetTexture(ShaderProperty.MAIN_TEX, value);
    }

    public Vector2 mainTextureScale
    {
        get
        {
            var st = mainTextureST;
            return new Vector2(st.x, st.y);
        }
        set
        {
            var st = mainTextureST;
            // Scale and offset share one vector, scale in x and y, offset in z and w, so each
            // setter reads the whole vector first and writes the other half back. Setting scale
            // (2, 3) on an untouched material stores (2, 3, 0, 0).
            properties.SetVector(ShaderProperty.MAIN_TEX_ST, new Vector4(value.x, value.y, st.z, st.w));
        }
    }

    public Vector2 mainTextureOffset
    {
        get
        {
            var st = mainTextureST;
            return new Vector2(st.z, st.w);
        }
        set
        {
            var st = mainTextureST;
            properties.SetVector(ShaderProperty.MAIN_TEX_ST, new Vector4(st.x, st.y, value.x, value.y));
        }
    }

    /// <summary>
    /// Without a stored value this gives scale 1 and offset 0, which leaves texture coordinates
    /// unchanged.
    /// </summary>
    internal Vector4 mainTextureST =>
        properties.Has(ShaderProperty.MAIN_TEX_ST) ? properties.GetVector(ShaderProperty.MAIN_TEX_ST) : new Vector4(1f, 1f, 0f, 0f);

    /// <summary>The draw order bucket; -1 (the default) takes the shader's.</summary>
    public int renderQueue
    {
        get => queue < 0 ? shaderValue.renderQueue : queue;
        set => queue = value;
    }

    /// <summary>What drawing with this material depends on: shader, queue, property values and the textures' pixels.</summary>
    internal void Sign(ref HashCode hash)
    {
        // HashCode depends on order, so the additions must run in the same sequence each time for
        // equal state to give equal hashes.
        hash.Add(GetInstanceID());
        hash.Add(shaderValue.GetInstanceID());
        hash.Add(queue);
        // The sheet's version stands in for its values, so they are not hashed one by one; the
        // loop below covers textures, which can change while the sheet still holds the same
        // reference.
        hash.Add(properties.version);
        for (var i = 0; i < properties.count; i++)
        {
            if (properties.items[i].texture is not { } texture) continue;
            hash.Add(texture.GetInstanceID());
            hash.Add(texture.settingsVersion);
            // Pixel edits are tracked here for Texture2D only; other texture kinds contribute
            // their identity and settings version.
            if (texture is Texture2D t) hash.Add(t.contentVersion);
        }
    }

    /// <summary>
    /// Judged by the effective queue, so an override can move a material across this limit without
    /// a change of shader.
    /// </summary>
    internal bool isTransparent => renderQueue > Shader.QUEUE_ALPHA_TEST + 50;

    public int passCount => shaderValue.passCount;

    public bool HasProperty(string name) => properties.Has(Shader.PropertyToID(name));
    public bool HasProperty(int id) => properties.Has(id);

    public void SetFloat(string name, float value) => properties.SetFloat(Shader.PropertyToID(name), value);
    public void SetFloat(int id, float value) => properties.SetFloat(id, value);
    /// <summary>
    /// Integers are stored as floats, which are exact only up to 16,777,216 in magnitude.
    /// </summary>
    public void SetInt(string name, int value) => SetFloat(name, value);
    public void SetColor(string name, Color value) => properties.SetVector(Shader.PropertyToID(name), value);
    public void SetColor(int id, Color value) => properties.SetVector(id, value);
    public void SetVector(string name, Vector4 value) => properties.SetVector(Shader.PropertyToID(name), value);
    public void SetVector(int id, Vector4 value) => properties.SetVector(id, value);
    public void SetMatrix(string name, Matrix4x4 value) => properties.SetMatrix(Shader.PropertyToID(name), value);
    public void SetMatrix(int id, Matrix4x4 value) => properties.SetMatrix(id, value);
    public void SetTexture(string name, Texture? value) => properties.SetTexture(Shader.PropertyToID(name), value);
    public void SetTexture(int id, Texture? value) => properties.SetTexture(id, value);

    public float GetFloat(string name) => properties.GetFloat(Shader.PropertyToID(name));
    public float GetFloat(int id) => properties.GetFloat(id);
    /// <summary>
    /// The cast drops the fraction toward zero, so a stored 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);
    public Color GetColor(string name) => properties.GetVector(Shader.PropertyToID(name));
    public Color GetColor(int id) => properties.GetVector(id);
    public Vector4 GetVector(string name) => properties.GetVector(Shader.PropertyToID(name));
    public Vector4 GetVector(int id) => properties.GetVector(id);
    public Matrix4x4 GetMatrix(string name) => properties.GetMatrix(Shader.PropertyToID(name));
    public Matrix4x4 GetMatrix(int id) => properties.GetMatrix(id);
    public Texture? GetTexture(string name) => properties.GetTexture(Shader.PropertyToID(name));
    public Texture? GetTexture(int id) => properties.GetTexture(id);

    /// <summary>
    /// Only the property sheet is taken over; this material keeps its own shader, name and queue
    /// override.
    /// </summary>
    public void CopyPropertiesFromMaterial(Material source) => properties.CopyFrom(source.properties);

    public EngineObject CloneAsset() => new Material(this);
}
