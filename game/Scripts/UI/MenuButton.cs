using EchoEngine;

/// <summary>A round control button whose images glow yellow when it can do something now, white when not.</summary>
public class MenuButton : Behaviour
{
    public static readonly Color Highlight = new(0.9960785f, 0.8274511f, 0.227451f, 1f);

    public Button? _menuBtn;
    public Image?[] _allImag = Array.Empty<Image?>();

    public Button? Button => _menuBtn;

    /// <summary>Tints the images; the button stays clickable either way.</summary>
    public virtual bool interactable
    {
        set => Tint(_allImag, value);
    }

    public static void Tint(Image?[] images, bool on)
    {
        var colour = on ? Highlight : Color.White;
        foreach (var image in images)
            if (image.IsAlive()) image!.Color = colour;
    }
}
