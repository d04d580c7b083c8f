namespace Vellicor.Engine;

/// <summary>The per-phase lists of live behaviours, each kept in creation order.</summary>
internal static class Scheduler
{
    internal const int UPDATE = 0, FIXED_UPDATE = 1, LATE_UPDATE = 2, ON_GUI = 3, PAUSE = 4, FOCUS = 5, QUIT = 6;
    const int PHASES = 7;

    static readonly PhaseList[] phases = CreatePhases();
    static readonly List<GameBehaviour> startQueue = new();
    static readonly List<GameBehaviour> startBatch = new();
    static readonly Comparison<GameBehaviour> creationOrder = (a, b) => a.creationOrder.CompareTo(b.creationOrder);

    static PhaseList[] CreatePhases()
    {
        var result = new PhaseList[PHASES];
        for (var i = 0; i < PHASES; i++) result[i] = new PhaseList(i);
        return result;
    }

    static int PhaseOf(BehaviourCalls call) => call switch
    {
        BehaviourCalls.Update => UPDATE,
        BehaviourCalls.FixedUpdate => FIXED_UPDATE,
        BehaviourCalls.LateUpdate => LATE_UPDATE,
        BehaviourCalls.OnGUI => ON_GUI,
        BehaviourCalls.OnApplicationPause => PAUSE,
        BehaviourCalls.OnApplicationFocus => FOCUS,
        _ => QUIT,
    };

    static readonly BehaviourCalls[] phaseCalls =
    [
        BehaviourCalls.Update, BehaviourCalls.FixedUpdate, BehaviourCalls.LateUpdate, BehaviourCalls.OnGUI,
        BehaviourCalls.OnApplicationPause, BehaviourCalls.OnApplicationFocus, BehaviourCalls.OnApplicationQuit,
    ];

    internal static void Register(GameBehaviour b)
    {
        for (var i = 0; i < PHASES; i++)
            if ((b.calls & phaseCalls[i]) != 0) phases[i].Add(b);
    }

    internal static void Unregister(GameBehaviour b)
    {
        for (var i = 0; i < PHASES; i++)
            if ((b.calls & phaseCalls[i]) != 0) phases[i].Remove(b);
    }

    internal static PhaseList Phase(int index) => phases[index];

    internal static void QueueStart(GameBehaviour b)
    {
        b.startQueued = true;
        startQueue.Add(b);
    }

    /// <summary>Starts every behaviour that was due when the frame began, in creation order like every other phase
    /// (not in the order they were enabled); later ones wait for the next frame.</summary>
    internal static void RunStarts()
    {
        if (startQueue.Count == 0) return;
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        startBatch.Sort(creationOrder);
        foreach (var b in startBatch)
        {
            b.startQueued = false;
            if (b.destroyed || b.started || !b.live) continue;
            b.started = true;
            if ((b.calls & BehaviourCalls.Start) != 0) b.CallStart();
        }
        startBatch.Clear();
    }

    internal static void Reset()
    {
        foreach (var p in phases) p.Clear();
        startQueue.Clear();
        startBatch.Clear();
    }

    internal static int CountOf(int phase) => phases[phase].liveCount;
}

/// <summary>Behaviours of one phase in creation order; changes made while it runs take effect on the next run.</summary>
internal sealed class PhaseList(int phase)
{
    GameBehaviour?[] items = new GameBehaviour?[64];
    int count;
    int holes;
    readonly List<GameBehaviour> pending = new();

    internal int liveCount => count - holes + pending.Count;

    internal void Add(GameBehaviour b)
    {
        var slots = SlotsOf(b);
        if (slots[phase] != -1) return;
        slots[phase] = -2;
        pending.Add(b);
    }

    internal void Remove(GameBehaviour b)
    {
        var slots = SlotsOf(b);
        var slot = slots[phase];
        if (slot >= 0)
        {
            items[slot] = null;
            holes++;
        }
        else if (slot == -2) pending.Remove(b);
        slots[phase] = -1;
    }

    static int[] SlotsOf(GameBehaviour b) => b.phaseSlots ??= [-1, -1, -1, -1, -1, -1, -1];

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
            b.phaseSlots![phase] = write++;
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
        if (!sorted) Array.Sort(items, 0, count, CreationOrder.instance);
        for (var i = 0; i < count; i++) items[i]!.phaseSlots![phase] = i;
    }

    internal void Clear()
    {
        Array.Clear(items);
        count = 0;
        holes = 0;
        pending.Clear();
    }

    sealed class CreationOrder : IComparer<GameBehaviour?>
    {
        internal static readonly CreationOrder instance = new();
        public int Compare(GameBehaviour? a, GameBehaviour? b) => a!.creationOrder.CompareTo(b!.creationOrder);
    }
}
