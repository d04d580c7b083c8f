namespace Vellicor.Core;

/// <summary>A value that remembers the one before the last write and whether it changed since the flag was read.</summary>
[Serializable]
public abstract class BeforeNow<T> where T : IEquatable<T>
{
    public T before = default!;
    [SerializeField] internal T _now = default!;
    [SerializeField] internal bool _isChanged;

    protected virtual bool Differs(T a, T b) => !a.Equals(b);

    public T now
    {
        get => _now;
        set
        {
            var old = _now;
            before = old;
            _now = value;
            if (!_isChanged) _isChanged = Differs(value, old);
        }
    }

    public bool isChanged
    {
        get
        {
            var changed = _isChanged;
            _isChanged = false;
            return changed;
        }
    }

    public void Reset()
    {
        _isChanged = false;
        before = default!;
        _now = default!;
    }
}
