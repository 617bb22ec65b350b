/*
 * Keeps two maps keyed by animal id: the spots, rebuilt from the scene's list by Init, and the
 * animals spawned on them. Init has to run before SpawnAnimalPrefab, because a spawn looks its
 * spot up in the first map and records itself in the second. The mute, voice and lookup methods
 * then work on that record. An entry stays when its engine object is destroyed, so readers test
 * IsAlive, except the two that hand out a whole collection.
 */
using EchoEngine;

/// <summary>
/// Registers the thirty animal spots (spot id = 10001 + its place in the list = the id of the animal living there)
/// and spawns an owned animal's map object on its spot.
/// </summary>
public class AnimalPrefabController : MonoSingleton<AnimalPrefabController>
{
    public const int FirstSpotId = 10001;

    public Camera? _previewCamera;
    public List<AnimalPos> _animalPosList = new();
    private Dictionary<int, AnimalPos> _animalPosDict = new();
    private Dictionary<int, AnimalPrefab> _spawnedAnimalPrefabDict = new();

    /// <summary>
    /// The spot of the last spawn that went through; a spawn that returns early leaves it
    /// unchanged.
    /// </summary>
    public AnimalPos? JustOpenedAnimalPos { get; private set; }

    /// <summary>The adoption preview camera (drawing into a texture; off until the adopt view shows it).</summary>
    public Camera? PreviewCamera => _previewCamera;

    /// <summary>The park's land borders in land order, for the land rule in a scene without the game manager.</summary>
    public PolygonCollider2D?[]? LandBorders { get; set; }

    public void Init()
    {
        var spots = new Dictionary<int, AnimalPos>();
        // Order in the scene list decides the id: the entry at index 4 answers to 10005, so
        // inserting before it shifts the spots after.
        for (int i = 0; i < _animalPosList.Count; i++) spots[FirstSpotId + i] = _animalPosList[i];
        _animalPosDict = spots;
        _spawnedAnimalPrefabDict = new Dictionary<int, AnimalPrefab>();
    }

    public void SpawnAnimalPrefab(Animal? animal)
    {
        if (animal?.AnimalData is not { } data) return;
        int id = data.ID;
        if (!_animalPosDict.TryGetValue(id, out var spot) || !spot.IsAlive()) return;
        if (string.IsNullOrEmpty(data.PrefabPath)) return;
        // An id spawns once per Init: the key alone blocks a second spawn, whether or not the
        // object still lives.
        if (_spawnedAnimalPrefabDict.ContainsKey(id)) return;
        var template = Resources.Load<AnimalPrefab>(data.PrefabPath);
        if (template is null) return;
        var spawned = EngineObject.Instantiate(template, spot.Transform);
        spawned.Init(animal, false);
        _spawnedAnimalPrefabDict[id] = spawned;
        spot.SetCurrentAnimalPrefab(spawned);
        JustOpenedAnimalPos = spot;
    }

    public void PreviewCameraFocus_ToAnimalSpawnPos(Animal animal)
    {
        if (!_animalPosDict.TryGetValue(animal.AnimalData.ID, out var spot) || !spot.IsAlive()) return;
        // The camera stands one unit off the spot along z: a spot at z = 0 puts it at z = -1.
        if (_previewCamera.IsAlive())
            _previewCamera!.Transform.Position = spot.Transform.Position + new Vector3(0f, 0f, -1f);
    }

    /// <summary>
    /// The argument is not read; the given animal is muted with the rest.
    /// </summary>
    public void SetMute_AllAnimalPrefabs(Animal animal) => SetMuteAll(true);

    public void SetUnmute_AllAnimalPrefabs(Animal animal) => SetMuteAll(false);

    private void SetMuteAll(bool mute)
    {
        foreach (var prefab in _spawnedAnimalPrefabDict.Values)
            if (prefab.IsAlive()) prefab.ChangeMuteState(mute);
    }

    public AnimalPrefab? GetAnimalPrefab(int id) =>
        _spawnedAnimalPrefabDict.TryGetValue(id, out var prefab) && prefab.IsAlive() ? prefab : null;

    public AnimalPos? GetAnimalPos(int id) =>
        _animalPosDict.TryGetValue(id, out var spot) && spot.IsAlive() ? spot : null;

    /// <summary>
    /// The live map, not a copy; a later Init replaces it, leaving a caller with the old one.
    /// </summary>
    public Dictionary<int, AnimalPos> GetAnimalPosDict() => _animalPosDict;

    /// <summary>
    /// A copy, so spawning while going through it is allowed, but destroyed animals are not
    /// filtered out.
    /// </summary>
    public List<AnimalPrefab> GetSpawnedAnimalPrefabList() => new(_spawnedAnimalPrefabDict.Values);

    public List<AnimalPrefab> GetCurrentActiveAnimalList()
    {
        var active = new List<AnimalPrefab>();
        // ActiveInHierarchy also rules out an animal whose spot or other parent is switched off.
        foreach (var prefab in _spawnedAnimalPrefabDict.Values)
            if (prefab.IsAlive() && prefab.SceneObject.ActiveInHierarchy) active.Add(prefab);
        return active;
    }

    public List<Transform> GetCurrentActiveAnimalTransforms()
    {
        var active = new List<Transform>();
        foreach (var prefab in GetCurrentActiveAnimalList()) active.Add(prefab.Transform);
        return active;
    }

    public void SetAllCostumeVoice(AudioClip? clip)
    {
        // Null does not clear the voices; that is the work of ResetAllCostumeVoice, which reaches
        // uncollected animals too.
        if (clip is null) return;
        foreach (var prefab in _spawnedAnimalPrefabDict.Values)
            if (prefab.IsAlive() && prefab.Animal is { IsCollected: true }) prefab.SetCostumeVoice(clip);
    }

    public void ResetAllCostumeVoice()
    {
        foreach (var prefab in _spawnedAnimalPrefabDict.Values)
            if (prefab.IsAlive()) prefab.ResetCostumeVoice();
    }
}
