namespace Vessom;

/// <summary>Ticked at every physics step by <see cref="MonoManager"/> with the step time times its game speed.</summary>
public interface IFixedUpdate
{
    void FixedTick(float fixedDeltaTime);
}
