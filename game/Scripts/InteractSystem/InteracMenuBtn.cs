using EchoEngine;

/// <summary>The interact button: its icon shows what is in reach (0 a building or egg, 1 an animal spot).</summary>
public sealed class InteracMenuBtn : MenuButton
{
    public Sprite?[] _iconSprites = Array.Empty<Sprite?>();
    public Image? _iconImg;

    public override bool interactable
    {
        set
        {
            base.interactable = value;
            SetIcon(0);
        }
    }

    /// <summary>Shows the icon of that index; an index outside the icons leaves the icon as it is.</summary>
    public void SetIcon(int index)
    {
        if (index < 0 || index >= _iconSprites.Length || !_iconImg.IsAlive()) return;
        _iconImg!.Sprite = _iconSprites[index];
    }
}
