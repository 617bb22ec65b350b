using EchoEngine;
using Game.Tests.EggSupport;

namespace Game.Tests.Voice;

/// <summary>Cutting the silence round a take, doubling it and fading its ends.</summary>
public sealed class TrimSilenceTests : EggTest
{
    private const int Rate = VoiceRecorder.SAMPLE_RATE_HZ;

    // A take of `seconds` with a steady 0.25 "voice" from `from` to `to` seconds.
    private static AudioClip Take(float seconds, float from, float to, float level = 0.25f, int channels = 1)
    {
        var clip = AudioClip.Create("Microphone", (int)(seconds * Rate), channels, Rate);
        var data = new float[clip.Samples * channels];
        for (int f = (int)(from * Rate); f < (int)(to * Rate); f++)
            for (int c = 0; c < channels; c++) data[f * channels + c] = c == 0 ? level : -level;
        clip.SetData(data, 0);
        return clip;
    }

    private static float[] Samples(AudioClip clip) => clip.SampleSpan.ToArray();

    [Fact]
    public void Speech_is_kept_with_a_tenth_of_a_second_each_side_doubled_and_faded_over_353_samples()
    {
        var trimmed = VoiceRecorder.TrimSilence(Take(3f, 1f, 2f), 3 * Rate, 0.02f, 0.1f)!;

        Assert.Equal(("Voice_Trimmed_faded", 52_920, 1, Rate), (trimmed.Name, trimmed.Samples, trimmed.Channels, trimmed.Frequency));
        var s = Samples(trimmed);
        // 0.1 s of kept silence, then the voice at twice its level, then 0.1 s of silence.
        Assert.All(s[..4410], v => Assert.Equal(0f, v));
        Assert.Equal(0.5f, s[4410]);
        Assert.Equal(0.5f, s[4410 + 44_099]);
        Assert.All(s[^4410..], v => Assert.Equal(0f, v));
        Assert.Equal(353, VoiceRecorder.FadeSamples(8f, 1, Rate, s.Length));
    }

    [Fact]
    public void The_fades_ramp_sample_i_by_i_over_the_fade_length_at_both_ends()
    {
        var loud = Take(0.1f, 0f, 0.1f);
        var faded = VoiceRecorder.ApplyFadeInOut(loud, 8f, 8f)!;

        Assert.Equal(("Microphone_faded", loud.Samples), (faded.Name, faded.Samples));
        var s = Samples(faded);
        Assert.Equal(0f, s[0]);
        Assert.Equal(0.25f * 100 / 353, s[100], 6);
        Assert.Equal(0.25f * 352 / 353, s[352], 6);
        Assert.Equal(0.25f, s[353]);
        Assert.Equal(0.25f, s[s.Length - 1 - 353]);
        Assert.Equal(0.25f * (1 - 100f / 353), s[s.Length - 1 - 100], 6);
        Assert.Equal(0.25f, s[^1]);
        Assert.Null(VoiceRecorder.ApplyFadeInOut(null, 8f, 8f));
    }

    [Theory]
    [InlineData(3f, 3 * Rate, 8820)]   // a silent take gives its first 0.2 s
    [InlineData(0.1f, Rate / 10, 4410)] // ...or all of it when it is shorter
    public void A_take_without_sound_gives_a_short_unchanged_silent_clip(float seconds, int recorded, int frames)
    {
        var take = Take(seconds, 0f, 0f);
        // a whisper below the threshold is still silence, and is not boosted
        var data = Samples(take);
        data[5] = 0.019f;
        take.SetData(data, 0);

        var trimmed = VoiceRecorder.TrimSilence(take, recorded, 0.02f, 0.1f)!;

        Assert.Equal(("Voice_Trimmed_Silent", frames), (trimmed.Name, trimmed.Samples));
        Assert.Equal(0.019f, Samples(trimmed)[5]);
    }

    [Fact]
    public void Only_the_recorded_frames_count_and_a_missing_or_empty_take_is_handed_back_as_it_is()
    {
        // sound after the write position is an older take left in the buffer
        var take = Take(3f, 2.5f, 2.9f);
        Assert.Equal("Voice_Trimmed_Silent", VoiceRecorder.TrimSilence(take, 2 * Rate, 0.02f, 0.1f)!.Name);

        Assert.Same(take, VoiceRecorder.TrimSilence(take, 0, 0.02f, 0.1f));
        Assert.Null(VoiceRecorder.TrimSilence(null, 100, 0.02f, 0.1f));
    }

    [Fact]
    public void The_boost_does_not_clip_in_the_clip_but_the_file_does()
    {
        var trimmed = VoiceRecorder.TrimSilence(Take(1f, 0f, 1f, level: 0.6f), Rate, 0.02f, 0.1f)!;

        Assert.Equal(1.2f, Samples(trimmed)[Rate / 2]);
        Assert.Equal(32767, WavSaveLoadManager.ToPcm16(1.2f));
    }

    [Fact]
    public void A_stereo_take_is_cut_on_whole_frames_so_its_channels_stay_in_place()
    {
        var take = Take(1f, 0.5f, 0.6f, channels: 2);
        // the voice starts on the right channel, one sample into a frame
        var data = Samples(take);
        data[(int)(0.5f * Rate) * 2] = 0f;
        take.SetData(data, 0);

        var trimmed = VoiceRecorder.TrimSilence(take, Rate, 0.02f, 0.1f)!;

        Assert.Equal(2, trimmed.Channels);
        var s = Samples(trimmed);
        int middle = trimmed.Samples / 2 * 2;
        Assert.Equal((0.5f, -0.5f), (s[middle], s[middle + 1]));
    }
}
