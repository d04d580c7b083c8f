/*
 * Gives engine objects an id, a name and a destroyed flag, and redefines equality so that
 * destroyed objects behave like null. IsAlive is the single test behind ==, the bool conversion
 * and the guards in the destroy methods. The static methods are entry points that hand the work
 * on: destruction and searches to World, copying to Cloner.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vellicor.Engine;

/// <summary>Base of everything the engine owns. A destroyed object compares equal to null.</summary>
public abstract class EngineObject
{
    static int nextInstanceId = 1;

    readonly int id = nextInstanceId++;
    string objectName = "";
    internal bool destroyed;

    public virtual string name
    {
        get => objectName;
        // Null is stored as an empty string, so reading the name back does not give null.
        set => objectName = value ?? "";
    }

    public int GetInstanceID() => id;
    internal int instanceId => id;

    /// <summary>
    /// Must use the pattern test: the overloaded == calls this method, so comparing with == here
    /// would recurse without end.
    /// </summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.destroyed;

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        // If either side is null or destroyed, they are equal only when both are, so two different
        // destroyed objects compare equal.
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && !IsAlive(this);
    /// <summary>
    /// Depends on the fixed id and not on the destroyed flag, so an object keeps its hash after
    /// destruction.
    /// </summary>
    public override int GetHashCode() => id;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Marks the object for destruction at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        // Null or already destroyed objects are ignored, so a repeated call after destruction does
        // nothing.
        if (!IsAlive(obj)) return;
        World.ScheduleDestroy(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj)) return;
        World.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        // This is the overloaded ==, so a destroyed game object stops here as well as null or
        // another kind of object.
        if (go == null) return;
        // Passes on the root, so naming a child or a component applies to the top of its
        // hierarchy.
        World.Keep(go.transform.root.gameObject);
    }

    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, false);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        Cloner.Instantiate(original, parent, false);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : EngineObject =>
        Cloner.Instantiate(original, parent, instantiateInWorldSpace);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = Cloner.Instantiate(original, parent, false, position, rotation);
        return copy;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindObjectsOfType<T>(includeInactive);

    /// <summary>Called once when the object is destroyed, after its own callbacks.</summary>
    internal virtual void OnDestroyedByEngine() { }
}
