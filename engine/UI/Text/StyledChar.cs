namespace EchoEngine;

/// <summary>A character of a label after rich-text tags are applied.</summary>
internal struct StyledChar
{
    public int Codepoint;
    public int SourceIndex;
    public float Size;
    public bool Bold;
    public bool Italic;
    public bool HasColor;
    public Color32 Color;
}
