using EchoEngine;

namespace Vessom;

/// <summary>Returns its scene object to the pool, or destroys it, a fixed time after each spawn.</summary>
public class AutoDespawn : Behaviour, IPoolable
{
    /// <summary>Seconds of scaled time between a spawn and the despawn.</summary>
    public float lifeTime = 2f;

    /// <summary>Despawn through the pool module instead of destroying.</summary>
    public bool isUsePool;

    private float _timer;

    /// <summary>Seconds left; 0 until the first spawn.</summary>
    public float TimeLeft => _timer;

    /// <inheritdoc />
    public void OnSpawn() => _timer = lifeTime;

    /// <inheritdoc />
    public void OnDespawn()
    {
    }

    protected override void OnUpdate()
    {
        if (_timer <= 0f) return;
        _timer -= Time.DeltaTime;
        if (_timer <= 0f) DespawnSelf();
    }

    /// <summary>
    /// Despawns this component through the pool module (recognised only when it is what the spawn returned) or
    /// destroys its scene object.
    /// </summary>
    public void DespawnSelf()
    {
        if (isUsePool) Main.Pool?.Despawn(this);
        else Destroy(SceneObject);
    }
}
