/*
 * Tests the decibel conversions and AudioMixer: its exposed names, its group tree, path search and
 * loading from JSON. SetFloat finds a group through an exposed name and stores a level clamped to
 * -80 to 20 dB. The group's Volume is that level as linear gain, and EffectiveVolume multiplies it
 * by the gain of each parent up to Master. The default mixer has Music and SFX under Master, and
 * UI under SFX.
 */
using System.Text;
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -20 gives 0.1. The floor is true silence: -80 gives 0 and not
    /// 0.0001, and NaN also gives 0. 35 is held at 20 dB, a gain of 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-60f, 0.001f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-79.99f, 1.0012e-4f)]
    [InlineData(-150f, 0f)]
    [InlineData(35f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void Decibels_map_to_linear_gain_clamped_to_minus_80_to_20(float decibels, float linear)
    {
        // The tolerance grows with gains above 1, as the rounded decibel inputs cause larger
        // absolute errors there.
        Assert.Equal(linear, Decibels.ToLinear(decibels), 1e-4f * Math.Max(1f, linear));
    }

    /// <summary>
    /// The inverse is 20 * log10(gain), clamped: 100 would be 40 dB and gives 20, 1e-6 would be
    /// -120 and gives -80. Zero and negative gains have no logarithm and take the floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(10f, 20f)]
    [InlineData(100f, 20f)]
    [InlineData(1e-6f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void Linear_gain_maps_back_to_decibels(float linear, float decibels)
    {
        Assert.Equal(decibels, Decibels.FromLinear(linear), 1e-3f);
    }

    /// <summary>
    /// BGMVolume leads to Music although no group bears that name; names made of a group, an
    /// underscore and Volume lead to that group. Case counts, and an empty or unknown group is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("BGMVolume", "Music")]
    [InlineData("SFXVolume", "SFX")]
    [InlineData("Music_Volume", "Music")]
    [InlineData("UI_Volume", "UI")]
    [InlineData("Master_Volume", "Master")]
    [InlineData("bgmvolume", null)]
    [InlineData("Volume", null)]
    [InlineData("_Volume", null)]
    [InlineData("Drums_Volume", null)]
    [InlineData("", null)]
    public void Exposed_names_set_and_read_their_group_level(string name, string? group)
    {
        var mixer = AudioMixer.CreateDefault();

        bool set = mixer.SetFloat(name, -12.5f);
        bool read = mixer.GetFloat(name, out float value);

        Assert.Equal(group is not null, set);
        Assert.Equal(group is not null, read);
        // The other groups must stay at 0 dB, and a refused name must change none.
        foreach (var g in mixer.Groups)
            Assert.Equal(g.Name == group ? -12.5f : 0f, g.VolumeDecibels);
        if (read) Assert.Equal(-12.5f, value);
    }

    [Theory]
    [InlineData(-120f, -80f, 0f)]
    [InlineData(-80f, -80f, 0f)]
    [InlineData(40f, 20f, 10f)]
    [InlineData(-6.0206f, -6.0206f, 0.5f)]
    public void Set_levels_are_clamped_and_minus_80_is_silence(float set, float stored, float linear)
    {
        var mixer = AudioMixer.CreateDefault();

        mixer.SetFloat("SFXVolume", set);

        Assert.True(mixer.GetFloat("SFXVolume", out float value));
        Assert.Equal(stored, value, 1e-4f);
        Assert.Equal(linear, mixer.FindGroup("SFX")!.Volume, 1e-4f);
    }

    [Fact]
    public void A_group_hears_its_own_level_times_every_parent()
    {
        var mixer = AudioMixer.CreateDefault();
        // -6.0206 dB is a gain of one half. UI has 0 dB of its own but sits under SFX and Master,
        // so it hears 0.5 * 0.5 = 0.25; Music passes only through Master and hears 0.5.
        mixer.SetFloat("Master_Volume", -6.0206f);
        mixer.SetFloat("SFXVolume", -6.0206f);

        Assert.Equal(0.25f, mixer.FindGroup("UI")!.EffectiveVolume, 1e-4f);
        Assert.Equal(0.25f, mixer.FindGroup("SFX")!.EffectiveVolume, 1e-4f);
        Assert.Equal(0.5f, mixer.FindGroup("Music")!.EffectiveVolume, 1e-4f);

        mixer.SetFloat("SFXVolume", -80f);
        // Compared exactly, since a silent parent must give true zero.
        Assert.Equal(0f, mixer.FindGroup("UI")!.EffectiveVolume);

        // Clearing returns SFX to 0 dB, which leaves only Master's half.
        Assert.True(mixer.ClearFloat("SFXVolume"));
        Assert.Equal(0.5f, mixer.FindGroup("UI")!.EffectiveVolume, 1e-4f);
    }

    /// <summary>
    /// A path starts below Master, whose own name may be given or left out, and outer slashes are
    /// ignored. The match brings its descendants along. UI alone finds nothing because it is not
    /// directly under Master, and part of a name such as Mus does not match.
    /// </summary>
    [Theory]
    [InlineData("", "Master,Music,SFX,UI")]
    [InlineData(null, "Master,Music,SFX,UI")]
    [InlineData("Master", "Master,Music,SFX,UI")]
    [InlineData("SFX", "SFX,UI")]
    [InlineData("Master/SFX", "SFX,UI")]
    [InlineData("SFX/UI", "UI")]
    [InlineData("/SFX/", "SFX,UI")]
    [InlineData("UI", "")]
    [InlineData("Mus", "")]
    public void Groups_match_by_path_from_the_master(string? path, string expected)
    {
        var mixer = AudioMixer.CreateDefault();

        var found = mixer.FindMatchingGroups(path);

        Assert.Equal(expected, string.Join(",", found.Select(g => g.Name)));
    }

    [Fact]
    public void Adding_a_group_twice_or_under_another_mixers_group_fails()
    {
        var mixer = AudioMixer.CreateDefault();
        var other = AudioMixer.Create("Other");

        Assert.Throws<ArgumentException>(() => mixer.AddGroup("SFX"));
        // The name is free here; it is the parent from another mixer that must be refused.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Voices", other.Master));
        Assert.Equal("Master/SFX/UI", mixer.FindGroup("UI")!.Path);
    }

    [Fact]
    public void A_mixer_file_builds_its_tree_in_any_order_and_keeps_clones_apart()
    {
        // UI comes before its parent and Master comes last, so the tree cannot be built in one
        // pass down the list. Music names no parent and goes under Master.
        const string json = """
            {
              "_groups": [
                {"Name": "UI", "Parent": "SFX", "Volume": -3},
                {"Name": "SFX", "Parent": "Master", "Volume": -6},
                {"Name": "Music", "Volume": 0},
                {"Name": "Lost", "Parent": "Nowhere"},
                {"Name": "Master", "Volume": -1}
              ],
              "_exposedParameters": [{"Name": "SFXVolume", "Group": "SFX"}, {"Name": "Ghost", "Group": "None"}]
            }
            """;
        using var log = Log.Capture();

        var mixer = (AudioMixer)DataAssetReader.Read(Encoding.UTF8.GetBytes(json), typeof(AudioMixer), "Main",
            "Main.json", null)!;

        // Parents come before their children, so UI ends up last although the file lists it first.
        Assert.Equal(new[] { "Master", "Master/SFX", "Master/Music", "Master/SFX/UI" },
            mixer.Groups.Select(g => g.Path));
        Assert.Equal(-1f, mixer.Master.VolumeDecibels);
        Assert.Equal(-3f, mixer.FindGroup("UI")!.VolumeDecibels);
        Assert.Null(mixer.FindGroup("Lost"));
        Assert.True(mixer.GetFloat("SFXVolume", out float sfx));
        Assert.Equal(-6f, sfx);
        Assert.False(mixer.GetFloat("Ghost", out _));
        // One warning for Lost, whose parent is unknown, and one for Ghost, whose group is.
        Assert.Equal(2, log.Count(LogLevel.Warning));

        var copy = (AudioMixer)mixer.CreateAssetClone();
        copy.SetFloat("SFXVolume", -20f);
        Assert.Equal(-20f, copy.FindGroup("SFX")!.VolumeDecibels);
        Assert.Equal(-6f, mixer.FindGroup("SFX")!.VolumeDecibels);
        // The copied groups must point at the copy; a link back to the source would tie the two
        // mixers together.
        Assert.Same(copy, copy.FindGroup("UI")!.AudioMixer);
    }
}
