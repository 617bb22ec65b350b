namespace EchoEngine;

/// <summary>
/// Records from the capture devices of the <see cref="MicrophoneSystem"/>. A null or empty device name means the
/// first device. A recording writes into a clip of the requested length as it goes; <see cref="GetPosition"/> is
/// the frame it writes next.
/// </summary>
public static class Microphone
{
    private static MicrophoneSystem System => EngineRuntime.Current.GetService<MicrophoneSystem>();

    /// <summary>The names of the devices; empty when there is no microphone.</summary>
    public static string[] Devices => System.DeviceNames();

    /// <summary>
    /// Starts recording <paramref name="lengthSec"/> seconds at <paramref name="frequency"/> frames per second into
    /// a new clip, which fills as time passes. With <paramref name="loop"/> the recording wraps round to the clip's
    /// start and goes on until <see cref="End"/>; without, it stops by itself once the clip is full. Null (and an
    /// error logged) for an unknown device, bad arguments or a device that would not start.
    /// </summary>
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency) =>
        System.Start(deviceName, loop, lengthSec, frequency);

    /// <summary>Stops the device's recording; its clip keeps what was recorded.</summary>
    public static void End(string? deviceName) => System.End(deviceName);

    /// <summary>Whether the device is recording (false once a recording that does not loop has filled its clip).</summary>
    public static bool IsRecording(string? deviceName) => System.IsRecording(deviceName);

    /// <summary>The frame the device's recording writes next; 0 when it is not recording, so also once a
    /// recording that does not loop has filled its clip.</summary>
    public static int GetPosition(string? deviceName) => System.GetPosition(deviceName);

    /// <summary>The rates the device records at; 0 and 0 when any rate works or there is no such device.</summary>
    public static void GetDeviceCaps(string? deviceName, out int minFrequency, out int maxFrequency) =>
        System.GetDeviceCaps(deviceName, out minFrequency, out maxFrequency);
}
