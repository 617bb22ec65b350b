/// <summary>
/// The adopted-animal list in the preferences, which the egg rolls read to pick animals the player does not own
/// yet. The animal manager keeps it equal to its collected animals: emptied with the fresh records at every start
/// (so a new game or a save with fewer animals never inherits an older park's list), then following every collect
/// and un-collect, the loaded save's included.
/// </summary>
public static class AdoptedAnimals
{
    public static void Add(int id) => SimplePrefsList.AddInt(GAMEKEY.ALL_ANIMAL_ADOPT_KEY, id, false);

    public static void Remove(int id) => SimplePrefsList.RemoveInt(GAMEKEY.ALL_ANIMAL_ADOPT_KEY, id, true);

    public static void Clear() => SimplePrefsList.SaveInts(GAMEKEY.ALL_ANIMAL_ADOPT_KEY, Array.Empty<int>());
}
