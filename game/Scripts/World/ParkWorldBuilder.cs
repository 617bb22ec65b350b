/*
 * Creates the whole park as scene objects under one inactive "Park" root and returns the
 * references the rest of the game needs. Build registers the templates, lays out sea, lands,
 * bridges and decorations, then adds the managers to a shared "Park Systems" object and fills in
 * their fields. Positions and outlines come from ParkLayout, pictures mostly from ParkArt or
 * resources, and each helper builds one kind of piece through Child. The root is activated only
 * when everything is wired, so a new piece belongs before that step. The gold controller is the
 * exception: it lives outside the root and is reused if one is still alive.
 */
using EchoEngine;

/// <summary>
/// Builds the park's map: the sea, the seven lands with their borders, shores and markers, the bridges, the thirty
/// animal spots, the two closed areas, the four camps, the house, the decorations, and the park's managers.
/// </summary>
public static class ParkWorldBuilder
{
    private static readonly string[] MeadowDeco = ["Tree_Deciduous", "Tulip", "Sunflower", "Blossom", "Clover", "Mushroom"];

    /// <summary>
    /// Names are sprite file names in the decoration folder, used in this order around the land and
    /// repeated when they run out. A name listed twice simply appears more often. Every land in
    /// ParkLayout.Lands needs an entry, as the lookup throws for a missing key.
    /// </summary>
    private static readonly Dictionary<AnimalLandType, string[]> LandDeco = new()
    {
        [AnimalLandType.Meadow] = MeadowDeco,
        [AnimalLandType.Frost] = ["Tree_Evergreen", "Snowman", "Ice", "Tree_Evergreen"],
        [AnimalLandType.Volcano] = ["Fire", "Rock", "Cactus", "Fire"],
        [AnimalLandType.Dune] = ["Cactus", "Tree_Palm", "Rock", "Moai"],
        [AnimalLandType.Terra] = ["Tree_Deciduous", "Wood", "Herb", "Seedling"],
        [AnimalLandType.Sanctum] = ["Cloud", "Rainbow", "CrystalBall", "Sun"],
        [AnimalLandType.Gloom] = ["Ghost", "Bat", "SpiderWeb", "JackOLantern"],
    };

    /// <summary>The layer of solid decorations and buildings: what a poked animal cannot pass.</summary>
    public static int ObstacleMask => Layers.GetMask("Default");

    /// <summary>The house's sign, under the house.</summary>
    public const string HouseLabelName = "Name";

    public static ParkWorld Build(Transform world, IReadOnlyList<AnimalAssetData> catalogue)
    {
        // Has to run before Gold, which loads the coin by its template path.
        ParkTemplates.Register(catalogue);
        // Built inactive, so every piece's creation hook runs once its references are set.
        var root = Child(world, "Park");
        root.SceneObject.SetActive(false);
        Sea(root);
        var borders = new PolygonCollider2D[ParkLayout.Lands.Length];
        var markers = new List<AnimalLand>();
        foreach (var shape in ParkLayout.Lands)
        {
            // Borders are indexed by the land's enum value, not by its place in ParkLayout.Lands.
            // The values must therefore run from 0 to one less than the number of lands, without
            // repeats; a gap would leave a null border or index past the end. The markers below
            // simply follow layout order.
            borders[(int)shape.Land] = Land(root, shape);
            markers.Add(Marker(root, shape));
        }
        Bridges(root);
        Decorations(root);

        // One object carries the spot, pick, area, camp and house managers, the coin tapper, and
        // the preview camera as a child.
        var systems = Child(root, "Park Systems");
        var spots = Spots(root, catalogue);
        var spotController = systems.SceneObject.AddComponent<AnimalPrefabController>();
        // The controller receives the same border array and spot list that the returned ParkWorld
        // exposes, so a change to either is seen by both.
        spotController.LandBorders = borders;
        spotController._animalPosList = spots;
        spotController._previewCamera = PreviewCamera(systems);
        var pick = systems.SceneObject.AddComponent<AnimalPickController>();
        systems.SceneObject.AddComponent<CoinTapper>();
        var areas = Areas(root, systems);
        var camps = Camps(root, systems);
        var (house, view) = House(root, systems);
        var gold = Gold();
        // Wakes all pieces together. Anything added to the root after this line would run its
        // creation hook before its fields are filled.
        root.SceneObject.SetActive(true);
        return new ParkWorld
        {
            Root = root, LandBorders = borders, LandMarkers = markers, Spots = spots, SpotController = spotController,
            PickController = pick, Areas = areas, Camps = camps, House = house, HouseView = view, Gold = gold,
        };
    }

