/*
 * Checks the samples sources produce, along two routes. On the null device a test plays a source,
 * steps the host and reads the level back with GetOutputData. For the mix itself, Install first
 * swaps a CapturingAudioDevice into the current AudioSystem, and the test then compares its left
 * and right samples with exact values. The captured output accumulates one buffer per host step,
 * so expected arrays run across buffers. Ramp clips make positions readable, since the sample at
 * index i is i/1000, while constant clips show gain alone.
 */
using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Audio.AudioFixtures;

namespace Engine.Tests.Audio;

/// <summary>What sources put out: the level meters on the null device and the mix a sound device is given.</summary>
public sealed class SourceOutputTests : EngineTest
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// A step of 0.01 s is 480 samples at 48 kHz, which gives the round positions the meter and
    /// allocation tests rely on.
    /// </summary>
    public SourceOutputTests() : base(new HostOptions { FrameDuration = 0.01f })
    {
    }

    /// <summary>
    /// The clip holds 0.5 and the gains multiply. For example, -6.0206 dB is a factor of
    /// 10^(-6.0206/20), about 0.5, so 0.25 is heard. Distance falls off linearly between 1 and 11:
    /// at 6 the factor is (11 - 6) / 10 = 0.5, and at 20 it is 0. Spatial blend mixes that factor
    /// with 1, so a blend of 0.5 at distance 20 still leaves half the level.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0f, 1f, 0f, 0f, 0.5f)]
    [InlineData(0.5f, false, 0f, 1f, 0f, 0f, 0.25f)]
    [InlineData(1f, true, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, false, -6.0206f, 1f, 0f, 0f, 0.25f)]
    [InlineData(1f, false, -80f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, false, 0f, 0.5f, 0f, 0f, 0.25f)]
    [InlineData(1f, false, 0f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(1f, false, 0f, 1f, 1f, 6f, 0.25f)]
    [InlineData(1f, false, 0f, 1f, 1f, 20f, 0f)]
    [InlineData(1f, false, 0f, 1f, 0.5f, 20f, 0.25f)]
    [InlineData(1f, false, 0f, 1f, 0f, 20f, 0.5f)]
    public void The_level_heard_is_volume_mute_mixer_listener_and_distance(float volume, bool mute, float sfxDecibels,
        float listenerVolume, float spatialBlend, float distance, float expected)
    {
        var mixer = AudioMixer.CreateDefault();
        mixer.SetFloat("SFXVolume", sfxDecibels);
        new SceneObject("Ears").AddComponent<AudioListener>();
        AudioListener.Volume = listenerVolume;
        var source = Source(Constant(1f, 0.5f));
        source.Transform.Position = new Vector3(distance, 0f, 0f);
        // The source plays through the UI group while the test sets SFXVolume, so the expected
        // values also require that parameter to reach UI.
        source.OutputAudioMixerGroup = mixer.FindGroup("UI");
        (source.Volume, source.Mute, source.SpatialBlend, source.MinDistance, source.MaxDistance) =
            (volume, mute, spatialBlend, 1f, 11f);

        source.Play();
        // Ten steps play 0.1 s, far more than the 256 samples the meter reads, so the whole window
        // lies inside the clip.
        Host.Step(10);
        var meter = new float[256];
        source.GetOutputData(meter, 0);

        Assert.All(meter, s => Assert.Equal(expected, s, Tolerance));
    }

    [Fact]
    public void The_meter_reads_the_frames_before_the_position_and_is_silent_when_nothing_is_heard()
    {
        // Giving the clip the device's own rate makes one output frame advance one clip sample, so
        // no resampling blurs the values.
        var source = Source(Ramp(2000, frequency: NullAudioDevice.DefaultSampleRate));
        var meter = new float[4];

        source.Play();
        Host.Step(1);
        // One step moves the position to 480, and the four samples before it are 476 to 479.
        // Channel 3 is accepted on this mono clip, whereas a negative channel throws.
        source.GetOutputData(meter, 3);
        Assert.Equal(new[] { 0.476f, 0.477f, 0.478f, 0.479f }, meter.Select(v => MathF.Round(v, 3)));

        source.Pause();
        source.GetOutputData(meter, 0);
        Assert.All(meter, s => Assert.Equal(0f, s));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.GetOutputData(meter, -1));
    }

    /// <summary>
    /// The two sources are summed per side. At frame 4 the ramp adds 0.004 to both, giving 0.254 on
    /// the left and -0.496 on the right.
    /// </summary>
    [Fact]
    public void A_mono_clip_goes_to_both_channels_and_a_stereo_clip_keeps_its_sides()
    {
        var device = Install(framesPerCall: 10);
        var stereo = AudioClip.Create("stereo", 100, 2, 1000);
        var data = new float[200];
        for (int i = 0; i < 100; i++) (data[2 * i], data[2 * i + 1]) = (0.25f, -0.5f);
        stereo.SetData(data, 0);
        Source(Ramp(100)).Play();
        Source(stereo).Play();

        Host.Step(1);

        for (int f = 0; f < 10; f++)
        {
            Assert.Equal(f / 1000f + 0.25f, device.Left(f), Tolerance);
            Assert.Equal(f / 1000f - 0.5f, device.Right(f), Tolerance);
        }
    }

    /// <summary>
    /// Pitch is the read step in clip samples per output frame. At 0.5 the reads fall at 0, 0.5, 1
    /// and so on, and the halfway values come from interpolating neighbours.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0f, 1f, 2f, 3f, 4f })]
    [InlineData(2f, new[] { 0f, 2f, 4f, 6f, 8f })]
    [InlineData(0.5f, new[] { 0f, 0.5f, 1f, 1.5f, 2f })]
    public void Pitch_reads_the_clip_faster_or_slower_with_interpolation(float pitch, float[] expected)
    {
        var device = Install(framesPerCall: 5);
        var source = Source(Ramp(100));
        source.Pitch = pitch;

        source.Play();
        Host.Step(1);

        Assert.Equal(expected, Enumerable.Range(0, 5).Select(f => MathF.Round(device.Left(f) * 1000f, 3)));
    }

    [Fact]
    public void A_loop_wraps_seamlessly_and_a_clip_that_ends_stops_mid_buffer()
    {
        // A buffer of 8 frames over a clip of 5 puts the end of the clip inside the buffer, where
        // the loop must restart at sample 0 and the single play must fill with zeros.
        var device = Install(framesPerCall: 8);
        var looped = Source(Ramp(5));
        looped.Loop = true;
        looped.Play();
        Host.Step(1);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f, 0f, 1f, 2f }, LeftMilli(device, 0, 8));

        looped.Stop();
        // Clearing makes frame 0 the start of the second recording; the looped source is stopped
        // first so it does not add to that mix.
        device.Output.Clear();
        var once = Source(Ramp(5));
        once.Play();
        Host.Step(1);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f, 0f, 0f, 0f }, LeftMilli(device, 0, 8));
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void A_volume_change_ramps_over_one_buffer_instead_of_jumping()
    {
        var device = Install(framesPerCall: 4);
        var source = Source(Constant(1f, 1f, frequency: 1000));
        source.Play();
        Host.Step(1);

        source.Volume = 0.2f;
        Host.Step(2);

        // The first buffer and the first frame of the second are at 1. The gain then falls by (1 -
        // 0.2) / 4 = 0.2 per frame and reaches 0.2 as the third buffer begins.
        Assert.Equal(new[] { 1f, 1f, 1f, 1f, 1f, 0.8f, 0.6f, 0.4f, 0.2f, 0.2f, 0.2f, 0.2f },
            Enumerable.Range(0, 12).Select(f => MathF.Round(device.Left(f), 4)));
    }

    [Fact]
    public void The_listener_pause_sends_silence_and_holds_the_sources()
    {
        var device = Install(framesPerCall: 4);
        var source = Source(Constant(1f, 1f, frequency: 1000));
        source.Play();
        AudioListener.Pause = true;

        Host.Step(2);

        Assert.All(device.Output, s => Assert.Equal(0f, s));
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void Steady_state_mixing_allocates_nothing()
    {
        var device = Install(framesPerCall: 480, sampleRate: 48_000);
        device.Keep = false;
        var mixer = AudioMixer.CreateDefault();
        new SceneObject("Ears").AddComponent<AudioListener>();
        // Mono and stereo clips at 44.1 kHz and one-shots at 8 kHz are all resampled to 48 kHz.
        // The 0.1 s clips loop, and the 20 s one-shots outlast the at most 1000 measured ticks of
        // 0.01 s, so no voice ends during the measurement.
        for (int i = 0; i < 4; i++)
        {
            var source = Source(Constant(0.5f, 0.1f, frequency: 44_100, channels: 1 + i % 2));
            source.Loop = true;
            source.SpatialBlend = 1f;
            source.OutputAudioMixerGroup = mixer.FindGroup("SFX");
            source.Play();
            source.PlayOneShot(Constant(20f, 0.1f, frequency: 8000));
        }
        var system = AudioSystem.Current;
        // Warm-up steps let first-use allocations happen before counting starts.
        Host.Step(3);

        Assert.Equal(0, SteadyState.AllocatedBytes(system.Tick));
    }

    /// <summary>
    /// Must run before the steps whose output is checked, because only mixing done after the swap
    /// reaches the returned device.
    /// </summary>
    private static CapturingAudioDevice Install(int framesPerCall, int sampleRate = 1000)
    {
        var device = new CapturingAudioDevice(sampleRate, framesPerCall);
        AudioSystem.Current.Device = device;
        return device;
    }

    /// <summary>
    /// Multiplying by 1000 turns ramp samples back into clip indices, and rounding removes float
    /// noise so arrays can be compared exactly.
    /// </summary>
    private static float[] LeftMilli(CapturingAudioDevice device, int from, int count) =>
        Enumerable.Range(from, count).Select(f => MathF.Round(device.Left(f) * 1000f, 3)).ToArray();
}
