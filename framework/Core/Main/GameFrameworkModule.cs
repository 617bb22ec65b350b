namespace Vessom;

/// <summary>Base of a plain (non-component) framework module with a priority, an update and a shutdown.</summary>
public abstract class GameFrameworkModule
{
    /// <summary>Higher runs first where modules are ordered; 0 unless overridden.</summary>
    public virtual int Priority => 0;

    /// <summary>Advances the module by one frame.</summary>
    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Releases the module.</summary>
    public abstract void Shutdown();
}
