using EchoEngine;

namespace Vessom;

/// <summary>
/// References to the catalogue assets that the service modules read when they start.
/// </summary>
[Serializable]
public sealed class DataConfigs
{
    /// <summary>The view catalogue (the name ends in the digit zero).</summary>
    public ListViewSO? listViewS0;

    /// <summary>The sound catalogue.</summary>
    public ListSoundSO? listSoundSo;

    /// <summary>The input action settings.</summary>
    public InputConfigSO? inputConfigSO;

    /// <summary>The localisation table.</summary>
    public TextAsset? localizationCSV;

    /// <summary>The data sheets.</summary>
    public BaseSheet[]? listSheetSO;
}
