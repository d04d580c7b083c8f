namespace Vellicor.Vehicle;

/// <summary>One state of a motorbike's lamps (unlit or braking): a renderer switched on or off.</summary>
public class BrakeLightController : GameBehaviour
{
    [SerializeField] bool activeFlag = true;
    public Renderer? lightRenderer;

    public bool active
    {
        get => activeFlag;
        set
        {
            if (value == activeFlag) return;
            activeFlag = value;
            if (lightRenderer != null) lightRenderer!.enabled = value;
        }
    }

    protected override void Awake()
    {
        lightRenderer = GetComponent<Renderer>();
        activeFlag = lightRenderer != null && lightRenderer!.enabled;
    }
}
