using System.Text.Json;
using EchoEngine;

namespace EchoZoo.Desktop.Hosting;

/// <summary>
/// A developer seam for driving the window from outside: with ECHOZOO_UI_PROBE=path.json set, the window writes
/// what it shows a few times a second to that file — the usable buttons and text fields (object name, the labels on
/// them, their rectangle in window pixels from the top-left, and whether a click at their centre reaches them), the
/// shown labels, the texts over the world (names over animals, signs) with their world and window positions, the
/// pictures shown (UI images and the world's sprites in view: which sprite of which texture, in which box of the
/// window, mirrored or tinted how), and the keeper's world position, whether something to use is in its reach, and
/// the point the guiding arrow leads to. A test reads it to know where to click;
/// the click itself still goes through the window system. The file is replaced whole (a reader never sees half of
/// it). Unset, nothing of this runs.
/// </summary>
internal sealed class UiProbe
{
    public const string Variable = "ECHOZOO_UI_PROBE";

    /// <summary>Seconds between two writes.</summary>
    public const double Interval = 0.2;

    private readonly string _path;
    private readonly string _temporary;
    private readonly MemoryStream _buffer = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly Vector3[] _corners = new Vector3[4];
    private double _nextWrite;
    private long _frame;
    private bool _failed;

    private UiProbe(string path)
    {
        _path = path;
        _temporary = path + ".writing";
    }

    /// <summary>The probe asked for in the environment, or null.</summary>
    public static UiProbe? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { } path && !string.IsNullOrWhiteSpace(path)
            ? new UiProbe(Path.GetFullPath(path))
            : null;

