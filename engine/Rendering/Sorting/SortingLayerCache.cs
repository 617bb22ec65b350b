namespace EchoEngine;

/// <summary>
/// A sorting layer name with its index in <see cref="SortingLayers"/>, looked up again only when the name or the
/// layer list changed.
/// </summary>
internal struct SortingLayerCache
{
    private string? _name;
    private int _version;
    private int _index;

    public int IndexOf(string name)
    {
        if (!ReferenceEquals(_name, name) || _version != SortingLayers.Version + 1)
        {
            _name = name;
            // Offset by one so a default-initialised cache never matches.
            _version = SortingLayers.Version + 1;
            _index = SortingLayers.IndexOf(name);
        }
        return _index;
    }
}
