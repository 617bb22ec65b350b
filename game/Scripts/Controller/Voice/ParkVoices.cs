using EchoEngine;

/// <summary>
/// Reads and writes the animals' voice files; the voice recorder's WAV reader and writer plug in here. Without
/// them, voices live only for the session.
/// </summary>
public static class ParkVoices
{
    /// <summary>Loads the WAV at a path; null when it cannot.</summary>
    public static Func<string, Task<AudioClip?>>? Loader;

    /// <summary>Writes a clip as a WAV to a path.</summary>
    public static Action<AudioClip, string>? Saver;

    public const int LoadTimeoutMs = 2000;

    public static string PathOf(int animalId) =>
        Path.Combine(Application.PersistentDataPath, DataManager.Instance.GetAnimalVoiceFileName(animalId));
}
