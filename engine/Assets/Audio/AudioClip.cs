namespace EchoEngine;

/// <summary>
/// A sound held in memory as interleaved float samples from -1 to 1: frame f of channel c is at
/// <c>f * Channels + c</c>.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly float[] _data;

    private AudioClip(string name, int samples, int channels, int frequency, float[] data)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        _data = data;
    }

    /// <inheritdoc />
    public override string Name { get; set; }

    /// <summary>Number of channels (1 mono, 2 stereo...).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (samples per channel).</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>The live interleaved samples, for mixers.</summary>
    public ReadOnlySpan<float> SampleSpan => _data;

    /// <summary>The live interleaved sample buffer (engine code only).</summary>
    internal float[] Data => _data;

    /// <summary>A silent clip of <paramref name="samples"/> frames.</summary>
    public static AudioClip Create(string name, int samples, int channels, int frequency)
    {
        if (samples <= 0) throw new ArgumentOutOfRangeException(nameof(samples), "A clip has at least one frame.");
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has at least one channel.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "The frequency must be positive.");
        return new AudioClip(name ?? "", samples, channels, frequency, new float[checked(samples * channels)]);
    }

    /// <summary>A clip that takes ownership of an interleaved buffer whose length is a whole number of frames.</summary>
    internal static AudioClip FromInterleaved(string name, float[] data, int channels, int frequency) =>
        new(name, data.Length / channels, channels, frequency, data);

    /// <summary>
    /// Copies samples starting at frame <paramref name="offsetSamples"/> into <paramref name="data"/>, wrapping
    /// round to the clip's start when the array is longer than what is left. False for a bad offset.
    /// </summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if ((uint)offsetSamples >= (uint)Samples) return false;
        int from = offsetSamples * Channels;
        for (int done = 0; done < data.Length;)
        {
            int n = Math.Min(data.Length - done, _data.Length - from);
            Array.Copy(_data, from, data, done, n);
            done += n;
            from = 0;
        }
        return true;
    }

    /// <summary>
    /// Writes samples starting at frame <paramref name="offsetSamples"/>, wrapping round to the clip's start; at
    /// most one clip length is written. False for a bad offset.
    /// </summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if ((uint)offsetSamples >= (uint)Samples) return false;
        int to = offsetSamples * Channels;
        int count = Math.Min(data.Length, _data.Length);
        for (int done = 0; done < count;)
        {
            int n = Math.Min(count - done, _data.Length - to);
            Array.Copy(data, done, _data, to, n);
            done += n;
            to = 0;
        }
        return true;
    }

    internal override EngineObject CreateAssetClone() =>
        new AudioClip(Name, Samples, Channels, Frequency, (float[])_data.Clone());
}
