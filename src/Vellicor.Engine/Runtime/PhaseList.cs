namespace Vellicor.Engine;

/// <summary>Behaviours of one phase in creation order; changes made while it runs take effect on the next run.</summary>
internal sealed class PhaseList(int phase)
{
    GameBehaviour?[] items = new GameBehaviour?[64];
    int count;
    int holes;
    readonly List<GameBehaviour> pending = new();

    internal int liveCount => count - holes + pending.Count;

    const int NOT_LISTED = -1;
    const int PENDING = -2;

    internal void Add(GameBehaviour b)
    {
        if (SlotOf(b) != NOT_LISTED) return;
        SetSlot(b, PENDING);
        pending.Add(b);
    }

    internal void Remove(GameBehaviour b)
    {
        var slot = SlotOf(b);
        if (slot >= 0)
        {
            items[slot] = null;
            holes++;
        }
        else if (slot == PENDING) pending.Remove(b);
        SetSlot(b, NOT_LISTED);
    }

    // Kept one up, so a behaviour's zeroed slots read as listed nowhere.
    int SlotOf(GameBehaviour b) => b.phaseSlots[phase] - 1;

    void SetSlot(GameBehaviour b, int slot) => b.phaseSlots[phase] = slot + 1;

    /// <summary>Folds in additions and closes holes; call before iterating.</summary>
    internal int Prepare()
    {
        if (holes > 0) Compact();
        if (pending.Count > 0) Merge();
        return count;
    }

    internal GameBehaviour? this[int index] => items[index];

    void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var b = items[read];
            if (b is null) continue;
            items[write] = b;
            SetSlot(b, write++);
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    void Merge()
    {
        var needed = count + pending.Count;
        if (needed > items.Length) Array.Resize(ref items, Math.Max(needed, items.Length * 2));
        var sorted = true;
        var last = count > 0 ? items[count - 1]!.creationOrder : int.MinValue;
        foreach (var b in pending)
        {
            if (b.creationOrder < last) sorted = false;
            last = b.creationOrder;
            items[count++] = b;
        }
        pending.Clear();
        // A cached comparison: sorting through a comparer object makes a delegate on every call, and behaviours
        // switched back on come back out of order every time.
        if (!sorted) items.AsSpan(0, count).Sort(byCreation);
        for (var i = 0; i < count; i++) SetSlot(items[i]!, i);
    }

    internal void Clear()
    {
        Array.Clear(items);
        count = 0;
        holes = 0;
        pending.Clear();
    }

    static readonly Comparison<GameBehaviour?> byCreation = static (a, b) => a!.creationOrder.CompareTo(b!.creationOrder);
}

/// <summary>A behaviour's place in each phase list, held in the behaviour itself so that its first enabling, which may
/// fall mid-race, allocates nothing.</summary>
[System.Runtime.CompilerServices.InlineArray(Scheduler.PHASES)]
internal struct PhaseSlots
{
    int first;
}
