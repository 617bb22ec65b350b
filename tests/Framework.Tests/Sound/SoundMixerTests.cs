/*
 * Checks that linear volumes are written to the audio mixer as decibels, both through a named
 * exposed parameter and through a mixer group, and that a null mixer or group is logged instead of
 * thrown. Values are read back from the mixer itself, so its own limits are part of the result.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundMixerTests : SoundTest
{
    /// <summary>
    /// The conversion is 20 * log10(linear), so 0.5 gives -6.0206 and 0.1 gives -20. Zero and
    /// negative input have no logarithm and land on the -80 floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(-0.5f, -80f)]
    [InlineData(0.00001f, -80f)] // -100 dB, clamped by the mixer to silence
    public void LinearVolumesBecomeDecibelsOnExposedAndGroupParameters(float linear, float decibels)
    {
        StartSound(Catalogue());
        var mixer = AudioMixer.CreateDefault();

        Sound.SetMixerVolume(mixer, "BGMVolume", linear);
        Sound.SetMixerGroupVolume(mixer.FindGroup("UI"), linear);

        Assert.True(mixer.GetFloat("BGMVolume", out float music));
        // The group call takes no parameter name: the value for group "UI" appears under
        // "UI_Volume", so the mixer must expose that name.
        Assert.True(mixer.GetFloat("UI_Volume", out float ui));
        Assert.Equal(decibels, music, 3);
        Assert.Equal(decibels, ui, 3);
    }

    [Fact]
    public void MissingMixerOrGroupOnlyWarns()
    {
        StartSound(Catalogue());
        var lines = LoggedBy(() =>
        {
            Sound.SetMixerVolume(null, "BGMVolume", 1f);
            Sound.SetMixerGroupVolume(null, 1f);
        });

        Assert.Equal(new[] { "Main Mixer is not assigned in SoundManager.", "Mixer Group or its AudioMixer is null." },
            lines);
    }
}
