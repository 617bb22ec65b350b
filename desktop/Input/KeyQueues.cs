namespace EchoZoo.Desktop.InputDevices;

/// <summary>
/// One <see cref="PressQueue"/> per key, advanced together so that a chord keeps its order. Each queue moves one
/// change a frame, so a quick Control+A whose halves straddle two frames would otherwise report Control's release
/// in the very frame that reports A's press, and the shortcut would be lost. A release therefore waits one frame
/// whenever another key's press is reported in the same frame.
/// </summary>
public sealed class KeyQueues
{
    private readonly PressQueue[] _queues;

    public KeyQueues(int keys)
    {
        _queues = new PressQueue[keys];
        for (int i = 0; i < keys; i++) _queues[i] = new PressQueue();
    }

    public int Count => _queues.Length;

    public PressQueue this[int key] => _queues[key];

    /// <summary>What a key did since the last frame: presses counted, and whether it is down now.</summary>
    public void Record(int key, int presses, bool downNow) => _queues[key].RecordPresses(presses, downNow);

    /// <summary>Moves every key to its state for the frame about to run, into <paramref name="held"/>.</summary>
    public void NextFrame(Span<bool> held)
    {
        bool pressing = false;
        foreach (var queue in _queues)
            if (queue.PressIsNext)
            {
                pressing = true;
                break;
            }
        for (int i = 0; i < _queues.Length; i++) held[i] = _queues[i].NextFrame(holdRelease: pressing);
    }
}
