namespace EchoEngine;

/// <summary>Keys and mouse buttons by code; printable keys use their ASCII code.</summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None = 0,

    /// <summary>Backspace.</summary>
    Backspace = 8,
    /// <summary>Tab.</summary>
    Tab = 9,
    /// <summary>Return (Enter), also the keypad's Enter.</summary>
    Return = 13,
    /// <summary>Escape.</summary>
    Escape = 27,
    /// <summary>Space bar.</summary>
    Space = 32,
    /// <summary>' key.</summary>
    Quote = 39,
    /// <summary>, key.</summary>
    Comma = 44,
    /// <summary>- key.</summary>
    Minus = 45,
    /// <summary>. key.</summary>
    Period = 46,
    /// <summary>/ key.</summary>
    Slash = 47,

    /// <summary>Digit keys of the main block.</summary>
    Digit0 = 48,
    /// <summary>1.</summary>
    Digit1,
    /// <summary>2.</summary>
    Digit2,
    /// <summary>3.</summary>
    Digit3,
    /// <summary>4.</summary>
    Digit4,
    /// <summary>5.</summary>
    Digit5,
    /// <summary>6.</summary>
    Digit6,
    /// <summary>7.</summary>
    Digit7,
    /// <summary>8.</summary>
    Digit8,
    /// <summary>9.</summary>
    Digit9,

    /// <summary>; key.</summary>
    Semicolon = 59,
    /// <summary>= key.</summary>
    Equals = 61,

    /// <summary>Letter keys.</summary>
    A = 65,
    /// <summary>B.</summary>
    B,
    /// <summary>C.</summary>
    C,
    /// <summary>D.</summary>
    D,
    /// <summary>E.</summary>
    E,
    /// <summary>F.</summary>
    F,
    /// <summary>G.</summary>
    G,
    /// <summary>H.</summary>
    H,
    /// <summary>I.</summary>
    I,
    /// <summary>J.</summary>
    J,
    /// <summary>K.</summary>
    K,
    /// <summary>L.</summary>
    L,
    /// <summary>M.</summary>
    M,
    /// <summary>N.</summary>
    N,
    /// <summary>O.</summary>
    O,
    /// <summary>P.</summary>
    P,
    /// <summary>Q.</summary>
    Q,
    /// <summary>R.</summary>
    R,
    /// <summary>S.</summary>
    S,
    /// <summary>T.</summary>
    T,
    /// <summary>U.</summary>
    U,
    /// <summary>V.</summary>
    V,
    /// <summary>W.</summary>
    W,
    /// <summary>X.</summary>
    X,
    /// <summary>Y.</summary>
    Y,
    /// <summary>Z.</summary>
    Z,

    /// <summary>[ key.</summary>
    LeftBracket = 91,
    /// <summary>\ key.</summary>
    Backslash = 92,
    /// <summary>] key.</summary>
    RightBracket = 93,
    /// <summary>` key.</summary>
    BackQuote = 96,
    /// <summary>Delete (forward delete).</summary>
    Delete = 127,

    /// <summary>Arrow up.</summary>
    ArrowUp = 256,
    /// <summary>Arrow down.</summary>
    ArrowDown,
    /// <summary>Arrow left.</summary>
    ArrowLeft,
    /// <summary>Arrow right.</summary>
    ArrowRight,
    /// <summary>Insert.</summary>
    Insert,
    /// <summary>Home.</summary>
    Home,
    /// <summary>End.</summary>
    End,
    /// <summary>Page up.</summary>
    PageUp,
    /// <summary>Page down.</summary>
    PageDown,

    /// <summary>Function keys.</summary>
    F1 = 280,
    /// <summary>F2.</summary>
    F2,
    /// <summary>F3.</summary>
    F3,
    /// <summary>F4.</summary>
    F4,
    /// <summary>F5.</summary>
    F5,
    /// <summary>F6.</summary>
    F6,
    /// <summary>F7.</summary>
    F7,
    /// <summary>F8.</summary>
    F8,
    /// <summary>F9.</summary>
    F9,
    /// <summary>F10.</summary>
    F10,
    /// <summary>F11.</summary>
    F11,
    /// <summary>F12.</summary>
    F12,

    /// <summary>Left Shift.</summary>
    LeftShift = 300,
    /// <summary>Right Shift.</summary>
    RightShift,
    /// <summary>Left Control.</summary>
    LeftControl,
    /// <summary>Right Control.</summary>
    RightControl,
    /// <summary>Left Alt.</summary>
    LeftAlt,
    /// <summary>Right Alt (AltGr).</summary>
    RightAlt,

    /// <summary>Left mouse button (button 0).</summary>
    Mouse0 = 320,
    /// <summary>Right mouse button (button 1).</summary>
    Mouse1,
    /// <summary>Middle mouse button (button 2).</summary>
    Mouse2,
}
