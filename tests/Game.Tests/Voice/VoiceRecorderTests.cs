/*
 * Drives a VoiceRecorder with a scripted microphone and checks the clips and meter levels it
 * reports. Each test plugs in a prepared sample array, starts a take, steps the host by whole
 * frames and then stops, resets or lets the take run out. The constructor hooks both recorder
 * events to lists, so assertions read what was reported after the fact. Sixty steps are one second
 * of sound, so step counts and script times must be changed together.
 */
using EchoEngine;
using Game.Tests.EggSupport;
using Tests.Shared.Speech;

namespace Game.Tests.Voice;

/// <summary>Takes through the scripted microphone: 735 frames arrive with every 1/60 s frame.</summary>
public sealed class VoiceRecorderTests : EggTest
{
    private const int Rate = VoiceRecorder.SAMPLE_RATE_HZ;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the recorder and both lists start
    /// fresh and no take leaks into the next test.
    /// </summary>
    private readonly VoiceRecorder _recorder = new SceneObject("recorder").AddComponent<VoiceRecorder>();
    private readonly List<AudioClip?> _ends = new();
    private readonly List<float> _levels = new();

    public VoiceRecorderTests()
    {
        // The list takes null clips on purpose: an end without a take is reported as null, and the
        // reset test relies on seeing it.
        _recorder.OnRecordingEnd += _ends.Add;
        _recorder.OnLevelChanged += _levels.Add;
    }

    // `seconds` of script: a 0.4 tone from `from` to `to`, silence elsewhere.
    private static float[] Tone(float seconds, float from, float to)
    {
        var s = new float[(int)(seconds * Rate)];
        // The index counts from the start of the script, not of the tone, and the length check
        // lets `to` reach past the end of the array.
        for (int i = (int)(from * Rate); i < (int)(to * Rate) && i < s.Length; i++)
            s[i] = 0.4f * MathF.Sin(2f * MathF.PI * 300f * i / Rate);
        return s;
    }

    private static void Plug(float[] script) =>
        MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Mic", script, 1, Rate));

    [Fact]
    public void Without_a_microphone_nothing_starts_and_nothing_is_reported()
    {
        using var log = Log.Capture();
        _recorder.StartRecording();
        Host.Step(10);

        Assert.False(VoiceRecorder.HasMicrophone);
        Assert.False(_recorder.IsRecording);
        Assert.Empty(_ends);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Không có thiết bị micro..");
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_take_stopped_by_hand_keeps_the_tone_and_a_tenth_of_a_second_round_it()
    {
        Plug(Tone(3f, 0.5f, 1.5f));
        _recorder.StartRecording();
        Host.Step(120); // 2 s
        _recorder.EndRecording();

        // The tone lasts 1 s and 0.1 s is kept on both sides, so 1.2 s is the upper bound. Single
        // also proves that the end was reported once.
        var clip = Assert.Single(_ends)!;
        Assert.Equal("Voice_Trimmed_faded", clip.Name);
        // the tone's first and last loud samples sit a little inside its ends
        Assert.InRange(clip.Length, 1.15f, 1.2f);
        Assert.Equal(Rate, clip.Frequency);
        Assert.False(_recorder.IsRecording);
        Assert.False(Microphone.IsRecording(null));
        // the meter rose while the tone was heard and fell to 0 at the end
        Assert.True(_levels.Max() > 0.5f, $"highest level {_levels.Max()}");
        Assert.Equal(0f, _levels[^1]);
    }

    [Fact]
    public void A_take_that_fills_the_buffer_ends_by_itself_at_five_seconds_and_is_still_trimmed()
    {
        Plug(Tone(6f, 1f, 6f));
        _recorder.StartRecording();
        // 330 steps are 5.5 s, past the five-second limit but inside the 6 s script. EndRecording
        // is never called here, so the end has to come from the recorder itself.
        Host.Step(330);

        var clip = Assert.Single(_ends)!;
        Assert.Equal("Voice_Trimmed_faded", clip.Name);
        // from 0.9 s (the tone's first loud sample comes a little after 1 s) to the end of the 5 s buffer, boosted
        Assert.InRange(clip.Samples, Rate * 5 - (int)(0.9f * Rate) - 20, Rate * 5 - (int)(0.9f * Rate));
        // The 0.4 tone comes back at nearly 0.8, a gain of two.
        Assert.InRange(clip.SampleSpan.ToArray().Max(), 0.79f, 0.8f);
    }

    [Fact]
    public void A_silent_take_gives_the_short_silent_clip()
    {
        Plug(new float[Rate * 2]);
        _recorder.StartRecording();
        Host.Step(60);
        _recorder.EndRecording();

        var clip = Assert.Single(_ends)!;
        // 8820 samples are 0.2 s at 44,100 Hz, although a whole second was recorded.
        Assert.Equal(("Voice_Trimmed_Silent", 8820), (clip.Name, clip.Samples));
    }

    [Fact]
    public void A_new_take_is_not_cut_short_by_the_automatic_stop_of_the_one_before()
    {
        Plug(Tone(20f, 0f, 20f));
        _recorder.StartRecording();
        Host.Step(60);
        _recorder.EndRecording();
        Host.Step(60);
        _recorder.StartRecording();
        Host.Step(200); // past 5 s after the first start, 3.3 s into the second take

        Assert.True(_recorder.IsRecording);
        // The one end is that of the first take. A stop timer surviving from it would fire at 5 s,
        // inside these 200 steps, and add a second end.
        Assert.Single(_ends);
    }

    [Fact]
    public void Starting_twice_keeps_one_take_and_a_reset_forgets_it_without_reporting_an_end()
    {
        Plug(Tone(3f, 0f, 3f));
        _recorder.StartRecording();
        Host.Step(30);
        _recorder.StartRecording();
        Host.Step(30);
        _recorder.ResetRecording(notifyLevel: true, notifyRecordingEnd: false);

        Assert.False(_recorder.IsRecording);
        Assert.False(Microphone.IsRecording(null));
        Assert.Empty(_ends);
        Assert.Equal(0f, _levels[^1]);

        // nothing is left to hand over afterwards
        _recorder.EndRecording();
        // EndRecording with no take running still raises the event, with a null clip.
        Assert.Null(Assert.Single(_ends));
    }

    [SpeechToolsFact]
    public void A_spoken_word_comes_back_whole_with_the_silence_round_it_cut()
    {
        var word = Speech.Say("hello", Rate);
        var script = new float[Rate * 3];
        // The word starts one second in and must fit in the remaining two, since CopyTo throws
        // when the target is too short.
        word.SampleSpan.CopyTo(script.AsSpan(Rate));
        Plug(script);

        _recorder.StartRecording();
        Host.Step(150);
        _recorder.EndRecording();

        var clip = Assert.Single(_ends)!;
        var spoken = word.SampleSpan.ToArray();
        // 0.02 has to match the loudness from which the recorder counts a sample as speech,
        // because the expected length is computed from it.
        int loudFrom = Array.FindIndex(spoken, s => MathF.Abs(s) >= 0.02f);
        int loudTo = Array.FindLastIndex(spoken, s => MathF.Abs(s) >= 0.02f);
        Assert.Equal(loudTo - loudFrom + 1 + 2 * 4410, clip.Samples);
        // the middle of the word, twice as loud
        int mid = (loudFrom + loudTo) / 2;
        // The clip begins 4410 samples before the first loud one, so position `mid` of the word is
        // found at mid - loudFrom + 4410.
        Assert.Equal(2f * spoken[mid], clip.SampleSpan[mid - loudFrom + 4410], 5);
    }
}
