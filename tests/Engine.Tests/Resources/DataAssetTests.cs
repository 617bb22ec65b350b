/*
 * Checks how a JSON file under a content root becomes a typed data asset, covering plain values,
 * asset references written as path strings, a nested object and malformed input. A test writes its
 * files through the inherited helpers, loads by path without extension, then inspects the object
 * and the captured log. AnimalData is the shape the JSON maps onto, with Habitat nested inside it,
 * and WriteLion supplies the files and the template that LionJson points at.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.ResourceLoading;

public sealed class AnimalData : DataAsset
{
    public string DisplayName = "";
    public int Price;
    public Vector2 Offset;
    public Sprite? Icon;
    /// <summary>
    /// Starts with one null element, so the three names expected after loading show that the JSON
    /// list replaces the default instead of being appended to it.
    /// </summary>
    public List<Sprite?> Frames = new() { null };
    public AudioClip[] Calls = [];
    public SceneObject? Template;
    public Recorder? TemplateRecorder;
    public AnimalData? Next;
    public TextAsset? Missing;
    public Habitat Home = new();
    [SerializeField] private float _speed = 1f;
    /// <summary>
    /// The JSON says 99 and the clone's source holds 50, yet both tests expect 7, the initializer's
    /// value, because loading and cloning skip this field.
    /// </summary>
    [NonSerialized] public int Transient = 7;
    public int Loads;

    public float Speed => _speed;

    protected override void OnLoaded() => Loads++;
}

[Serializable]
public sealed class Habitat
{
    public string Biome = "";
    public Sprite? Backdrop;
}

public sealed class DataAssetTests : ContentTest
{
    /// <summary>
    /// "Art/none" and "Text/none" have no file behind them, and "Next" is the path of this very
    /// asset, which makes a reference cycle.
    /// </summary>
    private const string LionJson = """
        {
          "DisplayName": "Lion",
          "Price": 250,
          "Offset": {"x": 1.5, "y": -2},
          "Icon": "Art/lion",
          "Frames": ["Art/lion", "Art/none", "Art/cub"],
          "Calls": ["Sounds/roar"],
          "Template": "Pets/Lion",
          "TemplateRecorder": "Pets/Lion",
          "Next": "Data/lion",
          "Missing": "Text/none",
          "Home": {"Biome": "savanna", "Backdrop": "Art/cub"},
          "_speed": 3.5,
          "Transient": 99
        }
        """;

    private void WriteLion()
    {
        WritePng("Art/lion.png");
        WritePng("Art/cub.png");
        WriteWav("Sounds/roar.wav");
        WriteText("Data/lion.json", LionJson);
        // "Template" and "TemplateRecorder" share this path; the declared type of the field
        // decides whether the root object or its component is assigned.
        RegisterTemplate("Pets/Lion", root => root.AddComponent<Recorder>().Label = "lion");
    }

    [Fact]
    public void Json_fields_and_asset_references_resolve_on_load()
    {
        WriteLion();
        using var log = Log.Capture();

        var lion = Resources.Load<AnimalData>("Data/lion")!;

        Assert.Equal(("lion", "Lion", 250, new Vector2(1.5f, -2f)), (lion.Name, lion.DisplayName, lion.Price, lion.Offset));
        Assert.Same(Resources.Load<Sprite>("Art/lion"), lion.Icon);
        // A missing element keeps its slot as null, so the indexes still match the JSON.
        Assert.Equal(new[] { "lion", null, "cub" }, lion.Frames.Select(f => f?.Name).ToArray());
        Assert.Same(Resources.Load<AudioClip>("Sounds/roar"), Assert.Single(lion.Calls));
        Assert.Same(Resources.Load<SceneObject>("Pets/Lion"), lion.Template);
        Assert.Same(lion.Template!.GetComponent<Recorder>(), lion.TemplateRecorder);
        // The cycle closes on the same instance, and OnLoaded still ran once.
        Assert.Same(lion, lion.Next);
        Assert.Null(lion.Missing);
        Assert.Equal("savanna", lion.Home.Biome);
        Assert.Same(Resources.Load<Sprite>("Art/cub"), lion.Home.Backdrop);
        Assert.Equal(3.5f, lion.Speed);
        Assert.Equal(7, lion.Transient);
        Assert.Equal(1, lion.Loads);
        Assert.True(log.Contains(LogLevel.Warning, "Missing resource: 'Art/none'"));
        Assert.True(log.Contains(LogLevel.Warning, "Missing resource: 'Text/none'"));
        Assert.Same(lion, Resources.Load<AnimalData>("Data/lion"));
        Assert.Empty(Journaled);
    }

    /// <summary>
    /// The cases are a string where an int belongs, an object cut short, a second value after the
    /// first, and an array at the top level.
    /// </summary>
    [Theory]
    [InlineData("{\"Price\": \"lots\"}")]
    [InlineData("{\"Price\": 1")]
    [InlineData("{} {}")]
    [InlineData("[1, 2]")]
    public void Invalid_json_is_an_error_and_loads_nothing(string json)
    {
        WriteText("Data/bad.json", json);
        using var log = Log.Capture();

        Assert.Null(Resources.Load<AnimalData>("Data/bad"));

        Assert.True(log.Contains(LogLevel.Error, "bad.json"));
        // The failure belongs to the asked type: the same file still loads as plain text.
        Assert.NotNull(Resources.Load<TextAsset>("Data/bad"));
    }

    [Fact]
    public void A_reference_that_is_not_a_path_is_skipped_with_a_warning()
    {
        WriteText("Data/odd.json", "{\"Icon\": 12, \"Price\": 3}");
        using var log = Log.Capture();

        var odd = Resources.Load<AnimalData>("Data/odd")!;

        Assert.Null(odd.Icon);
        Assert.Equal(3, odd.Price);
        Assert.True(log.Contains(LogLevel.Warning, "Expected a resource path"));
    }

    [Fact]
    public void Instantiating_a_data_asset_copies_its_fields_into_a_new_asset()
    {
        WriteLion();
        var lion = Resources.Load<AnimalData>("Data/lion")!;
        lion.Transient = 50;

        var copy = EngineObject.Instantiate(lion);

        Assert.NotSame(lion, copy);
        Assert.Equal((lion.Name, lion.DisplayName, lion.Speed), (copy.Name, copy.DisplayName, copy.Speed));
        Assert.NotSame(lion.Frames, copy.Frames);
        Assert.Equal(lion.Frames, copy.Frames);
        Assert.NotSame(lion.Home, copy.Home);
        Assert.Same(lion.Icon, copy.Icon);
        // A reference to the source itself is redirected to the copy, while Icon, a separate
        // asset, stays shared.
        Assert.Same(copy, copy.Next);
        Assert.Equal(7, copy.Transient);
    }
}
