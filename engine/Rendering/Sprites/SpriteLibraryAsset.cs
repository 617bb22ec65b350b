namespace EchoEngine;

/// <summary>
/// Sprites by category and label, such as the parts of one costume ("Head" → "Idle", "Blink"). Loads from JSON,
/// sprites as resource paths:
/// <c>{"Categories": [{"Name": "Head", "Entries": [{"Label": "Idle", "Sprite": "Costumes/Girl/head"}]}]}</c>.
/// Names compare exactly.
/// </summary>
public sealed class SpriteLibraryAsset : DataAsset
{
    /// <summary>The categories, in the order authored.</summary>
    public List<SpriteLibraryCategory> Categories = new();

    /// <summary>The sprite under a category and label, or null when either is missing.</summary>
    public Sprite? GetSprite(string category, string label)
    {
        var entries = FindCategory(category)?.Entries;
        if (entries is null) return null;
        for (int i = 0; i < entries.Count; i++)
            if (string.Equals(entries[i].Label, label, StringComparison.Ordinal)) return entries[i].Sprite;
        return null;
    }

    /// <summary>The category names, in order.</summary>
    public IEnumerable<string> GetCategoryNames()
    {
        foreach (var category in Categories) yield return category.Name;
    }

    /// <summary>The labels of a category, in order; none when the category is missing.</summary>
    public IEnumerable<string> GetCategoryLabelNames(string category)
    {
        var found = FindCategory(category);
        if (found is null) yield break;
        foreach (var entry in found.Entries) yield return entry.Label;
    }

    /// <summary>Puts a sprite under a category and label, adding either when missing and replacing an old sprite.</summary>
    public void AddCategoryLabel(Sprite? sprite, string category, string label)
    {
        ArgumentException.ThrowIfNullOrEmpty(category);
        ArgumentException.ThrowIfNullOrEmpty(label);
        var found = FindCategory(category);
        if (found is null)
        {
            found = new SpriteLibraryCategory { Name = category };
            Categories.Add(found);
        }
        foreach (var entry in found.Entries)
        {
            if (!string.Equals(entry.Label, label, StringComparison.Ordinal)) continue;
            entry.Sprite = sprite;
            return;
        }
        found.Entries.Add(new SpriteLibraryEntry { Label = label, Sprite = sprite });
    }

    /// <summary>Removes a label; the category goes too when asked and left empty.</summary>
    public void RemoveCategoryLabel(string category, string label, bool deleteCategoryIfEmpty)
    {
        var found = FindCategory(category);
        if (found is null) return;
        found.Entries.RemoveAll(e => string.Equals(e.Label, label, StringComparison.Ordinal));
        if (deleteCategoryIfEmpty && found.Entries.Count == 0) Categories.Remove(found);
    }

    private SpriteLibraryCategory? FindCategory(string category)
    {
        for (int i = 0; i < Categories.Count; i++)
            if (string.Equals(Categories[i].Name, category, StringComparison.Ordinal)) return Categories[i];
        return null;
    }
}

/// <summary>A named group of labelled sprites in a <see cref="SpriteLibraryAsset"/>.</summary>
[Serializable]
public sealed class SpriteLibraryCategory
{
    /// <summary>The category's name.</summary>
    public string Name = "";

    /// <summary>The labelled sprites.</summary>
    public List<SpriteLibraryEntry> Entries = new();
}

/// <summary>One labelled sprite of a category.</summary>
[Serializable]
public sealed class SpriteLibraryEntry
{
    /// <summary>The label.</summary>
    public string Label = "";

    /// <summary>The sprite; null when its path found nothing.</summary>
    public Sprite? Sprite;
}
