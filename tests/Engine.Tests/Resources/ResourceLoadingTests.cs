/*
 * Pins down how a resource path and an asked type turn into a loaded asset: lookup across roots,
 * caching, unloading, path checks, sprite settings, texture pixel access and deferred requests.
 * The tests act on the static Resources state, which the base class points at a fresh temporary
 * folder, so files are written before the load that needs them. Reference identity serves as the
 * evidence that the cache answered, and captured log lines tell a missing resource from a broken
 * one. Deferred loads also depend on Host.Step to advance the frame.
 */
using System.Runtime.CompilerServices;
using EchoEngine;

namespace Engine.Tests.ResourceLoading;

public sealed class ResourceLoadingTests : ContentTest
{
    private void WriteLibrary()
    {
        WritePng("Art/hero.png", 4, 2);
        WriteWav("Sounds/beep.wav");
        WriteText("Text/notes.txt", "hello");
        WriteText("Text/table.csv", "a,b");
        WriteText("Data/config.json", "{\"x\": 1}");
        // The two control characters encode in UTF-8 as the bytes 1 and 2.
        WriteText("Raw/blob.bytes", "\u0001\u0002");
    }

    /// <summary>
    /// A null expectation means the load must fail. Where the asked type is a base class, the
    /// file's main kind is returned: a PNG asked for as EngineObject gives a Texture2D, not a
    /// Sprite.
    /// </summary>
    [Theory]
    [InlineData("Art/hero", typeof(Texture2D), typeof(Texture2D))]
    [InlineData("Art/hero", typeof(Sprite), typeof(Sprite))]
    [InlineData("Art/hero", typeof(EngineObject), typeof(Texture2D))]
    [InlineData("Sounds/beep", typeof(AudioClip), typeof(AudioClip))]
    [InlineData("Sounds/beep", typeof(object), typeof(AudioClip))]
    [InlineData("Text/notes", typeof(TextAsset), typeof(TextAsset))]
    [InlineData("Text/table", typeof(TextAsset), typeof(TextAsset))]
    [InlineData("Data/config", typeof(TextAsset), typeof(TextAsset))]
    [InlineData("Raw/blob", typeof(TextAsset), typeof(TextAsset))]
    [InlineData("Sounds/beep", typeof(TextAsset), null)]
    [InlineData("Text/notes", typeof(Texture2D), null)]
    [InlineData("Art/hero", typeof(SceneObject), null)]
    public void Files_load_as_the_kind_their_extension_and_the_asked_type_allow(string path, Type asked, Type? expected)
    {
        WriteLibrary();
        using var log = Log.Capture();

        var asset = Resources.Load(path, asked);

        Assert.Equal(expected, asset?.GetType());
        // The asset is named after the last path segment without its extension, so "Art/hero"
        // gives "hero".
        if (asset is not null) Assert.Equal(path.Split('/')[^1], asset.Name);
        // Comparing two booleans checks both directions: the warning appears when nothing was
        // loaded and stays away when something was.
        Assert.Equal(expected is null, log.Contains(LogLevel.Warning, "Missing resource"));
    }

    [Fact]
    public void Loaded_assets_are_cached_until_unloaded()
    {
        WriteLibrary();
        var texture = Resources.Load<Texture2D>("Art/hero")!;
        var sprite = Resources.Load<Sprite>("Art/hero")!;

        Assert.Same(texture, Resources.Load<Texture2D>("Art/hero"));
        // The sprite wraps the cached texture instead of decoding the image a second time, which
        // ties its validity to that texture.
        Assert.Same(texture, sprite.Texture);
        Assert.Same(sprite, Resources.Load<Sprite>("Art/hero"));

        Resources.Unload(texture);

        Assert.False(texture.IsAlive());
        var reloaded = Resources.Load<Texture2D>("Art/hero")!;
        Assert.NotSame(texture, reloaded);
        // The sprite cached earlier wraps the unloaded texture, so this load must answer with one
        // built on the reloaded texture.
        Assert.Same(reloaded, Resources.Load<Sprite>("Art/hero")!.Texture);
    }

    [Fact]
    public void Unloading_a_scene_object_is_refused()
    {
        var obj = new SceneObject("not an asset");
        using var log = Log.Capture();
        Resources.Unload(obj);
        // The refusal is reported through the log and not by an exception, so survival of the
        // object has to be checked separately.
        Assert.True(obj.IsAlive());
        Assert.True(log.Contains(LogLevel.Error, "Unload takes assets"));
    }

