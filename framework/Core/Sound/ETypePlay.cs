namespace Vessom;

/// <summary>How a <see cref="SoundEvent"/> plays its requests: by catalogue id or by clip.</summary>
public enum ETypePlay
{
    ID = 0,
    Clip = 1,
}
