/*
 * Assembles the egg spawner and the dealer's stall as scene objects in code. Build puts templates,
 * spawn points, pool and spawner under one root, taking its points from SpawnPositions unless the
 * caller passes others, and returns the configured spawner. BuildDealer works independently of it
 * and ties the stall to the shop view it is given.
 */
using EchoEngine;

/// <summary>The eggs' piece of the map: the spawner with its templates and spawn points, and the egg dealer's stall.</summary>
public static class EggMapBuilder
{
    /// <summary>Spawn point 0 sits on the tutorial's way, beside the house; then three points in every land.</summary>
    public static Vector2[] SpawnPositions()
    {
        var points = new List<Vector2> { ParkLayout.House + new Vector2(4.2f, -2.4f) };
        foreach (var land in ParkLayout.Lands)
            for (int i = 0; i < 3; i++)
            {
                // The three points lie a third of a turn apart: with phase 0 the angles are about
                // 1.2, 3.29 and 5.39 radians.
                float a = land.Phase + 1.2f + i * MathF.Tau / 3f;
                float r = land.Radius * 0.78f;
                // The vertical reach is flattened to 85 %: a land of radius 10 gives 7.8 sideways
                // and 6.63 up or down.
                points.Add(land.Centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.85f));
            }
        return points.ToArray();
    }

    public static readonly Vector2 DealerPosition = ParkLayout.House + new Vector2(-5.2f, -0.6f);

    public static AnimalEgeGenarate Build(Transform world, AnimalEggConfig config, Vector2[]? positions = null)
    {
        var root = new SceneObject("Eggs");
        root.Transform.SetParent(world, false);
        var templates = new SceneObject("Egg Templates");
        // The inactive parent keeps the templates beneath it from showing or updating on the map.
        templates.SetActive(false);
        templates.Transform.SetParent(root.Transform, false);
        EgePrefab?[] eggs =
        [
            EggTemplates.Build(AnimalEggConfig.EggType.Normal, templates.Transform),
            EggTemplates.Build(AnimalEggConfig.EggType.Rare, templates.Transform),
            EggTemplates.Build(AnimalEggConfig.EggType.Epic, templates.Transform),
        ];
        // Only null selects the default layout; an empty array builds a spawner without points.
        positions ??= SpawnPositions();
        var points = new Transform?[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var point = new SceneObject($"EggSpawn_{i}").Transform;
            point.SetParent(root.Transform, false);
            // Set as a world position after parenting, so the point lands on its map coordinates
            // wherever the root stands.
            point.Position = new Vector3(positions[i].x, positions[i].y, 0f);
            points[i] = point;
        }
        var pool = new SceneObject("Egg Pool").Transform;
        pool.SetParent(root.Transform, false);
        var holder = new SceneObject("AnimalEgeGenarate");
        // Inactive until Configure has run, so that activation finds the templates, points and
        // pool already in place.
        holder.SetActive(false);
        holder.Transform.SetParent(root.Transform, false);
        var spawner = holder.AddComponent<AnimalEgeGenarate>();
        spawner.Configure(config, eggs, points, pool);
        holder.SetActive(true);
        return spawner;
    }

    /// <summary>The dealer's stall: a hut with a hen; touching it with the player, or clicking it, opens the shop.</summary>
    public static EggDealerBuilding BuildDealer(Transform world, ShopEggUI shop)
    {
        var stall = new SceneObject("EggDealer");
        stall.Transform.SetParent(world, false);
        stall.Transform.Position = new Vector3(DealerPosition.x, DealerPosition.y, 0f);
        var hut = stall.AddComponent<SpriteRenderer>();
        hut.Sprite = GameUi.Sprite("Art/World/Deco/Hut") ?? GameUi.Sprite("Art/World/Deco/Wood");
        hut.SortingOrder = 3;
        // The scale carries over to the children and the collider: the hen's 0.45 becomes 0.72 and
        // the 2.2 box covers 3.52 units.
        stall.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var hen = new SceneObject("Hen");
        hen.Transform.SetParent(stall.Transform, false);
        hen.Transform.LocalPosition = new Vector3(0.9f, -0.2f, 0f);
        hen.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        var henRenderer = hen.AddComponent<SpriteRenderer>();
        henRenderer.Sprite = GameUi.Sprite("Art/World/Hen/Hen");
        // The sorting orders rise from hut (3) to hen (4) to sign (6), so each is drawn over the
        // one before.
        henRenderer.SortingOrder = 4;
        var signObject = new SceneObject("Sign");
        signObject.Transform.SetParent(stall.Transform, false);
        signObject.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var sign = signObject.AddComponent<WorldText>();
        sign.Text = "EGG DEALER";
        sign.FontSize = 0.5f;
        sign.Color = GameUi.Bark;
        sign.SortingOrder = 6;
        var area = stall.AddComponent<BoxCollider2D>();
        // A trigger reports the player's touch without blocking the way.
        area.IsTrigger = true;
        area.Size = new Vector2(2.2f, 2.2f);
        var building = stall.AddComponent<EggDealerBuilding>();
        building.shop = shop;
        var clickable = stall.AddComponent<ParkClickable>();
        clickable.area = area;
        // A click takes the same route as the player's interaction; OpenShop ignores the call
        // while the shop is already showing, so using both does not open it twice.
        clickable.clicked = building.OpenShop;
        return building;
    }
}
