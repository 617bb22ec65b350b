/*
 * Checks asset bundles, which are folders with a manifest.json that maps asset names to files.
 * MakeBundle writes such a folder; the tests load it, fetch assets by name and type, and read the
 * captured log for the expected warnings and errors. A loaded bundle stays registered until
 * Unload, and a second load of its folder is refused until then.
 */
using EchoEngine;

namespace Engine.Tests.ResourceLoading;

public sealed class AssetBundleTests : ContentTest
{
    /// <summary>
    /// Three entries name files inside the folder; "Escape" points above it and must be left out
    /// with a warning.
    /// </summary>
    private const string Manifest = """
        {
          "name": "animals",
          "assets": {
            "Lion": "sprites/lion.png",
            "Roar": "sounds/roar.wav",
            "Notes": "notes.txt",
            "Escape": "../outside.txt"
          }
        }
        """;

    private string MakeBundle()
    {
        string folder = NewFolder();
        WriteText("manifest.json", Manifest, folder);
        WritePng("sprites/lion.png", root: folder);
        WriteWav("sounds/roar.wav", root: folder);
        WriteText("notes.txt", "feed at noon", folder);
        return folder;
    }

    [Fact]
    public void A_bundle_lists_and_loads_its_assets_by_name_and_type()
    {
        string folder = MakeBundle();
        using var log = Log.Capture();

        var bundle = AssetBundle.LoadFromFile(folder)!;

        Assert.Equal("animals", bundle.Name);
        Assert.Equal(["Lion", "Roar", "Notes"], bundle.GetAllAssetNames());
        Assert.True(log.Contains(LogLevel.Warning, "Escape"));
        var sprite = bundle.LoadAsset<Sprite>("Lion")!;
        Assert.Equal("Lion", sprite.Name);
        // One image file answers as a sprite and as a texture, and the texture is the one the
        // sprite uses.
        Assert.Same(sprite.Texture, bundle.LoadAsset<Texture2D>("Lion"));
        Assert.Same(sprite, bundle.LoadAsset<Sprite>("lion"));
        Assert.Equal(1, bundle.LoadAsset<AudioClip>("Roar")!.Channels);
        Assert.Equal("feed at noon", bundle.LoadAsset<TextAsset>("Notes")!.Text);
        // The name exists but its file is an image, so asking for audio gives null.
        Assert.Null(bundle.LoadAsset<AudioClip>("Lion"));
        Assert.Null(bundle.LoadAsset<TextAsset>("Nobody"));
        Assert.True(log.Contains(LogLevel.Warning, "has no asset 'Nobody'"));
        Assert.Equal([sprite.Texture], bundle.LoadAllAssets<Texture2D>());
        // The image counts once here, although it can be loaded as two types.
        Assert.Equal(3, bundle.LoadAllAssets<EngineObject>().Length);
    }

    [Fact]
    public void Loading_a_loaded_bundle_again_is_an_error_until_it_is_unloaded()
    {
        string folder = MakeBundle();
        var bundle = AssetBundle.LoadFromFile(folder)!;
        using var log = Log.Capture();

        Assert.Null(AssetBundle.LoadFromFile(folder));
        Assert.True(log.Contains(LogLevel.Error, "already loaded"));
        Assert.Equal([bundle], AssetBundle.GetAllLoadedAssetBundles());

        var kept = bundle.LoadAsset<TextAsset>("Notes")!;
        // With false the assets already loaded live on, while the bundle itself leaves the list
        // and answers later loads with null and an error.
        bundle.Unload(unloadAllLoadedObjects: false);
        Assert.True(kept.IsAlive());
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        Assert.Null(bundle.LoadAsset<TextAsset>("Notes"));
        Assert.True(log.Contains(LogLevel.Error, "unloaded"));

        var again = AssetBundle.LoadFromFile(folder)!;
        var text = again.LoadAsset<TextAsset>("Notes")!;
        // With true the assets loaded from the bundle are destroyed along with it.
        again.Unload(unloadAllLoadedObjects: true);
        Assert.False(text.IsAlive());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    public void A_folder_without_a_readable_manifest_is_no_bundle(string manifest)
    {
        string folder = NewFolder();
        // The empty case writes no file at all, so it stands for a missing manifest, not an empty
        // one.
        if (manifest.Length > 0) WriteText("manifest.json", manifest, folder);
        using var log = Log.Capture();

        Assert.Null(AssetBundle.LoadFromFile(folder));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Async_bundle_loads_complete_the_next_frame()
    {
        var request = AssetBundle.LoadFromFileAsync(MakeBundle());
        // The request completes with a frame step, so its bundle cannot be used straight after the
        // call.
        Assert.False(request.IsDone);

        Host.Step();

        Assert.True(request.IsDone);
        Assert.Equal("animals", request.AssetBundle!.Name);
    }
}
