using System.Runtime.Serialization;
using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// A value cell that tells its subscribers when its value changes. Only <c>_value</c> is stored by the engine's
/// serializer; loading it raises nothing.
/// </summary>
[Serializable]
public class Observable<T> : IForceNotifiable
{
    [SerializeField] private T _value = default!;
    [NonSerialized] private T _oldValue = default!;

    /// <summary>Raised first on a change, with (old value, new value).</summary>
    [field: NonSerialized] public event Action<T, T>? OnValueChanged;

    /// <summary>Raised second on a change, with the value the cell holds at that moment.</summary>
    [field: NonSerialized] public event Action<T>? OnChanged;

    /// <summary>A cell holding the default of <typeparamref name="T"/>.</summary>
    public Observable()
    {
    }

    /// <summary>A cell holding <paramref name="value"/>; <see cref="OldValue"/> stays the default.</summary>
    public Observable(T value) => _value = value;

    /// <summary>The current value; setting it calls <see cref="SetValue"/> with notification.</summary>
    public T Value
    {
        get => _value;
        set => SetValue(value, true);
    }

    /// <summary>The value held before the last effective change.</summary>
    public T OldValue => _oldValue;

    /// <summary>
    /// Stores <paramref name="newValue"/> when it differs from the current value by the element type's value
    /// equality, then raises <see cref="OnValueChanged"/> and <see cref="OnChanged"/> when <paramref name="notify"/>
    /// is set. An equal value changes nothing and raises nothing.
    /// </summary>
    public virtual void SetValue(T newValue, bool notify = true)
    {
        if (ObservableEquality<T>.Comparer.Equals(_value, newValue)) return;
        T previous = _value;
        _oldValue = previous;
        _value = newValue;
        if (!notify) return;
        OnValueChanged?.Invoke(previous, newValue);
        // Read after the first event: a handler that set the cell again has already reported the newer value.
        OnChanged?.Invoke(_value);
    }

    /// <summary>Raises both events with the current value, without comparing or changing anything.</summary>
    public void ForceNotify()
    {
        OnValueChanged?.Invoke(_value, _value);
        OnChanged?.Invoke(_value);
    }

    /// <summary>Called before the cell is stored; does nothing by default.</summary>
    public virtual void OnBeforeSerialize()
    {
    }

    /// <summary>Called after a stored value was loaded into the cell; does nothing by default.</summary>
    public virtual void OnAfterDeserialize()
    {
    }

    [OnSerializing]
    private void OnSerializingCallback(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void OnDeserializedCallback(StreamingContext context) => OnAfterDeserialize();

    /// <summary>A new cell holding the value, so a plain value can stand where a cell is expected.</summary>
    public static implicit operator Observable<T>(T value) => new(value);

    /// <summary>The cell's value; an absent cell gives the default of <typeparamref name="T"/>.</summary>
    public static implicit operator T(Observable<T>? cell) => cell is null ? default! : cell._value;
}
