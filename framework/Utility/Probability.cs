using System.Collections;

namespace Vessom;

/// <summary>
/// Items with weights; <see cref="Get()"/> draws one with a probability proportional to its weight. An item may be
/// added more than once; each addition is its own entry. Enumerates its entries in insertion order.
/// </summary>
public class Probability<T> : IEnumerable<Probability<T>.Entry>
{
    private readonly List<Entry> _elements = new();

    /// <summary>The sum of the current weights.</summary>
    public float TotalWeight { get; private set; }

    /// <summary>True while no entry has been added.</summary>
    public bool IsEmpty => _elements.Count == 0;

    /// <summary>Adds an entry; a weight of zero or less adds nothing.</summary>
    public void Add(T item, float weight)
    {
        if (weight <= 0f) return;
        _elements.Add(new Entry(item, weight));
        TotalWeight += weight;
    }

    /// <summary>
    /// Draws an item with the engine's generator. The default with no entry; the first item when the total weight
    /// is zero or less. An entry whose weight was set to zero or less is never drawn while others weigh more.
    /// </summary>
    public T Get()
    {
        if (_elements.Count == 0) return default!;
        if (TotalWeight <= 0f) return _elements[0].Item;
        return Pick(Random.Range(0f, TotalWeight));
    }

    /// <summary>Draws an item reproducibly: the same seed on the same entries gives the same item.</summary>
    public T Get(int seed)
    {
        if (_elements.Count == 0) return default!;
        var generator = new System.Random(seed);
        return Pick((float)(generator.NextDouble() * TotalWeight));
    }

    /// <summary>
    /// Sets the current weight of the first entry holding <paramref name="item"/> (any value, zero and negative
    /// included); the weight given to <see cref="Add"/> is kept for <see cref="ResetAllWeights"/>.
    /// </summary>
    public void ModifyWeight(T item, float newWeight)
    {
        var comparer = EqualityComparer<T>.Default;
        foreach (Entry entry in _elements)
        {
            if (!comparer.Equals(entry.Item, item)) continue;
            TotalWeight += newWeight - entry.Weight;
            entry.Weight = newWeight;
            return;
        }
    }

    /// <summary>Gives every entry back the weight it was added with.</summary>
    public void ResetAllWeights()
    {
        TotalWeight = 0f;
        foreach (Entry entry in _elements)
        {
            entry.Weight = entry.OriginalWeight;
            TotalWeight += entry.OriginalWeight;
        }
    }

    /// <summary>The entries in insertion order.</summary>
    public IEnumerator<Entry> GetEnumerator() => _elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Walks the entries subtracting weights until the draw is used up. An entry without positive weight is never
    // chosen (a draw of exactly 0 would otherwise land on it); rounding past the end gives the last weighted entry.
    private T Pick(float r)
    {
        Entry? lastWeighted = null;
        foreach (Entry entry in _elements)
        {
            r -= entry.Weight;
            if (entry.Weight <= 0f) continue;
            if (r <= 0f) return entry.Item;
            lastWeighted = entry;
        }
        return (lastWeighted ?? _elements[0]).Item;
    }

    /// <summary>One weighted item.</summary>
    public class Entry
    {
        /// <summary>The item drawn.</summary>
        public T Item;

        /// <summary>The current weight.</summary>
        public float Weight;

        /// <summary>The weight the entry was added with.</summary>
        public float OriginalWeight;

        /// <summary>Creates an entry whose current and original weights are <paramref name="weight"/>.</summary>
        public Entry(T item, float weight)
        {
            Item = item;
            Weight = weight;
            OriginalWeight = weight;
        }
    }
}
