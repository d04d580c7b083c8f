/*
 * Keeps the table of named input axes and answers value and button queries by name. UpdateAxes
 * eases each entry's smoothed value towards its keys, and GetAxis reads that result; the raw and
 * button queries look at keys and stick when called. ResetAxes drops custom entries and puts the
 * four default ones back.
 */
namespace Vellicor.Engine;

public static partial class Input
{
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";
    public const string CHANGE_CAMERA = "Change Camera";
    public const string CANCEL = "Cancel";

    /// <summary>
    /// The dictionary serves lookups by name and axisList serves the update loop; both must hold
    /// the same entries, so add through DefineAxis.
    /// </summary>
    static readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);
    static readonly List<InputAxis> axisList = new();
    static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Adds an entry to the table, replacing one of the same name.</summary>
    public static void DefineAxis(InputAxis axis)
    {
        // Without this removal the replaced entry would stay in axisList and go on being updated
        // though no name leads to it.
        if (axes.TryGetValue(axis.name, out var old)) axisList.Remove(old);
        axes[axis.name] = axis;
        axisList.Add(axis);
    }

    public static InputAxis? FindAxis(string name) => axes.TryGetValue(name, out var axis) ? axis : null;

    /// <summary>Smoothed value -1..1: keys ease in and out, a stick reads directly.</summary>
    public static float GetAxis(string name)
    {
        var axis = Lookup(name);
        if (axis is null) return 0f;
        // A released key that is still easing back hides the stick; the stick counts once smoothed
        // has reached 0 and the keys give 0.
        return axis.smoothed != 0f || axis.KeyRaw() != 0f ? axis.smoothed : axis.StickValue();
    }

    /// <summary>-1, 0 or 1 from keys, else the stick past its dead zone.</summary>
    public static float GetAxisRaw(string name)
    {
        var axis = Lookup(name);
        if (axis is null) return 0f;
        var keys = axis.KeyRaw();
        return keys != 0f ? keys : axis.StickValue();
    }

    /// <summary>Held: any of the entry's keys.</summary>
    public static bool GetButton(string name)
    {
        var axis = Lookup(name);
        // A stick past its dead zone counts as held, but GetButtonDown and GetButtonUp look at
        // keys alone, so a stick gives no down or up.
        return axis is not null && (Any(axis, GetKey) || axis.StickValue() != 0f);
    }

    public static bool GetButtonDown(string name)
    {
        var axis = Lookup(name);
        return axis is not null && Any(axis, GetKeyDown);
    }

    public static bool GetButtonUp(string name)
    {
        var axis = Lookup(name);
        // The entry is released only when its last key goes up: letting go of D while the right
        // arrow is held gives false.
        return axis is not null && Any(axis, GetKeyUp) && !Any(axis, GetKey);
    }

    static bool Any(InputAxis a, Func<KeyCode, bool> test) =>
        Is(a.positiveButton, test) || Is(a.negativeButton, test) || Is(a.altPositiveButton, test) || Is(a.altNegativeButton, test);

    /// <summary>
    /// Unbound slots hold None and must not reach the key test.
    /// </summary>
    static bool Is(KeyCode key, Func<KeyCode, bool> test) => key != KeyCode.None && test(key);

    static InputAxis? Lookup(string name)
    {
        if (axes.TryGetValue(name, out var axis)) return axis;
        // Add returns false for a name already in the set, so a query repeated every frame logs
        // one error, not a stream of them.
        if (reportedMissing.Add(name)) Debug.LogError($"Input axis '{name}' is not in the input table.");
        return null;
    }

    static void UpdateAxes(float deltaTime)
    {
        for (var i = 0; i < axisList.Count; i++)
        {
            var a = axisList[i];
            var target = a.KeyRaw();
            // With snap, reversing skips the way back to zero: at 0.6 with target -1, smoothed
            // drops to 0 and then moves towards -1 in this same update.
            if (a.snap && target != 0f && Math.Sign(target) != Math.Sign(a.smoothed) && a.smoothed != 0f) a.smoothed = 0f;
            var rate = target != 0f ? a.sensitivity : a.gravity;
            // A rate of 0 or less means no easing, so the value jumps to the target. Otherwise a
            // rate of 3 at 0.02 s moves it by at most 0.06.
            a.smoothed = rate <= 0f ? target : Mathf.MoveTowards(a.smoothed, target, rate * deltaTime);
        }
    }

    static void ResetAxes()
    {
        axes.Clear();
        axisList.Clear();
        // Clearing this lets a name that is still missing be reported again after the reset.
        reportedMissing.Clear();
        DefineAxis(new InputAxis(HORIZONTAL)
        {
            positiveButton = KeyCode.RightArrow, negativeButton = KeyCode.LeftArrow,
            altPositiveButton = KeyCode.D, altNegativeButton = KeyCode.A, gamepadAxis = GamepadAxis.LeftStickX,
        });
        DefineAxis(new InputAxis(VERTICAL)
        {
            positiveButton = KeyCode.UpArrow, negativeButton = KeyCode.DownArrow,
            altPositiveButton = KeyCode.W, altNegativeButton = KeyCode.S, gamepadAxis = GamepadAxis.LeftStickY,
        });
        DefineAxis(new InputAxis(CHANGE_CAMERA) { positiveButton = KeyCode.C, altPositiveButton = GamepadButtons.FACE_UP });
        DefineAxis(new InputAxis(CANCEL) { positiveButton = KeyCode.Escape, altPositiveButton = GamepadButtons.FACE_RIGHT });
    }
}
