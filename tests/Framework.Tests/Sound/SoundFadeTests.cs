/*
 * Checks how volume fades drive a sound's source over time. Two volumes are compared: the record's
 * RawVolume follows the fade alone, while the source's Volume is that value times the multiplier
 * of the sound's type. Each test starts its own root, plays clips with a VolumeFade and advances
 * the host clock by hand, so the order of Play, volume change and step decides the result.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundFadeTests : SoundTest
{
    [Theory]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(0f, 0.8f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0.3f, 1f)]
    [InlineData(0.2f, 0.6f, 2f, 0.25f)]
    public void AFadeStartsAtItsFirstValueAndEndsOnItsTargetTimesTheTypeVolume(float init, float target,
        float duration, float multiplier)
    {
        StartSound(Catalogue());
        Sound.SFXVolume = multiplier;
        var source = Sound.Play("rain", new VolumeFade(init, target, duration))!;
        // Fetch the record while the sound is the first and only entry; RawVolume is read from it
        // after the steps.
        var record = Sound.ListSoundPlayings[0];
        Assert.Equal(init * multiplier, source.Volume, 4);

        Host.StepSeconds(duration / 2);
        // The 0.01 margin rules out a fade that has not moved or has already jumped to its end.
        Assert.InRange(record.RawVolume, Math.Min(init, target) + 0.01f, Math.Max(init, target) - 0.01f);
        // Two spare frames carry the clock past the end despite rounding. In the second row the
        // raw volume ends on 0.8 and the source on 0.8 * 0.5 = 0.4.
        Host.StepSeconds(duration / 2 + 2 * Frame);
        Assert.Equal(target, record.RawVolume, 4);
        Assert.Equal(target * multiplier, source.Volume, 4);
    }

    [Fact]
    public void ANewFadeLeavesTheFadeOfAnotherSoundRunning()
    {
        StartSound(Catalogue());
        var rain = Sound.Play("rain", new VolumeFade(0f, 1f, 1f))!;
        Host.StepSeconds(0.5f);
        var theme = Sound.Play("theme", new VolumeFade(0f, 1f, 1f))!;
        Host.StepSeconds(1.2f);

        Assert.Equal(1f, rain.Volume, 4);
        Assert.Equal(1f, theme.Volume, 4);
        Assert.All(Sound.ListSoundPlayings, p => Assert.Equal(1f, p.RawVolume, 4));
    }

    [Fact]
    public void AStoppedSoundsFadeNoLongerWritesToItsReusedSource()
    {
        StartSound(Catalogue());
        var rain = Sound.Play("rain", new VolumeFade(0f, 1f, 1f))!;
        Host.StepSeconds(0.2f);
        Sound.Stop("Rain");
        var theme = Sound.Play("theme", new VolumeFade(0.3f, 0.3f, 0f))!;
        Assert.Same(rain, theme);

        // The stopped fade would have finished by now, so a leftover write would show as a volume
        // other than 0.3.
        Host.StepSeconds(1.2f);
        Assert.Equal(0.3f, theme.Volume, 4);
    }

    [Fact]
    public void FadesAndDelayedStartsRunOnScaledTimeAndHoldAtTimeScaleZero()
    {
        StartSound(Catalogue());
        var rain = Sound.Play("rain", new VolumeFade(0f, 1f, 0.5f))!;
        Sound.Play("theme", delay: 0.2f);
        Host.SetTimeScale(0f);
        Host.StepSeconds(1f);
        Assert.Equal(0f, rain.Volume, 4);
        Assert.Equal("Rain", Playing());

        Host.SetTimeScale(1f);
        // This passes the 0.2 s delay but not the 0.5 s fade; the next step brings the total to
        // 0.6 s.
        Host.StepSeconds(0.3f);
        Assert.Equal("Rain,Theme", Playing());
        Host.StepSeconds(0.3f);
        Assert.Equal(1f, rain.Volume, 4);
    }

    [Fact]
    public void ARunningFadeKeepsTheMultiplierItStartedWith()
    {
        StartSound(Catalogue());
        var rain = Sound.Play("rain", new VolumeFade(0f, 1f, 0.5f))!;
        var stray = Sound.PlayAudioClip(Stray, volume: new VolumeFade(0f, 0.8f, 0f))!;
        // The finished fade rescales at once, 0.8 * 0.5 = 0.4, while the running one still ends on
        // 1 * 1. Once finished it follows the next change too.
        Sound.SetAllVolume(SoundType.SFX, 0.5f);
        Assert.Equal(0.4f, stray.Volume, 4);

        Host.StepSeconds(0.6f);
        Assert.Equal(1f, rain.Volume, 4);
        Sound.SetAllVolume(0.25f);
        Assert.Equal(0.25f, rain.Volume, 4);
        Assert.Equal(0.2f, stray.Volume, 4);
    }
}
