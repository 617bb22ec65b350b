using System.Globalization;
using EchoEngine;

/// <summary>
/// The adopted-animal list in the preferences, which the egg rolls read to pick animals the player does not own
/// yet. The animal manager keeps it equal to its collected animals: emptied with the fresh records at every start
/// (so a new game or a save with fewer animals never inherits an older park's list), then following every collect
/// and un-collect, the loaded save's included. Being rebuilt from the save at every start, it is written to the
/// store without a flush of its own (a park of 30 animals would otherwise write the store 30 times as it loads).
/// </summary>
public static class AdoptedAnimals
{
    public static void Add(int id)
    {
        var ids = SimplePrefsList.GetInts(GAMEKEY.ALL_ANIMAL_ADOPT_KEY);
        if (ids.Contains(id)) return;
        ids.Add(id);
        Write(ids);
    }

    public static void Remove(int id)
    {
        var ids = SimplePrefsList.GetInts(GAMEKEY.ALL_ANIMAL_ADOPT_KEY);
        if (ids.RemoveAll(v => v == id) > 0) Write(ids);
    }

    public static void Clear()
    {
        if (Preferences.GetString(GAMEKEY.ALL_ANIMAL_ADOPT_KEY, "").Length > 0) Write(new List<int>());
    }

    private static void Write(List<int> ids) => Preferences.SetString(GAMEKEY.ALL_ANIMAL_ADOPT_KEY,
        string.Join(SimplePrefsList.Separator, ids.Select(v => v.ToString(CultureInfo.InvariantCulture))));
}
