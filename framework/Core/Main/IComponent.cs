namespace Vessom;

/// <summary>Marker of the parts an entity holds.</summary>
public interface IComponent
{
}
