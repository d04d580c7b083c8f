/*
 * Copies a game object hierarchy, or a single asset, by reflection over its fields. A hierarchy
 * takes two passes: CopyTree builds the objects and blank components and records each pair in a
 * CloneMap, then FillComponents copies field values and attaches the components. With the map
 * complete before the second pass, a reference to any object inside the hierarchy can be
 * redirected to its copy. World holds back activation until the copy is filled and placed.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vellicor.Engine;

/// <summary>Maps each object of a copied hierarchy to its copy, so references inside it point into the copy.</summary>
internal sealed class CloneMap
{
    internal readonly Dictionary<EngineObject, EngineObject> objects = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Copies of arrays, lists and data objects by their source, so that two fields sharing one
    /// list share one copy, and cycles end.
    /// </summary>
    internal readonly Dictionary<object, object> data = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// An object outside the copied hierarchy is returned as it is. The value must not be null, as
    /// a dictionary refuses a null key.
    /// </summary>
    internal T Remap<T>(T value) where T : EngineObject =>
        objects.TryGetValue(value, out var copy) ? (T)copy : value;
}

/// <summary>Instantiate: copies a hierarchy with its public and [SerializeField] fields.</summary>
internal static class Cloner
{
    const BindingFlags FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly ConcurrentDictionary<Type, bool> structsWithData = new();
    static readonly Assembly engineAssembly = typeof(Cloner).Assembly;

    internal static T Instantiate<T>(T original, Transform? parent, bool worldSpace, Vector3? position = null,
        Quaternion? rotation = null) where T : EngineObject
    {
        if (!EngineObject.IsAlive(original)) throw new ArgumentException("The object to copy is null or destroyed.");
        var sourceObject = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => null,
        };
        if (sourceObject is null) return (T)CloneAsset(original);

        var map = new CloneMap();
        // Awake and enable must not run on half-filled components; the finally closes the hold
        // even when copying throws.
        World.BeginHold();
        GameObject copy;
        try
        {
            copy = CopyTree(sourceObject, map);
            copy.name = sourceObject.name + "(Clone)";
            FillComponents(sourceObject, map);
            PlaceCopy(copy, sourceObject, parent, worldSpace, position, rotation);
        }
        finally { World.EndHold(); }
        // For a component, the whole object it sits on is copied and the counterpart of that very
        // component is returned.
        return original is GameObject ? (T)(EngineObject)copy : (T)map.objects[original];
    }

    static void PlaceCopy(GameObject copy, GameObject source, Transform? parent, bool worldSpace, Vector3? position,
        Quaternion? rotation)
    {
        // The copy carries the source's local pose. As a root it has lost the source's parent, so
        // the world pose is written in: local scale 1 under a parent of scale 2 becomes 2. A
        // source that is itself a root needs nothing.
        if (parent is null)
        {
            var src = source.transform;
            if (src.parent is not null)
            {
                copy.transform.SetPositionAndRotation(src.position, src.rotation);
                copy.transform.localScale = src.lossyScale;
            }
        }
        else
        {
            copy.transform.SetParent(parent, false);
            // Takes over world position and rotation but not scale, which stays local to the new
            // parent.
            if (worldSpace)
            {
                copy.transform.position = source.transform.position;
                copy.transform.rotation = source.transform.rotation;
            }
        }
        // Explicit values come last and override whatever the steps above set.
        if (position.HasValue) copy.transform.position = position.Value;
        if (rotation.HasValue) copy.transform.rotation = rotation.Value;
    }

    static GameObject CopyTree(GameObject source, CloneMap map)
    {
        var copy = new GameObject(source.name) { tag = source.tag };
        copy.layer = source.layer;
        if (!source.activeSelf) copy.SetActive(false);
        map.objects[source] = copy;
        // The copy already has its own transform, so it is mapped here and skipped among the
        // components below.
        map.objects[source.transform] = copy.transform;
        copy.transform.CopyPoseFrom(source.transform);
        foreach (var c in source.components)
        {
            if (c is Transform || c.destroyed) continue;
            // Constructors and field initialisers run, so fields that are not copied keep their initial values.
            var clone = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} cannot be created."));
            // Recorded but not attached yet; FillComponents does that once the fields are set.
            map.objects[c] = clone;
        }
        foreach (var child in source.transform.children)
        {
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(copy.transform, false);
            // Copied again after parenting, so the child ends with the source's pose whatever
            // SetParent did to it.
            childCopy.transform.CopyPoseFrom(child.transform);
        }
        return copy;
    }

    static void FillComponents(GameObject source, CloneMap map)
    {
        var copy = (GameObject)map.objects[source];
        foreach (var c in source.components)
        {
            // Must skip the same components as CopyTree, or the lookup in the map below fails.
            if (c is Transform || c.destroyed) continue;
            var clone = (Component)map.objects[c];
            CopyFields(c, clone, c.GetType(), map);
            // Enabled state and fields are set before attaching, so the component joins its object
            // already configured.
            if (c is Behaviour b) ((Behaviour)clone).SetEnabledSilently(b.enabled);
            World.AddComponent(copy, clone);
            clone.CopyEngineState(c, map);
        }
        foreach (var child in source.transform.children) FillComponents(child.gameObject, map);
    }

    static bool IsEngineType(Type t) => t.Assembly == engineAssembly;

    static void CopyFields(object source, object target, Type type, CloneMap map)
    {
        foreach (var field in FieldsOf(type))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    /// <summary>Public and [SerializeField] fields, and every field an engine class declares: a game class derived
    /// from an engine widget keeps all of the widget's settings, as a plain widget does.</summary>
    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, t =>
    {
        var result = new List<FieldInfo>();
        // Climbs the base classes because reflection does not return a base's private fields from
        // a derived type. It stops at the engine's common bases, so their state, such as whether
        // the object is destroyed, is not copied.
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(Behaviour) && cur != typeof(object)
             && cur != typeof(EngineObject) && cur != typeof(GameBehaviour); cur = cur.BaseType)
        {
            var curIsEngine = IsEngineType(cur);
            foreach (var f in cur.GetFields(FIELDS))
            {
                if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                // Delegates are left out, so a copy does not inherit the source's event
                // subscribers.
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                var wanted = f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute)) || curIsEngine;
                if (wanted && Copyable(f.FieldType)) result.Add(f);
            }
        }
        return result.ToArray();
    });

    static bool Copyable(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t.IsValueType) return true;
        if (typeof(EngineObject).IsAssignableFrom(t)) return true;
        // Arrays and lists are judged by their element type: a List of strings passes, a List of
        // dictionaries does not.
        if (t.IsArray) return Copyable(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return Copyable(t.GetGenericArguments()[0]);
        // Abstract, interface and object fields pass because the declared type says too little;
        // CopyValue decides by the actual value.
        return IsPlainData(t) || t.IsAbstract || t.IsInterface || t == typeof(object);
    }

    static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            // A reference into the hierarchy becomes its copy, while one to an outside object or
            // asset stays shared.
            case EngineObject eo: return map.objects.TryGetValue(eo, out var copy) ? copy : eo;
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            // The value arrives as a fresh box, so its data fields can be replaced by copies in place.
            if (HoldsData(type)) CopyFields(value, value, type, map);
            return value;
        }
        if (map.data.TryGetValue(value, out var seen)) return seen;
        if (value is Array array)
        {
            var result = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Registered before the elements are copied, so an element that leads back to this
            // array finds the copy instead of recursing forever. Lists and data objects do the
            // same.
            map.data[value] = result;
            for (var i = 0; i < array.Length; i++) result.SetValue(CopyValue(array.GetValue(i), map), i);
            return result;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((ICollection)value).Count)!;
            map.data[value] = list;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }
        // Objects of other classes are shared by reference with the source.
        if (!IsPlainData(type)) return value;
        var clone = CreateBlank(type);
        map.data[value] = clone;
        // The engine's own data classes (curves, gradients) keep their state in private fields.
        CopyFields(value, clone, type, map);
        return clone;
    }

    // The framework marks its dictionaries and sets [Serializable] too; like any field that is not data, a copy keeps its own.
    static bool IsPlainData(Type t) => t.IsDefined(typeof(SerializableAttribute), false) && !IsFramework(t);

    static bool IsFramework(Type t) =>
        t.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal));

    /// <summary>Whether a [Serializable] struct carries references that a copy must not share (curves, lists).</summary>
    static bool HoldsData(Type type) => !type.IsPrimitive && !type.IsEnum && structsWithData.GetOrAdd(type, static t =>
    {
        if (!IsPlainData(t)) return false;
        // A struct of two floats gives false and is used as it is; one with a list, or with a
        // nested struct that holds one, gives true and has its fields copied.
        foreach (var f in FieldsOf(t))
            if (!f.FieldType.IsValueType || HoldsData(f.FieldType)) return true;
        return false;
    });

    static EngineObject CloneAsset(EngineObject original)
    {
        if (original is ICloneableAsset cloneable)
        {
            var copy = cloneable.CloneAsset();
            copy.name = original.name + "(Clone)";
            return copy;
        }
        var type = original.GetType();
        var result = (EngineObject)CreateBlank(type);
        // Called directly because CopyValue would hand back an engine object unchanged. The empty
        // map leaves references to other assets shared.
        CopyFields(original, result, type, new CloneMap());
        result.name = original.name + "(Clone)";
        return result;
    }

    /// <summary>A new instance with its initialisers run when it has a parameterless constructor, else a zeroed one.</summary>
    static object CreateBlank(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);
}

/// <summary>Assets that know how to copy themselves (meshes, materials).</summary>
public interface ICloneableAsset
{
    /// <summary>
    /// Must return a new object: the caller appends "(Clone)" to the name of whatever comes back.
    /// </summary>
    EngineObject CloneAsset();
}
