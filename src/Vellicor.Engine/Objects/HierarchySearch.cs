/*
 * Searches a transform's tree for components of a type, depth first going down (the object itself,
 * then its children in sibling order) or level by level going up. Destroyed components are passed
 * over.
 */
namespace Vellicor.Engine;

internal static class HierarchySearch
{
    internal static T? InChildren<T>(Transform t, bool includeInactive) where T : class
    {
        // An inactive object ends this whole branch, since its descendants are inactive in the
        // hierarchy too.
        if (!includeInactive && !t.gameObject.hierarchyActive) return null;
        var found = t.gameObject.GetComponent<T>();
        if (found is not null) return found;
        for (var i = 0; i < t.children.Count; i++)
        {
            found = InChildren<T>(t.children[i], includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal static void AllInChildren<T>(Transform t, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !t.gameObject.hierarchyActive) return;
        foreach (var c in t.gameObject.components)
            if (c is T found && !c.destroyed) into.Add(found);
        for (var i = 0; i < t.children.Count; i++) AllInChildren(t.children[i], includeInactive, into);
    }

    internal static T? InParent<T>(Transform t, bool includeInactive) where T : class
    {
        for (var p = t; p is not null; p = p.parent)
        {
            // Skips one level only: an active parent can sit above an inactive child.
            if (!includeInactive && !p.gameObject.hierarchyActive) continue;
            var found = p.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }
}
