namespace Vellicor.Core;

/// <summary>
/// Carries ready references to the other components of its own object, so subclasses never look them up per frame.
/// Builders fill them with <see cref="Link"/>; otherwise they are filled when the object is created.
/// </summary>
public abstract class TuneUpBehaviour : GameBehaviour
{
    public Animation? animation;
    public AudioSource? audio;
    public Camera? camera;
    public Collider? collider;
    public GameObject? selfObject;
    public Light? light;
    public ParticleSystem? particleSystem;
    public Renderer? renderer;
    public Rigidbody? rigidbody;
    public bool updateTuneUp;

    /// <summary>Subclasses that override this call the base first.</summary>
    protected override void Awake()
    {
        if (selfObject == null) Link();
    }

    /// <summary>The refresh on request: looks the components up again when <see cref="updateTuneUp"/> is set.</summary>
    public void RefreshTuneUp()
    {
        if (!updateTuneUp) return;
        Link();
        updateTuneUp = false;
    }

    /// <summary>Stores each kind of component of this object, or none when it has none.</summary>
    public void Link()
    {
        animation = GetComponent<Animation>();
        audio = GetComponent<AudioSource>();
        camera = GetComponent<Camera>();
        collider = GetComponent<Collider>();
        selfObject = gameObject;
        light = GetComponent<Light>();
        particleSystem = GetComponent<ParticleSystem>();
        renderer = GetComponent<Renderer>();
        rigidbody = GetComponent<Rigidbody>();
    }
}
