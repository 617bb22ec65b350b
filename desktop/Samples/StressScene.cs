using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// A developer scene for measuring the cost of drawing: N coin sprites of a fixed size in window pixels, jittered
/// every frame and sorted by height, at an uncapped frame rate. ECHOZOO_STRESS_SPRITES sets N (2000 by default),
/// ECHOZOO_STRESS_PIXELS the sprites' size (96). With ECHOZOO_FRAME_STATS=1 the window logs its frame rate.
/// </summary>
public static class StressScene
{
    public const string Name = "Stress";
    public const string SpritesVariable = "ECHOZOO_STRESS_SPRITES";
    public const string PixelsVariable = "ECHOZOO_STRESS_PIXELS";

    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static void Build()
    {
        Application.TargetFrameRate = 10_000;
        Application.VSyncCount = 0;
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.2f, 0.3f, 0.35f);

        var sprite = Resources.Load<Sprite>("Sprites/coin");
        if (sprite is null)
        {
            Log.Error("[Stress] Sprite 'coin' is missing from the shipped content.");
            return;
        }
        var field = new SceneObject("Sprites").AddComponent<StressField>();
        field.Populate(sprite, Setting(SpritesVariable, 2000, 1, 200_000), Setting(PixelsVariable, 96, 1, 1024));
    }

    private static int Setting(string variable, int fallback, int min, int max) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out int value) ? Math.Clamp(value, min, max) : fallback;
}

/// <summary>Moves its sprites a little each frame, inside the view, and orders them by height.</summary>
public sealed class StressField : Behaviour
{
    private readonly XorShiftRandomSource _random = new(7);
    private Transform[] _sprites = Array.Empty<Transform>();
    private SpriteRenderer[] _renderers = Array.Empty<SpriteRenderer>();
    private float _halfWidth, _halfHeight, _unitsPerPixel;

    /// <summary>Makes <paramref name="count"/> sprites of <paramref name="pixels"/> window pixels.</summary>
    public void Populate(Sprite sprite, int count, int pixels)
    {
        _halfHeight = 5f;
        _halfWidth = _halfHeight * Screen.Width / Math.Max(1, Screen.Height);
        _unitsPerPixel = 2f * _halfHeight / Math.Max(1, Screen.Height);
        float scale = pixels * _unitsPerPixel / (sprite.Rect.height / sprite.PixelsPerUnit);
        _sprites = new Transform[count];
        _renderers = new SpriteRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject("Coin " + i);
            obj.Transform.SetParent(Transform, false);
            obj.Transform.LocalPosition = new Vector3(Spread(_halfWidth), Spread(_halfHeight), 0f);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            _sprites[i] = obj.Transform;
            _renderers[i] = renderer;
        }
    }

    protected override void OnUpdate()
    {
        float step = 2f * _unitsPerPixel;
        for (int i = 0; i < _sprites.Length; i++)
        {
            var at = _sprites[i].LocalPosition;
            at.x = Wrap(at.x + (_random.NextFloat01Inclusive() - 0.5f) * step, _halfWidth);
            at.y = Wrap(at.y + (_random.NextFloat01Inclusive() - 0.5f) * step, _halfHeight);
            _sprites[i].LocalPosition = at;
            _renderers[i].SortingOrder = -(int)(at.y * 1000f);
        }
    }

    private float Spread(float half) => (_random.NextFloat01Inclusive() * 2f - 1f) * half;

    private static float Wrap(float value, float half) =>
        value > half ? value - 2f * half : value < -half ? value + 2f * half : value;
}
