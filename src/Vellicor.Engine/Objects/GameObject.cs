/*
 * Holds an object's name, tag, layer, active state and component list, and is the entry point for
 * adding and finding components. Construction creates the one Transform, attaches it, then
 * registers the object with World. Changes that other systems must know about are stored here
 * first and then reported: active state to World, layer to PhysicsWorld. Component lookups on the
 * object itself scan the list, while child searches and the single parent search go through
 * HierarchySearch, starting at the object's transform.
 */
namespace Vellicor.Engine;

public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The constructor adds the transform first, and lookups return matches in list order.
    /// Destroyed components may still be present, so readers check the destroyed flag.
    /// </summary>
    internal readonly List<Component> components = new(2);
    readonly Transform ownTransform;
    bool selfActive = true;
    /// <summary>
    /// The effective state, separate from the object's own switch in selfActive: a switched-on
    /// object under an inactive parent has selfActive true and this false. Written through
    /// SetHierarchyActiveFlag.
    /// </summary>
    internal bool hierarchyActive = true;
    int layerValue;
    internal Residence residence;

    public string tag = "Untagged";

    public GameObject() : this("GameObject") { }

    public GameObject(string name)
    {
        this.name = name;
        // The transform is attached and listed before RegisterNew, so World receives an object
        // whose transform can already be used.
        ownTransform = new Transform();
        ownTransform.Attach(this);
        components.Add(ownTransform);
        World.RegisterNew(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // Types are added in the given order, after the chained constructor has registered the
        // object. Listing Transform adds nothing, because AddComponent returns the existing one.
        foreach (var type in componentTypes) AddComponent(type);
    }

    public Transform transform => ownTransform;
    public GameObject gameObject => this;

    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is a number from 0 to 31.");
            // Setting the same layer stops here, so the physics hears only of real changes.
            if (value == layerValue) return;
            var old = layerValue;
            layerValue = value;
            // The new layer is already stored, so the physics can read it from the object and
            // needs only the old one passed in.
            PhysicsWorld.LayerChanged(this, old);
        }
    }

    public bool activeSelf => selfActive;
    public bool activeInHierarchy => hierarchyActive && !destroyed;

    /// <summary>The scene the object lives in; templates report an invalid scene.</summary>
    public Scene scene => World.SceneOf(this);

    internal bool isTemplate => World.IsTemplate(this);

    public void SetActive(bool value)
    {
        // Repeating the current value or calling this on a destroyed object does nothing.
        // Otherwise the switch is stored before World is told, so World sees the new value.
        if (selfActive == value || destroyed) return;
        selfActive = value;
        World.OnActiveSelfChanged(this);
    }

    public bool CompareTag(string other) => tag == other;

    public T AddComponent<T>() where T : Component, new() => (T)World.AddComponent(this, new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        // An object has one transform for life, so asking for another hands back the existing one.
        if (type == typeof(Transform)) return ownTransform;
        // CreateInstance needs a public parameterless constructor; the generic overload states the
        // same need as new().
        return World.AddComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        // The first live match wins. T is limited only to reference types, so an interface works
        // as well as a component class.
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T found && !list[i].destroyed) return found;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // The caller's list is emptied and refilled, so a reused list avoids a new allocation per
        // query.
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        HierarchySearch.InChildren<T>(ownTransform, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        HierarchySearch.AllInChildren(ownTransform, includeInactive, result);
        return result.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        // AllInChildren only appends, so old entries must be cleared here.
        results.Clear();
        HierarchySearch.AllInChildren(ownTransform, includeInactive, results);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        HierarchySearch.InParent<T>(ownTransform, includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        // Results run from this object up to the root. An inactive level is skipped without ending
        // the walk, since a parent above it may be active.
        for (var t = ownTransform; t != null; t = t.parent)
            if (includeInactive || t.gameObject.activeInHierarchy)
                foreach (var c in t.gameObject.components)
                    if (c is T found && !c.destroyed) result.Add(found);
        return result.ToArray();
    }

    /// <summary>Calls the named method on every component of this object and its children that has it.</summary>
    public void BroadcastMessage(string methodName, object? argument = null, bool includeInactive = false) =>
        Messages.Broadcast(this, methodName, argument, includeInactive);

    /// <summary>Calls the named method on every component of this object that has it.</summary>
    public void SendMessage(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    /// <summary>An active object by name, or by a "/"-separated path ("/Root/Child" starts at a root).</summary>
    public static GameObject? Find(string name) => World.FindActive(name);

    public static GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => World.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.FindAllWithTag(tag);

    internal void SetHierarchyActiveFlag(bool value) => hierarchyActive = value;
}
