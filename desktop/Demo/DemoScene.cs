using EchoEngine;

namespace EchoZoo.Desktop.Demo;

/// <summary>
/// The demonstration scene: a sky, a meadow, eggs, paw prints and coins drawn through the engine's renderers,
/// overlapping by sorting layer and order, one egg rocking on a tween and a coin spinning, under a title.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.62f, 0.83f, 0.96f);

        // Background: the sky fills far more than the portrait view so wider windows stay covered.
        Place("Sky", "sky", "Background", 0, new Vector3(0f, 0.6f, 0f), new Vector3(120f, 4.4f, 1f));
        Place("Sun", "sun", "Background", 1, new Vector3(2.05f, 4.35f, 0f), new Vector3(1.5f, 1.5f, 1f));
        Place("Cloud Left", "cloud", "Background", 2, new Vector3(-1.5f, 1.9f, 0f), new Vector3(0.9f, 0.9f, 1f),
            tint: new Color(1f, 1f, 1f, 0.95f)).AddComponent<Bobber>().Frequency = 0.12f;
        var rightCloud = Place("Cloud Right", "cloud", "Background", 2, new Vector3(1.7f, 0.9f, 0f),
            new Vector3(0.6f, 0.6f, 1f), tint: new Color(1f, 1f, 1f, 0.8f)).AddComponent<Bobber>();
        rightCloud.Frequency = 0.1f;
        rightCloud.Phase = 0.5f;

        // The meadow: a far hill behind a near one, on a wide strip of grass.
        Place("Far Hill", "hill", "Ground", 0, new Vector3(1.8f, -2.2f, 0f), new Vector3(1.1f, 0.9f, 1f),
            tint: new Color(0.78f, 0.9f, 0.86f));
        Place("Near Hill", "hill", "Ground", 1, new Vector3(-1.4f, -2.4f, 0f), new Vector3(1.3f, 1.1f, 1f));
        Place("Grass", "ground", "Ground", 2, new Vector3(0f, -4.6f, 0f), new Vector3(300f, 2.4f, 1f));

        // A trail of paw prints on the grass (Object layer: under the eggs, as the last one shows).
        var pawTint = new Color(0.6f, 0.42f, 0.33f, 0.8f);
        Place("Paw 1", "paw", "Object", 0, new Vector3(2.1f, -4.6f, 0f), new Vector3(0.4f, 0.4f, 1f), 28f, pawTint);
        // Left and right paws alternate: every other print is mirrored.
        Place("Paw 2", "paw", "Object", 0, new Vector3(1.05f, -4.35f, 0f), new Vector3(0.38f, 0.38f, 1f), 12f,
            pawTint).GetComponent<SpriteRenderer>()!.FlipX = true;
        Place("Paw 3", "paw", "Object", 0, new Vector3(-0.02f, -3.95f, 0f), new Vector3(0.36f, 0.36f, 1f), 22f,
            pawTint);

        // Eggs (Character layer): the blue one overlaps the pink one by sorting order.
        Place("Pink Egg", "egg", "Character", 0, new Vector3(-1.6f, -4.05f, 0f), new Vector3(0.95f, 0.95f, 1f), 6f,
            new Color(1f, 0.8f, 0.86f));
        Place("Blue Egg", "egg", "Character", 1, new Vector3(-0.7f, -4.35f, 0f), new Vector3(0.8f, 0.8f, 1f), -8f,
            new Color(0.76f, 0.88f, 1f));
        var golden = Place("Golden Egg", "egg", "Character", 2, new Vector3(1.5f, -3.75f, 0f),
            new Vector3(0.95f, 0.95f, 1f), -7f, new Color(1f, 0.93f, 0.7f));
        golden.Transform.TweenRotationZ(7f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // Coins (Effect layer): a fanned stack drawn left to right, a spinning one and a sparkle.
        for (int i = 0; i < 3; i++)
        {
            var coin = Place("Coin " + (i + 1), "coin", "Effect", i,
                new Vector3(-0.45f + 0.42f * i, -0.25f - 0.06f * i, 0f), new Vector3(0.62f, 0.62f, 1f), 12f - 12f * i);
            coin.AddComponent<Bobber>().Phase = i * 0.22f;
        }
        Place("Spinning Coin", "coin", "Effect", 5, new Vector3(1.55f, 0.75f, 0f), new Vector3(0.5f, 0.5f, 1f))
            .AddComponent<Spinner>().DegreesPerSecond = -60f;
        Place("Sparkle", "sparkle", "Effect", 6, new Vector3(0.62f, 0.18f, 0f), new Vector3(0.5f, 0.5f, 1f),
            tint: new Color(1f, 1f, 0.9f, 0.95f)).AddComponent<Spinner>().DegreesPerSecond = 45f;

        Label("Title", "Echo Zoo", new Vector3(0f, 3.35f, 0f), 1.05f, Color.White);
        Label("Subtitle", "a tiny pet park", new Vector3(0f, 2.55f, 0f), 0.36f, new Color(1f, 1f, 1f, 0.95f));
    }

    private static SceneObject Place(string name, string sprite, string layer, int order, Vector3 position,
        Vector3 scale, float degrees = 0f, Color? tint = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>("Sprites/" + sprite);
        if (renderer.Sprite is null) Log.Error($"[Demo] Sprite '{sprite}' is missing from the shipped content.");
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        renderer.Color = tint ?? Color.White;
        return obj;
    }

    private static void Label(string name, string text, Vector3 position, float size, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<WorldText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.ShadowColor = new Color(0.1f, 0.25f, 0.45f, 0.35f);
        label.SortingLayerName = "UI";
    }
}
