namespace EchoEngine;

/// <summary>An asynchronous bundle load; it completes in the early update of the next frame.</summary>
public sealed class AssetBundleRequest : AsyncOperation, IPendingLoad
{
    private readonly string _folder;
    private readonly int _requestFrame;

    internal AssetBundleRequest(string folder)
    {
        _folder = folder;
        _requestFrame = Time.FrameCount;
    }

    /// <summary>The loaded bundle once done; null while loading or when it could not be loaded.</summary>
    public AssetBundle? AssetBundle { get; private set; }

    int IPendingLoad.RequestFrame => _requestFrame;

    void IPendingLoad.Complete()
    {
        AssetBundle = AssetBundle.LoadFromFile(_folder);
        Finish();
    }
}
