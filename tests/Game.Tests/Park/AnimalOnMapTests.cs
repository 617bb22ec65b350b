/*
 * Runs animals on the map frame by frame and checks what they pay, sing and show. Own puts a
 * collected animal on its spot and returns its prefab, while SpotOf gives the spot, which carries
 * the animal along when it is moved. Tests set the income timer just short of a payout or at a
 * known value, step the host, and then count coins or read the canvas, audio source or bubble.
 * Effects that depend on the place need a few frames after a move before they can be read.
 */
using EchoEngine;

namespace Game.Tests.Park;

public class AnimalOnMapTests : ParkTest
{
    /// <summary>
    /// Coins still flying out are counted with those on the ground, so the sum does not depend on
    /// whether they have landed.
    /// </summary>
    private int Paid(AnimalPrefab animal) => Gold.GetGroundGoldsBySource(animal.Transform).Sum(c => c.value) +
                                             Gold.AnimatingGolds.Where(c => c.source == animal.Transform).Sum(c => c.value);

    // (pitch, seconds run, payouts expected) for the 3 s bunny whose timer starts at 0
    public static TheoryData<float, float, int> Periods => new()
    {
        { 1f, 2.9f, 0 },
        { 1f, 3.05f, 1 },
        { 1f, 9.05f, 3 },
        { 0.5f, 5.9f, 0 },   // the deep cave's half pitch doubles the period
        { 0.5f, 6.05f, 1 },
        { 0.5f, 12.05f, 2 },
    };

    /// <summary>
    /// The count is the whole part of seconds × pitch / 3: 5.9 s at half pitch is 0.98 periods and
    /// pays nothing, 6.05 s is 1.01 and pays once. The extra 0.05 s keeps each row clear of the
    /// frame on which the period ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(Periods))]
    public void An_animal_pays_every_interval_divided_by_its_pitch(float pitch, float seconds, int payouts)
    {
        var bunny = Own(10001);
        bunny.SetPitch(pitch);
        bunny._incomeTimer = 0f;
        Host.StepSeconds(seconds);
        Assert.Equal(payouts * 23, Paid(bunny));
    }

    [Fact]
    public void A_frame_longer_than_the_period_pays_once_and_keeps_the_remainder()
    {
        var bunny = Own(10001);
        // 7.5 s is two periods of 3 s and 1.5 s over. Only one payout follows, yet the timer drops
        // to about 1.5, not to the 4.5 that taking off a single period would leave.
        bunny._incomeTimer = 7.5f;
        Host.Step();
        Assert.Equal(23, Paid(bunny));
        Assert.InRange(bunny._incomeTimer, 1.5f, 1.55f);
    }

    [Fact]
    public void Away_from_home_it_pays_a_tenth_and_says_so_in_red()
    {
        var bunny = Own(10001);
        SpotOf(10001).Transform.Position = In(AnimalLandType.Frost);
        // A hundredth of a second before the payout, so the two steps below cross it once.
        bunny._incomeTimer = 2.99f;
        Host.Step(2);
        // A tenth of 23, truncated.
        Assert.Equal(2, Paid(bunny));
        Assert.Equal("<color=#F75E5E>+2</color>/3s", bunny.GetCurrentIncomeText());
    }

    [Fact]
    public void The_income_buff_doubles_every_payout_while_it_is_active()
    {
        var buff = new SceneObject("Buff").AddComponent<BuffManager>();
        Host.Step();
        buff.Activate();
        var bunny = Own(10001);
        bunny._incomeTimer = 2.99f;
        Host.Step(2);
        // Twice 23; the text over the animal must show the same doubled sum.
        Assert.Equal(46, Paid(bunny));
        Assert.Equal("+46", bunny._animalCanvas!._incomeText!.Text);
    }

    [Fact]
    public void Animals_in_the_deep_cave_sing_at_half_pitch_and_return_to_full_pitch_outside()
    {
        World.Areas.Init(true, true);
        var frog = Own(10007); // a gloom animal: its home is the cave
        // The pitch follows the animal's place as frames run, so it is read only after stepping.
        Host.Step(3);
        Assert.Equal(0.5f, frog._audioSource!.Pitch);
        SpotOf(10007).Transform.Position = In(AnimalLandType.Meadow);
        Host.Step(3);
        Assert.Equal(1f, frog._audioSource.Pitch);
    }

