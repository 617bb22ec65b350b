using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Audio;

/// <summary>
/// The engine's mix played through one Raylib audio stream (48 kHz, float stereo). Each frame the engine mixes
/// as many frames as the frame lasted into a queue; Raylib's audio thread takes them from the queue through the
/// stream's callback. The queue is kept near a small target: a gentle correction follows the sound card's clock,
/// and a backlog after a stall is dropped, so the delay stays about 40 ms.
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
    private static RaylibAudioDevice? s_playing;

    private readonly object _gate = new();
    private readonly float[] _queue = new float[CapacityFrames * 2];
    private int _head;
    private int _count;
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
        device._count = TargetFrames;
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
        int queued;
        lock (_gate) queued = _count;
        // A thirty-second of the error per frame: the queue settles on its target without audible pitch change.
        int correction = Math.Clamp((TargetFrames - queued) / 32, -frames / 8, frames / 8);
        return frames + correction;
    }

    public void Submit(ReadOnlySpan<float> stereo)
    {
        lock (_gate)
        {
            int frames = stereo.Length / 2;
            for (int f = 0; f < frames; f++)
            {
                if (_count == CapacityFrames) Drop(1);
                int at = (_head + _count) % CapacityFrames * 2;
                _queue[at] = Math.Clamp(stereo[2 * f], -1f, 1f);
                _queue[at + 1] = Math.Clamp(stereo[2 * f + 1], -1f, 1f);
                _count++;
            }
            if (_count > CeilingFrames) Drop(_count - TargetFrames);
        }
    }

    public void Dispose()
    {
        if (s_playing == this) s_playing = null;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    private void Drop(int frames)
    {
        _head = (_head + frames) % CapacityFrames;
        _count -= frames;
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
        lock (device._gate)
        {
            int take = Math.Min((int)frames, device._count);
            for (int f = 0; f < take; f++)
            {
                int at = (device._head + f) % CapacityFrames * 2;
                output[2 * f] = device._queue[at];
                output[2 * f + 1] = device._queue[at + 1];
            }
            device.Drop(take);
            // Running dry (a stalled frame) plays silence rather than stale sound.
            output[(take * 2)..].Clear();
        }
    }
}
