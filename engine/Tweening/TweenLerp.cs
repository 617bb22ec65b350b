namespace EchoEngine;

/// <summary>The blend used for each tweenable type: float, int (rounded), Vector2, Vector3, Vector4 and Color are
/// built in; other folders can register more.</summary>
public static class TweenLerp
{
    private static class Slot<T>
    {
        public static ITweenLerp<T>? Value;
    }

    static TweenLerp()
    {
        Slot<float>.Value = FloatLerp.Instance;
        Slot<int>.Value = IntLerp.Instance;
        Slot<Vector2>.Value = Vector2Lerp.Instance;
        Slot<Vector3>.Value = Vector3Lerp.Instance;
        Slot<Vector4>.Value = Vector4Lerp.Instance;
        Slot<Color>.Value = ColorLerp.Instance;
    }

    /// <summary>Makes <paramref name="lerp"/> the blend for <typeparamref name="T"/>.</summary>
    public static void Register<T>(ITweenLerp<T> lerp)
    {
        ArgumentNullException.ThrowIfNull(lerp);
        Slot<T>.Value = lerp;
    }

    /// <summary>The blend for <typeparamref name="T"/>, or null when none is registered.</summary>
    public static ITweenLerp<T>? Get<T>() => Slot<T>.Value;
}
