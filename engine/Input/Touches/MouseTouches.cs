namespace EchoEngine;

/// <summary>
/// Turns the left mouse button into touch 0: pressing begins it, moving while held moves it (or leaves it
/// stationary), releasing ends it; the frame after the end there is no touch. A cancel ends a touch in progress as
/// <see cref="TouchPhase.Canceled"/>, and no new one begins until the button has been released.
/// </summary>
internal sealed class MouseTouches
{
    private Touch _touch;
    private bool _active;
    private bool _cancelPending;
    private bool _waitForRelease;

    public int Count { get; private set; }

    public Touch Current => _touch;

    /// <summary>Ends the touch in progress at the next update (focus lost, simulation switched off).</summary>
    public void Cancel() => _cancelPending = true;

    public void Update(bool simulate, bool pressed, Vector2 position, float deltaTime)
    {
        bool cancel = _cancelPending || !simulate;
        _cancelPending = false;
        _touch.DeltaTime = deltaTime;
        if (cancel && _active)
        {
            _active = false;
            _waitForRelease = pressed;
            Show(TouchPhase.Canceled, position);
            return;
        }
        if (_waitForRelease)
        {
            _waitForRelease = pressed;
            Count = 0;
            return;
        }
        if (!simulate)
        {
            Count = 0;
            return;
        }
        if (pressed && !_active)
        {
            _active = true;
            _touch.Position = position;
            _touch.DeltaPosition = Vector2.Zero;
            _touch.Phase = TouchPhase.Began;
            Count = 1;
        }
        else if (_active)
        {
            _active = pressed;
            Show(pressed ? position == _touch.Position ? TouchPhase.Stationary : TouchPhase.Moved : TouchPhase.Ended,
                position);
        }
        else
        {
            Count = 0;
        }
    }

    public void Reset()
    {
        _active = false;
        _cancelPending = false;
        _waitForRelease = false;
        Count = 0;
        _touch = default;
    }

    private void Show(TouchPhase phase, Vector2 position)
    {
        _touch.DeltaPosition = position - _touch.Position;
        _touch.Position = position;
        _touch.Phase = phase;
        Count = 1;
    }
}
