namespace Vessom;

/// <summary>Selects which actions are sampled; the others are cancelled.</summary>
public static class InputContextManager
{
    private const string InterfacePrefix = "UI_";

    /// <summary>The context in force; <see cref="InputContext.Gameplay"/> at first.</summary>
    public static InputContext Current { get; private set; } = InputContext.Gameplay;

    public static void Set(InputContext context) => Current = context;

    /// <summary>Whether the action is sampled in the current context.</summary>
    public static bool Allow(string actionId) => Current switch
    {
        InputContext.UI => actionId.StartsWith(InterfacePrefix, StringComparison.Ordinal),
        InputContext.Cutscene => false,
        _ => true,
    };
}
