/// <summary>How rare an animal is.</summary>
public enum AnimalRarityType
{
    Normal = 0,
    Rare = 1,
    Epic = 2,
}

/// <summary>The park's lands, each with its own border on the map.</summary>
public enum AnimalLandType
{
    Meadow = 0,
    Frost = 1,
    Volcano = 2,
    Dune = 3,
    Terra = 4,
    Sanctum = 5,
    Gloom = 6,
}

/// <summary>The player character's costumes.</summary>
public enum CostumeID
{
    Girl = 0,
    Boy = 1,
    BeeGirl = 2,
    BeeBoy = 3,
    ChickenGirl = 4,
    ChickenBoy = 5,
    CowGirl = 6,
    CowBoy = 7,
    PigGirl = 8,
    PigBoy = 9,
    TigerGirl = 10,
    TigerBoy = 11,
}

/// <summary>The wardrobe's item kinds.</summary>
public enum TypeItemInventory
{
    Hat = 0,
    Hip = 1,
    Food = 2,
}

/// <summary>How a wardrobe item is obtained.</summary>
public enum TypeBuy
{
    Free = 0,
    Coin = 1,
    Ads = 2,
}
