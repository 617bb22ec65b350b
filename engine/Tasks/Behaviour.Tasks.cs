namespace EchoEngine;

public abstract partial class Behaviour
{
    private CancellationTokenSource? _destroySource;
    private bool _destroySignalled;

    /// <summary>
    /// A token cancelled right after the behaviour's destruction hook; a destroyed behaviour answers a cancelled
    /// token. Pass it to frame tasks so that they end with the behaviour. Main thread only.
    /// </summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (_destroySignalled || IsDestroyed) return new CancellationToken(true);
            return (_destroySource ??= new CancellationTokenSource()).Token;
        }
    }

    private void SignalDestroyed()
    {
        if (_destroySignalled) return;
        _destroySignalled = true;
        var source = _destroySource;
        if (source is null) return;
        try
        {
            source.Cancel();
        }
        catch (AggregateException e)
        {
            foreach (var inner in e.InnerExceptions) Log.Exception(inner, this);
        }
    }
}
