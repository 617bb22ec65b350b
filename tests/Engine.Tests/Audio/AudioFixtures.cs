using EchoEngine;

namespace Engine.Tests.Audio;

/// <summary>Clips, sources and a device that keeps what it is given, for the audio tests.</summary>
internal static class AudioFixtures
{
    /// <summary>A clip whose every sample is <paramref name="value"/>: its level is easy to read back.</summary>
    public static AudioClip Constant(float seconds, float value = 0.5f, int frequency = 44_100, int channels = 1)
    {
        var clip = AudioClip.Create("constant", (int)Math.Round(seconds * frequency), channels, frequency);
        var data = new float[clip.Samples * channels];
        Array.Fill(data, value);
        clip.SetData(data, 0);
        return clip;
    }

    /// <summary>A mono clip whose sample i is i / 1000, so positions can be read off the output.</summary>
    public static AudioClip Ramp(int frames, int frequency = 1000)
    {
        var clip = AudioClip.Create("ramp", frames, 1, frequency);
        var data = new float[frames];
        for (int i = 0; i < frames; i++) data[i] = i / 1000f;
        clip.SetData(data, 0);
        return clip;
    }

    public static AudioSource Source(AudioClip? clip, string name = "Speaker")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}

/// <summary>A device that wants the mix and keeps every submitted frame (interleaved stereo).</summary>
internal sealed class CapturingAudioDevice : IAudioDevice
{
    private readonly int _framesPerCall;

    public CapturingAudioDevice(int sampleRate, int framesPerCall)
    {
        SampleRate = sampleRate;
        _framesPerCall = framesPerCall;
    }

    public List<float> Output { get; } = new();

    public string Name => "Capture";

    public int SampleRate { get; }

    public bool WantsSamples => true;

    public bool Keep { get; set; } = true;

    public int BeginFrame(float unscaledDeltaTime) => _framesPerCall;

    public void Submit(ReadOnlySpan<float> stereo)
    {
        if (!Keep) return;
        foreach (float sample in stereo) Output.Add(sample);
    }

    public float Left(int frame) => Output[2 * frame];

    public float Right(int frame) => Output[2 * frame + 1];

    public int Frames => Output.Count / 2;
}
