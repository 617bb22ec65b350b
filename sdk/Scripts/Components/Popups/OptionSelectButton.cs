/*
 * Holds one option's button for its popup to wire up, and repaints the background when the popup
 * changes the selection.
 */
using EchoEngine;

/// <summary>One option of the option-consent popup.</summary>
public sealed class OptionSelectButton : Behaviour
{
    [SerializeField] internal Button? button;
    [SerializeField] internal Image? bgImage;

    public Button? Button => button;

    public void SetBg(Sprite? sprite, Color color)
    {
        if (bgImage is null) return;
        bgImage.Sprite = sprite;
        bgImage.Color = color;
    }
}
