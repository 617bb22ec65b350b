using EchoEngine;

namespace Vessom;

/// <summary>Keeps its object across scene loads when asked to, letting only one live object of its class stay.</summary>
public class DontDestroy : Behaviour
{
    /// <summary>Whether the object survives scene loads; set in the scene.</summary>
    public bool _isDontDestroyOnLoad;

    protected override void OnCreate()
    {
        if (!_isDontDestroyOnLoad) return;
        var type = GetType();
        int count = 0;
        foreach (var other in EngineObject.FindObjectsByType<DontDestroy>())
            if (type.IsInstanceOfType(other)) count++;
        if (count > 1) EngineObject.Destroy(SceneObject);
        else SceneObject.SurviveSceneLoads();
    }

    /// <summary>Marks this object to survive scene loads.</summary>
    public void DontDesGOOnLoad() => SceneObject.SurviveSceneLoads();

    /// <summary>Marks the component's object to survive scene loads.</summary>
    public void DontDesMonoOnLoad(Component mono) => mono.SceneObject.SurviveSceneLoads();
}
