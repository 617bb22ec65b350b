namespace Vessom;

/// <summary>Topic names of the framework's services.</summary>
public class KEY_OBSERVER
{
    public const string KEY_UPDATE_LANGUAGE = "UpdateLanguage";
    public const string KEY_SOUND_EVENT = "SoundEvent";
}
