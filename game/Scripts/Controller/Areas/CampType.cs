/// <summary>
/// Keys a camp's price and bought flag; names reach analytics lowercased.
/// </summary>
public enum CampType
{
    Forest = 0,
    Snow = 1,
    Jungle = 2,
    Savannah = 3,
}
