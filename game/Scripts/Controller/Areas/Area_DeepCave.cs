using EchoEngine;

/// <summary>The deep cave: animals inside speak at half pitch, and so pay half as often.</summary>
public class Area_DeepCave : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    public void OnTriggerEnter2D(Collider2D other) => AnimalOf(other)?.SetPitch(0.5f);

    public void OnTriggerExit2D(Collider2D other) => AnimalOf(other)?.SetPitch(1f);

    internal static AnimalPrefab? AnimalOf(Collider2D? other)
    {
        if (other is null || !other.IsAlive()) return null;
        if (Layers.LayerToName(other.SceneObject.Layer) != ParkSorting.AnimalLayer) return null;
        return other.GetComponent<AnimalPrefab>();
    }
}

/// <summary>The wind island's trigger area; it changes nothing for the animals on it.</summary>
public class Area_WindIsland : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    public void OnTriggerEnter2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other) { }
}
