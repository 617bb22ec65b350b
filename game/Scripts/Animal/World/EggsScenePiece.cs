/// <summary>The eggs' piece of the play scene: eggs on the map, the dealer and the egg, reveal and adopt views.</summary>
public static class EggsScenePiece
{
    public static void Build(PlaySceneContext context)
    {
        var config = AnimalEggConfig.Load() ?? new AnimalEggConfig();
        var views = EggViewsBuilder.Build(context.Hud, ParkCatalogue.Load());
        var spawner = EggMapBuilder.Build(context.World, config);
        EggMapBuilder.BuildDealer(context.World, views.Shop);
        context.AddModule(new EggsModule(views, spawner));
    }
}
