using EchoEngine;

/// <summary>The collection, the wardrobe, the rate-us holder and the magnet's face in the play scene.</summary>
public static class FriendsScenePiece
{
    public static void Build(PlaySceneContext context)
    {
        var built = FriendsHud.Build(context.Hud, context.UI, DataManager.Instance.GetAnimalDataDict().Count);
        context.AddModule(new FriendsModule(built.Collection, built.Costumes));
    }
}
