namespace Vessom;

/// <summary>Ticked after every frame by <see cref="MonoManager"/> with the frame time times its game speed.</summary>
public interface ILateUpdate
{
    void LateTick(float deltaTime);
}
