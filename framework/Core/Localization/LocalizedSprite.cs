using EchoEngine;

namespace Vessom;

/// <summary>Shows the key's sprite on the UI image or the sprite renderer of its object.</summary>
public class LocalizedSprite : LocalizedBehaviour
{
    /// <summary>Whether the UI image is preferred when both targets exist.</summary>
    public bool setImage = true;

    /// <summary>The UI image; found on the object when not set.</summary>
    public Image? uiImage;

    /// <summary>The sprite renderer; found on the object when not set.</summary>
    public SpriteRenderer? spriteRenderer;

    protected override void OnCreate()
    {
        if (!uiImage.IsAlive()) uiImage = GetComponent<Image>();
        if (!spriteRenderer.IsAlive()) spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Apply(LocalizationManager localization)
    {
        var sprite = localization.GetSprite(key);
        if (sprite is null) return;
        if (setImage && uiImage.IsAlive()) uiImage!.Sprite = sprite;
        else if (spriteRenderer.IsAlive()) spriteRenderer!.Sprite = sprite;
        else if (uiImage.IsAlive()) uiImage!.Sprite = sprite;
    }
}
