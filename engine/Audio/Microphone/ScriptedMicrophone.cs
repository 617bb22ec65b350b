namespace EchoEngine;

/// <summary>
/// A microphone that "records" a given buffer on the engine clock: after t seconds of recording it has handed
/// over t × rate frames of the script, then silence (or the script again, when it repeats). The script is read at
/// its own rate, resampled linearly when a recording asks for another. For tests and headless runs.
/// </summary>
public sealed class ScriptedMicrophone : IMicrophoneDevice
{
    private readonly float[] _script;
    private readonly int _scriptFrames;
    private readonly int _scriptFrequency;
    private int _rate;
    private double _owed;
    private long _cursor;

    /// <summary>A device named <paramref name="name"/> whose script is interleaved <paramref name="samples"/>.</summary>
    public ScriptedMicrophone(string name, float[] samples, int channels, int frequency, bool repeat = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels), "A device has at least one channel.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "The frequency must be positive.");
        Name = name ?? "";
        Channels = channels;
        Repeat = repeat;
        _script = samples;
        _scriptFrames = samples.Length / channels;
        _scriptFrequency = frequency;
    }

    /// <summary>A device whose script is the samples of <paramref name="clip"/>.</summary>
    public static ScriptedMicrophone FromClip(string name, AudioClip clip, bool repeat = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return new ScriptedMicrophone(name, clip.SampleSpan.ToArray(), clip.Channels, clip.Frequency, repeat);
    }

    /// <inheritdoc />
    public string Name { get; }

    /// <inheritdoc />
    public int Channels { get; }

    /// <summary>Whether the script starts over when it runs out, instead of going silent.</summary>
    public bool Repeat { get; }

    /// <summary>When true, <see cref="Start"/> fails, as a device that is busy or unplugged does.</summary>
    public bool RefuseStart { get; set; }

    /// <summary>Whether a recording is capturing from the device.</summary>
    public bool IsCapturing { get; private set; }

    /// <summary>The rate of the current or last recording.</summary>
    public int Frequency => _rate;

    /// <inheritdoc />
    public void GetCaps(out int minFrequency, out int maxFrequency) => minFrequency = maxFrequency = 0;

    /// <inheritdoc />
    public bool Start(int frequency)
    {
        if (RefuseStart || frequency <= 0) return false;
        _rate = frequency;
        _owed = 0;
        _cursor = 0;
        IsCapturing = true;
        return true;
    }

    /// <inheritdoc />
    public int Read(Span<float> destination, float elapsedSeconds)
    {
        if (!IsCapturing) return 0;
        _owed += Math.Max(0f, elapsedSeconds) * (double)_rate;
        // As on the null audio device, a hundredth of a frame makes up for frame lengths rounded as floats.
        int frames = (int)Math.Min(Math.Floor(_owed + 0.01), destination.Length / Channels);
        if (frames <= 0) return 0;
        for (int f = 0; f < frames; f++) WriteFrame(destination.Slice(f * Channels, Channels), _cursor + f);
        _cursor += frames;
        _owed -= frames;
        return frames;
    }

    /// <inheritdoc />
    public void Stop() => IsCapturing = false;

    private void WriteFrame(Span<float> frame, long index)
    {
        double at = _rate == _scriptFrequency ? index : index * (double)_scriptFrequency / _rate;
        if (_scriptFrames == 0 || !Repeat && at >= _scriptFrames)
        {
            frame.Clear();
            return;
        }
        if (Repeat) at %= _scriptFrames;
        int i = (int)at;
        float t = (float)(at - i);
        int next = i + 1 < _scriptFrames ? i + 1 : Repeat ? 0 : i;
        for (int c = 0; c < Channels; c++)
        {
            float a = _script[i * Channels + c];
            frame[c] = t == 0f ? a : a + (_script[next * Channels + c] - a) * t;
        }
    }
}
