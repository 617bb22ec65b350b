namespace EchoEngine;

/// <summary>
/// Immediate-mode controls for sample and debug screens, called from <see cref="IDebugGui.OnDebugGui"/>: each call
/// draws its control for this frame and answers what the user did with it (a button returns true on the frame it
/// is clicked; a text field returns its new text). Rectangles are screen pixels from the top-left corner, y down.
/// Controls stack downwards in an area or vertical run and sit side by side in a horizontal run; outside any area
/// the screen is the area. Calls made outside the hook draw nothing.
/// </summary>
public static class DebugGui
{
    /// <summary>The style name that draws a background box.</summary>
    public const string BoxStyle = "box";

    /// <summary>The style name that draws a toggle as a button that stays down while on.</summary>
    public const string ButtonStyle = "button";

    private static DebugGuiSystem? System
    {
        get
        {
            if (!EngineRuntime.Current.HasService<DebugGuiSystem>()) return null;
            var system = DebugGuiSystem.Current;
            return system.InFrame ? system : null;
        }
    }

    /// <summary>Starts the debug overlay for this runtime, so <see cref="IDebugGui"/> hooks are called.</summary>
    public static void Install() => _ = DebugGuiSystem.Current;

    /// <summary>Begins an area at a screen rectangle; with the "box" style a background is drawn behind it.</summary>
    public static void BeginArea(Rect screenRect, string? style = null)
    {
        var system = System;
        if (system is null) return;
        if (IsBox(style)) system.Draw(screenRect, DebugGuiStyle.Box, null, TextAnchor.MiddleLeft);
        system.Layout.BeginArea(screenRect, DebugGuiStyle.Padding);
    }

    /// <summary>Ends the area begun last.</summary>
    public static void EndArea() => System?.Layout.EndArea();

    /// <summary>Begins a run of controls side by side.</summary>
    public static void BeginHorizontal() => System?.Layout.BeginRun(horizontal: true);

    /// <summary>Ends the horizontal run.</summary>
    public static void EndHorizontal() => System?.Layout.EndRun(DebugGuiStyle.Padding);

    /// <summary>Begins a run of controls stacked downwards.</summary>
    public static void BeginVertical() => System?.Layout.BeginRun(horizontal: false);

    /// <summary>Ends the vertical run.</summary>
    public static void EndVertical() => System?.Layout.EndRun(DebugGuiStyle.Padding);

    /// <summary>Empty space of <paramref name="pixels"/> along the current run.</summary>
    public static void Space(float pixels) => System?.Layout.Space(pixels);

    /// <summary>A line of text; with the "box" style it gets a background.</summary>
    public static void Label(string text, string? style = null)
    {
        var system = System;
        if (system is null) return;
        var rect = Place(system, text, LineHeight());
        system.ControlId++;
        system.Draw(rect, IsBox(style) ? DebugGuiStyle.Box : null, text, TextAnchor.MiddleLeft);
    }

    /// <summary>A box with centred text.</summary>
    public static void Box(string text)
    {
        var system = System;
        if (system is null) return;
        var rect = Place(system, text, ControlHeight());
        system.ControlId++;
        system.Draw(rect, DebugGuiStyle.Box, text, TextAnchor.MiddleCenter);
    }

    /// <summary>A push button: true on the frame a click on it ends (press and release both on it).</summary>
    public static bool Button(string text)
    {
        var system = System;
        if (system is null) return false;
        var rect = Place(system, text, ControlHeight());
        bool clicked = Interact(system, rect, out bool hover);
        var colour = system.ActiveId == system.ControlId - 1 && hover ? DebugGuiStyle.ButtonActive
            : hover ? DebugGuiStyle.ButtonHover : DebugGuiStyle.Button;
        system.Draw(rect, colour, text, TextAnchor.MiddleCenter);
        return clicked;
    }

