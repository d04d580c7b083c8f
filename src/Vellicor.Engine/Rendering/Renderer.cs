namespace Vellicor.Engine;

public enum ShadowCastingMode { Off, On, TwoSided, ShadowsOnly }

/// <summary>Base of everything that draws: its materials (one per submesh), culled by world bounds and layer.</summary>
public abstract class Renderer : Behaviour, IRegistryItem
{
    Material?[] materialArray = [];
    [NonSerialized] bool[] ownedMaterials = [];
    [NonSerialized] int index = -1;
    int IRegistryItem.registryIndex { get => index; set => index = value; }

    public int sortingOrder;
    public bool receiveShadows;
    public ShadowCastingMode shadowCastingMode = ShadowCastingMode.Off;

    /// <summary>Whether some camera drew it in this frame or the last.</summary>
    public bool isVisible => visibleFrame >= 0 && visibleFrame >= Time.frameCount - 1;

    [NonSerialized] internal int visibleFrame = -1;

    internal override void EngineEnable()
    {
        RenderRegistry.renderers.Add(this);
        // Only a drawing backend takes the list up; headless runs would just pile it up.
        if (RenderBackend.current is not null) RenderRegistry.enabledSinceRender.Add(this);
    }
    internal override void EngineDisable() => RenderRegistry.renderers.Remove(this);

    // One made switched off (a far detail level of a racing clone) goes up too, so its first showing mid-race
    // allocates nothing.
    internal override void EngineAwake()
    {
        if (!enabled && RenderBackend.current is not null) RenderRegistry.enabledSinceRender.Add(this);
    }

    public Material? sharedMaterial
    {
        get => materialArray.Length > 0 ? materialArray[0] : null;
        set
        {
            if (materialArray.Length == 0) materialArray = new Material?[1];
            materialArray[0] = value;
            if (ownedMaterials.Length > 0) ownedMaterials[0] = false;
        }
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])materialArray.Clone();
        set
        {
            materialArray = value is null ? [] : (Material?[])value.Clone();
            ownedMaterials = [];
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first access.</summary>
    public Material? material
    {
        get => OwnedMaterial(0);
        set => sharedMaterial = value;
    }

    public Material?[] materials
    {
        get
        {
            for (var i = 0; i < materialArray.Length; i++) OwnedMaterial(i);
            return (Material?[])materialArray.Clone();
        }
        set => sharedMaterials = value;
    }

    Material? OwnedMaterial(int i)
    {
        if (i >= materialArray.Length || materialArray[i] == null) return null;
        if (ownedMaterials.Length != materialArray.Length) Array.Resize(ref ownedMaterials, materialArray.Length);
        if (!ownedMaterials[i])
        {
            var copy = new Material(materialArray[i]!) { name = materialArray[i]!.name + " (Instance)" };
            materialArray[i] = copy;
            ownedMaterials[i] = true;
        }
        return materialArray[i];
    }

    internal int materialCount => materialArray.Length;
    internal Material? MaterialAt(int i) => i < materialArray.Length ? materialArray[i] : null;

    /// <summary>World-space bounds used for culling.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The mesh a backend may upload before the renderer is first drawn, so a part of the world coming into
    /// view costs no upload then; null when it has none yet or it changes every frame anyway.</summary>
    internal virtual Mesh? meshToUpload => null;

    /// <summary>Adds what this renderer draws from to a frame's signature; false when that cannot be told without
    /// drawing, so that every frame counts as changed while it is enabled.</summary>
    internal virtual bool Sign(ref HashCode hash) => false;

    /// <summary>The part every renderer shares: which one, its layer, where it stands and its materials.</summary>
    internal void SignCommon(ref HashCode hash)
    {
        hash.Add(GetInstanceID());
        hash.Add(gameObject.layer);
        AddMatrix(ref hash, transform.localToWorldMatrix);
        for (var i = 0; i < materialArray.Length; i++)
        {
            var m = materialArray[i];
            if (m is null || m.destroyed) hash.Add(0);
            else m.Sign(ref hash);
        }
    }

    internal static void AddMatrix(ref HashCode hash, in Matrix4x4 m) =>
        hash.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in m)));

    internal static void AddMesh(ref HashCode hash, Mesh? mesh)
    {
        if (mesh is null || mesh.destroyed) hash.Add(0);
        else
        {
            hash.Add(mesh.GetInstanceID());
            hash.Add(mesh.version);
        }
    }

    /// <summary>The geometry to draw for this camera and its model matrix; null draws nothing.</summary>
    internal abstract Mesh? PrepareDraw(Camera camera, out Matrix4x4 model);

    internal static Bounds Transformed(Bounds local, Matrix4x4 m)
    {
        var c = m.MultiplyPoint3x4(local.center);
        var e = local.extents;
        var ex = Mathf.Abs(m.m00) * e.x + Mathf.Abs(m.m01) * e.y + Mathf.Abs(m.m02) * e.z;
        var ey = Mathf.Abs(m.m10) * e.x + Mathf.Abs(m.m11) * e.y + Mathf.Abs(m.m12) * e.z;
        var ez = Mathf.Abs(m.m20) * e.x + Mathf.Abs(m.m21) * e.y + Mathf.Abs(m.m22) * e.z;
        return new Bounds(c, new Vector3(ex * 2f, ey * 2f, ez * 2f));
    }
}
