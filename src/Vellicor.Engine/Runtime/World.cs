/*
 * Keeps the object trees of a run and drives their components through awake, enable, disable and
 * destroy. New objects and components register here, and changes of activity, enabling or parent
 * come in through the On..., Reparent and AfterReparent methods, which update the active flags and
 * then activate what became active. While a hold is open, changed objects are noted instead, and
 * the outermost EndHold wakes their trees. Templates share the same machinery but are not
 * activated as long as their root is a template.
 */
namespace Vellicor.Engine;

/// <summary>
/// Decided by the root of a tree: ResidenceOf climbs to it, so the value stored on a child is
/// ignored until that child becomes a root.
/// </summary>
internal enum Residence : byte { Scene, Kept, Template }

/// <summary>Every object of the run: live roots, kept roots, templates, and the activation machine.</summary>
internal static partial class World
{
    static readonly List<GameObject> roots = new();
    static readonly List<GameObject> templateRoots = new();
    static readonly List<PendingDestroy> pendingDestroys = new();
    static int templateDepth;
    static int holdDepth;
    static int creationCounter;
    /// <summary>
    /// May hold the same object several times, as creation, each added component and each change of
    /// activity append it; touchedSet gives the fast lookup without duplicates.
    /// </summary>
    static readonly List<GameObject> touchedWhileHolding = new();
    static readonly HashSet<GameObject> touchedSet = new(ReferenceEqualityComparer.Instance);
    static readonly List<(Transform root, GameObject top)> heldTrees = new();

    readonly record struct PendingDestroy(EngineObject target, float time);

    internal static bool holding => holdDepth > 0;
    internal static bool buildingTemplate => templateDepth > 0;
    internal static IReadOnlyList<GameObject> liveRoots => roots;

    /// <summary>Raised by a world reset so game statics can clear themselves.</summary>
    public static event Action? AfterReset;

    internal static void RegisterNew(GameObject go)
    {
        // A new object starts as a root and is filed by whether a template builder is running at
        // this moment.
        go.residence = templateDepth > 0 ? Residence.Template : Residence.Scene;
        (go.residence == Residence.Template ? templateRoots : roots).Add(go);
        go.transform.creationOrder = ++creationCounter;
        Touch(go);
    }

    /// <summary>Remembers an object whose creation calls a running builder holds back.</summary>
    static void Touch(GameObject go)
    {
        if (holdDepth > 0) touchedWhileHolding.Add(go);
    }

    internal static int NextCreationOrder() => ++creationCounter;

    static Residence ResidenceOf(GameObject go) => go.transform.root.gameObject.residence;

    internal static bool IsTemplate(GameObject go) => ResidenceOf(go) == Residence.Template;

    internal static bool IsLive(GameObject go) => !go.destroyed && ResidenceOf(go) != Residence.Template;

    internal static Scene SceneOf(GameObject go) => ResidenceOf(go) switch
    {
        Residence.Template => default,
        Residence.Kept => Scene.keptScene,
        _ => SceneManager.GetActiveScene(),
    };

    // Holding: creation calls wait while a scene or template builder runs.

    internal static void BeginHold() => holdDepth++;

    /// <summary>Runs the held creation calls depth-first, parent before child, tree by tree.</summary>
    internal static void EndHold()
    {
        // Inner holds just count down; the outermost one does the waking.
        if (--holdDepth > 0) return;
        if (touchedWhileHolding.Count == 0) return;
        CollectHeldTrees();
        // Works on a copy because awake and enable callbacks can open holds of their own, whose
        // EndHold refills and clears heldTrees.
        var batch = heldTrees.ToArray();
        heldTrees.Clear();
        foreach (var (root, top) in batch)
            if (IsLive(root.gameObject)) ActivateTree(top);
    }

    /// <summary>Each touched tree with the one object to wake it from: the topmost touched object when a single one
    /// covers all that was touched in the tree (a copy placed under a large tree costs the size of the copy), else
    /// the tree's root.</summary>
    static void CollectHeldTrees()
    {
        // The set must be complete before any top is looked up, or a parent touched later than its
        // child would be missed.
        foreach (var go in touchedWhileHolding)
            if (!go.destroyed) touchedSet.Add(go);
        foreach (var go in touchedWhileHolding)
        {
            if (go.destroyed) continue;
            var (root, top) = TopTouched(go);
            var i = HeldTreeIndex(root);
            // Copying C with child D under a tree R touches both, and both yield (R, C), so waking
            // starts at C. If X elsewhere under R was touched too, its top differs and the entry
            // falls back to R itself.
            if (i < 0) heldTrees.Add((root, top));
            else if (!ReferenceEquals(heldTrees[i].top, top)) heldTrees[i] = (root, root.gameObject);
        }
        touchedSet.Clear();
        touchedWhileHolding.Clear();
    }

