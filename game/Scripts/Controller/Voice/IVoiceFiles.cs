using EchoEngine;

/// <summary>Where the animals' recorded voices are kept between sessions.</summary>
public interface IVoiceFiles
{
    /// <summary>Reads the voice at a path; null when there is none that can be played.</summary>
    Task<AudioClip?> Load(string path);

    /// <summary>Writes a voice to a path, replacing what was there.</summary>
    void Save(AudioClip clip, string path);
}

/// <summary>The voices as 16-bit PCM WAV files in the data folder.</summary>
public sealed class WavVoiceFiles : IVoiceFiles
{
    public static readonly WavVoiceFiles Instance = new();

    private WavVoiceFiles()
    {
    }

    public Task<AudioClip?> Load(string path) => WavSaveLoadManager.Load(path);

    public void Save(AudioClip clip, string path) => WavSaveLoadManager.Save(clip, path);
}
