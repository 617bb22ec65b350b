namespace EchoEngine;

/// <summary>
/// Sets the <see cref="SpriteRenderer"/> on its object to the sprite under <see cref="Category"/> and
/// <see cref="Label"/> in the nearest <see cref="SpriteLibrary"/> on its object or an ancestor. It resolves when
/// enabled, when its category or label changes and whenever the library's asset changes. When the library has no
/// such sprite, the renderer keeps the sprite it has.
/// </summary>
public sealed class SpriteResolver : Behaviour
{
    [SerializeField] private string _category = "";
    [SerializeField] private string _label = "";

    /// <summary>The category looked up.</summary>
    public string Category => _category;

    /// <summary>The label looked up.</summary>
    public string Label => _label;

    /// <summary>The library the resolver reads: the nearest on its object or an ancestor, active or not.</summary>
    public SpriteLibrary? SpriteLibrary => SceneObject.GetComponentInParent<SpriteLibrary>(includeInactive: true);

    /// <summary>The category looked up.</summary>
    public string GetCategory() => _category;

    /// <summary>The label looked up.</summary>
    public string GetLabel() => _label;

    /// <summary>Looks up another category and label and resolves at once.</summary>
    public void SetCategoryAndLabel(string category, string label)
    {
        _category = category ?? "";
        _label = label ?? "";
        ResolveSpriteToSpriteRenderer();
    }

    /// <summary>
    /// Puts the library's sprite for the category and label into the renderer; false (renderer unchanged) when
    /// there is no renderer, library or such sprite.
    /// </summary>
    public bool ResolveSpriteToSpriteRenderer()
    {
        if (IsDestroyed) return false;
        var renderer = GetComponent<SpriteRenderer>();
        var sprite = SpriteLibrary?.GetSprite(_category, _label);
        if (renderer is null || sprite is null) return false;
        renderer.Sprite = sprite;
        return true;
    }

    /// <inheritdoc />
    protected override void OnEnable() => ResolveSpriteToSpriteRenderer();
}
