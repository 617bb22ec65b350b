using Newtonsoft.Json.Serialization;

namespace EchoEngine;

/// <summary>Reads a field, answering an empty value (empty text, list or record) where the field holds null.</summary>
internal sealed class EmptyForNullValueProvider(IValueProvider inner, Func<object> empty) : IValueProvider
{
    public object? GetValue(object target) => inner.GetValue(target) ?? empty();

    public void SetValue(object target, object? value) => inner.SetValue(target, value);
}
