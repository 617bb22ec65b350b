/*
 * Assembles the player in code under an inactive root, fills the component fields by hand and
 * activates the root last. Build makes the physics, shadow, body and item parts itself, then calls
 * BuildHeadCanvas and BuildRing, which write their parts into the Player handed to them, so that
 * component has to exist first. BuildArrow returns its component instead, because the arrow is
 * placed beside the player and not under it. Body and items sit under Visual, whose sorting group
 * orders them as one, while shadow, labels, ring and carry anchor hang from the root.
 */
using EchoEngine;

/// <summary>
/// Builds the player character: a body drawn from the costume's sprite library and animated by frame labels, the
/// hat and hip items on a mirrored item transform, the carry anchor, the hold-to-use ring and the "+value" label
/// over the head, the name over it, a ground shadow, and the tutorial's arrow that follows it.
/// </summary>
public static class PlayerBuilder
{
    public const float TriggerRadius = 0.75f;
    public static readonly Vector3 HatAnchor = new(0f, 1.52f, 0f);
    // On the facing side: the item transform is mirrored when facing right.
    public static readonly Vector3 HipAnchor = new(-0.44f, 0.4f, 0f);

    /// <summary>
    /// The costume is the library the body starts with; PlayerModule.Wear changes it later through
    /// Player.ChangeCostume. The returned player is already active, so whatever needs to be in
    /// place before its components run belongs ahead of the final SetActive.
    /// </summary>
    public static Player Build(Transform parent, Vector3 at, SpriteLibraryAsset? costume)
    {
        var root = new SceneObject("Player") { Tag = PlayerLocator.PlayerTag };
        // Inactive while it is being wired, so that nothing on it runs with half of its fields
        // unset.
        root.SetActive(false);
        root.Layer = Layers.NameToLayer(ParkSorting.PlayerLayer);
        root.Transform.SetParent(parent, false);
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody2D>();
        // Without gravity or rotation the body neither falls down the screen nor is spun by a
        // collision.
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = TriggerRadius;
        // Raised from the root's position towards the body: with radius 0.75 the circle covers
        // local y from -0.45 to 1.05.
        trigger.Offset = new Vector2(0f, 0.3f);
        trigger.IsTrigger = true;

        // Hangs from the root and sorts on the ground layer, outside the visual's sorting group,
        // so moving or scaling the visual leaves it lying where it is.
        var shadow = Child(root.Transform, "Shadow", new Vector3(0f, 0.02f, 0f));
        var shadowRenderer = shadow.SceneObject.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = Resources.Load<Sprite>("Art/World/Shadow");
        shadowRenderer.SortingLayerName = ParkSorting.Ground;
        shadowRenderer.SortingOrder = 50;
        shadowRenderer.Color = new Color(1f, 1f, 1f, 0.6f);
        shadow.LocalScale = new Vector3(0.9f, 0.9f, 1f);

        var visual = Child(root.Transform, "Visual", Vector3.Zero);
        var group = visual.SceneObject.AddComponent<SortingGroup>();
        group.SortingLayerName = ParkSorting.Object;
        var ySort = visual.SceneObject.AddComponent<DynamicYSortGroup>();
        // Depth is taken from the root's position, not from the visual, so an offset given to the
        // visual does not change what the player stands in front of.
        ySort.sortPivot = root.Transform;

        var bodyPart = Child(visual, "Body", Vector3.Zero);
        var sprite = bodyPart.SceneObject.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = ParkSorting.Object;
        var library = bodyPart.SceneObject.AddComponent<SpriteLibrary>();
        library.SpriteLibraryAsset = costume;
        // Shows a frame before the first animation update. PlayerFrames looks the resolver up with
        // GetComponent, so the two have to share this object.
        bodyPart.SceneObject.AddComponent<SpriteResolver>().SetCategoryAndLabel(PlayerFrames.Category, "Idle_0");
        bodyPart.SceneObject.AddComponent<PlayerFrames>();

        var items = Child(visual, "Items", Vector3.Zero);
        // Falls back to the asset on disk when there is no database or it holds no inventory. If
        // that is missing too, both lists are null and Items returns empty arrays.
        var inventory = GameDataBase.Instance?.Inventory ?? Resources.Load<SO_Inventory>(SO_Inventory.ResourcePath);
        // The orders count within the visual's sorting group: a hat (3) is drawn over a hip item
        // (2).
        var hats = Items(items, "Hat", inventory?.HatData, HatAnchor, 3);
        var hips = Items(items, "Hip", inventory?.HipData, HipAnchor, 2);

        var carry = Child(root.Transform, "PickUpPos", new Vector3(-0.8f, -0.3f, 0f));

        var player = root.AddComponent<Player>();
        player.spriteRenderer = sprite;
        player.rb = body;
        player._spriteLibrary = library;
        player._ItemTransform = items;
        player.hats = hats;
        player.hips = hips;
        player.pickUpPos = carry;
        player._visualRoot = visual;
        // These defaults have to match the position and scale Visual was built with, zero and one;
        // change them together.
        player._visualDefaultLocalPos = Vector3.Zero;
        player._visualDefaultLocalScale = Vector3.One;
        player.SortPivot = root.Transform;
        var animator = root.AddComponent<Animator>();
        animator.Controller = PlayerAnimations.Body();
        player.animator = animator;

        BuildHeadCanvas(root.Transform, player);
        BuildRing(root.Transform, player);
        // Parented to the world and given the root to follow, so activating the root below does
        // not switch the arrow on.
        player.tutorialNavigation = BuildArrow(parent, root.Transform);
        root.SetActive(true);
        return player;
    }

