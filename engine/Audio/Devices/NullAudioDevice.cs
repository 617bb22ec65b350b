namespace EchoEngine;

/// <summary>
/// The device of a machine without sound output (tests, CI, headless runs): nothing is heard, but sources play,
/// loop and end on the engine clock just as they would with sound.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <summary>The output rate when none is given.</summary>
    public const int DefaultSampleRate = 48_000;

    private double _owed;

    /// <summary>A silent device running at <paramref name="sampleRate"/> frames per second.</summary>
    public NullAudioDevice(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The rate must be positive.");
        SampleRate = sampleRate;
    }

    /// <inheritdoc />
    public string Name => "No sound output";

    /// <inheritdoc />
    public int SampleRate { get; }

    /// <inheritdoc />
    public bool WantsSamples => false;

    /// <inheritdoc />
    public int BeginFrame(float unscaledDeltaTime)
    {
        // Carry the fraction over, so no time is lost between frames; the small allowance keeps a frame length
        // such as 0.01f (just under a hundredth as a float) from losing a whole output frame to rounding.
        _owed += Math.Max(0f, unscaledDeltaTime) * (double)SampleRate;
        int frames = (int)Math.Floor(_owed + 0.01);
        _owed -= frames;
        return frames;
    }

    /// <inheritdoc />
    public void Submit(ReadOnlySpan<float> stereo)
    {
    }
}
