/*
 * Checks the shipped locale table, name lists, house levels and animal prices for content rules
 * that loading alone would not reveal. Locale and animal data are read as the game's types, while
 * names and houses are read as raw JSON. The last test simulates buying the animals in order to
 * see how long the collection takes.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Content;

public sealed class TextAndTableContentTests : ShippedContent
{
    [Fact]
    public void TheLocaleTableHasATextForEveryKeyTheGameAndItsCataloguesUse()
    {
        var table = Load<LocaleData>(LocaleData.ResourcePath);
        var texts = new Dictionary<string, string>();
        // TryAdd returns false for a repeated key, which fails the test. A null key is stored as
        // "", since a dictionary would throw on null.
        foreach (var entry in table.entries)
            Assert.True(texts.TryAdd(entry.key ?? "", entry.text ?? ""), $"key '{entry.key}' appears twice");

        var animals = Load<AnimalDataSO>("Data/Animal/AnimalData").AnimalAssetList;
        var costumes = Load<CostumeDataSO>("Data/Costume/CostumeData").CostumeDataList;
        var needed = LocaleKey.All
            .Concat(animals.SelectMany(a => new[] { a!.NameLocalKey, a.DescLocalKey }))
            .Concat(costumes.SelectMany(c => new[] { c.NameLocalKey, c.DescLocalKey }))
            .ToList();

        Assert.Equal("en", table.locale);
        // A blank text counts as missing. All gaps are collected first, so one failure lists every
        // key.
        var missing = needed.Where(k => !texts.TryGetValue(k, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, "no text for: " + string.Join(", ", missing));
        AssertNothingLogged();
    }

    [Fact]
    public void EveryTextIsAUsableFormatAndTheNumberKeysKeepTheirPlaceholder()
    {
        var table = Load<LocaleData>(LocaleData.ResourcePath);
        foreach (var entry in table.entries)
        {
            // The game fills any text through a composite format, so stray braces would throw there.
            var ex = Record.Exception(() => string.Format(System.Globalization.CultureInfo.InvariantCulture, entry.text ?? "", 1, 2, 3));
            // Three arguments are supplied, so {0} to {2} are accepted, while {3} throws just as a
            // stray brace does.
            Assert.True(ex is null, $"{entry.key}: \"{entry.text}\" is not a valid format");
        }
        // A text without any placeholder is also a valid format, so the format check cannot notice
        // a lost {0}.
        Assert.Contains("{0}", table.GetText(LocaleKey.INCOME_SEC));
        Assert.Contains("{0}", table.GetText(LocaleKey.COLLECTIONVIEW_TOTALINCOME_DESC));
    }

    [Fact]
    public void NameTablesHaveTheirSizesDistinctNamesAndNoCommas()
    {
        var tables = Json("Data/Names/NameTables");
        var expected = new[] { ("givenNames", 8), ("top10ProNames", 10), ("fakeRankingNames90", 90), ("PET_NAME_POOL", 50) };
        foreach (var (name, size) in expected)
        {
            var names = tables[name]!.Values<string>().ToList();
            Assert.Equal(size, names.Count);
            // With the count already equal to size, the same distinct count proves that no name
            // repeats.
            Assert.Equal(size, names.Distinct(StringComparer.Ordinal).Count());
            Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n) || n!.Contains(','), $"{name}: '{n}'"));
        }
        var pro = tables["top10ProNames"]!.Values<string>().ToList();
        Assert.Equal("Mobrisa", pro[4]);
        Assert.Equal("Quillamor", pro[8]);
        // Taking positions 4 and 8 out of the ten leaves the eight given names, in the same order.
        Assert.Equal(tables["givenNames"]!.Values<string>(), pro.Where((_, i) => i != 4 && i != 8));
    }

    [Fact]
    public void HouseLevelsStartFreeAndCostMoreForMoreBonus()
    {
        var houses = (JArray)Json("Data/House/HouseDatabase")["houses"]!;
        Assert.NotEmpty(houses);
        Assert.Equal(0, houses[0]!.Value<int>("upgradeCost"));
        // Starts at 1 because each house is compared with the one before it. Both cost and bonus
        // must rise strictly, and levels count from 1, so index 1 holds level 2.
        for (int i = 1; i < houses.Count; i++)
        {
            Assert.True(houses[i]!.Value<long>("upgradeCost") > houses[i - 1]!.Value<long>("upgradeCost"), $"level {i} cost");
            Assert.True(houses[i]!.Value<float>("coinSpawnBonusPercent") > houses[i - 1]!.Value<float>("coinSpawnBonusPercent"), $"level {i} bonus");
            Assert.Equal(i + 1, houses[i]!.Value<int>("level"));
        }
        // Costs are 32-bit in the game.
        Assert.All(houses, h => Assert.InRange(h!.Value<long>("upgradeCost"), 0, int.MaxValue));
    }

    // A new game has 1,000 gold and gets the first animal from the free tutorial egg; buying every next animal in
    // the collection as soon as the park's income allows must give a second animal within a minute and still
    // leave the last animals hours away.
    [Fact]
    public void ANewParkAdoptsQuicklyAndTheLastAnimalsTakeHours()
    {
        var animals = Load<AnimalDataSO>("Data/Animal/AnimalData").AnimalAssetList.Select(a => a!).ToList();
        // The cast to double keeps the fraction that integer division would drop. The clock counts
        // seconds.
        double gold = 1000, gps = (double)animals[0].Income / animals[0].IncomeInterval, clock = 0;
        var adoptedAt = new List<double> { 0 };
        foreach (var a in animals.Skip(1))
        {
            // Waits only for the shortfall. With 1000 gold, a price of 1300 and 5 gold per second,
            // that is 60 s, and the purchase leaves 0 gold.
            double wait = Math.Max(0, (a.AdoptCost - gold) / gps);
            clock += wait;
            gold += wait * gps - a.AdoptCost;
            // Income rises only after the wait has been paid out, because the new animal earned
            // nothing during it.
            gps += (double)a.Income / a.IncomeInterval;
            adoptedAt.Add(clock);
        }
        Assert.True(animals.Min(a => a.AdoptCost) <= 1000, "nothing is affordable with the starting gold");
        Assert.True(adoptedAt[1] <= 60, $"second animal after {adoptedAt[1]:0} s");
        // Index ^6 is the adoption just before the last five, so the difference spans exactly
        // those five purchases; 2 * 3600 is two hours.
        Assert.True(adoptedAt[^1] - adoptedAt[^6] >= 2 * 3600, $"the last five took {(adoptedAt[^1] - adoptedAt[^6]) / 3600:0.0} h");
        for (int i = 1; i < animals.Count; i++) Assert.True(animals[i].AdoptCost > animals[i - 1].AdoptCost, $"price of {animals[i].ID}");
    }
}
