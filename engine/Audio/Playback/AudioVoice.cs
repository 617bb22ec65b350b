namespace EchoEngine;

/// <summary>
/// One clip playing at a position: the main clip of an <see cref="AudioSource"/> or one of its one-shots. It moves
/// on by output frames, reading the clip at a step of clip frames per output frame (rate ratio times pitch) with
/// linear interpolation, and mixes itself into an interleaved stereo buffer when there is one.
/// </summary>
internal sealed class AudioVoice
{
    private float _lastGain = -1f;

    public AudioClip? Clip { get; private set; }

    /// <summary>Position in clip frames.</summary>
    public double Position { get; set; }

    public bool Loop { get; set; }

    public float VolumeScale { get; private set; } = 1f;

    /// <summary>Started and not yet stopped or ended (it may be paused by its source).</summary>
    public bool IsActive { get; private set; }

    public void Start(AudioClip clip, double position, bool loop, float volumeScale)
    {
        Clip = clip;
        Position = position;
        Loop = loop;
        VolumeScale = volumeScale;
        IsActive = true;
        _lastGain = -1f;
    }

    public void Stop()
    {
        IsActive = false;
        Position = 0;
        _lastGain = -1f;
    }

    /// <summary>Forgets the clip as well (a one-shot going back to its pool).</summary>
    public void Clear()
    {
        Stop();
        Clip = null;
        VolumeScale = 1f;
    }

    /// <summary>
    /// Moves on by <paramref name="frames"/> output frames of <paramref name="step"/> clip frames each, adding the
    /// sound at <paramref name="gain"/> (ramped from the last chunk's gain, so level changes do not click) into
    /// <paramref name="mix"/> when it is not empty. False once a non-looping voice has run past its end.
    /// </summary>
    public bool Advance(int frames, double step, float gain, Span<float> mix)
    {
        var clip = Clip;
        if (!IsActive || clip is null) return false;
        int length = clip.Samples;
        if (mix.IsEmpty || gain <= 0f && _lastGain <= 0f)
        {
            _lastGain = gain;
            return Move(frames * step, length);
        }

        float from = _lastGain < 0f ? gain : _lastGain;
        _lastGain = gain;
        var data = clip.Data;
        int channels = clip.Channels;
        int right = channels > 1 ? 1 : 0;
        double position = Position;
        float rampStep = (gain - from) / frames;
        for (int f = 0; f < frames; f++)
        {
            if (position >= length)
            {
                if (!Loop)
                {
                    Position = length;
                    return false;
                }
                position %= length;
            }
            int index = (int)position;
            float t = (float)(position - index);
            int next = index + 1 < length ? index + 1 : Loop ? 0 : index;
            float g = from + rampStep * f;
            int a = index * channels, b = next * channels;
            float l = data[a] + (data[b] - data[a]) * t;
            float r = data[a + right] + (data[b + right] - data[a + right]) * t;
            mix[2 * f] += l * g;
            mix[2 * f + 1] += r * g;
            position += step;
        }
        Position = position;
        return Move(0, length);
    }

    /// <summary>
    /// Writes the last <c>output.Length</c> output frames of channel <paramref name="channel"/> before the current
    /// position, at <paramref name="gain"/>, added to what <paramref name="output"/> holds.
    /// </summary>
    public void AddRecent(Span<float> output, int channel, double step, float gain)
    {
        var clip = Clip;
        if (!IsActive || clip is null || gain <= 0f) return;
        var data = clip.Data;
        int channels = clip.Channels;
        int c = Math.Min(channel, channels - 1);
        int length = clip.Samples;
        int n = output.Length;
        for (int i = 0; i < n; i++)
        {
            double position = Position - (n - i) * step;
            if (position < 0)
            {
                if (!Loop) continue;
                position = position % length + length;
            }
            int index = Math.Min((int)position, length - 1);
            output[i] += data[index * channels + c] * gain;
        }
    }

    private bool Move(double by, int length)
    {
        double position = Position + by;
        if (position >= length)
        {
            if (!Loop)
            {
                Position = length;
                return false;
            }
            position %= length;
        }
        Position = position;
        return true;
    }
}
