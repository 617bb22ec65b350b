using EchoEngine;

/// <summary>Shrinks the UI root once on very tall screens (height at least twice the width, integer division).</summary>
public sealed class ScaleRootUI : Behaviour
{
    public float scale = 0.8f;
    private float _currentScale = 1f;
    private float _targetScale = 1f;

    public float CurrentScale => _currentScale;

    public static bool IsVeryTall(int width, int height) => width > 0 && height / width >= 2;

    protected override void OnStart()
    {
        if (!IsVeryTall(Screen.Width, Screen.Height)) return;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        _currentScale = _targetScale = scale;
    }
}