    /// <summary>
    /// Makes a named child of the parent. The position is local to that parent and flat at z = 0;
    /// without one, the object keeps its default position.
    /// </summary>
    private static Transform Child(Transform parent, string name, Vector2? at = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        if (at is { } p) obj.Transform.LocalPosition = new Vector3(p.x, p.y, 0f);
        return obj.Transform;
    }

    private static int Layer(string name) => Layers.NameToLayer(name);

    private static void Sea(Transform root)
    {
        var sea = Child(root, "Sea");
        var mesh = sea.SceneObject.AddComponent<MeshRenderer>();
        // The picture and the collider below both come from ParkLayout.Sea, so they cover the same
        // rectangle.
        mesh.Mesh = ParkMeshes.Quad(ParkLayout.Sea, 3f);
        mesh.Texture = ParkArt.Sea();
        mesh.SortingLayerName = ParkSorting.Background;
        // The whole sea refuses a dropped animal; lands, camps and bridges lie on upper ground over it.
        var water = Child(root, "BGCollider");
        water.SceneObject.Layer = Layer(ParkSorting.BGColliderLayer);
        var box = water.SceneObject.AddComponent<BoxCollider2D>();
        box.Size = ParkLayout.Sea.Size;
        box.Offset = ParkLayout.Sea.Center;
        box.IsTrigger = true;
    }

    /// <summary>
    /// Draws one land and adds two triggers over it. Shore, ground, border and upper ground share a
    /// single outline, so what the player sees and what the checks test cannot drift apart. Only
    /// the border collider is returned.
    /// </summary>
    private static PolygonCollider2D Land(Transform root, ParkLayout.LandShape shape)
    {
        var outline = ParkLayout.Border(shape);
        var land = Child(root, "Land " + shape.Land);
        var shore = Child(land, "Shore");
        var shoreMesh = shore.SceneObject.AddComponent<MeshRenderer>();
        // The two colours differ only in alpha, 255 and 0, so the sand fades out into the sea.
        shoreMesh.Mesh = ParkMeshes.Shore(shape.Centre, outline, 0.9f, new Color32(246, 226, 170, 255),
            new Color32(246, 226, 170, 0));
        shoreMesh.SortingLayerName = ParkSorting.Background;
        shoreMesh.SortingOrder = 1;
        var ground = Child(land, "Ground");
        var groundMesh = ground.SceneObject.AddComponent<MeshRenderer>();
        groundMesh.Mesh = ParkMeshes.Fan(shape.Centre, outline, new Color32(255, 255, 255, 255));
        groundMesh.Texture = ParkArt.Ground(shape);
        groundMesh.SortingLayerName = ParkSorting.Ground;

        // The border sits at the origin without rotation or scale: its points are world positions.
        var borderObject = Child(land, "Border");
        // Keeps this large trigger out of ordinary pointer and ray queries, which would otherwise
        // meet it all over the land.
        borderObject.SceneObject.Layer = Layer("Ignore Raycast");
        var border = borderObject.SceneObject.AddComponent<PolygonCollider2D>();
        border.Points = outline;
        border.IsTrigger = true;
        var upper = Child(land, "UpperGround");
        // A second collider with the same points, because an object has one layer and this one
        // must be found as upper ground.
        upper.SceneObject.Layer = Layer(ParkSorting.UpperGroundLayer);
        var upperPolygon = upper.SceneObject.AddComponent<PolygonCollider2D>();
        upperPolygon.Points = outline;
        upperPolygon.IsTrigger = true;
        return border;
    }

