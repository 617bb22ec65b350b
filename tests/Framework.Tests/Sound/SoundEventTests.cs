/*
 * Checks the component that plays a set of sounds when its topic is notified or when it is called
 * directly. Its mode decides whether each setup is played by catalogue id or by its own clip, and
 * Stop uses the same setting to find what to stop. The tests start the sound module with or
 * without the messaging module, create events through one helper and read the outcome from the
 * list of playing sounds.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundEventTests : SoundTest
{
    /// <summary>
    /// The object stays inactive until the mode and the setups are assigned, so the component
    /// becomes active with its final settings.
    /// </summary>
    private SoundEvent Event(ETypePlay mode, params SoundSetup[] setups)
    {
        var obj = new SceneObject("Event");
        obj.SetActive(false);
        var component = obj.AddComponent<SoundEvent>();
        component.typePlay = mode;
        component.soundSetupInfo = setups;
        obj.SetActive(true);
        return component;
    }

    [Theory]
    [InlineData(ETypePlay.ID, "Rain,Theme", "Rain,Theme")] // the ids are not the clips' names
    [InlineData(ETypePlay.Clip, "Stray,Hit", "")]
    public void NotifyingTheTopicPlaysEveryRequestInOrderAndStopStopsThem(ETypePlay mode, string played,
        string afterStop)
    {
        StartSound(Catalogue(), ModuleType.ObserverManager);
        var soundEvent = Event(mode,
            new SoundSetup("rain", Stray, loop: true),
            new SoundSetup("theme", Hit, loop: true));

        // The number is an arbitrary payload; the event plays the same with or without one.
        Main.Observer!.Notify(KEY_OBSERVER.KEY_SOUND_EVENT, 42);
        Assert.Equal(played, Playing());

        soundEvent.Stop();
        Assert.Equal(afterStop, Playing());
    }

    [Fact]
    public void StopByIdFindsOnlySoundsWhoseClipBearsTheId()
    {
        StartSound(Catalogue(), ModuleType.ObserverManager);
        var soundEvent = Event(ETypePlay.ID, new SoundSetup("hit01", loop: true));
        soundEvent.Play();
        soundEvent.Stop();
        // Playing finds the sound by its catalogue id "hit01", but stopping compares with the clip
        // name "Hit_01", so the sound goes on.
        Assert.Equal("Hit_01", Playing());

        // Stop reads the setups when it is called, so a changed id takes effect without playing
        // again.
        soundEvent.soundSetupInfo[0].id = "Hit_01";
        soundEvent.Stop();
        Assert.Equal("", Playing());
    }

    [Fact]
    public void EverySubscribedEventPlaysAndADestroyedOneNoLonger()
    {
        StartSound(Catalogue(), ModuleType.ObserverManager);
        var rain = Event(ETypePlay.ID, new SoundSetup("rain"));
        Event(ETypePlay.ID, new SoundSetup("theme"));
        Main.Observer!.Notify(KEY_OBSERVER.KEY_SOUND_EVENT);
        // The names are sorted because the order among subscribers is not part of the check.
        Assert.Equal(new[] { "Rain", "Theme" }, Sound.ListSoundPlayings.Select(p => p.SoundData.id).Order());

        Sound.StopAll();
        EngineObject.Destroy(rain.SceneObject);
        // The destruction needs a frame to take effect before the topic is notified again.
        Host.Step();
        Main.Observer.Notify(KEY_OBSERVER.KEY_SOUND_EVENT);
        Assert.Equal("Theme", Playing());
    }

    [Fact]
    public void WithoutTheMessagingModuleAnEventStillPlaysWhenCalled()
    {
        StartSound(Catalogue());
        var soundEvent = Event(ETypePlay.ID, new SoundSetup("rain"));
        soundEvent.Play();
        Assert.Equal("Rain", Playing());

        // Without the messaging module there is no subscription to remove: destroying the event stays quiet.
        using var log = Log.Capture();
        EngineObject.Destroy(soundEvent.SceneObject);
        Host.Step();
        Assert.False(soundEvent.IsAlive());
        Assert.Equal(0, log.Count(LogLevel.Error) + log.Count(LogLevel.Exception));
        // Destroying the event does not stop the sound it started.
        Assert.Equal("Rain", Playing());
    }

    [Fact]
    public void ANewEventHoldsOneEmptySlotThatCannotPlay()
    {
        StartSound(Catalogue(), ModuleType.ObserverManager);
        // The component is added without any setup, so this shows its defaults: play by id, with
        // one slot that logs a message and starts nothing.
        var soundEvent = new SceneObject("Event").AddComponent<SoundEvent>();

        var lines = LoggedBy(soundEvent.Play);

        Assert.Equal(ETypePlay.ID, soundEvent.typePlay);
        Assert.Single(soundEvent.soundSetupInfo);
        Assert.Contains("[Sound] No sound info with id: ", lines);
        Assert.Equal("", Playing());
    }
}
