namespace EchoZoo.Desktop.Rendering.Atlas;

/// <summary>A rectangle of pixels on an atlas page, row 0 at the top.</summary>
internal readonly record struct AtlasRect(int X, int Y, int Width, int Height);
