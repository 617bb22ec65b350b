/// <summary>The advert start-up as the SDK root starts it, after analytics and remote configuration.</summary>
public interface IAdsStartup
{
    /// <summary>Starts the advert layer; <paramref name="onInitialized"/> runs when it has its result.</summary>
    void Initialize(Action? onInitialized = null);
}
