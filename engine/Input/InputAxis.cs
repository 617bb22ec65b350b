namespace EchoEngine;

/// <summary>
/// A named axis from -1 to 1. Key axes read their keys as the raw value and move the smoothed value towards it at
/// <see cref="Sensitivity"/> units per second, back to 0 at <see cref="Gravity"/>, and snap through 0 when the
/// direction reverses. Pointer axes report the frame's movement, unsmoothed.
/// </summary>
internal sealed class InputAxis
{
    public enum Kind
    {
        Keys,
        MouseX,
        MouseY,
        Wheel,
    }

    private readonly KeyCode[] _positive;
    private readonly KeyCode[] _negative;

    private InputAxis(string name, Kind kind, KeyCode[] positive, KeyCode[] negative)
    {
        Name = name;
        Source = kind;
        _positive = positive;
        _negative = negative;
    }

    public string Name { get; }
    public Kind Source { get; }
    public float Sensitivity { get; init; } = 3f;
    public float Gravity { get; init; } = 3f;

    /// <summary>Pixels of pointer movement per axis unit.</summary>
    public float PointerScale { get; init; } = 0.1f;

    public float Raw { get; private set; }
    public float Value { get; private set; }

    public static InputAxis FromKeys(string name, KeyCode[] positive, KeyCode[] negative) =>
        new(name, Kind.Keys, positive, negative);

    public static InputAxis FromPointer(string name, Kind kind) => new(name, kind, [], []);

    public void Update(ReadOnlySpan<bool> held, Vector2 pointerDelta, Vector2 scroll, float deltaTime)
    {
        switch (Source)
        {
            case Kind.MouseX:
                Raw = Value = pointerDelta.x * PointerScale;
                return;
            case Kind.MouseY:
                Raw = Value = pointerDelta.y * PointerScale;
                return;
            case Kind.Wheel:
                Raw = Value = scroll.y;
                return;
        }
        Raw = (AnyHeld(_positive, held) ? 1f : 0f) - (AnyHeld(_negative, held) ? 1f : 0f);
        float value = Value;
        if (Raw != 0f)
        {
            if (value != 0f && MathF.Sign(value) != MathF.Sign(Raw)) value = 0f;
            Value = Mathf.MoveTowards(value, Raw, Sensitivity * deltaTime);
        }
        else
        {
            Value = Mathf.MoveTowards(value, 0f, Gravity * deltaTime);
        }
    }

    public void Reset()
    {
        Raw = 0f;
        Value = 0f;
    }

    private static bool AnyHeld(KeyCode[] keys, ReadOnlySpan<bool> held)
    {
        for (int i = 0; i < keys.Length; i++)
            if (held[(int)keys[i]]) return true;
        return false;
    }
}
