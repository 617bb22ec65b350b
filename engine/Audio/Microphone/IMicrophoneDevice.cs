namespace EchoEngine;

/// <summary>
/// A capture device the <see cref="MicrophoneSystem"/> records from: the desktop's sound card, or a
/// <see cref="ScriptedMicrophone"/> in tests. Every member is called on the main thread.
/// </summary>
public interface IMicrophoneDevice
{
    /// <summary>The name callers pick the device by.</summary>
    string Name { get; }

    /// <summary>Channels per captured frame (1 for an ordinary microphone).</summary>
    int Channels { get; }

    /// <summary>The rates the device records at; 0 and 0 when it takes any rate.</summary>
    void GetCaps(out int minFrequency, out int maxFrequency);

    /// <summary>Starts capturing at <paramref name="frequency"/> frames per second; false when it cannot.</summary>
    bool Start(int frequency);

    /// <summary>
    /// Hands over captured frames, interleaved, at most as many as fit in <paramref name="destination"/>, and
    /// answers how many frames it wrote. <paramref name="elapsedSeconds"/> is the engine's real time since the last
    /// call (0 when asked again in the same frame), for devices that follow the engine clock.
    /// </summary>
    int Read(Span<float> destination, float elapsedSeconds);

    /// <summary>Stops capturing.</summary>
    void Stop();
}
