/*
 * Checks the spawner's timing, its choice of points and its pools by stepping the host clock or
 * calling the spawner directly. The static default-egg flags decide the mode: left unset, the
 * spawner first owes the free tutorial egg; set, it goes on to timed eggs. Most setups take a host
 * step before the first check, so the spawner has run a frame. Tests that need room on the map
 * hand eggs back through NotifyEggRemoved, which frees the point, refills the pool and restarts
 * the countdown.
 */
using EchoEngine;
using Game.Tests.EggSupport;
using static AnimalEggConfig;

namespace Game.Tests.Eggs;

/// <summary>When, where and which eggs appear on the map.</summary>
public sealed class EggSpawnerTests : EggTest
{
    public EggSpawnerTests()
    {
        // A fixed seed makes the random delays and points the same on each run.
        Random.InitState(11);
        EggWorldFixture.StartPersistence();
    }

    /// <summary>
    /// The pairs 199/200 and 999/1000 sit on either side of a step, so they pin the lower bound of
    /// a band as inclusive. From 1000 on the range stops growing.
    /// </summary>
    [Theory]
    [InlineData(0, 30f, 50f)]
    [InlineData(199, 30f, 50f)]
    [InlineData(200, 40f, 60f)]
    [InlineData(450, 50f, 80f)]
    [InlineData(600, 60f, 90f)]
    [InlineData(999, 70f, 100f)]
    [InlineData(1000, 80f, 120f)]
    [InlineData(100_000, 80f, 120f)]
    public void The_spawn_delay_grows_with_play_time(int played, float low, float high) =>
        Assert.Equal((low, high), AnimalEgeGenarate.SpawnDelayRange(played));

    [Fact]
    public void The_free_tutorial_egg_comes_first_at_point_0_and_nothing_else_until_an_egg_is_opened()
    {
        // Neither default-egg flag is set here, so the spawner still owes the tutorial egg and
        // waits for the tutorial step that allows it.
        var spawner = EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(4));
        Host.StepSeconds(200);
        Assert.Empty(spawner.AliveEggs); // the tutorial has not reached the map yet

        EggWorldFixture.TutorialAt(EggTutorial.MoveToArea);
        Host.Step(2);
        var egg = Assert.Single(spawner.AliveEggs);
        Assert.Equal(0, egg.posSpawn);
        var reward = Assert.IsType<EggRewardData>(egg.rewardData);
        // A lifetime of -1 means the egg never expires, so it can wait for the player however long
        // the tutorial takes.
        Assert.Equal((EggType.Rare, 10001, -1f, 0), (reward.EggType, reward.AnimalId, reward.TimeDisappear, egg.cost));
        Assert.Equal("Free", egg.Panel!.TimeText!.Text);
        Assert.Equal(" 0 ", egg.Panel.CoinText!.Text);

