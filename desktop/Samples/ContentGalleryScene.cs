using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// The game's shipped pictures side by side on the meadow ground: the thirty animals (collected and shadow looks),
/// the twelve costumes running through their sprite libraries, the eggs breaking, the house levels, the dealer and
/// the hen. A visual check for anyone who changes the content; every picture is loaded through the resources.
/// </summary>
public static class ContentGalleryScene
{
    /// <summary>The scene's name, for loading it by name.</summary>
    public const string Name = "Content Gallery";

    private static readonly string[] Animals =
    {
        "Bunny", "Cat", "Dog", "Duck", "Hamster", "Sheep", "Frog", "Snail", "Turtle", "Goat",
        "Fox", "Horse", "MilkCow", "Owl", "Parrot", "Penguin", "Bear", "Flamingo", "Reindeer", "Sloth",
        "Lion", "Tiger", "Elephant", "Gorilla", "Panda", "PolarBear", "Rhino", "Hippo", "Eagle", "Walrus",
    };

    private static readonly string[] Costumes =
    {
        "Girl", "Boy", "BeeGirl", "BeeBoy", "ChickenGirl", "ChickenBoy", "CowGirl", "CowBoy", "PigGirl", "PigBoy",
        "TigerGirl", "TigerBoy",
    };

    private static readonly string[] Eggs = { "Normal", "Rare", "Epic", "Legendary", "Mythic" };

    /// <summary>The build-list entry.</summary>
    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = new Color(0.48f, 0.79f, 0.31f);
        Ground();

        for (int i = 0; i < Animals.Length; i++)
        {
            // Five rows of six; the last of each pair of columns shows the shadow, so both looks are checked.
            float x = -3.75f + (i % 6) * 1.5f, y = 5.6f - (i / 6) * 1.05f;
            Picture("Animal " + Animals[i], "Art/Animals/Icon/" + Animals[i], new Vector2(x - 0.3f, y), 0.55f, y);
            Picture("Shadow " + Animals[i], "Art/Animals/Shadow/" + Animals[i], new Vector2(x + 0.35f, y), 0.3f, y);
        }
        for (int i = 0; i < Costumes.Length; i++)
            Runner(Costumes[i], new Vector2(-3.75f + (i % 6) * 1.5f, 0.0f - (i / 6) * 1.4f), i);
        for (int i = 0; i < Eggs.Length; i++)
            Egg(Eggs[i], new Vector2(-3.6f + i * 1.8f, -3.4f), i);
        for (int i = 0; i < 7; i++)
            Picture("House " + i, "Art/World/House/Level_" + i, new Vector2(-3.9f + i * 1.3f, -5.3f), 0.32f, -5.3f);
        string[] dealer = { "Normal", "Happy", "Angry" };
        for (int i = 0; i < dealer.Length; i++)
            Picture("Dealer " + dealer[i], "Art/World/Dealer/" + dealer[i], new Vector2(-3.6f + i * 1.2f, -7.4f), 0.45f, -7.4f);
        Picture("Stall", "Art/World/Dealer/Stall", new Vector2(1.0f, -7.4f), 0.4f, -7.4f);
        Picture("Hen", "Art/World/Hen/Hen", new Vector2(2.7f, -7.0f), 0.45f, -7.4f);
        Picture("Hen laying", "Art/World/Hen/Lay", new Vector2(3.8f, -7.0f), 0.45f, -7.4f);

