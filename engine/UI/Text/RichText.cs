namespace EchoEngine;

/// <summary>
/// The rich-text label: the same label as <see cref="Text"/> with &lt;b&gt;, &lt;i&gt;, &lt;color&gt; and
/// &lt;size&gt; tags on by default. A component kind of its own, so a plain label and a rich one can sit side by side
/// and be found separately.
/// </summary>
public sealed class RichText : TextGraphic
{
    /// <summary>A rich label.</summary>
    public RichText() : base(richByDefault: true) { }
}
