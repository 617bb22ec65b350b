/*
 * Feeds synthesised speech through a scripted microphone and compares the recording with it sample
 * by sample. The word is shorter than the 2 s buffer, so the rest must be silence, and recording
 * must end without a call to stop it.
 */
using EchoEngine;
using Engine.Tests.Support;
using Tests.Shared.Speech;

namespace Engine.Tests.Audio;

/// <summary>A real spoken word, made at test time, through the WAV decoder and a recording.</summary>
public sealed class SpokenWordTests : EngineTest
{
    private const int Rate = 44_100;

    [SpeechToolsFact]
    public void A_spoken_word_is_recorded_whole_and_the_buffer_then_stops_by_itself()
    {
        var word = Speech.Say("hello", Rate);
        Assert.Equal((1, Rate), (word.Channels, word.Frequency));
        Assert.InRange(word.Length, 0.2f, 1.5f);
        MicrophoneSystem.Current.AddDevice(ScriptedMicrophone.FromClip("Voice", word));

        // The null device name selects the default microphone, and false turns looping off, which
        // is why recording ends once 2 s are full.
        var clip = Microphone.Start(null, false, 2, Rate)!;
        Assert.True(Host.StepUntil(() => !Microphone.IsRecording(null), maxFrames: 200));

        Assert.Equal(0, Microphone.GetPosition(null));
        // Two seconds at 1/60 s per frame are 120 frames.
        Assert.Equal(120, Time.FrameCount);
        var recorded = new float[clip.Samples];
        clip.GetData(recorded, 0);
        Assert.Equal(word.SampleSpan.ToArray(), recorded[..word.Samples]);
        Assert.All(recorded[word.Samples..], s => Assert.Equal(0f, s));
        // Equality alone would also hold for a silent word, so the span between the first and last
        // loud samples must exceed 0.15 s. FindIndex returns -1 when nothing is loud.
        int loudFrom = Array.FindIndex(recorded, s => MathF.Abs(s) >= 0.02f);
        int loudTo = Array.FindLastIndex(recorded, s => MathF.Abs(s) >= 0.02f);
        Assert.True(loudFrom >= 0 && (loudTo - loudFrom) / (float)Rate > 0.15f, "the word should be audible");
    }
}
