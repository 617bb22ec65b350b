namespace EchoEngine;

/// <summary>
/// Holds the <see cref="SpriteLibraryAsset"/> the <see cref="SpriteResolver"/>s on its object and below it take
/// their sprites from. Putting in another asset (a costume) makes every resolver below swap its sprite at once.
/// </summary>
public sealed class SpriteLibrary : Behaviour
{
    [SerializeField] private SpriteLibraryAsset? _spriteLibraryAsset;

    private readonly List<SpriteResolver> _resolvers = new();

    /// <summary>The asset in use; setting it re-resolves every resolver below.</summary>
    public SpriteLibraryAsset? SpriteLibraryAsset
    {
        get => _spriteLibraryAsset;
        set
        {
            if (ReferenceEquals(_spriteLibraryAsset, value)) return;
            _spriteLibraryAsset = value;
            RefreshSpriteResolvers();
        }
    }

    /// <summary>The sprite under a category and label in the asset, or null.</summary>
    public Sprite? GetSprite(string category, string label) =>
        _spriteLibraryAsset.IsAlive() ? _spriteLibraryAsset!.GetSprite(category, label) : null;

    /// <summary>Has every resolver on this object and below it (active or not) take its sprite again.</summary>
    public void RefreshSpriteResolvers()
    {
        if (IsDestroyed) return;
        _resolvers.Clear();
        SceneObject.GetComponentsInChildren(_resolvers, includeInactive: true);
        foreach (var resolver in _resolvers) resolver.ResolveSpriteToSpriteRenderer();
        _resolvers.Clear();
    }

    /// <inheritdoc />
    protected override void OnEnable() => RefreshSpriteResolvers();
}
