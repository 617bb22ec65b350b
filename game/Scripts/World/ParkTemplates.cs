/*
 * Registers builders that assemble the park's coin and animal objects in code, so that other code
 * can load them by path like ordinary prefabs. Register stores one builder per path; BuildCoin and
 * BuildAnimal then fill the root object they are handed, using Child for each nested part.
 * BuildAnimal delegates the floating labels, the information panel and the particle bursts to
 * helpers, and assigns what they return to the AnimalPrefab component. Registration has to come
 * before the first load of any of these paths.
 */
using EchoEngine;

/// <summary>
/// The park's object templates, built in code and loaded by path: one animal template per catalogue record (at its
/// <c>PrefabPath</c>) and the gold coin.
/// </summary>
public static class ParkTemplates
{
    public const string CoinPath = "Prefabs/Gold/GoldView";
    /// <summary>
    /// The height in world units that every animal picture is scaled to, whatever its pixel size.
    /// </summary>
    private const float AnimalHeight = 1.45f;

    /// <summary>Registers the coin template and the template of every record that has a prefab path.</summary>
    public static void Register(IEnumerable<AnimalAssetData> catalogue)
    {
        // Paths already registered are left alone, so building the park again in the same process
        // does not register a template twice.
        if (!Templates.IsRegistered(CoinPath)) Templates.Register(CoinPath, BuildCoin);
        foreach (var record in catalogue)
        {
            // Records without a path get no template, and when two records share a path the first
            // one supplies the picture.
            if (string.IsNullOrEmpty(record.PrefabPath) || Templates.IsRegistered(record.PrefabPath)) continue;
            var data = record;
            // The builder captures its record, because it runs later with only the root object as
            // its argument.
            Templates.Register(record.PrefabPath, root => BuildAnimal(root, data));
        }
    }

    private static void BuildCoin(SceneObject root)
    {
        root.Layer = Layers.NameToLayer("Coin");
        // The controller scales "Visual"; the picture under it is drawn about half a unit across.
        var visual = Child(root.Transform, "Visual");
        // The fitting scale sits on this inner object, so the controller can animate the scale of
        // "Visual" without overwriting it.
        var art = Child(visual, "Art");
        var picture = art.SceneObject.AddComponent<SpriteRenderer>();
        picture.Sprite = ParkArt.Coin();
        picture.SortingLayerName = ParkSorting.Object;
        float size = SpriteWorldSize(picture.Sprite);
        // Brings the larger side to 0.5 units: a 128-pixel sprite at 100 pixels per unit measures
        // 1.28, so the scale is about 0.39. The lower bound of 0.01 prevents a division by zero.
        art.LocalScale = Vector3.One * (0.5f / Math.Max(0.01f, size));
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        var label = Child(root.Transform, "Value");
        label.LocalPosition = new Vector3(0.3f, 0.22f, 0f);
        var text = label.SceneObject.AddComponent<WorldText>();
        text.FontSize = 0.28f;
        text.Color = new Color(1f, 0.97f, 0.75f);
        text.ShadowColor = new Color(0.35f, 0.2f, 0f, 0.9f);
        WorldLabels.SmallNumber(text);
        text.SortingLayerName = ParkSorting.Effect;
        var view = root.AddComponent<GoldView>();
        // GoldView finds its parts through these references, so a part that is replaced above must
        // be assigned here too.
        view.visual = visual;
        view.spriteRenderer = picture;
        view.triggerCollider = trigger;
        view.valueText = text;
    }

    /// <summary>
    /// The larger side in world units. A missing sprite counts as 1, which keeps the scale computed
    /// from it finite.
    /// </summary>
    private static float SpriteWorldSize(Sprite? sprite) =>
        sprite is null ? 1f : Math.Max(sprite.Rect.width, sprite.Rect.height) / sprite.PixelsPerUnit;

    private static Transform Child(Transform parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        return obj.Transform;
    }

