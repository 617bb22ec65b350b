namespace EchoZoo.Desktop.Rendering;

/// <summary>Engine colours as the native library's byte colours.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color From(EchoEngine.Color c) =>
        new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>The colour as <see cref="BatchVertex.Rgba"/>.</summary>
    public static uint Packed(EchoEngine.Color c) => BatchVertex.Pack(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>A native colour as <see cref="BatchVertex.Rgba"/>.</summary>
    public static uint Packed(Raylib_cs.Color c) => BatchVertex.Pack(c.R, c.G, c.B, c.A);

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
