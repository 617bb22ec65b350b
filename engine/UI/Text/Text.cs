namespace EchoEngine;

/// <summary>
/// The plain text label. Tags show as typed unless <see cref="TextGraphic.SupportRichText"/> is switched on; the
/// rich-text label is <see cref="RichText"/>, a separate component kind, so code can look for either.
/// </summary>
public sealed class Text : TextGraphic
{
    /// <summary>A plain label.</summary>
    public Text() : base(richByDefault: false) { }
}
