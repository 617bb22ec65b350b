/*
 * Boots a small scene on a headless host, has a UiProbe write its JSON file and compares that file
 * with the scene. Each test calls Boot, which builds the scene through BuildScene and steps two
 * frames, then gets a probe from ProbeAt, directly or through Read, and calls FrameDone to make it
 * write. The file measures y down from the top of the window and the engine measures it up from
 * the bottom, so the tests convert with Height - y. xUnit makes a new instance for each test,
 * which gives each its own folder and click counter.
 */
using System.Text.Json;
using EchoEngine;
using EchoZoo.Desktop.Hosting;
using EchoZoo.Desktop.Samples;

namespace Desktop.Tests;

/// <summary>
/// The window's UI probe: what it lists must be what a person could click, at the place a click through the
/// window's input lands on it.
/// </summary>
public sealed class UiProbeTests : IDisposable
{
    /// <summary>
    /// Same 9:16 shape as the 540x960 layout, so one layout unit is 576/540 = 1024/960 = 1.067
    /// pixels both ways.
    /// </summary>
    private const int Width = 576, Height = 1024;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "echozoo-probe-" + Guid.NewGuid().ToString("N"));
    private int _playClicks;

    [Fact]
    public void A_click_at_the_centre_the_probe_gives_presses_the_button()
    {
        using var host = Boot();
        var probe = Read(host);

        var play = Button(probe, "Play");
        Assert.Equal(new[] { "Play" }, play.GetProperty("labels").EnumerateArray().Select(l => l.GetString()));
        Assert.True(play.GetProperty("reachable").GetBoolean());
        // Window pixels run from the top-left; the engine's pointer from the bottom-left, as the window's input
        // backend turns them.
        float x = play.GetProperty("x").GetSingle() + play.GetProperty("width").GetSingle() / 2;
        float y = play.GetProperty("y").GetSingle() + play.GetProperty("height").GetSingle() / 2;
        // A y measured from the bottom would put this button in the lower half and fail here,
        // before the click is tried.
        Assert.InRange(y, 0, Height / 2f); // placed near the top of the screen
        host.Input.MoveMouse(x, Height - y).PressMouse();
        host.Step();
        // The press and the release fall in different frames, so the engine sees the button go
        // down before it comes up.
        host.Input.ReleaseMouse();
        host.Step(2);
        Assert.Equal(1, _playClicks);

        // A covered button stays in the list and is only marked unreachable, while one that is not
        // interactable is left out altogether.
        Assert.False(Button(probe, "Covered").GetProperty("reachable").GetBoolean(), "a panel lies over it");
        Assert.DoesNotContain(Buttons(probe), b => b.GetProperty("name").GetString() == "Switched off");
        Assert.Contains("Pick a game", probe.GetProperty("labels").EnumerateArray().Select(l => l.GetString()));

        var name = Assert.Single(probe.GetProperty("worldLabels").EnumerateArray());
        Assert.Equal("Biscuit", name.GetProperty("text").GetString());
        Assert.Equal(1f, name.GetProperty("world").GetProperty("x").GetSingle());
        var onScreen = Camera.Main!.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        Assert.Equal(Height - onScreen.y, name.GetProperty("window").GetProperty("y").GetSingle(), 0.05f);
    }

    [Fact]
    public void Pictures_are_listed_with_their_texture_and_the_box_they_take_in_the_window()
    {
        using var host = Boot();
        var pictures = Read(host).GetProperty("pictures").EnumerateArray().ToList();

        // 100x100 of the 540x960 layout on a 576x1024 window, the 2:1 sprite kept in shape: 106.7 x 53.3, centred.
        var badge = Assert.Single(pictures, p => p.GetProperty("name").GetString() == "Badge");
        Assert.Equal(("ui", "Card", "flag", ""), (badge.GetProperty("kind").GetString(), badge.GetProperty("parent").GetString(),
            badge.GetProperty("texture").GetString(), badge.GetProperty("path").GetString()));
        Assert.Equal(4, badge.GetProperty("source").GetProperty("width").GetSingle());
        // The badge is centred on the window centre (288, 512), so its top-left corner is half its
        // size away: 288 - 53.3 = 234.7 across and 512 - 26.7 = 485.3 down.
        Assert.Equal(Width / 2f - 53.3f, badge.GetProperty("x").GetSingle(), 0.2f);
        Assert.Equal(Height / 2f - 26.7f, badge.GetProperty("y").GetSingle(), 0.2f);
        // Compared without a tolerance, so the file has to give sizes rounded to one decimal:
        // 106.67 as 106.7 and 53.33 as 53.3.
        Assert.Equal((106.7f, 53.3f), (badge.GetProperty("width").GetSingle(), badge.GetProperty("height").GetSingle()));
        Assert.Equal(0.5f, badge.GetProperty("tint").GetProperty("g").GetSingle());

        var flag = Assert.Single(pictures, p => p.GetProperty("name").GetString() == "Flag");
        // The 4x2 texture at 4 pixels per unit is 1 x 0.5 world units around (1, -2), which puts
        // the left edge at 1 - 0.5 and the top at -2 + 0.25.
        var corner = Camera.Main!.WorldToScreenPoint(new Vector3(0.5f, -1.75f, 0f)); // the sprite's top-left corner
        Assert.Equal(("world", true), (flag.GetProperty("kind").GetString(), flag.GetProperty("flipX").GetBoolean()));
        Assert.Equal(corner.x, flag.GetProperty("x").GetSingle(), 0.2f);
        Assert.Equal(Height - corner.y, flag.GetProperty("y").GetSingle(), 0.2f);
        Assert.Equal(-2f, flag.GetProperty("world").GetProperty("y").GetSingle());
        // Hidden, see-through or without a sprite: not a picture on the screen.
        Assert.DoesNotContain(pictures, p => p.GetProperty("name").GetString() is "Hidden" or "Clear" or "Blank");
    }

    [Fact]
    public void The_file_is_replaced_whole_and_at_most_once_an_interval()
    {
        using var host = Boot();
        // Nothing has made the "sub" folder yet, so the probe has to create it before its first
        // write.
        string path = Path.Combine(_folder, "sub", "probe.json");
        var probe = ProbeAt(path);

        probe.FrameDone(10.0);
        Assert.Contains(Buttons(Parse(path)), b => b.GetProperty("name").GetString() == "Play");
        SceneObject.Find("Play")!.SetActive(false);
        host.Step();
        // Half an interval after the write at 10.0 the file must still show the button that is
        // already switched off. At exactly one interval the next write is due, so the limit itself
        // counts as elapsed.
        probe.FrameDone(10.0 + UiProbe.Interval / 2);
        Assert.Contains(Buttons(Parse(path)), b => b.GetProperty("name").GetString() == "Play");
        probe.FrameDone(10.0 + UiProbe.Interval);
        Assert.DoesNotContain(Buttons(Parse(path)), b => b.GetProperty("name").GetString() == "Play");
        // Nothing else may stay beside the file, such as a temporary copy used to replace it.
        Assert.Equal(new[] { "probe.json" }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_probe_that_cannot_write_warns_once_and_the_frame_goes_on()
    {
        using var host = Boot();
        Directory.CreateDirectory(_folder);
        // An ordinary file stands where the probe needs a folder, so neither the folder nor the
        // JSON in it can be created.
        string blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "");
        // Started after Boot, so that what the boot itself logs is not counted.
        using var capture = Log.Capture();
        var probe = ProbeAt(Path.Combine(blocker, "probe.json"));

        for (int i = 0; i < 5; i++) probe.FrameDone(i);
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("UI probe"));
        Assert.DoesNotContain(capture.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Returns a running host with the scene built and two frames stepped. The caller owns it and
    /// must dispose it before another test boots one.
    /// </summary>
    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(new HostOptions
        {
            ScreenWidth = Width, ScreenHeight = Height,
            Scenes = new List<SceneDefinition> { new("Probe", _ => BuildScene()) },
        });
        host.Boot();
        host.Step(2);
        return host;
    }

    /// <summary>A title, a button near the top, one under a panel, one switched off, a name in the world.</summary>
    private void BuildScene()
    {
        SampleStage.CameraAndEvents(Color.Black);
        var canvas = SampleStage.PortraitCanvas();
        var title = DefaultControls.CreateText(canvas, "Pick a game", 24);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 400f);

        var play = DefaultControls.CreateButton(canvas, "Play", new Vector2(200f, 60f));
        play.SceneObject.Name = "Play";
        play.RectTransform.AnchoredPosition = new Vector2(-100f, 300f);
        play.OnClick.AddListener(() => _playClicks++);

        var covered = DefaultControls.CreateButton(canvas, "Later", new Vector2(200f, 60f));
        covered.SceneObject.Name = "Covered";
        covered.RectTransform.AnchoredPosition = new Vector2(0f, -200f);
        // Made after the button on the same canvas, at the same position and larger (400x200 over
        // 200x60), so it covers the button completely.
        var cover = DefaultControls.CreatePanel(canvas, "Cover", new Vector2(400f, 200f), Color.White);
        cover.RectTransform.AnchoredPosition = new Vector2(0f, -200f);

        var off = DefaultControls.CreateButton(canvas, "Off", new Vector2(200f, 60f));
        off.SceneObject.Name = "Switched off";
        off.Interactable = false;

        // The texture is made in memory and named by hand, which is why the picture test expects
        // "flag" as its texture, an empty path and a source width of 4.
        var flagTexture = new Texture2D(4, 2) { Name = "flag" };
        var flagSprite = Sprite.Create(flagTexture, new Rect(0, 0, 4, 2), new Vector2(0.5f, 0.5f), 4f);
        var card = DefaultControls.NewRect("Card", canvas, new Vector2(100f, 100f));
        // The three images share sprite, size and place and differ only in alpha and active state,
        // so a missing "Hidden" or "Clear" can only be due to that one difference.
        foreach (var (shown, alpha, active) in new[] { ("Badge", 1f, true), ("Hidden", 1f, false), ("Clear", 0f, true) })
        {
            var image = DefaultControls.NewRect(shown, card, new Vector2(100f, 100f)).SceneObject.AddComponent<Image>();
            image.Sprite = flagSprite;
            image.PreserveAspect = true;
            image.Color = new Color(1f, 0.5f, 1f, alpha);
            image.SceneObject.SetActive(active);
        }
        // Gets an Image but no sprite, the third reason for a picture to be left out.
        DefaultControls.NewRect("Blank", card, new Vector2(10f, 10f)).SceneObject.AddComponent<Image>();
        var flag = new SceneObject("Flag").AddComponent<SpriteRenderer>();
        flag.Sprite = flagSprite;
        flag.FlipX = true;
        flag.Transform.Position = new Vector3(1f, -2f, 0f);

        var name = new SceneObject("Name").AddComponent<WorldText>();
        name.Text = "Biscuit";
        name.Transform.Position = new Vector3(1f, 2f, 0f);
    }

    /// <summary>
    /// The variable belongs to the whole process, so it is set only while FromEnvironment reads it
    /// and cleared even if that throws. Otherwise a later test could pick up this path.
    /// </summary>
    private UiProbe ProbeAt(string path)
    {
        Environment.SetEnvironmentVariable(UiProbe.Variable, path);
        try
        {
            return UiProbe.FromEnvironment()!;
        }
        finally
        {
            Environment.SetEnvironmentVariable(UiProbe.Variable, null);
        }
    }

    /// <summary>
    /// Makes a new probe for each call, so no earlier write can hold this one back through the
    /// interval, and the file shows the scene as it is now.
    /// </summary>
    private JsonElement Read(HeadlessHost host)
    {
        string path = Path.Combine(_folder, "probe.json");
        ProbeAt(path).FrameDone(0);
        return Parse(path);
    }

    /// <summary>
    /// The elements read from the document's memory, so the document must not be disposed here
    /// while a test still uses them.
    /// </summary>
    private static JsonElement Parse(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    private static IEnumerable<JsonElement> Buttons(JsonElement probe) => probe.GetProperty("buttons").EnumerateArray();

    /// <summary>
    /// Fails when the name is missing and also when it is listed twice.
    /// </summary>
    private static JsonElement Button(JsonElement probe, string name) =>
        Assert.Single(Buttons(probe), b => b.GetProperty("name").GetString() == name);

    public void Dispose()
    {
        // The folder does not exist if a test failed before anything was written, and that must
        // not hide the test's own failure.
        try { Directory.Delete(_folder, true); } catch (DirectoryNotFoundException) { }
    }
}
