using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Audio;

/// <summary>
/// The engine's mix played through one Raylib audio stream (48 kHz, float stereo). Each frame the engine mixes
/// as many frames as the frame lasted into a lock-free ring; Raylib's audio thread takes them from the ring
/// through the stream's callback. The ring is kept near a small target: a gentle correction follows the sound
/// card's clock, and a backlog after a stall is dropped, so the delay stays about 40 ms. A device that takes
/// samples faster than they play is held to real time by the callback (see <see cref="DeviceFeedPacer"/>).
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public const int Rate = 48_000;
    private const int StreamBufferFrames = 1024;
    private const int TargetFrames = 2048;
    private const int CeilingFrames = TargetFrames + Rate / 10;
    private const int CapacityFrames = Rate / 2;
    private const float LongestFrame = 0.25f;

    // The callback is a static native entry point, so it finds the device here.
    private static volatile RaylibAudioDevice? s_playing;

    private readonly StereoRing _ring = new(CapacityFrames, TargetFrames);
    private readonly DeviceFeedPacer _pacer = new(new StopwatchClock(), Rate);
    private double _owed;
    private AudioStream _stream;

    private RaylibAudioDevice()
    {
    }

    public string Name => "Sound output";

    public int SampleRate => Rate;

    public bool WantsSamples => true;

    /// <summary>Opens the stream on the (already initialised) Raylib audio device; null when that fails.</summary>
    public static RaylibAudioDevice? Open()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        var stream = Raylib.LoadAudioStream(Rate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("[Audio] The sound output would not open a stream: the game runs silent.");
            return null;
        }
        var device = new RaylibAudioDevice { _stream = stream };
        s_playing = device;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return device;
    }

    public int BeginFrame(float unscaledDeltaTime)
    {
        _owed += Math.Clamp(unscaledDeltaTime, 0f, LongestFrame) * (double)Rate;
        int frames = (int)Math.Floor(_owed);
        _owed -= frames;
        // A thirty-second of the error per frame: the queue settles on its target without audible pitch change.
        int correction = Math.Clamp((TargetFrames - _ring.Count) / 32, -frames / 8, frames / 8);
        return frames + correction;
    }

    // A ring that is full (the card stopped taking frames) drops the newest; its reader drops any backlog.
    public void Submit(ReadOnlySpan<float> stereo) => _ring.Write(stereo);

    public void Dispose()
    {
        if (s_playing == this) s_playing = null;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var device = s_playing;
        if (device is null)
        {
            output.Clear();
            return;
        }
        // Running dry (a stalled frame) plays silence rather than stale sound.
        device._ring.Read(output, CeilingFrames, TargetFrames);
        int wait = device._pacer.Took((int)frames);
        if (wait > 0) Thread.Sleep(wait);
    }
}