    [Fact]
    public void A_missing_resource_is_null_with_the_standard_warning()
    {
        using var log = Log.Capture();
        Assert.Null(Resources.Load<Texture2D>("Nope/thing"));
        Assert.True(log.Contains(LogLevel.Warning,
            "[Resources] Missing resource: 'Nope/thing' (EchoEngine.Texture2D)"));
    }

    [Fact]
    public void An_unreadable_file_is_an_error_not_a_missing_resource()
    {
        // The file exists under a matching path and extension but cannot be decoded, which
        // separates a failed read from a failed lookup.
        WriteText("Art/broken.png", "this is no png");
        using var log = Log.Capture();
        Assert.Null(Resources.Load<Texture2D>("Art/broken"));
        Assert.True(log.Contains(LogLevel.Error, "broken.png"));
        Assert.False(log.Contains(LogLevel.Warning, "Missing resource"));
    }

    /// <summary>
    /// The cases cover climbing at the start, climbing after a real folder, a bare "..", rooted and
    /// drive paths, backslashes and the empty path. "Art/../../secret" goes down one folder and up
    /// two, which ends one level above the root.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Art/../../secret")]
    [InlineData("..")]
    [InlineData("/tmp/secret")]
    [InlineData("C:/secret")]
    [InlineData("Art\\..\\..\\secret")]
    [InlineData("")]
    public void Unsafe_paths_are_refused_and_never_read_outside_the_roots(string path)
    {
        // A readable file sits right outside the root, where "../secret" would point.
        WriteText("secret.txt", "do not read", root: Path.GetDirectoryName(Root));
        try
        {
            using var log = Log.Capture();
            Assert.Null(Resources.Load<TextAsset>(path));
            // The exact count shows that a refused path gives one warning, not a second one for
            // the missing resource.
            Assert.Equal(1, log.Count(LogLevel.Warning));
        }
        finally
        {
            // The bait lies in the parent of Root, which Dispose does not delete, so it has to be
            // removed here even when an assertion fails.
            File.Delete(Path.Combine(Path.GetDirectoryName(Root)!, "secret.txt"));
        }
    }

    /// <summary>
    /// A trailing slash, a "." segment with a doubled slash, and a backslash all reduce to
    /// "Text/notes". The cache must use the reduced form as its key, or these loads would give
    /// separate instances.
    /// </summary>
    [Theory]
    [InlineData("Text/notes/")]
    [InlineData("./Text//notes")]
    [InlineData("Text\\notes")]
    public void Untidy_but_safe_paths_find_the_same_cached_asset(string path)
    {
        WriteLibrary();
        Assert.Same(Resources.Load<TextAsset>("Text/notes"), Resources.Load<TextAsset>(path));
    }

    [Fact]
    public void Roots_are_searched_in_order_and_the_first_match_wins()
    {
        string second = NewFolder();
        // Roots are searched in the order they were added, so this folder comes after Root and
        // answers just for names that Root lacks.
        Resources.AddRoot(second);
        WriteText("shared.txt", "first");
        WriteText("shared.txt", "second", second);
        WriteText("only-second.txt", "found", second);

        Assert.Equal("first", Resources.Load<TextAsset>("shared")!.Text);
        Assert.Equal("found", Resources.Load<TextAsset>("only-second")!.Text);
        Assert.Equal(new[] { Root, second }, Resources.Roots);
    }

    [Fact]
    public void Load_all_finds_every_match_below_the_folder_sorted_by_path()
    {
        string second = NewFolder();
        Resources.AddRoot(second);
        WriteText("Lines/zeta.txt", "z");
        WriteText("Lines/alpha.txt", "a");
        WriteText("Lines/deep/beta.csv", "b");
        WriteText("Lines/gamma.txt", "g from second", second);
        WriteText("Lines/alpha.txt", "a from second", second);
        WritePng("Lines/picture.png");
        // This name ends in .json, an extension that otherwise loads as text. The counts below
        // hold because a sprite settings file is not listed as an asset.
        WriteText("Lines/picture.png.sprite.json", "{}");
        WriteText("Elsewhere/omega.txt", "o");

        var texts = Resources.LoadAll<TextAsset>("Lines");

        // The order follows the paths below the folder: alpha, deep/beta, gamma, zeta. The second
        // root adds gamma, while its alpha is hidden by the one in the first root.
        Assert.Equal(["alpha", "beta", "gamma", "zeta"], texts.Select(t => t.Name).ToArray());
        Assert.Equal("a", texts[0].Text);
        Assert.Same(texts[0], Resources.Load<TextAsset>("Lines/alpha"));
        Assert.Single(Resources.LoadAll<Sprite>("Lines"));
        // The empty path means the roots themselves. The five are the four texts under Lines plus
        // Elsewhere/omega, with the duplicate alpha counted once.
        Assert.Equal(5, Resources.LoadAll<TextAsset>("").Length);
    }

