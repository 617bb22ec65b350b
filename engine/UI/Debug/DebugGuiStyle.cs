namespace EchoEngine;

/// <summary>Sizes and colours of the debug overlay (screen pixels).</summary>
public static class DebugGuiStyle
{
    /// <summary>Font size of every control.</summary>
    public static int FontSize { get; set; } = 14;

    /// <summary>Inner margin of areas and boxes, and the gap between controls.</summary>
    public static float Padding { get; set; } = 4f;

    /// <summary>Width text fields take at least.</summary>
    public static float MinFieldWidth { get; set; } = 80f;

    /// <summary>Area and box background.</summary>
    public static Color Box { get; set; } = new(0.08f, 0.09f, 0.11f, 0.78f);

    /// <summary>Button at rest.</summary>
    public static Color Button { get; set; } = new(0.26f, 0.28f, 0.33f, 0.95f);

    /// <summary>Button under the pointer.</summary>
    public static Color ButtonHover { get; set; } = new(0.34f, 0.37f, 0.44f, 0.95f);

    /// <summary>Button held down, and toggles that are on.</summary>
    public static Color ButtonActive { get; set; } = new(0.27f, 0.55f, 0.95f, 0.95f);

    /// <summary>Text field background.</summary>
    public static Color Field { get; set; } = new(0.03f, 0.03f, 0.04f, 0.9f);

    /// <summary>Text.</summary>
    public static Color Text { get; set; } = new(0.95f, 0.96f, 0.98f, 1f);
}
