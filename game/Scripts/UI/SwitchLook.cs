using EchoEngine;

/// <summary>Shows a switch's "on" picture (with its knob) exactly while the toggle is on.</summary>
public sealed class SwitchLook : Behaviour
{
    private Toggle? _toggle;
    private SceneObject? _on;

    public void Set(Toggle toggle, SceneObject on)
    {
        _toggle = toggle;
        _on = on;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (_toggle is null || _on is null) return;
        if (_on.ActiveSelf != _toggle.IsOn) _on.SetActive(_toggle.IsOn);
    }
}