    [Fact]
    public void Sprites_use_the_settings_file_beside_the_image()
    {
        WritePng("Art/plain.png", 8, 4);
        WritePng("Art/tuned.png", 8, 4);
        WriteText("Art/tuned.png.sprite.json",
            "{\"pixelsPerUnit\": 4, \"pivot\": {\"x\": 0.5, \"y\": 0}, \"border\": {\"x\": 1, \"y\": 2, \"z\": 3, \"w\": 1}, \"filter\": \"Point\"}");

        var plain = Resources.Load<Sprite>("Art/plain")!;
        var tuned = Resources.Load<Sprite>("Art/tuned")!;

        // Without a settings file the sprite gets 100 pixels per unit, a centred pivot and a rect
        // covering the whole image.
        Assert.Equal((100f, new Vector2(0.5f, 0.5f), new Rect(0, 0, 8, 4)), (plain.PixelsPerUnit, plain.Pivot, plain.Rect));
        Assert.Equal(FilterMode.Bilinear, plain.Texture.Filter);
        Assert.Equal((4f, new Vector2(0.5f, 0f), new Vector4(1, 2, 3, 1)), (tuned.PixelsPerUnit, tuned.Pivot, tuned.Border));
        // Size is the rect divided by the pixels per unit: 8 / 4 = 2 wide and 4 / 4 = 1 high.
        Assert.Equal(new Vector2(2f, 1f), tuned.Size);
        Assert.Equal(FilterMode.Point, tuned.Texture.Filter);
    }

    [Fact]
    public void Loaded_images_are_for_drawing_only_unless_their_settings_make_them_readable()
    {
        WritePng("Art/plain.png", 4, 2, new Color32(255, 0, 0, 255));
        WritePng("Art/open.png", 4, 2, new Color32(255, 0, 0, 255));
        WriteText("Art/open.png.sprite.json", "{\"readable\": true}");

        var plain = Resources.Load<Texture2D>("Art/plain")!;
        var open = Resources.Load<Texture2D>("Art/open")!;

        Assert.False(plain.IsReadable);
        // Reading, writing and encoding are all blocked for an unreadable texture, while PixelSpan
        // below still exposes the 4 x 2 = 8 pixels.
        var refused = Assert.Throws<InvalidOperationException>(() => plain.GetPixel(0, 0));
        Assert.Contains("'plain' is not readable", refused.Message);
        Assert.Throws<InvalidOperationException>(() => plain.SetPixel(0, 0, Color.White));
        Assert.Throws<InvalidOperationException>(() => plain.EncodeToPNG());
        Assert.Equal(8, plain.PixelSpan.Length); // a renderer can still upload it
        Assert.True(open.IsReadable);
        // The colour is the marker that WritePng put at index 0, so encoding and decoding left
        // that pixel in place.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), open.GetPixel(0, 0));
    }

    [Fact]
    public void A_renderer_may_drop_the_pixels_of_a_texture_scripts_cannot_read_and_only_of_such()
    {
        WritePng("Art/plain.png", 4, 2);
        var plain = Resources.Load<Texture2D>("Art/plain")!;
        var painted = new Texture2D(4, 2);

        // A readable texture refuses the release and keeps its pixels, because scripts may still
        // ask for them.
        Assert.False(painted.ReleasePixels());
        Assert.Equal(8, painted.PixelSpan.Length);
        Assert.True(plain.ReleasePixels());
        // The second call answers false because nothing is left to release; the result tells
        // whether this call dropped pixels, not whether they are gone.
        Assert.False(plain.ReleasePixels());
        Assert.True(plain.PixelsReleased);
        Assert.Equal(0, plain.PixelSpan.Length);
        Assert.Equal((4, 2), (plain.Width, plain.Height));
        Assert.Same(plain, Resources.Load<Texture2D>("Art/plain")); // still the loaded asset
        // A clone needs pixels to copy, and this texture has none left, so cloning throws instead
        // of giving an empty texture.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(plain));
        // Pixels the caller hands over are the caller's again.
        Assert.True(plain.LoadImage(File.ReadAllBytes(Path.Combine(Root, "Art/plain.png"))));
        Assert.True(plain.IsReadable && !plain.PixelsReleased);
        Assert.Equal(8, plain.GetPixels32().Length);
    }

