namespace Vessom;

/// <summary>Ticked every frame by <see cref="MonoManager"/> with the frame time times its game speed.</summary>
public interface IUpdate
{
    void Tick(float deltaTime);
}
