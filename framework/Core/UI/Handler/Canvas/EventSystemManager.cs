using EchoEngine;

namespace Vessom;

/// <summary>Makes sure the loaded scenes hold exactly one UI event system when it is created.</summary>
public sealed class EventSystemManager : Behaviour
{
    protected override void OnCreate()
    {
        var systems = FindObjectsByType<EventSystem>();
        if (systems.Count > 1)
        {
            for (int i = 1; i < systems.Count; i++) Destroy(systems[i].SceneObject);
            MyLogger.LogWarning("There are more than one EventSystem in the scene. Destroying all except the first one.");
            return;
        }
        if (systems.Count == 0) _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));
    }
}
