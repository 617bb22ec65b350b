/*
 * Tests the WAV and Ogg decoders and the sample storage of AudioClip. Wav lays out a file byte by
 * byte, so the decoder is checked against the format itself and not only against what
 * WavCodec.Encode writes. The two data tables feed it: Formats holds files that must decode to
 * exact samples, BadWavs holds files that must give null. The remaining tests go through AudioClip
 * directly, where offsets and lengths count frames, not single samples.
 */
using System.Buffers.Binary;
using EchoEngine;

namespace Engine.Tests.Assets;

public sealed class AudioTests
{
    /// <summary>A hand-made WAV file: format code, channel count, bits, raw sample bytes; extensible optional.</summary>
    private static byte[] Wav(ushort format, int channels, int bits, byte[] data, int rate = 8000, bool extensible = false)
    {
        // The extensible layout adds 24 bytes to the plain 16: a 2-byte size field and the 22
        // bytes it announces.
        int fmtSize = extensible ? 40 : 16;
        // RIFF header, two 8-byte chunk headers, the format, the data and a pad byte when the data
        // length is odd. One byte of 8-bit data gives 12 + 8 + 16 + 8 + 1 + 1 = 46.
        var bytes = new byte[12 + 8 + fmtSize + 8 + data.Length + (data.Length & 1)];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own tag and size field, hence the 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], bytes.Length - 8);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], fmtSize);
        // 0xFFFE sends the reader to the sub-format for the real format code.
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], extensible ? (ushort)0xFFFE : format);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)bits);
        if (extensible)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(s[36..], 22);
            BinaryPrimitives.WriteUInt16LittleEndian(s[44..], format); // first bytes of the sub-format GUID
        }
        int data0 = 20 + fmtSize;
        "data"u8.CopyTo(s[data0..]);
        // The unpadded length, so a decoder that counts the pad byte returns one sample too many.
        BinaryPrimitives.WriteInt32LittleEndian(s[(data0 + 4)..], data.Length);
        data.CopyTo(s[(data0 + 8)..]);
        return bytes;
    }

    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    [Fact]
    public void Sixteen_bit_wav_round_trips_channels_rate_and_samples()
    {
        // Five frames of two channels take the ten samples below.
        var clip = AudioClip.Create("tone", 5, 2, 22050);
        float[] samples = [0f, 1f, -1f, 0.5f, -0.25f, 0.125f, 0.999f, -0.5f, 2f, -3f];
        clip.SetData(samples, 0);

        var decoded = WavCodec.Decode(WavCodec.Encode(clip), "tone");

        Assert.NotNull(decoded);
        Assert.Equal((2, 22050, 5), (decoded.Channels, decoded.Frequency, decoded.Samples));
        Assert.Equal(5f / 22050f, decoded.Length, 6);
        var read = new float[10];
        decoded.GetData(read, 0);
        // The last two inputs, 2 and -3, lie outside the 16-bit range and must come back as 1 and
        // -1 instead of wrapping round.
        float[] clipped = [0f, 1f, -1f, 0.5f, -0.25f, 0.125f, 0.999f, -0.5f, 1f, -1f];
        for (int i = 0; i < read.Length; i++) Assert.Equal(clipped[i], read[i], 3);
    }

    /// <summary>
    /// Integers are divided by half their range: 8-bit 64 gives (64 - 128) / 128 = -0.5, and the
    /// 24-bit bytes 00 00 40 are 0x400000 / 0x800000 = 0.5.
    /// </summary>
    public static TheoryData<string, byte[], int, float[]> Formats => new()
    {
        { "8-bit unsigned mono", Wav(1, 1, 8, [0, 128, 255, 64]), 1, [-1f, 0f, 127f / 128f, -0.5f] },
        { "16-bit stereo", Wav(1, 2, 16, [0x00, 0x80, 0xFF, 0x7F]), 2, [-1f, 32767f / 32768f] },
        { "24-bit", Wav(1, 1, 24, [0x00, 0x00, 0x40, 0x00, 0x00, 0xC0]), 1, [0.5f, -0.5f] },
        { "32-bit integer", Wav(1, 1, 32, [0x00, 0x00, 0x00, 0x40]), 1, [0.5f] },
        { "32-bit float", Wav(3, 1, 32, Floats(0.25f, -0.75f)), 1, [0.25f, -0.75f] },
        { "extensible 16-bit", Wav(1, 1, 16, [0x00, 0x40], extensible: true), 1, [0.5f] },
        { "three channels", Wav(1, 3, 8, [128, 255, 0]), 3, [0f, 127f / 128f, -1f] },
        { "odd-length data is padded", Wav(1, 1, 8, [192]), 1, [0.5f] },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Wav_decoding_reads_every_sample_format(string _, byte[] file, int channels, float[] expected)
    {
        var clip = WavCodec.Decode(file);

        Assert.NotNull(clip);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(8000, clip.Frequency);
        Assert.Equal(expected.Length / channels, clip.Samples);
        // Exact comparison works because these fractions have powers of two below the line, which
        // a float holds without rounding.
        Assert.Equal(expected, clip.SampleSpan.ToArray());
    }

    /// <summary>
    /// In the last row, 36 bytes are the RIFF header (12) and the whole format chunk (8 + 16), so
    /// the file ends just before its data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> BadWavs => new()
    {
        { "empty", [] },
        { "not riff", "JUNKxxxxWAVEfmt "u8.ToArray() },
        { "12-bit pcm", Wav(1, 1, 12, [1, 2, 3]) },
        { "unknown format code", Wav(2, 1, 16, [1, 2]) },
        { "no samples", Wav(1, 1, 16, []) },
        { "zero channels", Wav(1, 0, 16, [1, 2]) },
        { "no data chunk", Wav(1, 1, 16, [1, 2])[..36] },
    };

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void Unsupported_or_broken_wavs_decode_to_null(string _, byte[] file) => Assert.Null(WavCodec.Decode(file));

    [Fact]
    public void Ogg_decoding_of_foreign_bytes_is_null()
    {
        Assert.Null(OggCodec.Decode([]));
        Assert.Null(OggCodec.Decode(WavCodec.Encode(AudioClip.Create("x", 4, 1, 8000))));
    }

    [Fact]
    public void Get_and_set_data_wrap_round_the_clip_and_refuse_bad_offsets()
    {
        var clip = AudioClip.Create("loop", 4, 1, 100);
        // The clip now holds 3, 0, 1, 2; reading six frames from frame 1 passes the end and starts
        // over.
        Assert.True(clip.SetData([1f, 2f, 3f], 2)); // frames 2, 3, then 0
        var read = new float[6];
        Assert.True(clip.GetData(read, 1));
        Assert.Equal([0f, 1f, 2f, 3f, 0f, 1f], read);
        // Only the run wraps, not its start: offset 4 in a clip of 4 frames is already refused.
        Assert.False(clip.GetData(read, 4));
        Assert.False(clip.SetData(read, -1));
        Assert.Equal(0.04f, clip.Length, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", 0, 1, 100));
    }
}
