using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>The library's sample scenes, each loadable by name like any scene of the build list.</summary>
public static class BindingSamples
{
    /// <summary>Persistence and operators of observable cells (<see cref="DemoObservableFeatures"/>).</summary>
    public const string ObservableFeaturesScene = "BindingsObservableFeatures";

    /// <summary>Every field source of the attribute binder (<see cref="ExampleBinderUsage"/>).</summary>
    public const string BinderScene = "BindingsBinderUsage";

    /// <summary>Control bindings in code and from the inspector (<see cref="PlayerObservalExample"/>).</summary>
    public const string PlayerScene = "BindingsPlayerPanel";

    /// <summary>The sample scenes' build-list entries.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes() =>
    [
        new(ObservableFeaturesScene, _ => ObservableFeaturesSample.Build()),
        new(BinderScene, _ => BinderSample.Build()),
        new(PlayerScene, _ => PlayerSample.Build()),
    ];
}
