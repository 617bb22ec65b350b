using NVorbis;

namespace EchoEngine;

/// <summary>Decodes Ogg Vorbis files into clips.</summary>
public static class OggCodec
{
    /// <summary>The clip in an Ogg Vorbis file, or null when the bytes are not one or hold no samples.</summary>
    public static AudioClip? Decode(byte[] bytes, string name = "")
    {
        if (bytes is null || bytes.Length == 0) return null;
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            int channels = reader.Channels;
            if (channels <= 0 || reader.SampleRate <= 0) return null;
            // The stated length can be missing or wrong in damaged files, so read until the decoder runs dry.
            long stated = reader.TotalSamples * channels;
            var data = new float[stated > 0 && stated < int.MaxValue ? (int)stated : 4096 * channels];
            int count = 0, read;
            while (true)
            {
                if (count == data.Length) Array.Resize(ref data, checked(data.Length * 2));
                read = reader.ReadSamples(data, count, data.Length - count);
                if (read <= 0) break;
                count += read;
            }
            int whole = count / channels * channels;
            if (whole == 0) return null;
            if (whole != data.Length) Array.Resize(ref data, whole);
            return AudioClip.FromInterleaved(name, data, channels, reader.SampleRate);
        }
        catch (Exception)
        {
            // The decoder throws several exception types for damaged or foreign streams.
            return null;
        }
    }
}
