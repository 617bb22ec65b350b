namespace Framework.Tests.Storage;

public enum EggKind
{
    Common = 0,
    Epic = 2,
}

/// <summary>A small save record with the kinds of member the game stores.</summary>
public sealed class EggRecord
{
    public string name = "";
    public string version = "";
    public float timer;
    public int count;
    public EggKind kind;
    public List<float> ages = new();

    public static EggRecord Sample() => new()
    {
        name = "Lion \"1.5\"",
        version = "1.2.3",
        timer = 1f,
        count = 7,
        kind = EggKind.Epic,
        ages = { 0.25f, 3.14159f },
    };
}

/// <summary>An object whose child refers back to it.</summary>
public sealed class LoopNode
{
    public string label = "";
    public LoopNode? child;
    public LoopNode? parent;

    public static LoopNode WithChild()
    {
        var root = new LoopNode { label = "root" };
        root.child = new LoopNode { label = "child", parent = root };
        return root;
    }
}
