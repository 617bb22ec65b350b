namespace Vessom.Bindings;

/// <summary>Lets code that knows a cell only as an object push its current value (owners walking their fields).</summary>
internal interface IForceNotifiable
{
    void ForceNotify();
}
