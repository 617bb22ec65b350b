using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>The player sample's model: a name, health out of a maximum, and a portrait.</summary>
[Serializable]
public class DataPlayerr
{
    // Model
    public Observable<string> PlayerName = new("Player");

    [ObservableRange(0f, 100f)] public Observable<float> Health = new(75f);

    [ObservableRange(0f, 100f)] public Observable<float> MaxHealth = new(100f);

    public Observable<Sprite?> Portrait = new();
}
