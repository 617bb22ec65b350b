using System.Buffers;
using System.Collections;
using EchoEngine;

/// <summary>
/// Records a short voice through the first microphone (at most <see cref="MAX_RECORD_SECOND"/> s at
/// <see cref="SAMPLE_RATE_HZ"/> Hz) with a live level meter, and hands over the take trimmed of silence, doubled in
/// volume and faded at both ends.
/// </summary>
public class VoiceRecorder : Behaviour
{
    public const int SAMPLE_RATE_HZ = 44100;
    public const float SILENCE_THRESHOLD = 0.02f;
    public const float PAD_SECONDS = 0.1f;
    public const float VOLUME_BOOST = 2.0f;
    public const float MAX_RECORD_SECOND = 5.0f;

    /// <summary>Fade length at each end of a trimmed take, in milliseconds.</summary>
    public const float FADE_MS = 8f;

    /// <summary>Length of the clip handed over for a take with no sound in it.</summary>
    private const float SilentClipSeconds = 0.2f;

    private bool _isRecording;
    private string? _deviceName;
    private AudioClip? _recordedClip;

    [SerializeField] private int _meterWindowFrames = 256;
    [SerializeField] private float _meterGain = 12f;
    [SerializeField] private float _meterSmooth = 20f;
    private float _meterLevel;
    private float[]? _meterBuffer;
    private Routine? _autoStopRoutine;
    private Routine? _meterRoutine;

    private Action<AudioClip?>? _onRecordingEnd;
    private Action<float>? _onLevelChanged;

    /// <summary>Raised with the finished take, or with none when there was nothing to hand over.</summary>
    public event Action<AudioClip?> OnRecordingEnd
    {
        add => _onRecordingEnd += value;
        remove => _onRecordingEnd -= value;
    }

    /// <summary>Raised with the smoothed input level, 0..1, every frame while recording and 0 when it ends.</summary>
    public event Action<float> OnLevelChanged
    {
        add => _onLevelChanged += value;
        remove => _onLevelChanged -= value;
    }

    /// <summary>Whether a take is being recorded.</summary>
    public bool IsRecording => _isRecording;

    /// <summary>Whether the machine has a capture device at all.</summary>
    public static bool HasMicrophone => Microphone.Devices.Length > 0;

    /// <summary>The smoothed input level, 0..1.</summary>
    public float MeterLevel => _meterLevel;

    /// <summary>Starts a take from the first microphone; nothing while one is running or when there is none.</summary>
    public void StartRecording()
    {
        if (_isRecording) return;
        var devices = Microphone.Devices;
        if (devices.Length == 0)
        {
            Log.Warning("Không có thiết bị micro..");
            return;
        }
        _deviceName = devices[0];
        _recordedClip = Microphone.Start(_deviceName, false, (int)MAX_RECORD_SECOND, SAMPLE_RATE_HZ);
        if (_recordedClip is null)
        {
            Log.Warning("Không thể bắt đầu ghi.");
            return;
        }
        _meterLevel = 0f;
        _meterBuffer = null;
        _isRecording = true;
        Log.Info("Việc ghi âm đã bắt đầu.");
        _autoStopRoutine = StartRoutine(AutoStop());
        _meterRoutine = StartRoutine(Meter());
    }

    /// <summary>Stops the microphone, trims the take and raises <see cref="OnRecordingEnd"/>.</summary>
    public void EndRecording()
    {
        int position = Math.Max(0, Microphone.GetPosition(_deviceName));
        // A take that filled the whole buffer has ended by itself and reports no write position: all of it counts.
        if (position == 0 && _isRecording && _recordedClip is not null && !Microphone.IsRecording(_deviceName))
            position = _recordedClip.Samples;
        Microphone.End(_deviceName);
        _isRecording = false;
        StopOwnRoutines();
        var clip = TrimSilence(_recordedClip, position, SILENCE_THRESHOLD, PAD_SECONDS);
        _onRecordingEnd?.Invoke(clip);
        _meterLevel = 0f;
        _onLevelChanged?.Invoke(0f);
    }

    /// <summary>Abandons the take in progress and forgets the last one.</summary>
    public void ResetRecording(bool notifyLevel, bool notifyRecordingEnd)
    {
        StopAllRoutines();
        _autoStopRoutine = _meterRoutine = null;
        if (!string.IsNullOrEmpty(_deviceName))
        {
            try
            {
                if (Microphone.IsRecording(_deviceName)) Microphone.End(_deviceName);
            }
            catch (Exception)
            {
                // The device may have gone away; there is nothing left to stop then.
            }
        }
        _isRecording = false;
        _meterBuffer = null;
        _meterLevel = 0f;
        _deviceName = null;
        _recordedClip = null;
        if (notifyLevel) _onLevelChanged?.Invoke(0f);
        if (notifyRecordingEnd) _onRecordingEnd?.Invoke(null);
        Log.Info("Đã reset toàn bộ trạng thái ghi âm.");
    }

    protected override void OnDisable()
    {
        // Routines stop with the component; a take left running would hold the device.
        if (_isRecording) ResetRecording(notifyLevel: true, notifyRecordingEnd: false);
    }

    private void StopOwnRoutines()
    {
        // The automatic stop of this take must not end the next one.
        if (_autoStopRoutine is not null) StopRoutine(_autoStopRoutine);
        if (_meterRoutine is not null) StopRoutine(_meterRoutine);
        _autoStopRoutine = _meterRoutine = null;
    }

