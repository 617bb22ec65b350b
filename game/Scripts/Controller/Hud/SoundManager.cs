using EchoEngine;

/// <summary>
/// The game's music and sound effects through the mixer's "BGMVolume" and "SFXVolume" parameters (decibels), with
/// a pool of effect sources that grows by a batch whenever it runs dry.
/// </summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    /// <summary>The level of silence, in decibels.</summary>
    public const float SilenceDecibels = -80f;

    public const string BGMParameter = "BGMVolume";
    public const string SFXParameter = "SFXVolume";

    /// <summary>Resource folders the clips are loaded from when no lists were handed in.</summary>
    public const string BGMFolder = "Audio/BGM";
    public const string SFXFolder = "Audio/SFX";

    private AudioMixer? _baseMixer;
    private AudioMixerGroup? _bgmMixerGroup;
    private AudioSource? _bgmSource;
    private List<AudioClip> _bgmClipList = new();
    private readonly Dictionary<BGMType, AudioClip> _bgmClipDict = new();
    private AudioMixerGroup? _sfxMixerGroup;
    private List<AudioClip> _sfxClipList = new();
    private Transform? _sfxSourcePoolParent;
    private readonly int _poolCount = 20;
    private readonly Queue<AudioSource> _sfxSourcePool = new();
    private readonly Dictionary<SFXType, AudioClip> _sfxClipDict = new();
    private readonly List<(AudioSource Source, float EndsAt)> _playing = new();
    private int _sourcesMade;

    /// <summary>The last music volume set, as a slider value from 0 to 1.</summary>
    public float CurrentBGMVolume { get; private set; } = 1f;

    /// <summary>The last effects volume set, as a slider value from 0 to 1.</summary>
    public float CurrentSFXVolume { get; private set; } = 1f;

    /// <summary>The mixer the parameters live on.</summary>
    public AudioMixer? Mixer => _baseMixer;

    /// <summary>Effect sources made so far (idle and playing).</summary>
    public int PooledSourceCount => _sourcesMade;

    /// <summary>The mixer and clip lists; null lists load every clip of the shipped folders at <see cref="Init"/>.</summary>
    public void Configure(AudioMixer mixer, IEnumerable<AudioClip>? bgmClips = null, IEnumerable<AudioClip>? sfxClips = null)
    {
        _baseMixer = mixer;
        _bgmMixerGroup = mixer.FindGroup("Music") ?? mixer.Master;
        _sfxMixerGroup = mixer.FindGroup("SFX") ?? mixer.Master;
        _bgmClipList = bgmClips?.ToList() ?? Resources.LoadAll<AudioClip>(BGMFolder).ToList();
        _sfxClipList = sfxClips?.ToList() ?? Resources.LoadAll<AudioClip>(SFXFolder).ToList();
    }

    /// <summary>Indexes the clips by their names and fills the effect pool.</summary>
    public void Init()
    {
        if (_baseMixer is null) Configure(AudioMixer.CreateDefault());
        _bgmClipDict.Clear();
        foreach (var clip in _bgmClipList)
            if (clip is not null && Enum.TryParse<BGMType>(clip.Name, ignoreCase: false, out var type) &&
                Enum.IsDefined(type) && type.ToString() == clip.Name)
                _bgmClipDict[type] = clip;
        _sfxClipDict.Clear();
        foreach (var clip in _sfxClipList)
            if (clip is not null && Enum.TryParse<SFXType>(clip.Name, ignoreCase: false, out var type) &&
                Enum.IsDefined(type) && type.ToString() == clip.Name)
                _sfxClipDict[type] = clip;
        if (_bgmSource is null)
        {
            var music = new SceneObject("BGM Source");
            music.Transform.SetParent(Transform, false);
            _bgmSource = music.AddComponent<AudioSource>();
            _bgmSource.PlayOnAwake = false;
        }
        if (_sfxSourcePoolParent is null)
        {
            var pool = new SceneObject("SFX Pool");
            pool.Transform.SetParent(Transform, false);
            _sfxSourcePoolParent = pool.Transform;
        }
        if (_sfxSourcePool.Count == 0) _sfxSourcePool.Enqueue(Fill_SFXSourcePool());
    }

    public bool HasClip(BGMType type) => _bgmClipDict.ContainsKey(type);
    public bool HasClip(SFXType type) => _sfxClipDict.ContainsKey(type);

    /// <summary>The decibel level of a slider value: silence at 0 or below, 20·log10(v) otherwise.</summary>
    public static float ToDecibels(float value) => value <= 0f ? SilenceDecibels : 20f * MathF.Log10(value);

    public void SetBGMVolume(float value)
    {
        _baseMixer?.SetFloat(BGMParameter, ToDecibels(value));
        CurrentBGMVolume = value;
    }

    public void SetSFXVolume(float value)
    {
        _baseMixer?.SetFloat(SFXParameter, ToDecibels(value));
        CurrentSFXVolume = value;
    }

    /// <summary>Silences the music (the stored volume is kept) or restores the stored volume.</summary>
    public void MuteBGM(bool mute)
    {
        if (mute) _baseMixer?.SetFloat(BGMParameter, SilenceDecibels);
        else SetBGMVolume(CurrentBGMVolume);
    }

    public void MuteSFX(bool mute)
    {
        if (mute) _baseMixer?.SetFloat(SFXParameter, SilenceDecibels);
        else SetSFXVolume(CurrentSFXVolume);
    }

    /// <summary>Loops the track's clip on the music source, restarting it; nothing when the track has no clip.</summary>
    public void PlayBGM(BGMType type)
    {
        if (!_bgmClipDict.TryGetValue(type, out var clip) || _bgmSource is null) return;
        _bgmSource.OutputAudioMixerGroup = _bgmMixerGroup;
        _bgmSource.Clip = clip;
        _bgmSource.Loop = true;
        _bgmSource.Play();
    }

    /// <summary>Plays an effect on an idle pooled source; effects overlap freely.</summary>
    public void PlaySFX(SFXType type)
    {
        if (!_sfxClipDict.TryGetValue(type, out var clip)) return;
        var source = _sfxSourcePool.Count > 0 ? _sfxSourcePool.Dequeue() : Fill_SFXSourcePool();
        source.OutputAudioMixerGroup = _sfxMixerGroup;
        source.Clip = clip;
        source.SceneObject.SetActive(true);
        source.Play();
        _playing.Add((source, Time.TimeSinceStart + clip.Length));
    }

    /// <summary>Makes a batch of inactive effect sources, pools them and hands one to the caller.</summary>
    public AudioSource Fill_SFXSourcePool()
    {
        for (int i = 0; i < _poolCount; i++)
        {
            var obj = new SceneObject("SFX Source " + (++_sourcesMade));
            obj.Transform.SetParent(_sfxSourcePoolParent ?? Transform, false);
            var source = obj.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.OutputAudioMixerGroup = _sfxMixerGroup;
            obj.SetActive(false);
            _sfxSourcePool.Enqueue(source);
        }
        // Every source made can be playing at once: the playing list grows with the pool, never while playing.
        _playing.EnsureCapacity(_sourcesMade);
        return _sfxSourcePool.Dequeue();
    }

    protected override void OnUpdate()
    {
        float now = Time.TimeSinceStart;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var (source, endsAt) = _playing[i];
            if (now < endsAt) continue;
            _playing.RemoveAt(i);
            if (!source.IsAlive()) continue;
            source.SceneObject.SetActive(false);
            _sfxSourcePool.Enqueue(source);
        }
    }
}
