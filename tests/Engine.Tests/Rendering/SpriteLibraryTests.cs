/*
 * Checks how a sprite resolver fills its renderer from a library asset, looked up by category and
 * label. The helpers build assets whose sprite names spell out asset, category and label, so a
 * test can read from a renderer's sprite which asset it came from. Character and Part put a
 * library and its resolvers on a small hierarchy; the tests then change the asset, the keys or the
 * hierarchy and look at the sprite that results. The last two work on the asset itself, once
 * edited in code and once loaded from JSON.
 */
using EchoEngine;
using Engine.Tests.ResourceLoading;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class SpriteLibraryTests : ContentTest
{
    private static Sprite Named(string name)
    {
        var sprite = UnitSprite();
        sprite.Name = name;
        return sprite;
    }

    private static SpriteLibraryAsset Costume(string name, params string[] parts)
    {
        var asset = new SpriteLibraryAsset { Name = name };
        foreach (var part in parts)
        {
            // A part is written "Category/Label": "Head/Idle" in the asset "girl" gives a sprite
            // named "girl Head Idle".
            var p = part.Split('/');
            asset.AddCategoryLabel(Named(name + " " + p[0] + " " + p[1]), p[0], p[1]);
        }
        return asset;
    }

    /// <summary>A character: library on the root, a body with a head below it, each with a resolver.</summary>
    private static (SpriteLibrary library, SpriteRenderer body, SpriteRenderer head) Character(SpriteLibraryAsset asset)
    {
        var root = new SceneObject("player");
        var library = root.AddComponent<SpriteLibrary>();
        library.SpriteLibraryAsset = asset;
        var body = Part("body", root, "Body", "Idle");
        // The head hangs below the body and not the root, so its resolver has to search up past
        // its direct parent to find the library, and switching the body off makes the head
        // inactive too.
        var head = Part("head", body.SceneObject, "Head", "Idle");
        return (library, body, head);
    }

    private static SpriteRenderer Part(string name, SceneObject parent, string category, string label)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform);
        var renderer = obj.AddComponent<SpriteRenderer>();
        // The keys are set last, when the object already has its parent and its renderer, so that
        // the lookup can find the library above and a renderer to fill.
        obj.AddComponent<SpriteResolver>().SetCategoryAndLabel(category, label);
        return renderer;
    }

    public static TheoryData<string, string, string, string> SwapCases => new()
    {
        // Library asset, part, category/label asked, expected sprite ("" keeps the previous one).
        { "boy", "body", "Body/Idle", "boy Body Idle" },
        { "boy", "head", "Head/Idle", "boy Head Idle" },
        { "boy", "head", "Head/Blink", "boy Head Blink" },
        { "knight", "head", "Head/Blink", "" }, // the knight has no blink: the head keeps its sprite
        { "knight", "body", "Tail/Idle", "" },
        { "knight", "body", "Body/Idle", "knight Body Idle" },
    };

    [Theory]
    [MemberData(nameof(SwapCases))]
    public void Changing_the_library_asset_swaps_every_part_that_has_a_sprite_in_it(string library, string part,
        string lookup, string expected)
    {
        var girl = Costume("girl", "Body/Idle", "Head/Idle", "Head/Blink");
        var costumes = new Dictionary<string, SpriteLibraryAsset>
        {
            ["boy"] = Costume("boy", "Body/Idle", "Head/Idle", "Head/Blink"),
            ["knight"] = Costume("knight", "Body/Idle", "Head/Idle"),
        };
        var (lib, body, head) = Character(girl);
        var renderer = part == "body" ? body : head;
        var resolver = renderer.GetComponent<SpriteResolver>()!;
        var parts = lookup.Split('/');
        resolver.SetCategoryAndLabel(parts[0], parts[1]);
        // Read after the new keys but before the swap, as this is what a failed lookup must leave
        // in place. For the knight's "Head/Blink" it is "girl Head Blink"; for "Tail/Idle", which
        // the girl lacks too, it is still "girl Body Idle".
        string before = renderer.Sprite?.Name ?? "";

        lib.SpriteLibraryAsset = costumes[library];

        Assert.Equal(expected.Length > 0 ? expected : before, renderer.Sprite?.Name ?? "");
        // The resolver keeps the keys it was asked for even when the new asset has no sprite under
        // them.
        Assert.Equal((parts[0], parts[1]), (resolver.GetCategory(), resolver.GetLabel()));
    }

    [Fact]
    public void Resolvers_read_the_nearest_library_reach_inactive_parts_and_keep_working_in_clones()
    {
        var (lib, body, head) = Character(Costume("girl", "Body/Idle", "Head/Idle"));
        Assert.Equal(("girl Body Idle", "girl Head Idle"), (body.Sprite!.Name, head.Sprite!.Name));

        // A library closer to the head wins over the root's.
        var hat = head.SceneObject.AddComponent<SpriteLibrary>();
        hat.SpriteLibraryAsset = Costume("hat", "Head/Idle");
        Assert.Equal("hat Head Idle", head.Sprite!.Name);
        Assert.Same(hat, head.GetComponent<SpriteResolver>()!.SpriteLibrary);
        // The closer library has to go before the next steps, or the head would go on reading from
        // it and miss the swap on the root.
        EngineObject.DestroyImmediate(hat);

        // This makes both parts inactive. They must take the new sprites at the assignment itself,
        // not when they are switched on again.
        body.SceneObject.SetActive(false);
        lib.SpriteLibraryAsset = Costume("boy", "Body/Idle", "Head/Idle");
        Assert.Equal(("boy Body Idle", "boy Head Idle"), (body.Sprite!.Name, head.Sprite!.Name));

        body.SceneObject.SetActive(true);
        var clone = EngineObject.Instantiate(lib.SceneObject);
        var cloneHead = clone.Transform.Find("body/head")!.SceneObject;
        Assert.Equal("boy Head Idle", cloneHead.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The change is made on the clone's library alone, so the source head staying on "boy"
        // shows that a cloned resolver reads the library of its own hierarchy.
        clone.GetComponent<SpriteLibrary>()!.SpriteLibraryAsset = Costume("knight", "Head/Idle");
        Assert.Equal("knight Head Idle", cloneHead.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("boy Head Idle", head.Sprite!.Name);
    }

    [Fact]
    public void Resolving_without_a_library_renderer_or_entry_changes_nothing()
    {
        var obj = new SceneObject("loose");
        var resolver = obj.AddComponent<SpriteResolver>();
        resolver.SetCategoryAndLabel("Head", "Idle");
        Assert.False(resolver.ResolveSpriteToSpriteRenderer());
        Assert.Null(resolver.SpriteLibrary);

        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Named("own");
        obj.AddComponent<SpriteLibrary>().SpriteLibraryAsset = Costume("girl", "Body/Idle");
        // Library and renderer are both there now, but the asset has no "Head" category: the call
        // answers false and the renderer keeps the sprite it had.
        Assert.False(resolver.ResolveSpriteToSpriteRenderer());
        Assert.Equal("own", renderer.Sprite.Name);
    }

    [Fact]
    public void Asset_edits_and_lists_follow_the_authored_order()
    {
        var asset = Costume("girl", "Head/Idle", "Body/Idle", "Head/Blink");
        // Names come in the order they were first added, not sorted, and the second "Head" entry
        // joins the category that is already there.
        Assert.Equal(new[] { "Head", "Body" }, asset.GetCategoryNames().ToArray());
        Assert.Equal(new[] { "Idle", "Blink" }, asset.GetCategoryLabelNames("Head").ToArray());
        Assert.Empty(asset.GetCategoryLabelNames("Tail"));

        var replacement = Named("new head");
        asset.AddCategoryLabel(replacement, "Head", "Idle");
        Assert.Same(replacement, asset.GetSprite("Head", "Idle"));
        // Adding under an existing pair replaces its sprite, so "Head" still has two labels and
        // not three.
        Assert.Equal(2, asset.GetCategoryLabelNames("Head").Count());

        // "Idle" is the sole label of "Body", so removing it empties the category, and the flag
        // then takes the category off the list as well.
        asset.RemoveCategoryLabel("Body", "Idle", deleteCategoryIfEmpty: true);
        Assert.Equal(new[] { "Head" }, asset.GetCategoryNames().ToArray());
        Assert.Null(asset.GetSprite("Body", "Idle"));
        Assert.Throws<ArgumentException>(() => asset.AddCategoryLabel(null, "", "x"));
    }

    [Fact]
    public void A_library_loads_from_json_with_sprite_paths()
    {
        WritePng("Costumes/Girl/head.png");
        WritePng("Costumes/Girl/head_blink.png");
        // Sprite paths carry no file extension. The third one has no file behind it, which must
        // cost a warning and a null sprite but not the other entries.
        WriteText("Costumes/Girl.json", """
            {
              "Categories": [
                { "Name": "Head", "Entries": [
                  { "Label": "Idle", "Sprite": "Costumes/Girl/head" },
                  { "Label": "Blink", "Sprite": "Costumes/Girl/head_blink" },
                  { "Label": "Gone", "Sprite": "Costumes/Girl/missing" }
                ] }
              ]
            }
            """);
        using var log = Log.Capture();

        var asset = Resources.Load<SpriteLibraryAsset>("Costumes/Girl")!;

        // The library holds the very sprite that Resources.Load answers for the path, not a second
        // copy.
        Assert.Same(Resources.Load<Sprite>("Costumes/Girl/head"), asset.GetSprite("Head", "Idle"));
        Assert.Same(Resources.Load<Sprite>("Costumes/Girl/head_blink"), asset.GetSprite("Head", "Blink"));
        Assert.Null(asset.GetSprite("Head", "Gone"));
        Assert.True(log.Contains(LogLevel.Warning, "missing"));

        var (_, _, head) = Character(asset);
        head.GetComponent<SpriteResolver>()!.SetCategoryAndLabel("Head", "Blink");
        Assert.Equal("head_blink", head.Sprite!.Name);
    }
}
