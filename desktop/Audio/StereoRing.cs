namespace EchoZoo.Desktop.Audio;

/// <summary>
/// Interleaved stereo frames handed from one writer thread (the game's frame) to one reader thread (the sound
/// card's callback) without a lock: each side owns one counter and publishes it with a release write, so neither
/// ever waits for the other. The reader alone drops a backlog; the writer alone drops what does not fit.
/// </summary>
internal sealed class StereoRing
{
    private readonly float[] _samples;
    private readonly int _capacity;
    private long _written;
    private long _read;

    /// <summary>A ring of <paramref name="capacityFrames"/> frames that starts holding <paramref name="silentFrames"/> of silence.</summary>
    public StereoRing(int capacityFrames, int silentFrames = 0)
    {
        _capacity = capacityFrames;
        _samples = new float[capacityFrames * 2];
        _written = Math.Clamp(silentFrames, 0, capacityFrames);
    }

    /// <summary>Frames waiting to be read, as last published by both sides.</summary>
    public int Count => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>Writer side: appends the frames that fit, each sample kept within -1..1; answers how many went in.</summary>
    public int Write(ReadOnlySpan<float> stereo)
    {
        long written = _written;
        int free = _capacity - (int)(written - Volatile.Read(ref _read));
        int frames = Math.Min(stereo.Length / 2, free);
        int at = (int)(written % _capacity);
        int first = Math.Min(frames, _capacity - at);
        Clamp(stereo[..(first * 2)], _samples.AsSpan(at * 2, first * 2));
        Clamp(stereo.Slice(first * 2, (frames - first) * 2), _samples.AsSpan(0, (frames - first) * 2));
        Volatile.Write(ref _written, written + frames);
        return frames;
    }

    /// <summary>
    /// Reader side: fills <paramref name="output"/> with the oldest frames and silence after them when the ring runs
    /// dry; a backlog above <paramref name="ceiling"/> frames is first dropped down to <paramref name="target"/>.
    /// Answers the frames taken from the ring.
    /// </summary>
    public int Read(Span<float> output, int ceiling, int target)
    {
        long read = _read;
        int queued = (int)(Volatile.Read(ref _written) - read);
        if (queued > ceiling)
        {
            read += queued - target;
            queued = target;
        }
        int frames = Math.Min(output.Length / 2, queued);
        int at = (int)(read % _capacity);
        int first = Math.Min(frames, _capacity - at);
        _samples.AsSpan(at * 2, first * 2).CopyTo(output);
        _samples.AsSpan(0, (frames - first) * 2).CopyTo(output[(first * 2)..]);
        output[(frames * 2)..].Clear();
        Volatile.Write(ref _read, read + frames);
        return frames;
    }

    private static void Clamp(ReadOnlySpan<float> from, Span<float> to)
    {
        for (int i = 0; i < from.Length; i++) to[i] = Math.Clamp(from[i], -1f, 1f);
    }
}
