/*
 * Ties a part to its owning GameObject and forwards lookups, tags and messages to it. Attach sets
 * the owner; until then gameObject throws, and so does every member that goes through it, while
 * name and attached still work. The activation fields hold per-component state, and the virtual
 * Engine methods and CopyEngineState do nothing unless a subclass overrides them.
 */
namespace Vellicor.Engine;

/// <summary>Part of a game object. Engine components hook the activation machine through the internal calls.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    // Activation state, driven by World.
    internal bool awoken;
    /// <summary>
    /// Behaviour counts as active and enabled only when this and its own flag are both set.
    /// </summary>
    internal bool live;
    internal int creationOrder;

    /// <summary>
    /// The ?? operator tests the reference itself, not the overloaded ==, so a destroyed owner is
    /// still returned rather than causing the exception.
    /// </summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached.");
    public Transform transform => gameObject.transform;

    /// <summary>
    /// The pattern test also bypasses the overloaded ==, so a component whose owner is destroyed
    /// still counts as attached.
    /// </summary>
    internal bool attached => owner is not null;

    internal void Attach(GameObject go) => owner = go;

    /// <summary>
    /// A component has no name of its own: renaming it renames the game object. Without an owner it
    /// reads as empty and ignores writes.
    /// </summary>
    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner is not null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>Enabled flag of the component itself; plain components are always enabled.</summary>
    internal virtual bool selfEnabled => true;

    /// <summary>
    /// Plain string equality, so the match is case-sensitive.
    /// </summary>
    public bool CompareTag(string other) => gameObject.tag == other;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T? component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class =>
        gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInParent<T>(includeInactive);
    public void BroadcastMessage(string methodName, object? argument = null, bool includeInactive = false) =>
        gameObject.BroadcastMessage(methodName, argument, includeInactive);
    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    // Engine-side lifecycle: engine components register with their systems here.
    internal virtual void EngineAwake() { }
    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    internal virtual void EngineDestroy() { }

    /// <summary>Copies engine settings from a template's component; game fields are copied by the cloner.</summary>
    internal virtual void CopyEngineState(Component source, CloneMap map) { }
}
