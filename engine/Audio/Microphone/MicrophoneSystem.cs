namespace EchoEngine;

/// <summary>
/// Knows the capture devices and runs the recordings of <see cref="Microphone"/>: at the start of every frame each
/// recording takes what its device captured and writes it into its clip at the write position, wrapping round when
/// it loops; a recording that does not loop ends by itself once its clip is full.
/// </summary>
public sealed class MicrophoneSystem : IEngineService
{
    /// <summary>Order of the capture callback within <see cref="FramePhase.EarlyUpdate"/>.</summary>
    public const int CallbackOrder = 50;

    /// <summary>The name of a recording's clip.</summary>
    public const string ClipName = "Microphone";

    /// <summary>The highest recording rate accepted.</summary>
    public const int MaxFrequency = 384_000;

    private sealed class Recording
    {
        public Recording(IMicrophoneDevice device, AudioClip clip, bool loop)
        {
            Device = device;
            Clip = clip;
            Loop = loop;
        }

        public IMicrophoneDevice Device { get; }
        public AudioClip Clip { get; }
        public bool Loop { get; }
        public int Position;
    }

    private readonly List<IMicrophoneDevice> _devices = new();
    private readonly List<Recording> _recordings = new();
    private float[] _scratch = new float[4096];
    private EngineRuntime? _runtime;
    private Action? _callback;

    /// <summary>The microphone system of the current runtime.</summary>
    public static MicrophoneSystem Current => EngineRuntime.Current.GetService<MicrophoneSystem>();

    /// <summary>The devices, in the order added; the first is the default.</summary>
    public IReadOnlyList<IMicrophoneDevice> Devices => _devices;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _callback = Tick;
        runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, CallbackOrder, _callback);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null && _callback is not null)
            _runtime.UnregisterFrameCallback(FramePhase.EarlyUpdate, _callback);
        _runtime = null;
        for (int i = _recordings.Count - 1; i >= 0; i--) StopAt(i);
        _devices.Clear();
    }

    /// <summary>Makes a device available; a device with the same name as one already there replaces it.</summary>
    public void AddDevice(IMicrophoneDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var same = Find(device.Name);
        if (same is not null) RemoveDevice(same);
        _devices.Add(device);
    }

    /// <summary>Takes a device away, ending its recording.</summary>
    public void RemoveDevice(IMicrophoneDevice device)
    {
        int at = RecordingIndex(device);
        if (at >= 0) StopAt(at);
        _devices.Remove(device);
    }

    internal string[] DeviceNames()
    {
        var names = new string[_devices.Count];
        for (int i = 0; i < names.Length; i++) names[i] = _devices[i].Name;
        return names;
    }

    internal AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        var device = Resolve(deviceName);
        if (device is null)
        {
            Log.Error(_devices.Count == 0
                ? "[Microphone] There is no microphone to record from."
                : $"[Microphone] There is no microphone named '{deviceName}'.");
            return null;
        }
        if (lengthSec <= 0 || lengthSec > 3600)
        {
            Log.Error($"[Microphone] A recording lasts 1 to 3600 seconds, not {lengthSec}.");
            return null;
        }
        if (frequency <= 0 || frequency > MaxFrequency)
        {
            Log.Error($"[Microphone] The recording rate must be 1 to {MaxFrequency} Hz, not {frequency}.");
            return null;
        }
        int running = RecordingIndex(device);
        if (running >= 0) StopAt(running);
        if (!device.Start(frequency))
        {
            Log.Error($"[Microphone] '{device.Name}' could not start recording at {frequency} Hz.");
            return null;
        }
        var clip = AudioClip.Create(ClipName, checked(lengthSec * frequency), device.Channels, frequency);
        _recordings.Add(new Recording(device, clip, loop));
        return clip;
    }

    internal void End(string? deviceName)
    {
        var device = Resolve(deviceName);
        int at = device is null ? -1 : RecordingIndex(device);
        if (at >= 0) StopAt(at);
    }

    internal bool IsRecording(string? deviceName)
    {
        var device = Resolve(deviceName);
        return device is not null && RecordingIndex(device) >= 0;
    }

    internal int GetPosition(string? deviceName)
    {
        var device = Resolve(deviceName);
        int at = device is null ? -1 : RecordingIndex(device);
        return at >= 0 ? _recordings[at].Position : 0;
    }

    internal void GetDeviceCaps(string? deviceName, out int minFrequency, out int maxFrequency)
    {
        minFrequency = maxFrequency = 0;
        Resolve(deviceName)?.GetCaps(out minFrequency, out maxFrequency);
    }

    /// <summary>Takes in one frame's capture now; the early-update phase calls this every frame.</summary>
    internal void Tick()
    {
        if (_runtime is null) return;
        float elapsed = _runtime.Time.UnscaledDeltaTime;
        for (int i = _recordings.Count - 1; i >= 0; i--)
            if (!Capture(_recordings[i], elapsed)) StopAt(i);
    }

    // False once a recording that does not loop has filled its clip.
    private bool Capture(Recording recording, float elapsed)
    {
        var clip = recording.Clip;
        int channels = clip.Channels;
        var data = clip.Data;
        int length = clip.Samples;
        int room = _scratch.Length / channels;
        while (true)
        {
            int want = recording.Loop ? room : Math.Min(room, length - recording.Position);
            int got = recording.Device.Read(_scratch.AsSpan(0, want * channels), elapsed);
            elapsed = 0f;
            if (got <= 0) return true;
            got = Math.Min(got, want);
            for (int done = 0; done < got;)
            {
                int n = Math.Min(got - done, length - recording.Position);
                Array.Copy(_scratch, done * channels, data, recording.Position * channels, n * channels);
                done += n;
                recording.Position += n;
                if (recording.Position < length) continue;
                if (!recording.Loop) return false;
                recording.Position = 0;
            }
            if (got < want) return true;
        }
    }

    private void StopAt(int index)
    {
        var recording = _recordings[index];
        _recordings.RemoveAt(index);
        try
        {
            recording.Device.Stop();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private int RecordingIndex(IMicrophoneDevice device)
    {
        for (int i = 0; i < _recordings.Count; i++)
            if (ReferenceEquals(_recordings[i].Device, device)) return i;
        return -1;
    }

    private IMicrophoneDevice? Resolve(string? name) =>
        string.IsNullOrEmpty(name) ? _devices.Count > 0 ? _devices[0] : null : Find(name);

    private IMicrophoneDevice? Find(string name)
    {
        for (int i = 0; i < _devices.Count; i++)
            if (string.Equals(_devices[i].Name, name, StringComparison.Ordinal)) return _devices[i];
        return null;
    }
}
