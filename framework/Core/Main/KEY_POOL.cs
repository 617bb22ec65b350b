namespace Vessom;

/// <summary>Names of the pool groups the framework uses.</summary>
public class KEY_POOL
{
    public const string KEY_POOL_ADDRESSABLE = "AddressablePoolContainer";
    public const string KEY_POOL_RESOURCE = "ResourcePoolContainer";
    public const string KEY_POOL_DEFAULT_CONTAINER = "PoolDefaultContainer";
    public const string KEY_AUDIO_SOUND = "AudioSoundPoolContainer";
    public const string KEY_UI_EFFECT = "UIEffectPoolContainer";
}
