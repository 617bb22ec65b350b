namespace Vessom.Bindings;

/// <summary>Where <see cref="Binder"/> looks for the object of a marked field.</summary>
public enum From
{
    /// <summary>A component on the owner's own scene object.</summary>
    Self = 0,
    /// <summary>The owner's object or a descendant.</summary>
    Children = 1,
    /// <summary>The owner's object or an ancestor.</summary>
    Parent = 2,
    /// <summary>The loaded scenes, searched as <see cref="BindAttribute.FindMode"/> says.</summary>
    Scene = 3,
    /// <summary>The resource at <see cref="BindAttribute.ResourcePath"/>.</summary>
    Resources = 4,
    /// <summary>The result of a static method of <see cref="BindAttribute.StaticType"/>.</summary>
    StaticMethod = 5,
    /// <summary>The result of an instance method of the owner.</summary>
    Method = 6,
}
