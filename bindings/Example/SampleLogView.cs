using System.Collections.Concurrent;
using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>
/// Shows the latest log lines in a label, so a sample's results can be read on screen as well as in the log.
/// Lines may be logged on any thread; they are shown on the next frame.
/// </summary>
internal sealed class SampleLogView : Behaviour
{
    public Text? label;
    public int lines = 14;

    private readonly ConcurrentQueue<string> _arrived = new();
    private readonly Queue<string> _shown = new();

    protected override void OnEnable() => Log.Received += OnLogged;

    protected override void OnDisable() => Log.Received -= OnLogged;

    protected override void OnUpdate()
    {
        if (_arrived.IsEmpty || !label.IsAlive()) return;
        while (_arrived.TryDequeue(out var line))
        {
            _shown.Enqueue(line);
            while (_shown.Count > lines) _shown.Dequeue();
        }
        label!.Text = string.Join("\n", _shown);
    }

    private void OnLogged(LogEntry entry)
    {
        foreach (var line in entry.Message.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            _arrived.Enqueue(line);
    }
}
