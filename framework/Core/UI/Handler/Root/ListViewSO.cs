using EchoEngine;

namespace Vessom;

/// <summary>The view catalogue: every view template the host can make live.</summary>
public sealed class ListViewSO : DataAsset
{
    /// <summary>An editor label; not used at run time.</summary>
    public string tooltip = "All list of views in the project. You can add remove edit info views in here.";

    [SerializeField] private List<DataViewUI?>? _listView = new();

    /// <summary>The catalogue rows, in catalogue order.</summary>
    public List<DataViewUI?>? Views
    {
        get => _listView;
        set => _listView = value;
    }

    /// <summary>Logs one error for every missing row.</summary>
    public void CheckNullView()
    {
        if (_listView is null) return;
        for (int i = 0; i < _listView.Count; i++)
            if (_listView[i] is null) MyLogger.LogError("_listView[i] " + "" + " is null");
    }
}
