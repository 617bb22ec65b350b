namespace EchoEngine;

/// <summary>
/// Where the engine's sound goes. Once per frame the <see cref="AudioSystem"/> asks how many output frames the
/// frame covers, moves every playing source on by exactly that much, and, when the device wants samples, hands it
/// the mix of those frames. Playback state therefore follows the engine clock on every device.
/// </summary>
public interface IAudioDevice
{
    /// <summary>A name for logs.</summary>
    string Name { get; }

    /// <summary>Output frames per second.</summary>
    int SampleRate { get; }

    /// <summary>Whether <see cref="Submit"/> wants the mixed samples; false skips mixing (a silent device).</summary>
    bool WantsSamples { get; }

    /// <summary>
    /// Called at the start of each frame with the real seconds since the last one; answers the number of output
    /// frames the engine advances by now.
    /// </summary>
    int BeginFrame(float unscaledDeltaTime);

    /// <summary>Takes the mix of the frames <see cref="BeginFrame"/> answered: interleaved stereo, -1..1.</summary>
    void Submit(ReadOnlySpan<float> stereo);
}
