/*
 * Looks up live objects by name, path, tag or component type by walking the trees under the live
 * roots. Templates are not found, because their roots stand in a separate list. Name and path
 * searches recurse on their own so they can stop at the first hit, while tag and type searches
 * pass a visitor to Walk, which goes on to the end.
 */
namespace Vellicor.Engine;

internal static partial class World
{
    internal static GameObject? FindActive(string name)
    {
        // A slash anywhere turns the name into a path, so an object whose own name holds a slash
        // is not matched by that name here.
        if (name.Contains('/')) return FindPath(name);
        foreach (var root in roots)
        {
            var found = FindByName(root.transform, name);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? FindByName(Transform t, string name)
    {
        // An inactive object ends the search of its whole subtree, since nothing below it can be
        // active in the hierarchy.
        if (!t.gameObject.hierarchyActive) return null;
        if (t.name == name) return t.gameObject;
        foreach (var child in t.children)
        {
            var found = FindByName(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? FindPath(string path)
    {
        var fromRoot = path.StartsWith('/');
        var trimmed = path.Trim('/');
        // Splits off the first step: "/A/B/C" gives first "A" and rest "B/C", matched against
        // roots alone; "A/B" may start at any active object. A lone "/A" leaves rest null, so the
        // root itself is the answer.
        var slash = trimmed.IndexOf('/');
        var first = slash < 0 ? trimmed : trimmed[..slash];
        var rest = slash < 0 ? null : trimmed[(slash + 1)..];
        foreach (var root in roots)
        {
            var found = fromRoot ? MatchPath(root.transform, first, rest) : SearchPath(root.transform, first, rest);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? SearchPath(Transform t, string first, string? rest)
    {
        if (!t.gameObject.hierarchyActive) return null;
        // The path is tried from this object before its children, so the match nearest the front
        // of the depth-first order wins.
        var found = MatchPath(t, first, rest);
        if (found is not null) return found;
        foreach (var child in t.children)
        {
            found = SearchPath(child, first, rest);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? MatchPath(Transform t, string first, string? rest)
    {
        if (t.name != first || !t.gameObject.hierarchyActive) return null;
        if (rest is null) return t.gameObject;
        var target = t.Find(rest);
        // The target's own flag is enough: it is false as soon as any object above it is inactive.
        return target is not null && target.gameObject.hierarchyActive ? target.gameObject : null;
    }

    internal static GameObject? FindWithTag(string tag)
    {
        GameObject? result = null;
        Walk(go =>
        {
            // Walk cannot be stopped, so the null test keeps the first match from being replaced
            // by later ones.
            if (result is null && go.hierarchyActive && go.tag == tag) result = go;
        }, false);
        return result;
    }

    internal static GameObject[] FindAllWithTag(string tag)
    {
        var result = new List<GameObject>();
        Walk(go =>
        {
            if (go.hierarchyActive && go.tag == tag) result.Add(go);
        }, false);
        return result.ToArray();
    }

    internal static T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        T? result = null;
        Walk(go =>
        {
            if (result is not null) return;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) { result = t; return; }
        }, includeInactive);
        return result;
    }

    internal static T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var result = new List<T>();
        Walk(go =>
        {
            // An object with two matching components adds both.
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) result.Add(t);
        }, includeInactive);
        return result.ToArray();
    }

    /// <summary>Visits the live objects depth-first; inactive subtrees are skipped unless asked for.</summary>
    internal static void Walk(Action<GameObject> visit, bool includeInactive)
    {
        // Indexed loops, here and in WalkTree, tolerate a visitor that adds objects; a foreach
        // would throw.
        for (var i = 0; i < roots.Count; i++) WalkTree(roots[i].transform, visit, includeInactive);
    }

    static void WalkTree(Transform t, Action<GameObject> visit, bool includeInactive)
    {
        if (!includeInactive && !t.gameObject.hierarchyActive) return;
        visit(t.gameObject);
        for (var i = 0; i < t.children.Count; i++) WalkTree(t.children[i], visit, includeInactive);
    }
}
