namespace Vessom;

/// <summary>Marks a component class whose live instances <see cref="MonoManager"/> registers when it starts.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class AutoRegisterUpdateAttribute : Attribute
{
}
