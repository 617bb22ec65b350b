using EchoEngine;

/// <summary>Marks where collected coins fly to.</summary>
public class GoldCollector : Behaviour
{
    public Transform? target;

    public Transform Target => target.IsAlive() ? target! : Transform;

    /// <summary>Fills the target with the component's own transform.</summary>
    public void Reset() => target = Transform;
}
