namespace Vessom;

/// <summary>The kind of a view; it sets the depth base and the drawing band.</summary>
public enum EViewType
{
    None = 0,
    Popup = 1,
    Overlay = 2,
    Screen = 3,
}