    /// <summary>
    /// One animal: its picture with a breathing idle and a calling squash, an "Animal"-layer trigger on a kinematic
    /// body (so spots, camps and the cave notice it), its voice source, the "FocusPivot", the name and income labels
    /// and the information bubble.
    /// </summary>
    private static void BuildAnimal(SceneObject root, AnimalAssetData data)
    {
        root.Layer = Layers.NameToLayer(ParkSorting.AnimalLayer);
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var hit = root.AddComponent<CircleCollider2D>();
        hit.Radius = 0.55f;
        hit.Offset = new Vector2(0f, 0.6f);
        hit.IsTrigger = true;
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;

        var shadow = Child(root.Transform, "Shadow");
        // Shadow and body set only their order, 0 and 1, and no layer name, so the body draws over
        // the shadow and a spot's sorting group can place the whole animal.
        var shadowRenderer = shadow.SceneObject.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = ParkArt.Shadow();
        shadowRenderer.SortingOrder = 0;
        shadow.LocalScale = new Vector3(1.3f, 1.3f, 1f);

        var picture = Child(root.Transform, "Body");
        var renderer = picture.SceneObject.AddComponent<SpriteRenderer>();
        var sprite = Resources.Load<Sprite>(data.IconPath);
        renderer.Sprite = sprite;
        renderer.SortingOrder = 1;
        float height = sprite is null ? 1f : sprite.Rect.height / sprite.PixelsPerUnit;
        // A picture 512 pixels high at 100 pixels per unit is 5.12 units tall, so the scale is
        // 1.45 / 5.12, about 0.28. Width uses the same factor, which keeps the proportions.
        float scale = AnimalHeight / Math.Max(0.01f, height);
        picture.LocalScale = new Vector3(scale, scale, 1f);
        // Stand the picture's lower edge just below the spot's centre, wherever the art puts its pivot (the painted
        // animals have theirs at the feet), so the feet stand on the spot and the head stays under the name.
        float pivotHeight = sprite is null ? 0.5f : sprite.Pivot.y;
        // Pivot.y is used as a fraction of the height: a pivot at the feet (0) gives y = -0.1, and
        // a centred one (0.5) gives 0.725 - 0.1 = 0.625.
        picture.LocalPosition = new Vector3(0f, AnimalHeight * pivotHeight - 0.1f, 0f);

        var pivot = Child(root.Transform, AnimalPrefab.FOCUS_PIVOT_NAME);
        pivot.LocalPosition = new Vector3(0f, 1f, 0f);

        var animator = root.AddComponent<Animator>();
        // The clips are built from this picture's own scale and height, so this must follow the
        // two assignments that set them. Changing the fit above without passing the new values
        // here would leave the animation working from the wrong base.
        animator.Controller = AnimalAnimations.Body(scale, picture.LocalPosition.y);

        AnimalCanvasOf(root.Transform);
        var info = InfoOf(root.Transform);
        // Added after the labels and the panel, whose objects therefore already exist when this
        // component is created.
        var prefab = root.AddComponent<AnimalPrefab>();
        prefab.infor = info;
        prefab.hitVfx = Burst(root.Transform, "Hit", new Color(1f, 0.95f, 0.6f), 14);
        prefab.stuntVfx = Burst(root.Transform, "Stunt", new Color(1f, 0.85f, 0.3f), 8);
    }

    /// <summary>
    /// Builds the two texts above the head, name at 1.75 and income at 2.3, and hands both to one
    /// AnimalCanvas along with the animator that plays the income clip.
    /// </summary>
    private static void AnimalCanvasOf(Transform root)
    {
        var canvas = Child(root, "AnimalCanvas");
        var name = Child(canvas, "Name");
        name.LocalPosition = new Vector3(0f, 1.75f, 0f);
        var nameText = name.SceneObject.AddComponent<WorldText>();
        nameText.FontSize = 0.34f;
        nameText.Color = Color.White;
        nameText.ShadowColor = new Color(0f, 0f, 0f, 0.85f);
        WorldLabels.Readable(nameText);
        nameText.SortingLayerName = ParkSorting.Object;
        var income = Child(canvas, "Income");
        income.LocalPosition = new Vector3(0f, 2.3f, 0f);
        var incomeText = income.SceneObject.AddComponent<WorldText>();
        incomeText.FontSize = 0.42f;
        // Text and shadow both start with alpha 0, so the income label is invisible until
        // something raises it.
        incomeText.Color = new Color(1f, 0.86f, 0.2f, 0f);
        incomeText.ShadowColor = new Color(0.3f, 0.18f, 0f, 0f);
        WorldLabels.SmallNumber(incomeText);
        incomeText.SortingLayerName = ParkSorting.Effect;
        var component = canvas.SceneObject.AddComponent<AnimalCanvas>();
        component._nameText = nameText;
        component._incomeText = incomeText;
        var animator = canvas.SceneObject.AddComponent<Animator>();
        animator.Controller = AnimalAnimations.Income();
        component._animator = animator;
    }

