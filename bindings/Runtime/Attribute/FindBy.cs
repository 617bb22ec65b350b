namespace Vessom.Bindings;

/// <summary>How <see cref="From.Scene"/> searches the loaded scenes.</summary>
public enum FindBy
{
    /// <summary>The first active object with <see cref="BindAttribute.Tag"/>.</summary>
    Tag = 0,
    /// <summary>The first active object of the field's type.</summary>
    Type = 1,
    /// <summary>The active object named <see cref="BindAttribute.Name"/>.</summary>
    Name = 2,
}
