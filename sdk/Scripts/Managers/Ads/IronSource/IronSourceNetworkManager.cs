/// <summary>A network this build does not use: it is never started and does nothing.</summary>
public sealed class IronSourceNetworkManager : InactiveNetworkManager
{
    public override string NetworkName => "ironSource";

    public override void Initialize(Action? onInitialized)
    {
        base.Initialize(onInitialized);
        IsInitialized = false;
        onInitialized?.Invoke();
    }

    public override float GetAdaptiveBannerHeight(int width) => 50f;
}
