namespace Vessom;

/// <summary>What an input action reports.</summary>
public enum InputActionType
{
    Button = 0,
    Axis = 1,
    Axis2D = 2,
    Vector3 = 3,
    Rotation = 4,
}