    static int HeldTreeIndex(Transform root)
    {
        for (var i = 0; i < heldTrees.Count; i++)
            if (ReferenceEquals(heldTrees[i].root, root)) return i;
        return -1;
    }

    static (Transform root, GameObject top) TopTouched(GameObject go)
    {
        var top = go;
        var t = go.transform;
        // Climbs all the way up, so the last hit is the topmost touched object and t ends as the
        // root.
        for (var p = t.parent; p is not null; p = p.parent)
        {
            t = p;
            if (touchedSet.Contains(p.gameObject)) top = p.gameObject;
        }
        return (t, top);
    }

    internal static T BuildTemplate<T>(Func<T> builder)
    {
        // A depth rather than a flag, so that a builder may run another; the finally restores it
        // when a builder throws.
        templateDepth++;
        try { return builder(); }
        finally { templateDepth--; }
    }

    internal static Component AddComponent(GameObject go, Component c)
    {
        c.Attach(go);
        c.creationOrder = ++creationCounter;
        go.components.Add(c);
        Touch(go);
        // Under a hold the Touch above stands in for this call, and EndHold wakes the component
        // later. On an inactive object it waits until the object is activated.
        if (go.hierarchyActive && holdDepth == 0 && IsLive(go)) ActivateComponent(c);
        return c;
    }

    // Activation

    internal static void ActivateTree(GameObject go)
    {
        if (!go.hierarchyActive || go.destroyed) return;
        var comps = go.components;
        // Callbacks may add components or children, so both loops read Count afresh, and a
        // component added midway is reached too. They may also switch off or destroy the object,
        // hence the test after each component. Repeating the walk is harmless because awoken and
        // live guard the callbacks.
        for (var i = 0; i < comps.Count; i++)
        {
            ActivateComponent(comps[i]);
            if (!go.hierarchyActive || go.destroyed) return;
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) ActivateTree(children[i].gameObject);
    }

