namespace EchoEngine;

/// <summary>An asynchronous resource load; it completes in the early update of the next frame.</summary>
public sealed class ResourceRequest : AsyncOperation, IPendingLoad
{
    private readonly string _path;
    private readonly Type _type;
    private readonly int _requestFrame;

    internal ResourceRequest(string path, Type type)
    {
        _path = path;
        _type = type;
        _requestFrame = Time.FrameCount;
    }

    /// <summary>The loaded asset once done; null while loading or when nothing was found.</summary>
    public EngineObject? Asset { get; private set; }

    /// <summary>The asset as <typeparamref name="T"/>, or null.</summary>
    public T? GetAsset<T>() where T : class => Asset as T;

    int IPendingLoad.RequestFrame => _requestFrame;

    void IPendingLoad.Complete()
    {
        Asset = Resources.Load(_path, _type) as EngineObject;
        Finish();
    }
}
