namespace Vessom;

/// <summary>Which actions are sampled: all, only the interface's ("UI_" ids), or none.</summary>
public enum InputContext
{
    Gameplay = 0,
    UI = 1,
    Cutscene = 2,
}
