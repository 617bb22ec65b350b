namespace EchoEngine;

/// <summary>Makes <see cref="ValueJson"/> write and read a non-public field.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SerializeFieldAttribute : Attribute
{
}