        // Ten minutes is far beyond the longest delay of 120 s, so a timed egg would have shown up
        // by now if any were allowed.
        Host.StepSeconds(600);
        Assert.Single(spawner.AliveEggs);
    }

    [Fact]
    public void After_the_first_egg_opens_eggs_come_every_delay_up_to_the_cap_which_freezes_the_countdown()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
        EggWorldFixture.TutorialAt(EggTutorial.DoneTut);
        // Replace works on the JSON text and changes each 100 in it, so an edit to the fixture's
        // numbers can change what this configuration means.
        var spawner = EggWorldFixture.Spawner(EggWorldFixture.Config(EggWorldFixture.CoinEggsOnly.Replace("100", "5000")),
            EggWorldFixture.Points(8), max: 3);
        Host.Step();

        // A delay lies between 30 and 50 s. After 51 s the first egg must be there, while a second
        // needs at least 60 s, so the count is exactly one.
        Host.StepSeconds(51);
        Assert.Single(spawner.AliveEggs);
        // Two more eggs need at most about 100 s, so 153 s reaches the cap of 3 with time to
        // spare.
        Host.StepSeconds(3 * 51);
        Assert.Equal(3, spawner.AliveEggs.Count);
        float frozen = spawner.SpawnCountdown;
        Host.StepSeconds(60);
        // Exact equality is intended: at the cap the countdown is not touched at all, not merely
        // slowed.
        Assert.Equal(frozen, spawner.SpawnCountdown);

        // an egg going away restarts the countdown with a fresh delay at once
        spawner.NotifyEggRemoved(spawner.AliveEggs[0]);
        Assert.InRange(spawner.SpawnCountdown, 30f, 50f);
        Assert.Equal(2, spawner.AliveEggs.Count);
    }

    [Fact]
    public void Eggs_that_have_no_pool_never_show_and_the_spawn_is_tried_again_every_frame()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
        EggWorldFixture.TutorialAt(EggTutorial.DoneTut);
        // Cuts the closing brace off the JSON so one more key can be appended. Only Legendary and
        // Mythic keep a weight, so each draw lands on a type without a pool.
        var config = EggWorldFixture.Config(EggWorldFixture.CoinEggsOnly.TrimEnd('}') +
            ",\"_coinEggTypeRate\":{\"Normal\":0,\"Rare\":0,\"Epic\":0,\"Legendary\":1,\"Mythic\":1}}");
        var spawner = EggWorldFixture.Spawner(config, EggWorldFixture.Points(3));
        Host.Step();

        Host.StepSeconds(60);
        Assert.Empty(spawner.AliveEggs);
        // A failed spawn draws no new delay. The countdown stays at or below zero, which makes the
        // next frame try again.
        Assert.True(spawner.SpawnCountdown <= 0f);
    }

    [Fact]
    public void Two_timed_spawns_in_a_row_never_take_the_same_point_while_the_other_is_free()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        AnimalEgeGenarate.IsDoneSpawnDefaultEgg = true;
        // The points are 20 units apart and only one egg is alive at a time, so the memory of the
        // last point alone decides the choice.
        var spawner = EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(2, spacing: 20f));
        Host.Step();

        var used = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            Assert.True(spawner.SpawnEgg());
            var egg = spawner.AliveEggs[^1];
            used.Add(egg.posSpawn);
            // Removing the egg frees its point, so a repeat would be possible if the spawner did
            // not avoid it.
            spawner.NotifyEggRemoved(egg);
        }
        for (int i = 1; i < used.Count; i++) Assert.NotEqual(used[i - 1], used[i]);
    }

    [Fact]
    public void Occupied_points_are_never_chosen_and_far_points_are_preferred()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        // points at 0, 3, 20 and 40: with an egg on 0, the point at 3 is nearer than the preferred 8 units
        var points = EggWorldFixture.Points(4);
        points[1].Position = new Vector3(3f, 0f, 0f);
        points[2].Position = new Vector3(20f, 0f, 0f);
        points[3].Position = new Vector3(40f, 0f, 0f);
        var spawner = EggWorldFixture.Spawner(EggWorldFixture.Config(), points);
        Host.Step();
        Assert.NotNull(spawner.SpawnEgg(new CoinRewardData { CoinAmount = 5, TimeDisappear = 100 }, 0, ""));

        // The choice among qualifying points is random, so one correct answer could be luck;
        // twenty in a row show that only one point qualifies.
        for (int i = 0; i < 20; i++)
        {
            Assert.True(spawner.GetRandomAvailableSpawnPoint(out int index));
            // 40 is 40 away, 20 is 20 away: 20² is below 85 % of 40², so only the far one qualifies
            Assert.Equal(3, index);
        }

        Assert.NotNull(spawner.SpawnEgg(new CoinRewardData { CoinAmount = 5, TimeDisappear = 100 }, 1, ""));
        Assert.NotNull(spawner.SpawnEgg(new CoinRewardData { CoinAmount = 5, TimeDisappear = 100 }, 2, ""));
        Assert.NotNull(spawner.SpawnEgg(new CoinRewardData { CoinAmount = 5, TimeDisappear = 100 }, 3, ""));
        // With all four points taken the search reports failure and index -1, and the timed
        // SpawnEgg passes that failure on as false.
        Assert.False(spawner.GetRandomAvailableSpawnPoint(out int none));
        Assert.Equal(-1, none);
        Assert.False(spawner.SpawnEgg());
    }

    [Fact]
    public void A_template_named_inside_another_templates_name_gets_its_own_eggs_back()
    {
        AnimalEgeGenarate.IsSpawnDefaultEgg = true;
        // Two eggs per type and no expansion make an empty pool visible as a null result instead
        // of a newly made egg.
        var spawner = EggWorldFixture.Spawner(EggWorldFixture.Config(), EggWorldFixture.Points(3), poolSize: 2,
            expand: false);
        Host.Step();
        Assert.Equal(2, spawner.PooledCount(EggType.Rare));

        spawner.SpawnEgg(new CoinRewardData { EggType = EggType.Rare, CoinAmount = 5, TimeDisappear = 100 }, 1, "");
        spawner.SpawnEgg(new CoinRewardData { EggType = EggType.Rare, CoinAmount = 5, TimeDisappear = 100 }, 2, "");
        Assert.Equal(0, spawner.PooledCount(EggType.Rare));
        Assert.Null(spawner.SpawnEgg(new CoinRewardData { EggType = EggType.Rare, CoinAmount = 5 }, 0, ""));

        // NotifyEggRemoved takes the egg out of AliveEggs, so the loop walks a copy.
        foreach (var egg in spawner.AliveEggs.ToArray()) spawner.NotifyEggRemoved(egg);

        Assert.Equal(2, spawner.PooledCount(EggType.Rare));
        // If returned eggs were matched by part of a template name, the Rare eggs could land in
        // the other pool and both counts would be off.
        Assert.Equal(2, spawner.PooledCount(EggType.Normal));
    }
}