    // (listener distance, volume)
    public static TheoryData<float, float> Volumes => new()
    {
        { 0.5f, 1f }, { 1f, 1f }, { 3f, 0.7407f }, { 4f, 0.5f }, { 7f, 0f }, { 12f, 0f },
    };

    /// <summary>
    /// The values follow a smooth curve from 1 at distance 1 to 0 at distance 7. At 3, t = (3 - 1)
    /// / 6 = 1/3, and 1 - t²(3 - 2t) = 0.7407.
    /// </summary>
    [Theory]
    [MemberData(nameof(Volumes))]
    public void The_voice_fades_with_the_distance_to_the_player(float distance, float volume)
    {
        var bunny = Own(10001);
        var voice = bunny._voiceController!;
        voice.SetListener(Player.Transform);
        // The offset of 5 in depth must not count: a distance of 3 would become 5.83 and the
        // volume would fall with it.
        Player.Transform.Position = bunny.Transform.Position + new Vector3(0f, distance, 5f);
        Assert.Equal(volume, voice.CalculateVolume(), 3);
    }

    [Fact]
    public void A_voice_plays_with_the_calling_animation_unless_it_would_be_inaudible_or_muted()
    {
        var bunny = Own(10001);
        // 22050 samples at 22050 Hz last exactly one second, the length for which the calling
        // animation is expected to run at speed 1.
        var clip = AudioClip.Create("voice", 22050, 1, 22050);
        Animals.SetAnimalVoice(10001, clip);
        Player.Transform.Position = bunny.Transform.Position + new Vector3(2f, 0f, 0f);

        bunny.PlayVoice();
        Assert.True(bunny._audioSource!.IsPlaying);
        Assert.True(bunny._animator!.GetBool("voice"));
        Assert.Equal(1f, bunny._animator.GetFloat("voiceSpeed"), 3);

        // Stopped by hand, so a playing source further down can only come from a new PlayVoice.
        bunny._audioSource.Stop();
        Player.Transform.Position = bunny.Transform.Position + new Vector3(9f, 0f, 0f);
        bunny.PlayVoice();
        Assert.False(bunny._audioSource.IsPlaying);

        // Right beside the animal, where distance cannot silence it; only the recording can.
        Player.Transform.Position = bunny.Transform.Position;
        AdoptView._startRecordingAction?.Invoke();
        bunny.PlayVoice();
        Assert.False(bunny._audioSource.IsPlaying);
        AdoptView._endRecordingAction?.Invoke();
        bunny.PlayVoice();
        Assert.True(bunny._audioSource.IsPlaying);
    }

    [Fact]
    public void A_second_spawn_of_the_same_animal_does_nothing()
    {
        var bunny = Own(10001);
        World.SpotController.SpawnAnimalPrefab(Animals.GetAnimBaseOnID(10001));
        Assert.Same(bunny, World.SpotController.GetAnimalPrefab(10001));
        // The prefab being the same is not enough: a second copy could still hang under the spot,
        // so the children are counted too.
        Assert.Single(SpotOf(10001).GetComponentsInChildren<AnimalPrefab>());
    }

    [Fact]
    public void The_information_bubble_says_whether_the_animal_is_home_and_hides_after_two_seconds()
    {
        Own(10001);
        var spot = SpotOf(10001);
        Assert.True(spot.CanGetInfo());
        spot.GetInfo();
        var info = spot.CurrentAnimalPrefab!.infor!;
        Assert.Equal("I'm home!!!", info._infor!.Text);
        Assert.Equal("+23/3s", info._coinEarned!.Text);
        // While the bubble is open the spot refuses a second request; it accepts again once the
        // bubble has hidden.
        Assert.False(spot.CanGetInfo());
        Host.StepSeconds(2.5f);
        Assert.True(spot.CanGetInfo());
    }

    [Fact]
    public void Names_given_after_spawning_show_over_the_animal()
    {
        var bunny = Own(10001);
        Animals.SetAnimalName(10001, "Pip");
        Assert.Equal("Pip", bunny._animalCanvas!._nameText!.Text);
    }
}
