/*
 * Checks the fake friend asset, which keeps its records in serialized lists and serves lookups
 * from dictionaries built out of them. The lists are the lasting data: a write goes through a
 * setter into the list, and a dictionary can be dropped and rebuilt at any time. The tests cover
 * null lists, null entries and duplicate ids, the order after a write, and what becomes of a
 * change made only to a cached record.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Friends;

public class FakeFriendDataTests : GameTest
{
    private static AnimalSaveDataEntry Animal(int id, bool collected, string name) => new() { Id = id, IsCollected = collected, Name = name };

    [Fact]
    public void An_asset_whose_lists_were_never_set_reads_as_empty_and_every_lookup_fails()
    {
        var asset = new FakeFriendDataSO { AnimalSaveDataList = null, AnimalPosSaveDataList = null, AreaSaveData = null };
        Assert.Empty(asset.AnimalSaveDataDict);
        Assert.Empty(asset.AnimalPosSaveDataDict);
        Assert.False(asset.TryGetAnimalSaveData(10001, out _));
        Assert.False(asset.HasAnimalPosSaveData(10001));
        // Reading has replaced the null list with an empty one, whereas the area data is asserted
        // only after EnsureData.
        Assert.NotNull(asset.AnimalSaveDataList);
        asset.EnsureData();
        Assert.NotNull(asset.AreaSaveData);
    }

    [Fact]
    public void Duplicate_ids_keep_the_first_warn_on_every_rebuild_and_writes_touch_only_the_first()
    {
        var asset = new FakeFriendDataSO();
        // The null between the two duplicates must be skipped by the build, not end it or throw.
        asset.AnimalSaveDataList!.AddRange(new[] { Animal(10002, true, "First"), null, Animal(10002, false, "Second") });
        Assert.Equal("First", asset.AnimalSaveDataDict[10002].Name);
        asset.SetAnimalSaveData(10002, new AnimalSaveData(10002, true, "Renamed"));
        Assert.Equal("Renamed", asset.AnimalSaveDataDict[10002].Name);
        Assert.Equal("Second", asset.AnimalSaveDataList.Last(e => e is not null)!.Name);
        // Two warnings mean two builds of the dictionary: one at the first read and one after the
        // write.
        Assert.Equal(2, Warnings.Count(w => w == "[FakeFriendDataSO] Duplicate AnimalSaveData Id: 10002"));

        asset.ValidateIds();
        Assert.Contains("Duplicate AnimalSaveData Id: 10002", Errors);
    }

    [Fact]
    public void Writing_a_new_id_appends_it_keeps_the_list_sorted_with_missing_entries_last()
    {
        var asset = new FakeFriendDataSO();
        asset.AnimalPosSaveDataList!.AddRange(new AnimalPosSaveDataEntry?[] { null, new() { Id = 10009 }, new() { Id = 10001 } });
        asset.SetAnimalPosSaveData(10004, new AnimalPosSaveData(10004, new Vector3(1f, 2f, 0f), -200));
        // 10004 is slotted in by id between its neighbours, and the null sorts behind the real
        // entries instead of breaking the comparison.
        Assert.Equal(new int?[] { 10001, 10004, 10009, null }, asset.AnimalPosSaveDataList.Select(e => e?.Id));
        Assert.True(asset.TryGetAnimalPosSaveData(10004, out var pos));
        Assert.Equal(new Vector3(1f, 2f, 0f), asset.AnimalPosSaveDataList[1]!.GetVector3());
        Assert.Equal(-200, pos!.SortingOrder);
    }

    [Fact]
    public void A_changed_cached_record_not_written_back_is_lost_at_the_next_rebuild()
    {
        var asset = new FakeFriendDataSO();
        asset.SetAnimalSaveDataDict(new Dictionary<int, AnimalSaveData> { [10003] = new(10003, false, "Pip"), [10001] = new(10001, true, "Bo") });
        Assert.Equal(new[] { 10001, 10003 }, asset.AnimalSaveDataList!.Select(e => e!.Id));
        asset.TryGetAnimalSaveData(10003, out var cached);
        cached!.IsCollected = true;
        // The lookup hands out the cached object itself, so the change shows until the cache is
        // dropped; the list entry still says false.
        Assert.True(asset.AnimalSaveDataDict[10003].IsCollected);
        asset.InvalidateCache();
        Assert.False(asset.AnimalSaveDataDict[10003].IsCollected);
    }

    [Fact]
    public void The_offline_time_is_drawn_fresh_between_half_a_day_and_four_days()
    {
        // The stored 5 seconds lies outside the allowed range, so returning it would fail. The
        // bounds are 12 hours (43200 s) and 4 days (345600 s).
        var asset = new FakeFriendDataSO { timeOffline = 5f };
        Random.InitState(9);
        var draws = Enumerable.Range(0, 200).Select(_ => asset.CallOfflineTime()).ToList();
        Assert.All(draws, t => Assert.InRange(t, 43200f, 345600f));
        Assert.True(draws.Distinct().Count() > 150);
    }
}
