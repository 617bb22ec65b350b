using EchoEngine;

namespace Vessom;

/// <summary>Spawns sub-objects from their pools at fixed points of its object on spawn and despawns them with it.</summary>
public class CompoundPoolable : Behaviour, IPoolable
{
    /// <summary>One sub-object: its pool group, its template and the point of this object it sits at.</summary>
    [Serializable]
    public class SubPart
    {
        /// <summary>The part's pool group.</summary>
        public string poolGroup = "";

        /// <summary>The part's template.</summary>
        public SceneObject? prefab;

        /// <summary>The transform of this object the part is placed at and parented to.</summary>
        public Transform? spawnPoint;
    }

    /// <summary>The parts; set in the editor.</summary>
    public List<SubPart> parts = new();

    private readonly List<SceneObject> _spawnedParts = new();

    /// <inheritdoc />
    public void OnSpawn()
    {
        if (Main.Pool is not { } pool) return;
        foreach (var part in parts)
        {
            var point = part.spawnPoint;
            if (!point.IsAlive()) continue;
            var spawned = pool.Spawn<SceneObject>(part.poolGroup, part.prefab, null, point!.Position, point.Rotation,
                -1, LimitMode.RecycleOldest);
            // A part that yields nothing (missing template) is skipped; the others still come.
            if (spawned is null) continue;
            spawned.Transform.SetParent(point, true);
            _spawnedParts.Add(spawned);
        }
    }

    /// <inheritdoc />
    public void OnDespawn()
    {
        var pool = Main.Pool;
        foreach (var part in _spawnedParts)
            if (part.IsAlive() && part.ActiveSelf) pool?.Despawn(part);
        _spawnedParts.Clear();
    }
}
