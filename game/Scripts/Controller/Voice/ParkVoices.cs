using EchoEngine;

/// <summary>
/// The park's voices across sessions: each owned animal's voice is read back from its file at start, and a
/// changed voice is written by the next full save.
/// </summary>
public sealed class ParkVoices
{
    /// <summary>Seconds of real time a voice may take to load before the start goes on without it.</summary>
    public const float LoadTimeoutSeconds = 2f;

    private readonly IVoiceFiles _files;

    public ParkVoices(IVoiceFiles files) => _files = files;

    public static string PathOf(int animalId) =>
        Path.Combine(Application.PersistentDataPath, DataManager.Instance.GetAnimalVoiceFileName(animalId));

    /// <summary>Gives the animal the voice in its file, when there is one that loads in time.</summary>
    public async Task Restore(int id)
    {
        if (!DataManager.IsAnimalIdValid(id)) return;
        string path = PathOf(id);
        if (!File.Exists(path)) return;
        try
        {
            // On the engine's real clock: a load still running after the time-out is abandoned, and that animal
            // stays silent this session.
            if (await _files.Load(path).WithTimeout(LoadTimeoutSeconds) is { } clip)
                AnimalManager.Instance.SetAnimalVoice(id, clip);
        }
        catch (Exception e)
        {
            Log.Warning($"[Save] The voice of animal {id} could not be read: {e.Message}");
        }
    }

    /// <summary>Writes every voice changed since it was last written.</summary>
    public void WriteChanged()
    {
        foreach (var animal in AnimalManager.Instance.AnimalDict.Values)
        {
            if (!animal.Voice.IsAlive() || !animal.IsVoiceDirty) continue;
            try
            {
                _files.Save(animal.Voice!, PathOf(animal.AnimalData.ID));
                animal.ClearVoiceDirty();
            }
            catch (Exception e)
            {
                // Later voices stay dirty and are written by the next full save.
                Log.Error($"[Save] Writing the voice of animal {animal.AnimalData.ID} failed: {e.Message}");
                return;
            }
        }
    }
}
