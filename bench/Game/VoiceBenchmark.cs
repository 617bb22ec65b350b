using BenchmarkDotNet.Attributes;
using EchoEngine;

namespace EchoZoo.Bench.Game;

/// <summary>
/// The recorded voice: trimming, boosting and fading a full 5 s take, writing it as a WAV file, and loading the
/// voices of a 30-animal park at start-up (3 s each, read and decoded off the main thread, all at once).
/// </summary>
[MemoryDiagnoser]
public class VoiceBenchmark
{
    private const int Rate = VoiceRecorder.SAMPLE_RATE_HZ;
    private HeadlessHost? _host;
    private AudioClip? _take;
    private AudioClip? _trimmed;
    private string _folder = "";
    private string[] _voices = [];

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        _folder = Path.Combine(Application.PersistentDataPath, "voices");
        Directory.CreateDirectory(_folder);
        // Half a second of room noise, four seconds of a "voice", half a second of room noise.
        _take = AudioClip.Create("Microphone", 5 * Rate, 1, Rate);
        var samples = new float[5 * Rate];
        var noise = new System.Random(3);
        for (int i = 0; i < samples.Length; i++)
        {
            float room = (float)(noise.NextDouble() - 0.5) * 0.01f;
            bool speaking = i > Rate / 2 && i < 9 * Rate / 2;
            samples[i] = speaking ? 0.35f * MathF.Sin(i * 0.031f) * (0.6f + 0.4f * MathF.Sin(i * 0.0007f)) + room : room;
        }
        _take.SetData(samples, 0);
        _trimmed = VoiceRecorder.TrimSilence(_take, _take.Samples, VoiceRecorder.SILENCE_THRESHOLD, VoiceRecorder.PAD_SECONDS);
        var voice = AudioClip.Create("voice", 3 * Rate, 1, Rate);
        voice.SetData(samples[..(3 * Rate)], 0);
        _voices = new string[30];
        for (int i = 0; i < _voices.Length; i++)
        {
            _voices[i] = Path.Combine(_folder, $"{10001 + i}.wav");
            WavSaveLoadManager.Save(voice, _voices[i]);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public AudioClip? TrimBoostFade5s() =>
        VoiceRecorder.TrimSilence(_take, _take!.Samples, VoiceRecorder.SILENCE_THRESHOLD, VoiceRecorder.PAD_SECONDS);

    [Benchmark]
    public byte[] EncodeWav() => WavSaveLoadManager.Encode(_trimmed!);

    [Benchmark]
    public void TrimBoostAndWrite5s()
    {
        var clip = VoiceRecorder.TrimSilence(_take, _take!.Samples, VoiceRecorder.SILENCE_THRESHOLD, VoiceRecorder.PAD_SECONDS)!;
        WavSaveLoadManager.Save(clip, Path.Combine(_folder, "take.wav"));
    }

    [Benchmark]
    public async Task<int> Load30Voices()
    {
        var loads = new Task<AudioClip?>[_voices.Length];
        for (int i = 0; i < loads.Length; i++) loads[i] = WavSaveLoadManager.Load(_voices[i]);
        int frames = 0;
        foreach (var clip in await Task.WhenAll(loads)) frames += clip?.Samples ?? 0;
        return frames;
    }
}