    /// <summary>Called once a frame has run; writes when the interval has passed since the last write.</summary>
    public void FrameDone(double now)
    {
        _frame++;
        if (now < _nextWrite || _failed) return;
        _nextWrite = now + Interval;
        try
        {
            _buffer.SetLength(0);
            Write(_buffer);
            string? folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = new FileStream(_temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                _buffer.WriteTo(file);
            File.Move(_temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning, then no more tries: a probe that cannot write must not flood the log.
            _failed = true;
            Log.Warning($"[Desktop] The UI probe cannot write {_path}: {e.Message}");
        }
    }

    /// <summary>Writes what the screen shows now as one JSON object.</summary>
    internal void Write(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        json.WriteNumber("frame", _frame);
        json.WriteNumber("time", Math.Round(Time.RealtimeSinceStartupAsDouble, 3));
        json.WriteString("scene", SceneManager.ActiveScene.Name);
        json.WriteNumber("width", Screen.Width);
        json.WriteNumber("height", Screen.Height);

        json.WriteStartArray("buttons");
        foreach (var button in EngineObject.FindObjectsByType<Button>())
            if (button.IsAlive() && button.IsActiveAndEnabled && button.IsInteractable())
                WriteControl(json, button, null);
        json.WriteEndArray();

        json.WriteStartArray("fields");
        foreach (var field in EngineObject.FindObjectsByType<InputField>())
            if (field.IsAlive() && field.IsActiveAndEnabled && field.IsInteractable())
                WriteControl(json, field, field.Text);
        json.WriteEndArray();

        json.WriteStartArray("labels");
        foreach (var label in EngineObject.FindObjectsByType<TextGraphic>())
            if (label.IsActiveAndEnabled && label.Text.Length > 0)
                json.WriteStringValue(label.Text);
        json.WriteEndArray();

        json.WriteStartArray("worldLabels");
        var camera = Camera.Main;
        foreach (var label in EngineObject.FindObjectsByType<WorldText>())
        {
            if (!label.IsActiveAndEnabled || !label.HasContent) continue;
            json.WriteStartObject();
            json.WriteString("text", label.Chars);
            var at = label.Transform.Position;
            WritePoint(json, "world", at.x, at.y);
            if (camera is not null)
            {
                var screen = camera.WorldToScreenPoint(at);
                WritePoint(json, "window", screen.x, Screen.Height - screen.y);
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();

        json.WriteStartArray("pictures");
        foreach (var image in EngineObject.FindObjectsByType<Image>())
            if (image.IsActiveAndEnabled && (image.OverrideSprite ?? image.Sprite) is { } sprite && sprite.Texture.IsAlive() &&
                image.Color.a > 0f)
                WriteUiPicture(json, image, sprite);
        if (camera is not null)
            foreach (var renderer in EngineObject.FindObjectsByType<SpriteRenderer>())
                if (renderer.IsVisible && renderer.Color.a > 0f)
                    WriteWorldPicture(json, renderer, camera);
        json.WriteEndArray();

        if (Player.Instance is { } keeper && keeper.IsAlive())
        {
            json.WriteStartObject("keeper");
            var at = keeper.Transform.Position;
            WritePoint(json, "world", at.x, at.y);
            // Something the keeper stands at (a stall, a door, a spot) opens its window after a moment there.
            json.WriteBoolean("inReach", keeper.CanInteract(out _));
            if (keeper.tutorialNavigation is { } arrow && arrow.IsAlive() && arrow.SceneObject.ActiveInHierarchy &&
                arrow.target is { } target && target.IsAlive())
                WritePoint(json, "guide", target.Position.x, target.Position.y);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    private void WriteControl(Utf8JsonWriter json, Selectable control, string? text)
    {
        var (left, top, right, bottom) = WindowRect(control.RectTransform, control.GetComponentInParent<Canvas>()?.EventCamera);
        json.WriteStartObject();
        json.WriteString("name", control.SceneObject.Name);
        json.WriteStartArray("labels");
        foreach (var label in control.SceneObject.GetComponentsInChildren<TextGraphic>())
            if (label.IsActiveAndEnabled && label.Text.Length > 0) json.WriteStringValue(label.Text);
        json.WriteEndArray();
        if (text is not null) json.WriteString("text", text);
        json.WriteNumber("x", MathF.Round(left));
        json.WriteNumber("y", MathF.Round(top));
        json.WriteNumber("width", MathF.Round(right - left));
        json.WriteNumber("height", MathF.Round(bottom - top));
        json.WriteBoolean("reachable", Reachable(control, (left + right) * 0.5f, Screen.Height - (top + bottom) * 0.5f));
        json.WriteEndObject();
    }

    private void WriteUiPicture(Utf8JsonWriter json, Image image, Sprite sprite)
    {
        var rect = image.RectTransform;
        var (left, top, right, bottom) = WindowRect(rect, image.GetComponentInParent<Canvas>()?.EventCamera);
        if (image.PreserveAspect && image.ImageType is ImageType.Simple or ImageType.Filled && right > left && bottom > top)
        {
            // The largest box of the sprite's aspect inside the rect, placed by the pivot, as the image draws it.
            float aspect = sprite.Rect.width / sprite.Rect.height, width = right - left, height = bottom - top;
            var pivot = rect.Pivot;
            if (aspect > width / height)
            {
                float h = width / aspect;
                top += (height - h) * (1f - pivot.y);
                bottom = top + h;
            }
            else
            {
                float w = height * aspect;
                left += (width - w) * pivot.x;
                right = left + w;
            }
        }
        WritePicture(json, "ui", image.SceneObject, sprite, (left, top, right, bottom), false, image.Color, null);
    }

    private void WriteWorldPicture(Utf8JsonWriter json, SpriteRenderer renderer, Camera camera)
    {
        var bounds = renderer.Bounds;
        var low = camera.WorldToScreenPoint(bounds.Min);
        var high = camera.WorldToScreenPoint(bounds.Max);
        if (high.x < 0f || low.x > Screen.Width || high.y < 0f || low.y > Screen.Height) return;
        WritePicture(json, "world", renderer.SceneObject, renderer.Sprite!,
            (low.x, Screen.Height - high.y, high.x, Screen.Height - low.y), renderer.FlipX, renderer.Color,
            renderer.Transform.Position);
    }

    /// <summary>
    /// A picture as it is shown: its object, the sprite and the texture it comes from (and the texture's resource
    /// path) with the sprite's rect in it
    /// (pixels from the top-left), its box in window pixels, its mirroring and tint, and for a world picture where
    /// its object stands.
    /// </summary>
    private static void WritePicture(Utf8JsonWriter json, string kind, SceneObject owner, Sprite sprite,
        (float Left, float Top, float Right, float Bottom) box, bool flipX, Color tint, Vector3? world)
    {
        json.WriteStartObject();
        json.WriteString("kind", kind);
        json.WriteString("name", owner.Name);
        json.WriteString("parent", owner.Transform.Parent?.SceneObject.Name ?? "");
        json.WriteString("sprite", sprite.Name);
        json.WriteString("texture", sprite.Texture.Name);
        // Where the texture was loaded from ("" for one made in code): names repeat across folders.
        json.WriteString("path", Resources.PathOf(sprite.Texture) ?? "");
        json.WriteStartObject("source");
        json.WriteNumber("x", sprite.Rect.x);
        json.WriteNumber("y", sprite.Rect.y);
        json.WriteNumber("width", sprite.Rect.width);
        json.WriteNumber("height", sprite.Rect.height);
        json.WriteEndObject();
        json.WriteNumber("x", MathF.Round(box.Left, 1));
        json.WriteNumber("y", MathF.Round(box.Top, 1));
        json.WriteNumber("width", MathF.Round(box.Right - box.Left, 1));
        json.WriteNumber("height", MathF.Round(box.Bottom - box.Top, 1));
        json.WriteBoolean("flipX", flipX);
        json.WriteStartObject("tint");
        json.WriteNumber("r", MathF.Round(tint.r, 3));
        json.WriteNumber("g", MathF.Round(tint.g, 3));
        json.WriteNumber("b", MathF.Round(tint.b, 3));
        json.WriteNumber("a", MathF.Round(tint.a, 3));
        json.WriteEndObject();
        if (world is { } at) WritePoint(json, "world", at.x, at.y);
        json.WriteEndObject();
    }

    /// <summary>The rect's bounding box in window pixels: left, top, right, bottom (y down).</summary>
    private (float Left, float Top, float Right, float Bottom) WindowRect(RectTransform rect, Camera? camera)
    {
        rect.GetWorldCorners(_corners);
        float left = float.MaxValue, right = float.MinValue, low = float.MaxValue, high = float.MinValue;
        foreach (var corner in _corners)
        {
            var screen = RectTransformUtility.WorldToScreenPoint(camera, corner);
            left = MathF.Min(left, screen.x);
            right = MathF.Max(right, screen.x);
            low = MathF.Min(low, screen.y);
            high = MathF.Max(high, screen.y);
        }
        return (left, Screen.Height - high, right, Screen.Height - low);
    }

    /// <summary>Whether the topmost thing under the point (engine screen pixels) belongs to the control.</summary>
    private bool Reachable(Selectable control, float x, float y)
    {
        if (EventSystem.Current is not { } events) return false;
        events.RaycastAll(new Vector2(x, y), _hits);
        bool reachable = _hits.Count > 0 && _hits[0].SceneObject is { } top && top.IsAlive() &&
                         (top == control.SceneObject || top.Transform.IsChildOf(control.Transform));
        _hits.Clear();
        return reachable;
    }

    private static void WritePoint(Utf8JsonWriter json, string name, float x, float y)
    {
        json.WriteStartObject(name);
        json.WriteNumber("x", MathF.Round(x, 2));
        json.WriteNumber("y", MathF.Round(y, 2));
        json.WriteEndObject();
    }
}
