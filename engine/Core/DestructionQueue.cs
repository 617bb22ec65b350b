namespace EchoEngine;

/// <summary>Destruction requests waiting for the end of the frame (or for their delay to run out).</summary>
internal sealed class DestructionQueue
{
    private struct Request
    {
        public EngineObject Target;
        public float Remaining;
    }

    private readonly List<Request> _requests = new();

    public int Count => _requests.Count;

    public void Enqueue(EngineObject target, float delay)
    {
        _requests.Add(new Request { Target = target, Remaining = Math.Max(0f, delay) });
    }

    /// <summary>Carries out every due request; requests made meanwhile with no delay are carried out too.</summary>
    public void Process(float scaledDelta)
    {
        for (int i = 0; i < _requests.Count; i++)
        {
            var r = _requests[i];
            r.Remaining -= scaledDelta;
            _requests[i] = r;
        }
        int index = 0;
        while (index < _requests.Count)
        {
            var r = _requests[index];
            if (r.Remaining > 0f) { index++; continue; }
            _requests.RemoveAt(index);
            if (r.Target.IsAlive()) Lifecycle.Destroy(r.Target);
        }
    }

    /// <summary>Carries out every request regardless of delay (shutting down).</summary>
    public void Flush()
    {
        while (_requests.Count > 0)
        {
            var r = _requests[0];
            _requests.RemoveAt(0);
            if (r.Target.IsAlive()) Lifecycle.Destroy(r.Target);
        }
    }
}
