using EchoEngine;
using Framework.Tests.Kernel;
using Vessom;

namespace Framework.Tests.Sound;

/// <summary>
/// A booted engine with a root running the pool and sound modules over a small catalogue. Frames are 0.01 s long
/// and clips run at 1000 samples a second, so clip lengths are exact numbers of frames.
/// </summary>
public abstract class SoundTest : RootTest
{
    protected const float Frame = 0.01f;
    protected const int Rate = 1000;

    protected SoundTest() : base(new HostOptions
    {
        FrameDuration = Frame,
        Scenes = { new SceneDefinition("A", _ => { }) },
    })
    {
        Host.Boot();
        Host.Step();
        Theme = Clip("Theme", 10f);
        Hit = Clip("Hit", 0.05f);
        Rain = Clip("Rain", 10f);
        Hit01 = Clip("Hit_01", 0.05f);
        Stray = Clip("Stray", 10f);
    }

    /// <summary>"Theme" (music, 10 s) under id "theme", "Hit" (effect, 0.05 s) under id "hit", "Rain" (effect,
    /// 10 s) under id "rain", and "Hit_01" (effect, 0.05 s) under id "hit01", whose id is not its clip's name.</summary>
    protected readonly AudioClip Theme;
    protected readonly AudioClip Hit;
    protected readonly AudioClip Rain;
    protected readonly AudioClip Hit01;

    /// <summary>A clip no catalogue row holds.</summary>
    protected readonly AudioClip Stray;

    protected static SoundManager Sound => Main.Sound!;

    protected static AudioClip Clip(string name, float seconds) =>
        AudioClip.Create(name, (int)MathF.Round(seconds * Rate), 1, Rate);

    protected ListSoundSO Catalogue(int music = 5, int sfx = 25) => new()
    {
        maxCapacityMusic = music,
        maxCapacitySFX = sfx,
        listSoundInfos = new List<SoundData>
        {
            Row("theme", Theme, SoundType.MUSIC),
            Row("hit", Hit, SoundType.SFX),
            Row("rain", Rain, SoundType.SFX),
            Row("hit01", Hit01, SoundType.SFX),
        },
    };

    protected static SoundData Row(string id, AudioClip clip, SoundType type, AudioMixerGroup? group = null) =>
        new() { id = id, audioClip = clip, type = type, mixerGroup = group };

    /// <summary>Starts a root with the pool and sound modules (and <paramref name="extra"/>) over the catalogue.</summary>
    protected static Main StartSound(ListSoundSO? catalogue, ModuleType extra = ModuleType.None) =>
        CreateRoot(ModuleType.PoolManager | ModuleType.SoundManager | extra,
            main => main.configInit!.data.listSoundSo = catalogue);

    /// <summary>The clip names of the started sounds, oldest first.</summary>
    protected static string Playing() => string.Join(",", Sound.ListSoundPlayings.Select(p => p.SoundData.id));

    /// <summary>The clip names of the started sounds whose sources are heard now, oldest first.</summary>
    protected static string Heard() => string.Join(",",
        Sound.ListSoundPlayings.Where(p => p.IsPlaying).Select(p => p.SoundData.id));
}