    /// <summary>A check box with a label, or with the "button" style a button that stays down while on; returns the new state.</summary>
    public static bool Toggle(bool value, string text, string? style = null)
    {
        var system = System;
        if (system is null) return value;
        bool asButton = string.Equals(style, ButtonStyle, StringComparison.OrdinalIgnoreCase);
        float height = ControlHeight();
        var rect = asButton ? Place(system, text, height) : Place(system, text, height, extra: height);
        if (Interact(system, rect, out bool hover)) value = !value;
        if (asButton)
        {
            var colour = value ? DebugGuiStyle.ButtonActive : hover ? DebugGuiStyle.ButtonHover : DebugGuiStyle.Button;
            system.Draw(rect, colour, text, TextAnchor.MiddleCenter);
            return value;
        }
        float box = height - 6f;
        var check = new Rect(rect.x + 2f, rect.y + 3f, box, box);
        system.Draw(check, value ? DebugGuiStyle.ButtonActive : hover ? DebugGuiStyle.ButtonHover : DebugGuiStyle.Button,
            value ? "✓" : null, TextAnchor.MiddleCenter);
        system.Draw(new Rect(rect.x + height, rect.y, rect.width - height, rect.height), null, text,
            TextAnchor.MiddleLeft);
        return value;
    }

    /// <summary>
    /// A one-line text field: clicking it focuses it, typing adds to the end, Backspace removes the last
    /// character, Return or a click elsewhere ends the editing. Returns the text after this frame's typing.
    /// </summary>
    public static string TextField(string text, int maxLength = 0)
    {
        var system = System;
        if (system is null) return text;
        text ??= "";
        var font = Font.Default;
        float natural = MathF.Max(DebugGuiStyle.MinFieldWidth,
            font.MeasureWidth(text, DebugGuiStyle.FontSize) + 2f * DebugGuiStyle.Padding + 8f);
        var rect = system.Layout.Next(natural, ControlHeight(), DebugGuiStyle.Padding);
        int id = system.ControlId;
        Interact(system, rect, out bool hover);
        if (system.MouseDown && hover)
        {
            system.FocusId = id;
            system.FocusClaimed = true;
        }
        bool focused = system.FocusId == id;
        if (focused) text = Edit(system, text, maxLength);
        focused = system.FocusId == id;
        system.Draw(rect, focused ? DebugGuiStyle.ButtonHover : DebugGuiStyle.Field, focused ? text + "|" : text,
            TextAnchor.MiddleLeft);
        return text;
    }

    private static string Edit(DebugGuiSystem system, string text, int maxLength)
    {
        if (Input.GetKeyDown(KeyCode.Backspace) && text.Length > 0) text = text.Substring(0, text.Length - 1);
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape))
        {
            system.FocusId = -1;
            return text;
        }
        var typed = Input.InputString;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                if (!Input.GetKeyDown(KeyCode.Backspace) && text.Length > 0) text = text.Substring(0, text.Length - 1);
            }
            else if (c is '\n' or '\r')
            {
                system.FocusId = -1;
                break;
            }
            else if (!char.IsControl(c) && (maxLength <= 0 || text.Length < maxLength))
            {
                text += c;
            }
        }
        return text;
    }

    // Press and release on the same control make a click; the control ids follow the order of the calls.
    private static bool Interact(DebugGuiSystem system, Rect rect, out bool hover)
    {
        int id = system.ControlId++;
        var m = system.Mouse;
        hover = m.x >= rect.x && m.x <= rect.x + rect.width && m.y >= rect.y && m.y <= rect.y + rect.height;
        if (system.MouseDown && hover) system.ActiveId = id;
        return system.MouseUp && hover && system.ActiveId == id;
    }

    private static Rect Place(DebugGuiSystem system, string text, float height, float extra = 0f)
    {
        float width = Font.Default.MeasureWidth(text ?? "", DebugGuiStyle.FontSize) + 2f * DebugGuiStyle.Padding + extra;
        return system.Layout.Next(width, height, DebugGuiStyle.Padding);
    }

    private static float LineHeight() => MathF.Ceiling(Font.Default.GetLineHeight(DebugGuiStyle.FontSize)) + 2f;

    private static float ControlHeight() => LineHeight() + 6f;

    private static bool IsBox(string? style) => string.Equals(style, BoxStyle, StringComparison.OrdinalIgnoreCase);
}
