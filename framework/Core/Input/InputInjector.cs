namespace Vessom;

/// <summary>Presses actions from code (on-screen buttons): an injected true holds the action until set false or cleared.</summary>
public static class InputInjector
{
    /// <summary>Injected states by action id.</summary>
    public static readonly Dictionary<string, bool> injectedButtons = new();

    /// <summary>Stores the state for the action, replacing an earlier one.</summary>
    public static void Inject(string id, bool pressed) => injectedButtons[id] = pressed;

    /// <summary>The injected state; false when none.</summary>
    public static bool Get(string id) => injectedButtons.TryGetValue(id, out bool pressed) && pressed;

    /// <summary>Forgets every injected state.</summary>
    public static void Clear() => injectedButtons.Clear();
}
