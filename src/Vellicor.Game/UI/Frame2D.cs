namespace Vellicor.UIFramework;

/// <summary>A framed picture: its material's colour, brightness and texture. It starts dark until one is set.</summary>
public class Frame2D : GameBehaviour
{
    public Material? material;

    public Color color
    {
        get => material != null ? material!.color : ColorUtil.black;
        set { if (material != null) material!.color = value; }
    }

    /// <summary>Reads the red channel; writing b gives the grey (b, b, b, 1).</summary>
    public float bright
    {
        get => color.r;
        set => color = new Color(value, value, value, 1f);
    }

    /// <summary>Writing a texture also resets the colour to white, so the picture shows as it is.</summary>
    public Texture? texture
    {
        get => material != null ? material!.mainTexture : null;
        set
        {
            if (material == null) return;
            material!.mainTexture = value;
            color = ColorUtil.white;
        }
    }

    protected override void Awake() => color = ColorUtil.black;
}
