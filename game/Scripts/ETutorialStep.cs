/// <summary>The gameplay tutorial's steps as stored under "TUTORIAL_KEY" (0, missing, means not started).</summary>
public enum ETutorialStep
{
    MoveShopEgg = 1,
    BuyShopEgg = 2,
    TabInfo = 3,
    MoveToArea = 4,
    DropAnimal = 5,
    BuyEgg = 6,
    DoneTut = 7,
}
