/// <summary>The player's piece of the play scene: the character, camera, controls, tutorials and emoji.</summary>
public static class PlayerScenePiece
{
    public static void Build(PlaySceneContext context)
    {
        var piece = PlayerPiece.Build(context.World, context.Hud, context.Camera);
        context.AddModule(new PlayerModule(piece));
    }
}
