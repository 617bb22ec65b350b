using EchoEngine;

/// <summary>What <see cref="ParkWorldBuilder"/> made: the pieces other parts of the game are wired to.</summary>
public sealed class ParkWorld
{
    public required Transform Root;
    public required PolygonCollider2D[] LandBorders;
    public required List<AnimalLand> LandMarkers;
    public required List<AnimalPos> Spots;
    public required AnimalPrefabController SpotController;
    public required AnimalPickController PickController;
    public required AreaManager Areas;
    public required CampManager Camps;
    public required HouseManager House;
    public required HouseView HouseView;
    public required GoldController Gold;
}
