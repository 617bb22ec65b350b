namespace Vessom;

/// <summary>One row of the view catalogue. Only <see cref="view"/> is read at run time; the rest mirrors it.</summary>
[Serializable]
public sealed class DataViewUI
{
    public EViewType viewType;
    public bool isPreloadSpawn = true;
    public bool isRemoveOnHide;
    public int depth;

    /// <summary>The view template; may be unset.</summary>
    public View? view;
}
