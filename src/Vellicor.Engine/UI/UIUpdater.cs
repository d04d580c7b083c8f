namespace Vellicor.Engine;

/// <summary>A toolkit part that moves with engine time (colour fades, momentum, typing, tweeners).</summary>
internal interface IUIUpdatable
{
    void UIUpdate(float deltaTime);
}

/// <summary>Steps the toolkit's moving parts once per frame, in the tween step of the loop. Parts may come and go
/// while it runs: removed ones are skipped, added ones run from the next frame.</summary>
internal static class UIUpdater
{
    static readonly List<IUIUpdatable?> items = new();
    static readonly HashSet<IUIUpdatable> members = new(ReferenceEqualityComparer.Instance);
    static bool running;
    static bool holes;

    internal static void Add(IUIUpdatable item)
    {
        if (members.Add(item)) items.Add(item);
    }

    internal static void Remove(IUIUpdatable item)
    {
        if (!members.Remove(item)) return;
        var i = items.IndexOf(item);
        if (running) { items[i] = null; holes = true; }
        else items.RemoveAt(i);
    }

    internal static void Run(float dt)
    {
        running = true;
        var n = items.Count;
        try
        {
            for (var i = 0; i < n; i++)
            {
                var item = items[i];
                if (item is null) continue;
                try { item.UIUpdate(dt); }
                catch (Exception e) { Debug.LogException(e, item as EngineObject); }
            }
        }
        finally
        {
            running = false;
            if (holes) { items.RemoveAll(static x => x is null); holes = false; }
        }
    }

    internal static void Reset()
    {
        items.Clear();
        members.Clear();
        holes = false;
    }
}
