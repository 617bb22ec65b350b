/// <summary>The sorting layers and physics layers the park's objects use.</summary>
public static class ParkSorting
{
    public const string Background = "Background";
    public const string Ground = "Ground";
    public const string Object = "Object";
    public const string Effect = "Effect";

    public const string AnimalLayer = "Animal";
    public const string PlayerLayer = "Player";
    public const string BGColliderLayer = "BGCollider";
    public const string UpperGroundLayer = "UpperGround";
}
