using EchoEngine;

namespace Vessom;

/// <summary>Shows the key's text on the label of its object.</summary>
public class LocalizedText : LocalizedBehaviour
{
    /// <summary>Whether the rich-text label is preferred when both labels exist.</summary>
    public bool useRichLabel;

    /// <summary>The plain text label; found on the object when not set.</summary>
    public Text? uiText;

    /// <summary>The rich-text label; found on the object when not set.</summary>
    public RichText? richLabel;

    protected override void OnCreate()
    {
        if (!uiText.IsAlive()) uiText = GetComponent<Text>();
        if (!richLabel.IsAlive()) richLabel = GetComponent<RichText>();
    }

    protected override void Apply(LocalizationManager localization)
    {
        string text = localization.GetKey(key);
        if (useRichLabel && richLabel.IsAlive()) richLabel!.Text = text;
        else if (uiText.IsAlive()) uiText!.Text = text;
        else if (richLabel.IsAlive()) richLabel!.Text = text;
    }
}