    static void ActivateComponent(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            // Set before the callback so that a nested activation of the same component does not
            // awake it twice. A disabled component is still awoken here, but stays out of live
            // until it is enabled.
            c.awoken = true;
            c.EngineAwake();
            if (c.destroyed || !c.gameObject.hierarchyActive) return;
        }
        if (!c.live && c.selfEnabled)
        {
            c.live = true;
            c.EngineEnable();
        }
    }

    static void DeactivateComponent(Component c)
    {
        if (!c.live) return;
        // Clearing live first pairs each disable with one earlier enable, even if the callback
        // triggers another deactivation.
        c.live = false;
        c.EngineDisable();
    }

    internal static void OnActiveSelfChanged(GameObject go)
    {
        var parent = go.transform.parent;
        var parentActive = parent is null || parent.gameObject.hierarchyActive;
        // Read before Propagate overwrites the flag; the comparison below then activates on a
        // change from inactive to active alone.
        var wasActive = go.hierarchyActive;
        Propagate(go, parentActive);
        Touch(go);
        if (!wasActive && go.hierarchyActive && holdDepth == 0 && IsLive(go)) ActivateTree(go);
    }

    static void Propagate(GameObject go, bool parentActive)
    {
        var now = go.activeSelf && parentActive;
        // Descendants depend on this flag, so an unchanged value ends the descent. Turning on the
        // parent of an object whose own activeSelf is false gives false again, and its subtree is
        // left alone.
        if (now == go.hierarchyActive) return;
        go.SetHierarchyActiveFlag(now);
        if (!now)
        {
            var comps = go.components;
            for (var i = 0; i < comps.Count; i++)
            {
                DeactivateComponent(comps[i]);
                // Routines stop even on a behaviour that was disabled and so had no disable
                // callback; calls queued in TimedCalls go on.
                if (comps[i] is GameBehaviour b) Routines.StopAll(b);
            }
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) Propagate(children[i].gameObject, now);
    }

    internal static void OnEnabledChanged(Behaviour b)
    {
        if (!b.attached) return;
        if (b.enabled)
        {
            Touch(b.gameObject);
            // A component not yet awoken is left to the activation walk, which reaches it in its
            // turn.
            if (b.awoken && holdDepth == 0 && b.gameObject.hierarchyActive && IsLive(b.gameObject)) ActivateComponent(b);
        }
        else DeactivateComponent(b);
    }

    // Hierarchy changes

    internal static void Reparent(Transform t, Transform? oldParent, Transform? newParent)
    {
        var go = t.gameObject;
        if (oldParent is null)
        {
            (go.residence == Residence.Template ? templateRoots : roots).Remove(go);
        }
        if (newParent is null)
        {
            // The root lists hold parentless objects, and a detached child takes over the
            // residence of the tree it leaves: pulled out of a kept tree it becomes a kept root,
            // out of a template a template root.
            var residence = oldParent is null ? go.residence : ResidenceOf(oldParent.gameObject);
            go.residence = residence;
            (residence == Residence.Template ? templateRoots : roots).Add(go);
        }
    }

    internal static void AfterReparent(Transform t)
    {
        // Needs the new parent already set on t, since the active flag is worked out from it.
        var go = t.gameObject;
        var parent = t.parent;
        var parentActive = parent is null || parent.gameObject.hierarchyActive;
        Propagate(go, parentActive);
        Touch(go);
        // Activation is idempotent, so this also wakes a template object moved under a live parent.
        if (go.hierarchyActive && holdDepth == 0 && IsLive(go)) ActivateTree(go);
    }

    internal static int RootIndex(Transform t) => roots.IndexOf(t.gameObject);

    internal static void SetRootIndex(Transform t, int index)
    {
        var go = t.gameObject;
        // Children and template roots are not in this list, so the call leaves them alone. The
        // index counts positions after the removal: moving A in [A, B, C] to 5 clamps to 2 and
        // gives [B, C, A].
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal static void Keep(GameObject root)
    {
        // A template root stays a template, as turning it into a kept one would make it live.
        if (root.residence == Residence.Scene) root.residence = Residence.Kept;
    }

    // Destruction

    internal static void ScheduleDestroy(EngineObject target, float delay) =>
        pendingDestroys.Add(new PendingDestroy(target, Time.time + Math.Max(0f, delay)));

    internal static void ProcessPendingDestroys()
    {
        if (pendingDestroys.Count == 0) return;
        var now = Time.time;
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            var entry = pendingDestroys[i];
            if (entry.time > now) continue;
            // Removed before the destroy runs, because its callbacks may schedule more. Those are
            // appended and reached by this same loop, and handled now if their time has come.
            pendingDestroys.RemoveAt(i--);
            DestroyNow(entry.target);
        }
    }

    internal static void DestroyNow(EngineObject target)
    {
        // Makes a second destroy of the same target harmless, for instance when it was scheduled
        // twice.
        if (target.destroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            // Has to stand before the Component case, which would otherwise strip the transform
            // from its object.
            case Transform tr:
                Debug.LogError($"A transform cannot be destroyed on its own; destroy the object {tr.name} instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.destroyed = true;
                target.OnDestroyedByEngine();
                break;
        }
    }

    static void DestroyComponent(Component c)
    {
        DeactivateComponent(c);
        // Runs while the component is still listed and not yet marked destroyed, so its callback
        // can use it and its object.
        c.EngineDestroy();
        c.destroyed = true;
        c.gameObject.components.Remove(c);
        c.OnDestroyedByEngine();
    }

    static void DestroyGameObject(GameObject go)
    {
        // The tree is listed up front, parents before children, so the later passes do not depend
        // on what callbacks do to the hierarchy. The components are copied per object for the same
        // reason.
        var all = new List<GameObject>();
        Collect(go, all);
        // Disable first, then destroy: every OnDisable of the tree comes before any OnDestroy.
        if (go.hierarchyActive)
        {
            foreach (var g in all)
                foreach (var c in g.components.ToArray())
                    DeactivateComponent(c);
        }
        foreach (var g in all)
            foreach (var c in g.components.ToArray())
                if (!c.destroyed) c.EngineDestroy();
        var parent = go.transform.parent;
        if (parent is null) (go.residence == Residence.Template ? templateRoots : roots).Remove(go);
        else parent.children.Remove(go.transform);
        // Marking comes after all callbacks, so code running in them still finds the rest of the
        // tree undestroyed.
        foreach (var g in all)
        {
            g.SetHierarchyActiveFlag(false);
            foreach (var c in g.components)
            {
                c.destroyed = true;
                c.live = false;
                c.OnDestroyedByEngine();
            }
            g.destroyed = true;
            g.OnDestroyedByEngine();
        }
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.children) Collect(child.gameObject, into);
    }

    internal static void DestroySceneRoots()
    {
        // Collected first because DestroyNow takes each root out of roots. Kept roots and
        // templates survive, and so do pending destroys whose targets are still alive.
        var toDestroy = new List<GameObject>();
        foreach (var root in roots)
            if (root.residence == Residence.Scene) toDestroy.Add(root);
        foreach (var root in toDestroy) DestroyNow(root);
        pendingDestroys.RemoveAll(p => p.target.destroyed);
    }

    // Reset between headless runs: every object is dropped without callbacks.

    internal static void Reset()
    {
        // Flags every object and component, so references held elsewhere see them as destroyed.
        // AfterReset comes last, when the lists and depths are already cleared.
        foreach (var root in roots.Concat(templateRoots).ToArray()) MarkDestroyed(root);
        roots.Clear();
        templateRoots.Clear();
        pendingDestroys.Clear();
        templateDepth = 0;
        holdDepth = 0;
        touchedWhileHolding.Clear();
        touchedSet.Clear();
        heldTrees.Clear();
        AfterReset?.Invoke();
    }

    static void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
        foreach (var c in go.components)
        {
            c.destroyed = true;
            c.live = false;
        }
        go.destroyed = true;
    }
}
