namespace EchoEngine;

/// <summary>One entry of a <see cref="Dropdown"/>: a text, an image, or both.</summary>
[Serializable]
public sealed class OptionData
{
    /// <summary>An empty option.</summary>
    public OptionData()
    {
    }

    /// <summary>An option with a text and an optional image.</summary>
    public OptionData(string text, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    /// <summary>An option with only an image.</summary>
    public OptionData(Sprite image) => Image = image;

    /// <summary>The option's text.</summary>
    public string Text = "";

    /// <summary>The option's image, or null.</summary>
    public Sprite? Image;
}
