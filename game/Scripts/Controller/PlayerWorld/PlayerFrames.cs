using EchoEngine;

/// <summary>
/// Turns the animator's frame value into the costume library's frame labels ("Idle_0", "Idle_1", "Run_0".."Run_3")
/// on the body's sprite resolver, so changing the library asset changes the costume and keeps the animation.
/// </summary>
public sealed class PlayerFrames : Behaviour
{
    public const string Category = "Body";
    private static readonly string[] IdleLabels = ["Idle_0", "Idle_1"];
    private static readonly string[] RunLabels = ["Run_0", "Run_1", "Run_2", "Run_3"];

    /// <summary>Animated: the frame number within the current cycle.</summary>
    public float Frame { get; set; }

    /// <summary>Animated: above 0.5 shows the run cycle, else the idle one.</summary>
    public float Running { get; set; }

    public SpriteResolver? resolver;
    private string? _shown;

    public string? ShownLabel => _shown;

    protected override void OnCreate()
    {
        if (!resolver.IsAlive()) resolver = GetComponent<SpriteResolver>();
    }

    protected override void OnLateUpdate()
    {
        if (!resolver.IsAlive()) return;
        var labels = Running > 0.5f ? RunLabels : IdleLabels;
        int index = Math.Clamp((int)Frame, 0, labels.Length - 1);
        var label = labels[index];
        if (ReferenceEquals(label, _shown)) return;
        _shown = label;
        resolver!.SetCategoryAndLabel(Category, label);
    }
}
