namespace EchoZoo.Desktop.InputDevices;

/// <summary>
/// Turns the presses and releases that arrived between two frames into one held-or-not state per frame, so that
/// none is lost: a press and its release inside one frame still show as held for one frame and released the next,
/// and two clicks inside one frame show as two. Each frame moves the reported state at most one step through the
/// queued changes; changes that repeat the state already reported are dropped.
/// </summary>
public sealed class PressQueue
{
    // Deep enough for a burst of clicks between two slow frames; older changes beyond it are dropped.
    private const int Capacity = 32;

    private readonly bool[] _changes = new bool[Capacity];
    private readonly (float X, float Y)[] _places = new (float X, float Y)[Capacity];
    private int _head;
    private int _count;
    private bool _queuedState;
    private bool _heldBack;

    /// <summary>The state reported by the last <see cref="NextFrame"/>.</summary>
    public bool Held { get; private set; }

    /// <summary>Whether <see cref="Held"/> is the latest recorded state: no change waits for a later frame.</summary>
    public bool Settled => _count == 0;

    /// <summary>
    /// Where the pointer was at the change the last <see cref="NextFrame()"/> played out, for changes recorded with
    /// a place; null when that frame played out none.
    /// </summary>
    public (float X, float Y)? ChangedAt { get; private set; }

    /// <summary>Records a press (<paramref name="down"/>) or a release, as it happened.</summary>
    public void Record(bool down) => Record(down, null);

    /// <summary>Records a press or a release and where the pointer was when it happened.</summary>
    public void Record(bool down, (float X, float Y)? at)
    {
        if (down == (_count > 0 ? _queuedState : Held)) return;
        if (_count == Capacity)
        {
            _head = (_head + 1) % Capacity;
            _count--;
        }
        _changes[(_head + _count) % Capacity] = down;
        _places[(_head + _count) % Capacity] = at ?? (float.NaN, float.NaN);
        _count++;
        _queuedState = down;
    }

    /// <summary>
    /// Records what a source that counts presses but not releases saw since the last frame: <paramref name="presses"/>
    /// presses, each after a release, and the state now.
    /// </summary>
    public void RecordPresses(int presses, bool heldNow)
    {
        for (int i = 0; i < presses; i++)
        {
            // A press follows a release; the release is dropped when the key was up anyway.
            Record(false);
            Record(true);
        }
        Record(heldNow);
    }

    /// <summary>Whether the next queued change presses the key.</summary>
    public bool PressIsNext => _count > 0 && _changes[_head];

    /// <summary>The state for the frame about to run: the next queued change, or the last state.</summary>
    public bool NextFrame() => NextFrame(holdRelease: false);

    /// <summary>
    /// As <see cref="NextFrame()"/>; with <paramref name="holdRelease"/> a queued release waits one frame (never two
    /// in a row), for a press of another key reported in this frame that may have come first.
    /// </summary>
    public bool NextFrame(bool holdRelease)
    {
        if (holdRelease && _count > 0 && !_changes[_head] && !_heldBack)
        {
            _heldBack = true;
            ChangedAt = null;
            return Held;
        }
        _heldBack = false;
        ChangedAt = null;
        if (_count > 0)
        {
            Held = _changes[_head];
            if (!float.IsNaN(_places[_head].X)) ChangedAt = _places[_head];
            _head = (_head + 1) % Capacity;
            _count--;
        }
        return Held;
    }

    /// <summary>Forgets queued changes and reports released (the window lost its input).</summary>
    public void Clear()
    {
        _count = 0;
        _heldBack = false;
        ChangedAt = null;
        Held = false;
    }
}