    private static AnimalLand Marker(Transform root, ParkLayout.LandShape shape)
    {
        // Other lands put the marker 0.78 of the radius above the centre: with centre y 5 and
        // radius 8 it stands at 5 + 6.24 = 11.24. The meadow has a position of its own.
        var at = shape.Land == AnimalLandType.Meadow ? ParkLayout.MeadowMarker : shape.Centre + new Vector2(0f, shape.Radius * 0.78f);
        var marker = Child(root, "Marker " + shape.Land, at);
        var group = marker.SceneObject.AddComponent<SortingGroup>();
        group.SortingLayerName = ParkSorting.Object;
        // Objects lower on the map draw in front: y = 2 gives -200 and y = -3 gives 300. The same
        // formula is used for decorations, blocks, tents and the house, so they must all change
        // together to keep overlapping correctly.
        group.SortingOrder = Mathf.RoundToInt(-at.y * 100f);
        var post = Child(marker, "Post");
        var postRenderer = post.SceneObject.AddComponent<SpriteRenderer>();
        postRenderer.Sprite = ParkArt.Square();
        postRenderer.Color = new Color(0.45f, 0.3f, 0.2f);
        post.LocalScale = new Vector3(0.12f, 0.9f, 1f);
        post.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var icon = Child(marker, "Icon");
        icon.LocalPosition = new Vector3(0f, 1.25f, 0f);
        var iconRenderer = icon.SceneObject.AddComponent<SpriteRenderer>();
        iconRenderer.Sprite = ParkArt.LandIcon(shape.Land);
        iconRenderer.SortingOrder = 1;
        Fit(icon, iconRenderer.Sprite, 1.1f);
        var label = Child(marker, "Counter");
        label.LocalPosition = new Vector3(0f, 2.1f, 0f);
        var text = label.SceneObject.AddComponent<WorldText>();
        text.FontSize = 0.45f;
        text.Color = Color.White;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.8f);
        WorldLabels.Readable(text);
        text.SortingOrder = 2;
        var name = Child(marker, "Name");
        name.LocalPosition = new Vector3(0f, 2.6f, 0f);
        var nameText = name.SceneObject.AddComponent<WorldText>();
        // The visible name is the enum member's own name, so renaming the member changes the sign.
        nameText.Text = shape.Land.ToString();
        nameText.FontSize = 0.4f;
        nameText.Color = new Color(1f, 0.95f, 0.7f);
        nameText.ShadowColor = new Color(0f, 0f, 0f, 0.8f);
        WorldLabels.Readable(nameText);
        nameText.SortingOrder = 2;
        var land = marker.SceneObject.AddComponent<AnimalLand>();
        // The counter text is left empty here and handed over together with the icon, for
        // AnimalLand to fill.
        land.SetParts(shape.Land, iconRenderer, text);
        return land;
    }

    /// <summary>Scales a picture so its larger side is <paramref name="size"/> world units.</summary>
    internal static void Fit(Transform t, Sprite? sprite, float size)
    {
        // Without a sprite there is nothing to measure, so the current scale is kept.
        if (sprite is null) return;
        float largest = Math.Max(sprite.Rect.width, sprite.Rect.height) / sprite.PixelsPerUnit;
        // A 200 by 100 sprite at 100 pixels per unit is 2 units on its larger side; for a size of
        // 1.1 the scale is 0.55 on both axes.
        float scale = size / Math.Max(0.01f, largest);
        t.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void Bridges(Transform root)
    {
        var parent = Child(root, "Bridges");
        var plank = new Color32(196, 160, 112, 255);
        foreach (var (from, to, width) in ParkLayout.Bridges)
        {
            var bridge = Child(parent, "Bridge");
            var mesh = bridge.SceneObject.AddComponent<MeshRenderer>();
            mesh.Mesh = ParkMeshes.Strip(from, to, width, plank);
            mesh.SortingLayerName = ParkSorting.Background;
            // Shores use order 1 on the same layer, so the planks cover the sand where they meet
            // it.
            mesh.SortingOrder = 2;
            var upper = Child(bridge, "UpperGround");
            upper.SceneObject.Layer = Layer(ParkSorting.UpperGroundLayer);
            var along = to - from;
            // A vector across the bridge, half its width long. From (0, 0) to (4, 0) with width 2
            // it is (0, 1), which gives the corners (0, -1), (0, 1), (4, 1) and (4, -1). They are
            // listed in order around the shape, so the outline does not cross itself.
            var side = new Vector2(-along.y, along.x).Normalized * (width * 0.5f);
            var polygon = upper.SceneObject.AddComponent<PolygonCollider2D>();
            polygon.Points = [from - side, from + side, to + side, to - side];
            polygon.IsTrigger = true;
        }
    }

    private static void Decorations(Transform root)
    {
        var parent = Child(root, "Decorations");
        // A fixed seed gives the same decorations on every run. Adding a draw or reordering the
        // lands shifts every later position.
        var random = new XorShiftRandomSource(29);
        foreach (var shape in ParkLayout.Lands)
        {
            var names = LandDeco[shape.Land];
            int count = shape.Land == AnimalLandType.Meadow ? 8 : 6;
            for (int i = 0; i < count; i++)
            {
                // Spreads the items evenly, starting half a step in: with 8 items and phase 0 the
                // first stands at 22.5 degrees and the next at 67.5.
                float a = (i + 0.5f) * MathF.Tau / count + shape.Phase * 0.7f;
                // Between 0.78 and 0.88 of the radius, near the rim. The number is drawn before
                // the skip below, so a skipped item still uses one up and the others do not move.
                float r = shape.Radius * (0.78f + 0.1f * random.NextFloat01Inclusive());
                // The vertical part is squeezed to 0.85, making the ring a flattened ellipse.
                var at = shape.Centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.85f);
                // Keep the marker post and the bridges' ends clear.
                if (MathF.Abs(at.x - shape.Centre.x) < 1.6f) continue;
                // The index also counts skipped items. In the meadow, with 8 places and 6 names, i
                // = 6 starts again at the first name.
                string name = names[i % names.Length];
                // Names in this list are drawn at 0.9, pulse and can be walked through; all
                // others, such as Mushroom or Rock, are drawn at 1.6 and block the way.
                bool flower = name is "Tulip" or "Sunflower" or "Blossom" or "Clover" or "Herb" or "Seedling" or "Fire";
                Deco(parent, name, at, flower ? 0.9f : 1.6f, pulse: flower, solid: !flower);
            }
        }
        // Lily pads along the meadow's shore dip under the player's feet.
        Vector2[] pads = [new(-6.5f, -8.4f), new(6.8f, -8.1f), new(-10.2f, 3.5f), new(10.4f, -3.2f)];
        foreach (var at in pads) Pad(parent, at);
    }

    private static void Deco(Transform parent, string name, Vector2 at, float size, bool pulse, bool solid)
    {
        var sprite = Resources.Load<Sprite>("Art/World/Deco/" + name);
        // A decoration whose picture cannot be loaded is left out altogether, so it leaves no
        // invisible obstacle behind.
        if (sprite is null) return;
        var deco = Child(parent, name, at);
        // Groups shadow and picture so that they sort against the rest of the park as one object,
        // with their own orders deciding only which of the two is on top.
        var group = deco.SceneObject.AddComponent<SortingGroup>();
        group.SortingLayerName = ParkSorting.Object;
        group.SortingOrder = Mathf.RoundToInt(-at.y * 100f);
        var shadow = Child(deco, "Shadow");
        shadow.SceneObject.AddComponent<SpriteRenderer>().Sprite = ParkArt.Shadow();
        shadow.LocalScale = new Vector3(size * 0.8f, size * 0.8f, 1f);
        var picture = Child(deco, "Picture");
        var renderer = picture.SceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = 1;
        Fit(picture, sprite, size);
        picture.LocalPosition = new Vector3(0f, size * 0.45f, 0f);
        if (pulse)
        {
            var anim = picture.SceneObject.AddComponent<scaleAnim>();
            // Taken from the fitted scale, so the pulse is 8 percent whatever the sprite's pixel
            // size. It must therefore follow Fit.
            anim.scaleNew = picture.LocalScale * 0.08f;
            // Varies the speed by position so that neighbours do not pulse in step. The remainder
            // keeps the sign of x: x = 1.5 gives 2.5 and x = -1.5 gives 1.5, so the speed stays
            // between 1 and 3.
            anim.speed = 2f + (at.x * 7f % 1f);
        }
        if (solid)
        {
            // Only a low strip at the foot blocks: at size 1.6 it is 0.72 wide and about 0.35
            // high, which lets a walker pass behind the picture. It is not a trigger, and no layer
            // is set, since ObstacleMask looks for these on "Default".
            var box = deco.SceneObject.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(size * 0.45f, size * 0.22f);
            box.Offset = new Vector2(0f, size * 0.1f);
        }
    }

    private static void Pad(Transform parent, Vector2 at)
    {
        var pad = Child(parent, "Lily Pad", at);
        var renderer = pad.SceneObject.AddComponent<SpriteRenderer>();
        // The dot picture is the fallback when the clover cannot be loaded, so a pad is always
        // visible.
        renderer.Sprite = ParkArt.Load("Art/World/Deco/Clover", ParkArt.Dot);
        renderer.Color = new Color(0.7f, 1f, 0.7f);
        renderer.SortingLayerName = ParkSorting.Background;
        renderer.SortingOrder = 3;
        Fit(pad, renderer.Sprite, 0.9f);
        var trigger = pad.SceneObject.AddComponent<CircleCollider2D>();
        // The pad itself has been scaled by Fit, which scales its collider too; dividing cancels
        // that. At a scale of 0.45 the local radius is about 1.11, which is 0.5 in the world.
        trigger.Radius = 0.5f / Math.Max(0.01f, pad.LocalScale.x);
        trigger.IsTrigger = true;
        var dip = pad.SceneObject.AddComponent<ObjectUnderWater>();
        // The target is a full position rather than an offset, so it repeats the pad's own x and y
        // and lowers y by 0.12.
        dip.localMove = new Vector3(at.x, at.y - 0.12f, 0f);
    }

    /// <summary>
    /// Creates one spot per catalogue record, in ID order, and spaces each land's spots by how many
    /// records that land has. Adding a record can therefore move the default places of other spots
    /// on the same land.
    /// </summary>
    private static List<AnimalPos> Spots(Transform root, IReadOnlyList<AnimalAssetData> catalogue)
    {
        var parent = Child(root, "Animal Spots");
        var spots = new List<AnimalPos>();
        // Sorting makes the places independent of the order in which the catalogue was loaded.
        var ordered = catalogue.OrderBy(a => a.ID).ToList();
        var perLand = new Dictionary<AnimalLandType, int>();
        var totals = ordered.GroupBy(a => a.Land).ToDictionary(g => g.Key, g => g.Count());
        foreach (var record in ordered)
        {
            // The index is 0 for a land not met before. Three Frost records with IDs 4, 9 and 12
            // get indexes 0, 1 and 2, each with a total of 3.
            perLand.TryGetValue(record.Land, out int index);
            perLand[record.Land] = index + 1;
            var at = ParkLayout.SpotIn(record.Land, index, totals[record.Land]);
            spots.Add(Spot(parent, record.ID, at));
        }
        return spots;
    }

    /// <summary>
    /// Builds a place where an animal can stand, with a ring on the ground and a box for the keeper
    /// to reach. The AnimalPos component comes last and is given the parts it works with.
    /// </summary>
    private static AnimalPos Spot(Transform parent, int id, Vector2 at)
    {
        var spot = Child(parent, "Spot " + id, at);
        // No order is set here, unlike for the fixed scenery: a spot can be moved, so the group
        // and the pivot go to AnimalPos, and Restore sets a saved order through it.
        var group = spot.SceneObject.AddComponent<SortingGroup>();
        group.SortingLayerName = ParkSorting.Object;
        var ring = Child(spot, "Ring");
        var ringRenderer = ring.SceneObject.AddComponent<SpriteRenderer>();
        ringRenderer.Sprite = ParkArt.SpotRing();
        // Below the animal's shadow (0) and body (1), so the ring never covers the animal standing
        // on it.
        ringRenderer.SortingOrder = -1;
        ring.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        var pivot = Child(spot, "SortPivot");
        // The reach box sits on the spot itself: the keeper takes what it can carry, poke or ask about from the
        // components of the object it touches.
        spot.SceneObject.Layer = Layer("Interactable");
        var box = spot.SceneObject.AddComponent<BoxCollider2D>();
        // With the offset it spans 0.7 to each side and from 0.1 below the spot to 1.7 above,
        // covering an animal 1.45 high.
        box.Size = new Vector2(1.4f, 1.8f);
        box.Offset = new Vector2(0f, 0.8f);
        box.IsTrigger = true;
        var pos = spot.SceneObject.AddComponent<AnimalPos>();
        pos._sortingGroup = group;
        pos._sortPivot = pivot;
        pos.defaultParent = parent;
        pos.obstacleMask = ObstacleMask;
        return pos;
    }

    /// <summary>
    /// The adoption preview: a close camera drawing into a texture the adopt view shows. It is moved to the new
    /// animal's spot when an adoption starts; the view switches it on while it is shown.
    /// </summary>
    private static Camera PreviewCamera(Transform systems)
    {
        var obj = Child(systems, "Preview Camera");
        var camera = obj.SceneObject.AddComponent<Camera>();
        camera.OrthographicSize = 1.6f;
        camera.TargetTexture = new RenderTexture(256, 256) { Name = "adoption preview" };
        // Shifts a single bit to the UI layer's place and inverts the mask, so every layer except
        // UI is drawn.
        camera.CullingMask = ~(1 << Layers.UI);
        camera.BackgroundColor = new Color(1f, 0.95f, 0.82f);
        // Starts switched off, so nothing is rendered into the texture until the adopt view asks
        // for it.
        camera.Enabled = false;
        return camera;
    }

    /// <summary>
    /// Sets up the two closed areas. Each has a block standing in the way, which AreaManager
    /// receives, and a separate trigger over the land it leads to.
    /// </summary>
    private static AreaManager Areas(Transform root, Transform systems)
    {
        var windBlock = Block(root, "Block WindIsland", ParkLayout.WindIslandBlock, ParkArt.CloudBank());
        var caveBlock = Block(root, "Block DeepCave", ParkLayout.DeepCaveBlock, ParkArt.BoulderPile());
        // Pairs the area names with land types: Wind Island is the Sanctum land and Deep Cave is
        // the Gloom land.
        AreaTrigger<Area_WindIsland>(root, "Area WindIsland", AnimalLandType.Sanctum);
        AreaTrigger<Area_DeepCave>(root, "Area DeepCave", AnimalLandType.Gloom);
        var areas = systems.SceneObject.AddComponent<AreaManager>();
        areas._block_WindIsland = windBlock;
        areas._block_deepCave = caveBlock;
        return areas;
    }

    /// <summary>
    /// Builds an obstacle with a lock picture on it and returns the whole object, so that
    /// AreaManager can deal with picture, lock and wall as one.
    /// </summary>
    private static SceneObject Block(Transform root, string name, Vector2 at, Sprite sprite)
    {
        var block = Child(root, name, at);
        var group = block.SceneObject.AddComponent<SortingGroup>();
        group.SortingLayerName = ParkSorting.Object;
        group.SortingOrder = Mathf.RoundToInt(-at.y * 100f);
        var picture = Child(block, "Picture");
        picture.SceneObject.AddComponent<SpriteRenderer>().Sprite = sprite;
        picture.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        var lockIcon = Child(block, "Lock");
        lockIcon.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var lockRenderer = lockIcon.SceneObject.AddComponent<SpriteRenderer>();
        lockRenderer.Sprite = Resources.Load<Sprite>("Art/Icons/Lock");
        lockRenderer.SortingOrder = 1;
        Fit(lockIcon, lockRenderer.Sprite, 0.9f);
        // Not a trigger, so it really stops movement. Its size is fixed and does not follow the
        // sprite, so different art may need a different wall.
        var wall = block.SceneObject.AddComponent<BoxCollider2D>();
        wall.Size = new Vector2(5.4f, 1.6f);
        return block.SceneObject;
    }

    private static void AreaTrigger<T>(Transform root, string name, AnimalLandType land) where T : Behaviour, new()
    {
        var area = Child(root, name);
        var polygon = area.SceneObject.AddComponent<PolygonCollider2D>();
        // Uses the land's own outline. The object stays at the origin because these points are
        // already world positions; moving it would shift the area off its land.
        polygon.Points = ParkLayout.Border(ParkLayout.ShapeOf(land));
        polygon.IsTrigger = true;
        // Added after the collider, so the area component finds the trigger already on its object.
        area.SceneObject.AddComponent<T>();
    }

    private static CampManager Camps(Transform root, Transform systems)
    {
        var parent = Child(root, "Camps");
        var camps = systems.SceneObject.AddComponent<CampManager>();
        // The list keeps the order of ParkLayout.Camps.
        foreach (var place in ParkLayout.Camps) camps._campList.Add(Camp(parent, place));
        return camps;
    }

    /// <summary>
    /// Assembles a camp around its centre: floor, tent, five spots, entry trigger, music icon and
    /// name. All child positions are relative to that centre. The component's type depends on the
    /// camp, while its fields are filled in the same way for all of them.
    /// </summary>
    private static Camp Camp(Transform parent, ParkLayout.CampPlace place)
    {
        var obj = Child(parent, place.Type + " Camp", place.Centre);
        var floor = Child(obj, "Floor");
        var floorRenderer = floor.SceneObject.AddComponent<SpriteRenderer>();
        floorRenderer.Sprite = ParkArt.CampFloor(place.Floor);
        floorRenderer.SortingLayerName = ParkSorting.Ground;
        floorRenderer.SortingOrder = 5;
        floor.LocalScale = new Vector3(1.85f, 1.85f, 1f);
        var upper = Child(obj, "UpperGround");
        upper.SceneObject.Layer = Layer(ParkSorting.UpperGroundLayer);
        var disc = upper.SceneObject.AddComponent<CircleCollider2D>();
        // The same radius as the camp's own trigger further down, so the ground where an animal
        // may be put and the area that notices it match.
        disc.Radius = ParkLayout.CampRadius;
        disc.IsTrigger = true;
        var tent = Child(obj, "Tent", new Vector2(0f, 1.7f));
        var tentRenderer = tent.SceneObject.AddComponent<SpriteRenderer>();
        tentRenderer.Sprite = Resources.Load<Sprite>("Art/World/Deco/Tent");
        tentRenderer.SortingLayerName = ParkSorting.Object;
        // The tent's position is local, so the world height is the camp's y plus 1.7. For a camp
        // at y = -4 that is -2.3, giving order 230. Moving the tent means changing 1.7 in both
        // places.
        tentRenderer.SortingOrder = Mathf.RoundToInt(-(place.Centre.y + 1.7f) * 100f);
        Fit(tent, tentRenderer.Sprite, 1.3f);

        // Any type not named here becomes a Savannah camp, so a new camp type needs its own case.
        Camp camp = place.Type switch
        {
            CampType.Forest => obj.SceneObject.AddComponent<ForestCamp>(),
            CampType.Snow => obj.SceneObject.AddComponent<SnowCamp>(),
            CampType.Jungle => obj.SceneObject.AddComponent<JungleCamp>(),
            _ => obj.SceneObject.AddComponent<SavannahCamp>(),
        };
        camp._campType = place.Type;
        // The five spots are made in index order and then assigned to the camp's five numbered
        // fields; both counts must change together.
        var spots = new Spot[5];
        for (int i = 0; i < 5; i++) spots[i] = CampSpot(obj, place.Centre, i);
        (camp._spot_01, camp._spot_02, camp._spot_03, camp._spot_04, camp._spot_05) = (spots[0], spots[1], spots[2], spots[3], spots[4]);
        var trigger = obj.SceneObject.AddComponent<CircleCollider2D>();
        trigger.Radius = ParkLayout.CampRadius;
        trigger.IsTrigger = true;
        var music = Child(obj, "Music Icon", new Vector2(0f, 3.4f));
        var musicRenderer = music.SceneObject.AddComponent<SpriteRenderer>();
        musicRenderer.Sprite = Resources.Load<Sprite>("Art/Icons/Music");
        musicRenderer.SortingLayerName = ParkSorting.Effect;
        Fit(music, musicRenderer.Sprite, 1f);
        // The pulse is 15 percent of the fitted scale, so it is read after Fit has set it.
        music.SceneObject.AddComponent<scaleAnim>().scaleNew = music.LocalScale * 0.15f;
        // The hint inherits the icon's scale, so its offset is divided by it: at a scale of 0.5
        // the local offset is -1.5, which is 0.75 below the icon in the world.
        var hint = Child(music, "Hint", new Vector2(0f, -0.75f / Math.Max(0.01f, music.LocalScale.y)));
        var hintText = hint.SceneObject.AddComponent<WorldText>();
        hintText.Text = "Space: sing!";
        // The font size needs the same correction, or the text would grow and shrink with the icon
        // picture's resolution.
        hintText.FontSize = 0.32f / Math.Max(0.01f, music.LocalScale.y);
        hintText.Color = Color.White;
        hintText.ShadowColor = new Color(0f, 0f, 0f, 0.85f);
        WorldLabels.Readable(hintText);
        hintText.SortingLayerName = ParkSorting.Effect;
        // Hides the icon together with its hint, as the hint is its child. The camp receives the
        // object so that it can show both.
        music.SceneObject.SetActive(false);
        camp._activeMusicIcon = music.SceneObject;
        var label = Child(obj, "Name", new Vector2(0f, -ParkLayout.CampRadius + 0.1f));
        var labelText = label.SceneObject.AddComponent<WorldText>();
        labelText.Text = place.Type + " Camp";
        labelText.FontSize = 0.42f;
        labelText.Color = new Color(1f, 0.95f, 0.75f);
        labelText.ShadowColor = new Color(0f, 0f, 0f, 0.8f);
        WorldLabels.Readable(labelText);
        labelText.SortingLayerName = ParkSorting.Object;
        // Above anything on this layer sorted by height, which would need a y below -300 to reach
        // it, so the name stays readable with animals in front.
        labelText.SortingOrder = 30000;
        return camp;
    }

    private static Spot CampSpot(Transform camp, Vector2 centre, int index)
    {
        // ParkLayout returns a world position, while Child expects one relative to the camp, so
        // the centre is taken off again.
        var at = ParkLayout.CampSpot(centre, index) - centre;
        var obj = Child(camp, "Spot " + (index + 1), at);
        var renderer = obj.SceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = ParkArt.CampSpot(false);
        renderer.SortingLayerName = ParkSorting.Ground;
        renderer.SortingOrder = 6;
        var inside = Child(obj, "InCircle");
        var insideRenderer = inside.SceneObject.AddComponent<SpriteRenderer>();
        insideRenderer.Sprite = ParkArt.CampSpot(true);
        insideRenderer.SortingLayerName = ParkSorting.Ground;
        insideRenderer.SortingOrder = 6;
        // The second picture has the same place and order as the first and starts hidden; Spot
        // gets it as the object to switch on.
        inside.SceneObject.SetActive(false);
        var trigger = obj.SceneObject.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.45f;
        trigger.IsTrigger = true;
        var spot = obj.SceneObject.AddComponent<Spot>();
        spot._inCircleGO = inside.SceneObject;
        return spot;
    }

    /// <summary>
    /// Builds the house, its effects, its click area and its view on one object, and puts
    /// HouseManager on the shared systems object. The picture is chosen last because it depends on
    /// the level data the manager loads.
    /// </summary>
    private static (HouseManager, HouseView) House(Transform root, Transform systems)
    {
        var at = ParkLayout.House;
        var house = Child(root, "House", at);
        var group = house.SceneObject.AddComponent<SortingGroup>();
        group.SortingLayerName = ParkSorting.Object;
        group.SortingOrder = Mathf.RoundToInt(-at.y * 100f);
        var shadow = Child(house, "Shadow");
        shadow.SceneObject.AddComponent<SpriteRenderer>().Sprite = ParkArt.Shadow();
        shadow.LocalScale = new Vector3(3.6f, 2.4f, 1f);
        // The view pops the sprite's own scale around 1, so the fitting scale sits on its parent.
        var picture = Child(house, "Picture");
        var art = Child(picture, "Sprite");
        var renderer = art.SceneObject.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 1;
        var hammer = Child(house, "Hammer", new Vector2(0.9f, 2.4f));
        var hammerRenderer = hammer.SceneObject.AddComponent<SpriteRenderer>();
        hammerRenderer.Sprite = ParkArt.Hammer();
        hammerRenderer.SortingOrder = 2;
        hammer.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var buildAnimator = hammer.SceneObject.AddComponent<Animator>();
        buildAnimator.Controller = HouseAnimations.Build();
        var dust = ParkEffects.Dust(house, new Color(0.85f, 0.75f, 0.6f), 28);
        var stars = ParkEffects.Sparkle(house, new Color(1f, 0.9f, 0.4f), 40);
        // Solid only along the lowest 0.8 units, so the player can walk behind the roof.
        var wall = house.SceneObject.AddComponent<BoxCollider2D>();
        wall.Size = new Vector2(2.8f, 0.8f);
        wall.Offset = new Vector2(0f, 0.4f);
        // A child of its own, because the click box needs the "Interactable" layer while the wall
        // stays on the house's layer.
        var click = Child(house, "Click");
        click.SceneObject.Layer = Layer("Interactable");
        var clickBox = click.SceneObject.AddComponent<BoxCollider2D>();
        clickBox.Size = new Vector2(3f, 3f);
        // Half the box height, so the box stands on the house's base line and reaches from 0 to 3.
        clickBox.Offset = new Vector2(0f, 1.5f);
        clickBox.IsTrigger = true;
        var clickable = house.SceneObject.AddComponent<ParkClickable>();
        clickable.area = clickBox;
        // The HUD is looked up when the click happens, as it is built after the park. With no HUD
        // the click does nothing.
        clickable.clicked = () => ParkHud.Current?.ShowHouseUpgrade();
        var label = Child(house, HouseLabelName, new Vector2(0f, -0.35f));
        var labelText = label.SceneObject.AddComponent<WorldText>();
        labelText.Text = "My House";
        labelText.FontSize = 0.4f;
        labelText.Color = Color.White;
        labelText.ShadowColor = new Color(0f, 0f, 0f, 0.8f);
        WorldLabels.Readable(labelText);
        labelText.SortingOrder = 3;

        var view = house.SceneObject.AddComponent<HouseView>();
        // The view gets the sprite's own renderer, while the fitting scale below goes on its
        // parent "Picture".
        view.sprHouse = renderer;
        view.hammerAnim = hammer.SceneObject;
        view.vfxBuild = dust;
        view.vfxBuildCompleted = stars;
        var manager = systems.SceneObject.AddComponent<HouseManager>();
        manager.database = Resources.Load<HouseDatabaseSO>(HouseDatabaseSO.ResourcePath);
        // The runtime must be loaded before Current is asked for the present house below.
        manager.runtime.Load(manager.database);
        // Levels without a picture of their own get a painted house.
        if (manager.database is { } database)
            for (int i = 0; i < database.houses.Count; i++)
                database.houses[i].icon ??= ParkArt.House(i);
        // Comes after the loop, so a level without art already has its painted picture. If there
        // is no database or no current house, the first painted house is shown.
        renderer.Sprite = manager.runtime.Current(manager.database)?.icon ?? ParkArt.House(0);
        // Fits to the sprite chosen at start-up: its larger side becomes 3.4 units.
        Fit(picture, renderer.Sprite, 3.4f);
        return (manager, view);
    }

    private static GoldController Gold()
    {
        // Checks for life as well as null, because a static reference can outlast its destroyed
        // object. A living controller is returned as it is, so a rebuilt park does not get a
        // second one.
        if (GoldController.Instance is { } existing && existing.IsAlive()) return existing;
        var obj = new SceneObject("Gold Controller");
        // The new object has no inactive parent to hold it back, so it is switched off by itself
        // until the coin prefab is assigned.
        obj.SetActive(false);
        var gold = obj.AddComponent<GoldController>();
        gold.goldPrefab = Resources.Load<GoldView>(ParkTemplates.CoinPath);
        obj.SetActive(true);
        return gold;
    }
}