        var title = new SceneObject("Title") { Layer = Layers.UI };
        title.Transform.SetParent(camera.Transform, false);
        title.Transform.LocalPosition = new Vector3(0f, 7.35f, 10f);
        var label = title.AddComponent<WorldText>();
        label.Text = "Echo Zoo content";
        label.FontSize = 0.6f;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        label.SortingLayerName = "UI";
    }

    private static void Ground()
    {
        var sprite = Resources.Load<Sprite>("Art/World/Ground/Meadow");
        for (int gx = -3; gx < 3; gx++)
        for (int gy = -5; gy < 5; gy++)
        {
            var tile = new SceneObject($"Ground {gx} {gy}");
            // Tiles are 4 units square; a hair of overlap hides seams from filtering.
            tile.Transform.Position = new Vector3(gx * 4f + 2f, gy * 4f + 2f, 0f);
            tile.Transform.LocalScale = new Vector3(1.002f, 1.002f, 1f);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerName = "Background";
        }
    }

    private static SpriteRenderer Picture(string name, string path, Vector2 at, float scale, float footY)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at.x, at.y, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(path);
        if (renderer.Sprite is null) Log.Error($"[Content Gallery] '{path}' is missing.");
        // Lower on the screen draws in front, as on the map.
        renderer.SortingLayerName = "Object";
        renderer.SortingOrder = (int)MathF.Round(-footY * 100f);
        return renderer;
    }

    private static void Runner(string costume, Vector2 at, int index)
    {
        var obj = new SceneObject("Player " + costume);
        obj.Transform.Position = new Vector3(at.x, at.y, 0f);
        obj.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var library = Resources.Load<SpriteLibraryAsset>("Data/Player/Library/" + costume);
        if (library is null) Log.Error($"[Content Gallery] the sprite library of {costume} is missing.");
        obj.AddComponent<SpriteLibrary>().SpriteLibraryAsset = library;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = "Object";
        renderer.SortingOrder = (int)MathF.Round(-at.y * 100f);
        renderer.FlipX = index % 2 == 1;
        obj.AddComponent<SpriteResolver>().SetCategoryAndLabel("Body", "Idle_0");
        var frames = obj.AddComponent<ContentGalleryFrames>();
        // Half of them idle, half run, so both cycles are on screen.
        frames.Labels = index % 4 < 2 ? ["Run_0", "Run_1", "Run_2", "Run_3"] : ["Idle_0", "Idle_1"];
        frames.FramesPerSecond = index % 4 < 2 ? 8f : 2f;
        // A few wear a hat and a hip item on the shared anchors, mirrored with the facing.
        if (index % 5 == 0)
        {
            float facing = renderer.FlipX ? -1f : 1f;
            Item(obj, "Art/Player/Hats/Hat_" + index % 6, new Vector3(0f, 1.52f, 0f), renderer.SortingOrder + 1);
            Item(obj, "Art/Player/Hips/Hip_" + (index + 2) % 6, new Vector3(0.44f * facing, 0.4f, 0f), renderer.SortingOrder + 1);
        }
    }

    private static void Item(SceneObject wearer, string path, Vector3 at, int order)
    {
        var item = new SceneObject("Item");
        item.Transform.SetParent(wearer.Transform, false);
        item.Transform.LocalPosition = at;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(path);
        if (renderer.Sprite is null) Log.Error($"[Content Gallery] '{path}' is missing.");
        renderer.SortingLayerName = "Object";
        renderer.SortingOrder = order;
    }

    private static void Egg(string type, Vector2 at, int index)
    {
        var renderer = Picture("Egg " + type, "Art/Eggs/" + type, at, 0.7f, at.y);
        var frames = renderer.SceneObject.AddComponent<ContentGalleryFrames>();
        var sprites = new List<Sprite>();
        foreach (var path in new[] { "Art/Eggs/" + type, "Art/Eggs/Break/" + type + "_0", "Art/Eggs/Break/" + type + "_1",
                     "Art/Eggs/Break/" + type + "_2" })
            if (Resources.Load<Sprite>(path) is { } sprite) sprites.Add(sprite);
        frames.Sprites = sprites.ToArray();
        frames.FramesPerSecond = 1.5f;
        frames.Offset = index * 0.4f;
    }
}

/// <summary>Steps a picture through its frames: sprite-library labels through the resolver, or sprites directly.</summary>
public sealed class ContentGalleryFrames : Behaviour
{
    /// <summary>Labels of the "Body" category, in order.</summary>
    public string[] Labels = [];

    /// <summary>Sprites shown in order when no labels are set.</summary>
    public Sprite[] Sprites = [];

    public float FramesPerSecond = 8f;

    /// <summary>Seconds the cycle starts late, so neighbours are out of step.</summary>
    public float Offset;

    private SpriteResolver? _resolver;
    private SpriteRenderer? _renderer;
    private float _time;
    private int _shown = -1;

    protected override void OnCreate()
    {
        _resolver = GetComponent<SpriteResolver>();
        _renderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnUpdate()
    {
        _time += Time.DeltaTime;
        int count = Labels.Length > 0 ? Labels.Length : Sprites.Length;
        if (count == 0) return;
        int frame = (int)(MathF.Max(0f, _time - Offset) * FramesPerSecond) % count;
        if (frame == _shown) return;
        _shown = frame;
        if (Labels.Length > 0) _resolver?.SetCategoryAndLabel("Body", Labels[frame]);
        else if (_renderer is not null) _renderer.Sprite = Sprites[frame];
    }
}
