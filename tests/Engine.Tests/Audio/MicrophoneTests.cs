/*
 * Tests Microphone against scripted devices. Script makes a known signal, Install puts it into a
 * ScriptedMicrophone and adds that to MicrophoneSystem.Current, and Host.Step runs engine frames
 * that move the device's samples into the clip. A test then reads the clip back and compares it
 * with the same script. The device has to be added before Microphone.Start, and a null name asks
 * for the default device.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

/// <summary>Recording from a scripted device: frames of 1/60 s at 6 kHz, so 100 frames arrive per frame.</summary>
public sealed class MicrophoneTests : EngineTest
{
    private const int Rate = 6000;
    /// <summary>
    /// Whole-number division: Rate has to stay a multiple of 60 for the expected positions to be
    /// exact.
    /// </summary>
    private const int PerFrame = Rate / 60;

    /// <summary>
    /// Returns interleaved samples; "silence" has no case and stays zero. A tone depends only on
    /// the frame number, so a short script equals the start of a long one. A ramp is divided by its
    /// length, so tests must build it at the device's full length and slice it.
    /// </summary>
    private static float[] Script(string kind, int frames)
    {
        int channels = kind == "stereo" ? 2 : 1;
        var samples = new float[frames * channels];
        for (int f = 0; f < frames; f++)
        {
            float tone = 0.5f * MathF.Sin(2f * MathF.PI * 440f * f / Rate);
            switch (kind)
            {
                case "tone":
                    samples[f] = tone;
                    break;
                // The right channel is inverted and quieter, so swapped or mixed channels cannot
                // pass.
                case "stereo":
                    (samples[2 * f], samples[2 * f + 1]) = (tone, -0.25f * tone);
                    break;
                case "ramp":
                    samples[f] = f / (float)frames;
                    break;
            }
        }
        return samples;
    }

    /// <summary>
    /// The default script lasts two seconds, longer than the stretch the tests using it record.
    /// </summary>
    private static ScriptedMicrophone Install(string kind, int frames = 2 * Rate, string name = "Scripted")
    {
        var mic = new ScriptedMicrophone(name, Script(kind, frames), kind == "stereo" ? 2 : 1, Rate);
        MicrophoneSystem.Current.AddDevice(mic);
        return mic;
    }

    [Theory]
    [InlineData("tone", 1)]
    [InlineData("silence", 1)]
    [InlineData("stereo", 2)]
    public void A_recording_fills_its_clip_with_what_the_device_hears_on_the_engine_clock(string kind, int channels)
    {
        Install(kind);

        var clip = Microphone.Start(null, false, 1, Rate)!;
        Host.Step(12);

        Assert.Equal((Rate, channels, Rate), (clip.Samples, clip.Channels, clip.Frequency));
        Assert.True(Microphone.IsRecording(null));
        Assert.Equal(12 * PerFrame, Microphone.GetPosition(null));
        var recorded = new float[12 * PerFrame * channels];
        clip.GetData(recorded, 0);
        Assert.Equal(Script(kind, 12 * PerFrame), recorded);
        // The other 4800 of the 6000 frames must still be silent, so nothing was written ahead of
        // the position.
        var rest = new float[(Rate - 12 * PerFrame) * channels];
        clip.GetData(rest, 12 * PerFrame);
        Assert.All(rest, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_recording_that_does_not_loop_stops_by_itself_when_its_clip_is_full()
    {
        // The script outlasts the one-second clip, so the stop comes from the full clip and not
        // from a device that ran dry.
        var mic = Install("ramp", frames: 3 * Rate);
        var clip = Microphone.Start("Scripted", false, 1, Rate)!;

        // 59 steps reach frame 5900, one step short of the clip's 6000; the next one fills it, and
        // the position falls back to 0.
        Host.Step(59);
        Assert.Equal(59 * PerFrame, Microphone.GetPosition("Scripted"));
        Assert.True(Microphone.IsRecording("Scripted"));

        Host.Step(1);
        Assert.Equal(0, Microphone.GetPosition("Scripted"));
        Assert.False(Microphone.IsRecording("Scripted"));
        Assert.False(mic.IsCapturing);

        // Had the recording gone on, these steps would overwrite the start of the clip.
        Host.Step(30);
        var all = new float[Rate];
        clip.GetData(all, 0);
        Assert.Equal(Script("ramp", 3 * Rate)[..Rate], all);
    }

    [Fact]
    public void A_looping_recording_wraps_round_and_overwrites_the_oldest_frames()
    {
        Install("ramp", frames: 3 * Rate);
        var clip = Microphone.Start(null, true, 1, Rate)!;

        // 75 steps bring 7500 frames, 1500 more than the clip holds. Frames 0 to 1499 therefore
        // hold script frames 6000 to 7499, and the rest still holds 1500 to 5999.
        Host.Step(75);

        Assert.True(Microphone.IsRecording(null));
        Assert.Equal(15 * PerFrame, Microphone.GetPosition(null));
        var all = new float[Rate];
        clip.GetData(all, 0);
        var script = Script("ramp", 3 * Rate);
        Assert.Equal(script[Rate..(Rate + 15 * PerFrame)], all[..(15 * PerFrame)]);
        Assert.Equal(script[(15 * PerFrame)..Rate], all[(15 * PerFrame)..]);
    }

    [Fact]
    public void End_stops_the_recording_and_keeps_what_was_recorded()
    {
        Install("tone");
        var clip = Microphone.Start(null, true, 2, Rate)!;
        Host.Step(10);

        Microphone.End(null);
        // Runs on after the end, to show that no more samples arrive.
        Host.Step(10);

        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
        // One frame more than was recorded; it must still be zero.
        var kept = new float[10 * PerFrame + 1];
        clip.GetData(kept, 0);
        Assert.Equal(Script("tone", 10 * PerFrame), kept[..^1]);
        Assert.Equal(0f, kept[^1]);
    }

    [Fact]
    public void Starting_again_begins_a_fresh_clip()
    {
        Install("ramp");
        var first = Microphone.Start(null, false, 1, Rate)!;
        Host.Step(10);

        // Started without ending the first recording; the position must count from here, 500 and
        // not 1500.
        var second = Microphone.Start(null, false, 1, Rate)!;
        Host.Step(5);

        Assert.NotSame(first, second);
        Assert.Equal(5 * PerFrame, Microphone.GetPosition(null));
        var start = new float[1];
        second.GetData(start, 0);
        // Only the ramp's first frame is zero, so the script was heard from its beginning;
        // carrying on after ten steps would give 1000 / 12000.
        Assert.Equal(0f, start[0]);
    }

    [Fact]
    public void Devices_are_listed_in_order_and_picked_by_name()
    {
        Install("silence", name: "Built-in");
        Install("tone", name: "Headset");

        Assert.Equal(new[] { "Built-in", "Headset" }, Microphone.Devices);
        var clip = Microphone.Start("Headset", false, 1, Rate)!;
        Host.Step(2);

        Assert.True(Microphone.IsRecording("Headset"));
        Assert.False(Microphone.IsRecording("Built-in"));
        // Null stands for the default device, not for whichever one is recording.
        Assert.False(Microphone.IsRecording(null));
        var recorded = new float[2 * PerFrame];
        clip.GetData(recorded, 0);
        Assert.Equal(Script("tone", 2 * PerFrame), recorded);
    }

    [Fact]
    public void A_device_recorded_at_another_rate_is_resampled()
    {
        // Built by hand because Install fixes the rate. At 12 kHz a step brings 200 device frames
        // for 100 clip frames, so clip frame i is device frame 2 * i.
        var mic = new ScriptedMicrophone("Fast", Script("ramp", 2 * Rate), 1, 2 * Rate);
        MicrophoneSystem.Current.AddDevice(mic);

        var clip = Microphone.Start(null, false, 1, Rate)!;
        Host.Step(1);

        var recorded = new float[PerFrame];
        clip.GetData(recorded, 0);
        var script = Script("ramp", 2 * Rate);
        Assert.Equal(Enumerable.Range(0, PerFrame).Select(i => script[2 * i]), recorded);
    }

    /// <summary>
    /// Each row carries an action and not a device, because xunit reads this table before the test
    /// instance exists. The names also pick the Start arguments in the test's switch, so change
    /// both together.
    /// </summary>
    public static TheoryData<string, Action> Failures => new()
    {
        { "no device", () => { } },
        { "unknown device", () => Install("tone", name: "Only") },
        { "device refuses", () => Install("tone").RefuseStart = true },
        { "zero length", () => Install("tone") },
        { "zero rate", () => Install("tone") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_recording_that_cannot_start_logs_an_error_and_gives_no_clip(string why, Action arrange)
    {
        arrange();
        using var log = Log.Capture();

        var clip = why switch
        {
            "unknown device" => Microphone.Start("Missing", false, 1, Rate),
            "zero length" => Microphone.Start(null, false, 0, Rate),
            "zero rate" => Microphone.Start(null, false, 1, 0),
            _ => Microphone.Start(null, false, 1, Rate),
        };
        // Steps on to show that the failed start neither logs again nor begins recording late.
        Host.Step(2);

        Assert.Null(clip);
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
    }

    [Fact]
    public void Without_devices_the_list_is_empty_and_queries_answer_nothing()
    {
        Assert.Empty(Microphone.Devices);
        Microphone.GetDeviceCaps(null, out int min, out int max);
        Assert.Equal((0, 0), (min, max));
        // Ending with nothing recording must not throw.
        Microphone.End(null);
        Assert.False(Microphone.IsRecording("Anything"));
    }

    [Fact]
    public void Steady_state_recording_allocates_nothing()
    {
        Install("tone", frames: 10 * Rate);
        // Looping keeps the recording alive however many ticks are measured; a plain one would
        // stop after 60.
        Microphone.Start(null, true, 1, Rate);
        // Lets first-time allocations happen before the measurement.
        Host.Step(3);
        var system = MicrophoneSystem.Current;

        Assert.Equal(0, SteadyState.AllocatedBytes(system.Tick));
    }
}
