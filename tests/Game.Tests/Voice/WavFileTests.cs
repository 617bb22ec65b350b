/*
 * Checks how WavSaveLoadManager writes clips to disk and reads them back. Clips are built from a
 * sample function, saved into a voices folder under the persistent data path, and then compared
 * byte by byte or loaded again. The two directions fail differently: Load gives null for a file it
 * can't use, while Save throws to its caller. The cases with a pipe and a device file need a
 * Unix-like system.
 */
using System.Buffers.Binary;
using System.Text;
using EchoEngine;
using Game.Tests.EggSupport;

namespace Game.Tests.Voice;

/// <summary>Voice files: the 44-byte header, the sample conversion and the way back to a clip.</summary>
public sealed class WavFileTests : EggTest
{
    /// <summary>
    /// The folder is created on first use; later reads find it there and just return its full path.
    /// </summary>
    private static string Folder => Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, "voices")).FullName;

    private static AudioClip Clip(int frames, int channels, int rate, Func<int, float> sample)
    {
        var clip = AudioClip.Create("voice", frames, channels, rate);
        var data = new float[frames * channels];
        // The function is given the index into the interleaved data, not the frame number, so with
        // two channels it is called twice per frame.
        for (int i = 0; i < data.Length; i++) data[i] = sample(i);
        clip.SetData(data, 0);
        return clip;
    }

    /// <summary>
    /// A frame takes channels * 2 bytes, and the byte rate is that times the sample rate: 2 * 2 *
    /// 44,100 = 176,400 for stereo.
    /// </summary>
    [Theory]
    [InlineData(1, 44_100, 1000, 88_200, 2)]
    [InlineData(2, 44_100, 1000, 176_400, 4)]
    [InlineData(1, 22_050, 7, 44_100, 2)]
    public void The_header_describes_16_bit_pcm_of_the_clips_channels_and_rate(
        int channels, int rate, int frames, int byteRate, int blockAlign)
    {
        string path = Path.Combine(Folder, "a.wav");
        WavSaveLoadManager.Save(Clip(frames, channels, rate, _ => 0.25f), path);

        var b = File.ReadAllBytes(path);
        int data = frames * channels * 2;
        Assert.Equal(44 + data, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out the 8 bytes of its own tag and size field, so it is 44 + data -
        // 8 = data + 36.
        Assert.Equal((uint)(data + 36), BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(byteRate, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(blockAlign, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(data, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        // 0.25 * 32767 is 8191.75, and the fraction is dropped.
        Assert.Equal(8191, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44)));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16383)]   // truncated toward zero, not rounded
    [InlineData(-0.5f, -16383)]
    [InlineData(1f, 32767)]
    [InlineData(1.2f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(-1.0001f, -32767)] // -32768 is never written
    [InlineData(-7f, -32767)]
    public void Samples_become_16_bit_values_clipped_to_plus_minus_32767(float sample, short written) =>
        Assert.Equal(written, WavSaveLoadManager.ToPcm16(sample));

    [Fact]
    public async Task A_saved_voice_loads_back_with_its_samples_even_through_a_path_with_backslashes()
    {
        var clip = Clip(44_100, 1, 44_100, i => MathF.Sin(i * 0.05f) * 0.8f);
        string path = Path.Combine(Folder, "10001.wav");
        WavSaveLoadManager.Save(clip, path);

        // On a system where the backslash is no separator, the second path names the same file
        // only if Load converts it.
        foreach (string asked in new[] { path, path.Replace('/', '\\') })
        {
            var loaded = await WavSaveLoadManager.Load(asked);
            Assert.NotNull(loaded);
            Assert.Equal((44_100, 1, 44_100), (loaded.Samples, loaded.Channels, loaded.Frequency));
            var a = clip.SampleSpan.ToArray();
            var b = loaded.SampleSpan.ToArray();
            // Truncation to 16 bits loses less than 1/32767, about 0.00003, so 0.0001 leaves room.
            // Checking one sample in 97 keeps the loop short.
            for (int i = 0; i < a.Length; i += 97) Assert.Equal(a[i], b[i], 0.0001f);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);

    [Theory]
    [InlineData("damaged", "is not a WAV file")]
    [InlineData("pipe", "not a regular file")]
    [InlineData("link to an endless device", "not a regular file")]
    [InlineData("over the limit", "larger than")]
    public async Task A_file_that_is_no_voice_loads_as_none_with_a_warning_naming_it_and_is_kept(string kind,
        string reason)
    {
        string path = Path.Combine(Folder, "voice_10001.wav");
        // RIFF and WAVE stand at their proper offsets, so a check of those two tags alone would
        // let this through. At 22 bytes it is shorter than a full header.
        byte[] damaged = Encoding.ASCII.GetBytes("RIFF....WAVEnot really");
        switch (kind)
        {
            case "damaged": File.WriteAllBytes(path, damaged); break;
            // 0x1B6 is octal 666, read and write for all before the umask; C# has no octal
            // literals. Opening a pipe for reading normally blocks until a writer appears, so Load
            // must look at the file type first.
            case "pipe": Assert.Equal(0, mkfifo(path, 0x1B6)); break;
            // Reading /dev/zero never reaches an end, and the path itself is only a link, so the
            // type of its target has to be judged.
            case "link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default:
                // SetLength gives the file its size without writing content; one byte over the
                // limit is the smallest size that must be refused.
                using (var file = File.Create(path)) file.SetLength(WavSaveLoadManager.MaxFileBytes + 1);
                break;
        }

        using var log = Log.Capture();
        // The time-out only turns a hang into a failure.
        Assert.Null(await WavSaveLoadManager.Load(path).WaitAsync(TimeSpan.FromSeconds(60)));

        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);
        // Path and reason must stand in the same warning, not in two separate ones.
        Assert.Contains(warnings, w => w.Contains(path, StringComparison.Ordinal) && w.Contains(reason, StringComparison.Ordinal));
        if (kind == "damaged") Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public async Task A_missing_file_loads_as_none()
    {
        Assert.Null(await WavSaveLoadManager.Load(Path.Combine(Folder, "missing.wav")));
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_a_failed_save_throws_to_the_caller()
    {
        string path = Path.Combine(Folder, "v.wav");
        WavSaveLoadManager.Save(Clip(1000, 1, 44_100, _ => 0.1f), path);
        WavSaveLoadManager.Save(Clip(10, 1, 44_100, _ => 0.1f), path);
        // Ten mono samples take 20 bytes. Had the second save only overwritten the start of the
        // first file, its length would still be 2044.
        Assert.Equal(44 + 20, new FileInfo(path).Length);
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));

        // ThrowsAny accepts subclasses too, such as the DirectoryNotFoundException a missing
        // folder normally causes.
        Assert.ThrowsAny<IOException>(() =>
            WavSaveLoadManager.Save(Clip(10, 1, 44_100, _ => 0f), Path.Combine(Folder, "no-such-folder", "v.wav")));
    }
}
