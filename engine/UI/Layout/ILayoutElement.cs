namespace EchoEngine;

/// <summary>
/// A component that reports the sizes its object wants. The layout calls the two input methods (horizontal first,
/// children before parents) before it reads the sizes; -1 means "no opinion" for a size.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Works out the horizontal sizes.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the vertical sizes (the width is known by now).</summary>
    void CalculateLayoutInputVertical();

    /// <summary>The smallest width.</summary>
    float MinWidth { get; }

    /// <summary>The width wanted when there is room.</summary>
    float PreferredWidth { get; }

    /// <summary>Share of the extra width taken beyond the preferred width.</summary>
    float FlexibleWidth { get; }

    /// <summary>The smallest height.</summary>
    float MinHeight { get; }

    /// <summary>The height wanted when there is room.</summary>
    float PreferredHeight { get; }

    /// <summary>Share of the extra height taken beyond the preferred height.</summary>
    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>A component that sets rect transforms: its children's (a group) or its own (a fitter).</summary>
public interface ILayoutController
{
    /// <summary>Sets widths and x positions.</summary>
    void SetLayoutHorizontal();

    /// <summary>Sets heights and y positions.</summary>
    void SetLayoutVertical();
}

/// <summary>A controller that lays out its object's children.</summary>
public interface ILayoutGroup : ILayoutController
{
}

/// <summary>A controller that sets its own object's size; runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}

/// <summary>An element that can take its object out of its parent's layout group.</summary>
public interface ILayoutIgnorer
{
    /// <summary>Whether the parent's layout group skips this object.</summary>
    bool IgnoreLayout { get; }
}
