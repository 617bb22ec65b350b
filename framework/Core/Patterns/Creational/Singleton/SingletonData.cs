namespace Vessom;

/// <summary>A lazily made single instance of a plain class.</summary>
public class SingletonData<T> where T : class, new()
{
    private static T? instance;

    /// <summary>The instance, made with the parameterless constructor on first use.</summary>
    public static T Instance => instance ??= new T();
}
