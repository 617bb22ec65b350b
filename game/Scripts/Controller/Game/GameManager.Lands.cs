/*
 * Looks up land borders and writes the collection counts on the land markers. Borders are indexed
 * on the first request, while the markers are recounted on each UpdateAnimaInLand call.
 */
using System.Globalization;
using EchoEngine;

public sealed partial class GameManager
{
    /// <summary>The border of a land, or null when the scene has none for it.</summary>
    public PolygonCollider2D? GetBoderLand(AnimalLandType land)
    {
        if (_landBoderDict.Count == 0) InitLandBoder();
        return _landBoderDict.TryGetValue(land, out var border) ? border : null;
    }

    private void InitLandBoder()
    {
        _landBoderDict.Clear();
        int count = Enum.GetValues<AnimalLandType>().Length;
        // The array position is cast to the land, so _landBoder must follow the enum's values;
        // with 3 borders, land 3 gets null.
        for (int i = 0; i < count && i < _landBoder.Length; i++)
            _landBoderDict.TryAdd((AnimalLandType)i, _landBoder[i]);
    }

    /// <summary>Refreshes every land marker's "collected/total" counter.</summary>
    public void UpdateAnimaInLand()
    {
        if (!GameDataBase.Instance.IsAlive()) return;
        foreach (var marker in _animalLands)
        {
            if (!marker.IsAlive()) continue;
            var ids = GameDataBase.Instance!.GetAnimalInLand(marker.Type);
            if (ids is null) continue;
            // Without a test the count is 0: 2 collected of 5 gives "2/5", no test gives "0/5".
            int collected = IsAnimalCollected is { } test ? ids.Count(test) : 0;
            marker.SetData(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", collected, ids.Count));
        }
    }
}
