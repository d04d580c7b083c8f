namespace Vellicor.Engine;

public static partial class Input
{
    sealed class TouchArea
    {
        public Rect area;
        public Func<Rect>? provider;
    }

    static readonly TouchArea?[] touchAreas = new TouchArea?[KEY_SLOTS];

    /// <summary>
    /// While the key is held, an extra finger rests on the centre of the area (render pixels, origin bottom left), so
    /// on-screen buttons can be held from the keyboard, several at once. Binding a key again replaces its area.
    /// </summary>
    public static void BindKeyToTouchArea(KeyCode key, Rect area) => Bind(key, area, null);

    /// <summary>The same with an area asked for each time the key goes down, for buttons that move or resize.</summary>
    public static void BindKeyToTouchArea(KeyCode key, Func<Rect> area) => Bind(key, default, area);

    public static void UnbindKeyFromTouchArea(KeyCode key)
    {
        var slot = Slot(key);
        if (slot < 0) return;
        EndFingerNextFrame(FingerSource.Key, slot, true);
        touchAreas[slot] = null;
    }

    public static void ClearTouchAreaBindings()
    {
        for (var i = 0; i < KEY_SLOTS; i++)
            if (touchAreas[i] is not null) UnbindKeyFromTouchArea((KeyCode)i);
    }

    static void Bind(KeyCode key, Rect area, Func<Rect>? provider)
    {
        var slot = Slot(key);
        if (slot < 0) throw new ArgumentOutOfRangeException(nameof(key), "That key cannot hold a touch area.");
        var binding = touchAreas[slot] ??= new TouchArea();
        binding.area = area;
        binding.provider = provider;
    }

    static void KeyFingerDown(int slot)
    {
        var binding = touchAreas[slot];
        if (binding is null) return;
        var area = binding.area;
        if (binding.provider is not null)
        {
            try { area = binding.provider(); }
            catch (Exception e) { Debug.LogException(e); return; }
        }
        BeginFinger(FingerSource.Key, slot, area.center);
    }

    static void KeyFingerUp(int slot)
    {
        if (touchAreas[slot] is not null) EndFinger(FingerSource.Key, slot, false);
    }

    static void ResetTouchAreas() => Array.Clear(touchAreas);
}