    private IEnumerator AutoStop()
    {
        yield return new WaitForSeconds(MAX_RECORD_SECOND);
        _autoStopRoutine = null;
        if (_isRecording) EndRecording();
    }

    private IEnumerator Meter()
    {
        while (_isRecording && _recordedClip is not null)
        {
            ReadMeter(_recordedClip);
            yield return null;
        }
        _meterRoutine = null;
    }

    private void ReadMeter(AudioClip clip)
    {
        int position = Microphone.GetPosition(_deviceName);
        int window = _meterWindowFrames;
        if (window <= 0 || position <= window) return;
        int count = window * clip.Channels;
        if (_meterBuffer is null || _meterBuffer.Length != count) _meterBuffer = new float[count];
        clip.GetData(_meterBuffer, position - window);
        float rms = Rms(_meterBuffer);
        float target = Math.Clamp(rms * _meterGain, 0f, 1f);
        _meterLevel += (target - _meterLevel) * Math.Clamp(Time.DeltaTime * _meterSmooth, 0f, 1f);
        _onLevelChanged?.Invoke(_meterLevel);
    }

    /// <summary>Root mean square of the samples; 0 for none.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0f;
        float sum = 0f;
        foreach (float s in samples) sum += s * s;
        return MathF.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// The first <paramref name="recordedFrames"/> frames of <paramref name="src"/> from the first to the last frame
    /// at or above <paramref name="threshold"/>, widened by <paramref name="padSeconds"/> on each side, boosted and
    /// faded; a short unchanged clip ("Voice_Trimmed_Silent") when nothing is loud enough. The source unchanged when
    /// there is no source or nothing was recorded.
    /// </summary>
    public static AudioClip? TrimSilence(AudioClip? src, int recordedFrames, float threshold, float padSeconds)
    {
        if (recordedFrames <= 0 || src is null) return src;
        int channels = src.Channels;
        var samples = src.SampleSpan[..(Math.Min(recordedFrames, src.Samples) * channels)];
        int frames = samples.Length / channels;

        int start = 0;
        while (start < samples.Length && MathF.Abs(samples[start]) < threshold) start++;
        int end = -1;
        for (int i = samples.Length - 1; i > start; i--)
            if (MathF.Abs(samples[i]) >= threshold)
            {
                end = i;
                break;
            }

        if (end < 0)
        {
            int kept = Math.Min((int)MathF.Floor(src.Frequency * SilentClipSeconds), frames);
            return MakeClip("Voice_Trimmed_Silent", samples[..(kept * channels)], channels, src.Frequency,
                boost: 1f, fadeInMs: 0f, fadeOutMs: 0f);
        }

        // Whole frames, so the channels of a multi-channel take stay in place.
        int pad = (int)MathF.Floor(src.Frequency * padSeconds);
        int fromFrame = Math.Max(0, start / channels - pad);
        int toFrame = Math.Min(frames - 1, end / channels + pad);
        var kept2 = samples.Slice(fromFrame * channels, (toFrame - fromFrame + 1) * channels);
        return MakeClip("Voice_Trimmed_faded", kept2, channels, src.Frequency, VOLUME_BOOST, FADE_MS, FADE_MS);
    }

    /// <summary>A copy of <paramref name="src"/> named with "_faded", ramped up over the first and down over the last milliseconds given.</summary>
    public static AudioClip? ApplyFadeInOut(AudioClip? src, float fadeInMs, float fadeOutMs)
    {
        if (src is null) return null;
        return MakeClip(src.Name + "_faded", src.SampleSpan, src.Channels, src.Frequency, 1f, fadeInMs, fadeOutMs);
    }

    // One pass over the kept samples into a rented buffer, one copy into the new clip.
    private static AudioClip MakeClip(string name, ReadOnlySpan<float> samples, int channels, int frequency,
        float boost, float fadeInMs, float fadeOutMs)
    {
        int count = samples.Length;
        var buffer = ArrayPool<float>.Shared.Rent(Math.Max(count, 1));
        try
        {
            var work = buffer.AsSpan(0, count);
            if (boost == 1f) samples.CopyTo(work);
            else
                for (int i = 0; i < count; i++) work[i] = samples[i] * boost;
            Fade(work, channels, frequency, fadeInMs, fadeOutMs);
            var clip = AudioClip.Create(name, Math.Max(1, count / channels), channels, frequency);
            if (count > 0) clip.SetData(buffer, 0);
            return clip;
        }
        finally
        {
            ArrayPool<float>.Shared.Return(buffer);
        }
    }

    /// <summary>Number of samples a fade of <paramref name="ms"/> milliseconds spans (whole frames, halves to even).</summary>
    public static int FadeSamples(float ms, int channels, int frequency, int sampleCount) =>
        Math.Clamp(channels * (int)MathF.Round(ms * 0.001f * frequency, MidpointRounding.ToEven), 0, sampleCount);

    private static void Fade(Span<float> samples, int channels, int frequency, float inMs, float outMs)
    {
        int count = samples.Length;
        int fadeIn = FadeSamples(inMs, channels, frequency, count);
        int fadeOut = FadeSamples(outMs, channels, frequency, count);
        for (int i = 0; i < fadeIn; i++) samples[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[count - 1 - i] *= 1f - (float)i / fadeOut;
    }
}
