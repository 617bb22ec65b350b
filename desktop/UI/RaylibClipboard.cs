using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.UI;

/// <summary>
/// The system clipboard through the window, for the text controls' copy and paste. Install it once the window is
/// open: <c>Clipboard.Current = new RaylibClipboard();</c>.
/// </summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value ?? "");
    }
}
