/// <summary>The park's piece of the play scene: the map, its managers and windows, and its save module.</summary>
public static class ParkScenePiece
{
    public static void Build(PlaySceneContext context)
    {
        var world = ParkWorldBuilder.Build(context.World, ParkCatalogue.Load());
        for (int i = 0; i < world.LandBorders.Length && i < context.LandBorders.Length; i++)
            context.LandBorders[i] = world.LandBorders[i];
        context.Lands.AddRange(world.LandMarkers);
        ParkHud.Build(context.Hud);
        context.AddModule(new ParkModule(world, new ParkVoices(context.VoiceFiles)));
    }
}
