namespace Vellicor.Control;

/// <summary>
/// Two virtual touch pads split at <see cref="leftAreaRatio"/>: a finger that lands on one drags its value relative
/// to where it stood, and a released pad can glide back to zero at its return rates (value per second).
/// </summary>
[Serializable]
public class InGamePointController
{
    /// <summary>The top of the race view is left to the HUD's own buttons.</summary>
    public const float SKIP_TOP_POSITION_RATIO = 0.87f;

    public float leftAreaRatio = 0.7f;
    public bool leftAreaReturn = true;
    public bool rightAreaReturn = true;
    public float x_Sensitivity = 1f;
    public float x_PlusReturn;
    public float x_MinusReturn;
    public float y_Sensitivity = 1f;
    public float y_PlusReturn;
    public float y_MinusReturn;

    Rect _cameraRect = new(0f, 0f, 1f, 1f);
    readonly PointData _leftArea = new();
    readonly PointData _rightArea = new();
    Vector2 positionRatio;
    Action<PointData>? onInput;

    public PointData leftArea => _leftArea;
    public PointData rightArea => _rightArea;
    public Rect cameraRect => _cameraRect;

    /// <summary>Without a race camera the whole screen is the race view.</summary>
    public void InitInput(Action<PointData> callback)
    {
        onInput = callback;
        var camera = InGameCameraEffect.instance != null ? InGameCameraEffect.instance!.camera : null;
        _cameraRect = camera != null ? camera!.rect : new Rect(0f, 0f, 1f, 1f);
        _leftArea.Reset();
        _rightArea.Reset();
    }

    public void ResetInput()
    {
        _leftArea.Reset();
        _rightArea.Reset();
    }

    public void HandleTouch(int fingerId, Vector2 position, TouchPhase phase)
    {
        if (onInput == null) return;
        positionRatio = ScreenNormalizer.ToRatio(position);
        switch (phase)
        {
            case TouchPhase.Ended or TouchPhase.Canceled: End(fingerId); break;
            case TouchPhase.Moved: Move(fingerId); break;
            case TouchPhase.Began: Begin(fingerId); break;
        }
    }

    /// <summary>The return to centre, on the game clock: a released pad is notified while it has something to return.</summary>
    public virtual void UpdateInput()
    {
        if (onInput == null) return;
        var dt = CTime.deltaTime;
        if (leftAreaReturn && _leftArea.isFree) Return(_leftArea, dt);
        if (rightAreaReturn && _rightArea.isFree) Return(_rightArea, dt);
    }

    PointData? Holding(int fingerId)
    {
        if (!_leftArea.isFree && _leftArea.fingerId == fingerId) return _leftArea;
        if (!_rightArea.isFree && _rightArea.fingerId == fingerId) return _rightArea;
        return null;
    }

    void End(int fingerId)
    {
        var record = Holding(fingerId);
        if (record == null) return;
        record!.phase = TouchPhase.Ended;
        onInput!(record);
    }

    /// <summary>Clamped after every step, so dragging back from past the end answers at once.</summary>
    void Move(int fingerId)
    {
        var record = Holding(fingerId);
        if (record == null) return;
        var step = positionRatio - record!.lastPosition;
        var value = record.value + new Vector2(step.x * x_Sensitivity, step.y * y_Sensitivity);
        record.value = new Vector2(Math.Clamp(value.x, -1f, 1f), Math.Clamp(value.y, -1f, 1f));
        record.phase = TouchPhase.Moved;
        record.lastPosition = positionRatio;
        onInput!(record);
    }

    /// <summary>The side is decided here for the touch's whole life; the pad keeps the value it stands at.</summary>
    void Begin(int fingerId)
    {
        var height = (positionRatio.y - _cameraRect.y) / _cameraRect.height;
        if (height >= SKIP_TOP_POSITION_RATIO) return;
        var preferLeft = positionRatio.x <= leftAreaRatio;
        var (preferred, other) = preferLeft ? (_leftArea, _rightArea) : (_rightArea, _leftArea);
        var record = preferred.isFree ? preferred : other.isFree ? other : null;
        if (record == null) return;
        record!.isLeft = record == _leftArea;
        record.fingerId = fingerId;
        record.phase = TouchPhase.Began;
        record.lastPosition = positionRatio;
        onInput!(record);
    }

    void Return(PointData record, float dt)
    {
        var x = Towards(record.value.x, dt, x_PlusReturn, x_MinusReturn, out var xReturned);
        var y = Towards(record.value.y, dt, y_PlusReturn, y_MinusReturn, out var yReturned);
        if (!xReturned && !yReturned) return;
        record.value = new Vector2(x, y);
        onInput!(record);
    }

    static float Towards(float value, float dt, float plusRate, float minusRate, out bool returned)
    {
        returned = true;
        if (value > 0f && plusRate > 0f) return Math.Max(0f, value - dt * plusRate);
        if (value < 0f && minusRate > 0f) return Math.Min(0f, value + dt * minusRate);
        returned = false;
        return value;
    }
}
