using EchoEngine;

namespace Vessom;

/// <summary>
/// References to the catalogue assets that the service modules read when they start. The view and input
/// catalogues are typed by their common asset base until their own classes are wired here.
/// </summary>
[Serializable]
public sealed class DataConfigs
{
    /// <summary>The view catalogue (the name ends in the digit zero).</summary>
    public DataAsset? listViewS0;

    /// <summary>The sound catalogue.</summary>
    public ListSoundSO? listSoundSo;

    /// <summary>The input action settings.</summary>
    public DataAsset? inputConfigSO;

    /// <summary>The localisation table.</summary>
    public TextAsset? localizationCSV;

    /// <summary>The data sheets.</summary>
    public BaseSheet[]? listSheetSO;
}
