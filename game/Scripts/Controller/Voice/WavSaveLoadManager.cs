using System.Buffers.Binary;
using EchoEngine;

/// <summary>Writes voices as 16-bit PCM WAV files and loads them back as clips.</summary>
public static class WavSaveLoadManager
{
    public const int HeaderSize = 44;

    /// <summary>The largest voice file a load reads: a recording is a few seconds, well under a megabyte.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>
    /// Writes <paramref name="clip"/> to <paramref name="filePath"/>, replacing the file whole: a failed write leaves
    /// the old file as it was. Failures reach the caller as exceptions.
    /// </summary>
    public static void Save(AudioClip clip, string filePath)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        AtomicFile.WriteAllBytes(filePath, Encode(clip));
    }

    /// <summary>The bytes of the clip's WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.SampleSpan;
        int dataSize = checked(samples.Length * 2);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        Tag(span, 0, "RIFF");
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(dataSize + 36));
        Tag(span, 8, "WAVE");
        Tag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Tag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        var data = span[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], ToPcm16(samples[i]));
        return bytes;
    }

    /// <summary>A sample as written: below -1 is -32767, above 1 is 32767, else truncated toward zero.</summary>
    public static short ToPcm16(float sample) =>
        sample < -1f ? (short)-32767 : (short)(Math.Min(sample, 1f) * 32767f);

    /// <summary>
    /// The clip in the WAV file at <paramref name="filePath"/> (backslashes read as slashes), or none when it cannot
    /// be read or is not a WAV file. The file is read and decoded off the main thread; an await begun on the main
    /// thread resumes there.
    /// </summary>
    public static async Task<AudioClip?> Load(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        string path = filePath.Replace('\\', '/');
        const string scheme = "file://";
        if (path.StartsWith(scheme, StringComparison.Ordinal)) path = path[scheme.Length..];
        string name = Path.GetFileNameWithoutExtension(path);
        try
        {
            var clip = await Task.Run(() => WavCodec.Decode(SafeFileRead.ReadAllBytes(path, MaxFileBytes), name));
            // The file stays as it is: only a new recording replaces it.
            if (clip is null) Log.Warning($"[Voice] '{path}' is not a WAV file with samples; the animal stays silent.");
            return clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Voice] Could not read '{path}': {e.Message}");
            return null;
        }
    }

    private static void Tag(Span<byte> span, int at, string tag)
    {
        for (int i = 0; i < 4; i++) span[at + i] = (byte)tag[i];
    }
}
