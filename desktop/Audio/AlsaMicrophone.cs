/*
 * Start opens and configures the device, prepares an empty queue and launches the reader thread,
 * which loops over wait, read and append until Stop clears its flag. Read takes samples out from
 * the other side. The two threads meet only in the ring buffer, under one lock, and in the
 * volatile running flag. Stop must join the reader before closing the handle, because the reader
 * uses that handle without a lock.
 */
using EchoEngine;

namespace EchoZoo.Desktop.Audio;

/// <summary>
/// A capture device read through ALSA: a reader thread waits on the device, reads mono frames and appends them to
/// a locked queue (two seconds deep; the oldest frames go when the game stops reading), which the engine drains
/// once per frame on the main thread.
/// </summary>
internal sealed unsafe class AlsaMicrophone : IMicrophoneDevice
{
    private const int ChunkFrames = 1024;
    private const uint LatencyMicroseconds = 50_000;

    private readonly string _alsaName;
    /// <summary>
    /// Guards _queue, _head and _count, which must change together: _head is the oldest sample's
    /// slot and the next write goes _count slots after it, wrapping at the end.
    /// </summary>
    private readonly object _gate = new();
    private float[] _queue = [];
    private int _head;
    private int _count;
    private IntPtr _pcm;
    private Thread? _reader;
    private volatile bool _running;

    public AlsaMicrophone(string name, string alsaName)
    {
        Name = name;
        _alsaName = alsaName;
    }

    public string Name { get; }

    public int Channels => 1;

    public void GetCaps(out int minFrequency, out int maxFrequency) => minFrequency = maxFrequency = 0;

    public bool Start(int frequency)
    {
        // Ends any earlier capture first, so an old reader can't append to the new queue and its
        // handle isn't lost.
        Stop();
        int result = AlsaNative.Open(out var pcm, _alsaName, AlsaNative.StreamCapture, AlsaNative.OpenNonBlocking);
        if (result < 0)
        {
            Log.Warning($"[Microphone] '{Name}' would not open: {AlsaNative.Describe(result)}.");
            return false;
        }
        // Float samples are tried first, then 16-bit integers; the flag tells the reader which
        // buffer to use.
        bool asFloat = true;
        result = AlsaNative.SetParams(pcm, AlsaNative.FormatFloatLittleEndian, AlsaNative.AccessReadWriteInterleaved,
            1, (uint)frequency, 1, LatencyMicroseconds);
        if (result < 0)
        {
            asFloat = false;
            result = AlsaNative.SetParams(pcm, AlsaNative.FormatS16LittleEndian,
                AlsaNative.AccessReadWriteInterleaved, 1, (uint)frequency, 1, LatencyMicroseconds);
        }
        if (result < 0)
        {
            Log.Warning($"[Microphone] '{Name}' cannot record at {frequency} Hz: {AlsaNative.Describe(result)}.");
            // The handle isn't in _pcm yet, so Stop would not close it.
            AlsaNative.CloseReporting(pcm, Name);
            return false;
        }

        _pcm = pcm;
        lock (_gate)
        {
            _queue = new float[frequency * 2];
            _head = 0;
            _count = 0;
        }
        // Must be set before the thread starts, or its loop could end at once.
        _running = true;
        _reader = new Thread(() => ReadLoop(pcm, asFloat)) { IsBackground = true, Name = "Microphone capture" };
        _reader.Start();
        return true;
    }

    /// <summary>
    /// Returns the number of samples copied, 0 when none wait; the rest of the destination is left
    /// untouched. With 96000 slots, reading 20 from head 95990 wraps the head to 10. Math.Max
    /// avoids a modulo by zero while the queue is still empty, before the first Start.
    /// </summary>
    public int Read(Span<float> destination, float elapsedSeconds)
    {
        lock (_gate)
        {
            int frames = Math.Min(destination.Length, _count);
            for (int i = 0; i < frames; i++) destination[i] = _queue[(_head + i) % _queue.Length];
            _head = (_head + frames) % Math.Max(1, _queue.Length);
            _count -= frames;
            return frames;
        }
    }

    /// <summary>
    /// Can be called repeatedly: a null reader and a zero handle are skipped. Samples already
    /// queued stay readable until the next Start.
    /// </summary>
    public void Stop()
    {
        _running = false;
        _reader?.Join();
        _reader = null;
        if (_pcm != IntPtr.Zero) AlsaNative.CloseReporting(_pcm, Name);
        _pcm = IntPtr.Zero;
    }

    private void ReadLoop(IntPtr pcm, bool asFloat)
    {
        var floats = new float[ChunkFrames];
        short[] shorts = asFloat ? [] : new short[ChunkFrames];
        while (_running)
        {
            // The 50 ms limit brings the loop back to check _running even when no sound arrives,
            // so Join isn't held up by a silent device.
            int ready = AlsaNative.Wait(pcm, 50);
            if (ready == 0) continue;
            if (ready < 0)
            {
                if (!Recovered(pcm, ready)) return;
                continue;
            }
            nint got;
            if (asFloat)
                fixed (float* buffer = floats) got = AlsaNative.ReadInterleaved(pcm, buffer, ChunkFrames);
            else
                fixed (short* buffer = shorts) got = AlsaNative.ReadInterleaved(pcm, buffer, ChunkFrames);
            // The device is opened non-blocking, so having no data yet is not an error; the loop
            // simply waits again.
            if (got == AlsaNative.TryAgain) continue;
            if (got < 0)
            {
                if (!Recovered(pcm, (int)got)) return;
                continue;
            }
            // Scales 16-bit samples to the float range: -32768 becomes -1 and 16384 becomes 0.5.
            if (!asFloat)
                for (int i = 0; i < got; i++) floats[i] = shorts[i] / 32768f;
            Append(floats.AsSpan(0, (int)got));
        }
    }

    // Overruns and suspends are recovered silently; anything else ends the capture with one log line.
    private bool Recovered(IntPtr pcm, int error)
    {
        if (AlsaNative.Recover(pcm, error, 1) >= 0) return true;
        Log.Warning($"[Microphone] '{Name}' stopped recording: {AlsaNative.Describe(error)}.");
        return false;
    }

    private void Append(ReadOnlySpan<float> frames)
    {
        lock (_gate)
        {
            int capacity = _queue.Length;
            foreach (float sample in frames)
            {
                // When full, dropping the oldest frees exactly the slot written next: with
                // capacity 4, head 0 and count 4 become 1 and 3, and the sample goes to (1 + 3) %
                // 4 = 0.
                if (_count == capacity)
                {
                    _head = (_head + 1) % capacity;
                    _count--;
                }
                _queue[(_head + _count) % capacity] = sample;
                _count++;
            }
        }
    }
}
