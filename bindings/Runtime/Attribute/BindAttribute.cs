namespace Vessom.Bindings;

/// <summary>Marks a reference field that <see cref="Binder.AutoBind"/> fills when it is empty.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class BindAttribute : Attribute
{
    /// <summary>The source of the object.</summary>
    public From From;

    /// <summary>How <see cref="Bindings.From.Scene"/> searches; absent unless given.</summary>
    public FindBy? FindMode;

    /// <summary>Tag for <see cref="FindBy.Tag"/>.</summary>
    public string? Tag;

    /// <summary>Object name for <see cref="FindBy.Name"/>.</summary>
    public string? Name;

    /// <summary>Resource path for <see cref="Bindings.From.Resources"/>.</summary>
    public string? ResourcePath;

    /// <summary>Class whose static method <see cref="Bindings.From.StaticMethod"/> calls.</summary>
    public Type? StaticType;

    /// <summary>Method that <see cref="Bindings.From.StaticMethod"/> and <see cref="Bindings.From.Method"/> call.</summary>
    public string? MethodName;

    /// <summary><see cref="Bindings.From.Children"/> also searches inactive objects.</summary>
    public bool IncludeInactive;

    /// <summary>No warning when nothing is found.</summary>
    public bool AllowNull;

    /// <summary>A binding from <paramref name="from"/>, with no scene search mode.</summary>
    public BindAttribute(From from = From.Self) => From = from;

    /// <summary>A binding from <paramref name="from"/> that searches the scene by <paramref name="findBy"/>.</summary>
    public BindAttribute(From from, FindBy findBy)
    {
        From = from;
        FindMode = findBy;
    }
}
