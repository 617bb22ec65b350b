using EchoEngine;

namespace Vessom;

/// <summary>A key and/or a mouse button that presses an action.</summary>
[Serializable]
public sealed class ButtonBinding
{
    /// <summary>The key; <see cref="KeyCode.None"/> binds no key.</summary>
    public KeyCode key;

    /// <summary>The mouse button; <see cref="MouseButtonID.None"/> binds none.</summary>
    public MouseButtonID mouseButton = MouseButtonID.None;

    /// <summary>Binds <paramref name="newKey"/>.</summary>
    public void SetKey(KeyCode newKey) => key = newKey;

    /// <summary>Binds <paramref name="button"/>.</summary>
    public void SetMouseButton(MouseButtonID button) => mouseButton = button;

    /// <summary>Whether the bound key or mouse button is held now.</summary>
    public bool Read()
    {
        bool keyHeld = key != KeyCode.None && Input.GetKey(key);
        bool buttonHeld = mouseButton >= MouseButtonID.Left && Input.GetMouseButton((int)mouseButton);
        return keyHeld || buttonHeld;
    }
}