    [Fact]
    public void A_texture_asked_for_upload_with_neither_pixels_nor_a_gpu_copy_is_an_error_once_until_it_has_pixels_again()
    {
        WritePng("Art/plain.png", 4, 2, new Color32(9, 8, 7, 255));
        var plain = Resources.Load<Texture2D>("Art/plain")!;
        var painted = new Texture2D(2, 1) { Name = "painted" };
        using var log = Log.Capture();

        Assert.True(plain.TryGetPixelsToUpload(out var before));
        Assert.Equal(new Color32(9, 8, 7, 255), before[0]);
        Assert.True(painted.TryGetPixelsToUpload(out var made));
        Assert.Equal(2, made.Length);
        Assert.Equal(0, log.Count(LogLevel.Error));

        plain.ReleasePixels();
        painted.ReleasePixels(); // readable: keeps its pixels
        Assert.False(plain.TryGetPixelsToUpload(out var none));
        Assert.True(none.IsEmpty);
        Assert.False(plain.TryGetPixelsToUpload(out _)); // a renderer asks every frame: one error, not one a frame
        Assert.True(painted.TryGetPixelsToUpload(out _));
        // Two uploads of the plain texture have failed by now, yet one error is logged; the
        // painted texture adds none because it kept its pixels.
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.True(log.Contains(LogLevel.Error, "Texture 'plain' is drawn where it has neither pixels nor a GPU copy"));

        // New pixels end the fault; losing them again is reported again.
        Assert.True(plain.LoadImage(File.ReadAllBytes(Path.Combine(Root, "Art/plain.png"))));
        Assert.True(plain.TryGetPixelsToUpload(out var back));
        Assert.Equal(8, back.Length);
        // LoadImage made the texture readable, and ReleasePixels refuses readable textures, so the
        // flag must be cleared before the pixels can be dropped again.
        plain.IsReadable = false;
        plain.ReleasePixels();
        Assert.False(plain.TryGetPixelsToUpload(out _));
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    [Fact]
    public void Async_loads_complete_in_the_early_update_of_the_next_frame()
    {
        WriteLibrary();
        var request = Resources.LoadAsync<AudioClip>("Sounds/beep");
        int completions = 0;
        // Subscribing after the call is early enough, because the request cannot complete before
        // the next frame.
        request.Completed += _ => completions++;
        Assert.False(request.IsDone);
        Assert.Null(request.Asset);

        Host.Step();

        Assert.True(request.IsDone);
        Assert.Equal(1, completions);
        // The deferred load fills the same cache as the direct one, so both give one instance.
        Assert.Same(Resources.Load<AudioClip>("Sounds/beep"), request.GetAsset<AudioClip>());

        // A request made during a frame's early update still waits for the following frame.
        ResourceRequest? during = null;
        // The injected action runs inside the next step, so the request is made while that frame
        // is under way. The first step creates it and leaves it pending; the second completes it.
        Host.Inject(() => during = Resources.LoadAsync<TextAsset>("Text/notes"));
        Host.Step();
        Assert.False(during!.IsDone);
        Host.Step();
        Assert.Equal("hello", during.GetAsset<TextAsset>()!.Text);
    }

    [Fact]
    public void Unload_unused_assets_keeps_only_the_assets_still_referenced()
    {
        WriteLibrary();
        var kept = Resources.Load<TextAsset>("Text/notes")!;
        // Just the id is kept, because a reference held in this method could keep the asset alive
        // and defeat the check.
        int droppedId = LoadAndForget("Text/table");

        Assert.True(Resources.UnloadUnusedAssets().IsDone);

        Assert.Same(kept, Resources.Load<TextAsset>("Text/notes"));
        // A different id shows that the table was dropped and loaded anew. Using kept in the line
        // above also holds its reference across the unload.
        Assert.NotEqual(droppedId, Resources.Load<TextAsset>("Text/table")!.InstanceId);
    }

    /// <summary>
    /// Inlining could leave the asset reference in the caller's frame, where the garbage collector
    /// may still see it; a separate call ends its lifetime on return.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int LoadAndForget(string path) => Resources.Load<TextAsset>(path)!.InstanceId;
}
