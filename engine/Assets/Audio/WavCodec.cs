using System.Buffers.Binary;

namespace EchoEngine;

/// <summary>
/// Reads and writes RIFF WAVE files: integer PCM of 8 (unsigned), 16, 24 or 32 bits and IEEE float of 32 or 64
/// bits, any channel count, plain or extensible format headers. Writes 16-bit PCM, little-endian.
/// </summary>
public static class WavCodec
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>The clip in a WAV file, or null when the bytes are not a supported WAV with samples.</summary>
    public static AudioClip? Decode(byte[] bytes, string name = "")
    {
        if (bytes is null || bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE")) return null;
        Format? format = null;
        int dataStart = -1, dataLength = 0;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (size < 0) return null;
            int body = at + 8;
            int available = Math.Min(size, bytes.Length - body);
            if (Tag(bytes, at, "fmt ")) format = ReadFormat(bytes.AsSpan(body, available));
            else if (Tag(bytes, at, "data"))
            {
                dataStart = body;
                dataLength = available; // a truncated file keeps what it has
            }
            // Chunks are padded to an even length.
            long next = (long)body + size + (size & 1);
            if (next > bytes.Length) break;
            at = (int)next;
        }
        if (format is not { } f || dataStart < 0) return null;
        int frames = dataLength / f.BlockAlign;
        if (frames == 0) return null;

        var samples = new float[frames * f.Channels];
        int bytesPerSample = f.Bits / 8;
        for (int frame = 0; frame < frames; frame++)
        {
            int frameStart = dataStart + frame * f.BlockAlign;
            for (int c = 0; c < f.Channels; c++)
                samples[frame * f.Channels + c] = ReadSample(bytes.AsSpan(frameStart + c * bytesPerSample), f);
        }
        return AudioClip.FromInterleaved(name, samples, f.Channels, f.SampleRate);
    }

    /// <summary>The clip as a 16-bit PCM WAV file; samples outside -1..1 are clipped.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Data;
        int dataLength = samples.Length * 2;
        var bytes = new byte[44 + dataLength];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataLength);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataLength);
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)MathF.Round(s * 32767f));
        }
        return bytes;
    }

    private readonly record struct Format(bool IsFloat, int Channels, int SampleRate, int BlockAlign, int Bits);

    private static Format? ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) return null;
        ushort code = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // The extensible header names the real format in the first two bytes of its sub-format GUID.
        if (code == FormatExtensible && chunk.Length >= 26) code = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        bool supported = code switch
        {
            FormatPcm => bits is 8 or 16 or 24 or 32,
            FormatFloat => bits is 32 or 64,
            _ => false,
        };
        if (!supported || channels <= 0 || rate <= 0) return null;
        // Some writers leave the block size zero or too small; a frame holds at least every channel's sample.
        int minimum = channels * (bits / 8);
        return new Format(code == FormatFloat, channels, rate, Math.Max(blockAlign, minimum), bits);
    }

    private static float ReadSample(ReadOnlySpan<byte> b, Format f)
    {
        if (f.IsFloat)
            return f.Bits == 32 ? BinaryPrimitives.ReadSingleLittleEndian(b) : (float)BinaryPrimitives.ReadDoubleLittleEndian(b);
        return f.Bits switch
        {
            8 => (b[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
            24 => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
        };
    }

    private static bool Tag(byte[] bytes, int at, string tag) =>
        at + 4 <= bytes.Length && bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] &&
        bytes[at + 3] == tag[3];

    private static void WriteTag(Span<byte> span, int at, string tag)
    {
        for (int i = 0; i < 4; i++) span[at + i] = (byte)tag[i];
    }
}
