namespace Vessom;

/// <summary>Which save back-end a request of the persistence module goes to.</summary>
public enum SaveType
{
    /// <summary>Indented JSON files, ".json".</summary>
    Json = 0,

    /// <summary>Length-prefixed compact JSON files, ".dat".</summary>
    File = 1,

    /// <summary>Indented JSON files named ".xml".</summary>
    Xml = 2,
}
