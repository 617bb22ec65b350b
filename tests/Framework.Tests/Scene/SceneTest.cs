using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Scene;

/// <summary>
/// A root with the scene module in "Boot" and three more scenes, "A", "B" and "C". Frames are 0.25 s long, so
/// minimum loading times are exact numbers of frames; an asynchronous load takes three frames to reach 0.9.
/// </summary>
public abstract class SceneTest : FrameworkTest
{
    protected const float Frame = 0.25f;

    protected SceneTest() : base(new HostOptions
    {
        FrameDuration = Frame,
        Scenes =
        {
            new SceneDefinition("Boot", _ =>
            {
                var main = new SceneObject("Root").AddComponent<Main>();
                main.mainModules.Modules = ModuleType.DirectorManager;
            }),
            new SceneDefinition("A", _ => new SceneObject("InA")),
            new SceneDefinition("B", _ => new SceneObject("InB")),
            new SceneDefinition("C", _ => new SceneObject("InC")),
        },
    })
    {
        Host.Boot();
        Host.Step();
        Logs = Log.Capture();
    }

    protected LogCapture Logs { get; }

    protected static DirectorManager Director => Main.Director!;

    protected static DataScene Request(string name, ELoadMode mode = ELoadMode.Single, bool autoRemove = true) =>
        new() { sceneName = name, loadMode = mode, autoRemove = autoRemove };

    protected static bool IsLoaded(string name) => SceneManager.GetSceneByName(name) is { IsLoaded: true };

    protected static string[] LoadedNames()
    {
        var names = new string[SceneManager.SceneCount];
        for (int i = 0; i < names.Length; i++) names[i] = SceneManager.GetSceneAt(i).Name;
        return names;
    }

    protected static string[] Listed() => Director.LoadedScenes.Order(StringComparer.Ordinal).ToArray();

    /// <summary>Whether the framework logger wrote a line containing the text (the level shows in its colour).</summary>
    protected bool Logged(string text, string level = "Log")
    {
        string colour = level switch { "Error" => "#FF5555", "Warning" => "#FFD600", _ => "#FFFFFF" };
        return Logs.Entries.Any(e => e.Message.Contains(colour, StringComparison.Ordinal) &&
                                     e.Message.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Steps until the flag is set; false when it is not set within the frame budget.</summary>
    protected bool StepUntil(Func<bool> done, int maxFrames = 200) => Host.StepUntil(done, maxFrames);

    public override void Dispose()
    {
        Logs.Dispose();
        base.Dispose();
    }
}