    // One object per wardrobe item, at the index of its id, drawn with the item's own picture.
    private static SceneObject?[] Items(Transform items, string kind, List<InventoryData>? catalogue, Vector3 anchor, int order)
    {
        // Max throws on an empty list, so this check has to come first.
        if (catalogue is null || catalogue.Count == 0) return Array.Empty<SceneObject?>();
        // Sized by the highest id, not by the count: ids 0, 1 and 3 give four slots, with slot 2
        // left null. Readers of the array must therefore expect null entries.
        var list = new SceneObject?[catalogue.Max(item => item.ID) + 1];
        foreach (var data in catalogue)
        {
            // A negative id has no slot, and an item without a picture leaves its slot null.
            if (data.ID < 0 || data.Icon is null) continue;
            var item = Child(items, kind + " " + data.ID, anchor);
            var renderer = item.SceneObject.AddComponent<SpriteRenderer>();
            renderer.Sprite = data.Icon;
            renderer.SortingLayerName = ParkSorting.Object;
            renderer.SortingOrder = order;
            // Items start hidden; putting one on means activating the object at its id.
            item.SceneObject.SetActive(false);
            list[data.ID] = item.SceneObject;
        }
        return list;
    }

    /// <summary>
    /// Makes the income label and the name as two separate branches under the root. The income
    /// branch is stored on the player, while the name panel is reached through its own component.
    /// </summary>
    private static void BuildHeadCanvas(Transform root, Player player)
    {
        var head = Child(root, "PlayerCanvas", Vector3.Zero);
        var income = Child(head, "Income", new Vector3(0f, 2.1f, 0f));
        var text = income.SceneObject.AddComponent<WorldText>();
        text.FontSize = 0.5f;
        // Alpha is zero for the text and its shadow, so the label stays invisible until something
        // raises both.
        text.Color = new Color(1f, 0.86f, 0.2f, 0f);
        text.ShadowColor = new Color(0.2f, 0.12f, 0.05f, 0f);
        WorldLabels.SmallNumber(text);
        text.SortingLayerName = ParkSorting.Effect;
        // On the effect layer the order runs arrow 29000, name 30000, income 30001, ring 30002,
        // and the tutorial's dim at 31000 covers them. Income and name nearly overlap (y 2.1 and
        // 2.05), so their order decides which one stays readable.
        text.SortingOrder = 30001;
        var canvas = head.SceneObject.AddComponent<PlayerCanvas>();
        canvas._incomeText = text;
        var animator = head.SceneObject.AddComponent<Animator>();
        animator.Controller = PlayerAnimations.Income();
        canvas._animator = animator;
        player.playerCanvas = canvas;

        var name = Child(root, "PlayerNamePanel", new Vector3(0f, 2.05f, 0f));
        var nameText = name.SceneObject.AddComponent<WorldText>();
        nameText.FontSize = 0.34f;
        nameText.Color = Color.White;
        nameText.ShadowColor = new Color(0f, 0f, 0f, 0.75f);
        WorldLabels.Readable(nameText);
        nameText.SortingLayerName = ParkSorting.Effect;
        nameText.SortingOrder = 30000;
        name.SceneObject.AddComponent<PlayerNamePanel>()._playerNameText = nameText;
    }

    private static void BuildRing(Transform root, Player player)
    {
        // Created with a RectTransform from the start, which the cast further down relies on.
        var canvasObject = new SceneObject("Loading", typeof(RectTransform));
        canvasObject.Transform.SetParent(root, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingLayerName = ParkSorting.Effect;
        canvas.SortingOrder = 30002;
        var rect = (RectTransform)canvasObject.Transform;
        rect.SizeDelta = new Vector2(100f, 100f);
        // Scales canvas units to world units: the 100 unit ring becomes 1.1 wide and the 46 unit
        // icon about 0.5.
        rect.LocalScale = new Vector3(0.011f, 0.011f, 1f);
        rect.LocalPosition = new Vector3(0f, 2.75f, 0f);
        var group = canvasObject.AddComponent<CanvasGroup>();
        var back = DefaultControls.NewRect("Ring Back", rect, new Vector2(100f, 100f));
        back.SceneObject.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Art/UI/Ring_Back");
        var fillRect = DefaultControls.NewRect("Ring Fill", rect, new Vector2(100f, 100f));
        var fill = fillRect.SceneObject.AddComponent<Image>();
        fill.Sprite = Resources.Load<Sprite>("Art/UI/Ring_Fill");
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillClockwise = true;
        // Starts empty; the player gets this image to fill, along with the group and the object to
        // show or hide.
        fill.FillAmount = 0f;
        if (GameUi.Icon(rect, "Art/Icons/House", new Vector2(46f, 46f)) is { } icon) icon.RaycastTarget = false;
        player._loadingTransform = canvasObject;
        player._loadingCanvasGroup = group;
        player._loadingFillImage = fill;
    }

    private static TutorialNavigation BuildArrow(Transform parent, Transform follow)
    {
        var arrow = new SceneObject("Tutorial Arrow");
        // Returned still inactive, so whoever starts the guidance has to activate it.
        arrow.SetActive(false);
        arrow.Transform.SetParent(parent, false);
        var renderer = arrow.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>("Art/UI/Arrow");
        renderer.SortingLayerName = ParkSorting.Effect;
        renderer.SortingOrder = 29000;
        arrow.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var navigation = arrow.AddComponent<TutorialNavigation>();
        navigation.followTarget = follow;
        navigation.offset = new Vector3(0f, 1f, 0f);
        return navigation;
    }

    /// <summary>
    /// Position is set after parenting and is local, so the anchors above are offsets from the
    /// given parent.
    /// </summary>
    private static Transform Child(Transform parent, string name, Vector3 local)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = local;
        return obj.Transform;
    }
}
