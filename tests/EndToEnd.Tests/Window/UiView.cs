using System.Text.Json;

namespace EndToEnd.Tests.Window;

/// <summary>A usable button or text field the window reported, its rectangle in window pixels from the top-left.</summary>
internal sealed record UiControl(string Name, IReadOnlyList<string> Labels, string? Text, int X, int Y, int Width,
    int Height, bool Reachable)
{
    public int CentreX => X + Width / 2;
    public int CentreY => Y + Height / 2;

    /// <summary>Its name or one of its labels is <paramref name="key"/>.</summary>
    public bool Is(string key) => Name == key || Labels.Contains(key);

    public bool SamePlace(UiControl other) =>
        X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override string ToString() => $"{Name} [{string.Join(", ", Labels)}]{(Reachable ? "" : " (covered)")}";
}

/// <summary>A text over the world: where it is in the world and in the window.</summary>
internal sealed record WorldLabel(string Text, float WorldX, float WorldY);

/// <summary>
/// A picture the window showed: a UI image ("ui") or a sprite in the world ("world"), the object that shows it and its
/// parent, the sprite's texture (with the resource path it was loaded from, "" for one made in code) and its rect in it (pixels from the top-left), its box in window pixels, its
/// mirroring and tint (0 to 1), and for a world picture where its object stands.
/// </summary>
internal sealed record ShownPicture(string Kind, string Name, string Parent, string Sprite, string Texture, string Path,
    (int X, int Y, int Width, int Height) Source, float X, float Y, float Width, float Height, bool FlipX,
    (float R, float G, float B, float A) Tint, (float X, float Y)? World)
{
    public override string ToString() => $"{Kind} {Parent}/{Name}: {Path}/{Sprite} at ({X:0}, {Y:0}) {Width:0}x{Height:0}";
}

/// <summary>
/// What the window showed at one frame, read from the file the program writes while ECHOZOO_UI_PROBE names it:
/// the usable buttons and fields, the labels, the texts over the world, the pictures shown, and the keeper.
/// </summary>
internal sealed class UiView
{
    private UiView(JsonElement root)
    {
        Frame = root.GetProperty("frame").GetInt64();
        Scene = root.GetProperty("scene").GetString() ?? "";
        Buttons = root.GetProperty("buttons").EnumerateArray().Select(Control).ToList();
        Fields = root.GetProperty("fields").EnumerateArray().Select(Control).ToList();
        Labels = root.GetProperty("labels").EnumerateArray().Select(l => l.GetString() ?? "").ToList();
        WorldLabels = root.GetProperty("worldLabels").EnumerateArray().Select(l => new WorldLabel(
            l.GetProperty("text").GetString() ?? "", Coordinate(l, "world", "x"), Coordinate(l, "world", "y"))).ToList();
        Pictures = root.TryGetProperty("pictures", out var pictures)
            ? pictures.EnumerateArray().Select(Picture).ToList()
            : new List<ShownPicture>();
        if (root.TryGetProperty("keeper", out var keeper))
        {
            Keeper = (Coordinate(keeper, "world", "x"), Coordinate(keeper, "world", "y"));
            KeeperInReach = keeper.TryGetProperty("inReach", out var reach) && reach.GetBoolean();
            if (keeper.TryGetProperty("guide", out _))
                Guide = (Coordinate(keeper, "guide", "x"), Coordinate(keeper, "guide", "y"));
        }
    }

    public long Frame { get; }
    public string Scene { get; }
    public IReadOnlyList<UiControl> Buttons { get; }
    public IReadOnlyList<UiControl> Fields { get; }
    public IReadOnlyList<string> Labels { get; }
    public IReadOnlyList<WorldLabel> WorldLabels { get; }
    public IReadOnlyList<ShownPicture> Pictures { get; }

    /// <summary>The keeper's world position, when the park has one.</summary>
    public (float X, float Y)? Keeper { get; }

    /// <summary>Whether something the keeper can use (a stall, a door, a spot) is in its reach.</summary>
    public bool KeeperInReach { get; }

    /// <summary>Where the guiding arrow leads, while it shows.</summary>
    public (float X, float Y)? Guide { get; }

    /// <summary>The topmost (last made) button whose name or label is <paramref name="key"/> and that a click reaches.</summary>
    public UiControl? Button(string key) => Buttons.LastOrDefault(b => b.Reachable && b.Is(key));

    public bool Shows(string label) => Labels.Contains(label);

    public bool ShowsInWorld(string text) => WorldLabels.Any(l => l.Text == text);

    public string Describe() =>
        $"frame {Frame} of {Scene}; buttons: {string.Join("; ", Buttons)}; fields: " +
        string.Join("; ", Fields.Select(f => $"{f.Name} '{f.Text}'")) + $"; labels: {string.Join(" | ", Labels)}";

    /// <summary>The view in the file, or null while there is none or it cannot be read.</summary>
    public static UiView? Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return new UiView(document.RootElement);
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private static UiControl Control(JsonElement c) => new(
        c.GetProperty("name").GetString() ?? "",
        c.GetProperty("labels").EnumerateArray().Select(l => l.GetString() ?? "").ToList(),
        c.TryGetProperty("text", out var text) ? text.GetString() : null,
        (int)c.GetProperty("x").GetSingle(), (int)c.GetProperty("y").GetSingle(),
        (int)c.GetProperty("width").GetSingle(), (int)c.GetProperty("height").GetSingle(),
        c.GetProperty("reachable").GetBoolean());

    private static ShownPicture Picture(JsonElement p)
    {
        var source = p.GetProperty("source");
        var tint = p.GetProperty("tint");
        return new ShownPicture(p.GetProperty("kind").GetString() ?? "", p.GetProperty("name").GetString() ?? "",
            p.GetProperty("parent").GetString() ?? "", p.GetProperty("sprite").GetString() ?? "",
            p.GetProperty("texture").GetString() ?? "", p.GetProperty("path").GetString() ?? "",
            ((int)source.GetProperty("x").GetSingle(), (int)source.GetProperty("y").GetSingle(),
                (int)source.GetProperty("width").GetSingle(), (int)source.GetProperty("height").GetSingle()),
            p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle(), p.GetProperty("width").GetSingle(),
            p.GetProperty("height").GetSingle(), p.GetProperty("flipX").GetBoolean(),
            (tint.GetProperty("r").GetSingle(), tint.GetProperty("g").GetSingle(), tint.GetProperty("b").GetSingle(),
                tint.GetProperty("a").GetSingle()),
            p.TryGetProperty("world", out _) ? (Coordinate(p, "world", "x"), Coordinate(p, "world", "y")) : null);
    }

    private static float Coordinate(JsonElement e, string point, string axis) =>
        e.GetProperty(point).GetProperty(axis).GetSingle();
}