    /// <summary>
    /// Builds the bubble with its text line, income and land picture. Sorting orders 2 and 3 keep
    /// the texts and the land picture above the bubble, which has no order set.
    /// </summary>
    private static AnimalInfor InfoOf(Transform root)
    {
        var panel = Child(root, "Infor");
        panel.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var bubble = Child(panel, "Bubble");
        var bubbleRenderer = bubble.SceneObject.AddComponent<SpriteRenderer>();
        bubbleRenderer.Sprite = ParkArt.Bubble();
        bubbleRenderer.SortingLayerName = ParkSorting.Effect;
        bubble.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var line = Child(panel, "Line");
        line.LocalPosition = new Vector3(0f, 1.35f, 0f);
        var lineText = line.SceneObject.AddComponent<WorldText>();
        lineText.FontSize = 0.3f;
        lineText.Color = new Color(0.18f, 0.18f, 0.24f);
        lineText.SortingLayerName = ParkSorting.Effect;
        lineText.SortingOrder = 2;
        var coin = Child(panel, "Income");
        coin.LocalPosition = new Vector3(0f, 0.85f, 0f);
        var coinText = coin.SceneObject.AddComponent<WorldText>();
        coinText.FontSize = 0.34f;
        coinText.SortingLayerName = ParkSorting.Effect;
        coinText.SortingOrder = 2;
        var land = Child(panel, "Land");
        land.LocalPosition = new Vector3(1.05f, 1.05f, 0f);
        land.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        var landRenderer = land.SceneObject.AddComponent<SpriteRenderer>();
        // No sprite is assigned here; the renderer is handed to AnimalInfor as the place for the
        // land's picture.
        landRenderer.SortingLayerName = ParkSorting.Effect;
        landRenderer.SortingOrder = 3;
        var infor = panel.SceneObject.AddComponent<AnimalInfor>();
        infor._infor = lineText;
        infor._coinEarned = coinText;
        infor._image = landRenderer;
        var animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = AnimalAnimations.Panel();
        infor._anim = animator;
        // Hidden last, once the component has its references, so a new animal starts with its
        // bubble closed.
        panel.SceneObject.SetActive(false);
        return infor;
    }

    /// <summary>
    /// Makes a one-shot effect that stays silent until played: no looping, no start on awake and no
    /// steady emission, only a burst of count particles at time 0.
    /// </summary>
    private static ParticleSystem Burst(Transform parent, string name, Color colour, int count)
    {
        var obj = Child(parent, name);
        obj.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var burst = obj.SceneObject.AddComponent<ParticleSystem>();
        burst.SortingLayerName = ParkSorting.Effect;
        var main = burst.Main;
        main.PlayOnAwake = false;
        main.Loop = false;
        main.Duration = 0.3f;
        main.StartLifetime = new ParticleRange(0.3f, 0.6f);
        main.StartSpeed = new ParticleRange(2f, 4f);
        main.StartSize = new ParticleRange(0.12f, 0.26f);
        main.StartColor = new ParticleColorRange(colour, Color.White);
        // In world space, particles already released stay where they are when the animal moves.
        main.SimulationSpace = ParticleSystemSimulationSpace.World;
        burst.Emission.RateOverTime = 0f;
        burst.Emission.AddBurst(0f, count);
        burst.Shape.ShapeType = ParticleSystemShapeType.Circle;
        burst.Shape.Radius = 0.2f;
        burst.ColorOverLifetime.Enabled = true;
        // Only the alpha changes, from 1 to 0, so each particle keeps its colour while it fades.
        burst.ColorOverLifetime.Color = Gradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        burst.Look.Sprite = ParkArt.Dot();
        return burst;
    }
}
