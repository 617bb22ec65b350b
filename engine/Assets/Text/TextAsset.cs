using System.Text;

namespace EchoEngine;

/// <summary>A text or binary file loaded as it is (.txt, .json, .csv, .xml, .bytes).</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;
    private string? _text;

    /// <summary>A text asset holding <paramref name="text"/> (stored as UTF-8).</summary>
    public TextAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _text = text;
        _bytes = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>A text asset over raw bytes; <see cref="Text"/> decodes them as UTF-8.</summary>
    public TextAsset(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        _bytes = (byte[])bytes.Clone();
    }

    /// <inheritdoc />
    public override string Name { get; set; } = "";

    /// <summary>The content as text: UTF-8, a leading byte-order mark removed.</summary>
    public string Text => _text ??= Decode(_bytes);

    /// <summary>A copy of the raw content.</summary>
    public byte[] Bytes => (byte[])_bytes.Clone();

    /// <summary>The raw content without copying.</summary>
    public ReadOnlySpan<byte> ByteSpan => _bytes;

    internal override EngineObject CreateAssetClone() => new TextAsset(_bytes) { Name = Name };

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
