/*
 * Takes a snapshot of the scene's objects and answers lookups by path from it. Build fills the
 * entries, after which Find scans them in order and Remove drops them from the list without
 * touching the scene. Objects created, renamed or moved later are not noticed until Build runs
 * again. The path builder and the descendants list are static and shared by all indexes, so calls
 * must not overlap.
 */
using System.Text;

namespace Vellicor.Core;

public sealed class SceneObjectEntry
{
    public GameObject target;
    public string path;

    public SceneObjectEntry(GameObject target, string path)
    {
        this.target = target;
        this.path = path;
    }
}

/// <summary>The objects of the loaded scenes listed by their "/"-joined hierarchy paths.</summary>
public sealed class SceneObjectIndex
{
    public readonly List<SceneObjectEntry> entries = new();

    static readonly StringBuilder pathBuilder = new();
    static readonly List<Transform> descendants = new();

    /// <summary>Indexes every active top-level object and all objects below it, inactive ones included.</summary>
    public SceneObjectIndex Build()
    {
        entries.Clear();
        foreach (var t in EngineObject.FindObjectsOfType<Transform>())
        {
            // The search also returns child transforms; they are skipped here because their root's
            // pass below adds them.
            if (t.parent is not null) continue;
            entries.Add(new SceneObjectEntry(t.gameObject, PathOf(t)));
            descendants.Clear();
            t.GetComponentsInChildren(true, descendants);
            // The list includes the root itself, which was added above.
            foreach (var d in descendants)
                if (!ReferenceEquals(d, t)) entries.Add(new SceneObjectEntry(d.gameObject, PathOf(d)));
        }
        // Empties the static list so it does not hold on to scene objects between builds.
        descendants.Clear();
        return this;
    }

    public GameObject? Find(string path)
    {
        // Several objects can share a path; the first one listed wins, whereas Remove drops them
        // all.
        foreach (var entry in entries)
            if (string.Equals(entry.path, path, StringComparison.Ordinal)) return entry.target;
        return null;
    }

    public T? Find<T>(string path) where T : class
    {
        var go = Find(path);
        return go == null ? null : go!.GetComponent<T>();
    }

    public void Remove(string path) =>
        entries.RemoveAll(e => string.Equals(e.path, path, StringComparison.Ordinal));

    /// <summary>
    /// Builds a new index on every call, so it costs a full scene walk; it takes one component per
    /// object.
    /// </summary>
    public static T[] FindAll<T>() where T : class
    {
        var index = new SceneObjectIndex().Build();
        var found = new List<T>();
        foreach (var entry in index.entries)
        {
            var c = entry.target.GetComponent<T>();
            if (c is not null) found.Add(c);
        }
        return found.ToArray();
    }

    public static string PathOf(GameObject go) => PathOf(go.transform);

    public static string PathOf(Transform t)
    {
        var builder = SharedStringBuilder.Clear(pathBuilder);
        builder.Append(t.name);
        // Walks up to the root, putting parents in front: "C" becomes "B/C", then "A/B/C".
        for (var p = t.parent; p is not null; p = p.parent) builder.Insert(0, '/').Insert(0, p.name);
        return builder.ToString();
    }
}
